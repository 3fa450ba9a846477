namespace Tolvaran.Foundation;

/// <summary>A modal message, built from a list of texts and buttons. Callers pass texts that are already localized.</summary>
public sealed class Dialog : Component
{
    /// <summary>Each adds a view to the dialog and returns it.</summary>
    public Func<DialogTextBehaviour> dialogTextPrefab = null!;
    public Func<DialogButtonBehaviour> dialogButtonPrefab = null!;

    /// <summary>The label of the last text, for a caller that wants to restyle it.</summary>
    public Label dialogText = null!;

    public DialogElement?[] elements = [];

    /// <summary>The number of open dialogs.</summary>
    public static int StackCount { get; private set; }

    public static Dialog OpenDefault(string? text, string? closeText = null, Action? closeAction = null) =>
        Open([GetTextElement(text), GetButtonElement(closeText ?? Localize.Get("OK"), closeAction)]);

    public static Dialog OpenDefaultYesNo(string? text, Action? yesAction, Action? noAction = null) =>
        Open(
        [
            GetTextElement(text),
            GetButtonElement(Localize.Get("No"), noAction),
            GetButtonElement(Localize.Get("Yes"), yesAction),
        ]);

    public static Dialog OpenDefaultWithAction(string? text, string actionButtonText, Action? action, string? closeText = null) =>
        Open(
        [
            GetTextElement(text),
            GetButtonElement(closeText ?? Localize.Get("Close"), null),
            GetButtonElement(actionButtonText, action),
        ]);

    public static Dialog Open(DialogElement?[] elements)
    {
        var container = DialogContainer.Instance;
        var dialog = container.dialogPrefab();
        dialog.Init(elements);
        container.Node.Add(dialog.Node);
        Input.Focus = null;
        return dialog;
    }

    public static DialogText GetTextElement(string? text) => new() { text = text };

    public static DialogNoticeMessage GetNoticeMessageElement(string? text) => new() { text = text };

    public static DialogButton GetButtonElement(string? text, Action? action, bool autoClose = true) =>
        new() { text = text, action = action, autoClose = autoClose };

    public void Close() => Node.Destroy();

    public void Close(float delaySeconds) => Run(Utils.DoDelayed(delaySeconds, Close));

    // Counting by the component's life takes each dialog off exactly once, also when it goes with its scene.
    protected override void OnCreate() => StackCount++;

    protected override void OnDestroy() => StackCount--;

    private void Init(DialogElement?[] content)
    {
        elements = content;
        foreach (var element in elements)
        {
            if (element is DialogButton button)
                AddButton(button);
            else if (element is DialogText text)
                AddText(text);
        }

        DialogLayout.Finish(this);
    }

    private void AddButton(DialogButton button) =>
        dialogButtonPrefab().Init(button.autoClose ? GetButtonElement(button.text, button.action + Close) : button);

    private void AddText(DialogText text)
    {
        var view = dialogTextPrefab();
        view.Init(text);
        dialogText = view.textComponent;
        if (text is DialogNoticeMessage)
            dialogText.Node.Tinted(Color.White).Spaced(top: 30, bottom: 30);
    }
}
