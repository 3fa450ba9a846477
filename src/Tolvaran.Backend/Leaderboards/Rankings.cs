namespace Tolvaran.Backend.Leaderboards;

/// <summary>The leaderboards. So far only the all-time one has standings.</summary>
internal sealed class Rankings(World world) : Area(world)
{
    public override void Map(Routes routes)
    {
        routes.On(MethodType.GET_LEADERBOARD, _ =>
            new TolvaranLeaderboard { nextReset = NextReset, endDate = NextReset, topUsers = [], aroundUsers = [], prizes = [] });
        new RankingPaths(this).Map(routes);
    }

    public DateTime NextReset => Seeds.WeekOf(Now).AddDays(7);

    /// <summary>A board's scores, best first.</summary>
    public List<(string UserId, long Score)> Standings(string board) =>
        board == "global" ? Db.All<(string, long)>("SELECT userId, wins FROM players ORDER BY wins DESC, number") : [];
}
