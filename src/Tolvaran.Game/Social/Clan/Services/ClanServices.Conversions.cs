/*
 * Converts server records into view models, and clan types and roles in both directions. Player
 * data goes through Named first, which fills in a missing profile, id or name, so that the screens
 * need no checks of their own. Roles go through IsRealRole, which guards the casts between the two
 * enums. Lists keep the order in which they came.
 */
using APIConnector;
using UI.Clan;

namespace Tolvaran.Social;

// From the server's records to the screens' view models. The pushed messages use these too.
public sealed partial class ClanServices
{
    /// <summary>
    /// The id "42" without a name gives "guest_42", and with no id either just "guest_" is left. A
    /// name of spaces counts as a name.
    /// </summary>
    public string GetUserName(string? userId, string? username) => string.IsNullOrEmpty(username) ? $"guest_{userId}" : username;

    /// <summary>
    /// Any value other than Private becomes Public, even a number the enum does not define.
    /// </summary>
    public ClanType ConvertClanType(ClanDTOs.ClanType type) =>
        type == ClanDTOs.ClanType.Private ? ClanType.Private : ClanType.Public;

    public ClanDTOs.ClanType ConvertClanType(ClanType type) =>
        type == ClanType.Private ? ClanDTOs.ClanType.Private : ClanDTOs.ClanType.Public;

    /// <summary>
    /// A number outside 0 to 2 is logged and becomes NoClan, so the cast cannot yield an undefined
    /// role.
    /// </summary>
    public ClanRole ConvertClanRole(ClanDTOs.ClanRole role) => IsRealRole((int)role) ? (ClanRole)role : ClanRole.NoClan;

    /// <summary>
    /// CoLeader is 1 on both sides and is cast as it is. NoClan is 3, fails the check and goes out
    /// as Member.
    /// </summary>
    public ClanDTOs.ClanRole ConvertClanRole(ClanRole role) =>
        IsRealRole((int)role) ? (ClanDTOs.ClanRole)role : ClanDTOs.ClanRole.Member;

    /// <summary>
    /// Null in gives null out, which ConvertPendingRequest passes on and ConvertRows filters out.
    /// </summary>
    public SearchResultItemViewModel? ConvertGetClansType(ClanDTOs.ClanRowViewDTO? row) => row is null ? null : new()
    {
        ClanId = row.Id,
        ClanName = row.Name,
        ClanType = ConvertClanType(row.Type),
        MemberCount = row.MemberCount,
        ClanShape = row.BadgeId,
    };

    /// <summary>The server says "no request" by leaving the row out, or by giving it the id 0.</summary>
    public SearchResultItemViewModel? ConvertPendingRequest(ClanDTOs.ClanRowViewDTO? row) =>
        row is { Id: 0 } ? null : ConvertGetClansType(row);

    /// <summary>
    /// Members are converted only if the count is not 0 and the list is there; otherwise the clan
    /// gets an empty list, not null. They start as offline, because no status is read from the
    /// record.
    /// </summary>
    public ClanViewModel ConvertMyClanDto(ClanDTOs.FullClanViewDTO clan) => new()
    {
        Id = clan.ClanId,
        Name = clan.Name,
        Description = clan.Description,
        Trophy = clan.Trophy,
        Shape = clan.Shape,
        Type = ConvertClanType(clan.Type),
        Members = clan is { MembersCount: not 0, Members: { } members } ? ConvertMembers(members, FriendStatus.Offline) : [],
    };

    /// <summary>
    /// All members get the one status that the caller passes. Sorting is left to
    /// MyClanView.UpdateMembers.
    /// </summary>
    public List<MemberItemViewModel> ConvertMembers(List<ClanDTOs.MemberItemViewDTO> members, FriendStatus status) =>
        members.ConvertAll(member =>
        {
            // Named guarantees an id, on which the null-forgiving mark below relies.
            var player = Named(member.UserProfile);
            return new MemberItemViewModel
            {
                UserId = player.UserId!,
                Username = player.Username,
                PieceShape = player.PieceShape,
                PieceGem = player.PieceGem,
                PieceSigil = player.PieceSigil,
                Role = ConvertClanRole(member.Role),
                Participation = member.Participation,
                Status = status,
            };
        });

    /// <summary>
    /// The first pass completes each profile and the second copies it, so a request without a
    /// profile still gives a row, with a guest name and an empty id.
    /// </summary>
    public RequestsViewModel ConvertRequests(List<ClanDTOs.ClanRequestDTO> requests) => new()
    {
        RequestItemViewModels = requests.ConvertAll(ask => Named(ask.UserProfile)).ConvertAll(player => new RequestItemViewModel
        {
            UserId = player.UserId!,
            Username = player.Username,
            WinCount = player.WinCount,
            PieceShape = player.PieceShape,
            PieceGem = player.PieceGem,
            PieceSigil = player.PieceSigil,
        }),
    };

    /// <summary>
    /// Any type but Chat becomes an event line that keeps just the type and the names.
    /// </summary>
    public ChatItemViewModel ConvertChatItem(ClanDTOs.Chat chat) =>
        chat.Type == ClanDTOs.ChatMessageType.Chat
            ? ConvertMessage(chat)
            : new ChatItemUpdateViewModel { Type = chat.Type, Params = chat.Params };

    /// <summary>Both sides number the leader, the co-leader and the member alike.</summary>
    private static bool IsRealRole(int role)
    {
        // The check takes an int so that it serves both enums.
        var isReal = role is >= (int)ClanRole.Leader and <= (int)ClanRole.Member;
        if (!isReal)
            Log.Error("Clan member type is set wrong, should not be here");
        return isReal;
    }

    /// <summary>The record with an id and a name that are never missing.</summary>
    private ClanDTOs.ClanUserProfile Named(ClanDTOs.ClanUserProfile? player)
    {
        // A given record is changed in place, not copied. The id is filled while the first
        // argument is evaluated, so the record has both id and name afterwards.
        player ??= new();
        player.Username = GetUserName(player.UserId ??= "", player.Username);
        return player;
    }

    /// <summary>
    /// A missing list gives an empty one, and OfType drops the nulls that stand for missing rows: a
    /// row, a null and a row give two items.
    /// </summary>
    private List<SearchResultItemViewModel> ConvertRows(List<ClanDTOs.ClanRowViewDTO>? rows) =>
        [.. (rows ?? []).Select(ConvertGetClansType).OfType<SearchResultItemViewModel>()];

    /// <summary>
    /// The role is taken from the message itself, not from the writer's profile.
    /// </summary>
    private ChatItemTextViewModel ConvertMessage(ClanDTOs.Chat chat)
    {
        var writer = Named(chat.UserProfile);
        return new ChatItemTextViewModel
        {
            UserId = writer.UserId,
            Username = writer.Username,
            Gems = writer.PieceGem,
            Shape = writer.PieceShape,
            Sigil = writer.PieceSigil,
            Date = chat.Created_At,
            Role = ConvertClanRole(chat.Role),
            Text = chat.Text,
        };
    }

    /// <summary>
    /// A missing leader list becomes empty. A leader's role is cast to the server's enum and then
    /// checked like the others, so a 7 ends as NoClan.
    /// </summary>
    private ClanCardViewModel ConvertCard(ClanDTOs.ClanCardViewDTO card) => new()
    {
        ClanId = card.ClanId,
        Type = ConvertClanType(card.Type),
        Shape = card.Shape,
        Name = card.Name,
        Description = card.Description,
        Trophy = card.Trophy,
        MembersCount = card.MembersCount,
        LastWarRecord = card.LastWarRecord,
        CreatedAt = GetClanCreatedDate(card.CreatedAt),
        Leaders = (card.Leaders ?? []).ConvertAll(leader => new ClanCardLeaderViewModel
        {
            UserId = leader.userId,
            Name = GetUserName(leader.userId, leader.name),
            Role = ConvertClanRole((ClanDTOs.ClanRole)leader.role),
        }),
    };

    /// <summary>
    /// The role comes from the caller, as the record is not asked for it. A missing id becomes
    /// empty in the card.
    /// </summary>
    private PlayerCardViewModel ConvertPlayer(ClanDTOs.UserClanInfo player, ClanRole role) => new()
    {
        UserId = player.UserId ?? "",
        Username = GetUserName(player.UserId, player.UserName),
        PieceShape = player.ShapeId,
        PieceSigil = player.SigilId,
        PieceGem = player.GemdId,
        Die = player.SelectedDiceId,
        Role = role,
    };
}
