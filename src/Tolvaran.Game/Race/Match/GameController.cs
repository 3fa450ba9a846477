using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>
/// Runs the scene of a race match. Online it follows the room's events; offline it feeds its own listeners with the records
/// that a room would have sent, so a turn takes the same road in both. This file holds its state and its life cycle.
/// </summary>
public sealed partial class GameController : Component
{
    public const string SceneName = "gameScene";
    public const string MATCH_START_DATA = "MATCH_START_DATA";
    public const int safeZoneMapId = 8;

    /// <summary>Static, so that it survives the change of scene.</summary>
    public static SceneSetup? sceneSetup;

    /// <summary>The start of a resumed match, to be replayed.</summary>
    public static NetworkHandler.StartGameParams? startGameParams;

    public BoardManager boardManager = null!;
    public Die die = null!;
    public Picture boardCenter = null!;

    /// <summary>Where the board and what sits on it are laid, and, above the doors, the balloons of the teams' talk.</summary>
    public Node table = null!, balloons = null!;

    public Node quickModeOverPaints = null!;
    public Node ProMatchMarkerParent = null!;
    public Node FriendlyMatchMarkerParent = null!;
    public Node statusBox = null!;
    public Label statusBar = null!;
    public Label coOpStatusText = null!;
    public Button leaveButton = null!;
    public Button earlyStartButton = null!;
    public Node coOpContainer = null!;
    public Node BackShadow = null!;
    public Node touchBlocker = null!;
    public FinalDialog winDialogue = null!;
    public ScoreGameController ScoreGameController = null!;

    /// <summary>Null until the match's start has arrived.</summary>
    public GameLogic? gameLogic;

    public bool gameStartReceived;

    /// <summary>The intro is over and play runs.</summary>
    public bool gameStarted;

    public bool gameEnded;
    public DateTime gameStartTime;

    /// <summary>The scene is gone: whatever answers late must do nothing.</summary>
    public bool cancelCallbacks;

    public bool pauseStatus;
    public string[] teamColorNamesFormatted = [];

    private static GameController? _instance;

    internal bool _isGameRecovered;

    /// <summary>Null while no match scene is loaded.</summary>
    public static GameController? Instance => _instance;

    /// <summary>The match was resumed after a restart, so its start is only a replay.</summary>
    public bool isGameRecovered => _isGameRecovered;

    public CellManager cellManager => boardManager.cellManager;

    public bool isInHexagonalBoard => Setup.match.mapId == safeZoneMapId;

    public bool isInScoreGameMode => Setup.match.id == (int)MatchId.scoreEvent;

    public bool IsInSafeZoneMode => Setup.match.id == (int)MatchId.safeZoneEvent;

    private static SceneSetup Setup => sceneSetup ?? throw new InvalidOperationException("No match has been set up.");

    private GameLogic Rules => gameLogic ?? throw new InvalidOperationException("The match has not started.");

    /// <summary>The handler of the match's room; null offline and once the match is over.</summary>
    private static NetworkHandler? Room => sceneSetup is { isOffline: false } ? NetworkHandler.instance : null;

    /// <summary>The first line of the waiting texts.</summary>
    private string ColorLine =>
        Localize.Get("Your color is ") + teamColorNamesFormatted.ElementAtOrDefault(Setup.localTeamIndex) + "\n";

    public static int? GetTeamIndex(string userId) => Array.Find(Setup.teams, team => team?.userId == userId)?.teamIndex;

    /// <summary>Writes the status line. Once play runs, only what is forced gets through.</summary>
    public void setStatus(string status, bool forceShowInGame = false)
    {
        if (gameStarted && !forceShowInGame)
            return;
        statusBar.Text = status;
        statusBox.Active = status != "";
        if (sceneSetup?.IsCoOpMode == true)
            coOpStatusText.Text = status;
    }

    protected override void OnCreate()
    {
        _instance = this;
        Screen.KeepAwake = true;

        // No pages slide here, and in a wide window the veils should reach its edges.
        Node.Parent!.Clip = false;
        string[] names = [Localize.Get("Blue"), Localize.Get("Green"), Localize.Get("Purple"), Localize.Get("Red")];
        teamColorNamesFormatted = [.. names.Select((name, team) => $"<color=#{CodeOf(team)}>{name}</color>")];

        static string CodeOf(int team) => ColorSetter.ColorToCode(ColorSetter.getTeamColor(team, light: true));
    }

    protected override void OnPause(bool paused)
    {
        pauseStatus = paused;
        if (!paused && gameStarted)
            Room?.RequestSync();
    }

    protected override void OnDestroy()
    {
        cancelCallbacks = true;
        StopListeningForCoOp();
        StopListeningForClan();

        // When the game quits, the facade may have gone first.
        if (ApiConnector.Instance is { } api && sceneSetup is { isOffline: false, friendlyInvitation: var invitation })
        {
            if (invitation is null)
                api.CancelFriendlyMatch(LogCancel);
            else if (!gameStarted && invitation.sender.isCurrentProfile())
                invitation.Cancel(LogCancel);
        }

        NetworkHandler.instance?.Dispose();
        (sceneSetup, _instance, Screen.KeepAwake) = (null, null, false);

        static void LogCancel(Exception? error, bool _)
        {
            if (error is null)
                Log.Info("Cancelled friendly match");
            else
                Log.Warning(error.Message);
        }
    }

    /// <summary>Runs an action after a delay, unless the scene is gone by then.</summary>
    private Routine After(float seconds, Action action) => Run(Utils.DoDelayed(seconds, action));
}
