namespace Tolvaran.Foundation;

/// <summary>One entry of the list that a dialog is built from.</summary>
public class DialogElement;

public class DialogText : DialogElement
{
    public string? text;
}

/// <summary>The body of a notice, under its title.</summary>
public class DialogNoticeMessage : DialogText;

public class DialogButton : DialogElement
{
    public string? text;
    public Action? action;
    public bool autoClose;
}
