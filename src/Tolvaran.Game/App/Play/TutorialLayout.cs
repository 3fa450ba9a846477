/*
 * Builds the five slides of the race tutorial and hands their moving parts to a TutorialMenu. Each
 * slide is a square picture with pieces, dice or a timer laid over it and a caption below. Nothing
 * moves here: the nodes that a demonstration needs are stored in the menu's fields through out
 * arguments, and TutorialMenu.Present later loads the pictures and starts the loops. Positions and
 * loops therefore depend on each other and must be changed together.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

internal static class TutorialLayout
{
    /// <summary>
    /// Team numbers for Pieces.Styled, from the same 0 to 3 that PiecesInTheirBases runs through.
    /// </summary>
    private const int Blue = 0, Red = 3;

    public static Node Build()
    {
        var menu = new TutorialMenu();
        // On slide 4, winLoc is an empty node that only marks where winPiece is moved to: Cell(5,
        // 9), one cell from its start at Cell(5, 10), to agree with the 1 that the die shows.
        return Page.Covering(
                menu.Header(Localize.Get("How to play")),
                Slide(menu, 0,
                    Localize.Get("Race your four pieces once around the board. The first to bring them all home wins."),
                    PiecesInTheirBases()),
                Slide(menu, 1, Localize.Get("Throw a six to bring a piece out of your base. A six also earns another throw."),
                    Piece(Blue, 1, 8), Piece(Blue, 2, 8), Piece(Blue, 1, 9), Piece(Blue, 2, 9), Die(out menu.die)),
                Slide(menu, 2, Localize.Get("Play before your time runs out, or you lose a gem. Lose all three and you are out."),
                    TurnTimer(menu)),
                Slide(menu, 3, Localize.Get("Land on an opponent's piece to send it back to its base."),
                    Piece(Red, 2, 6).As(out menu.piece2), Piece(Blue, 3, 6).As(out menu.piece1), Die(out menu.die2)),
                Slide(menu, 4, Localize.Get("The cells of your own colour are home. It takes an exact throw to get there."),
                    Piece(Blue, 5, 6), Piece(Blue, 5, 7), Piece(Blue, 5, 8), new Node().At(Cell(5, 9)).As(out menu.winLoc),
                    Piece(Blue, 5, 10).As(out menu.winPiece), Die(out menu.die3)),
                Spacer(),
                menu.Controls(Buttons.Round(Icons.Check, menu.EndTutorial, 140, Surfaces.Jade).Named("done")
                    .As(out menu._lastPageCloseButton)))
            .With(menu);
    }

    /// <summary>
    /// The index must be below TutorialMenu.SlideCount, which sizes both arrays. The picture has no
    /// sprite until Present loads one for this index.
    /// </summary>
    private static Node Slide(TutorialMenu menu, int index, string caption, params IEnumerable<Node> demonstration) =>
        Column(230,
                new Node().Sized(900).With(new Picture(), out menu.slides[index]).LeftToRight().Add(demonstration),
                Panels.Night(Texts.Paragraph(caption).FontSize(48)).Centered().Wide(900).AtLeast(height: 290))
            .As(out menu.Pages[index]);

    /// <summary>A cell of the board's corner picture, from the picture's centre.</summary>
    private static Vector2 Cell(int column, int row) => new(column * 120 - 360, row * 120 - 840);

    /// <summary>
    /// Column 1, row 8 gives (1 * 120 - 360, 8 * 120 - 840), which is (-240, 120) from the
    /// picture's centre.
    /// </summary>
    private static Node Piece(int team, int column, int row) => Pieces.Styled(98, team).At(Cell(column, row));

    /// <summary>
    /// Four pieces for each of four teams, 16 in all. Only team 0's base is given; the others are
    /// quarter turns of it about the centre, so (-4, 3) becomes (-3, -4) for team 1, before scaling
    /// by 74.
    /// </summary>
    private static IEnumerable<Node> PiecesInTheirBases() =>
        from team in Enumerable.Range(0, 4)
        from column in new[] { -4, -3 }
        from row in new[] { 3, 4 }
        let turn = Matrix3x2.CreateRotation(team * MathF.PI / 2)
        select Pieces.Styled(62, team).At(Vector2.Transform(new Vector2(column, row) * 74, turn));

    private static Node Die(out DieController die)
    {
        die = DieController.Create(0, 130);
        return Stack(die.Node).Sized(230).On(Surfaces.Pill).At(0, 530).Floating();
    }

    /// <summary>
    /// The third gem and the sparks share the position (90, 175), so the burst appears where the
    /// gem vanishes when RunOutOfTime swaps them.
    /// </summary>
    private static Node TurnTimer(TutorialMenu menu) => Stack(
            Art("menu/timer", 330).Tinted(Color.Rgb(0x56D0F5)).At(0, -60).Take(out menu.timer),
            Pieces.Styled(240, Blue).At(0, -60),
            Gem(-90),
            Gem(0),
            Gem(90).As(out menu.gem),
            new Node().At(90, 175).With(new Particles { BurstWhenShown = 30, Speed = (120, 320), Color = Color.Rgb(0x56D0F5) })
                .As(out menu.gemSparkEffect))
        .Sized(460, 520).On(Surfaces.Night with { Fill = [Palette.Night], Rim = [Palette.Bronze], RimWidth = 4, Shadow = 14 });

    private static Node Gem(float x) => Art("menu/gem", 70).At(x, 175);
}
