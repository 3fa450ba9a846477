using APIConnector;
using Newtonsoft.Json;
using Tolvaran.App;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Race;

/// <summary>
/// The real match scene over the real facade, before a match starts. The test plays the server; no room answers.
/// </summary>
public abstract class SetUpTest : ScriptedTest
{
    protected SetUpTest()
    {
        Scenes.Register(GameController.SceneName, GameLayout.Build);
        Scenes.Register("menuScene", () => new Node());
        foreach (var id in new[] { MatchId.matchMaking0, MatchId.friendly, MatchId.coOp })
            Catalog.instance.matches[id] = new Match { id = (int)id };
    }

    protected static GameController Scene => GameController.Instance!;

    protected static string Status => Scene.statusBar.PlainText.Read();

    protected static string[] Texts => [.. Screen.Root.FindAll<Label>().Select(label => label.PlainText.Read())];

    /// <summary>The user id in each seat; "-" for an empty one.</summary>
    protected static string Seats => string.Join(' ', GameController.sceneSetup!.teams.Select(player => player?.userId ?? "-"));

    public override void Dispose()
    {
        Menu.autoNavigate = "";
        base.Dispose();
    }

    /// <summary>Players in the order of their seats, "-" leaving one empty. Each is named by their id with a capital.</summary>
    protected static List<GamePlayUserProfile> Players(string seats) =>
    [
        .. seats.Split(' ').Index().Where(seat => seat.Item != "-").Select(seat => new GamePlayUserProfile
        {
            teamIndex = seat.Index,
            userId = seat.Item,
            username = char.ToUpperInvariant(seat.Item[0]) + seat.Item[1..],
            displayName = char.ToUpperInvariant(seat.Item[0]) + seat.Item[1..],
            shape = seat.Index,
            sigil = seat.Index,
        }),
    ];

    protected static NetworkMatch Formed(string seats) =>
        new() { address = "http://127.0.0.1:1/room", participants = Players(seats) };

    protected static string Json(object? value) => JsonConvert.SerializeObject(value);

    /// <summary>
    /// The scene loads two frames after the start, lays its table in the next two, and its set-up then takes a frame for each
    /// step.
    /// </summary>
    protected void Enter(Action start)
    {
        start();
        Frames(8);
    }

    protected void Tap(string text)
    {
        Seconds(0.5);
        Tap(Screen.Root.FindAll<Label>().Last(label => label.PlainText == text).Node);
        Frames();
    }

    protected void AssertGoesBackToTheMenu()
    {
        Seconds(1);
        Assert.Null(GameController.Instance);
    }
}
