using Newtonsoft.Json.Linq;

namespace Tolvaran.Stress;

/// <summary>The driver's monkey, as a guest or a pro and in each language by turns.</summary>
internal sealed class MonkeyTrial : Trial
{
    private const int Actions = 1000;

    private static readonly string[] Languages = ["english", "persian", "Arabic", "Turkish"];

    public override string Run(int seed)
    {
        // With one piece to a team, matches reach their end before the monkey walks out of them.
        if (seed % 2 == 0)
            Array.ForEach(["catalog.json", "events.json"], name => EditSeed(name, ShortenMatches));

        var (language, isGuest) = (Languages[seed / 2 % Languages.Length], seed % 3 == 0);
        var (isAbroad, hasBadLine) = (seed % 5 == 0, seed % 7 < 4);
        string[] options = [.. isAbroad ? AbroadOptions() : [], .. hasBadLine ? ["--relay"] : Array.Empty<string>()];
        var player = NewPlayer(["--seed", $"{seed}", "--language", language, .. options]);
        if (isAbroad)
            player.Tap("region", "Saudi Arabia", "Continue");
        if (!isGuest)
            Books.Grant(AsPro(player, "Mitra", "Martha", "SixAgain").Quit(), 30_000).Start();

        var report = player.Ask($"monkey {Actions} {seed}")[^1];
        player.Do("home").Quit();
        var setting = $"{language}{(isAbroad ? ", abroad" : "")}{(hasBadLine ? ", bad line" : "")}";
        return $"{(isGuest ? "guest" : "pro")}, {setting}, {report}";
    }

    /// <summary>Outside the home region the start-up, the settings, the shop and the profile have other controls.</summary>
    private string[] AbroadOptions()
    {
        var (config, file) = (JObject.Parse(Host.Assets.Text("VeskConfig.json")!), Path.Combine(Folder, "config.json"));
        config["homeRegion"] = false;
        File.WriteAllText(file, config.ToString());
        return ["--config", file];
    }

    private static void ShortenMatches(JToken seed) =>
        seed.SelectTokens("..pieceCount").ToList().ForEach(count => count.Replace(1));
}
