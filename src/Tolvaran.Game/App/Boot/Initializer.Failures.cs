using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.App;

// The dialogs in which start-up stops, each with the ways on that make sense from there.
public sealed partial class Initializer
{
    /// <summary>The server says this, in every language, and nothing else marks the error.</summary>
    private const string BlockedAccount = "حساب کاربری شما مسدود شده است، در صورت نیاز با ایمیل پشتیبانی تماس بگیرید";

    private DialogElement PlayOfflineButton => Dialog.GetButtonElement(Localize.Get("Play Offline"), GoOfflineOnly, true);

    private void LoginException(ApiException? e) =>
        ShowFailure(e?.ToString(), Dialog.GetButtonElement(Localize.Get("Retry"), Proceed, true), PlayOfflineButton);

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
