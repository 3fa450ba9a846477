using Backgammon.Logic;
using Backgammon.Sync;
using Backgammon.UI;
using Tolvaran.Foundation;

namespace Backgammon;

// Repairs: of the view from the state, and of the state from the server's snapshot.
public sealed partial class GameController
{
    /// <summary>Seconds from a bad message to the request for a snapshot, so that bad snapshots set off no flood.</summary>
    private const float RepairPause = 0.5f;

    private Routine? _repair;

    /// <summary>A message could not be read or does not fit the state, so none can be followed until the next snapshot.</summary>
    private void LoseTrack()
    {
        if (!_gameStarted || _gameEnded)
            return;
        _isSynced = false;
        _playback.Clear();
        if (_repair is not { IsRunning: true })
            _repair = Run(Utils.DoDelayed(RepairPause, SyncRequest));
    }

    private void CheckView()
    {
        var inSync = IsBoardInStep;
        Log.Info(inSync ? "BOARD SYNC CHECK : Was in sync" : "BOARD SYNC CHECK : Was not in sync");
        if (!inSync)
            RebuildBoard();
    }

    private void RebuildBoard()
    {
        var board = _gameLogic.GameBoard;
        _boardManager.Initialize(board.Cells, _networkPlayer, _networkOpponent);
        foreach (var side in (CellColor[])[CellColor.Black, CellColor.Red])
        {
            _boardManager.CreatePiecesForHitBar(board.GameHitBar.CountOf(side), (int)side, _networkPlayer, _networkOpponent,
                _isReversed);
            _boardManager.CreatePiecesForOutCell(board.PiecesOut(side), (int)side, _networkPlayer, _networkOpponent, _isReversed);
        }
    }

    /// <summary>A snapshot holds all that was sent before it, so whatever of that is still to be played is dropped.</summary>
    private void Sync(SyncLogic syncLogic)
    {
        _playback.Clear();
        (_isSynced, _isMoveShownAhead) = (true, false);
        DisableBoard();
        SetTouchBlockerActive(false);

        var turnBefore = Turn;
        _gameLogic.SyncGameLogic(syncLogic);
        RebuildBoard();
        ShowWhoseTurn();
        if (Turn != turnBefore)
        {
            StopTimer();
            _boardUI.ShowTimer(Turn);
            _boardUI.StartTurnIndicator(Turn, IsMyTurn, hasStarted: true);
        }

        SyncDice();
        Hint(_gameLogic.RolledDice ? Localize.Get("Move your token") : Localize.Get("Roll"));
        if (_gameLogic.RolledDice && _gameLogic.MovesLeft == 0)
            Hint(Localize.Get("No more moves available this turn"));
        else if (_gameLogic.RolledDice && !OfferSources())
            Log.Info("No moves this turn");

        SyncGems(_gameLogic.BlackPlayer);
        SyncGems(_gameLogic.RedPlayer);
    }

    private void SyncDice()
    {
        var (dice, movesLeft) = (_gameLogic.GameDice, _gameLogic.MovesLeft);
        _diceManager.SetTouchable(IsMyTurn && !_gameLogic.RolledDice, Turn);
        _diceManager.ShowDices(IsMyTurn);
        _diceManager.Settle(dice, IsMyTurn);
        if (!_gameLogic.RolledDice)
        {
            _diceManager.UpdateDicesToSmallSize();
            return;
        }

        _diceManager.UpdateDicesToBigSize();
        if (dice.FirstDice == 0 || dice.SecondDice == 0)
            _diceManager.RemoveOtherDice(dice.Unused.FirstOrDefault(), IsMyTurn, dice.RolledDouble, movesLeft);
        else if (dice.RolledDouble)
            _diceManager.RemoveDice(dice.FirstDice, IsMyTurn, rolledDouble: true, movesLeft);
    }

    private void SyncGems(Player side)
    {
        _boardUI.SetAllPlayerUIGemsActive(side.PlayerIndex);
        for (var gems = PlayerUI.TOTAL_GEMS_COUNT; gems > Math.Max(side.TimeOutRemaining, 0); gems--)
            _boardUI.RemoveGemFromPlayerUI(side.PlayerIndex);
    }
}
