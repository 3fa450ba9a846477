/*
 * Builds the list page, the search page and the clan row. Each of the three makes its component
 * first, lets the out arguments fill the component's fields while the nodes are built, and has
 * With attach it to the finished node.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

/// <summary>The two pages that list clans, and their rows.</summary>
internal static class FindingLayout
{
    private const float RowGap = 18;
    private const int LongestSearch = 40;

    public static Node List(out ClansView view)
    {
        view = new ClansView();
        // One object in two places: the view fills it later, and Plank writes the nodes into it.
        // Its Cancel button has no action yet, because SetPendingRequest passes one in with the
        // request.
        var pending = view._pendingRequestItem = new PendingRequestItem();
        return Column(Space.Tight,
                Column(Space.Row,
                        Rows.Section(Localize.Get("Your request is waiting")),
                        Plank(pending, Buttons.Danger(Localize.Get("Cancel"), null).Small().Take(out pending._button)))
                    .Spaced(bottom: Space.Row).Hidden().As(out view._pendingContainer),
                Rows.Section(Localize.Get("Clans you can join")),
                Page.Scroll(Column(RowGap).As(out view._content)),
                ClanParts.Notice(
                    Icons.Shield, Localize.Get("There are no clans yet. Found the first one!"), out view._emptyNotice))
            .With(view);
    }

    public static Node Search(out SearchView view)
    {
        view = new SearchView();
        var page = Column(Space.Row,
            ClanParts.Prompt(
                Inputs.Text(Localize.Get("Clan name"), out view._input, LongestSearch).Named("search text"),
                Buttons.Round(Icons.Search, null, 112).Named("find").Take(out view._searchButton)),
            Page.Scroll(Column(RowGap).As(out view._content)),
            ClanParts.Notice(Icons.Search, Localize.Get("Type at least three letters of a clan's name"), out view._hint));
        // Set after the tree is built, because _input is null until Inputs.Text has filled it.
        view._input.Changed = view.HandleButton;
        return page.With(view);
    }

    public static SearchResultItem ClanRow()
    {
        var row = new SearchResultItem();
        // Here the whole plank is the button, whereas the waiting request has a separate Cancel
        // button.
        Plank(row, Icons.Show(Icons.Forward, 52)).Tappable(null).Take(out row._button);
        return row;
    }

    /// <summary>
    /// Shared by the list rows and the waiting request; ending is the piece that differs, an icon
    /// or a button.
    /// </summary>
    private static Node Plank(SearchResultItem row, Node ending) =>
        ClanParts.Plank(out row._background,
                Stack(ClanParts.Badge(136, out row._badgeImage)).Sized(140).On(Surfaces.Well),
                Column(0,
                    Texts.Strong().AtStart().Literal().Written().Take(out row._nameText),
                    ClanParts.Type(out row._type, Texts.CaptionStyle).Anchored(Anchor.Start)),
                ClanParts.Count(Icons.Show(Icons.People, 46), out row._memberCountText),
                ending)
            .Tall(180).Padded(20, 0, 24, 0).With(row);
}
