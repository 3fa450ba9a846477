namespace Tolvaran.Stress;

/// <summary>A pro who plays matches of both games through the driver's relay.</summary>
internal abstract class MatchTrial : Trial
{
    private static readonly string[] Backgammon = ["online", "events", "backgammonEvent"];

    private static readonly string[][] Races =
    [
        ["online", "rookieTable"], ["online", "coopTable"], ["friends", "Dariush", "Start"], ["online", "events", "quickEvent"],
        ["online", "events", "scoreEvent"], ["online", "events", "safeEvent"],
        ["online", "events", "friendlyEvent", "Dariush", "Send invitation"],
    ];

    private readonly List<string> trail = [];

    protected Player Player { get; private set; } = null!;

    protected Random Random { get; private set; } = null!;

    /// <summary>Taps in matches. Before each, the board was the room's.</summary>
    protected int Taps { get; private set; }

    public sealed override string Run(int seed)
    {
        Random = new Random(seed);
        EditSeed("catalog.json", catalog => catalog.SelectTokens("..pieceCount").ToList().ForEach(count => count.Replace(2)));
        Player = AsPro(NewPlayer("--relay", "--seed", $"{seed}"), "Mitra", "Dariush");

        // The first tap on Backgammon shows its tutorial instead.
        Player.Tap(Backgammon).Wait("fifteen pieces").Back();
        Books.Grant(Player.Quit(), 10_000).Start().Wait("Play online");
        try
        {
            var report = Abuse(seed);
            Player.Quit();
            return report;
        }
        catch (Xunit.Sdk.XunitException failure)
        {
            throw new Xunit.Sdk.XunitException($"after {string.Join("; ", trail.TakeLast(20))}\n{failure.Message}");
        }
    }

    protected abstract string Abuse(int seed);

    protected IReadOnlyList<string> Do(string command)
    {
        trail.Add(command);
        return Player.Ask(command);
    }

    /// <summary>Goes from the main page into the search for a match, of each game by turns.</summary>
    protected void Enter(int number)
    {
        Array.ForEach(number % 2 == 0 ? Backgammon : Races[number / 2 % Races.Length], control => Do($"tap {control}"));
        Do("play 0");
    }

    /// <summary>Plays on, and tells whether the match still runs.</summary>
    protected bool Follow(int taps)
    {
        var report = Do($"follow {taps}")[^1].Split(' ');
        Taps += int.Parse(report[0]);
        return report[1] == "running";
    }

    protected T Any<T>(T[] choices) => choices[Random.Next(choices.Length)];
}
