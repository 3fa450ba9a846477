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

    /// <summary>
    /// What a client sends is taken as it stands: a value of another JSON kind is refused, never converted. The checkers come
    /// first, so that they and not the converter of names read an enumeration.
    /// </summary>
    private static readonly JsonSerializerSettings Strict = new(Settings)
    {
        Converters = [new KindChecker(), new NamesOnly(), .. Settings.Converters],
    };

    /// <summary>
    /// The fields of a form or a query are all texts, which stand for numbers and flags too, but never for an enumeration.
    /// </summary>
    private static readonly JsonSerializerSettings Fields = new(Settings)
    {
        Converters = [new NamesOnly(), .. Settings.Converters],
    };

    private static JsonSerializer Serializer => JsonSerializer.Create(Settings);

    public static string Write(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    public static JToken ToToken(object value) => JToken.FromObject(value, Serializer);

    public static T Read<T>(string json) => Read<T>(json, Serializer);

    public static T Read<T>(JToken? token) => Read<T>(token, Serializer);

    /// <summary>Reads what a client sent, and refuses it when it is missing or of the wrong shape.</summary>
    public static T Accept<T>(string json) => Accept(() => Read<T>(json, JsonSerializer.Create(Strict)));

    /// <param name="asText">Whether the values are texts that stand for others, as the fields of a form or a query do.</param>
    public static T Accept<T>(JToken? token, bool asText = false) =>
        Accept(() => Read<T>(token, JsonSerializer.Create(asText ? Fields : Strict)));

    private static T Read<T>(string json, JsonSerializer serializer) =>
        serializer.Deserialize<T>(new JsonTextReader(new StringReader(json))) ?? throw new JsonException("A value is missing.");

    private static T Read<T>(JToken? token, JsonSerializer serializer) =>
        token is { Type: not JTokenType.Null } && token.ToObject<T>(serializer) is { } value
            ? value
            : throw new JsonException("A value is missing.");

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

    /// <summary>
    /// Lets texts, flags and numbers through only as themselves: left to itself, the reader makes "True" of true and 5 of "5".
    /// </summary>
    private sealed class KindChecker : JsonConverter
    {
        private static readonly Dictionary<Type, JsonToken[]> Kinds = new()
        {
            [typeof(string)] = [JsonToken.String],
            [typeof(bool)] = [JsonToken.Boolean],
            [typeof(double)] = [JsonToken.Integer, JsonToken.Float],
            [typeof(float)] = [JsonToken.Integer, JsonToken.Float],
            [typeof(decimal)] = [JsonToken.Integer, JsonToken.Float],
            [typeof(long)] = [JsonToken.Integer],
            [typeof(int)] = [JsonToken.Integer],
            [typeof(short)] = [JsonToken.Integer],
            [typeof(byte)] = [JsonToken.Integer],
            [typeof(ulong)] = [JsonToken.Integer],
            [typeof(uint)] = [JsonToken.Integer],
            [typeof(ushort)] = [JsonToken.Integer],
            [typeof(sbyte)] = [JsonToken.Integer],
        };

        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) =>
            Kinds.ContainsKey(Nullable.GetUnderlyingType(objectType) ?? objectType);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var type = Nullable.GetUnderlyingType(objectType);
            if (reader.TokenType == JsonToken.Null && (type is not null || objectType == typeof(string)))
            {
                return null;
            }

            type ??= objectType;
            if (!Kinds[type].Contains(reader.TokenType))
            {
                throw new JsonSerializationException($"A {reader.TokenType} cannot stand for a {objectType.Name}.");
            }

            return Convert.ChangeType(reader.Value, type, CultureInfo.InvariantCulture);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// Takes an enumeration by its name alone, as the game writes it; its number, or a text of digits, is refused.
    /// </summary>
    private sealed class NamesOnly : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var type = Nullable.GetUnderlyingType(objectType);
            if (reader.TokenType == JsonToken.Null && type is not null)
            {
                return null;
            }

            type ??= objectType;
            var name = Enum.GetNames(type)
                .FirstOrDefault(each => each.Equals(reader.Value as string, StringComparison.OrdinalIgnoreCase));
            return name is null
                ? throw new JsonSerializationException($"A {reader.TokenType} is not a name of {type.Name}.")
                : Enum.Parse(type, name);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
