using Newtonsoft.Json.Linq;

namespace Tolvaran.Tests.Journeys;

/// <summary>What a player's game has stored, for what no screen shows.</summary>
public static class StoredState
{
    public static JObject Preferences(this Player player) => JObject.Parse(File.ReadAllText(PreferencesFile(player)));

    public static string UserId(this Player player) =>
        (string)JObject.Parse((string)player.Preferences()["APIConnector.UserProfile"]!)["userId"]!;

    /// <summary>Only while the game is not running.</summary>
    public static Player Store(this Player player, string key, JToken value)
    {
        var preferences = player.Preferences();
        preferences[key] = value;
        File.WriteAllText(PreferencesFile(player), preferences.ToString());
        return player;
    }

    private static string PreferencesFile(Player player) => Path.Combine(player.DataFolder, "preferences.json");
}
