using APIConnector;
using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>Pieces, avatars and clan badges, at any size and in any units.</summary>
public static class Pieces
{
    /// <summary>
    /// The layers' canvas is this much wider than the round rim, to leave room for points, gems and the shadow.
    /// </summary>
    public const float CanvasScale = 1.26f;

    /// <summary>A piece for a board or a menu: both of the styler's sets of layers are the same pictures.</summary>
    public static Node Make(float size, out PieceStyler styler)
    {
        var (ground, shape, sigil, gem) = (new Picture("pieces/ground"), new Picture(), new Picture(), new Picture());
        styler = new PieceStyler { CpuIcon = Sprite.Load("pieces/cpu"), darkMaterial = Effect.Dark, bloomer = new Bloomer2() };
        (styler.bg, styler.shape, styler.sigil, styler.gem) = (ground, shape, sigil, gem);
        (styler.bgSP, styler.shapeSP, styler.sigilSP, styler.gemSP) = (ground, shape, sigil, gem);
        styler.bloomer.targetRenderers = [shape, sigil, gem];

        var canvas = size * CanvasScale;
        return Stack(
                Layer(ground, canvas).With(new PieceGloss(ground)),
                Layer(sigil, canvas),
                Layer(shape, canvas),
                Layer(gem, canvas))
            .Sized(size).With(styler.bloomer).With(styler);
    }

    /// <summary>A player's look, for a row or a card that never changes.</summary>
    public static Node Avatar(BasicUserProfile player, float size, int team = 0) =>
        Styled(size, team, player.shape, player.sigil, player.gem);

    public static Node Styled(float size, int team, int shape = 0, int sigil = 0, int gem = 0)
    {
        var piece = Make(size, out var styler);
        styler.setStyle(team, shape, sigil, gem);
        return piece;
    }

    public static Node Badge(float size, out ClanBadge badge)
    {
        badge = new ClanBadge { Shape = new Picture(), Sigil = new Picture() };
        return Stack(Layer(badge.Shape, size), Layer(badge.Sigil, size)).Sized(size).With(badge);
    }

    private static Node Layer(Picture picture, float size) => new Node().With(picture).Sized(size).Floating();
}
