/*
 * Sends the requests about the player and the app's surroundings: clock, news, start-up data,
 * profile, friends, inbox and settings. Apart from GetUTC, the methods pass a code, a payload and
 * a new callback entry to Send and return at once; the outcome arrives later through callback or
 * onError. Pending entries share the CallBacks list, where the code decides which of them an
 * answer may go to.
 */
using Newtonsoft.Json.Linq;
using VeskKit.Internal;
using static APIConnector.MethodType;

namespace APIConnector;

public sealed partial class ServerServices
{
    /// <summary>
    /// The task ends 3 seconds after sending, whether or not an answer came. An answer after 1
    /// second runs callback then, while the awaiting caller resumes at 3; one after 5 seconds still
    /// runs callback, but later than the code behind the await. A finished task is therefore no
    /// proof that the time is known.
    /// </summary>
    public Task GetUTC(Action<DateTime> callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        SendAndLinger(UTC, "", new UTCCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Takes the same request type as GetNotices, but NOTICES_NEWS and NOTICES_POPUP are matched
    /// separately, so the two lists cannot be swapped when both are pending.
    /// </summary>
    public void GetNews(NoticesDataRequest noticesdata, Action<List<News>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(NOTICES_NEWS, noticesdata, new NewsCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback may receive null, so start-up code must not take the data for granted.
    /// </summary>
    public void GetInitData(InitDataRequest request, Action<InitData?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_INIT_DATA, request, new InitDataCallBack(callback), onError, hasTimeOut, miliSecond);

    public void EditName(string userName, Action<EditNameResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(EDIT_NAME, userName, new EditNameCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ReportChat(JToken report, Action<bool?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CHAT_REPORT, report, new ReportChatCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// EmptyRsponseCallBack serves several requests here whose callback takes no data. A new entry
    /// is needed per call, because Send stores Type and OnError on it, and its State follows that
    /// one transmission.
    /// </summary>
    public void UpdateTutorialStep(JToken step, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(UPDATE_TUTORIAL_STEP, step, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetInboxMessage(Action<List<InboxMessage>?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_INBOX_MESSAGES, "", new GetInboxCallBack(callback), onError, hasTimeOut, miliSecond);

    public void RegisterFCMToken(string token, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(REGISTER_FCM_TOKEN, token, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetRemoteSetting(Action<JObject> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_REMOTE_SETTINGS, "", new GetRemoteSettingCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetProfile(Action<QuorbexGameCenter.DUVProfile> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_PROFILE, "", new GetProfileCallBack(callback), onError, hasTimeOut, miliSecond);

    public void TrackUserData(TrackerData trackerData, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(TRACK_USER_DATA, trackerData, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetFriends(Action<List<BasicUserProfile>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_FRIENDS, "", new GetFriendsCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The value to send stands after the two delegates, unlike the payload of the other methods,
    /// and has no default.
    /// </summary>
    public void GetFriendsOnline(Action<Dictionary<string, FriendStatus>> callback, Action<string?> onError, int value,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CHECK_FRIEND_STATUS, value, new CheckFriendOnlineCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The result list may be null here, whereas GetFriends declares one that is not, so a handler
    /// shared by both needs the null check.
    /// </summary>
    public void SearchUsers(SearchUsersRequest request, Action<List<BasicUserProfile>?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(SEARCH_USERS, request, new SearchUsersCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback brings no new list; a caller that shows friends has to update its own copy or
    /// call GetFriends again.
    /// </summary>
    public void EditFriends(EditFriendRequest request, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(EDIT_FRIENDS, request, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetNotices(NoticesDataRequest noticesdata, Action<List<Notice>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(NOTICES_POPUP, noticesdata, new GetNoticesCallBack(callback), onError, hasTimeOut, miliSecond);
}
