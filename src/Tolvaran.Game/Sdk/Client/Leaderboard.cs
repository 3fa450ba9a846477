/*
 * Fetches ranges, surroundings, single positions and counts of leaderboards from the core backend
 * through a cache. Each public method builds a cache key and a request path from the same
 * arguments and hands both to QueryAsync, which returns a cached answer of the right type or asks
 * the client and keeps the reply. The constructor restores answers from an earlier run, and each
 * fetched answer is followed by a dump of the cache.
 */
using System.Globalization;
using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>Leaderboards over REST, each answer kept for as long as its caller says.</summary>
public sealed class Leaderboard
{
    private readonly VeskClient client;
    /// <summary>
    /// Named after the profile in force at construction; selecting another profile later does not
    /// rename it.
    /// </summary>
    private readonly TimedCache<string, object?> cache = new(Config.Instance.dataFileName + ".leaderboard");

    public Leaderboard(VeskClient client)
    {
        this.client = client;
        cache.Restore();
    }

    public async Task<LeaderboardResult?> GetRangeAsync(
        string leaderboardId, long offset, int count, TimeSpan cacheTtl, bool ascending = false)
    {
        // Exactly 100 passes. The method is async, so the exception surfaces when its task is
        // awaited.
        if (count > 100)
            throw new ArgumentOutOfRangeException(nameof(count), "Argument could not be more than 100");
        // The key holds every argument that shapes the answer: offset 0, count 20, descending, on
        // board weekly gives range;0;20;False;weekly. The lifetime is left out, so a call with
        // another cacheTtl can get the same entry.
        return await QueryAsync<LeaderboardResult>(
            Fill("range;{0};{1};{2};{3}", offset, count, ascending, leaderboardId),
            PathOf("/core/leaderboard/{0}/range?offset={1}&count={2}&ascending={3}", leaderboardId, offset, count, ascending),
            cacheTtl);
    }

    public async Task<LeaderboardResult?> GetAroundAsync(
        string leaderboardId, string userId, int sideCount, TimeSpan cacheTtl, bool ascending = false)
    {
        if (sideCount > 50)
            throw new ArgumentOutOfRangeException(nameof(sideCount), "Argument could not be more than 50");
        return await QueryAsync<LeaderboardResult>(
            Fill("around;{0};{1};{2};{3}", userId, sideCount, ascending, leaderboardId),
            PathOf("/core/leaderboard/{0}/around?userId={1}&sideCount={2}&ascending={3}",
                leaderboardId, userId, sideCount, ascending),
            cacheTtl);
    }

    public async Task<LeaderboardItem?> GetPositionAsync(
        string leaderboardId, string userId, TimeSpan cacheTtl, bool ascending = false) =>
        await QueryAsync<LeaderboardItem>(
            Fill("position;{0};{1};{2}", userId, ascending, leaderboardId),
            PathOf("/core/leaderboard/{0}/position?userId={1}&ascending={2}", leaderboardId, userId, ascending),
            cacheTtl);

    /// <summary>
    /// A bound left null is formatted as empty text: with neither bound, board weekly has the key
    /// count;;;weekly and its path ends in minScore=&amp;maxScore=.
    /// </summary>
    public async Task<long> GetCountAsync(
        string leaderboardId, TimeSpan cacheTtl, long? minScore = null, long? maxScore = null) =>
        await QueryAsync<long>(
            Fill("count;{0};{1};{2}", minScore, maxScore, leaderboardId),
            PathOf("/core/leaderboard/{0}/count?minScore={1}&maxScore={2}", leaderboardId, minScore, maxScore),
            cacheTtl);

    /// <summary>
    /// The invariant culture keeps the minus sign of a negative number the same in every device
    /// language, for keys and paths alike.
    /// </summary>
    private static string Fill(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Strings, here the ids, go through Endpoints.Segment; numbers, booleans and nulls are
    /// formatted as they are. Cache keys use the raw ids.
    /// </summary>
    private static string PathOf(string format, params object?[] values) =>
        Fill(format, [.. values.Select(value => value is string id ? Endpoints.Segment(id) : value)]);

    private async Task<T?> QueryAsync<T>(string key, string path, TimeSpan cacheTtl)
    {
        // Of the answers restored after a restart only counts still have their type; the others are fetched again.
        if (cache.GetOrDefault(key) is T cached)
            return cached;
        var answer = await client.ApiGetAsync<T>(path);
        // Not reached when the request throws, so failures are not kept. A null answer is kept,
        // but null does not match the type test above, so the next call asks again.
        cache.Set(key, answer, cacheTtl);
        cache.Dump();
        return answer;
    }
}
