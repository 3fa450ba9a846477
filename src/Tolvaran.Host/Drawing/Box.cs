namespace Tolvaran.Host;

/// <summary>Fills its node's rectangle: plainly with its colour, or in a style that the colour tints.</summary>
public sealed class Box(BoxStyle? style = null) : Graphic
{
    private const int StripsKept = 256;

    /// <summary>Boxes of one style and height share a narrow picture whose middle is stretched.</summary>
    private static readonly Dictionary<(BoxStyle Style, Vector2 Size), Sprite> Strips = [];

    private static readonly Color[] Solid = [Color.White];

    private (BoxStyle Style, Vector2 Size, Sprite Sprite)? strip;
    private RasterChoice raster;

    public BoxStyle? Style { get; set => Redraw(ref field, value); } = style;

    /// <summary>Its shape, for use as a mask over its node; null for a plain rectangle.</summary>
    public Sprite? Outline
    {
        get
        {
            Screen.LayOut();
            return Style is null ? null : StripOf(new BoxStyle { Radius = Style.Radius, Fill = Solid }, Node.Size);
        }
    }

    protected internal override SKRect Reach => Style is null ? Node.Rect : SKRect.Inflate(Node.Rect, Style.Reach, Style.Reach);

    protected internal override void Draw(Painter painter)
    {
        if (Node.Size.X * Node.Size.Y <= 0)
            return;
        if (Style is not { } style)
        {
            painter.Canvas.DrawRect(Node.Rect, painter.Brush(Color));
            return;
        }

        var corner = Math.Max(Math.Min(style.Radius, Node.Size.Y / 2), style.RimWidth + style.InlayInset);
        var cap = corner + style.Reach + 6 / Screen.Scale;
        var size = Node.Size with { X = Math.Min(Node.Size.X, 2 * cap) };
        if (strip is not { } known || !ReferenceEquals(known.Style, style) || known.Size != size)
            strip = known = (style, size, StripOf(style, size));

        var image = raster.For(painter, known.Sprite, known.Sprite.Size);
        var target = SKRect.Inflate(Node.Rect, style.Reach, style.Reach);
        if (size == Node.Size)
        {
            painter.DrawSharp(image, target, Color);
            return;
        }

        var (middle, half) = (image.Width / 2f, known.Sprite.Size.X / 2);
        var source = SKRect.Create(image.Width, image.Height);
        painter.DrawImage(image, source with { Right = middle }, target with { Right = target.Left + half }, Color);
        painter.DrawImage(image, source with { Left = middle }, target with { Left = target.Right - half }, Color);
        var between = target with { Left = target.Left + half, Right = target.Right - half };
        painter.DrawImage(image, source with { Left = middle - 1, Right = middle + 1 }, between, Color);
    }

    private static Sprite StripOf(BoxStyle style, Vector2 size)
    {
        if (Strips.TryGetValue((style, size), out var sprite))
            return sprite;
        if (Strips.Count == StripsKept)
            Strips.Clear();
        var rect = SKRect.Create(style.Reach, style.Reach, size.X, size.Y);
        return Strips[(style, size)] = new Sprite(size + new Vector2(2 * style.Reach), canvas => style.Paint(canvas, rect));
    }
}
