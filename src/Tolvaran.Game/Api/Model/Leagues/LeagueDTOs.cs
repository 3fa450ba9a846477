namespace APIConnector;

/// <summary>
/// The records that carry the leagues over the socket API. A map of texts is keyed by the language's name, and need not hold
/// every language.
/// </summary>
public static class LeagueDTOs
{
    public enum State { Pending = 1, Running, Closed, Claimed, Removed }

    /// <summary>Whether the player presses a button to join, or is joined unasked.</summary>
    public enum JoinType { WithAction, NoAction }

    public enum AssetType { Icon, Banner }

    /// <summary>The league on offer. Its dates are in the order in which they fall.</summary>
    public class ActiveLeagueDTO
    {
        /// <summary>0 when there is no league.</summary>
        public int Id;

        public Dictionary<string, string>? Name;
        public DateTime Show;
        public DateTime Start;

        /// <summary>The last moment to join.</summary>
        public DateTime Fix;

        /// <summary>From here the prizes can be claimed.</summary>
        public DateTime End;

        public DateTime Expire;
        public List<Group>? Groups;
        public Prizes? Prizes;
        public Rules? Rules;
        public List<Asset>? Assets;
        public bool IsJoin;

        /// <summary>The state of the player's golden prize.</summary>
        public State GoldenLeaderBoardState;

        /// <summary>The state of the player's group prize.</summary>
        public State CurrentLeagueState;
    }

    public class Group
    {
        public int Id;
        public Dictionary<string, string>? Name;
        public string? URL;
    }

    public class Prizes
    {
        public List<Prize>? GroupPrizes;
        public List<Prize>? GoldenPrizes;
    }

    public class Prize
    {
        public Dictionary<string, string>? Name;
        public BuyableItem.BuyableItemType Item;
        public string? URL;

        /// <summary>The item's id; for coins, their number.</summary>
        public int Id;

        public int Rank;
    }

    public class Rules
    {
        public int PieceCountToWin;
        public GoldenLeaderBoard? GoldenLeaderBoard;
        public Join? Join;
        public Dictionary<string, string>? Description;

        /// <summary>Shown one after another before the player joins.</summary>
        public List<LeaguePanel>? Panels;
    }

    public class GoldenLeaderBoard
    {
        public bool Active;
        public int PlayerCountForGroups;
    }

    public class Join
    {
        public JoinType Type;
        public bool IsProRequired;
        public bool HasTelephoneRequired;
        public bool HasEmailRequired;
    }

    public class LeaguePanel
    {
        public Dictionary<string, string>? Description;
        public Dictionary<string, string>? ButtonText;
    }

    public class Asset
    {
        public AssetType Type;
        public string? URL;
    }

    public class PlayerLeagueDataDTO
    {
        public int Score;
        public int GroupId;
        public bool IsJoined;
        public List<string>? Bests;
        public List<LeagueGroupData>? Groups;
    }

    public class LeagueGroupData
    {
        public int Id;
        public int Rank;
        public int Score;
        public Prize? Prize;
        public int Size;
    }

    public class LeagueLeaderBoardModel
    {
        /// <summary>The player's own row.</summary>
        public LeaderboardUserProfile? ClientData;

        public List<LeaderboardUserProfile>? LeaderBoardData;
    }

    public class LeaguePrizeClaimResult
    {
        public int LeagueId;
        public string? Description;
        public int AddedCoin;
    }

    public class LeagueGoldenClaimPrize
    {
        public int Rank;
        public string? Description;
    }
}
