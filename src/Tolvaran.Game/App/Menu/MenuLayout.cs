/*
 * Builds the node tree of the menu scene and wires it to its controllers. Build creates the Menu
 * and the LeagueInitializer first, because the section methods store nodes in the menu's fields
 * and bind taps to its methods. Pages are looked up when a button is tapped, not while the layout
 * is built, which keeps them lazy. The controllers join the root node last, when those fields are
 * filled.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using UI.League;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The menu scene with its main page. The other pages are in <see cref="MenuPages"/>.</summary>
internal static class MenuLayout
{
    /// <summary>
    /// The rim must stay narrower than the 8 by which BottomBar overhangs the screen, or its sides
    /// and foot would show.
    /// </summary>
    private static readonly BoxStyle BarSurface =
        new() { Fill = [Palette.Night.WithAlpha(0.86f)], Rim = [Palette.Bronze], RimWidth = 4 };

    public static Node Build()
    {
        var menu = new Menu();
        var league = new LeagueInitializer();
        // The main page needs its transition: pushMenu slides it aside but leaves it active,
        // whereas SlideOut would switch off a page without one.
        menu.main = Stack(
                Lights(menu),
                Logo.Full().Pinned(Anchor.Top, 0, 190),
                TopBar(menu),
                StartShortcuts(menu, league).Wide(210).Pinned(Anchor.TopStart, 16, 210),
                EndShortcuts(menu).Wide(210).Pinned(Anchor.TopEnd, 16, 210),
                PlayModes(menu).Wide(940).Pinned(Anchor.Top, 0, 860).As(out var playModes),
                BottomBar(menu),
                SeasonLayout.Ornaments(menu))
            .Named("Main").Fill().Sliding(fromStart: true);
        // Stays hidden until CoverForMatch activates it. Get reads back the helper that Sliding
        // provides; without Sliding the field would be null in spite of the "!".
        menu.emptyTransition = new Node("emptyTransition").Fill().Ordered(1).With(new Backdrop()).With(new Blocker())
            .Sliding().Hidden().Get<TransitionHelper>()!;
        // The menu is attached to this root, so the pages that Menu.Page adds later become
        // siblings of the main page.
        return Stack(SeasonLayout.Weather(menu), menu.main, menu.emptyTransition.Node)
            .Named("Menu").Fill()
            .With(menu)
            .With(league)
            .With(new CoroutineHost())
            .With(new MenuButtonsScaler { _menuPlayModes = playModes });
    }

    /// <summary>
    /// The out arguments write into array elements, so lightEffects must already have at least
    /// three slots.
    /// </summary>
    private static Node Lights(Menu menu) => Stack(
            Art("menu/glow", 760).Take(out menu.lightEffects[0]),
            Art("menu/glow", 380).At(-150, 300).Faded(0.35f).Take(out menu.lightEffects[1]),
            Art("menu/glow", 380).At(150, 300).Faded(0.35f).Take(out menu.lightEffects[2]))
        .At(0, -530);

    private static Node TopBar(Menu menu)
    {
        menu.profileIcon = Stack(new Node().With(new OwnAvatar(112))).Sized(116);
        // The name is capped at 500 wide so that a long one cannot crowd out the coins, which the
        // spacer pushes to the far end.
        return Row(Space.Row,
                Row(Space.Row,
                        menu.profileIcon,
                        Texts.Strong().FontSize(48).ForName().AtMost(width: 500).Take(out menu.topBarText))
                    .Named("profile").Tappable(() => menu.pushMenu(menu.profileMenu)).Take(out menu.topBarButton),
                Spacer(),
                CoinCounter.Make(out menu.currency).Named("coins").Tappable(menu.openShop))
            .Sized(Extent.Fill, Space.HeaderHeight).Padded(40, 0).Pinned(Anchor.Top);
    }

    private static Node StartShortcuts(Menu menu, LeagueInitializer league) => Column(Space.Row,
        LeagueButtonLayout.Build(league),
        menu.TutorialButton = Shortcut("tutorial", Icons.Show(Icons.Help, 64), Localize.Get("How to play"), menu.showTutorial));

    /// <summary>
    /// The video button builds the free coins page if need be, but plays from it without pushing
    /// it.
    /// </summary>
    private static Node EndShortcuts(Menu menu) => Column(Space.Row,
        Shortcut("freeCoins", Art("shop/gift", 84), Localize.Get("Free coins"), Opens(menu, "FreeCoins")),
        menu.WOFShortCut = Shortcut(
            "wheel", Art("shop/wheel", 104).As(out menu.WOFShortCutIcon), Localize.Get("Wheel"), Opens(menu, "WheelOfFortune")),
        menu.VideoShortCut = Shortcut(
            "video", Art("shop/video", 80), Localize.Get("Video"), () => menu.Page<FreeCoinMenu>("FreeCoins").PlayVideo()));

    /// <summary>A small round button beside the logo.</summary>
    internal static Node Shortcut(string name, Node icon, string caption, Action onTap) =>
        Column(4, Stack(icon).Sized(116).On(Surfaces.Knob), Texts.Caption(caption).FontSize(30)).Named(name).Tappable(onTap);

    private static Node PlayModes(Menu menu)
    {
        Node[] tiles =
        [
            Buttons.Tile(Pair(0, 3), Localize.Get("Play online"), Localize.Get("Tables and event games"),
                () => menu.pushMenu(menu.MatchMakingPage)).Named("online"),
            Buttons.Tile(Pair(1, 0), Localize.Get("Play with friends"), Localize.Get("Invite up to three friends"), menu.openPWF)
                .Named("friends").Add(Pills.Badge(out menu.PWFNotification)),
            Buttons.Tile(DieView.Still(0, 130), Localize.Get("Play offline"), Localize.Get("Bots or players on this device"),
                () => menu.pushMenu(menu.offlineMenu)).Named("offline"),
        ];
        // Both arrays follow the order of the tiles, so one index means the same tile in each: 0
        // online, 1 friends, 2 offline.
        menu.playModeContainers = [.. tiles.Select(tile => tile.Get<Button>()!)];
        menu.playModeTitles = [.. tiles.Select(tile => tile.Find<Label>()!)];
        return Column(34, tiles);

        // The centres lie 67 apart, from -33 to 34, less than the 88 given for each piece, so the
        // two overlap.
        static Node Pair(int behind, int inFront) =>
            Stack(Pieces.Styled(88, behind, sigil: behind).At(-33, -4), Pieces.Styled(88, inFront, sigil: inFront).At(34, 4));
    }

    /// <summary>
    /// On a screen 1080 wide the bar is 1096 and starts at -8, so it ends at 1088, 8 past either
    /// side; the padding of 38 leaves 30 between the screen's edge and the buttons.
    /// </summary>
    private static Node BottomBar(Menu menu)
    {
        // The shop and news buttons are kept because the menu needs their icons, taken as the
        // first child of each. The clan page is built before openClan decides, even for a player
        // it turns away.
        var bar = Row(0,
            Buttons.Captioned(Icons.Bag, Localize.Get("Shop"), OpenShop).Named("shop").As(out var shop),
            Buttons.Captioned(Icons.Shield, Localize.Get("Clan"), () => menu.openClan(menu.Page("Clan"))).Named("clan"),
            Buttons.Captioned(Icons.Trophy, Localize.Get("Ranking"), Opens(menu, "Leaderboard")).Named("leaderboard"),
            Buttons.Captioned(Icons.Mail, Localize.Get("News"), Opens(menu, "News"), Pills.Badge(out menu.newsNotification))
                .Named("news").As(out var news),
            Buttons.Captioned(Icons.Sliders, Localize.Get("Settings"), Opens(menu, "Settings")).Named("settings"));
        (menu.shopIcon, menu.newsLetterIcon) = (shop.Children[0], news.Children[0]);

        // It reaches past the screen's sides and foot, so that only the top of its rim shows.
        return bar.Sized(Screen.BoxWidth + 16, 268).Padded(38, 0, 38, 4).On(BarSurface).Pinned(Anchor.Bottom, -8, -8);

        void OpenShop()
        {
            // Opens the piece tab, whereas the coin counter's openShop goes to the package tab.
            menu.shopManager.OpenTab(ShopManager.PieceTab);
            menu.OnShopButtonClickedEvent();
        }
    }

    /// <summary>
    /// The lookup stays inside the lambda: Page may destroy and rebuild a page after a language
    /// change, so a node fetched early could be a dead one.
    /// </summary>
    private static Action Opens(Menu menu, string page) => () => menu.pushMenu(menu.Page(page));
}
