namespace Tolvaran.Social;

/// <summary>A box with a question, a field, a status line and a button that needs something typed.</summary>
public abstract class InputDialogueBox : Component
{
    public Label _descriptionText = null!;
    public Label _statusText = null!;
    public Label _confirmButtonText = null!;
    public Button _confirmButton = null!;
    public TextField _inputField = null!;

    public void HandleSendButtonInteractability(string value) => _confirmButton.Interactable = value != "";

    public void SetStatusText(string statusText) => _statusText.Text = statusText;

    protected override void OnEnable()
    {
        // Only the player's typing may clear the status line.
        _inputField.Changed = null;
        _inputField.Text = "";
    }

    protected void Open(string description, string placeholder, string buttonText, Action<string> onConfirm)
    {
        Node.Active = true;
        HandleSendButtonInteractability(_inputField.Text);
        (_descriptionText.Text, _inputField.Placeholder, _confirmButtonText.Text) = (description, placeholder, buttonText);
        _confirmButton.Tapped = () => onConfirm(_inputField.Text);
        _inputField.Changed = text =>
        {
            HandleSendButtonInteractability(text);
            SetStatusText("");
        };
        _inputField.Focus();
    }
}
