using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>
/// The short flash on a cell that a piece passes. It hides itself when it has faded, and is then free for reuse.
/// </summary>
public sealed class CellHighlighter : Component
{
    private static readonly Color[] TeamGlows =
        [Color.Rgb(0x68f7ff), Color.Rgb(0x68ff9f), Color.Rgb(0xde38ff), Color.Rgb(0xff3f50)];

    public Picture glow = null!;

    /// <summary>A second layer for the two colours that would otherwise look faint.</summary>
    public Picture redNPurpleFixer = null!;

    private float fadePerSecond;

    public static CellHighlighter Create()
    {
        var flash = new CellHighlighter();
        Stack(Art("race/halo", 124).Take(out flash.glow), Art("race/glow", 96).Take(out flash.redNPurpleFixer)).Hidden()
            .With(flash);
        return flash;
    }

    public void highlight(int forTeamIndex, int frames)
    {
        if (forTeamIndex is >= 0 and < GameLogic.TeamCount)
            glow.Color = redNPurpleFixer.Color = TeamGlows[forTeamIndex];
        else
            Log.Warning("team index not cought for " + forTeamIndex);
        redNPurpleFixer.Enabled = forTeamIndex is 2 or 3;
        fadePerSecond = 1 / Motion.Frames(frames);
        (Node.Alpha, Node.Active) = (1, true);
    }

    protected override void OnUpdate()
    {
        Node.Alpha -= fadePerSecond * Clock.Delta;
        Node.Active = Node.Alpha > 0;
    }
}
