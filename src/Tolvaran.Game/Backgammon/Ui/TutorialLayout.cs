/*
 * Builds the tutorial as one tree: a header, six slides with their captions, and the controls.
 * Build makes a single TutorialMenuUI and hands it down; Hit, PlainMove and BearOff store their
 * dice, pieces and stops in it, and the menu later plays its demonstrations from those fields. The
 * points and stack places chosen here therefore have to agree with the dice values thrown there.
 * Slot turns a point and a place in its stack into a world position for the pieces on it.
 */
using Backgammon.Logic;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;
using static Backgammon.BoardLayout;
using static Tolvaran.Host.Nodes;

namespace Backgammon.UI;

/// <summary>
/// The tutorial's pages. Each shows the whole board as side 0 sees it, with its pieces in the board's own units.
/// </summary>
internal static class TutorialLayout
{
    private const float BoardSize = 960;
    /// <summary>
    /// Race teams, not sides: the same numbers that BoardLayout.RaceTeamOf gives for side 0 and
    /// side 1.
    /// </summary>
    private const int Own = 0, Other = 3;

    public static Node Build()
    {
        var menu = new TutorialMenuUI();
        return Page.Covering(
                menu.Header(Localize.Get("Backgammon game")),
                Slide(menu, 0, Opening(), Localize.Get(
                    "Each player has fifteen pieces. The first to bear them all off the board wins.")),
                Slide(menu, 1, [Plate("route"), .. Pile(Own, 0, 2)], Localize.Get(
                    "Your pieces follow the arrows around the board to your home. Your opponent goes the other way.")),
                Slide(menu, 2, Choice(), Localize.Get(
                    "Throw, tap a glowing piece, then a green point. Two or more of your opponent's pieces close a point.")),
                Slide(menu, 3, Hit(menu), Localize.Get(
                    "Land on a lone piece to hit it. It waits in the middle, and must come in again before any other may move.")),
                Slide(menu, 4, PlainMove(menu), Localize.Get(
                    "Each die is one move, for the same piece or for two. A double gives you four moves.")),
                Slide(menu, 5, BearOff(menu), Localize.Get(
                    "Once all your pieces are home, bear them off: tap a piece, then your tray.")),
                Spacer(),
                menu.Controls())
            .With(menu);
    }

    private static Node Slide(TutorialMenuUI menu, int index, IEnumerable<Node> content, string caption)
    {
        // Zoom alone would draw the board at its full size on the screen; the ratio shrinks it so
        // that the box's whole width fits into BoardSize.
        var world = InWorld(content).Scaled(Zoom * BoardSize / Screen.BoxWidth).Floating();
        return Column(130,
                new Node().Sized(BoardSize, 1040).Spaced(top: 20).With(new Picture(), out menu.slides[index]).LeftToRight()
                    .Add(world),
                Panels.Night(Texts.Paragraph(caption).FontSize(46)).Centered().Wide(940).AtLeast(height: 290))
            .As(out menu.Pages[index]);
    }

    private static IEnumerable<Node> Opening()
    {
        // The pieces come from a real Board, so the page follows the game's own opening. Cells
        // that are not red count as the opponent's, which does no harm for empty ones, as a pile
        // of 0 yields no pieces.
        var board = new Board();
        board.InitializeBoard();
        return board.Cells.SelectMany((cell, point) =>
            Pile(cell.CellOwnerColor == CellColor.Red ? Own : Other, point, cell.NumberOfPieces));
    }

    /// <summary>A throw of 3 and 5, of which the 5 is blocked.</summary>
    private static IEnumerable<Node> Choice()
    {
        // From point 11 the 3 leads to 14, which gets the halo and the dot; the 5 leads to 16,
        // where two opposing pieces stand, so nothing is marked there.
        var open = Stack(Halo()).At(BoardManager.AnchorOf(14)).Rotated(BoardManager.AngleOf(14));
        var dice = Dice(out var first, out var second);
        (first.Cube.Rotation, second.Cube.Rotation) = (DieView.Showing(3), DieView.Showing(5));
        return
        [
            open, Dot().At(Slot(14)), .. Pile(Own, 11, 2),
            Glow(out _).Tinted(ColorSetter.getTeamColor(Own, light: true)).At(Slot(11, 2)),
            Piece(Own).At(Slot(11, 2)), .. Pile(Other, 16, 2), dice,
        ];
    }

    private static IEnumerable<Node> Hit(TutorialMenuUI menu)
    {
        // These stops fit the throw of 2 and 1 in TutorialMenuUI.Hit: 7 + 2 = 9, then 9 + 1 = 10,
        // where the victim waits. The pieces get no place in the tree, as the demonstration's
        // reset sets it.
        menu._page4PiecePositions = [Slot(7), Slot(9), Slot(10)];
        menu._page4HitPiecePosition = BoardManager.Center - new Vector2(0, BarHeight);
        return
        [
            Dice(out menu._page4Dice1, out menu._page4Dice2),
            Piece(Other).As(out menu._page4Pieces[1]),
            Piece(Own).As(out menu._page4Pieces[0]),
            Art("race/hit", 1.9f).At(Slot(10)).Hidden().As(out menu._page4HitFx),
        ];
    }

    /// <summary>
    /// Point 11 already holds places 0 and 1, so the mover starts on place 2; point 18 holds one
    /// piece, so it lands on place 1. The seven points between them are the 3 and 4 thrown in the
    /// demonstration.
    /// </summary>
    private static IEnumerable<Node> PlainMove(TutorialMenuUI menu)
    {
        (menu._page5InitialPosition, menu._page5EndPosition) = (Slot(11, 2), Slot(18, 1));
        return
        [
            Dice(out menu._page5Dice1, out menu._page5Dice2),
            .. Pile(Own, 11, 2), .. Pile(Own, 18, 1),
            Piece(Own).As(out menu._page5Piece),
        ];
    }

    /// <summary>
    /// The piles hold 3 + 4 + 3 + 2 + 2 = 14 pieces and the mover is the fifteenth. It starts on
    /// 17, one step short of the home points 18 to 23, so a 1 brings it home and a 6 bears it off.
    /// </summary>
    private static IEnumerable<Node> BearOff(TutorialMenuUI menu)
    {
        (menu._page6InitialPosition, menu._page6EndPosition) = (Slot(17), Slot(18));
        // The same 480 and 636 place the cup below, where Plate does the division by Zoom itself.
        // Change both together, or the piece will miss the cup.
        menu._page6OutPosition = BoardManager.Center + new Vector2(480, 636) / Zoom;
        return
        [
            Dice(out menu._page6Dice1, out menu._page6Dice2),
            .. Pile(Own, 19, 3), .. Pile(Own, 20, 4), .. Pile(Own, 21, 3), .. Pile(Own, 22, 2), .. Pile(Own, 23, 2),
            Art("race/halo", 1.9f).At(menu._page6OutPosition).Tinted(Target).Faded(0).As(out menu._page6Highlight),
            Plate("cup", 480, 636),
            Piece(Own).As(out menu._page6Piece),
        ];
    }

    private static Node Dice(out DieController first, out DieController second)
    {
        (first, second) = (DieController.Create(0, 130), DieController.Create(0, 130));
        // The dice and their offsets are in units of the screen's box, while the content around
        // them is in world units, so 1 / Zoom cancels the scale of the world.
        return Stack(first.Node.At(-80, 0), second.Node.At(80, 0)).Scaled(1 / Zoom).At(BoardManager.Center).Floating();
    }

    private static Vector2 Slot(int point, int index = 0)
    {
        var (anchor, stacking) = (BoardManager.AnchorOf(point), new CellSettings());
        // Place 0 is the anchor at the point's base, and each further place lies one fixed step
        // nearer the centre. The step is not squeezed for tall piles, so keep counts within
        // MaxPiecesAllowedWithNormalDistance.
        var spacing = stacking.FullyFilledSize / stacking.MaxPiecesAllowedWithNormalDistance;
        return anchor + BoardManager.TowardsCenter(anchor) * spacing * index;
    }

    private static IEnumerable<Node> Pile(int team, int point, int count) =>
        Enumerable.Range(0, count).Select(index => Piece(team).At(Slot(point, index)));

    private static Node Piece(int team) =>
        Stack(Art("backgammon/shadow", PieceSize * Pieces.CanvasScale), Pieces.Styled(PieceSize, team));
}
