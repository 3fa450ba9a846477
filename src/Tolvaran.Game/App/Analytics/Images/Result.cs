namespace AssetLoader;

public class Result
{
    /// <summary>What went wrong; null when the step succeeded.</summary>
    public string? Exception { get; init; }
}

/// <summary>With neither an error nor data, nothing was found and nothing failed: a cache miss, or a cancelled download.</summary>
public class Result<T> : Result where T : class
{
    public T? Data { get; init; }
}
