namespace Tolvaran.Host;

/// <summary>Reports the pointer going down, as pieces and dice want. While disabled it lets the pointer through.</summary>
public sealed class TapArea(Action? pressed = null) : PointerTarget
{
    public Action? Pressed { get; set; } = pressed;

    public override bool IsTappable => Pressed is not null;

    protected internal override void OnPress(Vector2 point) => Pressed?.Invoke();
}
