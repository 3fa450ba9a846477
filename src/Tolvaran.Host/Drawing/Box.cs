namespace Tolvaran.Host;

/// <summary>Fills its node's rectangle: plainly with its colour, or in a style that the colour tints.</summary>
public sealed class Box(BoxStyle? style = null) : Graphic
{
    private const int StripsKept = 256;

    /// <summary>Boxes of one style and height share a narrow picture whose middle is stretched.</summary>
    private static readonly Dictionary<(BoxStyle Style, Vector2 Size), Sprite> Strips = [];

    private static readonly Color[] Solid = [Color.White];

    /// <summary>
    /// After this many drawings in a row of the same pixels, a stretched box on the processor is painted apart once and then
    /// copied, as a panel under a scrolling list is drawn in every frame.
    /// </summary>
    private const int SameBeforeApart = 3;

    private (BoxStyle Style, Vector2 Size, Sprite Sprite)? strip;
    private RasterChoice raster;
    private (Stretch Look, int Times, SKImage? Pixels) apart;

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

        var (image, tint) = (raster.For(painter, known.Sprite, known.Sprite.Size), Color);
        var baked = painter.OnProcessor && Tints.Brightness(painter.Effect) is { } brightness &&
            (tint.WithAlpha(1) != Color.White || brightness != 1);
        if (baked)
            (image, tint) = (Tints.Strip(image, tint.WithAlpha(1), painter.Effect), Color.White.WithAlpha(tint.A));
        var target = SKRect.Inflate(Node.Rect, style.Reach, style.Reach);
        if (size == Node.Size)
        {
            painter.DrawSharp(image, target, tint, baked);
            return;
        }

        var stretch = new Stretch(image, tint, baked, target, known.Sprite.Size.X / 2, painter.Effect, default);
        if (!painter.OnProcessor || !painter.Opaque || tint.A < 1 ||
            painter.ToPixels is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } toPixels)
        {
            stretch.Draw(painter);
            return;
        }

        // Stretching a picture smoothly costs the processor more than any other drawing, in every frame that draws it.
        var pixels = SKRectI.Ceiling(toPixels.MapRect(target), outwards: true);
        if (pixels.Left < 0 || pixels.Top < 0 || pixels.IsEmpty)
        {
            stretch.Draw(painter);
            return;
        }

        stretch = stretch with { ToPixels = toPixels };
        if (apart.Look != stretch)
        {
            apart.Pixels?.Dispose();
            apart = (stretch, 0, null);
        }

        if (++apart.Times < SameBeforeApart)
        {
            stretch.Draw(painter);
            return;
        }

        if (apart.Pixels is null)
        {
            apart.Pixels = painter.PaintApart(pixels, stretch.Draw);
            Tally.PaintedApartOnce(this);
        }

        painter.CopyApart(apart.Pixels, pixels.Location);
    }

    protected override void OnDisable()
    {
        apart.Pixels?.Dispose();
        apart = default;
    }

    /// <summary>A box drawn from its strip, its ends as they are and its middle stretched between them.</summary>
    private readonly record struct Stretch(
        SKImage Strip, Color Tint, bool Baked, SKRect Target, float Half, Effect Effect, SKMatrix ToPixels)
    {
        public void Draw(Painter painter)
        {
            var (middle, source) = (Strip.Width / 2f, SKRect.Create(Strip.Width, Strip.Height));
            painter.DrawImage(Strip, source with { Right = middle }, Target with { Right = Target.Left + Half }, Tint, Baked);
            painter.DrawImage(Strip, source with { Left = middle }, Target with { Left = Target.Right - Half }, Tint, Baked);
            var between = Target with { Left = Target.Left + Half, Right = Target.Right - Half };
            painter.DrawImage(Strip, source with { Left = middle - 1, Right = middle + 1 }, between, Tint, Baked);
        }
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
