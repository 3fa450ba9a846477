/*
 * Turns each throw, move and turn change into an iterator that the playback runs to its end before
 * the next. RollDice and Move first test the message against _gameLogic and call LoseTrack if it
 * does not fit. Otherwise they change the state, then the view and the timer, because the view
 * code reads Turn, IsMyTurn and the moves left. ChangeTurn swaps the sides first and compares with
 * the message last. The timer runs for whichever side is on turn, and when it runs out it only
 * sends a request.
 */
using Backgammon.Logic.Enum;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Backgammon;

// The server's throws, moves and turn changes, as steps for the playback; and the turn timer.
public sealed partial class GameController
{
    private Tween? _timerTween;

    private bool _isMoveAnimationDone => !_boardManager.IsMoving;

    private IEnumerable<Wait> RollDice(int firstDice, int secondDice, bool isAllowed, int timeOut)
    {
        // A refused throw changes nothing here and asks for no snapshot.
        if (!isAllowed)
            yield break;
        // A second throw in the same turn, or a value that is no die face, shows that the state
        // has parted from the server's.
        if (_gameLogic.RolledDice || !Logic.Dice.IsFace(firstDice) || !Logic.Dice.IsFace(secondDice))
        {
            LoseTrack();
            yield break;
        }

        _gameLogic.DiceRolled(firstDice, secondDice);
        _gameLogic.UpdateMovesLeft();
        _diceManager.StopRolling(firstDice, secondDice, IsMyTurn);
        SetTouchBlockerActive(false);
        Hint(Localize.Get("Move your token"));
        StopTimer();
        Log.Info(string.Format("dice values are : {0} & {1}", firstDice, secondDice));
        // With no source to offer, the timer stays stopped, so no time-out request goes out while
        // the turn waits to pass.
        if (OfferSources())
            StartTimer(timeOut);
        else
            Log.Info("No moves this turn");
        // Holds the playback, so that the next step cannot begin while the dice still turn.
        while (_diceManager.IsFakeRolling)
            yield return Wait.Frame;
    }

    private IEnumerable<Wait> Move(int cellIndex, int diceValue, bool isAllowed, int timeOut)
    {
        if (!isAllowed)
            yield break;
        // Tested before Play, so a message that does not fit never alters the state. After a throw
        // of 3 and 4, for example, a move by 5 matches no legal pair.
        if (!_gameLogic.GetLegalMoves().Contains((cellIndex, diceValue)))
        {
            LoseTrack();
            yield break;
        }

        Log.Info($"Dice value used => {diceValue}");
        var moveType = _gameLogic.Play(cellIndex, diceValue);
        StopTimer();
        StartTimer(timeOut);
        // Reads the dice and MovesLeft as Play left them, so it has to come after Play.
        _diceManager.RemoveDice(diceValue, IsMyTurn, _gameLogic.GameDice.RolledDouble, _gameLogic.MovesLeft);

        // One's own move is on the board since the tap, unless a snapshot has put it back meanwhile.
        if (!_isMoveShownAhead)
            MoveUI(cellIndex, diceValue, moveType);
        // The flag covers a single move; left set, it would keep the next one off the board.
        _isMoveShownAhead = false;
        while (!_isMoveAnimationDone)
            yield return Wait.Frame;

        SetTouchBlockerActive(false);
        if (!IsMyTurn || _gameEnded)
            yield break;
        // The sources are offered again only while moves are left; at zero, OfferSources is not
        // even called.
        var isStuck = _gameLogic.MovesLeft > 0 && !OfferSources();
        Log.Info(isStuck ? "No more moves available this turn" : "-----------------------------------");
    }

    private void MoveUI(int cellIndex, int diceValue, MoveType moveType)
    {
        DisableBoard();
        _boardManager.Move(cellIndex, diceValue, moveType, Turn, _isReversed);
    }

    /// <summary>The turn simply passes to the other side. If the message names the same one, the state is in doubt.</summary>
    private IEnumerable<Wait> ChangeTurn(int playerIndex, int timeOut)
    {
        // A move tapped just too late is still on its way; the check of the view below takes it back.
        while (!_isMoveAnimationDone)
            yield return Wait.Frame;
        Log.Info($"Number of tweens killed => {Tween.FinishAll()}");
        Log.Info("Change turn function");
        // Comes before the calls below, which read Turn and IsMyTurn for the side that now begins.
        _gameLogic.SwapTurns();
        _gameLogic.ResetMovesLeft();
        _isMoveShownAhead = false;

        DisableBoard();
        SetTouchBlockerActive(false);
        _diceManager.SetTouchable(IsMyTurn, Turn);
        _diceManager.ShowDices(IsMyTurn);
        Hint(Localize.Get("Roll"));
        _boardUI.StartTurnIndicator(Turn, IsMyTurn, hasStarted: true);
        if (IsMyTurn)
            AudioManager.PlayNotification();
        StartTimer(timeOut);
        CheckView();
        // Follows CheckView, which may just have rebuilt the pieces coloured here.
        ShowWhoseTurn();
        // Turn is already swapped: from side 0 it is now 1, so a message naming 1 agrees, and one
        // naming 0 leads to a snapshot.
        if (playerIndex != Turn)
            LoseTrack();
    }

    /// <summary>Lets the local player pick among the sources of the side on turn, and tells whether that side has any.</summary>
    private bool OfferSources()
    {
        var sources = _gameLogic.GetSelectableCells();
        Log.Info($"Selectable cells : {JsonConvert.SerializeObject(sources)}");
        if (sources.Count == 0)
            Hint(Localize.Get("No more moves available this turn"));
        _boardManager.UpdateSelectableCells(sources, IsMyTurn, TurnState.Select);
        // A piece on the bar is selected without a tap, through the same handler that a tap on the
        // bar calls.
        if (IsMyTurn && sources.Contains(_player.BarIndex))
            OnHitBarClick(_boardManager.GetHitBar(_isReversed, Turn));
        return sources.Count > 0;
    }

    /// <summary>Hints are only for the player on turn.</summary>
    private void Hint(string text) => _boardUI.SetHintText(IsMyTurn ? text : "");

    private void ShowWhoseTurn()
    {
        _boardManager.SetCellPiecesStatusColor(Turn);
        _boardManager.SetHitBarPiecesStatusColor(Turn);
        _boardUI.SetPlayerUIStatus(Turn);
    }

    private void StartTimer(int timeout)
    {
        if (_timerTween is { IsRunning: true })
        {
            _timerTween.Stop();
            Log.Info("Timer is not being stopped before restarting it");
        }

        // Kept for the callback, so the fill goes to the side the timer was started for even if
        // Turn changes. Halfway through the timeout the fill is 0.5.
        var side = Turn;
        _boardUI.ShowTimer(side);
        _timerTween = Tween.Value(1, 0, timeout, fill => _boardUI.SetPlayerTimer(side, fill))
            .Ease(Ease.Linear).OwnedBy(Node).Then(TimerFinished);
    }

    private void StopTimer()
    {
        _timerTween?.Stop();
        _boardUI.SetPlayerTimer(0, 1);
        _boardUI.SetPlayerTimer(1, 1);
    }

    private void TimerFinished()
    {
        // Sent for the opponent's turn as well as one's own, since StartTimer runs for both.
        TimeOutRequest(Turn);
        StopTimer();
    }

    private void TimeOutRequest(int playerIndex)
    {
        Log.Info("CLIENT: Sending time out request");
        SendMessageToServer(GameEvent.Timeout, $"{playerIndex}");
    }

    /// <summary>
    /// Changes only the picture; a snapshot sets the gems again from the state's TimeOutRemaining.
    /// </summary>
    private void TimeoutPlayer(int playerIndex)
    {
        _boardUI.RemoveGemFromPlayerUI(playerIndex);
        AudioManager.PlayLoseGem();
    }
}
