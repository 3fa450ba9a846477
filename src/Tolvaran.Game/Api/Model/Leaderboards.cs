/*
 * Holds the player and clan leaderboards, each with the top rows and the rows around the player or
 * clan, and the prizes.
 */
namespace APIConnector;

public class LeaderBoardRequest
{
    public string? name;
}

public class TolvaranLeaderboard
{
    public DateTime nextReset;
    public DateTime endDate;
    public List<LeaderboardUserProfile>? topUsers;
    public List<LeaderboardUserProfile>? aroundUsers;
    public List<int>? prizes;
}

public class LeaderboardUserProfile : BasicUserProfile
{
    public int rank;
    public int score;
    public int groupId;

    public static LeaderboardUserProfile CreateFromProfile(BasicUserProfile profile, int rank)
    {
        // The copy goes through JSON and matches members by name, so score and groupId stay 0
        // unless the given profile has them.
        var row = profile.CopyAs<LeaderboardUserProfile>();
        row.rank = rank;
        return row;
    }
}

public class TolvaranClanLeaderboard
{
    public DateTime nextReset;
    public DateTime endDate;
    public List<LeaderboardClanProfile>? topClans;
    public List<LeaderboardClanProfile>? aroundClans;

    /// <summary>By rank.</summary>
    public Dictionary<int, List<TempTrophies>>? prizes;
}

public class LeaderboardClanProfile
{
    public Clan? clan;
    public int rank;
    public int wins;

    /// <summary>
    /// Reads the current profile at each call; a row without a clan gives a null id instead of
    /// throwing.
    /// </summary>
    public bool isMyClan() => clan?.id == UserProfile.instance.clan_id;
}

/// <summary>One prize of a clan leaderboard.</summary>
public class TempTrophies
{
    /// <summary>
    /// Matches BuyableItem.BuyableItemType only up to Coin, 8. ClanBadge is 9 here but 11 there,
    /// where 9 is PremiumWheelOfFortune, so convert by name.
    /// </summary>
    public enum TempBuyableItemType { Shape, Sigil, Gem, Die, ChatPack, ClanShape, ClanSigil, ClanGem, Coin, ClanBadge }

    public TempBuyableItemType type;

    /// <summary>The item's id; for coins, their number.</summary>
    public int id;
}
