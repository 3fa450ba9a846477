/*
 * Lays out the offline page and wires its cards to a new PlayOffline. Each card stores its mark or
 * its graphics under an index and passes the same index to setRadio or setType when tapped. That
 * shared index is what ties the layout to the component's arrays, so cards and arrays must keep
 * the same order.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

internal static class PlayOfflineLayout
{
    /// <summary>The teams that sit down for two, three and four players.</summary>
    private static readonly int[][] Seatings = [[0, 2], [0, 1, 2], [0, 1, 2, 3]];

    public static Node Build()
    {
        var offline = new PlayOffline();
        // Declared ahead of its value because the back action captures it; the variable is set by
        // the time that anyone can tap.
        Node page = null!;
        return page = Page.Titled(Localize.Get("Offline game"), () => Menu.Instance!.popMenu(page),
            Panels.Night(
                Texts.Heading(Localize.Get("Number of players")),
                Grid(Seatings.Length, Space.Row, Seatings.Select((teams, index) => PlayerCount(offline, index, teams)))),
            Panels.Night(
                Texts.Heading(Localize.Get("Play against")),
                Grid(2, Space.Row,
                    Opponents(offline, 0, "race/bots", Localize.Get("Bots")),
                    Opponents(offline, 1, "race/people", Localize.Get("Players on this device")))),
            Spacer(),
            Texts.Paragraph().Tinted(Palette.Cream).Named("tickets").Take(out offline.remainingText),
            Buttons.Primary(Localize.Get("Start"), offline.StartGame, Icons.Play).Sized(620, 140).FontSize(58)
                .Take(out offline.offlineStartText).With(new GrayoutEffect(), out offline.startOfflineGame),
            Spacer()).With(offline);
    }

    /// <summary>
    /// The position in Seatings must match the count that setRadio derives. Index 1 seats three
    /// teams, shows "3", and setRadio(1) selects 1 + 2 = 3 players.
    /// </summary>
    private static Node PlayerCount(PlayOffline offline, int index, int[] teams) =>
        Stack(
                new Node().Fill().On(Surfaces.Chosen).Add(Tick()).As(out offline.radioSelections[index]),
                Stack(teams.Select(team => Pieces.Styled(84, team, sigil: team).At(BoardLayout.Corner(team) * 47))).At(0, -52),
                Texts.Title($"{teams.Length}").At(0, 118))
            .Sized(Extent.Fill, 370).On(Surfaces.Plank).Named($"players{teams.Length}").Tappable(() => offline.setRadio(index));

    /// <summary>
    /// Index 0 has to be the bots, since PlayOffline compares the selected type with 0 when it
    /// starts. Both the wooden box and the picture are stored, because setType tints the two
    /// together; the caption keeps its colour.
    /// </summary>
    private static Node Opponents(PlayOffline offline, int index, string art, string caption) =>
        Column(Space.Tight,
                Art(art, 300).Take(out offline.typesIcon[index]),
                Texts.Strong(caption).FontSize(40).Wrapped().Tall(112))
            .Centered().Tall(420).Padded(Space.Section, 0).With(offline.types[index] = new Box(Surfaces.Wood))
            .Tappable(() => offline.setType(index));

    private static Node Tick() =>
        Stack(Icons.Show(Icons.Check, 40, Color.White)).Sized(66).On(Surfaces.Jade).Pinned(Anchor.TopEnd, -12, -12);
}
