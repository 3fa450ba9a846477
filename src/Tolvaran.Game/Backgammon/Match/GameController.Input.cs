/*
 * Turns the local player's taps into requests to the server. A roll goes straight out, while a
 * move takes two taps: the first picks a point or the bar and makes its targets tappable, the
 * second picks the target. OnCellClick tells these apart by _selectedCell and _selectedHitBar, and
 * both kinds of target end in MoveRequest, which shows the move at once and then sends it. Touches
 * are blocked before either request leaves.
 */
using Backgammon.Logic;
using Backgammon.Models;
using Newtonsoft.Json;
using static APIConnector.NetworkHandler;

namespace Backgammon;

// The local player's taps, which come only from what the views have made tappable.
public sealed partial class GameController
{
    /// <summary>A nearby server answers before the dice have visibly left the table.</summary>
    private const float ShortestSpin = 0.4f;

    private Cell? _selectedCell;
    private HitBar? _selectedHitBar;
    /// <summary>
    /// Kept apart from the selection so that ShrinkPickedPiece can undo the scaling; null when no
    /// piece is enlarged.
    /// </summary>
    private Piece? _lastScaledUpPiece;

    /// <summary>The board already shows the move that the server has yet to confirm.</summary>
    private bool _isMoveShownAhead;

    public void ClientRollDice()
    {
        if (_isOnDisconnectState)
            return;
        Log.Info("CLICKED DICE");
        Log.Info("Client roll dice");
        SetTouchBlockerActive(true);
        _diceManager.SetTouchable(false, _player.PlayerIndex);
        _diceManager.RollDices(IsMyTurn);
        _diceManager.DisableControl();
        Hint("");
        StopTimer();
        // Queued before the request is sent, so the server's roll, which OnGameEvent adds to the
        // same playback, comes after it.
        _playback.Add([Wait.Seconds(ShortestSpin)]);
        RollDiceRequest();
    }

    private void OnCellClick(Cell cell)
    {
        Log.Info("CLICKED CELL");
        if (_gameLogic.MovesLeft == 0)
            return;
        // The bar is asked first: once it is picked, a tapped point can only be a target, never a
        // new source.
        if (_selectedHitBar is not null)
        {
            _boardManager.DisableHitBarsInteractable();
            MoveTo(cell, _selectedHitBar.CellIndex);
        }
        else if (_selectedCell is null)
        {
            SelectCell(cell);
        }
        else if (_selectedCell == cell)
        {
            CancelSelection();
        }
        else
        {
            Log.Info("CELL SYSTEM : Moving from cell");
            MoveTo(cell, _selectedCell.Index);
        }
    }

    private void OnHitBarClick(HitBar hitBar)
    {
        Log.Info("CLICKED HIT BAR");
        if (_gameLogic.MovesLeft == 0)
            return;
        _boardUI.SetMoveInMaskActive(true);
        // A second tap does not put the bar down again, unlike a point, since a side with a hit
        // piece has no other source.
        if (_selectedHitBar is not null)
            return;
        _selectedHitBar = hitBar;
        var targets = TargetsOf(hitBar.CellIndex);
        Log.Info($"Selectable cells : {JsonConvert.SerializeObject(targets)}");
        _boardManager.UpdateSelectableCells(targets, IsMyTurn, TurnState.Move);
        hitBar.GetLastPiece().SetHighlightActive(false);
    }

    /// <summary>Of two dice that both bear the piece off, the smaller is used.</summary>
    private void OnOutCellClick(OutCell outCell)
    {
        Log.Info("CLICKED OUT CELL");
        if (_selectedCell is not { Index: var source })
            return;
        // With 4 steps to go and dice 5 and 2, only the 5 qualifies; with 6 and 5, the 5 is taken.
        // Min always finds a die here, because SelectCell opens the out cell only if some die
        // carries the piece off the board.
        var die = _gameLogic.GameDice.Unused.Where(value => value >= _player.StepsToExit(source)).Min();
        ShrinkPickedPiece();
        _boardManager.DisableOutCellsInteractable();
        MoveRequest(source, die);
    }

    private void SelectCell(Cell cell)
    {
        Log.Info("CELL SYSTEM : Selecting cell");
        _selectedCell = cell;
        var targets = TargetsOf(cell.Index);
        Log.Info(string.Format("available move cells for {0} : {1}", cell.Index, JsonConvert.SerializeObject(targets)));
        // A target that is no point means bearing off: Black on point 2 with a 5 gets -3.
        if (!targets.TrueForAll(Board.IsPoint))
            _boardManager.SetOutCellInteractable(cell.OccupiedColor(), IsMyTurn, _isReversed);
        _boardManager.UpdateSelectableCells(targets, IsMyTurn, TurnState.Move, cell.Index);
        _lastScaledUpPiece = cell.GetLastPiece();
        _lastScaledUpPiece?.ScaleUp();
    }

    private void CancelSelection()
    {
        Log.Info("CELL SYSTEM : Canceling cell selection");
        Deselect();
        _boardManager.DisableOutCellsInteractable();
        var sources = _gameLogic.GetSelectableCells();
        _boardManager.UpdateSelectableCells(sources, IsMyTurn, TurnState.Select);
        // A source that is no point is the bar, which GetSelectableCells returns alone.
        if (!sources.TrueForAll(Board.IsPoint))
            _boardManager.SetBarSelectable(Turn, IsMyTurn, _isReversed);
    }

    private void MoveTo(Cell target, int source)
    {
        ShrinkPickedPiece();
        _boardManager.UpdateSelectableCells([], IsMyTurn, TurnState.Move);
        // The distance is the die, from the bar too, because targets are the source plus or minus
        // one die: 5 to 8 is a 3.
        MoveRequest(source, Math.Abs(target.Index - source));
    }

    private void MoveRequest(int cellIndex, int diceValue)
    {
        if (_isOnDisconnectState)
            return;
        SetTouchBlockerActive(true);
        StopTimer();
        Hint("");
        Log.Info(string.Format("Move Request => cellIndex:{0} , diceValue:{1}", cellIndex, diceValue));
        _isMoveShownAhead = true;
        // GetMoveType changes no piece counts; it only notes the target, so the rules' board still
        // stands as it did before the move.
        MoveUI(cellIndex, diceValue, _gameLogic.GetMoveType(cellIndex, diceValue));
        SendMessageToServer(GameEvent.Move, JsonConvert.SerializeObject(new MoveDto(LocalUserId, cellIndex, diceValue)));
    }

    private void RollDiceRequest() => SendMessageToServer(GameEvent.DieRoll, $"{_sceneSetup.localTeamIndex}");

    /// <summary>
    /// A double lists its target twice, but a point need be offered only once.
    /// </summary>
    private List<int> TargetsOf(int source) => [.. _gameLogic.GetAvailableTargetCells(source).Distinct()];

    private void ShrinkPickedPiece()
    {
        // Forgetting the piece lets a later Deselect call this again without shrinking it twice.
        _lastScaledUpPiece?.ScaleDown();
        _lastScaledUpPiece = null;
    }

    private void Deselect()
    {
        ShrinkPickedPiece();
        (_selectedCell, _selectedHitBar) = (null, null);
        _boardUI.SetMoveInMaskActive(false);
    }

    /// <summary>Leaves nothing on the board picked or tappable.</summary>
    private void DisableBoard()
    {
        Deselect();
        _boardManager.UpdateSelectableCells([], isMyTurn: true, TurnState.Dice);
        _boardManager.DisableOutCellsInteractable();
        _boardManager.DisableHitBarsInteractable();
    }

    private void SetTouchBlockerActive(bool state) => _gameUI.SetActiveTouchBlocker(state);
}
