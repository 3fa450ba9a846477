namespace APIConnector;

/// <summary>A formed match: where its room is, what is played there and by whom.</summary>
public class NetworkMatch
{
    public enum ConnectionMode { Kiv_Normal, Kiv_Room }

    public ConnectionMode connectionMode;
    public string address = "";
    public string roomId = "";
    public EventRules? eventRules;
    public Match match = new();
    public List<GamePlayUserProfile> participants = [];

    /// <summary>-1 for a stranger.</summary>
    public int GetTeamIndex(string? userId) => participants.Find(player => player.userId == userId)?.teamIndex ?? -1;

    /// <summary>"" for an empty seat.</summary>
    public string GetUserId(int teamIndex) => participants.Find(player => player.teamIndex == teamIndex)?.userId ?? "";
}
