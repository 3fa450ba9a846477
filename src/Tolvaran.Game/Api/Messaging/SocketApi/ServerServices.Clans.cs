/*
 * Sends the clan requests. Each method wraps the caller's callback in a new entry and passes it to
 * Send with an operation code, the payload and the timeout settings. The reply comes back through
 * ClientServices, which finds the entry by that code, so the code, the entry's result type and the
 * type read by the handler must change together. The timeout arguments have defaults here but none
 * in IServerServices, so a caller that holds the interface must pass them.
 */
using static APIConnector.MethodType;

namespace APIConnector;

public sealed partial class ServerServices
{
    /// <summary>
    /// The text goes out as given, neither trimmed nor checked. An empty text equals the "" that
    /// stands for a request without a payload.
    /// </summary>
    public void ClanSearch(string text, Action<List<ClanDTOs.ClanRowViewDTO>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_SEARCH, text, new ClanSearchCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The "" is the agreed payload of a request that has none. Passing null instead would break
    /// that rule of RestSocketModel.
    /// </summary>
    public void ClanGetClans(Action<ClanDTOs.DefaultClansSceneDTO> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_CLANS, "", new ClanGetClansCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The clan id goes in as a bare int, not wrapped in an object. The other methods that take a
    /// clanId do the same.
    /// </summary>
    public void ClanGetJoinRequests(int clanId, Action<List<ClanDTOs.ClanRequestDTO>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_JOIN_REQUESTS, clanId, new ClanGetJoinRequestsCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanJoin(int clanId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_JOIN, clanId, new ClanJoinCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Takes no clan id and sends none, so the request itself does not say which clan is meant.
    /// </summary>
    public void ClanCancelJoin(Action<bool> callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_CANCEL_JOIN, "", new ClanCancelJoinCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The whole DTO is the payload, so renaming one of its serialized members changes what the
    /// server receives.
    /// </summary>
    public void ClanCreate(ClanDTOs.CreatClanRequestDTO request, Action<int> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_CREATE, request, new ClanCreateCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanGetSettings(Action<ClanDTOs.ClanSetting> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_CLAN_SETTING, "", new ClanGetSettingsCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// One operation covers both decisions. The choice has to be inside the request, since the code
    /// is the same for either.
    /// </summary>
    public void ClanRejectOrConfirmJoin(ClanDTOs.ClanRejectOrConfirmJoinRequest request, Action<bool> callback,
        Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_REJECT_OR_CONFIRM_JOIN, request, new ClanRejectOrConfirmJoinCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public void ClanGetPlayerInfo(string userId, Action<ClanDTOs.UserClanInfo> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_PLAYER_INFO, userId, new ClanGetPlayerInfoCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Matching uses the code and not the clanId. A callback that must know which clan was asked
    /// for should capture the id itself.
    /// </summary>
    public void ClanGetClanInfo(int clanId, Action<ClanDTOs.ClanCardViewDTO> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_CLAN_INFO, clanId, new ClanGetClanInfoCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback may get null, which is a success without a clan.
    /// </summary>
    public void ClanGetMine(Action<ClanDTOs.FullClanViewDTO?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_MINE, "", new ClanGetMineCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanChangeMemberAccess(ClanDTOs.ClanChangeMemberAccessRequest request, Action<bool> callback,
        Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_CHANGE_MEMBER_ACCESS, request, new ClanChangeMemberAccessCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanEdit(ClanDTOs.ClanEditRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_EDIT, request, new ClanEditCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanKickMember(ClanDTOs.ClanKickMemberRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_KICK_MEMBER, request, new ClanKickMemberCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Sends at once and asks for no confirmation, so any question to the player must come before
    /// this call.
    /// </summary>
    public void ClanDelete(int clanId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_DELETE, clanId, new ClanDeleteCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanPurchaseShape(ClanDTOs.ClanPurchaseShapeRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_PURCHASE_SHAPE, request, new ClanPurchaseShapeCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanLeave(int clanId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_LEAVE, clanId, new ClanLeaveCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClanGetChat(int clanId, Action<List<ClanDTOs.Chat>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_CHAT, clanId, new ClanGetChatCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback gets a bool and not the stored message, so a caller that shows the chat line
    /// must keep its own Chat object.
    /// </summary>
    public void ClanSendChatMessage(ClanDTOs.Chat chat, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_SEND_CHAT_MESSAGE, chat, new ClanSendChatMessageCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Gives one answer for each call. To follow changes in status, the caller has to send the
    /// request again.
    /// </summary>
    public void ClanGetMembersStatus(int clanId, Action<List<ClanDTOs.ClanMemberStatus>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLANV2_GET_MEMBERS_STATUS, clanId, new ClanGetMembersStatusCallBack(callback), onError, hasTimeOut, miliSecond);
}
