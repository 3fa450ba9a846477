/*
 * Builds the rows of the friend list, the rows of search results, and the search window with its
 * empty states. Each builder that returns a component makes it first, fills its fields through out
 * parameters while the tree is built, and attaches it with With at the end. Taps call back into
 * that component or into the actions passed in. What a row shows afterwards is up to its user:
 * PlayOnline for friends, FriendSearch for results.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The rows of the friend lists, and the search window.</summary>
internal static class FriendRows
{
    /// <summary>Dark enough for the red "Remove" to be read on it.</summary>
    private static readonly BoxStyle VerbPlate = Surfaces.Pill with { Fill = [Color.Rgb(0x020A0D)] };

    /// <summary>
    /// Also the room that both layers of a friend's row leave free for the piece, so the three must
    /// change together.
    /// </summary>
    private const float PieceSize = 100;

    /// <summary>Bright, because a row is dimmed to half while it is not selected.</summary>
    private static readonly BoxStyle Lit =
        Surfaces.Plank with { Fill = [Color.Rgb(0xC07C40), Color.Rgb(0x94582C)], RimWidth = 5 };

    private static readonly BoxStyle Disc = new() { Radius = 999 };

    /// <summary>An offset in the direction of reading.</summary>
    public static Vector2 Onward(float distance) => new(Screen.RightToLeft ? -distance : distance, 0);

    /// <summary>A friend's online light and piece, on a plank whose content lies behind the piece.</summary>
    public static Node Plank(Node content, out Graphic background, out Graphic light, out PieceStyler piece) =>
        Row(Space.Row,
                new Node().Sized(28).On(Disc).Tinted(FriendItemSettings.StatusColors[(int)FriendStatus.Offline]).Take(out light),
                content.Fill().Add(Pieces.Make(PieceSize, out piece).Pinned(Anchor.Start)))
            .Sized(Extent.Fill, Space.RowHeight).Padded(28, 0).On(Lit).Take(out background);

    /// <summary>
    /// A missing name gives an empty label.
    /// </summary>
    public static Node Name(BasicUserProfile player) => Texts.Strong(player.displayName ?? "").AtStart().ForName();

    /// <summary>A word that says what a tap on its row does.</summary>
    public static Node Verb(string text) => Stack(Texts.Strong(text).FontSize(40)).Sized(190, 76).Padded(20, 0).On(VerbPlate);

    /// <summary>
    /// A friend's row has two layers on one plank: the name with its verb, and the name with the
    /// seat colours. The first leaves room for the piece at the start, the second at the end. The
    /// two piecePositions match these, the second being 766 onward, which is -766 where reading
    /// runs from right to left.
    /// </summary>
    public static UserItem Friend(BasicUserProfile friend, PlayOnline page)
    {
        var row = new UserItem { info = friend, playOnlineScript = page, piecePositions = [Vector2.Zero, Onward(766)] };
        row.colorSelects = [.. Enumerable.Range(0, PlayOnline.Seats).Select(seat => SeatColour(row, seat))];
        row.nameLine = Row(Space.Row, Name(friend).Take(out row.displayName), Verb("").Take(out row.rightSideText))
            .Fill().Spaced(start: PieceSize + Space.Row);
        row.colorcontainer = Row(Space.Tight, [Name(friend), .. row.colorSelects.Select(choice => choice.Node)])
            .Fill().Spaced(end: PieceSize + Space.Section);
        // The row is attached here, so row.Node, which callers add to their list, is to be used
        // only after this.
        Plank(Stack(row.nameLine, row.colorcontainer), out row.bg, out row._onlineIndicator, out row.piece)
            .Tappable(row.selectForGame).With(row);
        return row;
    }

    public static Node AddFriend(Action openSearch) =>
        Row(Space.Row, Icons.Show(Icons.AddPerson, 60), Texts.Number(Localize.Get("Add a friend")))
            .Named("addFriend").Centered().Sized(Extent.Fill, 124).On(Surfaces.Field).Tappable(openSearch);

    public static Node NoFriends() =>
        States.Empty(Icons.People, Localize.Get("No friends yet. Find players by name and add them."));

    /// <summary>
    /// The add button and the tick are both left showing. FriendSearch.ShowResults then picks one
    /// of them and has the row tied to its page.
    /// </summary>
    public static UserItem SearchResult(BasicUserProfile user)
    {
        var row = new UserItem { info = user };
        Row(Space.Row,
                Pieces.Avatar(user, 84),
                Name(user).Take(out row.displayName),
                Buttons.Primary(Localize.Get("Add"), row.add).Small().As(out row.addButton),
                Icons.Show(Icons.Check, 64, Palette.Green).Spaced(end: 16).As(out row.tick))
            .Sized(Extent.Fill, 128).Padded(Space.Row, 0).On(Surfaces.Well).With(row);
        return row;
    }

    public static Node NobodyFound() => States.Empty(Icons.Search, Localize.Get("User not found"));

    /// <summary>
    /// The window comes back hidden and is shown by FriendSearch.Open. The search button and the
    /// text field's submit both lead to onSearch.
    /// </summary>
    public static Node SearchWindow(Action onSearch, Action onClose, out FriendSearch box)
    {
        box = new FriendSearch();
        var window = Panels.Window(Localize.Get("Add a friend"), onClose,
            Row(Space.Row,
                Inputs.Text(Localize.Get("Player name"), out box.searchField, limit: 32).Named("playerName"),
                Buttons.Round(Icons.Search, onSearch).Named("search").Take(out box.searchButton)).FillWidth(),
            Column(0, Page.Scroll(
                States.Empty(Icons.AddPerson, Localize.Get("Type at least 4 letters of your friend's name")).As(out box.hint),
                Column(Space.Tight).As(out box.searchcontainer))).Tall(760));
        box.searchField.Submitted = _ => onSearch();
        return window.With(box).Hidden();
    }

    /// <summary>
    /// Seats count from 0 but teams from 1, as the host is team 0: seat 0 gets the colour of team 1
    /// and the name "seat1". The disc of 66 on gold of 76 leaves a rim of 5. A tap passes the seat
    /// to the row's changeColor.
    /// </summary>
    private static ColorSelect SeatColour(UserItem row, int seat)
    {
        var choice = new ColorSelect { colorIndex = seat, userItem = row };
        Stack(
                Art("look/seal", 116).Floating().Hidden().As(out choice.glow),
                new Node().Sized(76).On(Surfaces.Gold),
                new Node().Sized(66).On(Disc).Tinted(ColorSetter.getTeamColor(seat + 1)).Take(out choice.color))
            .Named($"seat{seat + 1}").Sized(104).Tappable(choice.setColor).With(choice);
        return choice;
    }
}
