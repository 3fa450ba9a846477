namespace Tolvaran.Backend.Core;

/// <summary>A request, over the socket API or HTTP.</summary>
/// <param name="UserId">Who asks, known from the token alone. Empty on a path that is open to anyone.</param>
internal record Request(string UserId, Language Language, JToken? Data)
{
    /// <summary>Whether the payload holds the fields of a form or a query, which are all texts.</summary>
    public bool IsFields { get; init; }

    /// <summary>The whole payload. One that is missing or of another shape is refused.</summary>
    public T Read<T>() => Wire.Accept<T>(Data, IsFields);

    /// <summary>One member of the payload, refused likewise.</summary>
    public T Read<T>(string member) =>
        Wire.Accept<T>((Data as JObject)?.GetValue(member, StringComparison.OrdinalIgnoreCase), IsFields);

    public string Text(string key, params object[] values) => Texts.Get(key, Language, values);
}

/// <summary>An HTTP request. Its payload is the JSON body, or else the fields of its form or query.</summary>
/// <param name="Argument">What stood for the "*" of the route's path.</param>
internal sealed record WebRequest(string UserId, Language Language, JToken? Data, string Argument)
    : Request(UserId, Language, Data);

/// <summary>An HTTP answer that is not JSON. Its bytes are made after the turn, so slow work holds nobody up.</summary>
internal sealed record WebContent(string MediaType, Func<byte[]> Bytes);
