namespace APIConnector;

/// <summary>A table: the stakes and switches of one kind of match.</summary>
public class Match
{
    public const string TableName = "match";

    public enum GameMode { normal, coop }

    /// <summary>A <see cref="MatchId"/>, or the id of an event's match.</summary>
    public int id;

    public string? name;
    public bool active;
    public int entry;
    public int prize;
    public int preMatchSeconds;
    public GameMode gameMode;
    public int pieceCount = 4;

    /// <summary>The board's picture; 8 is the hexagonal event board.</summary>
    public int mapId;

    public bool textChatOpen;
    public bool proRequired;
    public bool hasTimer;
    public int timerSeconds;
}

public enum MatchId
{
    offline = -1,
    matchMaking0 = 0,
    matchMaking1 = 1,
    matchMaking2 = 2,
    matchMakingVIP = 3,
    friendly = 100,
    coOp = 101,
    matcher_2_2 = 500,
    matcher_48_64 = 501,
    scoreEvent = 1010,
    safeZoneEvent = 1011,
    co_op_friendly = 7070,
}

/// <summary>The match kinds as plain numbers, to compare with <see cref="Match.id"/>.</summary>
public static class MatchId0
{
    public const int offline = (int)MatchId.offline;
    public const int matchMaking0 = (int)MatchId.matchMaking0;
    public const int matchMaking1 = (int)MatchId.matchMaking1;
    public const int matchMaking2 = (int)MatchId.matchMaking2;
    public const int matchMakingVIP = (int)MatchId.matchMakingVIP;
    public const int friendly = (int)MatchId.friendly;
    public const int coOp = (int)MatchId.coOp;
    public const int matcher_2_2 = (int)MatchId.matcher_2_2;
    public const int matcher_48_64 = (int)MatchId.matcher_48_64;
    public const int scoreEvent = (int)MatchId.scoreEvent;
    public const int safeZoneEvent = (int)MatchId.safeZoneEvent;
}
