/*
 * Paints a list of graphics and pictures in a team's colour when the component is created, and
 * again each time UpdateColor is called.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>Tints graphics in a team's colour.</summary>
public sealed class TeamColorSetter : Component
{
    public int teamIndex;
    public float multiplier = 1;
    public bool useAlpha;
    public float alpha = 1;
    public Picture[] targetsSp = [];
    public Graphic[] targets = [];

    public void UpdateColor()
    {
        var color = ColorSetter.getTeamColor(teamIndex) * multiplier;
        foreach (var target in targets.Concat(targetsSp))
            target.Color = useAlpha ? color.WithAlpha(alpha) : color;
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the field, multiplier and alpha play no
    /// part; targetsSp must hold at least one picture.
    /// </summary>
    public void ChangeColorAndSetShieldSprite(int teamIndex) => targetsSp[0].Color = ColorSetter.getTeamColor(teamIndex);

    protected override void OnCreate() => UpdateColor();
}
