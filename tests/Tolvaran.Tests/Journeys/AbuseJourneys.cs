/*
 * Puts the game through random input, a killed backend, an unanswered purchase, an unwritable data
 * folder and a database that cannot be opened. The tests drive players with taps and raw driver
 * commands, then wait for the message a person would see or, where money is at stake, compare the
 * coin counter with the backend's books.
 */
namespace Tolvaran.Tests.Journeys;

/// <summary>A short taste of what tools/Stress does at length, and the faults that it has found.</summary>
public sealed class AbuseJourneys : Journey
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_leaves_the_game_sound(bool hasBadLine) =>
        AsPro(NewPlayer(hasBadLine ? ["--relay"] : []), "Mitra", "Martha").Do("monkey 300 1").Do("home").Quit();

    [Fact]
    public void The_fee_of_a_match_whose_backend_was_killed_comes_back_to_the_counter()
    {
        // The first player to start runs the backend inside its own process, so killing this host
        // later takes the backend away from the other player in mid-match.
        var host = NewPlayerInCompany().Wait("Welcome");
        var player = AsPro(NewPlayerInCompany(), "Mitra").Tap("online", "rookieTable").Do("turn");
        // The fee of 50 has left the books (2000 - 50), so the 2,000 expected at the end can only
        // come from a refund.
        Assert.Equal(1950, Books.CoinsOf(player));

        host.Kill();

        AssertCoins(player.Do("home"), 2000);
    }

    [Fact]
    public void A_purchase_whose_answer_is_lost_still_reaches_the_counter()
    {
        var player = NewPlayer("--relay").Tap("OK", "shop", "Dice", "Emerald > 1,960").Do("where Yes");

        // The line is deafened only after the dialog is open, so that the purchase itself loses
        // its answer. The price still counts once: 2000 - 1960 = 40.
        player.Do("events deafen 3").Tap("Yes").Do("events calm");

        AssertCoins(player.Do("home"), 40);
    }

    [Fact]
    public void A_game_whose_folder_cannot_be_written_says_so_and_plays()
    {
        var player = NewPlayer().Quit();
        Directory.Delete(player.DataFolder, recursive: true);
        // A plain file under the folder's name makes every write below that path fail. The game
        // has to quit first, because the running process uses the folder.
        File.WriteAllText(player.DataFolder, "");

        player.Start().Tap("OK").Wait("Your progress cannot be saved").Tap("messageBox > close", "shop").Do("home").Quit();
    }

    [Fact]
    public void A_backend_that_cannot_start_is_named()
    {
        // A damaged database would be set aside; one that cannot be opened at all stops the backend.
        Directory.CreateDirectory(Path.Combine(BackendFolder, "backend.db"));

        NewPlayer().Tap("Play Offline").Wait("The local server cannot start")
            .Tap("messageBox > close").Wait("Offline game").Quit();
    }
}
