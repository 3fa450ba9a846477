/*
 * Builds the online page around a new PlayOnline: tables and event cards in two panels side by
 * side, and a bottom bar with the switch between them. The builders store nodes in the fields of
 * PlayOnline, EventButton and EventSliderAnimationController, which later fill and move them. A
 * tap on the switch runs ToggleEventMenu, which moves the panels and has the slider animate the
 * bar. Positions are mirrored through Onward for right-to-left reading.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The page with the tables, the event games and the switch between them.</summary>
internal static class PlayOnlineLayout
{
    private const float BarHeight = 196;
    private const float PictureWidth = 440;

    private static readonly BoxStyle Card = Surfaces.Wood with
    {
        Fill = [Color.Rgb(0x7A4A28), Color.Rgb(0x472815), Color.Rgb(0x33190C)],
        InlayInset = 0,
    };

    /// <summary>Nearly black, so that the grey texts of a closed table can be read on it.</summary>
    private static readonly BoxStyle Plate = Surfaces.Well with { Fill = [Color.Rgb(0x04141A), Color.Rgb(0x020A0D)] };

    /// <summary>1 where reading runs to the right.</summary>
    private static float Onward => Screen.RightToLeft ? -1 : 1;

    public static Node Build()
    {
        // The waiting panels stand one full width to either side. At a width of 1000 the events
        // wait at -1000 and the tables leave to 1000, and right-to-left reading swaps the signs.
        var play = new PlayOnline
        {
            isMatchMaking = true,
            ModesLeftPos = new Vector2(-Onward * Screen.BoxWidth, 0),
            ModesRightPos = new Vector2(Onward * Screen.BoxWidth, 0),
        };
        var coins = CoinCounter.Make(out play.MMCurrency).Tappable(Menu.Instance.openShop);
        // The events start out of view, in line with the switch, which starts at the tables.
        var panels = Stack(
            Panel(TablePanel(play)).As(out play.NormalGames),
            Panel(EventPanel(play)).At(play.ModesLeftPos).As(out play.EventGames));
        // The negative sides cancel the page's margin so that the panels slide across the full
        // width, and Panel adds the margin back as padding. The bottom space keeps them clear of
        // the bar, and clipping hides the panel that waits outside.
        var page = Page.Framed(
                Page.Header(Localize.Get("Play online"), play.Back, coins),
                panels.Fill().Spaced(-Space.Margin, -Space.Tight, -Space.Margin, BarHeight - Space.Section).Clipped())
            .Add(BottomBar(play), ProWindow(play).Hidden().As(out play.becomingAProDialogue))
            .Add(play.eventLeaderboardPage = Social.LeaderboardLayout.BuildForEvents(play.Back))
            .With(new CustomMenuPop(), out play.customMenuPop)
            .Take(out play.TransitionHelper)
            .With(play);
        // Possible only now, as the page's chain has just set TransitionHelper. The tables' panel
        // is the one in view at first, and SlideOutWith changes the entry when the switch is used.
        play.TransitionHelper.allTransforms =
            [.. play.TransitionHelper.allTransforms, play.NormalGames.Find<TransformManager>()!];
        return page;
    }

    /// <summary>
    /// The switch moves the outer node and the page's transition the inner one, so that the two never get in each other's way.
    /// </summary>
    private static Node Panel(Node content) =>
        Stack(content.Fill().With(TransformManager.Through(0.32f, Curve.Settle, new Vector2(Onward * 160, 0))))
            .Fill().Padded(Space.Margin, Space.Tight);

    /// <summary>
    /// The numbers are slots in PlayOnline.Tables and must keep its order, as each card's tap sends
    /// the name of the MatchId in its slot. The Rookie node is kept a second time, for the bloom
    /// that points a beginner to it.
    /// </summary>
    private static Node TablePanel(PlayOnline play) => Column(Space.Row,
        Grid(2, 28,
            Table(play, 0, "rookie", Localize.Get("Rookie")).As(out play._rookieMatchButtonBounds),
            Table(play, 1, "pro", Localize.Get("Pro")),
            Table(play, 2, "vip", Localize.Get("VIP with chat")),
            Table(play, 3, "coop", Localize.Get("Co-op"))),
        Stack(Texts.Paragraph().FontSize(38).Tinted(Palette.Cream).Take(out play.hintText)).Fill().Padded(Space.Row, 0));

    /// <summary>A grey table can still be tapped, and then says why it is closed.</summary>
    private static Node Table(PlayOnline play, int slot, string name, string title) =>
        Column(Space.Tight,
                Art($"play/table-{name}", PictureWidth, 400),
                Column(0,
                        Texts.Heading(title).Tall(76 + Space.Tight).Take(out play.tableLabel[slot]),
                        Stake(Icons.Show(Icons.Trophy, 44), 42, out play.prizeLabel[slot]),
                        Stake(Icons.Coin(44), 38, out play.entryFees[slot]))
                    .Padded(Space.Row, 8).On(Plate))
            .Named(name + "Table").Padded(18).On(Card).With(new GrayoutEffect())
            .Tappable(() => play.MMHelper($"{PlayOnline.Tables[slot]}")).As(out play.MMTableContainers[slot]);

    /// <summary>
    /// The gap grows with the text, so a size of 42 gives 10.5. The amount stays empty until
    /// ShowTable or EventButton.Init writes it.
    /// </summary>
    private static Node Stake(Node icon, float size, out Label amount) =>
        Row(size / 4, icon, Texts.Number().FontSize(size).Take(out amount)).Centered().Sized(Extent.Fill, 60);

    /// <summary>
    /// All cards start hidden, and ShowEvents turns on those with an event. The empty state has no
    /// text yet because its reason depends on the player: no event running, or not yet a pro.
    /// </summary>
    private static Node EventPanel(PlayOnline play) => Stack(
        Grid(2, 28,
            EventCard("score", out play.ScoreGameButton),
            EventCard("vip", out play.CoOpVipButton),
            EventCard("quick", out play.QuickModeButton),
            EventCard("safe", out play.SafeZoneButton),
            EventCard("backgammon", out play.BackgammonButton),
            EventCard("friendly", out play.CoOpFriendlyButton)).Centered().Anchored(Anchor.Top),
        States.Empty(Icons.Star, "").Take(out play.noEventsText).As(out play.noEvents));

    private static Node EventCard(string name, out EventButton button)
    {
        // Made first, because the calls below store their labels and buttons in its fields.
        button = new EventButton();
        // Title and timer share one clipped window 80 high. EventButton moves them by about 172,
        // so the one that is out cannot be seen.
        var card = Column(4,
                Art($"play/event-{name}", PictureWidth, 280),
                Stack(
                        Texts.Heading().FontSize(46).Take(out button.TitleText),
                        Texts.Strong().FontSize(36).Take(out button.TimerText))
                    .Sized(Extent.Fill, 80).Padded(Space.Tight, 0).Clipped(),
                Row(Space.Tight,
                        Stake(Icons.Coin(34), 31, out button.EntryText),
                        Stake(Icons.Show(Icons.Trophy, 34), 31, out button.PrizeText))
                    .FillWidth().Padded(Space.Tight, 4).On(Surfaces.Well))
            .Named(name + "Event").Padded(18).On(Card).Tappable(null).Take(out button.PlayButton);
        // Unlike the effect on a table, this one is given the play button. The info button is a
        // sibling of the card and so stays outside the greyed node.
        card.With(new GrayoutEffect { buttonToBeUninteractable = button.PlayButton }, out button.GrayoutEffect);
        var info = Buttons.Round(Icons.Info, null, 84).Named(name + "Info").Pinned(Anchor.TopEnd, -4, -4)
            .Take(out button.InfoButton);
        // The component sits on the outer node, so hiding button.Node takes both the card and its
        // info button away.
        return Stack(card, info).FillWidth().With(button).Hidden();
    }

    private static Node BottomBar(PlayOnline play)
    {
        // The first colour equals the bar's starting one, so sliding back to the tables restores
        // it.
        var slider = play.EventSliderAnimationController = new EventSliderAnimationController
        {
            DoorsPurpleColor = Color.Rgb(0xC070FF),
            BottomBarColors = [Palette.Night, Color.Rgb(0x2A1247)],
        };
        var leaderboard = Buttons.Round(Icons.Trophy, play.OpenEventLeaderboard).Named("eventLeaderboard")
            .As(out slider.LeaderboardButton);
        // The ranking button's holder stands 334 below its place, outside the clipped bar of 196.
        // The slider moves only the button inside: -334 brings it to 0, in view, and zero sends it
        // back down.
        return Stack(
                Art("play/door", 200, BarHeight).Pinned(Anchor.Start).Take(out slider.DoorsMaterial[0]),
                Art("play/door", 200, BarHeight).Pinned(Anchor.End).Take(out slider.DoorsMaterial[1]),
                new Node().Sized(Extent.Fill, 4).On(Palette.Bronze).Pinned(Anchor.Top),
                Switch(play, slider),
                Stack(leaderboard).Pinned(Anchor.End, 42).At(0, EventSliderAnimationController.LeaderboardRise))
            .Sized(Extent.Fill, BarHeight).On(Palette.Night).Take(out slider.BottomBarRenderer).Pinned(Anchor.Bottom).Clipped()
            .With(slider);
    }

    private static Node Switch(PlayOnline play, EventSliderAnimationController slider)
    {
        var (star, die) = (Icons.Show(Icons.Star, 62, Palette.Brown), Icons.Show(Icons.Die, 62, Palette.Brown));
        var knob = Stack(star, die).Sized(104).On(Surfaces.Gold);
        var label = Texts.Heading(Localize.Get("Event Games")).FontSize(50).Wide(420).Take(out slider.EventGameSliderText);
        // One label with two users: PlayOnline sets its colour and the slider its text.
        play._eventButtonText = slider.EventGameSliderText;
        slider.EventGameSliderAnimator = Pose;
        // Puts the knob at the tables before the first slide.
        Pose(0);

        var track = Stack(label, knob).Named("events").Sized(620, 128).On(Surfaces.Pill).Tappable(play.ToggleEventMenu);
        // The effect needs the button that Tappable gives the track, so it comes after it.
        return track.With(new GrayoutEffect { buttonToBeUninteractable = track.Get<Button>() }, out slider.EventGamesGrayOut);

        void Pose(float slid)
        {
            // Runs from -1 to 1 when reading left to right. At 0 the knob is at -246 and the label
            // at 50, fully visible; at 0.5 the knob is in the middle and the label has faded out;
            // at 1 they stand at 246 and -50.
            var side = Onward * (2 * slid - 1);
            knob.At(246 * side, 0);
            label.At(-50 * side, 0).Faded(Math.Abs(side));
            // Star and die fade into each other over one full turn, so both end upright.
            star.Faded(1 - slid).Rotated(Onward * 360 * slid);
            die.Faded(slid).Rotated(Onward * 360 * slid);
        }
    }

    /// <summary>
    /// Closing and claiming both hide the window, but only claiming plays the coin count. Neither
    /// changes the balance.
    /// </summary>
    private static Node ProWindow(PlayOnline play) => Panels.Window(
        Localize.Get("You are a pro player now!"),
        play.discardProDialogue,
        Art("play/table-pro", PictureWidth, 400),
        Texts.Paragraph(Localize.Get("Your first game at the Pro table is on us.")),
        Buttons.Primary(Localize.Get("Claim"), play.claimBecomingProPrize));
}
