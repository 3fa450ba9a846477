namespace Tolvaran.Foundation;

/// <summary>Sweeps a shine across several pictures, one a little after the other.</summary>
public sealed class Bloomer2 : Component
{
    private const float Stagger = 0.1f;
    private const float Seconds = 0.7f;

    public Picture[] targetRenderers = [];

    public void bloom()
    {
        foreach (var (i, target) in targetRenderers.Index())
            Tween.Value(0, 1, Seconds, shine => target.Shine = shine).Ease(Ease.Linear).Delay(Stagger * i).OwnedBy(Node);
    }
}
