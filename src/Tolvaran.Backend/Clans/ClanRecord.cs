/*
 * Holds read-only snapshots of a clan and of a membership, and maps them and a Player onto the
 * records that clients receive. The mappings copy values and look nothing up, so a snapshot kept
 * while members join or leave still gives the old Size until the clan is read again.
 */
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

/// <summary>A clan as it was when read.</summary>
internal sealed class ClanRecord
{
    public int Id { get; init; }

    public required string Name { get; init; }

    public required string Description { get; init; }

    public ClanType Type { get; init; }

    public int Badge { get; init; }

    /// <summary>The online matches won under its badge.</summary>
    public int Trophy { get; init; }

    public DateTime CreatedAt { get; init; }

    public int Size { get; init; }

    public ClanRowViewDTO ToRow() => new() { Id = Id, Name = Name, Type = Type, MemberCount = Size, BadgeId = Badge };

    /// <summary>
    /// The caller picks the summary type. Only the fields listed here are set, so what a derived
    /// type adds is left for the caller to fill.
    /// </summary>
    public T ToSummary<T>() where T : ClanSummary, new() => new()
    {
        ClanId = Id,
        Name = Name,
        MembersCount = Size,
        Description = Description,
        Trophy = Trophy,
        Shape = Badge,
        Type = Type,
    };
}

/// <summary>A player's place in a clan.</summary>
internal sealed class Member
{
    public required string UserId { get; init; }

    public int ClanId { get; init; }

    public ClanRole Role { get; init; }

    /// <summary>The online matches won since joining.</summary>
    public int Participation { get; init; }

    /// <summary>
    /// True for the owner and co-leaders alike, because it tests only against Member.
    /// </summary>
    public bool Leads => Role != ClanRole.Member;
}

internal static class ClanProfiles
{
    public static ClanUserProfile ToClanProfile(this Player player) => new()
    {
        UserId = player.UserId,
        Username = player.Username,
        WinCount = player.Wins,
        PieceShape = player.Shape,
        PieceSigil = player.Sigil,
        PieceGem = player.Gem,
    };
}
