/*
 * Builds the co-op matchmaking popup as a tree of nodes and fills a MatchmakingView with
 * references to the parts that change later. Slots 0 and 1 are the seats of the player's own team
 * and slots 2 and 3 those of the opponents, whose row starts hidden, as does the popup itself.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.CoOpFriendly;

internal static class MatchmakingViewLayout
{
    public static Node Build(out MatchmakingView view)
    {
        // The view has to exist before the tree, because the out arguments below write straight
        // into its fields and arrays.
        view = new MatchmakingView { _waitingHeight = 760, _matchmakingHeight = 1280 };
        var card = Panels.Card(
            Texts.Heading(Localize.Get("Co-op Friendly Game")).FillWidth(),
            Side(Seat(view, 0, out view._ourTeamDescriptionTexts[0]), Seat(view, 1, out view._ourTeamDescriptionTexts[1])),
            Column(Space.Row, Versus.Seal(), Side(Opponent(view, 2), Opponent(view, 3))).Hidden().As(out view.opponentsRow),
            Spacer(),
            Column(0, Texts.Caption().FontSize(38).Take(out view._timerTitle), Texts.Title().Take(out view._timerText))
                .As(out view.countdown));

        return Panels.Popup(Column(Space.Section,
            card.Tall(view._waitingHeight).As(out view._panel),
            Stack(Buttons.Secondary(Localize.Get("Cancel"), null).Take(out view._cancelButton)).Tall(Space.ButtonHeight))
                .Wide(940))
            .Hidden().With(view);
    }

    private static Node Side(Node first, Node second) => Panels.Well(Row(Space.Row, first, second).FillWidth());

    private static Node Seat(MatchmakingView view, int slot, out Label role) =>
        Versus.Seat(out view._pieceStylers[slot], out view._userNames[slot], out role);

    private static Node Opponent(MatchmakingView view, int slot)
    {
        // An opponent's role label gets its fixed text here and is not kept in the view, unlike
        // the two labels of the own team.
        var seat = Seat(view, slot, out var role);
        role.Text = Localize.Get("Opponent");
        return seat;
    }
}
