/*
 * Walks the chosen tours in the chosen languages and saves pictures of the screens they pass. Main
 * parses the options, Run makes an album for each pair of language and tour, and Fill walks one
 * tour into its album and prints the report. Albums are filled side by side, and the exit code is
 * 1 if a tour failed.
 */
using System.CommandLine;

namespace Tolvaran.Gallery;

internal static class Program
{
    /// <summary>
    /// Holds factories rather than tours, since each album needs a fresh tour with its own players
    /// and backend. It must stay above TourNames, because static fields are initialised in the
    /// order they are written.
    /// </summary>
    private static readonly Dictionary<string, Func<Tour>> Tours = new()
    {
        ["start"] = () => new StartTour(),
        ["recovery"] = () => new RecoveryTour(),
        ["menu"] = () => new MenuTour(),
        ["seasons"] = () => new SeasonsTour(),
        ["shop"] = () => new ShopTour(),
        ["profile"] = () => new ProfileTour(),
        ["rankings"] = () => new RankingsTour(),
        ["friends"] = () => new FriendsTour(),
        ["invitations"] = () => new InvitationsTour(),
        ["clans"] = () => new ClansTour(),
        ["clan-requests"] = () => new ClanRequestsTour(),
        ["leagues"] = () => new LeaguesTour(),
        ["league-prizes"] = () => new LeaguePrizesTour(),
        ["names"] = () => new NamesTour(),
        ["offline"] = () => new OfflineTour(),
        ["tables"] = () => new TablesTour(),
        ["events"] = () => new EventsTour(),
        ["backgammon"] = () => new BackgammonTour(),
        ["wins"] = () => new WinsTour(),
        ["friendly"] = () => new FriendlyTour(),
    };

    private static readonly Option<string[]> TourNames = AnyOf("--tours", [.. Tours.Keys]);
    private static readonly Option<string[]> Languages = AnyOf("--languages", ["english", "persian", "arabic", "turkish"]);
    private static readonly Option<string[]> Windows = AnyOf("--windows", [.. Album.Windows.Keys]);

    private static readonly Option<string> Output =
        new("--output") { Description = "The folder for the pictures.", DefaultValueFactory = _ => "screens" };

    private static readonly Option<int> Jobs =
        new("--jobs") { Description = "How many tours go side by side.", DefaultValueFactory = _ => 2 };

    private static int Main(string[] args)
    {
        var command = new RootCommand("Saves a picture of every screen.") { TourNames, Languages, Windows, Output, Jobs };
        command.SetAction(Run);
        return command.Parse(args).Invoke();
    }

    private static int Run(ParseResult parsed)
    {
        // Windows do not multiply the albums, as one walk takes its pictures in each size. The
        // defaults give 4 languages * 20 tours = 80 albums.
        var albums =
            from language in parsed.GetRequiredValue(Languages)
            from tour in parsed.GetRequiredValue(TourNames)
            select new Album(parsed.GetRequiredValue(Output), tour, language, parsed.GetRequiredValue(Windows));
        var failed = 0;
        Parallel.ForEachAsync(albums, new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(Jobs) }, (album, _) =>
        {
            // Several albums may fail at the same moment, hence the interlocked count.
            if (!Fill(album))
                Interlocked.Increment(ref failed);
            return default;
        }).Wait();
        return failed == 0 ? 0 : 1;
    }

    private static bool Fill(Album album)
    {
        using var tour = Tours[album.Tour]();
        try
        {
            tour.Fill(album);
            Console.WriteLine(album.Report());
            return true;
        }
        catch (Xunit.Sdk.XunitException failure)
        {
            // A failed step still prints what the album had gathered, and the other albums go on.
            // An exception of another type is not caught here and ends the run.
            Console.WriteLine($"{album.Report()}\n  FAILED: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Left out, the option means all of its choices. Other values are refused while parsing, so
    /// later lookups by tour or window find their key.
    /// </summary>
    private static Option<string[]> AnyOf(string name, string[] choices) =>
        new Option<string[]>(name) { AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => choices }
            .AcceptOnlyFromAmong(choices);
}
