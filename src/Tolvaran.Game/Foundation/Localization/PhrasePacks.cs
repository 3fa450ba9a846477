using Newtonsoft.Json;
using static Tolvaran.Foundation.Localize;

namespace Tolvaran.Foundation;

/// <summary>
/// Reads the phrase packs. Texts are written in tables, one for each area of the game, with a row for each key and a column
/// for each language; a pack is one column of all the tables. The English column is left out where it equals the key.
/// </summary>
internal static class PhrasePacks
{
    public const string languagesDir = "languages";

    public static Dictionary<Language, Dictionary<string, string>> Load()
    {
        var packs = new Dictionary<Language, Dictionary<string, string>> { [Language.english] = [] };
        foreach (var (key, texts) in Assets.List(languagesDir, "*.json").SelectMany(ReadTable))
        {
            texts.TryAdd(Language.english, key);
            foreach (var (language, text) in texts)
            {
                packs.TryAdd(language, []);
                packs[language].TryAdd(key, text);
            }
        }
        return packs;
    }

    public static Dictionary<string, Dictionary<Language, string>> ReadTable(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, Dictionary<Language, string>>>(Assets.Text(path) ?? "") ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The text table {path} cannot be read: {error.Message}");
            return [];
        }
    }
}
