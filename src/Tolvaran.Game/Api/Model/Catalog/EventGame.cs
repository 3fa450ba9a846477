using Newtonsoft.Json.Linq;

namespace APIConnector;

/// <summary>Content that the server offers for a time, to some versions and groups of players.</summary>
public class SegmentedEntity : BaseEntity
{
    public DateTime createdAt;
    public bool published;
    public DateTime publishDate;
    public DateTime expiryDate;
    public string? minVersion;
    public string? maxVersion;
    public MySet<int>? segments;
    public MySet<string>? branchs;
}

/// <summary>A kind of match that is shown from <see cref="showDate"/> and can be played from its start to its finish.</summary>
public class EventGame : SegmentedEntity
{
    public const string TableName = "event_games";

    public int id;
    public DateTime showDate;
    public DateTime startDate;
    public DateTime finishDate;
    public bool haveleaderBoard;
    public MyList<int>? prizes;
    public MyList<string>? bests;
    public bool leaderboardClosed;
    public JToken? parms;
    public string? description;
    public int matchId;
    public string? leaderBoardName;
    public Match match = new();

    public static class Manager
    {
        /// <summary>The current events, in the order of the initial data.</summary>
        public static List<EventGame> data { get; set; } = [];
    }
}

public class EventRules
{
    public SafeZone? safeZone;
}

public class SafeZone
{
    public List<SafePosition> SafePositions = [];
}

/// <summary>The steps of one team's path on which its pieces cannot be hit.</summary>
public class SafePosition(int trackerId)
{
    /// <summary>The team's index.</summary>
    public int trackerId = trackerId;

    public List<int> position = [];
}
