using Tolvaran.Backend.Matches.Race;
using Tolvaran.Race;

namespace Tolvaran.Tests.Backend.Matches;

public class RaceVariantTests
{
    /// <summary>
    /// Team 0 has pieces on steps 5 and 22 and one at home. The other piece is given by its cell on team 0's path.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 8, 3, 0)] // Captures.
    [InlineData(false, 2, 25, 3, 1)]
    [InlineData(true, 2, 25, 3, 0)] // Spares a teammate.
    [InlineData(false, 1, 17, 4, 1)] // Runs from a hunter.
    [InlineData(false, 2, 23, 4, 0)] // Does not step in front of one.
    [InlineData(false, 1, 10, 6, 2)] // Brings a piece out on a six.
    public void A_resident_picks_the_sensible_move(bool coOp, int otherTeam, int otherCell, int die, int expected)
    {
        var rules = new GameLogic([0, otherTeam], 0, coOp, 3, TimeProvider.System, new Random(1));
        (rules.currentTurn, rules.currentDieNumber) = (0, die);
        var own = rules.TeamAt(0);
        own.pieces[0].setCell(own.pathCells[5]);
        own.pieces[1].setCell(own.pathCells[22]);
        rules.TeamAt(otherTeam).pieces[0].setCell(own.pathCells[otherCell]);

        Assert.Equal(expected, RaceTactics.Choose(rules).pieceIndex);
    }

    [Fact]
    public void Safe_zones_never_share_a_cell_or_take_a_start_cell()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var zones = SafeZones.Draw([0, 1, 2, 3], new Random(seed)).SafePositions;
            var cells = zones.SelectMany(zone => zone.position.Select(step => (10 * zone.trackerId + step) % 40));
            Assert.Equal(12, cells.Where(cell => cell % 10 != 0).Distinct().Count());
        }
    }

    [Fact]
    public void A_tie_takes_the_lead_and_a_leaver_gives_it_up()
    {
        var scores = new ScoreTable([0, 1, 2]);
        scores.Add(1, 30);
        scores.Add(0, 30);
        scores.Add(2, 25);
        Assert.Equal(0, scores.Leader);
        Assert.Equal(30, scores.Remove(0));
        Assert.Equal(1, scores.Leader);
    }
}
