namespace Tolvaran.Host;

/// <summary>Draws a field's text, selection and caret, scrolled to keep the caret in view. It measures in font sizes.</summary>
internal sealed class TextFieldView(TextField input) : Graphic
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 0.08f;

    private (string Text, float Limit, TextLayout Layout)? shaped;
    private Vector2 scroll;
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
            if (shaped is not { } known || known.Text != Shown || known.Limit != limit)
                shaped = known = (Shown, limit, new TextLayout([new TextSpan(Shown)], input.Style.Weight, limit, editing: true));
            return known.Layout;
        }
    }

    /// <summary>The layout's top left corner within the room.</summary>
    private Vector2 Origin => (Room - Layout.Size) * new Vector2(Align, input.Multiline ? 0 : 0.5f) - scroll;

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
        if (input.IsFocused && input.Selection is var (start, end) && start != end)
        {
            foreach (var rect in Layout.Cover(start, end, Align))
                canvas.DrawRect(rect, painter.Brush(color.WithAlpha(0.3f)));
        }

        Layout.Draw(painter, input.Text.Length == 0 || !input.Interactable ? color.WithAlpha(0.45f) : color, Align);
        if (caretShown)
            canvas.DrawRect(Caret.X - CaretWidth / 2, Caret.Y - 0.55f, CaretWidth, 1.1f, painter.Brush(color));
        canvas.Restore();
    }

    private void ScrollToCaret()
    {
        var caret = Origin + Caret;
        var margin = new Vector2(0, Math.Min(Layout.LineHeight, Room.Y) / 2);
        var hidden = Vector2.Max(Layout.Size - Room, Vector2.Zero);
        var anchor = new Vector2(Align, 0);
        var following = scroll + caret - Vector2.Clamp(caret, margin, Room - margin);
        scroll = Vector2.Clamp(following, -hidden * anchor, hidden * (Vector2.One - anchor));
        if (!input.Multiline)
            scroll.Y = 0;
    }
}
