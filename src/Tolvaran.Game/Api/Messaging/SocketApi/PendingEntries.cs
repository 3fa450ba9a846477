/*
 * Keeps the success callback of a sent request until its reply comes, in a class that fixes the
 * type of the result. A sender such as ServerServices.ClanJoin builds the entry and passes it to
 * Send together with the operation code. ClientServices takes it back by that code, calls
 * OnResponse, and then runs either OnError or CallBack. The base class is the contract:
 * ClientServices casts the entry to ResultlessCallBack, or to CallBackBase<T> for the T that the
 * handler reads. A mismatch throws after the entry has been taken, so neither callback runs.
 */
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using UI.CoOpFriendly;
using VeskKit.Internal;
using VeskKit.Models;

namespace APIConnector;

// One class for each kind of answer. Replies find their entry by its operation code, never by its class.
public class UTCCallBack(Action<DateTime> callback) : CallBackBase<DateTime>(callback);
public class NewsCallBack(Action<List<News>> callback) : CallBackBase<List<News>>(callback);
/// <summary>
/// InitData? and InitData are one type at run time, so the cast in ClientServices does not see the
/// question mark. It only tells the callback to expect null.
/// </summary>
public class InitDataCallBack(Action<InitData?> callback) : CallBackBase<InitData?>(callback);
public class GetTicketCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class EditNameCallBack(Action<EditNameResult> callback) : CallBackBase<EditNameResult>(callback);
/// <summary>
/// Here the question mark does change the type: CallBackBase&lt;bool?&gt; is not
/// CallBackBase&lt;bool&gt;. A handler that read a plain bool would fail on the cast, which lies
/// outside the try block in Answer, so onError would not hear of it.
/// </summary>
public class ReportChatCallBack(Action<bool?> callback) : CallBackBase<bool?>(callback);
/// <summary>
/// ReplyData reads the number 5 and the string "5" alike, since a string is taken as JSON text.
/// Through Optional an empty string gives null, not 0.
/// </summary>
public class UseReferalCodeCallBack(Action<int?> callback) : CallBackBase<int?>(callback);
public class UseGiftCardCallBack(Action<long?> callback) : CallBackBase<long?>(callback);
/// <summary>
/// The constructor takes a callback without an argument, and nothing here ties the class to one
/// operation. Since entries are found by code, several operations without a result can share it.
/// </summary>
public class EmptyRsponseCallBack(Action callback) : ResultlessCallBack(callback);
public class ClaimWheelOfFortuneCallBack(Action<ClaimmWheelOfFortuneResponse> callback)
    : CallBackBase<ClaimmWheelOfFortuneResponse>(callback);
public class ClaimVideoAdCallBAck(Action<int?> callback) : CallBackBase<int?>(callback);
/// <summary>
/// The list itself may be null, but ReplyData throws on a list that contains a null row. That
/// exception ends in onError, so the callback need not check the rows it gets from there.
/// </summary>
public class GetInboxCallBack(Action<List<InboxMessage>?> callback) : CallBackBase<List<InboxMessage>?>(callback);
/// <summary>
/// JSON of another kind, such as an array, cannot become a JObject. Such a reply counts as
/// unreadable and goes to onError.
/// </summary>
public class GetRemoteSettingCallBack(Action<JObject> callback) : CallBackBase<JObject>(callback);
public class GetProfileCallBack(Action<QuorbexGameCenter.DUVProfile> callback)
    : CallBackBase<QuorbexGameCenter.DUVProfile>(callback);
public class RequestMatchCallBack(Action<TolvaranMatchMakingTracker> callback)
    : CallBackBase<TolvaranMatchMakingTracker>(callback);
public class CancelRequestMatchMakingCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
/// <summary>
/// The choice of reader matters for a string result. ReplyData.Text returns string data as it
/// stands, while Required&lt;string&gt; parses it as JSON, so the bare text abc would fail there
/// and would need inner quotes.
/// </summary>
public class GetRoomURLCallBack(Action<string> callback) : CallBackBase<string>(callback);
public class GetLeaderBoardCallBack(Action<TolvaranLeaderboard> callback) : CallBackBase<TolvaranLeaderboard>(callback);
public class CLeagueRequestCallBack(Action<CLeagueResult> callback) : CallBackBase<CLeagueResult>(callback);
public class CLeagueDetailRequestCallBack(Action<CLeagueDetailResult> callback) : CallBackBase<CLeagueDetailResult>(callback);
public class CleagueClaimPrizeCallBack(Action<CLeaguePrizeClaimResult> callback)
    : CallBackBase<CLeaguePrizeClaimResult>(callback);
public class GetFriendsCallBack(Action<List<BasicUserProfile>> callback) : CallBackBase<List<BasicUserProfile>>(callback);
/// <summary>
/// A friend whom the reply leaves out is simply a missing key, so the callback should look ids up
/// with TryGetValue.
/// </summary>
public class CheckFriendOnlineCallBack(Action<Dictionary<string, FriendStatus>> callback)
    : CallBackBase<Dictionary<string, FriendStatus>>(callback);
public class SearchUsersCallBack(Action<List<BasicUserProfile>?> callback) : CallBackBase<List<BasicUserProfile>?>(callback);
public class RequestFriendlyMatchCallBack(Action<MatchInvitation> callback) : CallBackBase<MatchInvitation>(callback);
public class CancelFriendlyMatchCallBack(Action<string> callback) : CallBackBase<string>(callback);
public class RespondFriendlyMathCallBack(Action<string> callback) : CallBackBase<string>(callback);
/// <summary>
/// Class types are invariant, so this T must stay exactly IEnumerable&lt;MatchInvitation&gt;. A
/// handler that read a List&lt;MatchInvitation&gt; would fail on the cast, although a list is such
/// a sequence.
/// </summary>
public class GetMathchInvitationsCallBack(Action<IEnumerable<MatchInvitation>?> callback)
    : CallBackBase<IEnumerable<MatchInvitation>?>(callback);
public class FinalizeInvitationCallBack(Action<string> callback) : CallBackBase<string>(callback);
public class GetNoticesCallBack(Action<List<Notice>> callback) : CallBackBase<List<Notice>>(callback);
/// <summary>
/// Has the same result type as GetShopPackagesCallBack, so a change to StoreItemDTO affects how
/// both replies are read.
/// </summary>
public class GetStoreItemsCallBack(Action<List<StoreItemDTO>> callback) : CallBackBase<List<StoreItemDTO>>(callback);
public class PurchaseDiceItemCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class GetDicesCallBack(Action<List<StoreDiceDTO>> callback) : CallBackBase<List<StoreDiceDTO>>(callback);
public class GetShopPackagesCallBack(Action<List<StoreItemDTO>> callback) : CallBackBase<List<StoreItemDTO>>(callback);
public class GetWOFItemCallBack(Action<Catalog.PremiumWheelOfFortune> callback)
    : CallBackBase<Catalog.PremiumWheelOfFortune>(callback);
/// <summary>
/// Derives from ResultlessCallBack, so data in the reply is not deserialized. LeagueJoinCallBack,
/// close in name, expects an int.
/// </summary>
public class JoinLeagueCallBack(Action callback) : ResultlessCallBack(callback);
/// <summary>
/// Uses the LeagueLeaderBoardModel outside LeagueDTOs. LeagueGetGroupsLeaderboardCallBack uses the
/// nested one, and the cast treats them as unrelated types.
/// </summary>
public class GetGroupLeagueLeaderboardCallBack(Action<LeagueLeaderBoardModel> callback)
    : CallBackBase<LeagueLeaderBoardModel>(callback);
public class GetGoldenLeagueLeaderboardCallBack(Action<LeagueLeaderBoardModel> callback)
    : CallBackBase<LeagueLeaderBoardModel>(callback);
public class LeagueGoldenPrizeClaimCallBack(Action<LeagueGoldenPrizeClaimResult> callback)
    : CallBackBase<LeagueGoldenPrizeClaimResult>(callback);
public class CheckRecoveryRoomCallBack(Action<CheckRecoveryRoomRespond?> callback)
    : CallBackBase<CheckRecoveryRoomRespond?>(callback);
public class ClanSearchCallBack(Action<List<ClanDTOs.ClanRowViewDTO>> callback)
    : CallBackBase<List<ClanDTOs.ClanRowViewDTO>>(callback);
public class ClanGetClansCallBack(Action<ClanDTOs.DefaultClansSceneDTO> callback)
    : CallBackBase<ClanDTOs.DefaultClansSceneDTO>(callback);
public class ClanGetJoinRequestsCallBack(Action<List<ClanDTOs.ClanRequestDTO>> callback)
    : CallBackBase<List<ClanDTOs.ClanRequestDTO>>(callback);
/// <summary>
/// A false from the server is still a success and goes to this callback. The same holds for the
/// other bool entries.
/// </summary>
public class ClanJoinCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanCancelJoinCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
/// <summary>
/// Carries a plain int, so the callback has no null to test for. Changing it to int? would need the
/// same change in the handler that reads the reply.
/// </summary>
public class ClanCreateCallBack(Action<int> callback) : CallBackBase<int>(callback);
public class ClanGetSettingsCallBack(Action<ClanDTOs.ClanSetting> callback) : CallBackBase<ClanDTOs.ClanSetting>(callback);
public class ClanRejectOrConfirmJoinCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanGetPlayerInfoCallBack(Action<ClanDTOs.UserClanInfo> callback) : CallBackBase<ClanDTOs.UserClanInfo>(callback);
public class ClanGetClanInfoCallBack(Action<ClanDTOs.ClanCardViewDTO> callback)
    : CallBackBase<ClanDTOs.ClanCardViewDTO>(callback);
/// <summary>
/// The null that ReplyData.Optional gives for missing data passes the cast and reaches the callback
/// as a normal result.
/// </summary>
public class ClanGetMineCallBack(Action<ClanDTOs.FullClanViewDTO?> callback) : CallBackBase<ClanDTOs.FullClanViewDTO?>(callback);
public class ClanChangeMemberAccessCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanEditCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanKickMemberCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanDeleteCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanPurchaseShapeCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanLeaveCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanGetChatCallBack(Action<List<ClanDTOs.Chat>> callback) : CallBackBase<List<ClanDTOs.Chat>>(callback);
public class ClanSendChatMessageCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class ClanGetMembersStatusCallBack(Action<List<ClanDTOs.ClanMemberStatus>> callback)
    : CallBackBase<List<ClanDTOs.ClanMemberStatus>>(callback);
public class CoFriendlySendInvitationCallBack(Action<CoFriendlyInvitationModel> callback)
    : CallBackBase<CoFriendlyInvitationModel>(callback);
/// <summary>
/// Named after no single step. Its bool fits the callbacks for cancelling and for rejecting an
/// invitation, while confirming needs the entry with a profile below.
/// </summary>
public class CoFriendlyInvitationCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
public class CoFriendlyConfirmInvitationCallBack(Action<InvitationUserProfile> callback)
    : CallBackBase<InvitationUserProfile>(callback);
public class CoFriendlyGetInvitationCallBack(Action<List<CoFriendlyInvitationModel>> callback)
    : CallBackBase<List<CoFriendlyInvitationModel>>(callback);
/// <summary>
/// The callback must accept null, as must that of LeagueGetDataCallBack.
/// </summary>
public class LeagueGetActiveCallBack(Action<LeagueDTOs.ActiveLeagueDTO?> callback)
    : CallBackBase<LeagueDTOs.ActiveLeagueDTO?>(callback);
public class LeagueGetDataCallBack(Action<LeagueDTOs.PlayerLeagueDataDTO?> callback)
    : CallBackBase<LeagueDTOs.PlayerLeagueDataDTO?>(callback);
public class LeagueJoinCallBack(Action<int> callback) : CallBackBase<int>(callback);
/// <summary>
/// Shares its T with LeagueGetGroupsLeaderboardCallBack. A reply read for the wrong one of the two
/// would pass the cast, so the operation code alone keeps them apart.
/// </summary>
public class LeagueGetGoldenLeaderboardCallBack(Action<LeagueDTOs.LeagueLeaderBoardModel> callback)
    : CallBackBase<LeagueDTOs.LeagueLeaderBoardModel>(callback);
public class LeagueGetGroupsLeaderboardCallBack(Action<LeagueDTOs.LeagueLeaderBoardModel> callback)
    : CallBackBase<LeagueDTOs.LeagueLeaderBoardModel>(callback);
/// <summary>
/// Its T differs from that of LeagueClaimGroupPrizeCallBack, so a mix-up of the two claims would
/// show as a failed cast.
/// </summary>
public class LeagueClaimGoldenPrizeCallBack(Action<LeagueDTOs.LeagueGoldenClaimPrize> callback)
    : CallBackBase<LeagueDTOs.LeagueGoldenClaimPrize>(callback);
public class LeagueClaimGroupPrizeCallBack(Action<LeagueDTOs.LeaguePrizeClaimResult> callback)
    : CallBackBase<LeagueDTOs.LeaguePrizeClaimResult>(callback);

// Of the older clan interface: no operation code uses these any more.
public class CheckClanFriendOnlineCallBack(Action<Dictionary<string, bool>> callback)
    : CallBackBase<Dictionary<string, bool>>(callback);
public class ClanCancelMatchMakingCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
/// <summary>
/// Has the same T as RequestMatchCallBack, which is the entry that fits
/// IServerServices.RequestMatch.
/// </summary>
public class ClanRequestmatchCallBack(Action<TolvaranMatchMakingTracker> callback)
    : CallBackBase<TolvaranMatchMakingTracker>(callback);
public class ClanSendChatAndResponseJoinCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
/// <summary>
/// Clan is a separate type from those in ClanDTOs. IServerServices.ClanCreate delivers an int, so
/// this entry does not fit its callback.
/// </summary>
public class CreatClanCallBack(Action<Clan> callback) : CallBackBase<Clan>(callback);
public class GetClansCallBack(Action<List<Clan>> callback) : CallBackBase<List<Clan>>(callback);
/// <summary>
/// No member of IServerServices delivers a TolvaranClanLeaderboard.
/// </summary>
public class GetClansLeadrBoardCallBack(Action<TolvaranClanLeaderboard> callback)
    : CallBackBase<TolvaranClanLeaderboard>(callback);
public class UpdateClanCallBack(Action<bool> callback) : CallBackBase<bool>(callback);
