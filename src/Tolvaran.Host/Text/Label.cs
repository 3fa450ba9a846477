using System.Diagnostics.CodeAnalysis;

namespace Tolvaran.Host;

/// <summary>Shows a text in any script, inside its node's padding. What does not fit is drawn smaller, never cut.</summary>
public sealed class Label : Graphic
{
    private const float Slack = 0.01f;

    /// <summary>A line that would shrink below this share of its size is folded into lines, if that lets it be larger.</summary>
    private const float FoldBelow = 0.5f;

    /// <summary>Names fold sooner: two lines of a name read better than one line of small print.</summary>
    private const float NameFoldBelow = 0.75f;

    private const int MostFolds = 3;

    /// <summary>
    /// Letters share lines evenly, so a name without a space is cut near its share of the width; words seldom do, and are
    /// given rather more. Each fold is tried with both.
    /// </summary>
    private static readonly float[] FoldSlack = [0.02f, 0.14f];

    private Shaping shapedAs;
    private List<TextSpan> spans = [];
    private TextLayout? natural;
    private TextLayout? wrapped;
    private TextLayout? twoLines;
    private SKShader? sheen;
    private (Vector2 Room, float FontSize, TextLayout Layout, float Size)? fitted;

    public Label(string text = "", TextStyle? style = null)
    {
        Text = text;
        if (style is not null)
            SetStyle(style);
    }

    /// <summary>Null counts as empty.</summary>
    [AllowNull]
    public string Text { get; set => Relayout(ref field, value ?? ""); } = "";

    /// <summary>In its node's units, so a small number on a board.</summary>
    public float FontSize { get; set => Relayout(ref field, value); } = 40;

    public FontWeight Weight { get; set => Relayout(ref field, value); } = FontWeight.Bold;

    public TextAlign Align { get; set => Redraw(ref field, value); }

    /// <summary>Breaks long lines instead of shrinking them.</summary>
    public bool Wrap { get; set => Relayout(ref field, value); }

    /// <summary>A wrapped text that needs more lines is drawn smaller.</summary>
    public int MaxLines { get; init; } = int.MaxValue;

    /// <summary>Obeys colour tags. Leave it off for anything that a player or a peer wrote.</summary>
    public bool UsesMarkup { get; set => Relayout(ref field, value); }

    /// <summary>Shows all digits as 0 to 9 in every language, as codes and names need.</summary>
    public bool preserveNumbers { get; set => Relayout(ref field, value); }

    /// <summary>
    /// Holds what a player, a peer or the server wrote: each line runs the way of its own first strong letter, in every
    /// language. Only its alignment follows the language.
    /// </summary>
    public bool OwnDirection { get; set => Relayout(ref field, value); }

    /// <summary>
    /// Holds a name, which may be one long word: it folds sooner than other texts, and at any letter. Someone wrote it, so
    /// it takes its own direction too.
    /// </summary>
    public bool IsName { get; set => Relayout(ref field, value); }

    /// <summary>Sets the text at the foot of its room rather than in its middle, so that a folded line grows upwards.</summary>
    public bool Sinks { get; set => Redraw(ref field, value); }

    public bool Shadow { get; set => Redraw(ref field, value); }

    public Color ShadowColor { get; set => Redraw(ref field, value); } = Color.Black.WithAlpha(0.5f);

    /// <summary>The text without its tags, and with its digits as they were given.</summary>
    public string PlainText => UsesMarkup ? string.Concat(Markup.Parse(Text).Select(span => span.Text)) : Text;

    /// <summary>The size that it is drawn at, as a share of <see cref="FontSize"/>.</summary>
    public float Shrink => Fit().Size / FontSize;

    /// <summary>Paints a single line in colours that run from its top to its foot, in place of its own colour.</summary>
    public void Gild(IEnumerable<Color> colors) => Redraw(ref sheen, TextLayout.Sheen(colors));

    public void SetStyle(TextStyle style) => (FontSize, Weight, Color, Shadow) = style;

    internal static float Share(TextAlign align, bool mirrored) => align switch
    {
        TextAlign.Start => mirrored ? 1 : 0,
        TextAlign.End => mirrored ? 0 : 1,
        TextAlign.Left => 0,
        TextAlign.Right => 1,
        _ => 0.5f,
    };

    /// <summary>Tall letters, their marks and the shadow stick out of a line.</summary>
    protected internal override SKRect Reach => SKRect.Inflate(Node.Rect, FontSize / 4, FontSize / 2);

    /// <remarks>A name that is to fold asks for the height of its two lines.</remarks>
    protected internal override Vector2 Measure(float room)
    {
        var layout = LayOut(room / FontSize);
        if (!IsName || Wrap || layout.Size.X * NameFoldBelow <= room / FontSize + Slack)
            return layout.Size * FontSize;
        var folded = TwoLines();
        return folded.Size * FontSize * Math.Min(1, room / FontSize / folded.Size.X);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var (layout, size) = Fit();
        var (align, area) = (Share(Align, Node.Mirrored), Node.ContentRect);
        var top = Sinks ? area.Bottom - layout.Size.Y * size : area.MidY - layout.Size.Y * size / 2;
        painter.Canvas.Translate(area.Left + (area.Width - layout.Size.X * size) * align, top);
        painter.Canvas.Scale(size);
        if (Shadow)
        {
            painter.Canvas.Translate(0, 0.06f);
            layout.Draw(painter, ShadowColor.WithAlpha(ShadowColor.A * Color.A), align, ownColors: false);
            painter.Canvas.Translate(0, -0.06f);
        }

        layout.Draw(painter, Color, align, sheen: sheen);
    }

    private (TextLayout Layout, float Size) Fit()
    {
        var room = Vector2.Max(Node.Size - Node.Padding.Total, Vector2.Zero);
        Reshape();
        if (fitted is { } known && known.Room == room && known.FontSize == FontSize)
            return (known.Layout, known.Size);

        var size = FontSize;
        var layout = LayOut(room.X / size);
        while (Wrap && (layout.Size.Y > room.Y / size + Slack || layout.LineCount > MaxLines) && size > FontSize * 0.4f)
            layout = LayOut(room.X / (size *= 0.93f));
        size = Math.Min(size, LargestSize(layout));
        var spaced = Text.Contains(' ');
        if (!Wrap && size < FontSize * (IsName ? NameFoldBelow : FoldBelow) && (spaced || IsName))
        {
            var width = layout.Size.X;
            for (var lines = 2; lines <= MostFolds; lines++)
            {
                foreach (var slack in FoldSlack)
                {
                    var folded = new TextLayout(spans, Weight, width * (1f / lines + slack), ownDirections: Written);
                    var foldedSize = Math.Min(FontSize, LargestSize(folded));
                    if (foldedSize > size)
                        (layout, size) = (folded, foldedSize);
                }
            }
        }

        fitted = (room, FontSize, layout, size);
        return (layout, size);

        float LargestSize(TextLayout text) => Math.Min(room.X / Math.Max(text.Size.X, Slack), room.Y / (text.Size.Y - 0.2f));
    }

    private TextLayout LayOut(float limit)
    {
        Reshape();
        natural ??= new TextLayout(spans, Weight, ownDirections: Written);
        if (!Wrap || natural.Size.X <= limit + Slack)
            return natural;
        if (wrapped is null || limit > wrapped.Limit + Slack || limit < wrapped.Size.X - Slack)
            wrapped = new TextLayout(spans, Weight, limit, ownDirections: Written);
        return wrapped;
    }

    /// <summary>The text in two lines, as widely as a fold of words may take them.</summary>
    private TextLayout TwoLines()
    {
        var line = LayOut(float.PositiveInfinity);
        return twoLines ??= new TextLayout(spans, Weight, line.Size.X * (0.5f + FoldSlack[^1]), ownDirections: Written);
    }

    private bool Written => OwnDirection || IsName;

    private void Reshape()
    {
        var digits = preserveNumbers ? Digits.Latin : Screen.PersianDigits ? Digits.Persian : Digits.AsGiven;
        var shaping = new Shaping(Text, Weight, Wrap, IsName, OwnDirection, UsesMarkup, digits, Screen.RightToLeft);
        if (shaping == shapedAs)
            return;
        (shapedAs, natural, wrapped, twoLines, fitted) = (shaping, null, null, null, null);
        spans = UsesMarkup ? Markup.Parse(Text) : [new TextSpan(Text)];
        if (digits == Digits.Persian)
            spans = spans.ConvertAll(span => span with { Text = Script.ToPersianDigits(span.Text) });
        else if (digits == Digits.Latin)
            spans = spans.ConvertAll(span => span with { Text = Script.ToLatinDigits(span.Text) });
    }

    private enum Digits { AsGiven, Latin, Persian }

    private readonly record struct Shaping(
        string Text, FontWeight Weight, bool Wrap, bool Name, bool OwnDirection, bool Markup, Digits Digits, bool RightToLeft);
}
