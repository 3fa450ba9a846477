namespace Tolvaran.Foundation;

/// <summary>Makes an item of a sideways strip larger and stronger the nearer it is to the middle of the strip's parent.</summary>
public sealed class ScrollItemEffect : Component
{
    public Graphic image = null!;

    /// <summary>The node that is sized; the item itself when absent.</summary>
    public Node? layoutElement;
    public float MaxDeltaX = 100;
    public float MinSize = 80;
    public float MaxSize = 128;

    protected override void OnUpdate()
    {
        var distance = Math.Abs(Node.PositionIn(Node.Parent?.Parent ?? Screen.Root).X);
        var nearness = MaxDeltaX == 0 ? 0 : Math.Clamp(1 - distance / MaxDeltaX, 0, 1);

        // Whole units, so that a strip which has come to rest stops asking for frames.
        (layoutElement ?? Node).Sized(MathF.Round(float.Lerp(MinSize, MaxSize, nearness)));
        image.Color = image.Color.WithAlpha(0.35f + 0.65f * MathF.Round(nearness, 2));
    }
}
