/*
 * Spends coins on parts and dice, and earns them from a gift code, a social page and the wheel.
 * AssertBalance checks the coins, restarts the game and checks them again, so the steps after it
 * begin on the main page. The purchase tests go on through StartMatch and ask for the art in use,
 * to show that the bought things reach the board.
 */
using System.Text.RegularExpressions;

namespace Tolvaran.Tests.Journeys;

/// <summary>A new player has 2000 coins.</summary>
public class ShopJourneys : Journey
{
    [Fact]
    public void Bought_parts_are_on_the_board_in_the_next_match()
    {
        var player = NewPlayer().Tap("OK", "shop", "next Shape", "next Sigil", "next Sigil", "next Gem");
        player.Tap("Buy with 450", "Yes").Wait("Selected");
        // The parts cost 450, and 2000 - 450 = 1550.
        AssertBalance(player, 1550);

        StartMatch(player);
        // Superset passes when the piece's art includes these three, whatever else it has.
        Assert.Superset(
            new HashSet<string> { "pieces/shapes/hexagon", "pieces/sigils/crown", "pieces/gems/ruby" },
            player.Ask("art Piece0-t0").ToHashSet());
    }

    [Fact]
    public void A_reduced_die_is_bought_and_thrown_and_then_the_coins_do_not_reach()
    {
        // Its full price is more than the player has.
        var player = NewPlayer().Tap("OK", "shop", "Dice", "Emerald > 1,960", "Yes").Gone("30% Sale");
        player.Tap("Cobalt > buy").Wait("Not enough coins").Tap("Shop").Wait("Special Packages").Tap("back");
        // 2000 - 1960 = 40, so the refused second purchase has taken nothing.
        AssertBalance(player, 40);

        StartMatch(player);
        Assert.Contains("dice/emerald", player.Ask("art Die"));
        player.Do("play 3");
    }

    [Fact]
    public void A_gift_code_and_a_social_page_pay_once()
    {
        var player = NewPlayer().Tap("OK", "freeCoins", "Gift code").Type("double۶۶").Tap("Confirm")
            .Wait("You got 660 coins").Tap("OK");
        player.Tap("Join our Telegram channel").Wait("You got 150 coins").Tap("OK");
        AssertBalance(player, 2810);

        // The same code in capitals and Latin digits must count as already used, so the balance
        // stays at 2000 + 660 + 150 = 2810.
        player.Tap("freeCoins").Wait("Used").Tap("Gift code").Type("DOUBLE66").Enter().Wait("already claimed").Tap("OK");
        AssertBalance(player, 2810);
    }

    [Fact]
    public void The_wheel_pays_the_slot_under_its_arrow_and_then_has_to_be_waited_for()
    {
        var player = NewPlayer().Tap("OK", "wheel", "spin").Wait("You have won");
        // The prize is the first run of digits in the first text on the screen.
        var prize = int.Parse(Regex.Match(player.See()[0], @"\d+").Value);
        player.Tap("OK");
        // The answer is split at its commas and the second number compared; the slot where it is
        // smallest counts as the topmost, the one under the arrow.
        var topmost = Enumerable.Range(0, 8).MinBy(slot => float.Parse(player.Ask($"place slot{slot}")[0].Split(',')[1]));
        Assert.Equal($"{prize}", player.Read($"slot{topmost}"));
        AssertBalance(player, 2000 + prize);

        player.Tap("freeCoins", "Wheel of Fortune").Wait("Next free spin in");
    }

    /// <summary>The counter and the backend's books agree on this amount, now and after a restart.</summary>
    private void AssertBalance(Player player, int coins)
    {
        AssertCoins(player, coins);
        AssertCoins(player.Restart().Wait("Play offline"), coins);
    }

    /// <summary>A new player's first start shows the tutorial instead of a match.</summary>
    private static void StartMatch(Player player) =>
        player.Tap("offline", "Start").Wait("How to play").Tap("next", "next", "next", "next", "done", "Start").Wait("Roll");
}
