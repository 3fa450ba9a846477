using APIConnector;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// The work of each frame, and what the local player's touches do.
public sealed partial class GameController
{
    private const int SlowLatencyMs = 2000;

    /// <summary>In the last seconds of the wait the match is as good as formed, and leaving is locked.</summary>
    private const int LockedSeconds = 6;

    public Node latecyTip = null!;
    public MessageBox topTipBox = null!;

    /// <summary>The client has already reacted to the current turn's running out.</summary>
    public bool clientSideTimedOut;

    public bool preGameTimerRunning;
    public DateTime preGameTargetTime;

    private bool IsPlaying => gameStarted && !gameEnded && !cancelCallbacks;

    public void DieTouched()
    {
        die.StartRoll();
        die.SetTouchable(false, Rules.currentTurn);
        if (!Setup.isOffline)
        {
            Room?.HandleDieRoll();
            return;
        }

        var number = Rules.getDieNumber();
        PassOfflineTurn(Rules.rollDie(Rules.currentTurn), number);
    }

    public void PieceTouched(Piece piece)
    {
        Room?.HandleMove(piece.PieceIndex);
        OnGameEvent(GameEvent.Move, new MoveParams { teamIndex = piece.TeamIndex, pieceIndex = piece.PieceIndex });
    }

    /// <summary>Makes exactly what the local player may do now touchable.</summary>
    public void UpdateTouchables()
    {
        DisableInput();
        if (ShouldShowChatRegionBased())
            chatButton.Interactable = true;
        if (gameEnded || Setup.teams[Rules.currentTurn] is not { local: true, cpu: false })
            return;

        if (Rules.currentIsDieRoll)
        {
            ShowTipBox(Localize.Get("Roll"));
            if (Legacy.Config.inGameTipEnabled)
                AudioManager.PlayNotification();
            die.SetTouchable(true, Rules.currentTurn);
            return;
        }

        var movable = Rules.getMovablePieces(Rules.currentDieNumber, Rules.CurrentTeam.pieces);
        foreach (var piece in movable)
            boardManager.ViewOf(piece).SetTouchable(true);
        if (movable.Length > 0)
            ShowTipBox(Localize.Get("Move your token"));
    }

    /// <summary>Shows a tip for some seconds or, without a duration, until the next one. An empty tip hides the box.</summary>
    public void ShowTipBox(string msg, float duration = -1, bool showIfDisabled = false)
    {
        if (showIfDisabled || Legacy.Config.inGameTipEnabled)
            topTipBox.ShowMessageBox(msg, duration, ignoreOld: true);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
            OnBackKey();
        if (sceneSetup is not { isOffline: false } || gameEnded)
            return;
        if (gameStarted)
            WatchTurnTime();
        else if (preGameTimerRunning)
            ShowWaitingCountdown();
    }

    private void WatchTurnTime()
    {
        var latency = Room?.latencyMs ?? 0;
        latecyTip.Active = latency >= SlowLatencyMs;
        var timedOut = Rules.checkTimeout(latency);
        if (timedOut && !clientSideTimedOut)
        {
            Log.Info("Client side timed out");
            DisableInput();
            if (Rules.currentTurn == Setup.localTeamIndex)
                Room?.HandleTimeout();
        }

        clientSideTimedOut = timedOut;
        boardManager.teams[Rules.currentTurn].timerImage.RadialFill =
            Math.Min(1, Rules.getRemainingTimeMs() / (float)Rules.turnTime);
    }

    private void ShowWaitingCountdown()
    {
        var seconds = Math.Max(0, (int)(preGameTargetTime - ApiConnector.CurrentUtc).TotalSeconds);
        setStatus(ColorLine + Localize.Get("Waiting for opponents {0}", seconds));
        if (seconds is > 0 and <= LockedSeconds)
            leaveButton.Interactable = leaveDialog.Active = false;
    }

    private void DisableInput()
    {
        boardManager.DisableAllPiecesTouch();
        die.SetTouchable(false, gameLogic?.currentTurn ?? 0);
    }

    /// <summary>Tells the controller's own listener what a room would have told it.</summary>
    private void PassOfflineTurn(GameLogic.ActionResult result, int dieNumber = -1) =>
        OnGameEvent(GameEvent.TurnChanged, new TurnChangedParams
        {
            teamIndex = result.nextTurn,
            isDieRoll = result.nextIsDieRoll,
            dieNumber = dieNumber,
            timeoutTeamIndex = Nobody,
        });
}
