/*
 * Keeps points per team during a match and tells the players of each change. StartScoring creates
 * the table, and while it is null ScoreOf gives 0 and awards and departures are skipped. Throws
 * and moves reach the table through Award, and ScoreOf supplies the score with which a player is
 * settled.
 */
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches.Race;

// The score event: points for throws and moves, and a clock that ends the match. In any other match all this does nothing.
internal sealed partial class RaceRoom
{
    private ScoreTable? scores;
    /// <summary>
    /// Holds a real time only once scores is set, so read it only behind that check.
    /// </summary>
    private DateTime scoringEnds;

    private void StartScoring()
    {
        if (Match.id != (int)MatchId.scoreEvent)
        {
            return;
        }

        scores = new ScoreTable(Playing.Select(player => player.teamIndex));
        scoringEnds = World.Now.AddSeconds(Match.timerSeconds);
        // The leader is looked up when the clock rings, not now. This timer is separate from
        // nextStep, so planning a turn does not replace it.
        After(scoringEnds - World.Now, () => End(scores.Leader));
        foreach (var player in Playing)
        {
            SendScores(player);
        }
    }

    private int ScoreOf(GamePlayUserProfile player) => scores?[player.teamIndex] ?? 0;

    private void SendScores(GamePlayUserProfile player)
    {
        if (scores is not null)
        {
            Send(player.userId, ScoreMessage("InitValues", scores.Leader, amount: 0, Wire.ToToken(ScoreTable.Points)));
        }
    }

    private void ScoreThrow(GamePlayUserProfile thrower, int die) => Award(thrower, $"Roll-{die}");

    private void ScoreMove(GamePlayUserProfile mover, GameLogic.Piece piece, bool captured)
    {
        // Needs the piece as movePiece left it, with cellBefore set. A capture is added on top:
        // leaving base onto an opponent earns both Piece-In and Hit.
        if (piece.cellBefore!.baseCell)
        {
            Award(mover, "Piece-In");
        }
        else if (piece.cellBefore.IsMain && piece.currentCell.endCell)
        {
            Award(mover, "Piece-End");
        }

        if (captured)
        {
            Award(mover, "Hit");
        }
    }

    /// <summary>
    /// The leaver's points go with them. A game moves the crown only to a team that scores, so the leader scores 0.
    /// </summary>
    private void ScoreDeparture(GamePlayUserProfile leaver)
    {
        if (scores is not null)
        {
            // Runs after Settle, which needs the score before it is removed and takes the leaver
            // out of Playing, so TeamScores omits them. A leaver with 30 points is announced as
            // -30.
            Broadcast(ScoreMessage("Team-Left", leaver.teamIndex, -scores.Remove(leaver.teamIndex)));
            Broadcast(ScoreMessage("Team-Left", scores.Leader, amount: 0));
        }
    }

    private void Award(GamePlayUserProfile player, string reason)
    {
        // A reason missing from Points earns nothing and sends nothing.
        if (scores is not null && ScoreTable.Points.TryGetValue(reason, out var amount))
        {
            // Added before the broadcast, so that TeamScores already includes the amount.
            scores.Add(player.teamIndex, amount);
            Broadcast(ScoreMessage(reason, player.teamIndex, amount));
        }
    }

    private NetworkMessage ScoreMessage(string reason, int team, int amount, JToken? meta = null) => Message(
        GameEvent.ModuleMessage,
        new GameScoreModuleMessage
        {
            Type = "ScoreModule",
            Reason = reason,
            Team = team,
            Amount = amount,
            Meta = meta,
            RemainTime = (int)Math.Round((scoringEnds - World.Now).TotalSeconds),
            TeamScores = Playing.ToDictionary(player => player.userId, ScoreOf),
        });
}
