using Tolvaran.Backend.Players;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches.Race;

// How a match ends, for one player or for all.
internal sealed partial class RaceRoom
{
    protected override void OnLeave(GamePlayUserProfile player)
    {
        var turnPasses = rules.kickTeam(player.teamIndex) is not null;
        Broadcast(Message(GameEvent.TeamLeft, from: player), except: player.userId);
        if (GoesOnWithout(player) && turnPasses && phase != Phase.Countdown)
        {
            GiveTurn();
        }
    }

    /// <summary>Only the room's own clock counts: a game's Timeout message is not needed, and so not read.</summary>
    private void TimeOut()
    {
        var late = Current;
        if (!rules.timeOut().teamKicked)
        {
            GiveTurn();
            return;
        }

        Broadcast(Message(GameEvent.Kick, late.teamIndex, from: late));
        GiveTurn();
        GoesOnWithout(late);
    }

    /// <summary>Settles a player who is out, and ends the match if that leaves one side, or nobody to play it for.</summary>
    private bool GoesOnWithout(GamePlayUserProfile player)
    {
        Settle(player, Outcome.Left, ScoreOf(player));
        ScoreDeparture(player);
        if (!HasOpponents)
        {
            End(Playing[0].teamIndex);
        }
        else if (!Seated.Any())
        {
            Finish();
        }

        return !IsFinished;
    }

    private void End(int winner)
    {
        foreach (var player in Playing.ToList())
        {
            var didWin = SideOf(player.teamIndex) == SideOf(winner);
            Send(player.userId, Message(GameEvent.EndOfGame, new { winner, prize = didWin ? Match.prize : 0, didWin }));
            Settle(player, didWin ? Outcome.Won : Outcome.Lost, ScoreOf(player));
        }

        Finish();
    }
}
