using System.Globalization;

namespace Tolvaran.Backend.Core;

/// <summary>The backend's own texts, merged from every area's NAME.texts.json. A key is its own English wording.</summary>
internal static class Texts
{
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Table = new(Load);

    public static IReadOnlyDictionary<string, Dictionary<string, string>> Rows => Table.Value;

    /// <remarks>
    /// Each value but a number is set apart in its own direction, between U+2068 and U+2069, which draw nothing: the game shows
    /// the text as the server wrote it, running the way of its first strong letter, which must be the text's own and not a
    /// name's. A number runs left to right by itself and turns nothing, and set apart it would lose the signs that join it to
    /// its neighbours.
    /// </remarks>
    public static string Get(string key, Language language, params object[] values)
    {
        var row = Rows.GetValueOrDefault(key);
        var text = row?.GetValueOrDefault(language.ToString()) ?? row?.GetValueOrDefault(nameof(Language.english)) ?? key;
        return values.Length == 0 ? text : string.Format(Isolating.Instance, text, values);
    }

    /// <summary>Clients spell a language's name in either case.</summary>
    public static Language LanguageOf(string? name) =>
        Enum.TryParse<Language>(name, ignoreCase: true, out var language) ? language : Language.english;

    private static Dictionary<string, Dictionary<string, string>> Load() =>
        typeof(Texts).Assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".texts.json", StringComparison.Ordinal))
            .SelectMany(name => Wire.Read<Dictionary<string, Dictionary<string, string>>>(Seeds.Shipped(name)))
            .DistinctBy(row => row.Key)
            .ToDictionary();

    /// <summary>Formats each value as the invariant culture does: a number as it is, all else between the two marks.</summary>
    private sealed class Isolating : IFormatProvider, ICustomFormatter
    {
        public static readonly Isolating Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            var text = arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : $"{arg}";
            return Type.GetTypeCode(arg?.GetType()) is >= TypeCode.SByte and <= TypeCode.Decimal ? text : $"\u2068{text}\u2069";
        }
    }
}
