/*
 * Builds the nodes of the golden tab, its rows and its claim window, and hands their labels,
 * pictures and buttons to the components that fill them later. Build makes the podium, an empty
 * list and the player's own row, and LeagueGoldenView calls GoldenRow again for each player it
 * lists. What is built here holds no player or prize yet, so each component needs its Initialize
 * before it is shown.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

internal static class LeagueGoldenLayout
{
    /// <summary>The places from side to side, with the first in the middle.</summary>
    private static readonly int[] PodiumOrder = [4, 2, 1, 3, 5];

    private static readonly BoxStyle Stage = Surfaces.Wood with { Fill = [Color.Rgb(0x1B5A68), Palette.Night] };
    private static readonly BoxStyle Step =
        Surfaces.Plank with { Fill = [Color.Rgb(0xA31D12), Color.Rgb(0x4F0A04)], Radius = 18 };
    /// <summary>
    /// The fill is nearly clear because the frame lies over the whole row, whose contents must show
    /// through.
    /// </summary>
    private static readonly BoxStyle GoldenFrame =
        Surfaces.Plank with { Fill = [Palette.Gold.WithAlpha(0.16f)], RimWidth = 8, Shadow = 0 };

    public static Node Build(out LeagueGoldenView view)
    {
        // The own row is made first, since OwnPlace below needs its finished node.
        view = new LeagueGoldenView { _clientItem = GoldenRow() };
        var slots = view._leagueGoldenPrizes;
        // The places run from side to side as 4, 2, 1, 3, 5, but each slot is stored at its place
        // less one, so the view can go through them from first to fifth. Select is lazy: the slots
        // are filled as the row goes through the places.
        var podium = Stack(
            Art("league/rays", 900).Floating().At(0, -20),
            Row(8, PodiumOrder.Select(place => Slot(place, out slots[place - 1]))).Centered().Fill().Padded(32, 20, 32, 34));
        return Column(Space.Tight,
                Stack(podium.Fill().Clipped()).Sized(Extent.Fill, 470).Padded(7).On(Stage).Named("podium"),
                LeagueParts.List(out view._content),
                LeagueMembersLayout.OwnPlace(view._clientItem).As(out view._clientArea))
            .Fill().With(view);
    }

    /// <summary>
    /// Stacks the claim button, the coin text and the prize picture in one space, and
    /// LeagueLeaderboardGoldenItem switches them so that the right ones show. The button gets its
    /// action from SetClaimButton.
    /// </summary>
    public static LeagueLeaderboardGoldenItem GoldenRow()
    {
        var row = new LeagueLeaderboardGoldenItem();
        var prize = Stack(
            new Node().Fill().On(Surfaces.Gold).Named("claimGolden").Tappable(null).Take(out row._coinClaimButton),
            Row(8, Icons.Coin(46).As(out row._coinIcon), Texts.Number().FontSize(36).Take(out row._coinPrizeText))
                .Centered().Fill().Padded(10, 0).With(new Box(Surfaces.Track), out row._coinBacking).As(out row._coinPrize),
            LeagueParts.Image(124, out row._prizeImage).Floating());
        LeagueMembersLayout.Plank(row,
            Stack(LeagueParts.Image(120, out row._rankImage).Floating(), LeagueMembersLayout.Rank(out row._rankText)),
            LeagueMembersLayout.Avatar(row),
            Column(0,
                LeagueMembersLayout.Name(out row._usernameText).AtMost(height: 80),
                LeagueParts.Figure(Icons.Trophy, out row._scoreText, 32).FillWidth()),
            LeagueParts.Image(92, out row._groupImage),
            prize.Sized(210, 84));
        // Added after Plank, which gives the row its node, and last, so that it covers the other
        // contents.
        row.Node.Add(new Node().Fill().On(GoldenFrame).As(out row._goldenFrame));
        return row;
    }

    public static Node ClaimPanel(out LeagueGoldenClaimPanel panel)
    {
        panel = new LeagueGoldenClaimPanel();
        var showcase = Stack(
            Art("league/rays", 800).Floating(),
            Art("awards/laurel", 480).Floating(),
            LeagueParts.Image(290, out panel._prizeImage).At(0, -14));
        return Panels.Window(Localize.Get("Golden prize"), null,
                showcase.Sized(Extent.Fill, 500).Clipped().On(Surfaces.Well),
                Row(20, Icons.Coin(88).As(out panel._coinIcon), Texts.Title().FontSize(80).Take(out panel._coinPrizeText)),
                Texts.Paragraph().Take(out panel._descriptionText),
                Buttons.Primary(Localize.Get("Collect"), null).AtLeast(460).Take(out panel._button))
            .With(panel);
    }

    /// <summary>A prize on its step of the podium. The better the place, the higher the step and the larger the prize.</summary>
    private static Node Slot(int place, out ReferenceHelper slot)
    {
        // The first place gets 194 - 10 = 184 and the fifth 194 - 50 = 144.
        var size = 194 - 10 * place;
        // Steps are 240 - 17 = 223 tall for the first place and 240 - 85 = 155 for the fifth, and
        // stand on a common bottom edge. ShowPrizes reads the texts by index, so the prize must
        // stay before the rank.
        return Column(4,
                Stack(LeagueParts.Image(size, out var picture).Floating()).Sized(size).Spaced(bottom: -14),
                Column(0,
                        LeagueParts.Medal(place, 96).Take(out Label rank),
                        Texts.Strong().FontSize(32).FillWidth().Tall(48).Take(out Label prize))
                    .Centered().Tall(240 - 17 * place).Padded(10, 0).On(Step))
            .Wide(174).Anchored(Anchor.Bottom).With(new ReferenceHelper { texts = [prize, rank], images = [picture] }, out slot);
    }
}
