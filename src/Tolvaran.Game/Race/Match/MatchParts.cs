using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>What the match scenes of both games are built from.</summary>
internal static class MatchParts
{
    private const string Door = "race/door";

    /// <summary>The left (-1) or the right (+1) door, shut.</summary>
    public static Node DoorLeaf(int side, out TransformManager mover)
    {
        var leaf = Art(Door, Screen.BoxWidth / 2).At(side * Screen.BoxWidth / 4, 0).With(new Blocker());
        leaf.Scale = new Vector2(-side, 1);
        var open = new Vector2(side * 560, 0);
        return Stack(leaf).With(TransformManager.Through(DoorMotion.SlideSeconds, Curve.Smooth, open), out mover);
    }

    /// <summary>Starts making the doors' pixels for a scene still to be built: see <see cref="RasteriseAhead"/>.</summary>
    public static void RasteriseDoorsAhead()
    {
        var door = Sprite.Load(Door);
        RasteriseAhead(door, new Vector2(Screen.BoxWidth / 2, Screen.BoxWidth / 2 * door.Size.Y / door.Size.X));
    }

    /// <summary>
    /// Starts making a picture's pixels on another thread, for a scene that is still to be built, at the size at which a
    /// picture of the scene's box that is given this room will draw it.
    /// </summary>
    public static void RasteriseAhead(Sprite? sprite, Vector2 room) =>
        sprite?.RasteriseAhead(Picture.Fitted(sprite, room) * Screen.Scale);

    /// <summary>The question before leaving, hidden. Staying hides it again.</summary>
    public static Node LeaveWindow(Action onLeave)
    {
        Node window = null!;
        return Panels.Window(null, null,
            Panels.Seal(Icons.Show(Icons.Exit, 84), 200),
            Texts.Paragraph(Localize.Get("Leave the match?")).FontSize(50).Padded(0, Space.Tight),
            Row(Space.Row,
                Buttons.Danger(Localize.Get("Leave"), onLeave),
                Buttons.Primary(Localize.Get("Stay"), () => window.Active = false))).Hidden().As(out window);
    }
}
