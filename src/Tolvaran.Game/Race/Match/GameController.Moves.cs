using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// Showing a move that the rules have accepted, and closing it.
public sealed partial class GameController
{
    private const int CapturePoints = 100;

    public Piece? lastMovingPiece;

    private readonly List<Routine> moveRoutines = [];

    /// <param name="piece">The piece that walks.</param>
    /// <param name="movePath">The cells that it steps on.</param>
    /// <param name="hit">The piece that it captures on the last of them.</param>
    /// <param name="syncOnly">A snapshot is placing the piece: there is no turn to close.</param>
    /// <param name="sendToNetwork">It is the local player's own move, whose end the room waits for.</param>
    public void MovePiece(Piece piece, List<GameLogic.Cell> movePath, Piece? hit, bool syncOnly, bool sendToNetwork)
    {
        lastMovingPiece = piece;
        RunMove(movePiece(piece, movePath, hit, syncOnly, sendToNetwork));
    }

    public IEnumerable<Wait> movePieceToBase(Piece piece) => piece.MoveToBase();

    /// <summary>Leaves every walking piece where it is; a stopped move is never closed.</summary>
    public void stopMoveRoutines()
    {
        moveRoutines.ForEach(routine => routine.Stop());
        moveRoutines.Clear();
    }

    private void RunMove(IEnumerable<Wait> steps) => moveRoutines.Add(Run(steps));

    private void OnMove(MoveParams move)
    {
        boardManager.DisableTeamPiecesTouch(move.teamIndex);
        if (Rules.currentIsDieRoll)
        {
            Log.Error("A move came whose throw was not heard; the next snapshot will show it.");
            return;
        }

        Rules.movePiece(move.teamIndex, move.pieceIndex, out var path, out var hit);
        if (path is null)
        {
            Log.Error("Illegal move, movePath is null!");
            return;
        }

        // A quick opponent can move before the board has caught up with its throw; catching up later would cut the walk short.
        if (IsBoardBehind)
        {
            currentDelayedSync!.Stop();
            boardManager.SetTurn(move.teamIndex);
        }

        var isLocalTeam = move.teamIndex == Setup.localTeamIndex;
        if (isLocalTeam && hit is not null)
            Log.Info("Current score is : " + GameScoreController.AddScore(CapturePoints));
        var piece = boardManager.teams[move.teamIndex].pieces[move.pieceIndex];
        MovePiece(piece, path, hit is null ? null : boardManager.ViewOf(hit), syncOnly: false, sendToNetwork: isLocalTeam);
    }

    private IEnumerable<Wait> movePiece(Piece piece, List<GameLogic.Cell> movePath, Piece? hit, bool syncOnly, bool sendToNetwork)
    {
        LowerShield(piece);
        yield return Wait.For(piece.Move(movePath, hit));
        RaiseShield(piece, movePath[^1]);
        if (syncOnly)
            yield break;

        if (Setup.isOffline && Rules.checkWin())
        {
            OnGameEvent(GameEvent.EndOfGame, new EndOfGameParams { teamIndex = Rules.currentTurn });
        }
        else if (Setup.isOffline)
        {
            PassOfflineTurn(Rules.finishMove(piece.TeamIndex));
        }
        else if (sendToNetwork)
        {
            Rules.finishMove(piece.TeamIndex);
            Room?.HandleMoveFinished();
        }
    }
}
