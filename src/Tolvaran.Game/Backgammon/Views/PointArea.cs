namespace Backgammon;

/// <summary>
/// Where a point takes the pointer. Near the centre the points' areas overlap, so it hands on the place of the press, and the
/// board gives the press to the point that lies there.
/// </summary>
public sealed class PointArea : PointerTarget
{
    /// <summary>Takes the place of the press in units of the screen's box.</summary>
    public Action<Vector2>? Pressed { get; set; }

    public override bool IsTappable => Pressed is not null;

    protected override void OnPress(Vector2 point) => Pressed?.Invoke(point);
}
