namespace VeskKit.Internal;

/// <summary>Asks for a request's reply to be kept until <paramref name="expiry"/>, on the device's local clock.</summary>
public sealed class ApiCacheItem(string endPoint, object? body, DateTime expiry)
{
    public string EndPoint { get; } = endPoint;

    /// <summary>Matched by identity: an equal body that is another object is another request.</summary>
    public object? Body { get; } = body;

    public string? Response { get; set; }

    public DateTime Expiry { get; } = expiry;
}

public sealed class ApiCache
{
    private readonly HashSet<ApiCacheItem> Cache = new(EqualityComparer<ApiCacheItem>.Create(
        (a, b) => a?.EndPoint == b?.EndPoint && ReferenceEquals(a?.Body, b?.Body),
        item => item.EndPoint.GetHashCode()));

    public static ApiCache Instance { get; } = new();

    public bool HasItem(ApiCacheItem item) => GetItem(item) is not null;

    public ApiCacheItem? GetItem(ApiCacheItem item)
    {
        if (Cache.TryGetValue(item, out var entry) && Clock.LocalNow <= entry.Expiry)
            return entry;
        Cache.Remove(item);
        return null;
    }

    public void AddItem(ApiCacheItem item) => Cache.Add(item);
}
