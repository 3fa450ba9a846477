namespace Tolvaran.Foundation;

/// <summary>Sweeps a shine over the layers of a piece, one a little after the other.</summary>
public sealed class Bloomer2 : Component
{
    private const float Stagger = 0.1f;
    private const float SweepSeconds = 0.7f;

    public Picture[] targetRenderers = [];

    /// <summary>The game time at which the first layer's shine starts.</summary>
    private double? kt;

    public void bloom() => kt = Clock.Time;

    protected override void OnUpdate()
    {
        if (kt is not { } start)
            return;
        for (var i = 0; i < targetRenderers.Length; i++)
            targetRenderers[i].Shine = Math.Clamp((float)(Clock.Time - start - Stagger * i) / SweepSeconds, 0, 1);
    }
}
