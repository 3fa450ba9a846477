/*
 * Declares the facade's social operations: notices and inbox, friends, leagues and clans. The
 * bodies do nothing, apart from one that returns false and one that returns a finished task, so a
 * callback is answered only by an override in a subclass such as VESKApiConnector. A new operation
 * therefore needs both a declaration here and an override there, or its caller waits for an answer
 * that never comes. Callbacks take the error first, and the result counts only when that error is
 * null.
 */
using VeskKit.Models;
using static APIConnector.ClanDTOs;

namespace APIConnector;

public partial class ApiConnector
{
    public virtual void GetPopUpNotices(Action<ApiException?, List<Notice>?> onResult) { }
    public virtual void GetNews(Action<ApiException?, List<News>?> onResult) { }
    /// <summary>
    /// Without a callback, the caller cannot learn whether the date was stored.
    /// </summary>
    public virtual void SetNewsRead(DateTime last) { }
    public virtual void GetInboxMessages(Action<ApiException?, List<InboxMessage>?> onResult) { }
    /// <summary>
    /// This default keeps no messages, so an id passed to AddLocalInboxMessage still reads as
    /// absent. An override that does keep them has to raise OnInboxMessagesChanged on adding and
    /// removing, since listeners learn of changes that way.
    /// </summary>
    public virtual bool HasLocalInboxMessage(string id) => false;
    public virtual void AddLocalInboxMessage(InboxMessage message) { }
    public virtual void RemoveLocalInboxMessage(string id) { }

    /// <summary>
    /// The callback gets a bool and no list, so the friends themselves have to be read from
    /// elsewhere.
    /// </summary>
    public virtual void GetFriends(Action<ApiException?, bool> onResult) { }
    public virtual void AddFriend(BasicUserProfile user, Action<ApiException?, bool> onResult) { }
    public virtual void RemoveFriend(string userId, Action<ApiException?, bool> onResult) { }

    public virtual void SearchUsers(
        string keyword, int page, int pageSize, Action<ApiException?, List<BasicUserProfile>?> onResult)
    { }

    /// <summary>The task ends when the report has been sent, not when it is answered.</summary>
    public virtual Task ReportPlayer(
        string userId, string reportedUserId, string? roomId, DateTime reportOn, Action<ApiException?, bool> onResult) =>
        Task.CompletedTask;

    /// <summary>
    /// Protected, so screens cannot call it; only this class and its subclasses can start a
    /// refresh.
    /// </summary>
    protected virtual void refreshFriendsOnlineStatus(
        Dictionary<string, FriendStatus> onlineStats, Action<ApiException?, Dictionary<string, FriendStatus>?> onResult)
    { }

    public virtual void GetLeaderboard(string id, Action<ApiException?, TolvaranLeaderboard?> onResult) { }
    public virtual void LeagueGetActive(Action<ApiException?, LeagueDTOs.ActiveLeagueDTO?> onResult) { }
    public virtual void LeagueGetData(Action<ApiException?, LeagueDTOs.PlayerLeagueDataDTO?> onResult) { }
    /// <summary>
    /// The number is zero when there is an error, so test the error before using it.
    /// </summary>
    public virtual void LeagueJoin(Action<ApiException?, int> onResult) { }
    public virtual void LeagueGetGoldenLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) { }
    public virtual void LeagueGetGroupsLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) { }
    public virtual void LeagueClaimGoldenPrize(Action<ApiException?, LeagueDTOs.LeagueGoldenClaimPrize?> onResult) { }
    public virtual void LeagueClaimGroupPrize(Action<ApiException?, LeagueDTOs.LeaguePrizeClaimResult?> onResult) { }
    /// <summary>
    /// A separate virtual method from LeagueJoin, and it reports an error only, with no number.
    /// Overriding one leaves the other without effect.
    /// </summary>
    public virtual void JoinLeague(Action<ApiException?> onResult) { }
    /// <summary>
    /// The model is named here without the LeagueDTOs prefix that LeagueGetGroupsLeaderboard uses.
    /// Check which type each name resolves to before exchanging the two.
    /// </summary>
    public virtual void GetGroupLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) { }
    public virtual void GetGoldenLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) { }
    public virtual void CLeagueClaimGoldenPrize(Action<ApiException?, LeagueGoldenPrizeClaimResult?> onResult) { }

    public virtual void ClanSearch(string text, Action<ApiException?, List<ClanRowViewDTO>?> onResult) { }
    public virtual void ClanGetClans(Action<ApiException?, DefaultClansSceneDTO?> onResult) { }
    public virtual void ClanGetJoinRequests(int clanId, Action<ApiException?, List<ClanRequestDTO>?> onResult) { }
    public virtual void ClanJoin(int clanId, Action<ApiException?, bool> onResult) { }
    /// <summary>
    /// Unlike ClanJoin, this gets no clan id, so the override must find out for itself which
    /// request to withdraw.
    /// </summary>
    public virtual void ClanCancelJoin(Action<ApiException?, bool> onResult) { }
    /// <summary>
    /// As with LeagueJoin, a zero comes with an error and is not a usable result then.
    /// </summary>
    public virtual void ClanCreate(CreatClanRequestDTO clanCreateRequest, Action<ApiException?, int> onResult) { }
    public virtual void ClanGetSettings(Action<ApiException?, ClanSetting?> onResult) { }
    public virtual void ClanRejectOrConfirmJoin(ClanRejectOrConfirmJoinRequest request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanGetPlayerInfo(string userId, Action<ApiException?, UserClanInfo?> onResult) { }
    public virtual void ClanGetClanInfo(int clanId, Action<ApiException?, ClanCardViewDTO?> onResult) { }
    public virtual void ClanGetMine(Action<ApiException?, FullClanViewDTO?> onResult) { }
    public virtual void ClanChangeMemberAccess(ClanChangeMemberAccessRequest request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanEdit(ClanEditRequest request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanKickMember(ClanKickMemberRequest request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanDelete(int clanId, Action<ApiException?, bool> onResult) { }
    public virtual void ClanPurchaseShape(ClanPurchaseShapeRequest request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanLeave(int clanId, Action<ApiException?, bool> onResult) { }
    public virtual void ClanGetChat(int clanId, Action<ApiException?, List<ClanDTOs.Chat>?> onResult) { }
    /// <summary>
    /// No clan id is passed beside the message, unlike in ClanGetChat, so the override must take
    /// the clan from the message or from its own state.
    /// </summary>
    public virtual void ClanSendChatMessage(ClanDTOs.Chat request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanGetMembersStatus(Action<ApiException?, List<ClanMemberStatus>?> onResult) { }
}
