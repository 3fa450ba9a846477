namespace Tolvaran.Backend.Players;

/// <summary>A row of the players table as it was when read: a person's or a resident's.</summary>
internal sealed class Player
{
    public required string UserId { get; init; }

    /// <summary>Unique and short. A guest's name and everyone's referral code are made from it.</summary>
    public int Number { get; init; }

    public required string Username { get; init; }

    /// <summary>Still has the generated name.</summary>
    public bool Guest { get; init; }

    public DateTime CreatedAt { get; init; }

    public long Coins { get; init; }

    public int Shape { get; init; }

    public int Sigil { get; init; }

    public int Gem { get; init; }

    public int Die { get; init; }

    public int Wins { get; init; }

    public int Loses { get; init; }

    public int FriendlyWins { get; init; }

    public int FriendlyLoses { get; init; }

    public int LeaveCount { get; init; }

    public long TotalPlayMinutes { get; init; }

    public int TutorialStep { get; init; }

    public int NameChangesRemaining { get; init; }

    /// <summary>0 for none.</summary>
    public long ClanId { get; init; }

    public bool IsPro => Wins + Loses >= Roster.MatchesToTurnPro;

    public string ReferralCode => $"{Roster.ReferralPrefix}{Number:X4}";

    public BasicUserProfile ToProfile() => ToProfile<BasicUserProfile>();

    /// <summary>What others may see, as any of the player records of the wire.</summary>
    public T ToProfile<T>() where T : BasicUserProfile, new() => new()
    {
        userId = UserId,
        username = Username,
        displayName = Username,
        guest = Guest,
        referralCode = ReferralCode,
        wins = Wins,
        loses = Loses,
        shape = Shape,
        sigil = Sigil,
        gem = Gem,
        die = Die,
        clan_id = ClanId.ToString(),
    };
}
