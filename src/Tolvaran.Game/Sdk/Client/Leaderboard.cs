using VeskKit.Models;
using static System.Uri;

namespace VeskKit.Internal;

/// <summary>Leaderboards over REST, each answer kept for as long as its caller says.</summary>
public sealed class Leaderboard
{
    private readonly VeskClient client;
    private readonly TimedCache<string, object?> cache = new(Config.Instance.dataFileName + ".leaderboard");

    public Leaderboard(VeskClient client)
    {
        this.client = client;
        cache.Restore();
    }

    public async Task<LeaderboardResult?> GetRangeAsync(
        string leaderboardId, long offset, int count, TimeSpan cacheTtl, bool ascending = false)
    {
        RequireAtMost(100, count, nameof(count));
        var query = $"range?offset={offset}&count={count}&ascending={ascending}";
        return await QueryAsync<LeaderboardResult>(leaderboardId, $"range;{offset};{count};{ascending}", query, cacheTtl);
    }

    public async Task<LeaderboardResult?> GetAroundAsync(
        string leaderboardId, string userId, int sideCount, TimeSpan cacheTtl, bool ascending = false)
    {
        RequireAtMost(50, sideCount, nameof(sideCount));
        var query = $"around?userId={EscapeDataString(userId)}&sideCount={sideCount}&ascending={ascending}";
        return await QueryAsync<LeaderboardResult>(leaderboardId, $"around;{userId};{sideCount};{ascending}", query, cacheTtl);
    }

    public Task<LeaderboardItem?> GetPositionAsync(string leaderboardId, string userId, TimeSpan cacheTtl, bool ascending = false)
    {
        var query = $"position?userId={EscapeDataString(userId)}&ascending={ascending}";
        return QueryAsync<LeaderboardItem>(leaderboardId, $"position;{userId};{ascending}", query, cacheTtl);
    }

    public Task<long> GetCountAsync(string leaderboardId, TimeSpan cacheTtl, long? minScore = null, long? maxScore = null) =>
        QueryAsync<long>(
            leaderboardId, $"count;{minScore};{maxScore}", $"count?minScore={minScore}&maxScore={maxScore}", cacheTtl);

    private static void RequireAtMost(int most, int value, string name)
    {
        if (value > most)
            throw new ArgumentOutOfRangeException(name, $"Argument could not be more than {most}");
    }

    private async Task<T?> QueryAsync<T>(string leaderboardId, string queryKey, string query, TimeSpan cacheTtl)
    {
        var key = $"{queryKey};{leaderboardId}";

        // Of the answers restored after a restart only counts still have their type; the others are fetched again.
        if (cache.GetOrDefault(key) is T cached)
            return cached;
        var answer = await client.ApiGetAsync<T>($"/core/leaderboard/{Endpoints.Segment(leaderboardId)}/{query}");
        cache.Set(key, answer, cacheTtl);
        cache.Dump();
        return answer;
    }
}
