/*
 * Fetches news and inbox letters, shows them in tabs beside the FAQ, and keeps the unread numbers
 * on the tabs and on the menu. Init must be called once the page is built: it starts the listening
 * through InboxSubscription and makes the first requests, even if the page is never opened. Each
 * answer replaces currentNews or currentMessages and ends in RefreshTab, which updates the numbers
 * and rebuilds that list. Disabling the page marks everything as read, on the server for news and
 * in a local preference for the inbox.
 */
using APIConnector;
using Kiv.Common;
using Newtonsoft.Json;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using VESKAPIConnector;

namespace Tolvaran.Social;

/// <summary>The news page. It keeps the menu's news badge up to date, and counts everything as read when it is closed.</summary>
public sealed partial class NewsLetter : Component
{
    /// <summary>
    /// These are indexes into tabs and containers, and the first two also into tabNotifs, which has
    /// no entry for the FAQ because that tab carries no badge.
    /// </summary>
    public const int NewsTab = 0, InboxTab = 1, FaqTab = 2;

    private const string InboxReadKey = "NewsLetter.LastInboxRead";
    private const float BloomPause = 2;

    public List<RaisedTab> tabs = [];
    public Node[] containers = [];
    public NotificationIcon[] tabNotifs = new NotificationIcon[2];
    public NotificationIcon notification = null!;
    public Node newsContainer = null!, inboxContainer = null!;
    public CurrencyItem currency = null!;

    /// <summary>The logo and the web site's address.</summary>
    public Node imprint = null!;

    public Label _supportMailText = null!;

    private List<News> currentNews = [];
    private List<InboxMessage> currentMessages = [];
    private int unreadNewsCount;
    /// <summary>
    /// The running animation of the menu's news icon; null until something unread has been seen.
    /// </summary>
    private Routine? bloom;

    private static DateTime LastInboxRead => Config.GetPref(InboxReadKey, DateTime.MinValue);

    /// <summary>
    /// Strictly later, because OnDisable stores the date of the newest letter itself: that letter
    /// must then count as read. AsNews draws the line at the same place with its &lt;=.
    /// </summary>
    private int UnreadInboxCount => currentMessages.Count(message => message.createdAt > LastInboxRead);

    /// <summary>
    /// Starts keeping the badge. The menu builds the page again after a change of language, and the new page takes over the
    /// listening of the one before.
    /// </summary>
    public void Init()
    {
        // The old subscription goes first, since its OnDestroy sets OnInboxMessagesChanged to null
        // and would cut off the new page if it ran afterwards.
        Menu.Instance.Node.Get<InboxSubscription>()?.Destroy();
        Menu.Instance.Node.With(new InboxSubscription(this, ApiConnector.Instance));
        RefreshNews();
        RefreshInbox();
    }

    public void RefreshNews() => ApiConnector.Instance.GetNews((error, news) =>
    {
        if (error is not null)
        {
            Log.Warning(error.Message);
            return;
        }

        // The work on the answer runs inside Attempt, so a null list or a broken item ends as a
        // warning in the log and not as an exception in the connector's callback.
        Attempt("cant refresh news : ", () =>
        {
            currentNews = [.. news!.OrderByDescending(item => item.createdAt)];
            unreadNewsCount = currentNews.Count(item => !item.isRead);
            RefreshTab(NewsTab);
        });
    });

    public void RefreshInbox() => ApiConnector.Instance.GetInboxMessages((error, messages) =>
    {
        if (error is not null)
            Log.Warning(JsonConvert.SerializeObject(error.GetApiError()));
        else
            Attempt("cant refresh inbox : ", () => ShowInbox(messages!));
    });

    /// <summary>
    /// Adds one pushed letter without asking the server for the whole inbox again. The sort is
    /// stable, so a letter with the same date as an older entry lands after it.
    /// </summary>
    public void NewInboxMessageReceived(InboxMessage message) => Attempt(
        "cant add new inbox message : ",
        () => ShowInbox(currentMessages.Append(message).OrderByDescending(item => item.createdAt)));

    public void SwitchTab(int tabIndex)
    {
        RaisedTab.Choose(tabs, tabIndex);
        for (var i = 0; i < containers.Length; i++)
            containers[i].Active = i == tabIndex;
    }

    protected override void OnCreate() => SwitchTab(NewsTab);

    protected override void OnEnable()
    {
        // In any other language the FAQ tab is hidden and its asset is not loaded.
        FAQTab.Active = Localize.CurrentLanguage == Localize.Language.persian;
        if (FAQTab.Active)
            loadFAQ();
        imprint.Active = OwnAccount.InHomeRegion;
        _supportMailText.Text = VeskKit.Internal.Config.Instance.GetCurrentProfile().supportUrl ?? "";
    }

    protected override void OnDisable()
    {
        // Max throws on an empty list of dates, so both lists are checked before the newest date
        // is taken.
        if (currentNews.Count > 0)
        {
            currentNews.ForEach(item => item.isRead = true);
            unreadNewsCount = 0;
            // The date of the newest item is sent, not a list of items. The connector may already
            // be gone when the page is disabled.
            ApiConnector.Instance?.SetNewsRead(currentNews.Max(item => item.createdAt));
        }

        if (currentMessages.Count > 0)
            Config.SetPref(InboxReadKey, currentMessages.Max(message => message.createdAt));
        // Rebuilds the lists after the read marks are set, so the highlights last for the whole
        // visit and are gone at the next one. It is skipped when the menu is missing or not shown.
        if (Menu.Instance is { Node.IsShown: true })
        {
            RefreshTab(NewsTab);
            RefreshTab(InboxTab);
        }
    }

    /// <summary>
    /// Gives a letter the shape of a news item so that both tabs can share NewsLayout.Entry. The
    /// result is a fresh object on each refresh, so isRead is worked out anew from the stored date.
    /// </summary>
    private static News AsNews(InboxMessage message) => new()
    {
        title = $"{message.sender} - {message.title}",
        message = message.body,
        createdAt = message.createdAt,
        isRead = message.createdAt <= LastInboxRead,
        buttons = message.buttons,
    };

    /// <summary>What the server sends may be malformed in any way, and the page then keeps what it showed.</summary>
    private void Attempt(string complaint, Action update)
    {
        // Answers from the server may arrive after the page has been destroyed, and its nodes can
        // no longer be filled.
        if (IsDestroyed)
            return;
        try
        {
            update();
        }
        catch (Exception error)
        {
            Log.Warning($"{complaint}\n{error.Message}");
        }
    }

    private void ShowInbox(IEnumerable<InboxMessage> messages)
    {
        // The copy is complete before the field is replaced, which matters because
        // NewInboxMessageReceived passes a lazy query that still reads the old list.
        currentMessages = [.. messages];
        RefreshTab(InboxTab);
    }

    private void RefreshTab(int tabIndex)
    {
        AudioManager.PlayClick();
        refreshNotifNumber();
        var (container, items) =
            tabIndex == NewsTab ? (newsContainer, currentNews) : (inboxContainer, [.. currentMessages.Select(AsNews)]);
        // The placeholder goes only into the local list. currentNews stays empty, so closing the
        // page does not report the placeholder's date to the server as read.
        if (tabIndex == NewsTab && items.Count == 0)
            items = [new News { createdAt = Clock.LocalNow, message = Localize.Get("No news"), isRead = true }];

        // All new rows are built before the old ones are destroyed. If one item throws here,
        // Attempt catches it and the container still shows its former rows.
        Node[] rows = [.. items.Select(NewsLayout.Entry)];
        container.DestroyChildren();
        container.Add(rows.Length > 0 ? rows : [States.Empty(Icons.Mail, Localize.Get("Your inbox is empty"))]);
    }

    private void refreshNotifNumber()
    {
        var unreadInbox = UnreadInboxCount;
        tabNotifs[NewsTab].SetNumber(unreadNewsCount);
        tabNotifs[InboxTab].SetNumber(unreadInbox);
        notification.SetNumber(unreadInbox + unreadNewsCount);
        // Started only while bloom is null, so repeated refreshes do not stack animations. Without
        // a coroutine host it stays null, and a later refresh tries again.
        if (unreadInbox + unreadNewsCount > 0)
            bloom ??= CoroutineHost.Instance?.Run(Menu.Instance.bloomRepeatedly(Menu.Instance.newsLetterIcon, BloomPause));
    }

    /// <summary>
    /// It sits on the menu itself, because a page that was never shown does not hear of its own end; the badge's blooming
    /// ends with it, so that a page built after it does not bloom the badge twice over.
    /// </summary>
    private sealed class InboxSubscription(NewsLetter page, ApiConnector facade) : Component
    {
        protected override void OnCreate()
        {
            // This one is a plain assignment and holds a single listener, while the event below is
            // added to. OnDestroy therefore sets the first to null and removes only its own
            // handler from the second.
            facade.OnInboxMessagesChanged = page.RefreshInbox;
            (facade as VESKApiConnector)?.OnInboxMessageReceived += page.NewInboxMessageReceived;
        }

        protected override void OnDestroy()
        {
            facade.OnInboxMessagesChanged = null;
            (facade as VESKApiConnector)?.OnInboxMessageReceived -= page.NewInboxMessageReceived;
            page.bloom?.Stop();
        }
    }
}
