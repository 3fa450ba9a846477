using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// Throws, turn changes and snapshots, and the bots that answer them.
public sealed partial class GameController
{
    private const int Nobody = -1;
    private const float BotPause = 0.5f;

    /// <summary>How long a throw that passes the turn stays in view before the next team is shown.</summary>
    private const float LostThrowPause = 0.7f;

    public Routine? currentDelayedSync;
    public int lastTurn = Nobody;

    /// <summary>The board has yet to show the last turn change.</summary>
    private bool IsBoardBehind => currentDelayedSync is { IsRunning: true };

    public void giveWarning(int warningCount)
    {
        var ordinal = warningCount switch
        {
            1 => Localize.Get("first"),
            2 => Localize.Get("second"),
            3 => Localize.Get("third"),
            _ => Localize.Get("forth"),
        };
        ShowTipBox(Localize.Get("You timed out, {0} warning", ordinal), 3);
    }

    private void OnTurnChanged(TurnChangedParams turn)
    {
        foreach (var team in Rules.teams)
            team?.resetTimer();
        ShowTipBox("");
        DisableInput();
        if (turn.timeoutTeamIndex != Nobody)
            OnTeamTimedOut(turn.timeoutTeamIndex);

        var syncDelay = turn.teamIndex != Nobody && turn.dieNumber > 0 ? ShowThrow(turn.dieNumber) : 0;
        var pieceCellChanged = turn.sync is not null && Rules.sync(turn.sync);
        currentDelayedSync?.Stop();
        if (pieceCellChanged)
        {
            stopMoveRoutines();
            ShowSynchronizing();
            boardManager.Sync(Rules, pieceCellChanged: true);
        }
        else
        {
            currentDelayedSync = After(syncDelay, ShowTurn);
        }

        lastTurn = Rules.currentTurn;
        if (Setup.teams.ElementAtOrDefault(turn.teamIndex) is { cpu: true } bot && (turn.isDieRoll || bot.local))
            Run(turn.isDieRoll ? BotThrows() : BotMoves());
    }

    private void ShowTurn()
    {
        currentDelayedSync = null;
        stopMoveRoutines();

        // Nothing else would bring a piece whose walk was just stopped to its cell.
        foreach (var piece in Rules.teams.SelectMany(team => team?.pieces ?? []))
        {
            var view = boardManager.ViewOf(piece);
            view.Place(piece.currentCell);
            RaiseShield(view, piece.currentCell);
        }

        boardManager.Sync(Rules, pieceCellChanged: false);
    }

    /// <summary>Lands the die on a number, and answers how long to wait before the board shows what comes next.</summary>
    private float ShowThrow(int number)
    {
        Rules.currentDieNumber = number;

        // Offline the throw was applied when the die was touched, so the model is already past the thrower's turn.
        var thrower = Setup.isOffline ? lastTurn : Rules.currentTurn;
        if (!Setup.isOffline)
            Rules.rollDie(Rules.currentTurn);

        var spin = die.isRolling ? 0.2f : 0.1f;
        if (die.isRolling)
            die.StopRoll(number, spin);
        else
            die.Roll(number, spin);
        return thrower == Rules.currentTurn ? spin : spin + LostThrowPause;
    }

    private void OnTeamTimedOut(int teamIndex)
    {
        var result = Rules.timeOut();
        var warnings = Rules.TeamAt(teamIndex).warnings;
        boardManager.SyncTeamGems(teamIndex, warnings);
        if (result.teamKicked)
            kickTeam(teamIndex, visualOnly: true);
        if (Setup.teams[teamIndex]?.local == true)
            giveWarning(warnings);
    }

    private void OnSnapshot(GameSync snapshot)
    {
        ShowSynchronizing();
        var pieceCellChanged = Rules.sync(snapshot);
        if (pieceCellChanged)
            stopMoveRoutines();
        if (die.isRolling)
            die.StopRoll(Rules.currentDieNumber, 0);
        else if (!Rules.currentIsDieRoll)
            die.currentDie.TurnTo(Rules.currentDieNumber);
        boardManager.Sync(Rules, pieceCellChanged);
        shouldBeConnectedState = true;
    }

    private void ShowSynchronizing() => ShowTipBox(Localize.Get("Synchronizing"), 1, showIfDisabled: true);

    /// <summary>A bot waits until the board shows its turn and its own die is in front.</summary>
    private IEnumerable<Wait> BotThrows()
    {
        yield return Wait.RealSeconds(BotPause);
        yield return Wait.For(Utils.DoAfterCondition(DieTouched, () => !IsBoardBehind && !die.IsFlipping()));
    }

    private IEnumerable<Wait> BotMoves()
    {
        var movable = Rules.getMovablePieces(Rules.currentDieNumber, Rules.CurrentTeam.pieces);
        var choice = boardManager.ViewOf(movable[Rng.Shared.Next(movable.Length)]);
        yield return Wait.RealSeconds(BotPause);
        yield return Wait.For(Utils.DoAfterCondition(() => PieceTouched(choice), () => !IsBoardBehind));
    }
}
