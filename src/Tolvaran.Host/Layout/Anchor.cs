namespace Tolvaran.Host;

/// <summary>Where a node sits in the room that it is given. Start is the side where reading begins.</summary>
public static class Anchor
{
    public static readonly Vector2 TopStart = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopEnd = new(1, 0);
    public static readonly Vector2 Start = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 End = new(1, 0.5f);
    public static readonly Vector2 BottomStart = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomEnd = new(1, 1);
}
