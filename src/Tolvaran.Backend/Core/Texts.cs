using Tolvaran.Host;

namespace Tolvaran.Backend.Core;

/// <summary>The backend's own texts, merged from every area's NAME.texts.json. A key is its own English wording.</summary>
internal static class Texts
{
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Table = new(Load);

    public static IReadOnlyDictionary<string, Dictionary<string, string>> Rows => Table.Value;

    /// <remarks>
    /// Each value but a number is set apart in its own direction: the game shows the text as the server wrote it, running the
    /// way of its first strong letter, which must be the text's own and not a name's.
    /// </remarks>
    public static string Get(string key, Language language, params object[] values)
    {
        var row = Rows.GetValueOrDefault(key);
        var text = row?.GetValueOrDefault(language.ToString()) ?? row?.GetValueOrDefault(nameof(Language.english)) ?? key;
        return values.Length == 0 ? text : TextFormat.Fill(text, values);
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
}
