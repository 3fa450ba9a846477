using APIConnector;

namespace Tolvaran.Race;

/// <summary>Answers questions about the steps of each team's own path that the server has named safe.</summary>
public sealed class SafeZoneController(SafeZone safeZone)
{
    public readonly SafeZone safeZone = safeZone;

    public bool IsInSafeZone(int teamIndex, int targetCellIndex) =>
        ZoneOf(teamIndex, "There is no such team in server data for safe zones!")?.position.Contains(targetCellIndex) == true;

    /// <summary>Whether the team's piece may be captured on that step. A team that has no entry is safe everywhere.</summary>
    public bool IsThisMoveAvalaible(int teamIndex, int targetCellIndex) =>
        ZoneOf(teamIndex, "There is no such a team in server data for safe zones!!")?.position.Contains(targetCellIndex) == false;

    private SafePosition? ZoneOf(int teamIndex, string errorWhenMissing)
    {
        var zone = safeZone.SafePositions.Find(entry => entry.trackerId == teamIndex);
        if (zone is null)
        {
            Log.Error(errorWhenMissing);
        }

        return zone;
    }
}
