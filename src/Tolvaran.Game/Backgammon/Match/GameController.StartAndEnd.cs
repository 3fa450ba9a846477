using APIConnector;
using Backgammon.Sync;
using Newtonsoft.Json;
using Tolvaran.App;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Backgammon;

// The start of the match, its end, and the ways back to the menu.
public sealed partial class GameController
{
    /// <summary>How far the fee's figure rises, in units of the screen's box.</summary>
    private const float FeeRise = 250;

    private bool _isReturning;

    /// <summary>The leave button, which asks first.</summary>
    public void AskToLeave() => _leaveDialog.Active = true;

    /// <summary>Leaves at once. A running match is lost by it.</summary>
    public void Back_OnClick()
    {
        LeaveRoom();
        GoToMainMenu();
    }

    private void Init(List<BackgammonNetworkPlayer> players, SyncLogic snapshot, int timeOut)
    {
        _networkPlayer = players.First(player => player.UserId == LocalUserId);
        _networkOpponent = players.First(player => player.UserId != LocalUserId);
        _gameStarted = true;
        _gameLogic.SyncGameLogic(snapshot);
        (_player, _opponent) =
            (_gameLogic.PlayerAt(_networkPlayer.PlayerIndex), _gameLogic.PlayerAt(1 - _networkPlayer.PlayerIndex));
        (_player.IsMyTurn, _opponent.IsMyTurn) = (_networkPlayer.IsMyTurn, _networkOpponent.IsMyTurn);
        _isReversed = _networkPlayer.PlayerIndex == 1;
        Log.Info($"Player => {JsonConvert.SerializeObject(_networkPlayer)}");
        Log.Info($"Opponent => {JsonConvert.SerializeObject(_networkOpponent)}");

        if (_isReversed)
            _boardManager.SetReversedMode();
        _boardManager.SetCellIndexes();
        RebuildBoard();
        _diceManager.Initialize(_networkPlayer, _networkOpponent);
        _gameUI.SetActiveStatusBox(false);
        OverlayCanvas.instance.touchBlocker.Active = false;
        _pregameTimerRoutine?.Stop();
        Run(Tolvaran.Race.EntryFee.Show(_startCurrencyItem, _matchEntryText, _sceneSetup.match.entry, FeeRise));
        StartTimer(timeOut);
        _playback.Add([Run(TakeSeat())]);
    }

    private IEnumerable<Wait> TakeSeat()
    {
        yield return _boardUI.MovePlayerToFinalPos(_player.PlayerIndex, OwnPlace);
        _gameUI.SetMessageButtonInteractable(true);
        _gameUI.SetLeaveButtonInteractable(true);
        _boardUI.ShowPlayerParticle(_player.PlayerIndex, false);
        _boardUI.StartTurnIndicator(Turn, IsMyTurn, hasStarted: false);
        ShowWhoseTurn();
        if (IsFollowing && !_gameLogic.RolledDice)
            Hint(Localize.Get("Roll"));
    }

    /// <summary>The result counts at once, but is shown only after the moves that led to it.</summary>
    private void EndGame(int winnerPlayerIndex, double time, int prize)
    {
        _gameEnded = true;
        var winner = _sceneSetup.teams.FirstOrDefault(seat => seat?.teamIndex == winnerPlayerIndex);
        var won = winner?.teamIndex == _sceneSetup.localTeamIndex;
        ApiConnector.Instance.EndBackgammonMatch(prize, won, (int)time);
        _playback.Add(ShowResult());

        IEnumerable<Wait> ShowResult()
        {
            yield return Wait.Until(() => _isMoveAnimationDone);
            StopTimer();
            DisableBoard();
            _boardUI.SetHintText("");
            _leaveDialog.Active = false;
            _gameUI.SetStateOfChat(false);
            _gameUI.SetStateOfBackShadow(true);
            if (won)
            {
                _gameUI.ShowEndDialog(_sceneSetup.localTeamIndex, winner!, _sceneSetup.match, prize, (int)time, GoToMainMenu);
                yield break;
            }

            AudioManager.PlayLoseGame();
            var text = "\n" + Localize.Get("Winner is {0}\nGame time: {1} minutes", winner?.displayName ?? "?", time);
            var dialog = Dialog.OpenDefault(text, Localize.Get("Main menu"), GoToMainMenu);
            dialog.dialogText.preserveNumbers = true;
            if (winner is not null)
                Tolvaran.Race.GameLayout.ShowWinnerOn(dialog, winner, BoardLayout.RaceTeamOf(winner.teamIndex));
        }
    }

    /// <summary>The room is left even before the start, or a start that came while the doors close would take the fee.</summary>
    private void LeaveRoom()
    {
        if (_gameStarted && !_gameEnded)
            LeaveRequest();
        _gameEnded = true;
        ApiConnector.Instance?.RemoveRequestMatchCallBack();
        _room?.Dispose();
    }

    private void GoToMainMenu()
    {
        if (_isReturning)
            return;
        _isReturning = true;
        Menu.autoNavigate = "EventGames";
        _playback.Clear();
        StopTimer();
        _leaveDialog.Active = false;
        _doorsUI.Close(() => Scenes.LoadAsync("menuScene"));
    }

    /// <summary>Closes what is open over the board; with nothing open, it leaves the search or asks to leave the match.</summary>
    private void OnBackKey()
    {
        if (_gameEnded || Dialog.StackCount > 0)
            return;
        if (_leaveDialog.Active)
            _leaveDialog.Active = false;
        else if (_gameUI.IsChatOpen)
            CloseChatBox();
        else if (_gameStarted)
            AskToLeave();
        else
            Back_OnClick();
    }
}
