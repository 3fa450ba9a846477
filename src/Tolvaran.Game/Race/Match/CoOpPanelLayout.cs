/*
 * Builds the co-op panel and hands its changing parts to the controller through out arguments, so
 * that the match code can fill them in later.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>The two sides of a co-op table, shown over the board while they fill up.</summary>
internal static class CoOpPanelLayout
{
    /// <summary>
    /// The whole tree starts hidden and is kept in coOpContainer, which is the handle for showing
    /// it.
    /// </summary>
    public static Node Build(GameController match) =>
        Stack(
            Panels.Card(
                Side(match, 0),
                Versus.Seal(),
                Side(match, 1),
                Stack(Texts.Paragraph().FontSize(38).WithMarkup().Take(out match.coOpStatusText))
                    .FillWidth().Tall(140).Padded(Space.Row, 0).On(Surfaces.Field)).Wide(940).With(new PopIn()),

            // The panel's shadow covers the scene's own button.
            Buttons.Back(match.AskToLeave).Pinned(Anchor.TopStart, 38, 38)).Fill().Hidden().As(out match.coOpContainer);

    /// <summary>
    /// The side's number is also the team index of its first seat. The second seat goes to the team
    /// that getTeamMate gives for that index.
    /// </summary>
    private static Node Side(GameController match, int side) =>
        Panels.Well(
            Row(Space.Tight, Art(match.pieceCoOpFlags[side], 60), Texts.Number().Take(out match.flagTexts[side])).Centered(),
            Row(Space.Row, Seat(match, side), Seat(match, GameLogic.getTeamMate(side))).FillWidth());

    private static Node Seat(GameController match, int team) =>
        Versus.Seat(out match.coOpPlayers[team], out match.coOpDisplayNames[team], out match.coOpPlayerHints[team]);
}
