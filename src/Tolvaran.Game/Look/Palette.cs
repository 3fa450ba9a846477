namespace Tolvaran.Look;

/// <summary>The colours of the shared building blocks.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.Rgb(0xF6D15E);
    public static readonly Color Frame = Color.Rgb(0xFACC6D);
    public static readonly Color Bronze = Color.Rgb(0xC98F2B);
    public static readonly Color Cream = Color.Rgb(0xECD7A6);
    public static readonly Color Brown = Color.Rgb(0x54311B);
    public static readonly Color Night = Color.Rgb(0x0D2A32);
    public static readonly Color Teal = Color.Rgb(0x24525E);
    public static readonly Color Mist = Color.Rgb(0xA9C7CD);
    public static readonly Color Green = Color.Rgb(0x3EED80);
    public static readonly Color Red = Color.Rgb(0xB9190B);

    /// <summary>The red that can be read on wood and on teal.</summary>
    public static readonly Color Error = Color.Rgb(0xFF8D98);

    public static readonly Color Scrim = Color.Rgb(0x04141A).WithAlpha(0.72f);
}
