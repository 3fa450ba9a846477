/*
 * Builds the node trees of the HUD around the board and, while building, fills the fields of the
 * BoardUI it is given, of its two PlayerUI panels and of its turn indicator through out arguments.
 * Ground and EntryVeil place their art with Plate, in world units around the board's centre.
 * Players and Hints work in units of the screen's box instead, which is why PlayerHeight
 * multiplies the tray's height by Zoom again.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;
using static Backgammon.BoardLayout;
using static Tolvaran.Host.Nodes;

namespace Backgammon.UI;

/// <summary>The parts of the HUD that follow the board. Places are measured from the board's centre.</summary>
internal static class HudLayout
{
    public const float PlayerHeight = TrayHeight * Zoom;
    public const float PictureX = -430;

    /// <summary>The bare board and its turn indicator, in world units.</summary>
    public static Node Ground(BoardUI hud)
    {
        var indicator = hud._turnIndicatorUI = new TurnIndicatorUI
        {
            _playerMaskSprite = Sprite.Load("backgammon/turn-own"),
            _opponentMaskSprite = Sprite.Load("backgammon/turn-other"),
        };
        return Stack(
            Plate("board-0").Take(out hud._boardPicture),
            Stack(
                    Stack(Light(1).Take(out indicator._turnIndicatorImage), Light(-1).Take(out indicator._turnIndicatorImage2))
                        .As(out indicator._turnIndicatorImageRectTransform))
                .At(BoardManager.Center).As(out indicator._turnIndicatorPivot),
            Plate("turn-own").Take(out indicator._turnIndicatorMask)).With(indicator);
    }

    public static Node EntryVeil(BoardUI hud) => Plate("entry-veil").Hidden().As(out hud._moveInMask);

    public static Node Players(BoardUI hud)
    {
        hud._playerFinalPositions = [new(PictureX, PlayerHeight), new(PictureX, -PlayerHeight)];
        // PlayerUI.Initialize pairs positions with gems by index and stops at the shorter list, so
        // there must be one for each of TOTAL_GEMS_COUNT gems. Gem 0 is lost first, so in this
        // order a row empties from x 222 towards 122.
        hud._bottomGemPositions = hud._topGemPositions = [new(222, 36), new(172, 36), new(122, 36)];
        return Stack(
            EmptySeat(PlayerHeight).Add(PieceLook.Make(112, out hud._ownSeatLook).Hidden().As(out hud._ownSeatPiece)),
            EmptySeat(-PlayerHeight),
            Name(PlayerHeight).Named("own name").Take(out hud._nameTexts[0]),
            Name(-PlayerHeight).Named("opponent name").Take(out hud._nameTexts[1]),
            Panel(out hud._playerUis[0]),
            Panel(out hud._playerUis[1]),
            Sparks.Burst(0, 380).Take(out hud._sparkParticle)).With(hud);
    }

    /// <summary>The hint line, and the button that switches it off.</summary>
    public static Node Hints(BoardUI hud, float y)
    {
        // Made before the button because its Toggle is the button's action. The picture is taken
        // before the component is attached, since OnEnable writes to it.
        var tips = new TipsToggle(() => hud.ShowTips(true), () => hud.ShowTips(false));
        return Stack(
            Pills.Status().AtLeast(300).AtMost(780).Hidden().As(out hud._hintBox).Take(out hud._hintText),
            Buttons.Round(Icons.Help, tips.Toggle, 92).At(-464, 0).Named("tips").Take(out tips.image).With(tips)).At(0, y);
    }

    /// <summary>
    /// Zoom is a float, so 212 / 110 gives about 1.93 world units. Side 1 stands that far right of
    /// the pivot and side -1 as far left, turned half round, so the pair looks the same after half
    /// a turn. Both stay transparent until StartAnimation colours them.
    /// </summary>
    private static Node Light(int side) =>
        Plate("turn-light").At(side * 212 / Zoom, 0).Rotated(side > 0 ? 0 : 180).Tinted(Color.Clear);

    private static Node EmptySeat(float y) =>
        Stack(Icons.Show(Icons.Person, 70, Palette.Teal)).Sized(156).On(Surfaces.Track).At(PictureX, y);

    /// <summary>A long name folds into lines that rise from the gems.</summary>
    private static Node Name(float y) =>
        Texts.Strong().FontSize(42).AtStart().Literal().Written().Sized(320, 112).At(PictureX + 262, y - 55)
            .Set<Label>(name => (name.IsName, name.Sinks) = (true, true));

    /// <summary>
    /// The panel stays hidden until PlayerUI.Initialize shows it. The local variable doubles the
    /// out parameter because a lambda, such as the one that fills the gems, may not capture an out
    /// parameter.
    /// </summary>
    private static Node Panel(out PlayerUI made)
    {
        var panel = made = new PlayerUI();
        return Stack(
            Sparks.Aura(60, 26).Take(out panel._particleSystem).Set<Particles>(sparks => sparks.Emitting = false),
            Art("backgammon/timer", 168).Take(out panel._timer),
            PieceLook.Make(112, out panel._look),
            Stack(Enumerable.Range(0, PlayerUI.TOTAL_GEMS_COUNT)
                    .Select(i => Stack(Art("race/gem-socket", 40), Art("race/gem", 40).Take(out panel._gemsLeft[i]))
                        .As(out panel._gemsRectTransforms[i])))
                .As(out panel._gemsContainer)).Hidden().With(panel);
    }
}
