/*
 * Declares the overridable calls for the session, account, shop, inbox, friends, matches, leagues
 * and clans. Most bodies are empty, so on the base class their callbacks are not run, and a caller
 * that goes on only from the callback stops there. CheckForcedServerMessage and
 * RequestLegacyRecovery are different and answer at once, before they return. The class's own
 * methods build on some of these: GetFriendsOnlineStatus on refreshFriendsOnlineStatus, and
 * CheckProPrize on the three local inbox methods, so an override has to keep what those callers
 * rely on.
 */
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using UI.CoOpFriendly;
using VeskKit.Models;
using static APIConnector.ClanDTOs;
using static VeskKit.Internal.QuorbexGameCenter;

namespace APIConnector;

// The service operations. Here they do nothing; VESKApiConnector gives them their live behaviour.
// A callback gets the error first (null on success), then the result (null, false or zero with an error).
public partial class ApiConnector
{
    #region Session

    public virtual bool isLoggedIn => false;

    /// <summary>Connects and loads the profile and the catalog. The result is the notices still to show.</summary>
    public virtual void GetInitData(Action<ApiException?, List<Notice>?> onResult) => gotInitData = true;

    /// <summary>
    /// Answers null, meaning no error, before returning, so a caller's next step can run inside
    /// this call.
    /// </summary>
    public virtual void CheckForcedServerMessage(Action<ApiException?> onResult) => onResult(null);
    /// <summary>
    /// Goes through the virtual check, so overriding CheckForcedServerMessage changes this too. The
    /// empty callback drops the error, and the caller does not learn of it.
    /// </summary>
    public virtual void OnMenuLoaded() => CheckForcedServerMessage(_ => { });
    /// <summary>
    /// Hands back the caller's own token, the same object and not a copy, so changing the result
    /// changes the default too.
    /// </summary>
    public virtual JToken GetRemoteSettings(string key, JToken defaultValue) => defaultValue;
    public virtual void updateUtc() { }
    public virtual void Login(string userId, string password, Action<ApiException?, bool> onResult) { }
    /// <summary>
    /// With no callback, the task is the only sign of the outcome. The completed task here lets an
    /// awaiting caller go on at once, with nothing signed up.
    /// </summary>
    public virtual Task SignUp() => Task.CompletedTask;
    /// <summary>
    /// The default for keepClient is taken from the type of the caller's variable, so an override
    /// has to declare the same default.
    /// </summary>
    public virtual void Logout(Action? onResult, bool keepClient = false) { }
    public virtual void ForceClose() { }
    protected virtual void registerPushToken(string token) { }

    #endregion

    #region Account

    public virtual bool IsUsernameChangeLimited => false;
    public virtual bool IsEmailVerificationRequired() => false;
    public virtual void EditUsername(string newUsername, Action<ApiException?> onResult) { }
    public virtual void EditEmail(string email, Action<ApiException?, LinkEmailResponse?> onResult) { }
    public virtual void EditPhoneNumber(string phoneNumber, Action<ApiException?, LinkPhoneResponse?> onResult) { }
    public virtual void VerifyEmail(string verificationToken, Action<ApiException?, bool> onResult) { }
    public virtual void VerifyPhoneNumber(string smsToken, Action<ApiException?, bool> onResult) { }
    public virtual void LinkTelegram(Action<ApiException?, bool> onResult) { }
    public virtual void UpdateTutorialStep() { }

    /// <summary>
    /// Three strings stand in a row, so swapped arguments still compile and their order needs care
    /// at each call.
    /// </summary>
    public virtual void SendTrackerData(
        string acquisitionSource, string acquisitionCampaign, string acquisitionAdSet, Action<ApiException?, bool> onResult)
    { }

    #endregion

    #region Recovery

    /// <summary>
    /// Builds a new list on each call, so a caller may change it. In the home region it is email,
    /// then phone; elsewhere it is email alone.
    /// </summary>
    public virtual List<RecoveryMethod> GetAvailableRecoveryMethods() =>
        InHomeRegion ? [RecoveryMethod.Email, RecoveryMethod.Phone] : [RecoveryMethod.Email];

    /// <summary>
    /// False for every method, including those that GetAvailableRecoveryMethods offers, so an
    /// override has to enable each one it can serve through RequestSsoRecovery.
    /// </summary>
    public virtual bool IsSsoSupported(RecoveryMethod method) => false;
    public virtual void RequestSsoRecovery(RecoveryMethod method, Action<ApiException?, OldRecoveryRsponse?> onResult) { }

    public virtual void RequestRecovery(
        string email, string phone, string telegramUsername, Action<ApiException?, OldRecoveryRsponse?> onResult)
    { }

    /// <summary>
    /// Null for both arguments means that there was no error and also nothing recovered, so a
    /// caller has to test the result as well as the error. The token, such as one from
    /// LoadLegacyToken, is not looked at here.
    /// </summary>
    public virtual void RequestLegacyRecovery(string legacyToken, Action<ApiException?, OldRecoveryRsponse?> onResult) =>
        onResult(null, null);

    public virtual void LoginWithTempPassword(string address, string method, string temppass, Action<ApiException?, bool> onResult) { }

    #endregion

    #region Shop

    public virtual void GetShopItems(Action<ApiException?, StoreItems?> onResult) { }
    public virtual void GetShopPackages(Action<ApiException?, List<StoreItemDTO>?> onResult) { }
    public virtual void GetDices(Action<ApiException?, List<StoreDiceDTO>?> onResult) { }
    /// <summary>
    /// Passes on only an error, so after a success the caller has to read the item from elsewhere,
    /// not from the callback.
    /// </summary>
    public virtual void GetWOFItem(Action<ApiException?> onResult) { }

    /// <summary>Calls neither callback for a part that the player owns.</summary>
    public virtual void BuyPiecePart(PiecePartType type, int id, Action? onResult, Action<ApiException>? onError = null) { }

    /// <summary>Calls neither callback for a die that the player owns.</summary>
    public virtual void BuyDie(PurchaseDiceRequest purchaseRequest, Action? onResult, Action<ApiException>? onError = null) { }

    /// <summary>Buys the parts the player lacks, then wears all three. After a refused purchase nothing is worn.</summary>
    public virtual void CustomizePiece(int shape, int sigil, int gem, Action? onResult, Action<ApiException>? onError = null) { }

    /// <summary>
    /// A null callback is the default, so an override has to test for it before the call, and a
    /// caller that leaves it out hears of no failure.
    /// </summary>
    public virtual void BuyChatPackage(int id, Action<ApiException?>? onResult = null) { }
    public virtual void EquipDie(int id, Action<ApiException?>? onResult = null) { }

    #endregion

    #region Rewards

    public virtual void UseGiftCode(string code, Action<ApiException?, int?> onResult) { }
    public virtual void UseReferralCode(string referralCode, Action<ApiException?, bool> onResult) { }
    public virtual void WatchVideo(Action<ApiException?, bool> onResult) { }
    /// <summary>
    /// Success and failure have separate callbacks, unlike ClaimFreePackage, where a null error
    /// means success. A caller that passes only onResult is not told of a refusal.
    /// </summary>
    public virtual void ClaimProPrize(Action? onResult, Action<ApiException>? onError = null) { }
    public virtual void ClaimWheelOfFortune(Action<ApiException?>? onResult = null) { }
    public virtual void ClaimFreePackage(Catalog.FreePackage pack, Action<ApiException?>? onResult = null) { }

    #endregion

    #region News and inbox

    public virtual void GetPopUpNotices(Action<ApiException?, List<Notice>?> onResult) { }
    public virtual void GetNews(Action<ApiException?, List<News>?> onResult) { }
    public virtual void SetNewsRead(DateTime last) { }
    public virtual void GetInboxMessages(Action<ApiException?, List<InboxMessage>?> onResult) { }
    /// <summary>
    /// CheckProPrize asks this before it adds a message. With false as the fixed answer, it tries
    /// to add one on every check while the prize is ready.
    /// </summary>
    public virtual bool HasLocalInboxMessage(string id) => false;
    /// <summary>
    /// An override has to raise OnInboxMessagesChanged itself, since CheckProPrize leaves that to
    /// it after adding.
    /// </summary>
    public virtual void AddLocalInboxMessage(InboxMessage message) { }
    /// <summary>
    /// CheckProPrize removes ids without asking whether they are there, so an override has to
    /// accept an unknown id. When the prize is not ready, CheckProPrize raises the change event
    /// itself after removing both messages.
    /// </summary>
    public virtual void RemoveLocalInboxMessage(string id) { }

    #endregion

    #region Friends

    public virtual void GetFriends(Action<ApiException?, bool> onResult) { }
    public virtual void AddFriend(BasicUserProfile user, Action<ApiException?, bool> onResult) { }
    public virtual void RemoveFriend(string userId, Action<ApiException?, bool> onResult) { }
    public virtual void SearchUsers(string keyword, int page, int pageSize, Action<ApiException?, List<BasicUserProfile>?> onResult) { }

    /// <summary>The task ends when the report has been sent, not when it is answered.</summary>
    public virtual Task ReportPlayer(
        string userId, string reportedUserId, string roomId, DateTime reportOn, Action<ApiException?, bool> onResult) =>
        Task.CompletedTask;

    /// <summary>
    /// GetFriendsOnlineStatus passes its new cache map as onlineStats and, on success, keeps
    /// whatever map comes back, or an empty one for null. The cache counts as fresh only if it has
    /// as many entries as there are friends and holds each friend's id, so an override that gives
    /// two entries for three friends makes the next call ask the server again.
    /// </summary>
    protected virtual void refreshFriendsOnlineStatus(
        Dictionary<string, FriendStatus> onlineStats, Action<ApiException?, Dictionary<string, FriendStatus>?> onResult)
    { }

    #endregion

    #region Matchmaking

    /// <summary>Searches for a match. <paramref name="onUpdate"/> gets the seconds left and the players found so far.</summary>
    public virtual void RequestMatch(
        EventGame? eventGame,
        Match match,
        Action<ApiException?, NetworkMatch?> onResult,
        Action<int, List<GamePlayUserProfile>>? onUpdate = null)
    { }

    public virtual void RequestEventMatch(
        int matchId, Action<ApiException?, NetworkMatch?> onResult, Action<int, List<GamePlayUserProfile>>? onUpdate = null)
    { }

    public virtual void RemoveRequestMatchCallBack() { }
    public virtual void JoinMatch(NetworkMatch nmatch, Action<ApiException?, string?> onResult) { }
    /// <summary>
    /// The callback may be null but has no default, so a caller with no interest in the answer has
    /// to pass null outright.
    /// </summary>
    public virtual void LeaveMatchMaking(Action<ApiException?, bool>? onResult) { }
    public virtual void CheckRecoveryRoom(Action<ApiException?, CheckRecoveryRoomRespond?> onResult) { }

    #endregion

    #region Friendly matches

    public virtual void RequestFriendlyMatch(List<GamePlayUserProfile> users, Action<ApiException?, MatchInvitation?> onResult) { }
    public virtual void GetInvitations(Action<ApiException?, List<MatchInvitation>?> onResult) { }

    /// <summary>Has no effect: an invitation is withdrawn through its own <see cref="MatchInvitation.Cancel"/>.</summary>
    public virtual void CancelFriendlyMatch(Action<ApiException?, bool>? onResult) { }

    #endregion

    #region Co-op with a friend

    public virtual void SubCoFriendlyListeners() { }
    public virtual void RemoveCoFriendlyListeners() { }
    public virtual void SendCoFriendlyInvitation(string friendUserId, Action<ApiException?, CoFriendlyInvitationModel?> onResult) { }
    public virtual void CancelCoFriendlyInvitation(CancelInvitationDTO invitation, Action<ApiException?, bool> onResult) { }
    public virtual void RejectCoFriendlyInvitation(string requestId, Action<ApiException?, bool> onResult) { }
    public virtual void ConfirmCoFriendlyInvitation(string requestId, Action<ApiException?, InvitationUserProfile?> onResult) { }
    public virtual void GetCoFriendlyInvitations(string userId, Action<ApiException?, List<CoFriendlyInvitationModel>?> onResult) { }
    public virtual void CancelCoFriendlyMatchmaking(Action<ApiException?, bool> onResult) { }

    #endregion

    #region Leagues and leaderboards

    public virtual void GetLeaderboard(string id, Action<ApiException?, TolvaranLeaderboard?> onResult) { }
    public virtual void LeagueGetActive(Action<ApiException?, LeagueDTOs.ActiveLeagueDTO?> onResult) { }
    public virtual void LeagueGetData(Action<ApiException?, LeagueDTOs.PlayerLeagueDataDTO?> onResult) { }
    /// <summary>
    /// The number is also zero on an error, so the error has to be tested before the number is
    /// used.
    /// </summary>
    public virtual void LeagueJoin(Action<ApiException?, int> onResult) { }
    public virtual void LeagueGetGoldenLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) { }
    public virtual void LeagueGetGroupsLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) { }
    public virtual void LeagueClaimGoldenPrize(Action<ApiException?, LeagueDTOs.LeagueGoldenClaimPrize?> onResult) { }
    public virtual void LeagueClaimGroupPrize(Action<ApiException?, LeagueDTOs.LeaguePrizeClaimResult?> onResult) { }
    /// <summary>
    /// Separate from LeagueJoin, which also gives a number: overriding one leaves the other empty.
    /// </summary>
    public virtual void JoinLeague(Action<ApiException?> onResult) { }
    public virtual void GetGroupLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) { }
    public virtual void GetGoldenLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) { }
    public virtual void CLeagueClaimGoldenPrize(Action<ApiException?, LeagueGoldenPrizeClaimResult?> onResult) { }

    #endregion

    #region Clans

    public virtual void ClanSearch(string text, Action<ApiException?, List<ClanRowViewDTO>?> onResult) { }
    public virtual void ClanGetClans(Action<ApiException?, DefaultClansSceneDTO?> onResult) { }
    public virtual void ClanGetJoinRequests(int clanId, Action<ApiException?, List<ClanRequestDTO>?> onResult) { }
    public virtual void ClanJoin(int clanId, Action<ApiException?, bool> onResult) { }
    /// <summary>
    /// Has no clan id, unlike ClanJoin, so an override has to know by itself which request is
    /// pending.
    /// </summary>
    public virtual void ClanCancelJoin(Action<ApiException?, bool> onResult) { }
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
    /// No clan id is passed beside the message, as it is for ClanGetChat, so an override has to
    /// find the clan in the request or in its own state.
    /// </summary>
    public virtual void ClanSendChatMessage(ClanDTOs.Chat request, Action<ApiException?, bool> onResult) { }
    public virtual void ClanGetMembersStatus(Action<ApiException?, List<ClanMemberStatus>?> onResult) { }

    #endregion
}
