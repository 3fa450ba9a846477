/*
 * Loads the Backgammon scene for a test and stands in for the two things it talks to: SearchFacade
 * keeps the callbacks of the match search, and RecordingRoom writes down what the controller
 * sends. The constructor sets up the profile, the event and the scenes, then loads. A test then
 * calls Start, which joins the room and delivers a position, and plays the room's part with
 * Receive and the helpers built on it. Sent holds the room's list only from JoinRoom on.
 */
using APIConnector;
using Backgammon;
using Backgammon.Logic;
using KivAPIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Tests.Game.Api;
using VeskKit.Models;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game;

/// <summary>The real Backgammon scene, with the test as its matchmaking and its room.</summary>
public abstract class BackgammonSceneTest : FacadeTest
{
    protected const int Fee = 200;

    private readonly Match table = new() { id = GameController.MatchId, entry = Fee };

    /// <summary>
    /// The profile, the search and the event must be in place before the scene loads, as it looks
    /// for its match while starting. After two frames the controller can be found and the search
    /// callbacks are set.
    /// </summary>
    protected BackgammonSceneTest()
    {
        new UserProfile { userId = "me", username = "Me", coins = 1000 }.Save();
        Catalog.instance.chatPackages[0] = new();
        ApiConnector.Instance = Search;
        EventGame.Manager.data = [new EventGame { matchId = table.id, match = table }];
        OverlayCanvas.Create();
        Scenes.Register(GameController.SceneName, MatchLayout.Build);
        // An empty scene is enough for tests that only check that the player got back to the menu.
        Scenes.Register("menuScene", () => new Node());
        Scenes.Load(GameController.SceneName);
        Frames(2);
        Match = Scenes.Find<GameController>()!;
    }

    protected SearchFacade Search { get; } = new();

    protected GameController Match { get; }

    protected BoardManager Board => Match._boardManager;

    /// <summary>What the controller has sent to the room, each as its command and its text.</summary>
    protected List<string> Sent { get; private set; } = [];

    protected static string VisibleText => string.Join('|', Screen.Root.FindAll<Label>().Select(label => label.PlainText.Read()));

    /// <summary>The names of what a press would reach on the board.</summary>
    protected string Tappable => string.Join(", ",
        from area in Match.Node.FindAll<PointerTarget>()
        where area is TapArea or PointArea
        where Input.TargetAt(Screen.ToPixels(area.Node.ScreenPosition)) == area
        orderby area.Node.Name
        select area.Node.Name);

    public override void Dispose()
    {
        // This is static and would otherwise carry over into the next test.
        Menu.autoNavigate = "";
        base.Dispose();
    }

    /// <summary>
    /// The id is the name in lower case, so "Me" becomes "me", the id of the saved profile, and is
    /// taken as the player's own seat.
    /// </summary>
    protected static GamePlayUserProfile Seat(string name, int side) =>
        new() { userId = name.ToLowerInvariant(), username = name, displayName = name, teamIndex = side };

    protected void JoinRoom(int side = 0)
    {
        Search.Announce(30, [Seat("Me", side), Seat("Rival", 1 - side)]);
        Create<RecordingRoom>(new NetworkMatch { match = table });
        Match.Listen((RecordingRoom)instance!);
        // From here on Sent is the new room's own list, so later messages appear in it without
        // copying.
        Sent = ((RecordingRoom)instance!).Sent;
        Seconds(3.1);
    }

    protected void Start(GameLogic position, CellColor own = CellColor.Red)
    {
        // The colour's number serves as the seat, and the rival gets 1 minus it.
        var side = (int)own;
        JoinRoom(side);
        BackgammonNetworkPlayer[] players =
        [
            new() { UserId = "me", PlayerIndex = side, IsMyTurn = position.PlayerTurnIndex == side },
            new() { UserId = "rival", PlayerIndex = 1 - side, IsMyTurn = position.PlayerTurnIndex != side },
        ];
        Receive(GameEvent.StartGame, new { Players = players, SyncLogic = position.GetSnapshot(), TimeOut = 30 });
        Seconds(1);
    }

    /// <summary>
    /// The meta is serialized twice, since a message carries it as a text that itself holds JSON.
    /// </summary>
    protected void Receive(GameEvent cmd, object meta) =>
        Match.HandleMessage(JsonConvert.SerializeObject(new { cmd, meta = JsonConvert.SerializeObject(meta) }), reliable: true);

    protected void Thrown(int first, int second) =>
        Receive(GameEvent.DieRoll, new { FirstDiceValue = first, SecondDiceValue = second, IsAllowed = true, TimeOut = 30 });

    protected void Moved(int source, int die) =>
        Receive(GameEvent.Move, new { CellIndex = source, DiceValue = die, IsAllowed = true, TimeOut = 30 });

    /// <summary>
    /// The next player is worked out from the controller's present state: 1 - 0 = 1, and 1 - 1 = 0.
    /// </summary>
    protected void TurnChanged() =>
        Receive(GameEvent.TurnChanged, new { PlayerIndex = 1 - Match.State.PlayerTurnIndex, TimeOut = 30 });

    protected void Snapshot(GameLogic state) => Receive(GameEvent.Sync, state.GetSnapshot());

    protected void Tap(params string[] names) => Array.ForEach(names, name => Tap(Match.Node.Find(name)!));

    protected void ThrowAndGet(int first, int second)
    {
        // The tap only asks for a throw; the values come with the room's answer, and the second
        // lets the dice and pieces settle.
        Tap("dice");
        Thrown(first, second);
        Seconds(1);
    }

    /// <summary>The board holds this position, and every piece on a point has come to rest in its slot.</summary>
    protected void AssertShows(GameLogic position, bool reversed = false)
    {
        // The controller's board is compared first, then the drawn pieces: each slot in use needs
        // exactly one piece within 0.01 of it. The count of both sides' pieces catches any that
        // were lost or doubled elsewhere.
        Assert.True(Board.IsInSync(position, reversed));
        var slots = Board._cells.SelectMany(cell => Enumerable.Range(0, cell.PiecesCount).Select(cell.GetPiecePositionAtIndex));
        var places = Board._pieceContainer.Children.Select(piece => piece.Position).ToList();
        Assert.All(slots, slot => Assert.Single(places, place => Vector2.Distance(place, slot) < 0.01f));
        Assert.Equal(2 * global::Backgammon.Logic.Board.PiecesPerSide, Match.Node.FindAll<Piece>().Count());
    }

    protected sealed class SearchFacade : ApiConnector
    {
        public Action<ApiException?, NetworkMatch?> Result { get; private set; } = null!;

        public Action<int, List<GamePlayUserProfile>> Announce { get; private set; } = null!;

        /// <summary>
        /// Nothing is answered here; the test calls the kept callbacks when it wants to. Both are
        /// null until the scene has asked for a match.
        /// </summary>
        public override void RequestMatch(
            EventGame? eventGame,
            Match match,
            Action<ApiException?, NetworkMatch?> onResult,
            Action<int, List<GamePlayUserProfile>>? onUpdate = null) => (Result, Announce) = (onResult, onUpdate!);
    }

    private sealed class RecordingRoom : KivNetworkHandler
    {
        public List<string> Sent { get; } = [];

        protected override void Transmit(string text, bool reliable)
        {
            var message = JObject.Parse(text).ToObject<NetworkMessage>()!;
            // Command and meta are joined by a space, as in "GameLeave 1"; trimming drops that
            // space when there is no meta.
            Sent.Add($"{message.cmd} {message.meta}".Trim());
        }
    }
}
