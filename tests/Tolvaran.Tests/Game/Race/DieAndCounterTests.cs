/*
 * Runs the dice and the coin counter on the screen without a match and compares what they show at
 * chosen moments. A test puts a node up with Show, starts an animation, lets time pass with
 * Seconds and looks at the state midway and at rest. The waits belong to the checks, since a
 * little earlier or later another phase would be met.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;
using Tolvaran.Shop;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Race;

public class DieAndCounterTests : FacadeTest
{
    [Fact]
    public void Every_kind_of_die_spins_until_it_has_a_number_and_then_comes_to_rest_on_it()
    {
        // Ids may share a kind, so one die per kind is kept; the next check fails if a kind has no
        // id that leads to it.
        var dice = ResourceManager.resourcePaths.Dice.Keys.Select(id => DieController.Create(id, 100)).DistinctBy(die => die.type)
            .ToList();
        Assert.Equal(Enum.GetValues<DieController.Type>(), dice.Select(die => die.type).Order());
        dice.ForEach(die => Show(die.Node));

        foreach (var number in Enumerable.Range(1, 6))
        {
            dice.ForEach(die => die.startRoll());
            Seconds(0.4);
            Assert.All(dice, die => Assert.True(die.rotating && die.Cube.Rotation != die.toRot));
            dice.ForEach(die => die.setRollValue(number));
            Seconds(0.3);
            Assert.All(dice, die => Assert.Equal((false, number), (die.rotating, DieView.ValueOf(die.Cube))));
        }
    }

    [Fact]
    public void A_die_on_display_goes_through_the_teams_colours_if_it_is_of_that_kind()
    {
        var die = ResourceManager.resourcePaths.Dice.Keys.Select(id => DieController.Create(id, 100))
            .First(model => model.type == DieController.Type.changeColor);
        Show(die.Node);
        die.showCaseRoll(true);
        Seconds(0.2);

        // The first roll shows colour 0 and each further one moves on by one, so the last pass
        // checks that 3 wraps round to 0.
        foreach (var team in new[] { 0, 1, 2, 3, 0 })
        {
            Assert.Equal((true, ColorSetter.getTeamColor(team)), (die.rotating, die.Cube.Body));
            die.showCaseRoll(true);
            Seconds(0.5);
        }
    }

    [Theory]
    [InlineData(1000, 700, false)]
    [InlineData(700, 1200, true)]
    public void The_coin_counter_counts_a_change_and_then_follows_the_balance_again(long from, long to, bool gain)
    {
        Show(CoinCounter.Make(out var counter));
        var ends = 0;
        Profile.coins = to;

        // The next call replaces this change at once. Its callback adds 10, so the totals of 0 and
        // 1 below prove that it was dropped.
        counter.AnimateChange(5, 6, () => ends += 10);
        counter.AnimateChange(from, to, () => ends++);
        Seconds(0.4);
        Assert.InRange(long.Parse(counter.coinText.Text), Math.Min(from, to) + 1, Math.Max(from, to) - 1);
        Assert.Equal(gain, counter.coinParticles.Count > 0);
        Seconds(0.6);
        // After one second the loss has reported its end but the gain has not; half a second later
        // both stand at 1.
        Assert.Equal(($"{to}", gain ? 0 : 1), (counter.coinText.Text, ends));

        Profile.coins = 42;
        Seconds(0.5);
        Assert.Equal(("42", 1, Vector2.One), (counter.coinText.Text, ends, counter.Node.Scale));
    }
}
