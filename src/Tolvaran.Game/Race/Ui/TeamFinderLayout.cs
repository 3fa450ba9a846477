/*
 * Builds the hidden clan matchmaking popup and binds its nodes to a new TeamFinderPopupController,
 * whose Init shows it. The card waits at HiddenAt, from where Init slides it in, and the lower
 * text and the solo button stay hidden until the controller turns them on.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

internal static class TeamFinderLayout
{
    /// <summary>A whole turn in five seconds, at sixty steps a second.</summary>
    private const float LogoDegreeStep = -360f / (5 * 60);

    public static Node Build(out TeamFinderPopupController finder)
    {
        finder = new TeamFinderPopupController();
        // The second seat also yields the Rotator whose node becomes EmptyLogo, which the
        // controller hides once the search for a teammate ends. Its step comes to -360 / 300, or
        // -1.2 degrees.
        var players = Row(Space.Row,
            Versus.Seat(out finder.Player1Piece, out finder.Player1Name, out var ownRole),
            Versus.Seat(out finder.Player2Piece, out finder.Player2Name, out var mateRole).Take(out Rotator logo)).FillWidth();
        (finder.EmptyLogo, logo.DegreeStep) = (logo.Node, LogoDegreeStep);
        (ownRole.Text, mateRole.Text) = (Localize.Get("You"), Localize.Get("Teammate"));

        return Stack(
            Panels.Veil().As(out finder.touchBlocker),
            Panels.Card(
                Pieces.Badge(190, out finder.ClanBadge),
                Texts.Heading().Literal().Written().FillWidth().Take(out finder.ClanName),
                Texts.Paragraph().Take(out finder.TopText),
                Panels.Well(players),
                Texts.Paragraph().Hidden().Take(out finder.BottomText),
                Row(Space.Row,
                    Buttons.Secondary(Localize.Get("Cancel"), null).Take(out finder.CancelButton),
                    Buttons.Primary(Localize.Get("Play solo"), null).Hidden().Take(out finder.SoloButton)))
                .Wide(940).At(TeamFinderPopupController.HiddenAt).As(out finder.Container)).Fill().Hidden().With(finder);
    }
}
