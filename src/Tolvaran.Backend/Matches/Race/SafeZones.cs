using Tolvaran.Race;

namespace Tolvaran.Backend.Matches.Race;

internal static class SafeZones
{
    private const int Quarter = GameLogic.MainCellCount / GameLogic.TeamCount;

    /// <summary>
    /// One safe step in each quarter of the path but the first, the same for every team. The steps lie differently within
    /// their quarters, so no two teams share a cell, and none is a start cell.
    /// </summary>
    public static SafeZone Draw(IEnumerable<int> teams, Random random)
    {
        int[] offsets = [.. Enumerable.Range(1, Quarter - 1)];
        random.Shuffle(offsets);
        var steps = Enumerable.Range(1, GameLogic.TeamCount - 1).Select(quarter => quarter * Quarter + offsets[quarter]);
        return new SafeZone { SafePositions = [.. teams.Select(team => new SafePosition(team) { position = [.. steps] })] };
    }
}
