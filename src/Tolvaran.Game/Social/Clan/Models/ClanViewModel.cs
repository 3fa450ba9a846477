/*
 * Holds the player's clan and its members as the screens show them, with the role and type enums.
 */
using APIConnector;

namespace UI.Clan;

/// <summary>
/// The order matters: the member list sorts by it, and ClanServices casts the first three values to
/// and from the server's roles by number.
/// </summary>
public enum ClanRole { Leader, CoLeader, Member, NoClan }

public enum ClanType { Private, Public }

/// <summary>The player's own clan.</summary>
public class ClanViewModel
{
    public int Id { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public int Trophy { get; set; }
    public int Shape { get; set; }
    public ClanType Type { get; set; }
    public List<MemberItemViewModel> Members { get; set; } = [];
}

public class MemberItemViewModel
{
    public string UserId { get; set; } = "";
    public string? Username { get; set; }
    public int Participation { get; set; }
    public int PieceShape { get; set; }
    public int? PieceGem { get; set; }
    public int PieceSigil { get; set; }
    public FriendStatus Status { get; set; }
    public ClanRole Role { get; set; }
}
