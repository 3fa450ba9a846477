namespace Tolvaran.Race;

/// <summary>Makes a glow breathe for as long as it is shown, starting from its largest.</summary>
public sealed class Highlight(float minScale, float maxScale) : Component
{
    private const float HalfPeriod = 0.7f;

    public Picture? glowItem;
    public Node? glowTransform;

    private double shownAt;

    protected override void OnEnable()
    {
        shownAt = Clock.Time;
        OnUpdate();
    }

    protected override void OnUpdate() =>
        (glowItem?.Node ?? glowTransform)?.Scaled(
            float.Lerp(maxScale, minScale, Ease.PingPong((Clock.Time - shownAt) / HalfPeriod)));
}
