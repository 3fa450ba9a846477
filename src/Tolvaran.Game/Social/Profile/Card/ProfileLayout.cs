/*
 * Builds the profile page: a tab with the player's card and achievements, a tab for the linked
 * accounts, and the windows for registration and verification. The builders write labels, buttons
 * and containers straight into the fields of ProfileMenu, ProfileTabController and
 * ProfileTrophyManager, which are attached to finished nodes with With. Many labels are left empty
 * here, because their text depends on the player. Throughout, Take hands out a component of a
 * node, and As the node itself.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

internal static class ProfileLayout
{
    /// <summary>
    /// Longer than any name that is allowed, so that the player is told of the limit instead of running into it.
    /// </summary>
    public const int LongestTypedName = 60;

    public static Node Build()
    {
        // Both components are created first, because the buttons' lambdas and the child layouts
        // refer to them before they are attached.
        var profile = new ProfileMenu();
        var tabs = new ProfileTabController();
        // The positions must agree with the CardTab and AccountTab constants and with the order of
        // tabContents below.
        tabs.tabs =
        [
            RaisedTab.Inline(Icons.Person, Localize.Get("Profile"), ShowCard),
            RaisedTab.Inline(Icons.Lock, Localize.Get("Account Info"), () => tabs.Open(ProfileTabController.AccountTab)),
        ];
        tabs.tabs[ProfileTabController.CardTab].Node.Named("cardTab");
        // The account tab starts hidden, so the page opens on the card. LinkLayout also gives back
        // its code window, which is added to the page itself below.
        tabs.tabContents = [CardTab(profile), LinkLayout.Build(profile, out var codeWindow).Hidden()];
        // The windows are added to the page and not to a tab's content, so hiding a tab does not
        // hide them.
        return Page.Titled(Localize.Get("Profile"), () => Menu.Instance.popMenu(profile.Node),
                [RaisedTab.Strip(tabs.tabs, out _, ProfileTabController.ChosenHeight), .. tabs.tabContents])
            .Add(codeWindow, RegistrationLayout.Window(profile), RegistrationLayout.Verification(profile).Ordered(1))
            .With(tabs).With(profile);

        // The account tab may have linked the account meanwhile.
        void ShowCard()
        {
            tabs.Open(ProfileTabController.CardTab);
            profile.init();
        }
    }

    private static Node CardTab(ProfileMenu profile)
    {
        // The link is made ahead of the page because it is used twice: as the last row, and in
        // newUserObjects, through which the profile can reach it.
        var recover = Buttons.Link(Localize.Get("Recover another account"), profile.openRecovery);
        profile.newUserObjects = [recover];
        return Page.Scroll(
            Card(profile),
            Panels.Night(Row(Space.Row,
                    Art("shop/gift", 96),
                    Texts.Caption().Wrapped().AtStart().Take(out profile.proPrizeText)).FillWidth())
                .Padded(32, 14),
            Achievements(new ProfileTrophyManager()),
            recover);
    }

    /// <summary>
    /// The main button and the round one in the corner both lead to openEditProfile, and each is
    /// handed to the profile separately. The main button has no caption yet; its label goes to
    /// buttonText for the profile to fill. The referral title and code are empty in the same way.
    /// </summary>
    private static Node Card(ProfileMenu profile) => Panels.Card(
            Showcase(profile),
            Texts.Title().ForName().Tinted(Color.White).FillWidth().Named("displayName").Take(out profile.username),
            Row(Space.Row,
                Tally(Icons.Trophy, Palette.Gold, out profile.winCount),
                Tally(Icons.Flag, Palette.Mist, out profile.loseCount)).FillWidth(),
            Texts.Caption(Localize.Get("Sign up to keep your coins and wins safe, and to play on any device."))
                .Wrapped().Take(out profile.hintText),
            Row(Space.Tight,
                Row(Space.Tight, Art("awards/shield-safe", 56), Texts.Caption(Localize.Get("Recoverable")).Tinted(Palette.Green))
                    .Spaced(end: Space.Section).As(out profile.accountIsRecoverable),
                Texts.Caption().Take(out profile.referralCodeTitle),
                Texts.Number().FontSize(40).Literal().Take(out profile.referralCode)),
            Buttons.Primary("", profile.openEditProfile).Named("register").As(out profile.editPageButton)
                .Take(out profile.buttonText),
            Buttons.Round(Icons.Edit, profile.openEditProfile, 96).Named("editProfile")
                .Pinned(Anchor.TopEnd, -10, -10).As(out profile.editButton))
        .Set<Box>(card => card.Node.Gap = 16);

    /// <summary>The player's piece in a laurel wreath and their die, each of which leads to its shelf in the shop.</summary>
    private static Node Showcase(ProfileMenu profile)
    {
        // Make returns the piece's node for the layout, and a styler that the profile keeps to
        // reach the piece later.
        var piece = Pieces.Make(190, out var styler);
        profile.piece = styler;
        // The piece is passed in ready made, while the die's place is an empty stack, handed over
        // as diceModelContainer, that has to be filled from outside.
        return Row(0,
                Exhibit(
                    "piece", Localize.Get("Piece"), profile.openCustomizationPage, Art("awards/laurel", 360).At(0, 14), piece),
                Exhibit("die", Localize.Get("Dice"), profile.openDicePage,
                    Art("awards/cushion", 300).At(0, 84), Stack().At(0, -16).As(out profile.diceModelContainer)))
            .Sized(Extent.Fill, 400).On(Surfaces.Well);
    }

    /// <summary>
    /// The children are layered in order: the glow, then the setting, then the item, with the
    /// caption's pill pinned to the bottom. The tap belongs to the outer stack, so the whole
    /// exhibit reacts and not only the caption.
    /// </summary>
    private static Node Exhibit(string name, string caption, Action onTap, Node setting, Node item) => Stack(
            Stack(Art(Shapes.Glow, 400).Tinted(Palette.Frame.WithAlpha(0.28f)).Floating(), setting.Floating(), item).At(0, -28),
            Row(8, Icons.Show(Icons.Edit, 30), Texts.Number(caption).FontSize(30)).Tall(56).Padded(26, 0).On(Surfaces.Pill)
                .Pinned(Anchor.Bottom, y: 14))
        .Fill().Named(name).Tappable(onTap);

    /// <summary>
    /// An icon beside an empty count. The caller receives the label and sets the figure later.
    /// </summary>
    private static Node Tally(Sprite icon, Color color, out Label text) =>
        Row(16, Icons.Show(icon, 44, color), Texts.Strong().FontSize(40).Take(out text)).Centered()
            .Sized(Extent.Fill, 84).On(Surfaces.Track);

    /// <summary>
    /// The two trophies are created within the arguments, so the shelf's fields are already set
    /// when With attaches it at the end.
    /// </summary>
    private static Node Achievements(ProfileTrophyManager shelf) => Column(Space.Tight,
            Rows.Section("").Take(out shelf._titleText),
            Row(Space.Row,
                Trophy(shelf._winTrophy = new(), "awards/trophy-win", Palette.Gold),
                Trophy(shelf._loseTrophy = new(), "awards/trophy-loss", Palette.Mist)).FillWidth())
        .With(shelf);

    /// <summary>
    /// The row starts hidden and without text, and stays out of sight until it is shown through the
    /// trophy kept by the shelf. The negative gap draws the title up towards the large figure.
    /// </summary>
    private static Node Trophy(ProfileTrophy trophy, string art, Color color) => Row(Space.Row,
            Stack(Art(Shapes.Glow, 210).Tinted(color.WithAlpha(0.3f)).Floating(), Art(art, 184))
                .Sized(210, 204).On(Surfaces.Well),
            Column(-10, Texts.Title().FontSize(84).Tinted(color).Take(out trophy._valueText),
                Texts.Body().Take(out trophy._titleText)))
        .FillWidth().Padded(18).On(Surfaces.Plank).Hidden().With(trophy);
}
