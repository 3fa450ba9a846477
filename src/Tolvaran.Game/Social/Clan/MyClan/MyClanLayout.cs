/*
 * Builds the node tree of the player's clan page and the rows of its member list. Build creates
 * the view, lets the nodes write themselves into its fields and attaches it to the page at the
 * end. Member does the same for one row, and the members' scroll handler passes it to the list as
 * the maker of rows.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class MyClanLayout
{
    public static Node Build(out MyClanView view)
    {
        view = new MyClanView();
        var banner = Panels.Card(
            Row(32,
                    Stack(ClanParts.Badge(216, out view._badgeImage)).Sized(230).On(Surfaces.Well),
                    Column(6,
                        Texts.Heading().AtStart().Literal().Written().Take(out view._nameText),
                        Fact(ClanParts.Trophy(46), Texts.Number().FontSize(40).Take(out view._trophyText)),
                        Fact(Icons.Show(Icons.People, 42), Texts.Caption().Take(out view._memberCountText)),
                        Fact(new Node().Sized(26).On(Surfaces.Jade), Texts.Caption().Take(out view._onlineCountText))),
                    Buttons.Round(Icons.Info, null, 104).Named("clan info").Take(out view._infoButton))
                .FillWidth(),
            ClanParts.Description(out view._descriptionText));
        // The banner stays hidden until MyClanView.Initialize has a clan to show in it.
        var page = Column(Space.Row, banner.Hidden().As(out view._banner), Page.List(out var list));
        // The handler needs the list that Page.List has just put out, so it is made after the
        // page.
        view._members = new MyClanMembersScrollHandler(list);
        return page.With(view);
    }

    public static MemberItem Member()
    {
        var row = new MemberItem();
        // The tap is null here because the member is not known before MemberItem.Initialize.
        ClanParts.Plank(out row._background,
                Pieces.Make(104, out row._avatar).Add(ClanParts.StatusDot(out row._statusImage)).Spaced(end: 6),
                Column(0,
                    Texts.Strong().AtStart().ForName().AtMost(height: 100).Take(out row._nameText),
                    ClanParts.Role(out row._role).Anchored(Anchor.Start)),
                Column(0,
                    Texts.Number().Take(out row._participationText),
                    Texts.Caption(Localize.Get("Participation")).FontSize(26))
                    .Sized(200, 112).Centered().Padded(Space.Tight, 0).On(Surfaces.Well))
            .Tappable(null).Take(out row._viewButton).With(row);
        row._viewButton.GreysOut = false;
        return row;
    }

    /// <summary>
    /// The icon's box is 46 wide even for the online dot of 26, so the texts line up.
    /// </summary>
    private static Node Fact(Node icon, Node text) => Row(14, Stack(icon).Sized(46), text.AtStart()).FillWidth();
}
