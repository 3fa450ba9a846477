/*
 * Dresses the board for event matches. Safe zones are kept in safeZones, and the shield methods
 * find their marker there through MarkerAt, which logs a miss and returns null so that the caller
 * does nothing more. SetEventBackBoard and RePositionGems apply the presets that BoardLayout puts
 * into eventsColors and eventGameGemPositions.
 */
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

// What only event matches show: safe cells, and the dressing of the hexagonal board.
public sealed partial class BoardManager : IShieldFeedback
{
    /// <summary>By main cell index.</summary>
    public readonly Dictionary<int, SafeZoneCellController> safeZones = [];

    public EventColors[] eventsColors = [];
    public EventGameGemsPosition[] eventGameGemPositions = [];
    public Picture topBackSr = null!;
    public Picture bottomBackSr = null!;
    public Picture eventIconSr = null!;

    public sealed record EventColors(int EventId, Color Color, Sprite EventIcon);

    public sealed record EventGameGemsPosition(int TeamId, Vector2[] GemPositions, float RotationZ);

    public void InstantiateSafeZonesInBoard(int teamIndex, GameLogic.Cell cell)
    {
        var marker = new SafeZoneCellController(overPieces);
        var art = Art("race/safe-cell", cellManager.PieceSize * 1.06f).Take(out marker.targetSpr).With(marker);
        underPieces.Add(art.At(cellManager.GetCellPosition(teamIndex, cell)));
        marker.Init(teamIndex);
        // A cell index holds one marker, so the old one is removed before its entry is
        // overwritten.
        safeZones.GetValueOrDefault(cell.indexes[0])?.RemoveZone();
        safeZones[cell.indexes[0]] = marker;
    }

    /// <summary>
    /// The entries stay in safeZones, so RemoveZone can be called on the same marker again when a
    /// new zone takes its cell.
    /// </summary>
    public void RemoveSafeZones(int teamIndex)
    {
        foreach (var marker in safeZones.Values.Where(marker => marker.teamIndex == teamIndex))
            marker.RemoveZone();
    }

    public void InstantiateShieldIconInCell(int cellIndex)
    {
        if (MarkerAt(cellIndex, "There is no such a index for InstantiateShieldIconInCell") is { } marker)
            marker.InstantiateShield(ShieldOf(marker));
    }

    /// <summary>
    /// A negative index counts back from the end of the main cells: -1 stands for MainCellCount -
    /// 1.
    /// </summary>
    public void RemoveShieldIconInCell(int cellIndex) =>
        MarkerAt(
            cellIndex < 0 ? cellIndex + GameLogic.MainCellCount : cellIndex,
            "There is no such a index for RemoveShieldIconInCell")?.RemoveShield();

    public void InstatiateShieldFeedBack(int cellIndex)
    {
        if (MarkerAt(cellIndex, "There is no such a index for InstatiateShieldFeedBack") is { } marker)
            marker.InstantiateShieldFeedBack(ShieldOf(marker));
    }

    public void SetEventBackBoard(int eventId)
    {
        // Shown before the lookup, so for an unknown id the pictures are visible with the tint and
        // icon they had.
        topBackSr.Node.Active = bottomBackSr.Node.Active = eventIconSr.Node.Active = true;
        if (Array.Find(eventsColors, entry => entry.EventId == eventId) is not { } preset)
        {
            Log.Error("This Event id has no preset data!!");
            return;
        }

        topBackSr.Color = bottomBackSr.Color = preset.Color;
        eventIconSr.Sprite = preset.EventIcon;
    }

    public void RePositionGems()
    {
        // Paired by position, not by TeamId, so the layouts must stand in team order. A layout
        // with more places than the team has gems would index past the end of the gems.
        foreach (var (team, layout) in teams.Zip(eventGameGemPositions))
        {
            foreach (var (i, position) in layout.GemPositions.Index())
                team.SetGemPostion(i, position, layout.RotationZ);
        }
    }

    private static Sprite ShieldOf(SafeZoneCellController marker) => Sprite.Load($"race/shield-{marker.teamIndex}");

    private SafeZoneCellController? MarkerAt(int cellIndex, string errorWhenMissing)
    {
        if (!safeZones.TryGetValue(cellIndex, out var marker))
            Log.Error(errorWhenMissing);
        return marker;
    }
}
