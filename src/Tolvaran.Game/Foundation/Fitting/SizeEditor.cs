namespace Tolvaran.Foundation;

/// <summary>Makes its node a square of half its owner's width, once the owner has settled.</summary>
public sealed class SizeEditor : Component
{
    public Node ownerSize = null!;

    protected override void OnEnable() => Run(Utils.DoAfterFrames(() => Node.Sized(ownerSize.Size.X * 0.5f), 15));
}
