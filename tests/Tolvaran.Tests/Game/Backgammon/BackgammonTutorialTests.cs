/*
 * Steps the tutorial to its fourth page and checks the looping demonstration there, in which one
 * piece hits another, by comparing piece positions at chosen moments of the loop.
 */
using Backgammon.UI;
using Tolvaran.Race;

namespace Tolvaran.Tests.Game;

public sealed class BackgammonTutorialTests : HostTest
{
    [Fact]
    public void ADemonstrationLoopsStopsWithItsPageAndStartsOver()
    {
        var tutorial = Show(TutorialLayout.Build()).Get<TutorialMenuUI>()!;
        var (mover, victim, stops) = (tutorial._page4Pieces[0], tutorial._page4Pieces[1], tutorial._page4PiecePositions);
        Assert.False(tutorial.PrevButton.Interactable);
        for (var page = 0; page < 3; page++)
            tutorial.NextPage();

        Seconds(2.6);
        Assert.Equal((stops[2], tutorial._page4HitPiecePosition), (mover.Position, victim.Position));
        Assert.Equal([2, 1], tutorial.Node.FindAll<DieController>().Select(die => die.rolledValue));
        // At 3.6 seconds the loop has begun again: the mover is back at its first stop and the
        // victim at the third, where it gets hit.
        Seconds(1);
        Assert.Equal((stops[0], stops[2]), (mover.Position, victim.Position));

        Seconds(0.85);
        tutorial.PrevPage();
        var stoppedAt = mover.Position;
        Seconds(1);
        // The mover must have left its first stop, or standing still for the next second would
        // prove nothing.
        Assert.NotEqual(stops[0], stoppedAt);
        Assert.Equal(stoppedAt, mover.Position);

        tutorial.NextPage();
        Assert.Equal(stops[0], mover.Position);
    }
}
