namespace Tolvaran.Host;

/// <summary>Makes its node a button: lighter and larger under the pointer, smaller while pressed, grey when unusable.</summary>
public class Button(Action? tapped = null) : PointerTarget
{
    private bool hovered;
    private bool pressed;

    /// <summary>Assign to replace the listeners, or add one with +=.</summary>
    public Action? Tapped { get; set; } = tapped;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowInteractable();
        }
    } = true;

    /// <summary>Off for a button whose owner shows in its own way that it cannot be used.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>Off for a backdrop or another area that should not look like a control.</summary>
    public bool ShowsFeedback { get; set; } = true;

    public override bool IsTappable => Interactable;

    protected override void OnCreate() => ShowInteractable();

    protected override void OnDisable() => (hovered, pressed, Node.Feedback) = (false, false, 1);

    protected override void OnUpdate()
    {
        var target = Interactable && ShowsFeedback && (hovered || pressed) ? Feedback() : 1;
        if (Node.Feedback != target)
            Node.Feedback = Math.Abs(target - Node.Feedback) < 0.001f
                ? target
                : float.Lerp(Node.Feedback, target, Math.Min(Clock.Delta * 25, 1));
    }

    protected internal override void OnHover(bool over) => hovered = over;

    protected internal override void OnPress(Vector2 point) => pressed = true;

    protected internal override void OnRelease() => pressed = false;

    protected internal override void OnTap()
    {
        if (Interactable)
            Tapped?.Invoke();
    }

    /// <summary>About the same few units for a small button and a wide one.</summary>
    private float Feedback() => 1 + Math.Min(10 / Math.Max(Node.Size.X, 1), 0.05f) * (pressed ? -1.6f : 1);

    private void ShowInteractable()
    {
        if (GreysOut && Owner is { } node && (!Interactable || node.Effect == Effect.Grey))
            node.Effect = Interactable ? Effect.None : Effect.Grey;
    }
}
