using System.Globalization;
using Newtonsoft.Json;

namespace APIConnector;

/// <summary>
/// The ways to read a reply's data. It comes as a JSON value or as a string that holds one; what cannot be read throws a
/// <see cref="JsonException"/>.
/// </summary>
internal static class ReplyData
{
    public static T Required<T>(object? data) =>
        Optional<T>(data) ?? throw new JsonSerializationException("The data is missing.");

    /// <summary>Null and "" both mean that there is none.</summary>
    public static T? Optional<T>(object? data) => JsonConvert.DeserializeObject<T>(Text(data)) switch
    {
        IEnumerable<object?> rows when rows.Contains(null) => throw new JsonSerializationException("A row is missing."),
        var value => value,
    };

    public static DateTime Time(object? data) =>
        DateTime.TryParse(Text(data).Trim('"'), CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : throw new JsonSerializationException("The data is not a time.");

    public static string Text(object? data) => data as string ?? JsonConvert.SerializeObject(data);
}
