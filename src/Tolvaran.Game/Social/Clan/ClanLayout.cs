/*
 * Builds the clan screen's node tree and, through out arguments, fills the controller's view
 * fields as the parts are made. The pages and cards start hidden, and the controller later shows
 * one page at a time.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;

namespace UI.Clan;

internal static class ClanLayout
{
    public static Node Build()
    {
        var clan = new ClanController();
        var rules = CreateLayout.Rules(out var rulesView);
        Node[] pages =
        [
            MyClanLayout.Build(out clan._myClanView),
            ChatLayout.Build(out clan._chatView),
            RequestsLayout.Build(out clan._requestsView),
            FindingLayout.List(out clan._clansView),
            FindingLayout.Search(out clan._searchView),
            CreateLayout.Build(rulesView, out clan._createView),
        ];
        // The controller is attached last: its OnEnable uses the view fields, which the building
        // of the parts has filled by then.
        return Page.Framed(
                Page.Header(Localize.Get("Clan"), clan.Close, CoinCounter.Make(out clan._currencyItem)),
                [ClanTabsLayout.Build(clan, out clan._clanTabController), .. pages.Select(page => page.Fill().Hidden())])
            .Add(
                ClanCardLayout.Build(out clan._clanCardView).Hidden(),
                PlayerCardLayout.Build(out clan._playerCardView).Hidden(),
                rules.Hidden())
            .With(clan);
    }
}
