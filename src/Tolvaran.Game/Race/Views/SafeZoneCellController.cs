using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>Marks one safe cell. The marker lies under the pieces and its shield stands over them.</summary>
public sealed class SafeZoneCellController(Node overPieces) : Component
{
    public int teamIndex;
    public Picture targetSpr = null!;
    public Node? shield;
    public Node? shieldFeedBack;

    public void Init(int teamIndex)
    {
        this.teamIndex = teamIndex;
        targetSpr.Color = ColorSetter.getTeamColor(teamIndex);
    }

    public void InstantiateShield(Sprite template) => (shield ??= Raise(template)).Active = Node.Active;

    public void RemoveShield() => shield?.Active = false;

    /// <summary>A shield swells out of the cell and fades.</summary>
    public void InstantiateShieldFeedBack(Sprite template)
    {
        var echo = shieldFeedBack ??= Raise(template);
        echo.StopTweens();
        echo.Scaled(1).Faded(1).ScaleTo(2.6f, 0.7f);
        echo.FadeTo(0, 0.7f).Ease(Ease.InQuad);
    }

    public void RemoveZone()
    {
        Node.Active = false;
        RemoveShield();
    }

    private Node Raise(Sprite template)
    {
        var icon = Art(template, targetSpr.Node.Width.Units!.Value * 0.6f).At(Node.Position);
        overPieces.Add(icon);
        return icon;
    }
}
