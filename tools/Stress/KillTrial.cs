using Newtonsoft.Json.Linq;

namespace Tolvaran.Stress;

/// <summary>Kills the game with its backend, the game alone, or the backend alone, while the player is busy.</summary>
internal sealed class KillTrial : Trial
{
    private const int Kills = 4;
    private const int Price = 100;

    private static readonly string[] Purchases = ["tap shop", "tap Dice", .. Repeat(30, "tap buy", "tap Yes")];

    private enum Victim { Both, Game, Backend }

    public override string Run(int seed)
    {
        var (random, victim, shops) = (new Random(seed), (Victim)(seed % 3), seed % 2 == 0);
        EditSeed("catalog.json", catalog => catalog.SelectTokens("dice.*.price").ToList().ForEach(price => price.Replace(Price)));
        EditSeed("store.json", store => store["diceDiscounts"] = new JObject());
        var host = victim == Victim.Both ? null : NewPlayerInCompany().Wait("Welcome");
        var player = AsPro(NewPlayerInCompany("--seed", $"{seed}"), "Mitra", "Martha");
        var worth = Worth(Books.Grant(player.Quit(), 20_000).Start().Wait("Play online"));
        for (var kill = 0; kill < Kills; kill++)
        {
            var delay = TimeSpan.FromSeconds(0.5 + random.NextDouble() * (shops ? 2 : 8));
            string[] pastime = shops ? Purchases
                : random.Next(2) == 0 ? [$"monkey 150 {random.Next()}"]
                : ["tap online", "tap rookieTable", "sleep 60"];
            if (victim == Victim.Backend)
                KillBackend(host!, player, delay, shops ? [] : pastime, random);
            else
                player.KillDuring(delay, pastime).Start(host?.Now());

            player.Do("home");
            if (shops)
                Assert.Equal(worth, Worth(player));
        }

        player.Quit();
        return $"{Kills} kills of {victim} while {(shops ? $"buying {Books.ItemsOf(player)} dice" : "playing")}";
    }

    private static IEnumerable<string> Repeat(int times, params string[] commands) =>
        Enumerable.Repeat(commands, times).SelectMany(round => round);

    /// <summary>What the player has and what they have paid: a purchase that is half done changes it.</summary>
    private long Worth(Player player) => Books.CoinsOf(player) + Price * Books.ItemsOf(player);

    /// <summary>The player's game takes the backend over, and so has to be restarted before the next host can.</summary>
    private static void KillBackend(Player host, Player player, TimeSpan delay, string[] pastime, Random random)
    {
        if (!host.IsRunning)
        {
            var now = player.Now();
            player.Quit();
            player.Start(host.Start(now).Wait("Play online").Now()).Do("home");
        }

        // A purchase is over in milliseconds, so the kill is aimed at the tap that makes it.
        if (pastime.Length == 0)
        {
            player.Tap("shop", "Dice", "buy");
            (delay, pastime) = (TimeSpan.FromMilliseconds(random.Next(150)), [$"click {player.Ask("where Yes")[0]}", "sleep 2"]);
        }

        var busy = Task.Run(() => Array.ForEach(pastime, command => player.Do(command)));
        Thread.Sleep(delay);
        host.Dispose();
        busy.GetAwaiter().GetResult();
    }
}
