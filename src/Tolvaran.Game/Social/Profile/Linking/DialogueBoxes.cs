using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>Asks for a phone number or an e-mail address.</summary>
public sealed class EnterValueDialogueBox : InputDialogueBox
{
    public void Init(
        string descriptionText, string placeholderText, string sendButtonText, TextFilter inputFieldType,
        Action<string> sendButtonAction)
    {
        Open(descriptionText, placeholderText, sendButtonText, sendButtonAction);
        _inputField.Filter = inputFieldType;
        SetStatusText("");
    }

    public void SetInputFieldText(string text) => _inputField.Text = text;
}

/// <summary>Asks for the code, and counts the seconds until another may be sent.</summary>
public sealed class VerifyCodeDialogueBox : InputDialogueBox
{
    public Label _timerText = null!;

    private int _timer;

    public void Init(
        string descriptionText, string placeholderText, string confirmButtonText, string timerText, int secondsToRetry,
        Action<string> confirmButtonAction, Action timerFinishedAction)
    {
        Open(descriptionText, placeholderText, confirmButtonText, confirmButtonAction);
        SetTimerText(timerText, secondsToRetry);
        _timer = secondsToRetry;
        StopRoutines();
        Run(StartTimer(timerText, timerFinishedAction));
    }

    // The plain key "second" is taken by the place in a race, which is another word in most languages.
    public void SetTimerText(string timerText, int secondsRemaining) =>
        _timerText.Text = $"{timerText} {secondsRemaining} {Localize.Get("second (of time)")}";

    public IEnumerable<Wait> StartTimer(string timerText, Action onFinished)
    {
        for (var remaining = _timer - 1; remaining >= 0; remaining--)
        {
            SetTimerText(timerText, remaining);
            yield return Wait.Seconds(1);
        }

        onFinished();
    }
}

/// <summary>Follows the countdown: it still takes the code, and offers a new one or another address.</summary>
public sealed class RetryVerifyCodeDialogueBox : InputDialogueBox
{
    public Label _noCodeReceivedText = null!;
    public Label _resendButtonText = null!;
    public Label _reenterButtonText = null!;
    public Button _resendButton = null!;
    public Button _reenterButton = null!;

    public void Init(
        string descriptionText, string placeholderText, string confirmButtonText, string noCodeReceivedText,
        string resendButtonText, string reenterButtonText,
        Action resendButtonAction, Action<string> confirmButtonAction, Action reenterButtonAction)
    {
        Open(descriptionText, placeholderText, confirmButtonText, confirmButtonAction);
        _noCodeReceivedText.Text = noCodeReceivedText;
        (_resendButtonText.Text, _resendButton.Tapped) = (resendButtonText, resendButtonAction);
        (_reenterButtonText.Text, _reenterButton.Tapped) = (reenterButtonText, reenterButtonAction);
    }
}
