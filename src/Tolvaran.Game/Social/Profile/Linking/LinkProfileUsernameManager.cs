/*
 * Shows the username and lets the player change it as long as changes remain. Init fills the row
 * and closes the edit field; a tap on the edit button reports the remaining changes and, if there
 * are any, opens the field. Confirming hands the typed text to the caller's action, and the caller
 * then reports back through the status methods or another Init. A status text stays until it is
 * replaced or, if asked for, until a timer clears it.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The username row, which opens into a field while the name is being changed.</summary>
public sealed class LinkProfileUsernameManager : Component
{
    private const float HIDE_STATUS_DELAY = 2;

    public Label _usernameText = null!;
    public Label _usernameTitleText = null!;
    public Label _editButtonText = null!;
    public Label _confirmButtonText = null!;
    public Label _statusText = null!;
    public Button _confirmButton = null!;
    public Button _editButton = null!;
    public TextField _inputField = null!;
    public Node editMode = null!;

    /// <summary>
    /// Set by Init alone and not counted down here, so after a successful change the caller has to
    /// run Init again for the new number to show.
    /// </summary>
    private int _remainingChange;
    private Tween? _hideStatusTween;

    public void Init(string username, int remainingChange, Action<string> confirmButtonAction)
    {
        DeactivateEditMode();
        _editButtonText.Text = Localize.Get("Edit");
        _confirmButtonText.Text = Localize.Get("Confirm");
        _usernameTitleText.Text = Localize.Get("Username");
        _inputField.Placeholder = Localize.Get("Your username...");
        (_usernameText.Text, _remainingChange) = (username, remainingChange);
        SetStatusText("", hasTimer: false);
        UpdateEditButtonColor();
        SetInputFieldText(username);
        // The field is read at the moment of the tap, so the action gets what the player has typed
        // and not the name given to Init. The text is passed on unchecked.
        _confirmButton.Tapped = () => confirmButtonAction(_inputField.Text);
        _editButton.Tapped = EditUsername_OnClick;
    }

    public void DeactivateEditMode() => editMode.Active = false;

    public void SetStatusText(string text, bool hasTimer)
    {
        // A timer left over from an earlier status would otherwise clear the new text before its
        // time. Clear itself comes back through here with no timer, so the chain ends there.
        _hideStatusTween?.Stop();
        _statusText.Text = text;
        // An empty text also hides the label's node, which is how a status is removed.
        _statusText.Node.Active = text != "";
        if (hasTimer)
            _hideStatusTween = Tween.After(HIDE_STATUS_DELAY, Clear).InRealTime().OwnedBy(Node);

        void Clear() => SetStatusText("", hasTimer: false);
    }

    public void SetStatusError(string text, bool hasTimer) => SetStatusText(text, hasTimer);

    public void SetStatusRemainingCount(bool hasTimer) => SetStatusText(
        _remainingChange > 0
            ? Localize.Get("You can change your username {0} more times", _remainingChange)
            : Localize.Get("You can't change your username anymore"),
        hasTimer);

    public void SetInputFieldText(string text) => _inputField.Text = text;

    /// <summary>The button only looks disabled: a tap still tells the player why.</summary>
    public void UpdateEditButtonColor() => _editButton.Node.Effect = _remainingChange > 0 ? Effect.None : Effect.Grey;

    public void EditUsername_OnClick()
    {
        // A guest is not shown the count before editing.
        if (!UserProfile.instance.guest)
            SetStatusRemainingCount(hasTimer: false);
        // With no changes left the tap ends here and the field stays closed.
        if (_remainingChange == 0)
            return;
        editMode.Active = true;
        _inputField.Focus();
    }
}
