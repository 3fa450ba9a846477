/*
 * Holds an editable string together with a caret and a mark, the two ends of the selection. Typed
 * text, pasting and deleting go through Insert, which filters and limits them, and then through
 * Change, as does text set by code. Change stores the string, has MoveCaret put both ends inside
 * it, and raises the event last. The view made in OnCreate turns points and lines into indexes, so
 * keys and pointer input need it to exist first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tolvaran.Host;

/// <summary>Which characters a field takes from the keyboard.</summary>
public enum TextFilter
{
    Any,

    /// <summary>Digits of any script, kept as they were typed.</summary>
    Integer,
    Email,
}

/// <summary>Editable text, drawn inside its node's padding.</summary>
public sealed class TextField : PointerTarget
{
    private string text = "";
    private TextFieldView? view;

    public TextStyle Style { get; init; } = new(44, FontWeight.Medium, Color.White);

    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Engine.Invalidate();
        }
    } = "";

    /// <summary>The most characters it holds; 0 for any number.</summary>
    public int Limit { get; set; }

    /// <summary>
    /// Applied only to what comes through Insert; text set by code is stored as given, whatever the
    /// filter or Limit.
    /// </summary>
    public TextFilter Filter { get; set; }

    public bool Multiline { get; set; }

    public bool Centered { get; set; }

    /// <summary>
    /// When false, presses, edits and Enter do nothing, but caret keys and Copy still work if the
    /// field has the focus.
    /// </summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Engine.Invalidate();
        }
    } = true;

    /// <summary>Raised for every change, typed or set by code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by Enter in a field of one line.</summary>
    public Action<string>? Submitted { get; set; }

    public Action? FocusLost { get; set; }

    [AllowNull]
    public string Text
    {
        get => text;
        set => Change(value ?? "", (value ?? "").Length);
    }

    public bool IsFocused => Input.Focus == this;

    /// <summary>Where in the text each line begins, as it is wrapped on screen.</summary>
    public IReadOnlyList<int> LineStarts
    {
        get
        {
            // Wrapping depends on the width, so the layout must be current before the view is
            // asked. A start equal to the text's length is dropped: "ab\n" gives only 0, and an
            // empty text gives none.
            Screen.LayOut();
            return [.. (view?.LineStarts ?? [0]).Where(start => start < text.Length)];
        }
    }

    public override bool IsTappable => Interactable;

    /// <summary>The caret's place, and the other end of the selection, as indexes into the text.</summary>
    internal int Caret { get; private set; }

    /// <summary>
    /// Equals Caret when nothing is selected; it stays behind when a move extends the selection.
    /// </summary>
    internal int Mark { get; private set; }

    internal (int Start, int End) Selection => (Math.Min(Caret, Mark), Math.Max(Caret, Mark));

    public void Focus() => Input.Focus = this;

    internal void Insert(string typed)
    {
        if (!Interactable)
            return;
        var (start, end) = Selection;
        // Line endings are replaced before filtering, so a "\r\n" counts as one character.
        var accepted = string.Concat(typed.ReplaceLineEndings(Multiline ? "\n" : " ").Where(Accepts));
        // Selected characters are about to go, so they count as room: with a limit of 10, 10
        // characters and 3 selected, 3 fit. Text set by code may exceed the limit, hence the floor
        // of 0.
        var room = Limit > 0 ? Math.Max(Limit - text.Length + end - start, 0) : int.MaxValue;
        // Cutting between the halves of a surrogate pair would leave a broken character, so the
        // cut then falls one earlier.
        if (accepted.Length > room)
            accepted = accepted[..(room > 0 && char.IsHighSurrogate(accepted[room - 1]) ? room - 1 : room)];
        // An empty string is the request to delete the selection. Typed text of which nothing was
        // accepted leaves the selection alone.
        if (accepted.Length > 0 || typed.Length == 0)
            Change(text[..start] + accepted + text[end..], start + accepted.Length);
    }

    internal void Press(Key key, bool shift)
    {
        // In right-to-left text the Left key moves towards the end.
        var forward = (key == Key.Right) != view!.RightToLeft;
        switch (key)
        {
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter when Interactable:
                Submitted?.Invoke(text);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character is selected first, so that
                // inserting nothing removes it. At the start of the text Backspace selects
                // nothing, and Change returns early.
                if (Caret == Mark)
                    Mark = Step(forward: key == Key.Delete);
                Insert("");
                break;
            case Key.Left or Key.Right:
                // Without shift, an arrow key on a selection only collapses it to the end on that
                // side, without a further step.
                MoveCaret(Caret == Mark || shift ? Step(forward) : forward ? Selection.End : Selection.Start, shift);
                break;
            case Key.Up or Key.Down:
                MoveCaret(view.IndexOnLine(key == Key.Up ? -1 : 1), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, shift);
                break;
            case Key.SelectAll:
                Mark = 0;
                MoveCaret(text.Length, extend: true);
                break;
            case Key.Copy or Key.Cut when Caret != Mark:
                Clipboard.Text = text[Selection.Start..Selection.End];
                if (key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste when Clipboard.Text is { Length: > 0 } pasted:
                Insert(pasted);
                break;
            case Key.Tab:
                FocusNext();
                break;
        }
    }

    protected override void OnCreate() => view = Node.Attach(new TextFieldView(this));

    protected override void OnDisable()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    protected internal override void OnPress(Vector2 point)
    {
        if (!Interactable)
            return;
        Focus();
        MoveCaret(view!.IndexAt(point), extend: false);
    }

    protected internal override bool WantsDrag(Drag drag) => IsFocused && (Multiline || drag.IsHorizontal);

    protected internal override void OnDrag(Drag drag) => MoveCaret(view!.IndexAt(drag.Position), extend: true);

    private bool Accepts(char letter) => Filter switch
    {
        TextFilter.Integer => char.IsDigit(letter),
        TextFilter.Email => char.IsAsciiLetterOrDigit(letter) || "@.!#$%&'*+-/=?^_`{|}~".Contains(letter),
        _ => letter == '\n' || !char.IsControl(letter),
    };

    /// <summary>The next place for the caret: past a whole character with its marks.</summary>
    private int Step(bool forward) => forward
        ? Caret + StringInfo.GetNextTextElementLength(text, Caret)
        : StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);

    private void FocusNext()
    {
        // Keeps only fields that a tap at their own position would hit, so covered ones are
        // skipped. If this field is not among them, IndexOf gives -1 and the first is taken; after
        // the last it wraps round.
        var fields = Screen.Root.FindAll<TextField>()
            .Where(other => Input.TargetAt(Screen.ToPixels(other.Node.ScreenPosition)) == other)
            .ToList();
        if (fields.Count > 0)
            fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }

    /// <summary>
    /// Clamps the index, so callers may overshoot. The mark is not clamped when extending, which is
    /// why Change moves the caret without extending.
    /// </summary>
    private void MoveCaret(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        Mark = extend ? Mark : Caret;
        view?.CaretMoved();
    }

    private void Change(string value, int caret)
    {
        // The same text over a selection still goes on, to collapse the selection, but raises
        // nothing.
        if (value == text && Caret == Mark)
            return;
        var changed = value != text;
        // Must be stored before the caret moves, since the caret is clamped to the new length.
        text = value;
        MoveCaret(caret, extend: false);
        if (changed)
            Changed?.Invoke(value);
    }
}
