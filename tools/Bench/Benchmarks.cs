using System.Globalization;

namespace Tolvaran.Bench;

internal sealed class Benchmarks : Journey
{
    /// <summary>Measured once in a run, before the game, so that every figure can be read against it.</summary>
    private static readonly Lazy<(double MedianMilliseconds, double ShareOfCore)> Bare = new(() =>
    {
        var bare = BareWindow.Measure();
        Report("bare window, median frame", $"{bare.MedianMilliseconds:F1} ms");
        var byFrameTime = bare.MedianMilliseconds * 60 / 1000;
        Report("bare window, whole at 60 fps", $"{bare.ShareOfCore:P1} of a core ({byFrameTime:P0} by its frame time)");
        return bare;
    });

    private const int Launches = 5;
    private const int Matches = 30;
    private const int ChatLines = 1000;
    private const double Megabyte = 1 << 20;

    /// <summary>The program itself, for a player who has played before.</summary>
    public void LaunchAndRest()
    {
        var player = NewPlayer().Tap("OK");
        var settings = player.Ask("where settings")[0].Split(',');
        player.Quit();

        List<TimeSpan> firstFrames = [], menus = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            using var started = new RealGame(player.DataFolder, BackendFolder);
            firstFrames.Add(started.TimeUntilLogged("Drew the first frame."));
            menus.Add(started.TimeUntilLogged("Loaded menuScene."));
        }

        Report("launch to first frame", $"{firstFrames.Order().ElementAt(Launches / 2).TotalSeconds:F2} s");
        Report("launch to the menu", $"{menus.Order().ElementAt(Launches / 2).TotalSeconds:F2} s");

        using var game = new RealGame(player.DataFolder, BackendFolder);
        game.TimeUntilLogged("Loaded menuScene.");
        ReportShare("main page, with its lights", game.ShareOfCore());
        Report("memory at the menu", $"{game.Memory / Megabyte:F0} MB");
        game.Click(settings[0], settings[1]);
        ReportShare("still page", game.ShareOfCore());
        game.Minimise();
        ReportShare("minimised", game.ShareOfCore());
    }

    /// <summary>Times are milliseconds; "median" is the bytes allocated in a frame.</summary>
    public void Frames()
    {
        var player = AsPro(NewPlayer("--window"), "Mitra").Tap("settings").Sleep(3);
        Measure("still page", "sleep 5");

        player.Back().Tap("shop", "Dice").Sleep(1);
        Measure("scrolling dice shop", Scrolling(600));

        player.Back().Tap("clan", "The Sixth Tower", "Request to join").Wait("Members: 4/30").Quit();
        Books.Run<int>(
            """
            WITH RECURSIVE line(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM line WHERE n < @ChatLines)
            INSERT INTO clanChat (clanId, entry)
            SELECT clanId, entry FROM line, clanChat WHERE clanId = (SELECT clanId FROM clanChat ORDER BY id DESC LIMIT 1)
            ORDER BY n, id LIMIT @ChatLines
            """,
            new { ChatLines });
        player.Start().Tap("clan", "Chat").Sleep(2);
        Measure("1,000-line clan chat", Scrolling(-1500));

        player.Do("home").Tap("online", "rookieTable").Do("play 30");
        Measure("four-team match", "play 12");

        player.Do("home").Tap("online", "events", "backgammonEvent", "close", "backgammonEvent").Do("play 6");
        Measure("Backgammon", "play 24");

        void Measure(string what, string commands)
        {
            var figures = player.Do("speed 1").Ask($"measure {commands}")[0];
            var median = double.Parse(figures.Split(' ')[3], CultureInfo.InvariantCulture);
            Report(what, $"{figures} ({median / Bare.Value.MedianMilliseconds:F1}x the bare window)");
            player.Do("speed fast");
        }

        static string Scrolling(int step) => string.Join(';', Enumerable.Repeat($"scroll {step}", 14));
    }

    public void MemoryGrowth()
    {
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var player = AsPro(NewPlayer("--window"), "Mitra").Tap("online");
        var memory = new List<double>();
        for (var match = 0; match < Matches; match++)
        {
            player.Tap("rookieTable").Play().LeaveFinishedRace();
            memory.Add(long.Parse(player.Sleep(2).Ask("memory")[0]) / Megabyte);
        }

        var growth = memory[^1] / memory[2] - 1;
        Report("memory after match 3 and 30", $"{memory[2]:F0} MB, {memory[^1]:F0} MB ({growth:+0.0%;-0.0%})");
    }

    /// <summary>Measures the bare window first, if it has not been measured in this run.</summary>
    public static void MeasureBareWindow() => _ = Bare.Value;

    private static void Report(string what, string figure) => Console.WriteLine($"{what,-30}{figure}");

    private static void ReportShare(string what, double share) =>
        Report(what, $"{share:P1} of a core ({share / Bare.Value.ShareOfCore:F2}x the bare window)");
}
