/*
 * Builds the nodes of the score display and fills the fields of a new ScoreGameController with
 * them. Build stores that controller on the match first, because Score reads it back from there;
 * labels, crowns and history boxes then go into its arrays by team index. The canvas starts hidden
 * until ScoreGameController.Init shows it.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>The countdown at the top, a score beside each seat, and a history box over each base.</summary>
internal static class ScoreLayout
{
    public static Node Build(GameController match)
    {
        var panel = match.ScoreGameController = new ScoreGameController();
        var teams = Enumerable.Range(0, GameLogic.TeamCount);
        // The controller sits on the outer stack and ScoreCanvas is the inner one, so hiding the
        // canvas leaves the controller's own node as it is.
        return Stack(Stack([
            Pills.Status("", Icons.Clock).FontSize(50).Wide(290).At(0, -864).Take(out panel.Timer),
            .. teams.Select(team => Score(match, team)),
            .. teams.Select(
                team => History(out panel.ScoreHistoryContainers[team]).At(BoardLayout.Corner(team) * new Vector2(236, 310))),
        ]).Fill().Hidden().As(out panel.ScoreCanvas)).Fill().With(panel);
    }

    private static Node Score(GameController match, int team)
    {
        var (panel, corner) = (match.ScoreGameController, BoardLayout.Corner(team));
        // The crown floats on the side towards the middle: team 0, at the left, has it at x +138.
        return Row(6,
                Art("race/star", 46),
                Texts.Number("0").FontSize(40).FillWidth().Take(out panel.ScoresText[team]),
                Art("race/crown", 72).Floating().At(-corner.X * 138, -4).Named($"crown{team}").Hidden()
                    .As(out panel.Crowns[team]))
            .Sized(190, 64).Padded(12, 0, 20, 0).On(Surfaces.Pill).At(corner * new Vector2(410, 752)).Named($"score{team}")
            .Tappable(() => match.OpenPlayerScoreHistory_OnClick(team));
    }

    private static Node History(out ScoreHistoryContainer history)
    {
        // The captions must keep the order of ScoreHistoryContainer.Reasons, with the other points
        // last: line i takes items[i], and Init writes its figures by the same positions.
        var items = (history = new ScoreHistoryContainer()).ScoreItems;
        string[] captions =
        [
            Localize.Get("Threw a six"), Localize.Get("Threw a one"), Localize.Get("Captures"),
            Localize.Get("Pieces entered"), Localize.Get("Pieces finished"), Localize.Get("Other points"),
        ];
        return Column(2, captions.Select(Line)).Wide(560).Padded(44, 32).On(Surfaces.Wood).Hidden().With(new PopIn())
            .With(history);

        // The table around this box is never mirrored, so a line is turned by hand.
        Node Line(string caption, int i)
        {
            var name = Texts.Caption(caption).Aligned(Screen.RightToLeft ? TextAlign.End : TextAlign.Start);
            var figure = Texts.Number().FontSize(38).Take(out items[i]);
            return Row(Space.Tight, Screen.RightToLeft ? [figure, name] : [name, figure]).Sized(Extent.Fill, 58);
        }
    }
}
