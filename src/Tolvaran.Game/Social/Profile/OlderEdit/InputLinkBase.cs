/*
 * Switches a row between an input look, with field, hint and button, and a plain label with the
 * stored value. A tap hands the field's text to OnClickEvent and leaves the row as it is, so the
 * subscriber decides what follows. Hiding the row drops subscribers, so subscribe again after each
 * hiding.
 */
namespace Tolvaran.Social;

/// <summary>
/// OnCreate shows the member's name as the row's subject, so renaming one changes what the player
/// reads.
/// </summary>
public enum InputType { Email, PhoneNumber, Username }

/// <summary>One row of the older edit screen: a field and a button, or the value once it is set.</summary>
public sealed class InputLinkBase : Component
{
    public InputType InputType;
    public Button Button = null!;
    public TextField InputField = null!;
    public Label SubjectText = null!, HintText = null!, NonEditedText = null!, ButtonText = null!;

    /// <summary>Loses its subscribers when the row is hidden.</summary>
    public Action<string>? OnClickEvent { get; set; }

    public void OnClick() => OnClickEvent?.Invoke(InputField.Text);

    public void ShowInputMode() => ShowEditing(true);

    public void ShowNonEditedField(string? text)
    {
        ShowEditing(false);
        NonEditedText.Text = text ?? "";
    }

    public void UpdateStatus(string text) => HintText.Text = text;

    public void UpdateButtonText(string value) => ButtonText.Text = value;

    public void UpdateInputFieldPlaceHolder(string value) => InputField.Placeholder = value;

    public void EmptyInputField() => InputField.Text = "";

    public Label GetHintTextcomponent() => HintText;

    protected override void OnCreate() => (SubjectText.Text, Button.Tapped) = ($"{InputType}", OnClick);

    protected override void OnDisable() => OnClickEvent = null;

    /// <summary>
    /// Either mode empties the field, so even a repeated ShowInputMode discards what was typed.
    /// </summary>
    private void ShowEditing(bool editing)
    {
        Button.Node.Active = InputField.Node.Active = HintText.Node.Active = SubjectText.Node.Active = editing;
        NonEditedText.Node.Active = !editing;
        EmptyInputField();
    }
}
