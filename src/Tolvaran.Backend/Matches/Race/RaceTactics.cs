using Tolvaran.Race;

namespace Tolvaran.Backend.Matches.Race;

/// <summary>How residents pick their move. Everything is weighed in steps of the path gained, lost or put at risk.</summary>
internal static class RaceTactics
{
    /// <summary>What being on the board at all is worth: it takes a six to get there.</summary>
    private const double OutOfBase = 14;

    private const double Home = 12;

    /// <summary>The chance that one piece within reach makes the capture.</summary>
    private const double Threat = 1.0 / GameLogic.Six;

    /// <summary>The best move for the current team's throw, which must allow one.</summary>
    public static GameLogic.Piece Choose(GameLogic rules) =>
        rules.getMovablePieces(rules.currentDieNumber, rules.CurrentTeam.pieces)
            .MaxBy(piece => (Gain(rules, piece), piece.Step))!;

    private static double Gain(GameLogic rules, GameLogic.Piece piece)
    {
        var target = piece.getTargetCell(rules.currentDieNumber)!;
        var capture = target.currentPiece is { } victim
            ? (OutOfBase + victim.Step) * (AreMates(rules, piece.team, victim.team) ? -1 : 1)
            : 0;
        return Worth(rules, piece.team, target) - Worth(rules, piece.team, piece.currentCell) + capture;
    }

    private static double Worth(GameLogic rules, GameLogic.Team team, GameLogic.Cell cell)
    {
        if (cell.baseCell)
        {
            return 0;
        }

        var step = cell.indexes[team.teamIndex];
        if (cell.endCell)
        {
            return OutOfBase + step + Home;
        }

        var isSafe = step == 0 || (rules is SafezoneGameLogic zones && zones.IsInSafeZone(team.teamIndex, step));
        var hunters = isSafe ? 0 : Opponents(rules, team).Sum(opponent => opponent.pieces.Count(hunter => Reaches(hunter, cell)));
        return (OutOfBase + step) * Math.Pow(1 - Threat, hunters);
    }

    private static IEnumerable<GameLogic.Team> Opponents(GameLogic rules, GameLogic.Team team) =>
        rules.teams.OfType<GameLogic.Team>().Where(other => other != team && !other.isKicked() && !AreMates(rules, team, other));

    private static bool Reaches(GameLogic.Piece hunter, GameLogic.Cell cell)
    {
        var step = cell.indexes[hunter.team.teamIndex];
        return hunter.currentCell.baseCell ? step == 0 : step - hunter.Step is > 0 and <= GameLogic.Six;
    }

    private static bool AreMates(GameLogic rules, GameLogic.Team one, GameLogic.Team other) =>
        rules.isCoOp && GameLogic.getTeamMate(one.teamIndex) == other.teamIndex;
}
