namespace Tolvaran.Host;

/// <summary>Makes its node a world: what is under it is placed in world units from the window's centre, never mirrored.</summary>
public sealed class Camera(float halfHeight = 10.25f) : Component
{
    /// <summary>Half of the window's height, in world units.</summary>
    public float HalfHeight { get; set; } = halfHeight;

    /// <summary>Units of the screen's box for each world unit.</summary>
    public float Zoom => Screen.Size.Y / 2 / HalfHeight;

    protected override void OnCreate()
    {
        Node.LeftToRight().Fill();
        OnLaidOut();
    }

    protected override void OnLaidOut() => Node.Scale = new Vector2(Zoom);
}
