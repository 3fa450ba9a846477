/*
 * Builds the node tree of the league page and wires it to a new LeagueController. The child
 * layouts and the coin counter hand their views back through out parameters straight into the
 * controller's fields, which must be filled before its OnEnable runs. The caller gets the
 * controller and the countdown label, whose text starts empty.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;
using static UI.League.LeagueTab;

namespace UI.League;

internal static class LeagueLayout
{
    public static Node Build(string name, out LeagueController controller, out Label timer)
    {
        // The local is needed because a lambda cannot capture an out parameter. The header's
        // lambda reads page.Node only when it is tapped, after With has attached the controller.
        var page = controller = new LeagueController();
        return Page.Framed(
                Page.Header(name, () => Menu.Instance.popMenu(page.Node), CoinCounter.Make(out page._currencyItem)),
                Row(Space.Row,
                        Pills.Status("", Icons.Clock).FontSize(36).Sized(Extent.Fill, 84).Named("countdown").Take(out timer),
                        Buttons.Secondary(Localize.Get("Rules"), page.OpenRulesDialog, Icons.Book).Small())
                    .FillWidth().Spaced(top: -Space.Row),
                Tabs(page),
                LeagueGroupsLayout.Build(out page._groupsView),
                LeagueMembersLayout.Build(out page._membersView),
                LeagueGoldenLayout.Build(out page._goldenView))
            .Add(LeagueGoldenLayout.ClaimPanel(out page._goldenClaimPanel).Hidden())
            .Named("League").With(page);
    }

    private static Node Tabs(LeagueController page)
    {
        // The controller's field is set here because SwitchTo and OnEnable go through it.
        var tabs = page._tabController = new LeagueTabController();
        RaisedTab[] looks =
        [
            Tab(LeagueTabType.Groups, Icons.Flag, Localize.Get("Groups"), () => page.ShowGroups(bypassTimer: false)),
            Tab(LeagueTabType.Members, Icons.People, Localize.Get("Members"), page.ShowMembers),
            Tab(LeagueTabType.Golden, Icons.Crown, Localize.Get("Golden"), () => page.ShowGolden(bypassTimer: false)),
        ];
        return RaisedTab.Strip(looks, out _, LeagueTabController._activeHeight).With(tabs);

        RaisedTab Tab(LeagueTabType type, Sprite icon, string text, Action show)
        {
            var look = RaisedTab.Inline(icon, text, show);
            // Each tab's button is also registered under its type, since LeagueTabController finds
            // tabs by type and not by position.
            tabs._leagueTabs.Add(look.Node.Named($"{type}Tab").Attach(new LeagueTab(type, look)));
            return look;
        }
    }
}
