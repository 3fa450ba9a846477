namespace VeskKit.Models;

public class LeaderboardResult
{
    public DateTime? nextReset;
    public List<LeaderboardItem>? items;
}

public class LeaderboardItem
{
    public string? userId;
    public long rank;
    public long index;
    public long score;
}
