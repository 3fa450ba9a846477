/*
 * Opens and closes the linking window and passes texts and callbacks on to the box for the current
 * step. Each Show method first goes through OpenEmpty, which hides all three boxes and activates
 * the window, and then calls Init on the box it wants. Status texts go straight to a box without
 * opening anything, so the box should already have been shown. Activating or deactivating the
 * window's node also sets or clears the menu's IsInAnimation flag.
 */
using Tolvaran.App;

namespace Tolvaran.Social;

/// <summary>The window that shows one of the three code boxes at a time. The back key is ignored while it is open.</summary>
public sealed class LinkProfileDialogueBoxController : Component
{
    public EnterValueDialogueBox _enterValueDialogueBox = null!;
    public VerifyCodeDialogueBox _verifyCodeDialogueBox = null!;
    public RetryVerifyCodeDialogueBox _retryVerifyCodeDialogueBox = null!;

    public void ShowEnterValueDialogueBox(
        string descriptionText, string placeholderText, string sendButtonText, TextFilter inputFieldType,
        Action<string> sendButtonAction)
    {
        // This has to come before Init: it deactivates the chosen box along with the others, and
        // nothing later in this method activates that box again, so showing it is left to its
        // Init.
        OpenEmpty();
        _enterValueDialogueBox.Init(descriptionText, placeholderText, sendButtonText, inputFieldType, sendButtonAction);
    }

    public void ShowVerifyCodeDialogueBox(
        string descriptionText, string placeholderText, string confirmButtonText, string timerText, int secondsToRetry,
        Action<string> confirmButtonAction, Action timerFinishedAction)
    {
        OpenEmpty();
        _verifyCodeDialogueBox.Init(
            descriptionText, placeholderText, confirmButtonText, timerText, secondsToRetry,
            confirmButtonAction, timerFinishedAction);
    }

    public void ShowRetryVerifyCodeDialogueBox(
        string descriptionText, string placeholderText, string confirmButtonText, string noCodeReceivedText,
        string resendButtonText, string reenterButtonText,
        Action resendButtonAction, Action<string> confirmButtonAction, Action reenterButtonAction)
    {
        OpenEmpty();
        _retryVerifyCodeDialogueBox.Init(
            descriptionText, placeholderText, confirmButtonText, noCodeReceivedText, resendButtonText, reenterButtonText,
            resendButtonAction, confirmButtonAction, reenterButtonAction);
    }

    public void SetEnterValueStatusText(string status) => _enterValueDialogueBox.SetStatusText(status);

    public void SetVerifyCodeStatusText(string status) => _verifyCodeDialogueBox.SetStatusText(status);

    public void SetRetryVerifyCodeStatusText(string status) => _retryVerifyCodeDialogueBox.SetStatusText(status);

    /// <summary>A code can be asked for from two of the boxes; the outcome belongs in the one that is open.</summary>
    public void SetSendStatusText(string status)
    {
        // This relies on the Show methods leaving at most one box active. When the retry box is
        // not active, the status goes to the entry box, even if the verify box is the one showing;
        // no code is asked for from there.
        if (_retryVerifyCodeDialogueBox.Node.Active)
            SetRetryVerifyCodeStatusText(status);
        else
            SetEnterValueStatusText(status);
    }

    public void Close() => Node.Active = false;

    public void DeactivateAllDialogueBoxes() =>
        _enterValueDialogueBox.Node.Active = _verifyCodeDialogueBox.Node.Active = _retryVerifyCodeDialogueBox.Node.Active = false;

    /// <summary>
    /// Tied to the node's activation and not to the Show methods, so Close needs no extra step to
    /// release the flag. Without a menu the assignment is skipped.
    /// </summary>
    protected override void OnEnable() => Menu.Instance?.IsInAnimation = true;

    protected override void OnDisable() => Menu.Instance?.IsInAnimation = false;

    private void OpenEmpty()
    {
        // Hiding the boxes before the window is activated keeps the box of the previous step from
        // appearing for a moment.
        DeactivateAllDialogueBoxes();
        Node.Active = true;
    }
}
