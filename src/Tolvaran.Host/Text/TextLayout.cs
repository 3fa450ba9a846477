using Topten.RichTextKit;

namespace Tolvaran.Host;

/// <summary>A text that has been shaped, ordered and wrapped, in units of its font size. Drawing it allocates nothing.</summary>
internal sealed class TextLayout
{
    private const float Em = Fonts.ShapedSize;

    /// <summary>How far below the middle of a line its baseline lies, for capitals and Persian letters to look centred.</summary>
    private const float Baseline = 0.33f;

    /// <summary>Stretches of whole lines that run one way, each shaped on its own; most texts are one.</summary>
    private readonly List<Stretch> stretches = [];

    private readonly List<Line> lines = [];

    /// <param name="spans">The text.</param>
    /// <param name="weight">Its font weight.</param>
    /// <param name="limit">The width at which lines wrap.</param>
    /// <param name="editing">Counts the spaces at the end of a line, which a caret can stand behind.</param>
    /// <param name="ownDirections">
    /// Runs each line in the direction of its own first strong letter, as what a player, a peer or the server wrote must,
    /// instead of the whole text in the direction that suits our own texts in the language.
    /// </param>
    public TextLayout(
        IReadOnlyList<TextSpan> spans, FontWeight weight, float limit = float.PositiveInfinity, bool editing = false,
        bool ownDirections = false)
    {
        Tally.Shaped();
        var text = string.Concat(spans.Select(span => span.Text));
        Limit = limit;
        LineHeight = Script.HasRightToLeft(text) && (text.Contains('\n') || float.IsFinite(limit)) ? 1.5f : 1.3f;

        Dictionary<IStyle, Color?> colors = [];
        var styles = spans.Select(span =>
        {
            var style = new Style { FontSize = Em, FontWeight = (int)weight };
            colors[style] = span.Color;
            return style;
        }).ToArray();

        var directions = ownDirections ? Script.Directions(text) : [(0, text.Length, Script.RunsRightToLeft(text))];
        foreach (var (start, end, rightToLeft) in directions)
        {
            var block = new TextBlock
            {
                FontMapper = Fonts.Mapper,
                Alignment = TextAlignment.Left,
                BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
                MaxWidth = float.IsFinite(limit) ? Math.Max(limit, 1) * Em : null,
            };
            var from = 0;
            for (var i = 0; i < spans.Count; from += spans[i++].Text.Length)
            {
                var (first, last) = (Math.Max(start, from), Math.Min(end, from + spans[i].Text.Length));
                if (last > first)
                    block.AddText(spans[i].Text.AsSpan(first - from, last - first), styles[i]);
            }

            LineOrder.Mend(block);
            stretches.Add(new Stretch(block, start, end - start, lines.Count));
            lines.AddRange(block.Lines.Select(line => Shape(line, colors, editing)));
        }

        RightToLeft = stretches[0].Block.BaseDirection == TextDirection.RTL;
        Size = new Vector2(lines.Count == 0 ? 0 : lines.Max(line => line.Width), Math.Max(lines.Count, 1) * LineHeight);
    }

    public Vector2 Size { get; }

    public int LineCount => lines.Count;

    public float Limit { get; }

    public float LineHeight { get; }

    /// <summary>Whether its first line runs from the right.</summary>
    public bool RightToLeft { get; }

    /// <summary>The index of each line's first character.</summary>
    public IEnumerable<int> LineStarts => stretches.SelectMany(stretch =>
        stretch.Block.Lines.Select(line => stretch.Start + stretch.Block.CodePointToCharacterIndex(line.Start)));

    /// <summary>A gradient over the height of the first line's letters.</summary>
    public static SKShader Sheen(IEnumerable<Color> colors) => SKShader.CreateLinearGradient(
        new SKPoint(0, 0.25f * Em), new SKPoint(0, 1.05f * Em), [.. colors.Select(color => (SKColor)color)],
        SKShaderTileMode.Clamp);

    /// <summary>
    /// Draws it from (0, 0), with each line at <paramref name="align"/> (0 left, 1 right) of its width: all lines, or
    /// <paramref name="count"/> of them from <paramref name="first"/>, each in its own place.
    /// </summary>
    public void Draw(
        Painter painter, Color color, float align, bool ownColors = true, SKShader? sheen = null, int first = 0,
        int count = int.MaxValue)
    {
        painter.Canvas.Save();
        painter.Canvas.Scale(1 / Em);
        for (var i = first; i < Math.Min(lines.Count, first + (long)count); i++)
        {
            foreach (var (glyphs, own) in lines[i].Runs)
            {
                var brush = painter.Brush(ownColors && own is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color);
                brush.Shader = sheen;
                painter.Canvas.DrawText(glyphs, Shift(i, align) * Em, ((i + 0.5f) * LineHeight + Baseline) * Em, brush);
                brush.Shader = null;
            }
        }

        painter.Canvas.Restore();
    }

    /// <summary>The middle of a caret that stands before a character.</summary>
    public Vector2 CaretAt(int index, float align)
    {
        if (lines.Count == 0)
            return new Vector2(0, LineHeight / 2);
        var stretch = stretches.Find(stretch => index <= stretch.End) ?? stretches[^1];
        var block = stretch.Block;
        var local = block.CharacterToCodePointIndex(Math.Clamp(index - stretch.Start, 0, stretch.Length));
        var caret = block.GetCaretInfo(new CaretPosition(local));
        var line = Math.Clamp(stretch.FirstLine + caret.LineIndex, 0, lines.Count - 1);
        return new Vector2(caret.CaretXCoord / Em + Shift(line, align), (line + 0.5f) * LineHeight);
    }

    public int IndexAt(Vector2 point, float align)
    {
        if (lines.Count == 0)
            return 0;
        var line = Math.Clamp((int)(point.Y / LineHeight), 0, lines.Count - 1);
        var stretch = stretches.FindLast(stretch => stretch.FirstLine <= line)!;
        var hit = stretch.Block.HitTestLine(line - stretch.FirstLine, (point.X - Shift(line, align)) * Em);
        return stretch.Start + stretch.Block.CodePointToCharacterIndex(Math.Max(hit.ClosestCodePointIndex, 0));
    }

    /// <summary>The rectangles that a range of characters covers: several, where directions or lines change within it.</summary>
    public IEnumerable<SKRect> Cover(int start, int end, float align)
    {
        foreach (var stretch in stretches.Where(stretch => start <= stretch.End && end >= stretch.Start))
        {
            var block = stretch.Block;
            var first = block.CharacterToCodePointIndex(Math.Clamp(start - stretch.Start, 0, stretch.Length));
            var last = block.CharacterToCodePointIndex(Math.Clamp(end - stretch.Start, 0, stretch.Length));
            for (var i = 0; i < block.Lines.Count; i++)
            {
                var line = stretch.FirstLine + i;
                foreach (var run in block.Lines[i].Runs.Where(run => run.Start < last && run.End > first))
                {
                    var from = run.GetXCoordOfCodePointIndex(Math.Max(first, run.Start)) / Em + Shift(line, align);
                    var to = run.GetXCoordOfCodePointIndex(Math.Min(last, run.End)) / Em + Shift(line, align);
                    yield return new SKRect(from, line * LineHeight, to, (line + 1) * LineHeight).Standardized;
                }
            }
        }
    }

    private static Line Shape(TextLine line, Dictionary<IStyle, Color?> colors, bool editing)
    {
        var runs = line.Runs
            .Where(run => run.Glyphs.Length > 0 && (editing || run.RunKind != FontRunKind.TrailingWhitespace))
            .ToList();
        if (runs.Count == 0)
            return new Line(0, 0, []);
        var left = runs.Min(run => run.XCoord);
        var width = runs.Max(run => run.XCoord + run.Width) - left;
        var inked = runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace);
        var drawn = inked.Select(run => (Glyphs(run, line.YCoord + line.BaseLine), colors.GetValueOrDefault(run.Style)));
        return new Line(left / Em, width / Em, [.. drawn]);
    }

    private static SKTextBlob Glyphs(FontRun run, float baseline)
    {
        using var builder = new SKTextBlobBuilder();
        var places = run.GlyphPositions.ToArray().Select(place => place with { Y = place.Y - baseline }).ToArray();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), Fonts.Of(run.Typeface), places);
        return builder.Build()!;
    }

    private float Shift(int line, float align) => (Size.X - lines[line].Width) * align - lines[line].Left;

    private readonly record struct Line(float Left, float Width, (SKTextBlob Glyphs, Color? Color)[] Runs);

    /// <param name="Start">The index of its first character in the whole text.</param>
    /// <param name="Length">Its characters, without the line feed that ends it.</param>
    /// <param name="FirstLine">The index of its first line among all.</param>
    private sealed record Stretch(TextBlock Block, int Start, int Length, int FirstLine)
    {
        public int End => Start + Length;
    }
}
