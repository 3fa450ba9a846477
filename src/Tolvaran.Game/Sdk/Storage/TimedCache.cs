/*
 * Keeps values with an expiry time in a concurrent dictionary. No timer removes old entries:
 * lookups, Keys and CleanUpExpiredItems drop them through FindLiving, while enumeration only skips
 * them. Dump and Restore carry the entries through a JSON file, with expiry times kept as absolute
 * moments.
 */
using System.Collections;
using System.Collections.Concurrent;
using Newtonsoft.Json;
using ULog;

namespace VeskKit.Internal;

/// <summary>
/// A thread-safe cache whose entries expire, and which can be dumped to the cache folder to outlive the process.
/// </summary>
public sealed class TimedCache<TK, TV>(string? dumpFileName = null) : IEnumerable<KeyValuePair<TK, TV>>
    where TK : notnull
{
    private readonly ULogger logger = LogManager.GetLogger("VeskKit.Internal.TimedCache");
    /// <summary>
    /// Keeps Dump and Restore apart; the other methods rely on the dictionary's own thread safety.
    /// </summary>
    private readonly Lock syncObj = new();
    /// <summary>
    /// Not readonly, because Restore swaps in a whole new dictionary.
    /// </summary>
    private ConcurrentDictionary<TK, Wrapper> items = new();

    public string? dumpFileName { get; set; } = dumpFileName;

    /// <summary>
    /// Expiry times are compared with this clock, so those passed to Set must be in UTC.
    /// </summary>
    public Func<DateTime> OnGetUtc { get; set; } = () => Clock.UtcNow;

    public List<TK> Keys
    {
        get
        {
            CleanUpExpiredItems();
            return [.. items.Keys];
        }
    }

    private string DumpPath =>
        Path.Combine(Folders.Cache, dumpFileName ?? throw new ArgumentException(nameof(dumpFileName))).Replace('\\', '/');

    public void Set(TK key, TV value, TimeSpan ttl) => Set(key, value, OnGetUtc() + ttl);

    public void Set(TK key, TV value, DateTime expiry) => items[key] = new Wrapper(expiry, value);

    public void Clear() => items.Clear();

    public bool Remove(TK key) => items.TryRemove(key, out _);

    /// <summary>
    /// The default stands in only for a missing or expired entry; a stored null comes back as null.
    /// </summary>
    public TV? GetOrDefault(TK key, TV? defaultValue = default) =>
        FindLiving(key, OnGetUtc()) is { } entry ? entry.item : defaultValue;

    public TimeSpan? GetTtl(TK key)
    {
        // One reading serves both the check and the subtraction, so the result cannot be negative.
        // A missing entry gives null.
        var now = OnGetUtc();
        return FindLiving(key, now)?.expiry - now;
    }

    public void CleanUpExpiredItems()
    {
        var now = OnGetUtc();
        // Keys is a snapshot, so entries can be removed during the loop.
        foreach (var key in items.Keys)
            FindLiving(key, now);
    }

    public IEnumerator<KeyValuePair<TK, TV>> GetEnumerator()
    {
        // The time is fixed here, so an entry that expires during the enumeration is still
        // returned.
        var now = OnGetUtc();
        return items.Where(entry => !entry.Value.IsExpired(now))
            .Select(entry => KeyValuePair.Create(entry.Key, entry.Value.item))
            .GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dump() => logger.Swallow(() =>
    {
        // Resolved inside Swallow, so a missing file name raises its exception there.
        var path = DumpPath;
        CleanUpExpiredItems();
        logger.Trace("Dumping to {0}", path);
        lock (syncObj)
            Folders.Replace(path, JsonConvert.SerializeObject(Utils.GetSnapshot(items)));
    });

    /// <summary>Replaces the entries by the dump's. A missing or unreadable dump changes nothing.</summary>
    public void Restore() => logger.Swallow(() =>
    {
        var path = DumpPath;
        if (!File.Exists(path))
            return;
        logger.Trace("Restoring from {0}", path);
        // The field is assigned only after parsing succeeds, and a dump holding JSON null keeps
        // the present entries.
        lock (syncObj)
            items = JsonConvert.DeserializeObject<ConcurrentDictionary<TK, Wrapper>>(File.ReadAllText(path)) ?? items;
    });

    /// <summary>Drops the entry if it has expired, unless another thread has replaced it meanwhile.</summary>
    private Wrapper? FindLiving(TK key, DateTime now)
    {
        // A failed lookup leaves entry null, so this returns null for a missing key too.
        if (!items.TryGetValue(key, out var entry) || !entry.IsExpired(now))
            return entry;
        Utils.TryRemove(items, key, entry);
        return null;
    }

    /// <summary>
    /// The property names are also the names in the dump, so renaming one breaks reading existing
    /// dumps.
    /// </summary>
    private sealed record Wrapper(DateTime expiry, TV item)
    {
        /// <summary>
        /// An entry still lives at the exact moment of its expiry.
        /// </summary>
        public bool IsExpired(DateTime utc) => utc > expiry;
    }
}
