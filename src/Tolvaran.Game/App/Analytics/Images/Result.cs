namespace AssetLoader;

public class Result
{
    /// <summary>What went wrong; null when the step succeeded.</summary>
    public string? Exception { get; init; }
}

/// <summary>Neither an error nor data means a cache miss, or a cancelled download.</summary>
public class Result<T> : Result where T : class
{
    public T? Data { get; init; }
}
