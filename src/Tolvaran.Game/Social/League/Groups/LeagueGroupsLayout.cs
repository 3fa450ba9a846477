/*
 * Builds the groups tab, with a card for the player's own group above a list that starts empty,
 * and the rows for that list. Build puts the controls into a LeagueGroupsView, which calls
 * GroupRow for each group when it is initialized. Texts and pictures that depend on the league
 * stay unset until then.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

internal static class LeagueGroupsLayout
{
    /// <summary>
    /// White, since the row's colour is set on its box by LeagueLeaderboardItem and not here.
    /// </summary>
    private static readonly BoxStyle Wash = new() { Fill = [Color.White, Color.White.WithAlpha(0.45f)], Radius = 28 };

    public static Node Build(out LeagueGroupsView view)
    {
        view = new LeagueGroupsView();
        // The three Best calls below fill this array, so it needs room for exactly the places
        // shown. Rank 1 goes to slot 0, which is also where the view puts the first of the top
        // users.
        var slots = view._myLeagueTopUsers;
        var ownGroup = Panels.Card(
            Row(Space.Row,
                    LeagueParts.Crest(270, out view._groupImage),
                    Column(Space.Tight,
                        Texts.Title().FillWidth().Tall(96).Named("groupName").Take(out view._groupName),
                        Row(Space.Tight,
                                Fact("groupRank", Localize.Get("Group rank"), out view._myLeagueRank),
                                Fact("groupSize", Localize.Get("Members"), out view._myLeagueSize),
                                Fact("contribution", Localize.Get("Your wins"), out view._myLeagueContribution))
                            .FillWidth()))
                .FillWidth(),
            Column(0,
                    Texts.Caption(Localize.Get("Best of your group")).FontSize(30),
                    Row(Space.Tight, Best(1, out slots[0]), Best(2, out slots[1]), Best(3, out slots[2]))
                        .FillWidth().Named("bests"))
                .Padded(Space.Tight).On(Surfaces.Well));
        // Set on the finished card, to bring the group's facts and its best players closer
        // together.
        ownGroup.Gap = Space.Tight;

        return Column(Space.Tight, ownGroup.Padded(40, 30, 40, 40), LeagueParts.List(out view._leaderboardContainer))
            .Fill().Spaced(bottom: -Space.Section).With(view);
    }

    /// <summary>
    /// Returns the component rather than the node; the caller reaches the node through it. The
    /// claim button is built without an action, and Initialize shows or hides it for each group.
    /// </summary>
    public static LeagueLeaderboardItem GroupRow()
    {
        var row = new LeagueLeaderboardItem();
        var content = Row(18,
            Panels.Seal(Texts.Heading().FontSize(38).Take(out row._rank), 92),
            LeagueParts.Image(124, out row._icon),
            Column(0,
                Texts.Strong().AtStart().Take(out row._name),
                Row(30,
                        LeagueParts.Figure(Icons.Trophy, out row._winCount),
                        LeagueParts.Figure(Icons.People, out row._playerCount))
                    .FillWidth()),
            Buttons.Primary(Localize.Get("Claim"), null).Small().AtLeast(160).Named("claimGroup").Take(out row._claimButton),
            Row(8, Icons.Coin(50).As(out row._coinIcon), Texts.Number().FontSize(38).FillWidth().Take(out row._prizeText))
                .Sized(210, 76).Padded(14, 0, 20, 0).On(Surfaces.Pill));
        // The box is kept by the row so that its colour can mark the player's own group. It lies
        // on the plank with a padding of 4, which leaves the plank's edge in view around it.
        Stack(content.Fill().Padded(18, 0, 22, 0).With(new Box(Wash), out row._backgroundImage))
            .Sized(Extent.Fill, 152).Padded(4).On(Surfaces.Plank).With(row);
        return row;
    }

    /// <summary>
    /// A figure over its caption. The caption is fixed here, and only the figure is handed out for
    /// the view to fill.
    /// </summary>
    private static Node Fact(string name, string caption, out Label value) =>
        Column(0, Texts.Heading().Tall(72).Named(name).Take(out value), Texts.Caption(caption).FontSize(28).FillWidth())
            .Centered().Tall(140).Padded(Space.Tight, 0).On(Surfaces.Well);

    /// <summary>
    /// The medal is settled by the rank, so only the name is handed out. It may wrap, within a
    /// height of 80.
    /// </summary>
    private static Node Best(int rank, out Label name) =>
        Column(
            0, LeagueParts.Medal(rank, 104), Texts.Strong().FontSize(34).Literal().Written().Wrapped().Tall(80).Take(out name));
}
