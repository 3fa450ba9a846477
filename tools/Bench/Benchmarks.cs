/*
 * Times the game in three parts: its launch and rest, the frames of its pages and matches, and the
 * memory it holds over a run of matches. The launch and rest figures come from RealGame, a
 * separate process watched from outside, while the others are asked of a player's driver with
 * commands such as "measure" and "memory". Bare holds the cost of a window with no game in it, and
 * median frame times and shares of a core are divided by it. MeasureBareWindow should run before a
 * game does, because the first reading of Bare does the measuring and prints its lines.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tolvaran.Bench;

internal sealed class Benchmarks : Journey
{
    /// <summary>Measured once in a run, before the game, so that every figure can be read against it.</summary>
    private static readonly Lazy<(double MedianMilliseconds, double ShareOfCore, string Path)> Bare = new(() =>
    {
        var bare = BareWindow.Measure();
        Report("bare window, median frame", $"{bare.MedianMilliseconds:F1} ms, drawn by {bare.Path}");
        // The median frame, repeated 60 times a second, as a part of one core: 5 ms gives 5 * 60 /
        // 1000 = 0.3, or 30%. ShareOfCore is instead the processor time used over the whole run,
        // divided by the time that passed.
        var byFrameTime = bare.MedianMilliseconds * 60 / 1000;
        Report("bare window, whole at 60 fps", $"{bare.ShareOfCore:P1} of a core ({byFrameTime:P0} by its frame time)");
        return bare;
    });

    private const int Launches = 5;
    private const int Matches = 30;
    private const int ChatLines = 1000;
    private const double Megabyte = 1 << 20;

    /// <summary>12.5 notches of the wheel a second.</summary>
    private const int NotchMilliseconds = 80;

    /// <summary>The program itself, for a player who has played before.</summary>
    public void LaunchAndRest()
    {
        // This player gets the data folder past the first dialog and tells where the settings
        // button is, as "x,y". It quits before RealGame is given the folder, so that one game at a
        // time uses it.
        var player = NewPlayer().Tap("OK");
        var settings = player.Ask("where settings")[0].Split(',');
        player.Quit();

        List<TimeSpan> firstFrames = [], menus = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            // Disposing kills the game at the end of each round, before the next launch deletes
            // the log and starts on the same folder.
            using var started = new RealGame(player.DataFolder, BackendFolder);
            firstFrames.Add(started.TimeUntilLogged("Drew the first frame."));
            menus.Add(started.TimeUntilLogged("Loaded menuScene."));
        }

        // Five sorted times have their median at index 5 / 2 = 2, so one slow launch does not move
        // the figure.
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
        // Makes every other player a friend of this one, which gives the friends list its length
        // for the scrolling below.
        Books.Run<int>(
            "INSERT INTO friends SELECT @id, userId FROM players WHERE userId <> @id",
            new { id = player.UserId() });
        player.Back().Restart().Wait("Play online");

        // Scroll measures whatever page is open, so each call relies on the Transition before it
        // having opened the right one.
        Transition("the shop", "tap shop");
        Transition("the shop's Dice tab", "tap Dice");
        Scroll("dice shop");
        Transition("the friends list", "home; tap friends");
        Scroll("friends list");
        Transition("the leaderboards", "home; tap leaderboard");
        Scroll("leaderboards");
        Transition("the news", "home; tap news");
        Scroll("news");

        player.Do("home").Tap("clan", "The Sixth Tower", "Request to join").Wait("Members: 4/30").Quit();
        // Repeats the entries of the clan that has the newest one, whole rounds in their order,
        // until 1,000 are added. With 3 entries that is 333 rounds and one entry of the next. The
        // game has quit by then and reads the longer chat when it starts again.
        Books.Run<int>(
            """
            WITH RECURSIVE line(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM line WHERE n < @ChatLines)
            INSERT INTO clanChat (clanId, entry)
            SELECT clanId, entry FROM line, clanChat WHERE clanId = (SELECT clanId FROM clanChat ORDER BY id DESC LIMIT 1)
            ORDER BY n, id LIMIT @ChatLines
            """,
            new { ChatLines });
        player.Start().Tap("clan", "Chat").Sleep(2);
        Scroll("1,000-line clan chat");

        player.Do("home").Tap("online");
        Transition("a match, behind its doors", "tap rookieTable; turn");
        player.Do("play 30");
        Measure("four-team match", "play 12");

        // The first visit to the event shows its tutorial in place of a match, so it is closed and
        // the event opened again.
        player.Do("home").Tap("online", "events", "backgammonEvent", "close", "backgammonEvent").Do("play 6");
        Measure("Backgammon", "play 24");

        void Measure(string what, string commands)
        {
            // Measured at speed 1, so that frames are timed at the pace of play; the fast speed
            // returns afterwards for the walk to the next page.
            var figures = player.Do("speed 1").Ask($"measure {commands}")[0];
            Report(what, $"{figures} ({Median(figures) / Bare.Value.MedianMilliseconds:F1}x the bare window)");
            player.Do("speed fast");
        }

        // The wheel turns over the window's middle, where each of these pages has its list, and its notches follow one
        // another as a player's do, eight down and eight up. It waits until the runtime is done compiling what ran before,
        // such as a start of the game, whose compiling would otherwise be counted as the list's.
        void Scroll(string what)
        {
            player.Do("speed 1").Sleep(1).Do("settle");
            // DriverId returns the first child process it finds, so it has to be called before
            // xdotool becomes a second one.
            using var game = Process.GetProcessById(DriverId());
            var (used, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
            // Buttons 5 and 4 are the wheel's notches down and up. The sequence is sent three
            // times below: 48 notches at 80 ms take about 3.8 s, which fits in the 4 seconds
            // measured.
            string[] eightAndBack = ["click", "--repeat", "8", "--delay", $"{NotchMilliseconds}", "5",
                "click", "--repeat", "8", "--delay", $"{NotchMilliseconds}", "4"];
            using var wheel = Process.Start("xdotool",
            [
                "search", "--all", "--onlyvisible", "--pid", $"{game.Id}", "--name", ".",
                "mousemove", "--window", "%1", "270", "480", .. eightAndBack, .. eightAndBack, .. eightAndBack,
            ]);
            // The wheel is already turning in its own process while this call waits for the
            // figures.
            var figures = player.Ask("measure sleep 4")[0];
            wheel.WaitForExit();
            game.Refresh();
            var share = (game.TotalProcessorTime - used) / watch.Elapsed;
            Report($"scrolling {what}", $"{figures} ({Median(figures) / Bare.Value.MedianMilliseconds:F1}x the bare window)");
            Report("", $"{share:P0} of a core ({share / Bare.Value.ShareOfCore:F2}x the bare window)");
            player.Do("speed fast");
        }

        void Transition(string what, string commands)
        {
            // The extra second of sleep keeps the frames that follow the last tap within the
            // measurement. The longest of them is reported rather than the median, which would
            // hide a single stall.
            var figures = player.Do("speed 1").Ask($"measure {commands}; sleep 1")[0].Split(' ');
            Report($"to {what}", $"longest frame {figures[Array.IndexOf(figures, "longest") + 1]} ms");
            player.Do("speed fast");
        }

        // Relies on the fourth word of the driver's reply being the median in milliseconds; a
        // change to that reply's wording must be matched here. A value of 8.0 against a bare
        // window's 4.0 is printed as 2.0x.
        static double Median(string figures) => double.Parse(figures.Split(' ')[3], CultureInfo.InvariantCulture);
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

        // Growth counts from the third match, so memory taken once during the first two is left
        // out: 200 MB rising to 210 MB gives 210 / 200 - 1, printed as +5.0%.
        var growth = memory[^1] / memory[2] - 1;
        Report("memory after match 3 and 30", $"{memory[2]:F0} MB, {memory[^1]:F0} MB ({growth:+0.0%;-0.0%})");
    }

    /// <summary>Measures the bare window first, if it has not been measured in this run.</summary>
    public static void MeasureBareWindow() => _ = Bare.Value;

    /// <summary>The driver that this run started, which is the only child that it has at a time.</summary>
    private static int DriverId()
    {
        var mine = Environment.ProcessId;
        var nextLevel = new EnumerationOptions { MaxRecursionDepth = 1, RecurseSubdirectories = true };
        // A depth of 1 reaches /proc/<id>/stat but not the threads' files further down. It also
        // finds /proc/stat, which belongs to no process; its second field is empty, so TryParse
        // passes over it.
        foreach (var stat in Directory.EnumerateFiles("/proc", "stat", nextLevel))
        {
            var fields = File.ReadAllText(stat);
            // A process's name may itself hold spaces and brackets, so fields are counted from the
            // last bracket: "812 (dotnet) S 640 ..." leaves "S", "640", and the second is the
            // parent's id.
            var afterName = fields[(fields.LastIndexOf(')') + 2)..].Split(' ');
            if (int.TryParse(afterName[1], out var parent) && parent == mine)
                return int.Parse(Path.GetFileName(Path.GetDirectoryName(stat)!), CultureInfo.InvariantCulture);
        }

        throw new InvalidOperationException("The driver is not running.");
    }

    private static void Report(string what, string figure) => Console.WriteLine($"{what,-32}{figure}");

    private static void ReportShare(string what, double share) =>
        Report(what, $"{share:P1} of a core ({share / Bare.Value.ShareOfCore:F2}x the bare window)");
}
