/*
 * Sends clan requests through the API connector and turns the replies into what the screens show.
 * Apart from SendChat and a silent UpdateMembersStatus, the requests wrap their callback in
 * Loading or Confirming, which tie the loading page to the reply and decide what the callback
 * gets. The clan held in the profile is shared state: it supplies the clan id and the members that
 * FindMember looks up, and UpdateMembersStatus writes into it. While no clan is held, GetPlayer
 * and SendChat end in an error.
 */
using APIConnector;
using Tolvaran.Foundation;
using UI.Clan;
using VeskKit.Models;

namespace Tolvaran.Social;

/// <summary>
/// The clan screens' way to the backend: it shows the loading page, sends records and answers with view models. A failure
/// comes with the result's default. A yes-or-no result is true whenever no error came, whatever the reply says.
/// </summary>
public sealed partial class ClanServices
{
    /// <summary>
    /// Created on the first read, unless another instance has been assigned before that.
    /// </summary>
    public static ClanServices Instance { get => field ??= new ClanServices(); set; }

    private static ApiConnector Api => ApiConnector.Instance;

    private static UserProfile Profile => UserProfile.instance;

    /// <summary>The profile knows the id before the clan itself has been fetched.</summary>
    private static int ClanId => Profile.Clan?.Id ?? (int)Profile.clan_id;

    /// <summary>
    /// Built anew on each read, so the text is in the language of that moment.
    /// </summary>
    private static ApiException NotInMyClan => new("My clan user was not found", Localize.Get("I am not in my clan"));

    public void GetMyClan(Action<ApiException?, ClanViewModel?> callback) =>
        Api.ClanGetMine(Loading(callback, (ClanDTOs.FullClanViewDTO? clan) => ConvertMyClanDto(clan!)));

    public void GetClans(Action<ApiException?, ClansViewModel?> callback) =>
        Api.ClanGetClans(Loading(callback, (ClanDTOs.DefaultClansSceneDTO? scene) =>
            new ClansViewModel
            {
                PendingRequest = ConvertPendingRequest(scene!.PendingRequest),
                Clans = ConvertRows(scene.Clans),
            }));

    public void Search(string searchText, Action<ApiException?, List<SearchResultItemViewModel>?> callback) =>
        Api.ClanSearch(searchText, Loading(callback, (List<ClanDTOs.ClanRowViewDTO>? rows) => ConvertRows(rows)));

    public void GetClan(int clanId, Action<ApiException?, ClanCardViewModel?> callback) =>
        Api.ClanGetClanInfo(clanId, Loading(callback, (ClanDTOs.ClanCardViewDTO? card) => ConvertCard(card!)));

    /// <summary>
    /// The reply alone is not enough: the role on the card comes from the held clan's member list,
    /// so a player who is not in that list gives an error even when the request succeeded.
    /// </summary>
    public void GetPlayer(string userId, Action<ApiException?, PlayerCardViewModel?> callback) =>
        Api.ClanGetPlayerInfo(userId, Loading<ClanDTOs.UserClanInfo?>((error, player) =>
        {
            // The error test has to stay first, because it keeps a failed request's reply from
            // being read. The player's own membership is checked too, so a player who has left the
            // clan sees no member card.
            if (error is null && FindMember(player!.UserId) is { } member && FindMember(Profile.userId) is not null)
                callback(null, ConvertPlayer(player, member.Role));
            else
                callback(error ?? new ApiException("Player not found", Localize.Get("Player is not in my clan")), null);
        }));

    public void GetRequests(Action<ApiException?, RequestsViewModel?> callback) =>
        Api.ClanGetJoinRequests(
            ClanId, Loading(callback, (List<ClanDTOs.ClanRequestDTO>? requests) => ConvertRequests(requests!)));

    public void GetChats(Action<ApiException?, List<ChatItemViewModel>?> callback) =>
        Api.ClanGetChat(ClanId, Loading(callback, (List<ClanDTOs.Chat>? chats) => chats!.ConvertAll(ConvertChatItem)));

    public void GetSettings(Action<ApiException?, ClanDTOs.ClanSetting?> callback) => Api.ClanGetSettings(Loading(callback));

    /// <summary>
    /// The number in the reply reaches the callback unconverted.
    /// </summary>
    public void Create(CreateClanViewModel createClanViewModel, Action<ApiException?, int> callback) => Api.ClanCreate(
        new()
        {
            ClanName = createClanViewModel.Name,
            Type = ConvertClanType(createClanViewModel.Type),
            ClanBadge = createClanViewModel.Shape,
            Description = createClanViewModel.Description,
        },
        Loading(callback));

    public void JoinRequest(int clanId, Action<ApiException?, bool> callback) => Api.ClanJoin(clanId, Confirming(callback));

    public void CancelRequest(Action<ApiException?, bool> callback) => Api.ClanCancelJoin(Confirming(callback));

    /// <summary>
    /// The callback's true means that the answer went through, so a rejection that succeeds also
    /// gives true.
    /// </summary>
    public void ConfirmOrRejectRequest(string userId, bool state, Action<ApiException?, bool> callback)
    {
        var status = state ? ClanDTOs.RequestRespondType.Confirm : ClanDTOs.RequestRespondType.Reject;
        Api.ClanRejectOrConfirmJoin(new() { Status = status, ClanId = ClanId, RequestedId = userId }, Confirming(callback));
    }

    public void LeaveClan(Action<ApiException?, bool> callback) => Api.ClanLeave(ClanId, Confirming(callback));

    public void DestroyClan(Action<ApiException?, bool> callback) => Api.ClanDelete(ClanId, Confirming(callback));

    public void EditClan(int clanShape, string description, ClanType type, Action<ApiException?, bool> callback) => Api.ClanEdit(
        new() { clanId = ClanId, description = description, ClanType = ConvertClanType(type), badgeId = clanShape },
        Confirming(callback));

    public void ChangeAccess(string userId, ClanRole role, Action<ApiException?, bool> callback) =>
        Api.ClanChangeMemberAccess(
            new() { clanId = ClanId, clanRole = ConvertClanRole(role), userId = userId }, Confirming(callback));

    public void Kick(string userId, Action<ApiException?, bool> callback) =>
        Api.ClanKickMember(new() { clanId = ClanId, UserId = userId }, Confirming(callback));

    public void SendChat(string message, Action<ApiException?, ChatItemTextViewModel?> callback)
    {
        // Without a member entry there is no role to send, so the callback gets its error at once
        // and no request is made.
        if (FindMember(Profile.userId) is not { } sender)
        {
            Log.Error("My profile could not be found in clan");
            callback(NotInMyClan, null);
            return;
        }

        // The handler is not wrapped in Loading, so the player can go on using the screen while
        // the message is sent.
        Api.ClanSendChatMessage(OwnMessage(sender, message), (error, _) =>
        {
            if (error is not null)
            {
                callback(error, null);
            }
            else if (FindMember(Profile.userId) is { } me)
            {
                // The reply's content is ignored and the chat item is built from local data. The
                // member is looked up again because the held clan may have changed during the
                // wait, and the item takes the time of the reply, not that of the sending.
                callback(null, ConvertMessage(OwnMessage(me, message)));
            }
            else
            {
                Log.Error($"No cached data found for my user {Profile.userId}, Should not be here");
                callback(NotInMyClan, null);
            }
        });
    }

    /// <summary>Sets the statuses on the held clan's own member objects.</summary>
    public void UpdateMembersStatus(bool showLoading, Action<ApiException?, bool> callback)
    {
        // A silent update hands over Apply itself, so it neither shows the loading page nor hides
        // one that another request has put up.
        Api.ClanGetMembersStatus(showLoading ? Loading<List<ClanDTOs.ClanMemberStatus>?>(Apply) : Apply);

        void Apply(ApiException? error, List<ClanDTOs.ClanMemberStatus>? statuses)
        {
            // A failed request may bring no list, which counts as an empty one. If a user occurs
            // twice the first entry wins, and users who are not in the held clan are passed over.
            foreach (var entry in (statuses ?? []).DistinctBy(entry => entry.UserId))
                FindMember(entry.UserId)?.Status = entry.Status;
            callback(error, error is null);
        }
    }

    /// <summary>
    /// Gives the clan's own object and not a copy, so a status set on it is seen wherever that
    /// member is held. Null means that no clan is held or that nobody in it has this id.
    /// </summary>
    private static MemberItemViewModel? FindMember(string? userId) =>
        Profile.Clan?.Members.Find(member => member.UserId == userId);

    /// <summary>Shows the loading page, and gives a reply handler that begins by hiding it.</summary>
    internal static Action<ApiException?, T> Loading<T>(Action<ApiException?, T> onReply)
    {
        // Runs while the request's arguments are being evaluated, so the page is up before the
        // request starts.
        OverlayCanvas.setLoading(true);
        return (error, reply) =>
        {
            // Hidden before the callback runs: a callback that starts another request shows the
            // page again, and hiding it afterwards would take it away from that request.
            OverlayCanvas.setLoading(false);
            onReply(error, reply);
        };
    }

    /// <summary>
    /// Converts only a reply that came without an error, so the converters need not cope with a
    /// failed request's reply. On an error the callback gets the default, such as null for a view
    /// model or false for a bool.
    /// </summary>
    private static Action<ApiException?, TReply> Loading<TReply, T>(
        Action<ApiException?, T?> callback, Func<TReply, T> convert) =>
        Loading<TReply>((error, reply) => callback(error, error is null ? convert(reply) : default));

    /// <summary>
    /// Drops the reply's own bool: no error gives true, and an error gives the default, false.
    /// </summary>
    private static Action<ApiException?, bool> Confirming(Action<ApiException?, bool> callback) =>
        Loading(callback, (bool _) => true);

    /// <summary>
    /// Serves both as the record that is sent and as the source of the sender's own chat item, so a
    /// change here alters both.
    /// </summary>
    private ClanDTOs.Chat OwnMessage(MemberItemViewModel me, string text) => new()
    {
        Type = ClanDTOs.ChatMessageType.Chat,
        ClanId = ClanId,
        Role = ConvertClanRole(me.Role),
        Text = text,
        Created_At = ApiConnector.CurrentUtc,
        UserProfile = new()
        {
            UserId = Profile.userId,
            Username = Profile.displayName,
            PieceShape = Profile.shape,
            PieceSigil = Profile.sigil,
            PieceGem = Profile.gem,
        },
    };
}
