using APIConnector;
using Newtonsoft.Json.Linq;

namespace VeskKit.Models;

/// <summary>A running matchmaking request; <typeparamref name="T"/> is what is known of each participant.</summary>
public class MatchMakingTracker<T>
{
    public string? id;
    public int version;
    public int mmr;
    public MatchMakingOptions? options;
    public DateTime expiry;
    public bool ended;
    public bool matched;
    public List<MatchParticipant<T>>? participants;
}

public class MatchMakingTracker : MatchMakingTracker<JToken>;

public class MatchParticipant<T>
{
    public string? userId;
    public int playerIndex;
    public T? metaData;
    public bool reject;
    public bool pending;
}

public class MatchMakingOptions
{
    public string? category;
    public int offset;
    public int minCount;
    public int maxCount;
    public TimeSpan timeout;
}

public class TolvaranMatchMakingTracker : MatchMakingTracker<GamePlayUserProfile>
{
    /// <summary>The formed match, once there is one.</summary>
    public NetworkMatch? networkMatch;
}
