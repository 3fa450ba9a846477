namespace Tolvaran.Stress;

/// <summary>A pro who plays matches of both games through the driver's relay.</summary>
internal abstract class MatchTrial : Trial
{
    private static readonly string[][] Games =
    [
        ["events", "backgammonEvent"], ["rookieTable"], ["events", "backgammonEvent"], ["coopTable"],
        ["events", "backgammonEvent"], ["events", "quickEvent"], ["events", "backgammonEvent"], ["events", "scoreEvent"],
        ["events", "backgammonEvent"], ["events", "safeEvent"],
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
        Player = AsPro(NewPlayer("--relay", "--seed", $"{seed}"), "Mitra", "Martha");

        // The first tap on Backgammon shows its tutorial instead.
        Player.Tap("online", "events", "backgammonEvent").Wait("fifteen pieces").Back();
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
        Do("tap online");
        Array.ForEach(Games[number % Games.Length], control => Do($"tap {control}"));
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
