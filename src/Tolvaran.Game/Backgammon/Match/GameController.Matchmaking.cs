/*
 * Finds an opponent and fills the two seats while the player waits. StartMatchmaking asks for a
 * match and gets two kinds of answer: OnParticipants reports who is there, and OnMatchResult
 * either leads on to Connect or shows an error. The participants may be reported repeatedly, so
 * each seat, the countdown and the error dialog have a flag that lets them happen once.
 */
using APIConnector;
using Backgammon.Models;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Backgammon;

// Waiting for an opponent.
public sealed partial class GameController
{
    /// <summary>By side. A side is called by the colour in which it is drawn.</summary>
    private readonly string[] _teamColorNamesFormatted =
        [.. new[] { Localize.Get("Blue"), Localize.Get("Red"), Localize.Get("Green"), Localize.Get("Purple") }.Select(InColorOf)];

    private Routine? _pregameTimerRoutine;
    private bool _didInitPlayerUI, _didInitOpponentUI, _isPregameTimerStarted, _hasErrorRecieved;

    private static string? LocalUserId => UserProfile.instance.userId;

    /// <summary>
    /// Select passes each name's position as the side, which is why the finished array can be
    /// indexed by teamIndex.
    /// </summary>
    private static string InColorOf(string name, int side) =>
        $"<color=#{ColorSetter.ColorToCode(ColorSetter.GetBackgammonTeamColor(side, light: true))}>{name}</color>";

    private void StartMatchmaking()
    {
        if (EventGame.Manager.data.Find(game => game.matchId == MatchId) is not { } eventGame)
        {
            OnRoomNotFound();
            return;
        }

        _sceneSetup = new SceneSetup(eventGame);
        ApiConnector.Instance.RequestMatch(eventGame, eventGame.match, OnMatchResult, OnParticipants);
    }

    private void OnParticipants(int remainingSeconds, List<GamePlayUserProfile> participants)
    {
        // Two players on one side cannot both be seated, as teams holds one entry per side; such a
        // report is skipped whole.
        if (participants is [var first, var second] && first.teamIndex == second.teamIndex)
            return;
        // Nothing starts without the local player, whose side decides the countdown's colour and
        // which seat is the opponent's.
        if (participants.Find(participant => participant.userId == LocalUserId) is not { } local)
            return;
        if (!_didInitPlayerUI)
        {
            _didInitPlayerUI = true;
            _sceneSetup.localTeamIndex = local.teamIndex;
            Seat(local, OwnPlace);
            _boardUI.MovePlayerToInitialPos(local.teamIndex);
            _boardUI.ShowPlayerParticle(local.teamIndex, true);
        }

        if (!_isPregameTimerStarted)
        {
            _isPregameTimerStarted = true;
            _gameUI.SetActiveStatusBox(true);
            // The sign is dropped, so -12 counts down from 12 just as 12 does.
            StartPregameTimer(Math.Abs(remainingSeconds));
            _doorsUI.Open(null);
        }

        var other = participants.Find(participant => participant.userId != LocalUserId);
        // The side is compared with the one already seated, not with this report's, so an opponent
        // can never overwrite the local player's entry in teams.
        if (other is null || _didInitOpponentUI || other.teamIndex == _sceneSetup.localTeamIndex)
            return;
        _didInitOpponentUI = true;
        Seat(other, OpponentPlace);
        _boardUI.MovePlayerToFinalPosInstant(other.teamIndex, OpponentPlace);
    }

    private void Seat(GamePlayUserProfile player, int place)
    {
        player.local = place == OwnPlace;
        _sceneSetup.teams[player.teamIndex] = player;
        _boardUI.ShowPlayer(player.sigil, player.shape, player.gem, player.teamIndex, place);
        _boardUI.SetPlayerText(player.username, place);
    }

    private void StartPregameTimer(int seconds)
    {
        _pregameTimerRoutine = Run(CountDown());

        IEnumerable<Wait> CountDown()
        {
            var colour = Localize.Get("Your color is ") + _teamColorNamesFormatted[_sceneSetup.localTeamIndex];
            // Zero is shown too: 3 seconds give the texts 3, 2, 1 and 0, each for a second.
            for (var left = seconds; left >= 0; left--)
            {
                _gameUI.SetStatusBoxText($"{colour}\n{Localize.Get("Waiting for opponents {0}", left)}");
                yield return Wait.Seconds(1);
            }
        }
    }

    private void OnMatchResult(ApiException? error, NetworkMatch? networkMatch)
    {
        if (error is null)
        {
            foreach (var participant in networkMatch!.participants.Where(participant => participant.userId == LocalUserId))
                participant.local = true;
            Connect(_sceneSetup.networkMatch = networkMatch);
        }
        else if (!_hasErrorRecieved)
        {
            // Only the first error opens a dialog; later ones are dropped.
            _hasErrorRecieved = true;
            Dialog.OpenDefault(error.Message, Localize.Get("OK"), GoToMainMenu);
        }
    }
}
