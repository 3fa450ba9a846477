/*
 * Maps the replies of backend operations to the way their data is read. The methods share one
 * signature and hold no state: they pass the message to Answer with a ReplyData reader, to Answer
 * alone when no data is read, or to Refuse. The reader is passed as a method and not called here,
 * so the reading is left to Answer. Its type argument fixes the type of the result, and the choice
 * between Required and Optional says whether the data may be missing.
 */
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using UI.CoOpFriendly;
using VeskKit.Internal;
using VeskKit.Models;

namespace APIConnector;

// How each operation reads the data of its reply.
public sealed partial class ClientServices
{
    /// <summary>
    /// Time has a reader of its own; the other readers here are generic and get their type from the
    /// call.
    /// </summary>
    public void GetUTCCallBack(RestSocketModel message) => Answer(message, ReplyData.Time);
    public void GetNewsCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<News>>);
    /// <summary>
    /// Read as optional, so whoever takes the result has to allow for null.
    /// </summary>
    public void GetInitDataCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<InitData>);
    public void GetTicketsCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void EditNameCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<EditNameResult>);
    /// <summary>
    /// The nullable bool keeps three outcomes apart: true, false and no value. With a plain bool a
    /// missing value would look like false.
    /// </summary>
    public void ChatReportCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<bool?>);
    /// <summary>
    /// Nullable so that no value at all can be told from a value of 0.
    /// </summary>
    public void UseReferalCodeCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<int?>);
    /// <summary>
    /// A long, unlike the int of the reply above, so values beyond 2,147,483,647 fit.
    /// </summary>
    public void UseGiftCodeCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<long?>);
    /// <summary>
    /// No reader is passed, so no typed result comes out of this reply; to return one, a reader has
    /// to be added here.
    /// </summary>
    public void BuyItemCallBack(RestSocketModel message) => Answer(message);
    public void EquipItemCallBack(RestSocketModel message) => Answer(message);
    public void ClaimWheelOfFortuneCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<ClaimmWheelOfFortuneResponse>);
    public void ClaimFreePackageCallBack(RestSocketModel message) => Answer(message);
    public void ClaimProPrizeCallBack(RestSocketModel message) => Answer(message);
    /// <summary>
    /// Differs from the two claims above it, which read no data: this one yields an optional
    /// number.
    /// </summary>
    public void ClaimVideoAdPrizeCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<int?>);
    public void UpdateTutorialStepCallBack(RestSocketModel message) => Answer(message);
    public void GetInboxMessageCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<List<InboxMessage>>);
    public void RegisterFCMTokenCallBack(RestSocketModel message) => Answer(message);
    /// <summary>
    /// Kept as a JSON tree instead of a class, so keys unknown to this code survive, and whoever
    /// uses the settings looks them up by name.
    /// </summary>
    public void GetRemoteSettingCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<JObject>);
    public void GetProfileCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<QuorbexGameCenter.DUVProfile>);
    public void TrackUserDataCallBack(RestSocketModel message) => Answer(message);
    public void RequestMatchCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<TolvaranMatchMakingTracker>);
    public void CancelMatchMakingCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    /// <summary>
    /// This operation and the next go to Refuse without a reader, so no result type is defined for
    /// them.
    /// </summary>
    public void TrackCallBack(RestSocketModel message) => Refuse(message);
    public void GetRoomURLCallBack(RestSocketModel message) => Refuse(message);
    public void GetLeaderBoardCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<TolvaranLeaderboard>);
    public void CLeagueRequestCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<CLeagueResult>);
    public void CleagueDetailRequestCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<CLeagueDetailResult>);
    public void CleaguePrizeClaimCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<CLeaguePrizeClaimResult>);
    public void GetFriendsCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<BasicUserProfile>>);
    /// <summary>
    /// A dictionary keyed by string, so a status is found by its key and not by its place in the
    /// friends list.
    /// </summary>
    public void GetFriendsOnlineCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<Dictionary<string, FriendStatus>>);
    /// <summary>
    /// Has the same element type as the friends list but is optional, so a consumer has to handle
    /// null as well as an empty list.
    /// </summary>
    public void SearchUsersCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<List<BasicUserProfile>>);
    public void EditFriendsCallBack(RestSocketModel message) => Answer(message);
    public void RequestFriendlyMatchCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<MatchInvitation>);
    /// <summary>
    /// Cancelling, responding and finalizing read a bare string, where the request itself reads a
    /// whole MatchInvitation.
    /// </summary>
    public void CancelFriendlyMatchCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<string>);
    public void RespondFriendlyMatchCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<string>);
    /// <summary>
    /// Typed as a sequence, not a list, so it offers no index, and null has to be allowed for.
    /// </summary>
    public void GetMatchInvitationCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Optional<IEnumerable<MatchInvitation>>);
    public void FinalizeInvitationCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<string>);
    public void GetNoticesCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<Notice>>);
    /// <summary>
    /// Store items and shop packages share StoreItemDTO, so a change to that class touches both
    /// replies; dice have StoreDiceDTO.
    /// </summary>
    public void GetStoreItemsCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<StoreItemDTO>>);
    public void PurchaseDiceItemCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void GetDicesCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<StoreDiceDTO>>);
    public void GetShopPackagesCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<StoreItemDTO>>);
    public void GetWOFItemCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<Catalog.PremiumWheelOfFortune>);
    /// <summary>
    /// Reads no data, unlike LeagueJoinCallBack below, which requires an int, so the two are not
    /// interchangeable despite their names.
    /// </summary>
    public void JoinLeagueCallBack(RestSocketModel message) => Answer(message);
    /// <summary>
    /// The group and golden boards share this class. The LeagueGet leaderboard replies below use
    /// LeagueDTOs.LeagueLeaderBoardModel, which has the same short name, so the qualifier matters.
    /// </summary>
    public void GetGroupLeagueLeaderboardCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueLeaderBoardModel>);
    public void GetGoldenLeagueLeaderboardCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueLeaderBoardModel>);
    public void LeagueGoldenPrizeClaimCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueGoldenPrizeClaimResult>);
    /// <summary>
    /// Optional, as are the next two, so null is a result to handle and not in itself a failed
    /// read.
    /// </summary>
    public void CheckRecoveryRoomCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Optional<CheckRecoveryRoomRespond>);
    public void LeagueGetActiveCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Optional<LeagueDTOs.ActiveLeagueDTO>);
    public void LeagueGetDataCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Optional<LeagueDTOs.PlayerLeagueDataDTO>);
    public void LeagueJoinCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<int>);
    public void LeagueGetGoldenLeaderboardCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueDTOs.LeagueLeaderBoardModel>);
    public void LeagueGetGroupsLeaderboardCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueDTOs.LeagueLeaderBoardModel>);
    /// <summary>
    /// The golden and the group claim have different result classes, and
    /// LeagueGoldenPrizeClaimCallBack above has another, so their readers can't be swapped.
    /// </summary>
    public void LeagueClaimGoldenPrizeCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueDTOs.LeagueGoldenClaimPrize>);
    public void LeagueClaimGroupPrizeCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<LeagueDTOs.LeaguePrizeClaimResult>);
    public void ClanSearchCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<ClanDTOs.ClanRowViewDTO>>);
    public void ClanGetClansCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<ClanDTOs.DefaultClansSceneDTO>);
    public void ClanGetJoinRequestsCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<List<ClanDTOs.ClanRequestDTO>>);
    public void ClanJoinCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanCancelJoinCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    /// <summary>
    /// Reads an int, while joining, editing and deleting a clan read a bool.
    /// </summary>
    public void ClanCreateCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<int>);
    public void ClanGetSettingsCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<ClanDTOs.ClanSetting>);
    public void ClanRejectOrConfirmJoinCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanGetPlayerInfoCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<ClanDTOs.UserClanInfo>);
    public void ClanGetClanInfoCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<ClanDTOs.ClanCardViewDTO>);
    /// <summary>
    /// The one Clan reply read as optional: its consumer has to handle null, where
    /// ClanGetClanInfoCallBack requires a clan card.
    /// </summary>
    public void ClanGetMineCallBack(RestSocketModel message) => Answer(message, ReplyData.Optional<ClanDTOs.FullClanViewDTO>);
    /// <summary>
    /// The bool is required, so false is a value like true and not a sign of missing data.
    /// </summary>
    public void ClanChangeMemberAccessCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanEditCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanKickMemberCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanDeleteCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanPurchaseShapeCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanLeaveCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void ClanGetChatCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<List<ClanDTOs.Chat>>);
    public void ClanSendChatMessageCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    /// <summary>
    /// A list, so unlike the friends' statuses an entry is not found by key; the list has to be
    /// searched.
    /// </summary>
    public void ClanGetMembersStatusCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<List<ClanDTOs.ClanMemberStatus>>);
    /// <summary>
    /// Reads one invitation, while GetInvitationsCoFriendlyCallBack reads a list of the same class,
    /// so a change to that class touches both replies.
    /// </summary>
    public void SendInvitationCoFriendlyCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<CoFriendlyInvitationModel>);
    public void CancelInvitationCoFriendlyCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    public void RejectInvitationCoFriendlyCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
    /// <summary>
    /// Confirming reads a user profile, while cancelling and rejecting read a bool, so a consumer
    /// can't treat the three results alike.
    /// </summary>
    public void ConfirmInvitationCoFriendlyCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<InvitationUserProfile>);
    public void GetInvitationsCoFriendlyCallBack(RestSocketModel message) =>
        Answer(message, ReplyData.Required<List<CoFriendlyInvitationModel>>);
    public void CancelCoFriendlyMatchmakingCallBack(RestSocketModel message) => Answer(message, ReplyData.Required<bool>);
}
