namespace Tolvaran.Host;

/// <summary>The window as the game sees it: a box of fixed units, scaled to fit and centred.</summary>
public static class Screen
{
    public const float BoxWidth = 1080;
    public const float BoxHeight = 1920;

    /// <summary>The top of the tree. Its origin is the centre of the box, and y points down.</summary>
    public static Node Root { get; } = Node.CreateRoot();

    /// <summary>The window's size in pixels.</summary>
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static float Dpi { get; set; } = 96;

    /// <summary>Pixels for each unit of the box.</summary>
    public static float Scale => Math.Min(Width / BoxWidth, Height / BoxHeight);

    /// <summary>The window's size in units of the box; never smaller than the box.</summary>
    public static Vector2 Size => new Vector2(Width, Height) / Scale;

    /// <summary>Mirrors rows, anchors, margins and text alignment.</summary>
    public static bool RightToLeft
    {
        get;
        set => SetWriting(ref field, value);
    }

    /// <summary>Shows numbers in Persian digits.</summary>
    public static bool PersianDigits
    {
        get;
        set => SetWriting(ref field, value);
    }

    /// <summary>Keeps the display from going to sleep.</summary>
    public static bool KeepAwake { get; set; }

    internal static Matrix3x2 BoxToPixels =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);

    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        Engine.Invalidate();
    }

    public static Vector2 ToPixels(Vector2 point) => Vector2.Transform(point, BoxToPixels);

    public static Vector2 FromPixels(Vector2 pixel) => (pixel - new Vector2(Width, Height) / 2) / Scale;

    /// <summary>Brings sizes and places up to date now, instead of at the end of the frame.</summary>
    public static void LayOut() => Root.Arrange(new Vector2(BoxWidth, BoxHeight));

    private static void SetWriting(ref bool setting, bool value)
    {
        if (setting == value)
            return;
        setting = value;
        Root.InvalidateAllLayout();
    }
}
