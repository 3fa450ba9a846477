using Newtonsoft.Json;

namespace APIConnector;

/// <summary>The envelope of a socket API request, and of its answer.</summary>
public class RestSocketModel
{
    public MethodType type;
    public List<KeyValuePair<string, string>>? header;

    /// <summary>Any JSON value. A request without a payload carries "".</summary>
    public object? data;

    /// <summary>An answer is a success only when this is exactly "".</summary>
    public string? errorMessage;

    public string Serialize() => JsonConvert.SerializeObject(this);
}
