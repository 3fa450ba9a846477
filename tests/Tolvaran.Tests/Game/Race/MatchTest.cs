/*
 * Sets up a match scene for tests that play the server's part. The constructor saves the profile
 * and registers the scenes, Join loads the match scene and puts a RecordingRoom in place, and
 * Start and Turn send events to the controller. Requests to the room end up in Sent, while a
 * request to stop searching waits in AnswerLeave. Join must come first, because Match, Board and
 * the helpers for pieces have nothing to work on before it.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;
using VeskKit.Models;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Race;

/// <summary>The real match scene with the test as its room. The local player is team 0, against teams 1 and 2.</summary>
public abstract class MatchTest : FacadeTest
{
    protected const int TurnMs = 15000;

    protected MatchTest()
    {
        // Tests build their sums on these 1000 coins, and the user id is the one that Join gives
        // to the local player.
        new UserProfile { userId = "u0", username = "Player 0", coins = 1000 }.Save();
        ApiConnector.Instance = Facade;
        Scenes.Register(GameController.SceneName, GameLayout.Build);
        Scenes.Register("menuScene", () => new Node());
    }

    protected WaitingFacade Facade { get; } = new();

    protected GameController Match { get; private set; } = null!;

    protected BoardManager Board => Match.boardManager;

    /// <summary>What the controller has sent to the room.</summary>
    protected List<string> Sent { get; private set; } = [];

    protected static string[] VisibleTexts => [.. Screen.Root.FindAll<Label>().Select(label => label.PlainText.Read())];

    public override void Dispose()
    {
        // The field is static, so the page would otherwise carry over into the next test.
        Menu.autoNavigate = "";
        base.Dispose();
    }

    /// <summary>Loads the scene of a formed match, which then waits for its start.</summary>
    protected void Join(Match? table = null, SafeZone? zones = null)
    {
        table ??= new Match { entry = 100 };
        List<GamePlayUserProfile> players = [Player(0), Player(1), Player(2)];
        var formed = new NetworkMatch { match = table, participants = players, eventRules = new EventRules { safeZone = zones } };
        // The setup is static and goes in before the scene is loaded. It has four seats, so null
        // fills the one without a player.
        GameController.sceneSetup =
            new GameController.SceneSetup { match = table, networkMatch = formed, teams = [.. players, null] };
        Scenes.Load(GameController.SceneName);
        Frames();
        Match = GameController.Instance!;
        Match.InitGeneral();
        Match.FinalizeInit();
        Create<RecordingRoom>(formed);
        // This is the room's own list, so later requests appear in it without another lookup, and
        // another Join begins a new one.
        Sent = ((RecordingRoom)instance!).Sent;

        static GamePlayUserProfile Player(int team) =>
            new() { teamIndex = team, userId = $"u{team}", username = $"Player {team}", local = team == 0 };
    }

    /// <summary>Starts the joined match and waits out the intro and the doors.</summary>
    protected void Start(params int[] teams)
    {
        var start =
            new StartGameParams { teams = teams is [] ? [0, 1, 2] : [.. teams], turnTimeMs = TurnMs, startDelayMs = 3000 };
        Match.OnGameEvent(GameEvent.StartGame, start);
        // Slightly longer than the start delay of 3000 ms above, so play is open when this
        // returns.
        Seconds(3.2);
    }

    /// <summary>A snapshot in which each team's first piece is on the given step and the others are at home.</summary>
    protected static GameSync Snapshot(int turn, int[] steps, int mustMove = 0) => new()
    {
        turn = turn,
        die = mustMove,
        state = mustMove > 0 ? 1 : 0,
        timeout = TurnMs,
        warnings = [0, 0, 0, 3],
        pieces = [.. steps.Select(step => new List<int> { step, -1, -1, -1 })],
    };

    protected void Turn(GameSync sync, int thrown = -1, double thenWait = 1)
    {
        // State 0 asks for a throw, which is what Snapshot sets when mustMove is 0. With a number
        // to move, the state is 1 and the turn waits for a piece instead.
        var turn = new TurnChangedParams { teamIndex = sync.turn, isDieRoll = sync.state == 0, dieNumber = thrown, sync = sync };
        // Nobody timed out; 0 would name the local team.
        turn.timeoutTeamIndex = -1;
        Match.OnGameEvent(GameEvent.TurnChanged, turn);
        Seconds(thenWait);
    }

    protected Piece FirstPiece(int team) => Board.teams[team].pieces[0];

    protected void Tap(string text)
    {
        // This half second counts towards turn clocks and animations, so tests with exact times
        // have to reckon with it.
        Seconds(0.5);
        // If the text occurs more than once, the label latest in the tree is taken; if it is
        // missing, Last throws and the test fails.
        Tap(Screen.Root.FindAll<Label>().Last(label => label.PlainText == Localize.Get(text)).Node);
    }

    /// <summary>
    /// Compares the logic with the view: the position of the cell a piece is on against that of its
    /// node. An empty seat is a null team and is passed over.
    /// </summary>
    protected void AssertPiecesStandOnTheirCells() => Assert.All(
        Match.gameLogic!.teams.SelectMany(team => team?.pieces ?? []),
        piece => Assert.Equal(
            Match.cellManager.GetCellPosition(piece.team.teamIndex, piece.currentCell), Board.ViewOf(piece).Node.Position));

    protected sealed class WaitingFacade : ApiConnector
    {
        /// <summary>The answer to a request to stop searching, for the test to give.</summary>
        public Action<ApiException?, bool>? AnswerLeave { get; private set; }

        /// <summary>
        /// Keeps the callback instead of calling it, so a test decides what happens before the
        /// answer comes.
        /// </summary>
        public override void LeaveMatchMaking(Action<ApiException?, bool>? onResult) => AnswerLeave = onResult;
    }

    /// <summary>
    /// Turns requests into lines of text. The overrides do not call the base, so a reply has to
    /// come from the test.
    /// </summary>
    private sealed class RecordingRoom : NetworkHandler
    {
        public List<string> Sent { get; } = [];

        public override void HandleDieRoll() => Sent.Add("throw");

        public override void HandleMove(int pieceIndex) => Sent.Add($"move {pieceIndex}");

        public override void HandleMoveFinished() => Sent.Add("finished");

        public override void HandleTimeout() => Sent.Add("timeout");

        public override void HandleChat(string msg) => Sent.Add($"chat {msg}");

        public override void RequestSync() => Sent.Add("sync");

        public override void RequestLeave() => Sent.Add("leave");
    }
}
