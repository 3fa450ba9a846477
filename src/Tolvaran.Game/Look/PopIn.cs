namespace Tolvaran.Look;

/// <summary>Lets its node grow and fade into place whenever it is shown.</summary>
public sealed class PopIn : Component
{
    private Tween? popping;

    protected override void OnEnable()
    {
        Node.Scaled(0.88f).Faded(0);
        popping = Tween.Sequence().Append(Node.ScaleTo(1, 0.22f).Ease(Ease.OutBack)).Join(Node.FadeTo(1, 0.14f));
    }

    protected override void OnDisable() => popping?.Finish();
}
