using Tolvaran.Foundation;

namespace Tolvaran.Look;

/// <summary>
/// The light on a piece's enamel. It follows the ground under it, so tinting, fading or darkening that is enough.
/// </summary>
internal sealed class PieceGloss(Picture ground) : Graphic
{
    private static readonly Sprite Gloss = Sprite.Load("pieces/gloss");

    private RasterChoice raster;

    protected override void Draw(Painter painter)
    {
        if (!ground.Enabled)
            return;
        var tint = LightOf(ground.Color.WithAlpha(1)) * (ground.Effect == Effect.Dark ? 0.45f : 1);
        if (ground.Effect == Effect.Grey)
            tint = Color.Grey;
        painter.DrawImage(raster.For(painter, Gloss, Node.Size), Node.Rect, tint.WithAlpha(ground.Color.A));
    }

    private static Color LightOf(Color color)
    {
        for (var team = 0; team < 4; team++)
        {
            if (color == ColorSetter.getTeamColor(team) || color == ColorSetter.getTeamColor(team, light: true).WithAlpha(1))
                return ColorSetter.GetColor(ColorPallete.team0light + team);
        }

        return Color.Lerp(color * 1.4f, Color.White, 0.25f);
    }
}
