using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Journeys;

/// <summary>
/// The base of tests that play the whole game as people would. Each test has a backend folder of its own, which its players
/// share: the first to start runs the backend, and the others join it.
/// </summary>
[Trait("Kind", "Journey")]
public abstract class Journey : IDisposable
{
    /// <summary>Clocks in different processes stay together only at a speed that each of them can keep up.</summary>
    private const int SharedSpeed = 4;

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tolvaran-journey-");
    private readonly List<Player> players = [];

    /// <summary>Holds the folders of the players and the backend.</summary>
    public string Folder => root.FullName;

    /// <summary>Leaves the folder behind, for its logs.</summary>
    public bool KeepsFolder { get; set; }

    protected string BackendFolder => Path.Combine(root.FullName, "backend");

    protected BackendBooks Books => new(BackendFolder);

    /// <summary>The latest e-mail or text message that the backend sent.</summary>
    protected string LastMessage => File.ReadLines(Path.Combine(BackendFolder, "outbox.txt")).Last(line => line.Length > 0);

    public void Dispose()
    {
        players.ForEach(player => player.Dispose());
        if (!KeepsFolder)
            root.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces one of the backend's seeds by an edited copy, from its next start on.</summary>
    protected void EditSeed(string name, Action<JToken> edit)
    {
        var seed = Wire.Read<JToken>(Seeds.Shipped(name));
        edit(seed);
        Folders.Replace(Path.Combine(BackendFolder, "seed", name), Wire.Write(seed));
    }

    /// <summary>Starts the game for a new player, in English, as fast as it will go. Options go to the driver.</summary>
    protected Player NewPlayer(params string[] options) => Launch(["--fast", .. options]);

    /// <summary>Starts the game for one of several players who are to meet.</summary>
    protected Player NewPlayerInCompany(params string[] options) => Launch(["--speed", $"{SharedSpeed}", .. options]);

    /// <summary>
    /// Takes a new player to the menu of a registered pro with 2,000 coins and these friends. It restarts their game.
    /// </summary>
    protected Player AsPro(Player player, string name, params string[] friends)
    {
        Books.MakePro(player.Tap("OK").Wait("Play online"), name);
        Array.ForEach(friends, friend => Books.Befriend(player, friend));
        return player.Restart().Wait("Play online");
    }

    /// <summary>Waits for a menu page's coin counter, and checks it and the backend's books against an amount.</summary>
    protected void AssertCoins(Player player, long amount) =>
        Assert.Equal(($"{amount}", amount), (player.Sleep(2).Read("coins"), Books.CoinsOf(player)));

    private Player Launch(string[] options)
    {
        var number = players.Count + 1;
        var player = new Player(Path.Combine(root.FullName, $"player-{number}"),
        [
            "--backend", BackendFolder,
            .. options.Contains("--seed") ? [] : new[] { "--seed", $"{number}" },
            .. options.Contains("--language") ? [] : new[] { "--language", "english" },
            .. options,
        ]);
        var other = players.LastOrDefault(earlier => earlier.IsRunning);
        players.Add(player);
        return player.Start(other?.Now());
    }
}
