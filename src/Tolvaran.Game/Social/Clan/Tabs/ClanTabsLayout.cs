/*
 * Builds the clan screen's tab bar and its controller together. Each tab is made by the local Tab
 * function, which enters it in the controller's list and wires its tap to a page of the
 * ClanController. Tabs for all roles are built at once, and the controller later picks which of
 * them are shown.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class ClanTabsLayout
{
    private static readonly BoxStyle Rim = Surfaces.Gold with { Fill = [Color.Clear], RimWidth = 3, Shadow = 0 };

    public static Node Build(ClanController controller, out ClanTabController tabs)
    {
        // The local function below cannot capture an out parameter, so it works through this
        // second variable.
        var bar = tabs = new ClanTabController();
        return RaisedTab.Strip([], out _).Add(
                Tab(ClanTabType.MyClan, Icons.Shield, Localize.Get("My clan"), controller.ShowMyClan),
                Tab(ClanTabType.Clans, Icons.People, Localize.Get("Clans"), controller.ShowClans),
                Tab(ClanTabType.CreateClan, Icons.Flag, Localize.Get("Create"), controller.ShowCreate),
                Tab(ClanTabType.Chat, Icons.Chat, Localize.Get("Chat"), controller.ShowChat)
                    .Add(News(out bar._chatNotificationIcon)),
                Tab(ClanTabType.Requests, Icons.AddPerson, Localize.Get("Requests"), controller.ShowRequests)
                    .Add(News(out bar._requestsNotificationIcon)),
                Tab(ClanTabType.NormalSearch, Icons.Search, Localize.Get("Search"), controller.ShowSearch),
                Tab(ClanTabType.LeaderSearch, Icons.Search, Localize.Get("Search"), controller.ShowSearch))
            .With(bar);

        // The two search tabs differ only in type, which lets leaders and others have separate
        // sets while both open the same page.
        Node Tab(ClanTabType type, Sprite icon, string label, Action show)
        {
            var look = RaisedTab.Stacked(icon, label, show);
            var tab = new ClanTab(type, look);
            // A tab left out of this list could not be found, hidden or activated by the
            // controller.
            bar._clanTabs.Add(tab);
            return look.Node.Add(new Node().Fill().Floating().On(Rim).As(out tab._decoration)).With(tab);
        }
    }

    private static Node News(out Node dot) =>
        Stack(Texts.Strong("!").FontSize(32)).Sized(48).On(Surfaces.Badge).Pinned(Anchor.TopEnd, 6, -10).Hidden().As(out dot);
}
