using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvaran.Backend.Core;

/// <summary>
/// The backend's JSON. JsonConvert, and the forms of FromObject and ToObject that take no serializer, obey the
/// process-wide settings, which belong to the game; everything here goes through a serializer of its own.
/// </summary>
internal static class Wire
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = { new StringEnumConverter() },
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        DateParseHandling = DateParseHandling.None,
        MaxDepth = 32,
    };

    private static JsonSerializer Serializer => JsonSerializer.Create(Settings);

    public static string Write(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    public static JToken ToToken(object value) => JToken.FromObject(value, Serializer);

    public static T Read<T>(string json) =>
        Serializer.Deserialize<T>(new JsonTextReader(new StringReader(json))) ?? throw new JsonException("A value is missing.");

    public static T Read<T>(JToken? token) =>
        token is { Type: not JTokenType.Null } && token.ToObject<T>(Serializer) is { } value
            ? value
            : throw new JsonException("A value is missing.");

    /// <summary>Reads what a client sent, and refuses it when it is missing or of the wrong shape.</summary>
    public static T Accept<T>(string json) => Accept(() => Read<T>(json));

    public static T Accept<T>(JToken? token) => Accept(() => Read<T>(token));

    private static T Accept<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
            when (e is JsonException or FormatException or ArgumentException or OverflowException or InvalidCastException)
        {
            throw Refusal.Malformed;
        }
    }
}
