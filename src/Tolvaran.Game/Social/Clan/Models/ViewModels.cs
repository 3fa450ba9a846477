/*
 * Carries data between the clan services and the clan screens: chat lines, clan rows, cards, join
 * requests and the input for a new clan. ClanServices fills the chat, row, card, request and
 * player models from the server's records, while CreateView fills CreateClanViewModel. The classes
 * hold plain values, except that the player card can also turn itself into a profile.
 */
using APIConnector;

namespace UI.Clan;

public enum ClanTabType { MyClan, Clans, CreateClan, Chat, Requests, NormalSearch, LeaderSearch }

/// <summary>Where the player's join request waits: at another clan, at the one shown, or nowhere.</summary>
public enum JoinRequestState { Pending, PendingThisClan, Empty }

/// <summary>
/// ClanServices.ConvertChatItem chooses the subclass by the message type. It fills the user for a
/// member's message and leaves it null for an event.
/// </summary>
public class ChatItemViewModel
{
    public string? UserId { get; set; }
    public string? Username { get; set; }
}

/// <summary>A member's message.</summary>
public class ChatItemTextViewModel : ChatItemViewModel
{
    public ClanRole Role { get; set; }
    public string? Text { get; set; }
    public int Shape { get; set; }
    public int Sigil { get; set; }
    public int? Gems { get; set; }
    public DateTime Date { get; set; }
}

/// <summary>A line in the chat that tells of an event.</summary>
public class ChatItemUpdateViewModel : ChatItemViewModel
{
    public ClanDTOs.ChatMessageType Type { get; set; }

    /// <summary>The names that go into the line.</summary>
    public List<string>? Params { get; set; }
}

public class ClanCardViewModel
{
    public int ClanId { get; set; }
    public string? Name { get; set; }
    public int MembersCount { get; set; }
    public string? Description { get; set; }
    public int Trophy { get; set; }
    public int Shape { get; set; }
    public string? CreatedAt { get; set; }
    public ClanType Type { get; set; }
    public string? LastWarRecord { get; set; }
    /// <summary>
    /// Empty rather than null when the server sends no leaders, as the conversion replaces a
    /// missing list.
    /// </summary>
    public List<ClanCardLeaderViewModel> Leaders { get; set; } = [];
}

public class ClanCardLeaderViewModel
{
    public string? UserId { get; set; }
    public string? Name { get; set; }
    public ClanRole Role { get; set; }
}

public class ClansViewModel
{
    public SearchResultItemViewModel? PendingRequest { get; set; }
    public List<SearchResultItemViewModel> Clans { get; set; } = [];
}

/// <summary>A clan in a list.</summary>
public class SearchResultItemViewModel
{
    public int ClanId { get; set; }
    public string? ClanName { get; set; }
    public ClanType ClanType { get; set; }
    public int MemberCount { get; set; }
    public int ClanShape { get; set; }
}

public class RequestsViewModel
{
    /// <summary>
    /// Keeps the order of the server's records, as neither the conversion nor the request list
    /// sorts it.
    /// </summary>
    public List<RequestItemViewModel> RequestItemViewModels { get; set; } = [];
}

public class RequestItemViewModel
{
    /// <summary>
    /// The accept and reject buttons hand this id back to name the player.
    /// </summary>
    public string UserId { get; set; } = "";
    public string? Username { get; set; }
    public int WinCount { get; set; }
    public int PieceShape { get; set; }
    public int? PieceGem { get; set; }
    public int PieceSigil { get; set; }
}

public class PlayerCardViewModel
{
    public string UserId { get; set; } = "";
    public string Username { get; set; } = "";
    public int PieceShape { get; set; }
    public int? PieceGem { get; set; }
    public int PieceSigil { get; set; }
    public int Die { get; set; }
    public ClanRole Role { get; set; }

    /// <summary>
    /// A missing gem becomes 0 in the profile, and the role is left out.
    /// </summary>
    public BasicUserProfile GetBasicUserProfile() =>
        new() { userId = UserId, username = Username, shape = PieceShape, gem = PieceGem ?? 0, sigil = PieceSigil, die = Die };
}

/// <summary>
/// Filled when the player accepts the rules. The price comes from the same settings as the one on
/// the create button, so both agree.
/// </summary>
public class CreateClanViewModel
{
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int Shape { get; set; }
    public ClanType Type { get; set; }
    public int Price { get; set; }
}
