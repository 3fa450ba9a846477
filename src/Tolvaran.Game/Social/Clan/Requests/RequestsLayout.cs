/*
 * Builds the page of join requests and the rows in it. Build makes the page with its view and
 * scroll handler, and that handler later passes Request to the list as the maker of rows.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class RequestsLayout
{
    public static Node Build(out RequestsView view)
    {
        view = new RequestsView();
        // The notice lies over the list, and RequestsView.Initialize shows it only if there are no
        // requests.
        var page = Stack(
            Page.List(out var list),
            ClanParts.Notice(Icons.AddPerson, Localize.Get("Nobody is waiting to join"), out view._emptyNotice));
        view._requests = new RequestsScrollHandler(list);
        return page.With(view);
    }

    public static RequestItem Request()
    {
        var row = new RequestItem();
        ClanParts.Plank(out row._background,
                Pieces.Make(104, out row._avatar).Spaced(end: 6),
                Column(0,
                    Texts.Strong().AtStart().ForName().AtMost(height: 100).Take(out row._nameText),
                    Row(Space.Tight, ClanParts.Trophy(44), Texts.Number().FontSize(36).Take(out row._winCountText))
                        .Anchored(Anchor.Start)),
                Answers(out row._acceptButton, out row._rejectButton))
            .With(row);
        return row;
    }

    /// <summary>
    /// Neither button has an action until RequestItem.Initialize sets it. Accept is the first
    /// parameter although reject stands first in the row.
    /// </summary>
    public static Node Answers(out Button accept, out Button reject) => Row(Space.Row,
        Buttons.Round(Icons.Close, null, 100, Surfaces.Ruby).Named("reject").Take(out reject),
        Buttons.Round(Icons.Check, null, 100, Surfaces.Jade).Named("accept").Take(out accept));
}
