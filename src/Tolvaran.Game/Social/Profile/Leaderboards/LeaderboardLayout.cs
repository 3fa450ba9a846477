/*
 * Builds the ranking page, its variant for event games and the bubble on a prize chest. Both page
 * builders create the LeaderboardController first, let the helpers write nodes and labels into its
 * fields, and attach it to the finished tree. The two share the prize panel and the list, while
 * the banner and the clan parts exist in the menu's page alone. The podium and chest helpers work
 * out their sizes from the rank.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

internal static class LeaderboardLayout
{
    private const float RowGap = 14;

    private static readonly BoxStyle Step = Surfaces.Plank with { Radius = 18 };

    public static Node Build()
    {
        var board = new LeaderboardController();
        board.tabs =
        [
            RaisedTab.Stacked(Icons.Globe, Localize.Get("All time"), () => board.initTab(LeaderboardController.GlobalTab)),
            RaisedTab.Stacked(Icons.Clock, Localize.Get("Weekly"), () => board.initTab(LeaderboardController.WeeklyTab)),
            RaisedTab.Stacked(Icons.People, Localize.Get("Friends"), () => board.initTab(LeaderboardController.FriendsTab)),
            RaisedTab.Stacked(Icons.Shield, Localize.Get("Clans"), () => board.initTab(LeaderboardController.ClanTab)),
        ];
        // Holds the parts of all four tabs at once, the players' list and the clans' list among
        // them; initTab and ShowFrames decide which are seen.
        return Page.Titled(Localize.Get("Ranking"), () => Menu.Instance.popMenu(board.Node),
                RaisedTab.Strip(board.tabs, out board.tabRow),
                Banner(board).As(out board.MainInfo),
                PrizePanel(board, Texts.Caption().Wrapped().Take(out board.infoTextUpper)),
                ChestPanel(board).Ordered(1).As(out board.ClanInfo),
                List(out board.leaderboardContainer).As(out board.MainMulti),
                List(out board.clanLeaderboardContainer).As(out board.ClanMulti))
            .With(board);
    }

    /// <summary>The event games' rankings, as a panel that covers the page which it is put on.</summary>
    public static Node BuildForEvents(Action onBack)
    {
        // The flag is set at creation, ahead of OnEnable. The strip starts without tabs because
        // OpenEvents makes them from the current events.
        var board = new LeaderboardController { eventLeaderboard = true };
        return Page.Covering(
                Page.Header(Localize.Get("Event ranking"), onBack),
                RaisedTab.Strip([], out board.tabRow),
                PrizePanel(board, Column(0,
                    Texts.Heading().FontSize(44).Take(out board.eventTitle),
                    Texts.Caption().Wrapped().Take(out board.eventDescription))),
                List(out board.leaderboardContainer))
            .Floating().Hidden().With(board);
    }

    /// <summary>
    /// Hangs the bubble on the chest's own node with an empty amount and no die. The caller has to
    /// call Init, which fills both in and starts the timer that closes it.
    /// </summary>
    public static LeaderboardChestPrizeTooltipController ChestTooltip(Node chest)
    {
        var tooltip = new LeaderboardChestPrizeTooltipController();
        chest.Add(Row(16, Pills.Amount("", 40).Take(out tooltip.CoinAmount), Stack().As(out tooltip.DiePlace))
            .Tall(130).Padded(28, 0).On(Surfaces.Field).At(0, -200).Floating().With(new PopIn()).With(tooltip)
            .Add(Buttons.Round(Icons.Close, tooltip.Close, 60).Named("closePrize").Pinned(Anchor.TopEnd, -24, -24)));
        return tooltip;
    }

    /// <summary>
    /// Hands out the inner column while returning the scroll around it, so that the controller can
    /// empty the rows and still find the ScrollView above them.
    /// </summary>
    private static Node List(out Node rows) => Page.Scroll(rows = Column(RowGap));

    private static Node Banner(LeaderboardController board) => Panels.Night(Row(Space.Section,
            Stack(Art("awards/laurel", 210), Art("awards/trophy-win", 130).At(0, -6)),
            Texts.Heading().FontSize(48).Take(out board.infoTextWhole)))
        .Padded(32, 12);

    /// <summary>
    /// The explanation is a single label on the menu's page and a title with a description for
    /// events. Hiding weeklyContainer takes away the whole panel, whereas weeklyPrizeContainer
    /// covers just the podium. The steps are listed 2, 1, 3 to put the winner in the middle.
    /// </summary>
    private static Node PrizePanel(LeaderboardController board, Node explanation) => Panels.Night(
            Row(Space.Tight, PodiumStep(board, 2), PodiumStep(board, 1), PodiumStep(board, 3))
                .FillWidth().As(out board.weeklyPrizeContainer),
            explanation,
            Row(14, Icons.Show(Icons.Clock, 42).As(out board.timerLabel),
                Texts.Strong().FontSize(38).Named("timer").Take(out board.timerText))
                .Tall(72).Padded(32, 0).On(Surfaces.Pill))
        .Padded(32, 24).Set<Box>(panel => panel.Node.Gap = 16).As(out board.weeklyContainer);

    /// <summary>
    /// A better rank gets a bigger cup, a higher step and a stronger glow: the cups measure 180,
    /// 155 and 130, the steps 126, 102 and 78, and the glow's alpha is 0.42, 0.21 and 0.14. The
    /// rank must be from 1 to 3, as it also picks the label in prizes.
    /// </summary>
    private static Node PodiumStep(LeaderboardController board, int rank) => Column(-14,
            Stack(
                Art(Shapes.Glow, 300).Tinted(Palette.Frame.WithAlpha(0.42f / rank)).Floating(),
                Art($"awards/cup-{rank}", 205 - 25 * rank)),
            Stack(Pills.Amount("", 42).Named($"prize{rank}").Take(out board.prizes[rank - 1]))
                .Sized(Extent.Fill, 150 - 24 * rank).On(Step).Ordered(-1))
        .Anchored(Anchor.Bottom);

    /// <summary>
    /// The chests are drawn in the order 2, 1, 3, yet each button goes into the field of its own
    /// rank, which ShowClans relies on when it hands out the prizes.
    /// </summary>
    private static Node ChestPanel(LeaderboardController board) => Panels.Night(
            Row(Space.Tight, Chest(2, out board.Chest2Button), Chest(1, out board.Chest1Button), Chest(3, out board.Chest3Button))
                .FillWidth(),
            Texts.Heading(Localize.Get("Ranking based on wins")).FontSize(44),
            Pills.Status("", Icons.Clock).FontSize(38).Tall(72).As(out board.clanTimer).Take(out board.clanTimerText))
        .Padded(32, 24);

    /// <summary>
    /// The art shrinks by 35 with each rank, to 255, 220 and 185. The tap handler is left null,
    /// since ShowClans sets it once the prizes are known.
    /// </summary>
    private static Node Chest(int rank, out Button button)
    {
        var chest = Stack(
                Art(Shapes.Glow, 320).Tinted(Palette.Frame.WithAlpha(0.42f / rank)).Floating(),
                Art($"awards/chest-{rank}", 290 - 35 * rank),
                Stack(Art($"awards/medal-{rank}", 96), Texts.Heading($"{rank}").FontSize(32).Tinted(Palette.Brown))
                    .Pinned(Anchor.Bottom, y: -30))
            .FillWidth().Anchored(Anchor.Bottom).Named($"chest{rank}").Tappable(null).Take(out button);
        // InitClanTab makes the chests untappable while a board loads, and a chest without prizes
        // stays so; neither should change how they look.
        button.GreysOut = false;
        return chest;
    }
}
