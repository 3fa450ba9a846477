/*
 * Empties the field and disables the button on both enable and disable, so each opening starts
 * blank.
 */
namespace Tolvaran.Foundation;

/// <summary>The referral-code window, whose submit button waits until the player has typed.</summary>
public sealed class RefralCodeDialogue : Component
{
    public TextField codeInputField = null!;
    public Button submitButton = null!;

    public void OnWriteOnInputField(string value) => submitButton.Interactable = true;

    protected override void OnEnable()
    {
        codeInputField.Changed += OnWriteOnInputField;
        Clear();
    }

    protected override void OnDisable()
    {
        // Drops every handler on the field, so that reopening does not subscribe this one twice.
        codeInputField.Changed = null;
        Clear();
    }

    private void Clear()
    {
        codeInputField.Text = "";
        submitButton.Interactable = false;
    }
}
