/*
 * Turns a button described by the server into an action that does its work only when tapped. A tap
 * first handles reloading and closing, then reads the button's data through PayloadOf and picks a
 * web page, a backend call, a menu page or the prize claim by the payload's type. Nothing here
 * needs a live Menu: the methods are static, and ClaimProPrize falls back on the overlay's loading
 * page.
 */
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using VeskKit;
using ApiException = VeskKit.Models.ApiException;

namespace Tolvaran.App;

// The buttons that the server puts on notices, news and inbox messages. They also run during start-up, with no menu.
public sealed partial class Menu
{
    /// <param name="getDialog">Gives the dialog that shows the button, if one does.</param>
    public static Action GetRemoteButtonAction(RemoteButton remoteButton, Func<Dialog?>? getDialog = null) => () =>
    {
        if (remoteButton.behaviour == RemoteButton.BehaviourType.Reload)
            Initializer.Reload();
        // The dialog is asked for at tap time, so it may be created after the action it holds.
        if (remoteButton.behaviour is RemoteButton.BehaviourType.Reload or RemoteButton.BehaviourType.Close)
            getDialog?.Invoke()?.Close();

        switch (PayloadOf(remoteButton))
        {
            case NoticeBehaviourData.OpenUrl link:
                OpenWebPage(link.url);
                break;
            case NoticeBehaviourData.CallApi call:
                CallApi(call);
                break;
            case NoticeBehaviourData.GoToMenu destination:
                // Must be set before the scene loads, since the new menu's OnStart reads the name
                // and then clears it.
                autoNavigate = destination.path ?? "";
                reloadMenu(useAsync: false);
                break;
            // Missing data formats as empty text, so the comparison fails instead of throwing.
            case NoticeBehaviourData.Custom when $"{remoteButton.data?["actionName"]}" == "claimProPrize":
                ClaimProPrize();
                break;
        }
    };

    /// <summary>A button whose data is malformed does nothing, and so can still close its dialog.</summary>
    private static NoticeBehaviourData? PayloadOf(RemoteButton button)
    {
        try
        {
            return button.GetBehaviourData();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Error($"The data of the button \"{button.text}\" cannot be read", error);
            return null;
        }
    }

    private static void OpenWebPage(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Links.Open(url);
        else
            Dialog.OpenDefault(Localize.Get("This button's address is not allowed"));
    }

    private static async void CallApi(NoticeBehaviourData.CallApi call)
    {
        var method = call.method?.ToLowerInvariant();
        if (method is not ("post" or "get"))
            return;

        // The path is appended to the backend's address; without its slash it could name another host, token and all.
        if (call.url is not ['/', ..] path)
        {
            Dialog.OpenDefault(Localize.Get("This button's address is not allowed"));
            return;
        }

        // Shown only after the checks above, whose early returns would otherwise leave it up; the
        // finally block takes it down on success and failure alike.
        OverlayCanvas.setLoading(true);
        try
        {
            var client = VeskClient.Instance;
            await (method == "post" ? client.ApiPostAsync<JToken>(path, call.data) : client.ApiGetAsync<JToken>(path));
            Dialog.OpenDefault(Localize.Get("Successful Operation!"));
        }
        catch (ApiException error)
        {
            Dialog.OpenDefault(error.Message);
        }
        finally
        {
            OverlayCanvas.setLoading(false);
        }
    }

    private static void ClaimProPrize()
    {
        // The coins are read before the request, so that the counter can run from the old amount
        // to the new one.
        var (menu, coinsBefore) = (instance, Profile.coins);
        // The menu's own setLoading also raises and lowers LockBack, so showing and hiding must go
        // through the same delegate or the back key's count would drift.
        Action<bool> showLoading = menu is null ? OverlayCanvas.setLoading : menu.setLoading;
        showLoading(true);
        ApiConnector.Instance.ClaimProPrize(
            () =>
            {
                showLoading(false);
                ApiConnector.Instance.CheckProPrize();

                if (menu is { IsDestroyed: false, newsLetter.currency: { IsRunning: true } counter })
                    counter.AnimateChange(coinsBefore, Profile.coins);
            },
            error =>
            {
                showLoading(false);
                Dialog.OpenDefault(error.Message);
            });
    }
}
