/*
 * Carries the older league interface: requests that name a league and the records that answer
 * them. CLeagueData joins a league's definition, in config, with the player's own standing and the
 * groups' results. Requests identify a league by text, as CLeagueData.id does, while
 * CLeagueEntity.id is a number.
 */
namespace APIConnector;

public class CLeagueRequest
{
    public enum State { HaveNothing, InitMenu, ClickOnIcon, AfterWin }

    public State state;
}

/// <summary>A league's definition in the older league interface.</summary>
public class CLeagueEntity
{
    public int id;
    public DateTime publishDate;
    public DateTime showDate;
    public DateTime fixDate;
    public DateTime startDate;
    public DateTime endDate;
    public DateTime expiryDate;
    public List<Groups>? groups;
    public List<int>? prizes;
    public string? name;

    public class Groups
    {
        public int id;
        public string? name;
        public int iconId;
    }
}

/// <summary>A league's standing in the older league interface.</summary>
public class CLeagueData
{
    /// <summary>
    /// Numbered from 1 like LeagueDTOs.State, so 0 is no named state.
    /// </summary>
    public enum State { pending = 1, runing, closed, claimed, removed }

    public string? id;
    public CLeagueEntity? config;
    public List<GroupsData>? groups;
    public long yourStar;
    public long yourPrize;
    public List<string>? bests;
    public int yourGroupId;
    /// <summary>
    /// Without this initial value, an answer that omits the state would leave it at 0, which
    /// matches no member.
    /// </summary>
    public State state = State.runing;
    public bool IsJoined;
    public bool hasClaimedGolden;

    public class GroupsData
    {
        public int id;
        public int star;
        public int prize;
        public int size;
    }
}

public class CLeagueResult
{
    public List<CLeagueData>? cLeagues;
}

public class CLeagueDetailRequest
{
    public string? cLeagueId;
    public CLeagueRequest.State state;
}

public class CLeagueDetailResult
{
    public CLeagueData? cLeague;
}

public class CLeaguePrizeClaim
{
    public string? cLeagueId;
}

public class CLeaguePrizeClaimResult
{
    public string? cLeagueId;
    public bool done;
    public string? txt;
    public int addedCoin;
    public CLeagueData? league;
}

/// <summary>
/// LeagueDTOs nests a class of the same name: inside LeagueDTOs the bare name means the nested one,
/// elsewhere in this namespace it means this one.
/// </summary>
public class LeagueLeaderBoardModel
{
    public LeaderboardUserProfile? ClientData;
    public List<LeaderboardUserProfile>? LeaderBoardData;
}

public class LeagueGoldenPrizeClaimResult
{
    public int Rank;
    public int AddedCoin;
}
