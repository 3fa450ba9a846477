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
        var player = NewPlayer("--seed", $"{seed}", "--language", language);
        if (!isGuest)
            Books.Grant(AsPro(player, "Mitra", "Martha", "SixAgain").Quit(), 30_000).Start();

        var report = player.Ask($"monkey {Actions} {seed}")[^1];
        player.Do("home").Quit();
        return $"{(isGuest ? "guest" : "pro")}, {language}, {report}";
    }

    private static void ShortenMatches(JToken seed) => seed.SelectTokens("..pieceCount").ToList().ForEach(count => count.Replace(1));
}
