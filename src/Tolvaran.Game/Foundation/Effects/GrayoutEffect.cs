namespace Tolvaran.Foundation;

/// <summary>Greys out a control that cannot be used. Without a <see cref="target"/> it greys its whole node.</summary>
public sealed class GrayoutEffect : Component
{
    public Effect grayMaterial = Effect.Grey;
    public Graphic? target;
    public Graphic[] additionalTargets = [];
    public Button? buttonToBeUninteractable;

    private bool _grayOut;

    public bool GrayOut
    {
        get => _grayOut;
        set
        {
            _grayOut = value;
            var look = value ? grayMaterial : Effect.None;
            buttonToBeUninteractable?.Interactable = !value;
            if (target is null)
                Node.Effect = look;
            else
                target.Effect = look;
            foreach (var graphic in additionalTargets)
                graphic.Effect = look;
        }
    }
}
