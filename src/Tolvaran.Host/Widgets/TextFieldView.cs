namespace Tolvaran.Host;

/// <summary>
/// Draws a field's text, selection and caret, scrolled to keep the caret in view. It measures in font sizes. A field of
/// several lines scrolls by whole lines and shows only those that fit, so that none is cut at its edges, with what room is left
/// shared above and below them.
/// </summary>
internal sealed class TextFieldView(TextField input) : Graphic
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 0.08f;

    private (string Text, bool Typed, float Limit, TextLayout Layout)? shaped;
    private float scroll;
    private int topLine;
    private double blinkFrom;
    private bool caretShown;

    public bool RightToLeft => Layout.RightToLeft;

    public IEnumerable<int> LineStarts => Layout.LineStarts;

    private float FontSize => input.Style.Size;

    private Vector2 Room => (Node.Size - Node.Padding.Total) / FontSize;

    private float Align =>
        input.Centered ? 0.5f : Layout.RightToLeft || (Node.Mirrored && !Shown.Any(char.IsLetterOrDigit)) ? 1 : 0;

    /// <summary>A text that ends with a line break gets a space, or its last line would have no place for the caret.</summary>
    private string Shown =>
        input.Text.Length == 0 ? input.Placeholder : input.Text.EndsWith('\n') ? input.Text + " " : input.Text;

    private TextLayout Layout
    {
        get
        {
            var limit = input.Multiline ? Room.X : float.PositiveInfinity;
            var typed = input.Text.Length > 0;
            if (shaped is not { } known || known.Text != Shown || known.Typed != typed || known.Limit != limit)
            {
                // What is typed runs as it will once it is sent, each line its own way; the placeholder is our own text.
                var layout = new TextLayout(
                    [new TextSpan(Shown)], input.Style.Weight, limit, editing: true, ownDirections: typed);
                shaped = known = (Shown, typed, limit, layout);
            }

            return known.Layout;
        }
    }

    /// <summary>How many whole lines a field of several lines shows; at least one.</summary>
    private int Rows => Math.Max((int)(Room.Y / Layout.LineHeight + 0.001f), 1);

    /// <summary>The layout's top left corner within the room.</summary>
    private Vector2 Origin => new(
        (Room.X - Layout.Size.X) * Align - scroll,
        input.Multiline
            ? (Room.Y - Rows * Layout.LineHeight) / 2 - topLine * Layout.LineHeight
            : (Room.Y - Layout.Size.Y) / 2);

    private Vector2 Caret => Layout.CaretAt(input.Caret, Align);

    protected internal override SKRect Reach => SKRect.Inflate(Node.Rect, FontSize / 4, FontSize / 4);

    public void CaretMoved()
    {
        blinkFrom = Clock.RealTime;
        Invalidate();
    }

    public int IndexAt(Vector2 screenPoint) =>
        Layout.IndexAt(
            (Node.FromScreen(screenPoint) - new Vector2(Node.ContentRect.Left, Node.ContentRect.Top)) / FontSize - Origin,
            Align);

    /// <summary>The place straight above or below the caret.</summary>
    public int IndexOnLine(int step) => Layout.IndexAt(Caret + new Vector2(0, step * Layout.LineHeight), Align);

    protected override void OnUpdate()
    {
        var blinkOn = (int)((Clock.RealTime - blinkFrom) / BlinkSeconds) % 2 == 0;
        Redraw(ref caretShown, input.IsFocused && input.Interactable && blinkOn);
    }

    protected internal override Vector2 Measure(float room) => new(0, FontSize * 1.3f);

    protected internal override void Draw(Painter painter)
    {
        var (canvas, color, area) = (painter.Canvas, input.Style.Color, Node.ContentRect);
        ScrollToCaret();
        canvas.Save();
        canvas.ClipRect(SKRect.Inflate(area, FontSize * 0.1f, FontSize * 0.15f));
        canvas.Translate(area.Left + Origin.X * FontSize, area.Top + Origin.Y * FontSize);
        canvas.Scale(FontSize);
        var (first, count) = input.Multiline ? (topLine, Rows) : (0, int.MaxValue);
        if (input.IsFocused && input.Selection is var (start, end) && start != end)
        {
            var (top, bottom) = (first * Layout.LineHeight, (first + (long)count) * Layout.LineHeight);
            foreach (var rect in Layout.Cover(start, end, Align).Where(rect => rect.Top >= top && rect.Bottom <= bottom))
                canvas.DrawRect(rect, painter.Brush(color.WithAlpha(0.3f)));
        }

        var shade = input.Text.Length == 0 || !input.Interactable ? color.WithAlpha(0.45f) : color;
        Layout.Draw(painter, shade, Align, first: first, count: count);
        if (caretShown)
            canvas.DrawRect(Caret.X - CaretWidth / 2, Caret.Y - 0.55f, CaretWidth, 1.1f, painter.Brush(color));
        canvas.Restore();
    }

    private void ScrollToCaret()
    {
        var caret = Origin.X + Caret.X;
        var hidden = Math.Max(Layout.Size.X - Room.X, 0);
        scroll = Math.Clamp(scroll + caret - Math.Clamp(caret, 0, Math.Max(Room.X, 0)), -hidden * Align, hidden * (1 - Align));
        if (!input.Multiline)
            return;
        var line = (int)(Caret.Y / Layout.LineHeight);
        topLine = Math.Clamp(Math.Clamp(topLine, line - Rows + 1, line), 0, Math.Max(Layout.LineCount - Rows, 0));
    }
}
