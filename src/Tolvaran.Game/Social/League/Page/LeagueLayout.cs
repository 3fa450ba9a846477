using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;
using static UI.League.LeagueTab;

namespace UI.League;

internal static class LeagueLayout
{
    private static readonly BoxStyle WoodTab = Surfaces.Plank with { Fill = [Color.Rgb(0x6A3F22), Color.Rgb(0x3C2111)] };
    private static readonly BoxStyle VelvetTab = Surfaces.Plank with { Fill = [Color.Rgb(0x7E140C), Color.Rgb(0x430803)] };

    public static Node Build(string name, out LeagueController controller, out Label timer)
    {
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
        var tabs = page._tabController = new LeagueTabController();
        return Row(Space.Tight,
                Tab(LeagueTabType.Groups, Icons.Flag, Localize.Get("Groups"), WoodTab, () => page.ShowGroups(false)),
                Tab(LeagueTabType.Members, Icons.People, Localize.Get("Members"), WoodTab, page.ShowMembers),
                Tab(LeagueTabType.Golden, Icons.Crown, Localize.Get("Golden"), VelvetTab, () => page.ShowGolden(false)))
            .Sized(Extent.Fill, LeagueTabController._activeHeight).With(tabs);

        Node Tab(LeagueTabType type, Sprite icon, string text, BoxStyle surface, Action show)
        {
            var tab = new LeagueTab(type);
            tabs._leagueTabs.Add(tab);
            return Row(14, Icons.Show(icon, 46).Take(out tab._icon), Texts.Heading(text).FontSize(40).Take(out tab._text))
                .Centered().FillWidth().Padded(Space.Tight, 0).With(new Box(surface), out tab._tabImage)
                .Named($"{type}Tab").Tappable(show).With(tab);
        }
    }
}
