/*
 * Builds the members tab and supplies the parts of a player's row that the golden tab uses too.
 * Plank joins the parts and attaches the row component, so a row has its node only after that
 * call. OwnPlace then sets such a finished row under a list, hidden until the view has an entry to
 * show.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

internal static class LeagueMembersLayout
{
    private static readonly BoxStyle Face =
        new() { Fill = [Color.White, new Color(0.7f, 0.67f, 0.67f)], Radius = 30, Shadow = 5 };
    /// <summary>
    /// Laid over the face as an edge only; the clear fill lets the row's colour through.
    /// </summary>
    private static readonly BoxStyle Rim = Surfaces.Plank with { Fill = [Color.Clear], Shadow = 0 };

    public static Node Build(out LeagueMembersView view)
    {
        // MemberRow has to run before OwnPlace is reached below, which puts the row's node into
        // the tab.
        view = new LeagueMembersView { _clientItem = MemberRow() };
        var group = Row(Space.Section,
            LeagueParts.Crest(230, out view._groupImage),
            Column(0,
                Texts.Title().AtStart().Take(out view._yourGroupName),
                Line(out view._yourRankText).Named("rankInGroup"),
                Line(out view._membersCountText)));
        return Column(Space.Tight,
                Panels.Card(group.FillWidth()).Padded(44, 28),
                LeagueParts.List(out view._content),
                OwnPlace(view._clientItem).As(out view._clientArea))
            .Fill().With(view);
    }

    /// <summary>
    /// Differs from the golden row only in its parts; Plank gives both the same size and background
    /// box.
    /// </summary>
    public static LeagueLeaderboardMemberItem MemberRow()
    {
        var row = new LeagueLeaderboardMemberItem();
        Plank(row,
            Rank(out row._rankText),
            Avatar(row),
            Name(out row._usernameText),
            LeagueParts.Figure(Icons.Trophy, out row._scoreText, 40).Centered().Sized(170, 76).On(Surfaces.Pill));
        return row;
    }

    /// <summary>The player's own row, which stays in view under a list.</summary>
    public static Node OwnPlace(LeagueLeaderboardMemberItem row) =>
        Column(4, Rows.Section(Localize.Get("Your place")).FontSize(34), row.Node.Named("ownRow")).Hidden();

    /// <summary>Sets a player's row on its plank, which has the colour of the player's own until it is told otherwise.</summary>
    public static void Plank(LeagueLeaderboardMemberItem row, params IEnumerable<Node> children) =>
        Stack(Row(18, children).Fill().Padded(14, 0, 22, 0).On(Rim))
            .Sized(Extent.Fill, 132)
            .With(new Box(Face) { Color = LeagueLeaderboardMemberItem._isMyProfileColor }, out row._backgroundImage)
            .With(row);

    /// <summary>
    /// A fixed width, so that ranks of one digit or several leave the avatars in line.
    /// </summary>
    public static Node Rank(out Label rank) => Texts.Heading().FontSize(42).Wide(96).Take(out rank);

    public static Node Name(out Label name) => Texts.Strong().FontSize(42).ForName().AtStart().Take(out name);

    /// <summary>
    /// Hands the piece's three pictures to the row, whose Initialize can then change them directly
    /// without the styler.
    /// </summary>
    public static Node Avatar(LeagueLeaderboardMemberItem row)
    {
        var piece = Pieces.Make(90, out var styler);
        // Sets a blank style before the pictures are taken; the lines below count on them not
        // being null by then.
        styler.setStyle(0, 0, 0, 0);
        (row._emblemImage, row._frameImage, row._gemImage) = (styler.sigil!, styler.shape!, styler.gem!);
        return piece.Spaced(end: 8);
    }

    /// <summary>
    /// Markup is on because the view's texts carry a colour for the words before the number.
    /// </summary>
    private static Node Line(out Label label) => Texts.Number().FontSize(40).WithMarkup().AtStart().Take(out label);
}
