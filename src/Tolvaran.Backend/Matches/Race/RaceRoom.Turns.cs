using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches.Race;

// Throws, moves and the turn clock. A game shows a throw only when a TurnChanged follows a snapshot that was waiting for one,
// so nothing else carries a snapshot in between, and a TurnChanged without a throw says so.
internal sealed partial class RaceRoom
{
    private const int NoThrow = -1;

    /// <summary>The room's one pending step: the time-out, a resident's action or the end of a walk.</summary>
    private IDisposable? nextStep;

    private Phase phase = Phase.Countdown;

    private enum Phase
    {
        Countdown,
        Throw,
        Move,

        /// <summary>The move has been made and is being shown.</summary>
        Walk,
    }

    internal GamePlayUserProfile Current => Playing.Single(player => player.teamIndex == rules.currentTurn);

    private GameLogic.Piece[] MovablePieces => rules.getMovablePieces(rules.currentDieNumber, rules.CurrentTeam.pieces);

    private GameLogic.Piece? Movable(int pieceIndex) => Array.Find(MovablePieces, piece => piece.pieceIndex == pieceIndex);

    private void Throw()
    {
        var thrower = Current;
        var die = rules.getDieNumber();
        rules.rollDie(thrower.teamIndex);
        GiveTurn(die, lostThrow: thrower != Current);
        ScoreThrow(thrower, die);
    }

    private void Move(GameLogic.Piece piece)
    {
        var mover = Current;
        rules.movePiece(mover.teamIndex, piece.pieceIndex, out var path, out var hit);
        phase = Phase.Walk;
        Broadcast(Message(GameEvent.Move, piece.pieceIndex, from: mover), except: mover.userId);
        ScoreMove(mover, piece, captured: hit is not null);

        var walk = Pace.Walk(path!.Count, captures: hit is not null);
        Plan(IsResident(mover) ? walk : walk + Pace.PatienceWithWalk, FinishMove);
    }

    private void FinishMove()
    {
        if (rules.checkWin())
        {
            End(scores?.Leader ?? rules.currentTurn);
            return;
        }

        rules.finishMove(rules.currentTurn);
        GiveTurn();
    }

    /// <summary>Tells everyone what the rules now wait for, and starts that wait.</summary>
    private void GiveTurn(int die = NoThrow, bool lostThrow = false)
    {
        AnnounceTurn(die);
        phase = rules.currentIsDieRoll ? Phase.Throw : Phase.Move;
        if (!IsResident(Current))
        {
            Plan(TimeSpan.FromMilliseconds(rules.turnTime) + Pace.Grace, TimeOut);
        }
        else if (phase == Phase.Throw)
        {
            Plan(Pace.BeforeThrow(lostThrow, World.Random), Throw);
        }
        else
        {
            Plan(Pace.BeforeMove(MovablePieces.Length, World.Random), () => Move(RaceTactics.Choose(rules)));
        }
    }

    private void AnnounceTurn(int die)
    {
        TurnId++;
        rules.CurrentTeam.resetTimer();
        var snapshot = Snapshot();
        snapshot.die = die;
        Broadcast(Message(GameEvent.TurnChanged, sync: snapshot));
    }

    private void Plan(TimeSpan delay, Action step)
    {
        nextStep?.Dispose();
        nextStep = After(delay, step);
    }
}
