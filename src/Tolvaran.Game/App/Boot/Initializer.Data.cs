/*
 * Fetches what the menu needs after login, then opens it. getInitData makes the first request and,
 * on success, starts GetRemainingData, which makes the others one after another through Ask. Only
 * when they have all succeeded and the version is recent enough is the catalog filled and the
 * login recorded; then an unfinished match is offered, or the notices are shown and the menu
 * loads. Since answers can arrive after start-up has been left, IsOver is checked before they are
 * acted on.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using VeskKit;
using VeskKit.Models;

namespace Tolvaran.App;

// What a logged-in player needs before the menu can open.
public sealed partial class Initializer
{
    private static ApiConnector Api => ApiConnector.Instance;

    /// <summary>Shows the notices one dialog at a time.</summary>
    /// <param name="ignoreActions">Makes every button do nothing but close its dialog.</param>
    internal static IEnumerable<Wait> showNotices(List<Notice> notices, Action onFinished, bool ignoreActions)
    {
        // The wait below also needs the loading page to be gone, so it is taken down before the
        // first notice.
        OverlayCanvas.setLoading(false);
        foreach (var notice in notices)
        {
            OpenNotice(notice, ignoreActions);

            // A button may start a request, whose outcome the next scene would sweep away unread.
            yield return Wait.Until(() => Dialog.StackCount == 0 && !OverlayCanvas.instance.loadingPage.Active);
        }

        onFinished();
    }

    private static void OpenNotice(Notice notice, bool ignoreActions)
    {
        // Declared ahead because the button actions refer to a dialog that does not exist until
        // Open returns. They read the variable through a lambda when they need it, and so get the
        // opened dialog.
        Dialog? dialog = null;
        List<DialogElement> elements = [];
        if (!string.IsNullOrEmpty(notice.title))
            elements.Add(Dialog.GetTextElement(notice.title));
        if (!string.IsNullOrEmpty(notice.message))
            elements.Add(Dialog.GetNoticeMessageElement(notice.message));
        // A notice with null or no buttons gets an OK button, so that the player can close it and
        // showNotices can go on.
        var buttons = notice.buttons is { Count: > 0 } ? notice.buttons : [new RemoteButton { text = Localize.Get("OK") }];
        elements.AddRange(buttons.Select(button =>
            Dialog.GetButtonElement(button.text, ignoreActions ? null : Menu.GetRemoteButtonAction(button, () => dialog), true)));
        dialog = Dialog.Open([.. elements]);
    }

    private void getInitData()
    {
        statusMsg = Localize.Get("Getting data");
        OverlayCanvas.setLoading(true);
        Api.GetInitData((error, _) =>
        {
            if (IsOver)
                return;
            if (error is null)
            {
                GetRemainingData();
                return;
            }

            Log.Warning("Error in getInitData: " + JsonConvert.SerializeObject(error.GetApiError()));
            ShowInitDataFailure(error);
        });
    }

    private async void GetRemainingData()
    {
        // A null answer becomes an empty list, with which showNotices goes straight to the menu.
        var notices = await Ask<List<Notice>>(Api.GetPopUpNotices) ?? [];
        var storeItems = await Ask<List<StoreItemDTO>>(Api.GetShopPackages);
        var dice = await Ask<List<StoreDiceDTO>>(Api.GetDices);
        // This request reports only an error, so the lambda adds a null result to fit Ask. Its
        // failure stops the chain like the others.
        await Ask<object>(onResult => Api.GetWOFItem(error => onResult(error, null)));
        var outdated = await VeskClient.Instance.IsOutdatedAsync() || Menu.IsBelowMinimumVersion;
        // Ask drops late answers itself, but the version check is awaited directly, so start-up
        // may have been left in the meantime.
        if (IsOver)
            return;
        if (outdated)
        {
            DemandUpdate();
            return;
        }

        Catalog.instance.SetStoreItems(storeItems);
        Catalog.instance.SetDicePackages(dice);
        // Comes after the version check, so a player who must update is not counted as logged in.
        // The login time it reports runs until this moment, data requests included.
        RecordLogin();
        statusMsg = "";
        // True means that the offer takes over, so neither the notices nor the menu is started
        // from here.
        if (await OfferUnfinishedMatch(notices))
            return;
        Run(showNotices(notices, LoadToMenu, ignoreActions: false));
    }

    private static void RecordLogin()
    {
        AnalyticsHandler.OnLoginSuccess();
        if (Auth.IsInParadise)
            AnalyticsHandler.Register(UserProfile.instance.userId);
        else
            AdController.Instance.InitializeSdk();
        UpdateLastLoginTime();
        SetTutorialStatus();
        // Asked again at each login until the flag says that the data was sent.
        if (!Legacy.Config.HasMetrixDataSent)
            AnalyticsHandler.GetAttributionUserData();
    }

    /// <summary>
    /// One request of the chain. If it fails, or start-up has been left, the task never ends and so the chain stops.
    /// </summary>
    private Task<T?> Ask<T>(Action<Action<ApiException?, T?>> request) where T : class
    {
        var answer = new TaskCompletionSource<T?>();
        request((error, result) =>
        {
            if (IsOver)
                return;
            if (error is null)
                answer.TrySetResult(result);
            else
                ShowFailure(error.Message, PlayOfflineButton);
        });
        // Returned while the request may still be running; the callback completes it later.
        // TrySetResult ignores a second successful answer, where SetResult would throw.
        return answer.Task;
    }
}
