using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class ClanTabsLayout
{
    private static readonly BoxStyle Face = new() { Fill = [Color.White, new Color(0.72f, 0.7f, 0.7f)], Radius = 30 };
    private static readonly BoxStyle Rim = Surfaces.Plank with { Fill = [Color.Clear], RimWidth = 5, Shadow = 0 };

    public static Node Build(ClanController controller, out ClanTabController tabs)
    {
        var bar = tabs = new ClanTabController();
        return Row(Space.Tight,
                Tab(ClanTabType.MyClan, Icons.Shield, Localize.Get("My clan"), controller.ShowMyClan),
                Tab(ClanTabType.Clans, Icons.People, Localize.Get("Clans"), controller.ShowClans),
                Tab(ClanTabType.CreateClan, Icons.Flag, Localize.Get("Create"), controller.ShowCreate),
                Tab(ClanTabType.Chat, Icons.Chat, Localize.Get("Chat"), controller.ShowChat)
                    .Add(News(out bar._chatNotificationIcon)),
                Tab(ClanTabType.Requests, Icons.AddPerson, Localize.Get("Requests"), controller.ShowRequests)
                    .Add(News(out bar._requestsNotificationIcon)),
                Tab(ClanTabType.NormalSearch, Icons.Search, Localize.Get("Search"), controller.ShowSearch),
                Tab(ClanTabType.LeaderSearch, Icons.Search, Localize.Get("Search"), controller.ShowSearch))
            .Sized(Extent.Fill, 150).With(bar);

        Node Tab(ClanTabType type, Sprite icon, string label, Action show)
        {
            var tab = new ClanTab(type);
            bar._clanTabs.Add(tab);
            return Column(2,
                    new Node().Fill().Floating().On(Rim).As(out tab._decoration),
                    Icons.Show(icon, 54).Take(out tab._icon),
                    Texts.Heading(label).FontSize(36).Take(out tab._label))
                .Centered().Padded(Space.Tight, 0).With(new Box(Face), out tab._image).Tappable(show).With(tab);
        }
    }

    private static Node News(out Node dot) =>
        Stack(Texts.Strong("!").FontSize(32)).Sized(48).On(Surfaces.Badge).Pinned(Anchor.TopEnd, 6, -10).Hidden().As(out dot);
}
