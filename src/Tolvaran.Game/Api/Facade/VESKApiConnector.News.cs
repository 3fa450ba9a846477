/*
 * Fetches pop-up notices and news through one request type, and keeps the inbox as two lists:
 * messages the app makes and messages the server sent. Once the server's list is held, the inbox
 * is answered from memory. That list goes back to null when initial data is applied or the account
 * is forgotten, so the next request fetches again. The read state of news is one stored date, not
 * a mark for each item.
 */
using APIConnector;
using Kiv.Common;
using VeskKit.Models;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    private const string NewsReadKey = "KivApiConnector.News.Last";
    private const int PopUpNoticeType = 0;
    private const int NewsNoticeType = 1;

    /// <summary>Messages that the app makes itself. They are not stored.</summary>
    private readonly List<InboxMessage> localInboxMessages = [];

    /// <summary>The server's messages: fetched once for each start-up, then kept up to date by pushes.</summary>
    private List<InboxMessage>? inboxMessages;

    public override void GetPopUpNotices(Action<ApiException?, List<Notice>?> onResult) =>
        Ask("GetNoticePopUp", onResult, (ok, fail) => Server.GetNotices(NoticesRequest(PopUpNoticeType), ok, fail));

    public override void GetNews(Action<ApiException?, List<News>?> onResult)
    {
        var last = Config.GetPref(NewsReadKey, DateTime.MinValue);
        Send<List<News>>(
            "GetNotice",
            (ok, fail) => Server.GetNews(NoticesRequest(NewsNoticeType), ok, fail),
            news =>
            {
                // One date decides for the whole list: with last at day 5, items of days 4 and 5
                // count as read and an item of day 6 does not.
                news.ForEach(item => item.isRead = last >= item.createdAt);
                onResult(null, news);
            },
            error => onResult(error, null));
    }

    public override void SetNewsRead(DateTime last) => Config.SetPref(NewsReadKey, last);

    public override void GetInboxMessages(Action<ApiException?, List<InboxMessage>?> onResult)
    {
        if (inboxMessages is not null)
        {
            // Local messages come first. The caller gets a new list, so adding to it or removing
            // from it leaves the two stored lists alone.
            onResult(null, [.. localInboxMessages, .. inboxMessages]);
            return;
        }

        Send<List<InboxMessage>?>(
            "getinbox",
            (ok, fail) => Server.GetInboxMessage(ok, fail),
            messages =>
            {
                if (messages is null)
                {
                    onResult(ApiException.UnknownError, null);
                    return;
                }

                inboxMessages = messages;
                // With the list stored, this second call takes the branch above, which merges in
                // the local messages.
                GetInboxMessages(onResult);
            },
            error => onResult(error, null));
    }

    public override bool HasLocalInboxMessage(string id) => localInboxMessages.Exists(message => message.id == id);

    public override void AddLocalInboxMessage(InboxMessage message)
    {
        localInboxMessages.Add(message);
        OnInboxMessagesChanged?.Invoke();
    }

    public override void RemoveLocalInboxMessage(string id) => localInboxMessages.RemoveAll(message => message.id == id);

    private NoticesDataRequest NoticesRequest(int type) =>
        new() { NoticeType = type, Platform = CurrentPlatform.ToString(), ClientVersion = Device.AppVersion };
}
