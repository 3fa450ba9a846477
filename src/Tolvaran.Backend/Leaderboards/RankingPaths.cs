/*
 * Answers four player requests about a board: a slice by offset, the neighbours of a player, one
 * player's position, and a count within score bounds. Each builds the full list through Items,
 * which numbers the rows after putting them in the requested order, and then narrows it. The
 * board's name is the part of the path that the asterisk stands for.
 */
using VeskKit.Models;

namespace Tolvaran.Backend.Leaderboards;

/// <summary>The standings as the SDK's leaderboard module asks for them, over HTTP.</summary>
internal sealed class RankingPaths(Rankings rankings)
{
    private const int LongestRange = 100;
    private const int WidestSide = 50;

    public void Map(Routes routes)
    {
        routes.Get("/core/leaderboard/*/range", Access.Player, request =>
        {
            // A count of 500 is cut to 100. An offset past the end gives an empty list, not an
            // error.
            var (offset, count) = (request.Read<int>("offset"), Math.Min(request.Read<int>("count"), LongestRange));
            return Result(request, Items(request).Skip(offset).Take(count));
        });
        routes.Get("/core/leaderboard/*/around", Access.Player, request =>
        {
            // With index 10 and sideCount 2 this keeps 8 to 12; at index 0 only 0 to 2 exist.
            // Position reads the same order as Items, so the indexes agree.
            var (middle, side) = (Position(request).index, Math.Min(request.Read<int>("sideCount"), WidestSide));
            return Result(request, Items(request).Where(item => Math.Abs(item.index - middle) <= side));
        });
        routes.Get("/core/leaderboard/*/position", Access.Player, Position);
        routes.Get("/core/leaderboard/*/count", Access.Player, request =>
        {
            var query = request.Read<Query>();
            // Comparing with a null bound is false, so the negated form lets a missing bound
            // exclude nobody. Both bounds are inclusive.
            return Items(request).Count(item => !(item.score < query.MinScore || item.score > query.MaxScore));
        });
    }

    private LeaderboardResult Result(WebRequest request, IEnumerable<LeaderboardItem> items) =>
        new() { nextReset = request.Argument == "global" ? null : rankings.NextReset, items = [.. items] };

    /// <summary>
    /// A player without a row on the board is refused as not found.
    /// </summary>
    private LeaderboardItem Position(WebRequest request)
    {
        var userId = request.Read<string>("userId");
        return Items(request).FirstOrDefault(item => item.userId == userId) ?? throw Refusal.NotFound;
    }

    private IEnumerable<LeaderboardItem> Items(WebRequest request)
    {
        var standings = rankings.Standings(request.Argument);
        if (request.Read<Query>().Ascending)
        {
            // Reversed before numbering, so in ascending order the lowest score gets index 0 and
            // rank 1.
            standings.Reverse();
        }

        return standings.Select((row, index) =>
            new LeaderboardItem { userId = row.UserId, score = row.Score, index = index, rank = index + 1 });
    }

    private sealed record Query(bool Ascending, long? MinScore, long? MaxScore);
}
