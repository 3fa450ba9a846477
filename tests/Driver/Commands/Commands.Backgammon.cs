using Backgammon;

namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    /// <summary>
    /// What can be tapped in Backgammon, the best first. The source just picked is left out: tapping it cancels.
    /// </summary>
    private static IEnumerable<PointerTarget> Choices(GameController match, Cell? picked)
    {
        var areas = match.Node.FindAll<PointerTarget>().Where(area => area is TapArea or PointArea && area.IsRunning).ToList();
        var points = areas.Where(area => area.Node.FindAbove<Cell>() is { } cell && cell != picked);
        var best = picked is null
            ? points.OrderBy(area => StepsTaken(area.Node))
            : points.OrderByDescending(area => area.Node.FindAbove<Cell>()!.PiecesCount == 1)
                .ThenByDescending(area => StepsTaken(area.Node));
        return areas.Where(area => area.Node.Name is "dice" or "tray").Concat(best).Take(1);
    }

    /// <summary>How far round the board a point lies: the local player always goes counter-clockwise from the right.</summary>
    private static float StepsTaken(Node point) => -point.FindAbove<Cell>()!.Node.Rotation;

    /// <summary>Moves the hindmost piece, onto a lone piece if it can.</summary>
    private void PlayBackgammon(GameController match, int taps) =>
        TapUntil(taps, () => Choices(match, match.SelectedCell), () => match.HasEnded || match.IsDestroyed);
}
