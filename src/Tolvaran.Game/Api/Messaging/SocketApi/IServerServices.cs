/*
 * Declares the requests the game can send over the socket API, with typed parameters and typed
 * success callbacks, so that callers need to know neither operation codes nor JSON. As its clan
 * methods show, ServerServices turns a call into a code, a payload and a pending entry.
 * ClientServices later takes that entry by the code of the reply and runs one of the two
 * callbacks. A refusal reaches onError with the reply's errorMessage, which may be null, and an
 * unreadable answer reaches it with a localized text. A new operation also needs a handler for its
 * code, because DataRecived logs a reply without one and runs neither callback.
 */
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using UI.CoOpFriendly;
using VeskKit.Internal;
using VeskKit.Models;

namespace APIConnector;

/// <summary>
/// One sender for each operation. The outcome comes later, once, through the result callback or the error callback; a returned
/// task says nothing about it.
/// </summary>
public interface IServerServices
{
    /// <summary>
    /// ReplyData.Time, the reader for a DateTime, gives UTC: text without an offset is taken as UTC
    /// already, and 12:00+02:00 becomes 10:00. Convert the value before comparing it with local
    /// time.
    /// </summary>
    Task GetUTC(Action<DateTime> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Shares its request type with GetNotices, but the rows are News here and Notice there. A
    /// change to NoticesDataRequest therefore touches both operations.
    /// </summary>
    void GetNews(NoticesDataRequest noticesdata, Action<List<News>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The callback must cope with null. ReplyData.Optional gives null for null data and for an
    /// empty string, and neither is a refusal, because errorMessage alone decides that.
    /// </summary>
    void GetInitData(InitDataRequest request, Action<InitData?> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void GetTickets(Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void EditName(string userName, Action<EditNameResult> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// A success can carry true, false or null, so compare with true or false instead of treating
    /// the result as a plain bool.
    /// </summary>
    void ReportChat(JToken report, Action<bool?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void UseReferalCode(string referalCode, Action<int?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The result is long? here but int? in UseReferalCode. Keep the callback, the entry class and
    /// the reader on the same type, because the entry is cast to the exact type that its handler
    /// reads.
    /// </summary>
    void UseGiftCode(string giftCode, Action<long?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// A callback without an argument means that the reply's data is not deserialized. An empty
    /// errorMessage is enough for success, whatever the data holds.
    /// </summary>
    void BuyItem(BuyItemRequest request, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void EquipItem(EquipItemRequest request, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClaimWheelOfFortune(Action<ClaimmWheelOfFortuneResponse> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The JToken goes in untyped, so the compiler checks nothing of its shape and the caller must
    /// build the fields that the server expects.
    /// </summary>
    void ClaimFreePackage(JToken package, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClaimProPrize(Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Null is a possible success and is not the same as 0, so a caller should not fold the two
    /// together.
    /// </summary>
    void ClaimVideoAdPrize(JToken provider, Action<int?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void UpdateTutorialStep(JToken step, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetInboxMessage(Action<List<InboxMessage>?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void RegisterFCMToken(string token, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The result stays a raw JSON object. The caller looks up the keys itself, and the indexer of
    /// a JObject gives null for a key that is not there.
    /// </summary>
    void GetRemoteSetting(Action<JObject> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetProfile(Action<QuorbexGameCenter.DUVProfile> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void TrackUserData(TrackerData trackerData, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void RequestMatch(RequestMatch request, Action<TolvaranMatchMakingTracker> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The signature lets trackerId be null. The bool is part of a successful answer: false arrives
    /// through callback, while onError is kept for refusals and unreadable data.
    /// </summary>
    void CancelMatchMaking(string? trackerId, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Takes no callbacks, so unlike the other members it has no way to report an outcome to its
    /// caller.
    /// </summary>
    void Track();
    void GetRoomURL(string roomId, Action<string> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetLeaderBoard(LeaderBoardRequest request, Action<TolvaranLeaderboard> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void CLeagueRequest(Action<CLeagueResult> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void CleagueDetailRequest(Action<CLeagueDetailResult> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void CleaguePrizeClaim(CLeaguePrizeClaim request, Action<CLeaguePrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void GetFriends(Action<List<BasicUserProfile>> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The int value stands between onError and hasTimeOut, so a positional argument list copied
    /// from another member does not fit here.
    /// </summary>
    void GetFriendsOnline(Action<Dictionary<string, FriendStatus>> callback, Action<string?> onError, int value,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// GetFriends delivers the same row type but never declares null. Code that shows both lists
    /// must check for null before it uses this one.
    /// </summary>
    void SearchUsers(SearchUsersRequest request, Action<List<BasicUserProfile>?> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void EditFriends(EditFriendRequest request, Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void RequestFriendlyMatch(JToken data, Action<MatchInvitation> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void CancelFriendlyMatch(JToken data, Action<string> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void RespondFriendlyMatch(JToken data, Action<string> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Typed as a sequence, which may be null. A caller that needs a count or an index should check
    /// for null and then copy it to a list.
    /// </summary>
    void GetMatchInvitation(Action<IEnumerable<MatchInvitation>?> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void FinalizeInvitation(JToken data, Action<string> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetNotices(NoticesDataRequest noticesdata, Action<List<Notice>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void GetStoreItems(Action<List<StoreItemDTO>> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void PurchaseDiceItem(JToken purchaseData, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetDices(Action<List<StoreDiceDTO>> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetShopPackages(Action<List<StoreItemDTO>> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void GetWofItem(Action<Catalog.PremiumWheelOfFortune> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Not interchangeable with LeagueJoin, which delivers an int. This one reports bare success,
    /// so the two need different callbacks and different entry bases.
    /// </summary>
    void JoinLeague(Action callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// This LeagueLeaderBoardModel is not the LeagueDTOs.LeagueLeaderBoardModel that
    /// LeagueGetGroupsLeaderboard delivers. The simple names match, but a callback written for one
    /// does not fit the other.
    /// </summary>
    void GetGroupLeagueLeaderboard(Action<LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void GetGoldenLeagueLeaderboard(Action<LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void CLeagueClaimGoldenPrize(Action<LeagueGoldenPrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Both the argument and the result may be null, and a null result still comes through callback
    /// as a success.
    /// </summary>
    void CheckRecoveryRoom(string? userId, Action<CheckRecoveryRoomRespond?> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanSearch(string text, Action<List<ClanDTOs.ClanRowViewDTO>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanGetClans(Action<ClanDTOs.DefaultClansSceneDTO> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanGetJoinRequests(int clanId, Action<List<ClanDTOs.ClanRequestDTO>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanJoin(int clanId, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanCancelJoin(Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The answer is a bare int and no clan object. A screen that needs the clan's details has to
    /// ask for them separately, for example with ClanGetMine.
    /// </summary>
    void ClanCreate(ClanDTOs.CreatClanRequestDTO request, Action<int> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanGetSettings(Action<ClanDTOs.ClanSetting> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanRejectOrConfirmJoin(ClanDTOs.ClanRejectOrConfirmJoinRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanGetPlayerInfo(string userId, Action<ClanDTOs.UserClanInfo> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanGetClanInfo(int clanId, Action<ClanDTOs.ClanCardViewDTO> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// A null clan is a success and not an error, so handle it in callback. Waiting for onError in
    /// that case would wait in vain.
    /// </summary>
    void ClanGetMine(Action<ClanDTOs.FullClanViewDTO?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanChangeMemberAccess(ClanDTOs.ClanChangeMemberAccessRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanEdit(ClanDTOs.ClanEditRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanKickMember(ClanDTOs.ClanKickMemberRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanDelete(int clanId, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanPurchaseShape(ClanDTOs.ClanPurchaseShapeRequest request, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void ClanLeave(int clanId, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanGetChat(int clanId, Action<List<ClanDTOs.Chat>> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanSendChatMessage(ClanDTOs.Chat chat, Action<bool> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void ClanGetMembersStatus(int clanId, Action<List<ClanDTOs.ClanMemberStatus>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Code that depends on the answer belongs in callback. Placed after an await of this task, it
    /// could run before the answer is there.
    /// </summary>
    Task SendCoFriendlyInvitation(string friendUserId, Action<CoFriendlyInvitationModel> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Takes a CancelInvitationDTO, whereas rejecting and confirming take the request id as a
    /// string.
    /// </summary>
    Task CancelCoFriendlyInvitation(CancelInvitationDTO invitation, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    Task RejectCoFriendlyInvitation(string requestId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    Task ConfirmCoFriendlyInvitation(string requestId, Action<InvitationUserProfile> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    Task GetCoFriendlyInvitations(string userId, Action<List<CoFriendlyInvitationModel>> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    Task CancelCoFriendlyMatchmaking(string? trackerId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// Null is a valid answer here and in LeagueGetData, so league screens need a state for having
    /// nothing to show.
    /// </summary>
    void LeagueGetActive(Action<LeagueDTOs.ActiveLeagueDTO?> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void LeagueGetData(Action<LeagueDTOs.PlayerLeagueDataDTO?> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void LeagueJoin(Action<int> callback, Action<string?> onError, bool hasTimeOut, int miliSecond);
    void LeagueGetGoldenLeaderboard(Action<LeagueDTOs.LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void LeagueGetGroupsLeaderboard(Action<LeagueDTOs.LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    /// <summary>
    /// The golden and the group prize have different result types, LeagueGoldenClaimPrize and
    /// LeaguePrizeClaimResult, so one callback cannot serve both claims.
    /// </summary>
    void LeagueClaimGoldenPrize(Action<LeagueDTOs.LeagueGoldenClaimPrize> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
    void LeagueClaimGroupPrize(Action<LeagueDTOs.LeaguePrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut, int miliSecond);
}
