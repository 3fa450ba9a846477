using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.App;

// The dialogs in which start-up stops, each with the ways on that make sense from there.
public sealed partial class Initializer
{
    /// <summary>The server says this, in every language, and nothing else marks the error.</summary>
    private const string BlockedAccount = "حساب کاربری شما مسدود شده است، در صورت نیاز با ایمیل پشتیبانی تماس بگیرید";

    private const string OpenedElsewhere =
        "This account has been opened on another device or in another window. Start the game again to play online here.";

    private DialogElement PlayOfflineButton => Dialog.GetButtonElement(Localize.Get("Play Offline"), GoOfflineOnly, true);

    private DialogElement RetryButton => Dialog.GetButtonElement(Localize.Get("Retry"), Proceed, true);

    private void LoginException(ApiException? e) => ShowFailure(e?.ToString(), RetryButton, PlayOfflineButton);

    /// <summary>
    /// A login of its own would throw the other one out, which would then do the same to this one; and the SDK gives this
    /// process no token any more. So the player hears why, and only a new start takes the account back.
    /// </summary>
    private void SayOpenedElsewhere()
    {
        OverlayCanvas.instance.forgetConnection();
        ShowFailure(Localize.Get(OpenedElsewhere), RetryButton, PlayOfflineButton);
    }

    private void ShowInitDataFailure(ApiException error)
    {
        if (error.Message == BlockedAccount)
            ShowFailure(error.Message, PlayOfflineButton);
        else
            ShowFailure(error.Message, PlayOfflineButton, Dialog.GetButtonElement(Localize.Get("Try again"), TryAgain, true));

        void TryAgain()
        {
            if (Api.isLoggedIn)
                getInitData();
            else
                Reload();
        }
    }

    private void DemandUpdate()
    {
        Log.Warning("Old client version");
        ShowFailure(
            Localize.Get("In order to continue, you need to update the game"),
            Dialog.GetButtonElement(Localize.Get("Update"), () => Links.Open(Addresses.Current.Download), false));
    }

    private void ShowFailure(string? text, params DialogElement[] buttons)
    {
        statusMsg = "";
        OverlayCanvas.setLoading(false);
        Dialog.Open([Dialog.GetTextElement(text ?? ""), .. buttons]);
    }
}
