/*
 * Plays friendly matches between people who invite each other from their friend lists, and checks
 * chat, muting, refusal and an early start. The constructor shortens the match before any backend
 * runs. Guests are registered before hosts, because a host's friends are looked up by name in the
 * books. Coins are compared at the end, on the menu and in the database.
 */
namespace Tolvaran.Tests.Journeys;

public sealed class FriendlyRaceJourneys : Journey
{
    /// <summary>
    /// The winner ends at 2000 - 20 + 40 = 2020 and the loser at 1980.
    /// </summary>
    private const int StartingCoins = 2000;
    private const int Fee = 20;
    private const int Prize = 40;

    /// <summary>
    /// xUnit builds a new instance for each test, so the edit lands in that test's own backend
    /// folder. EditSeed starts from the shipped seed, so a second edit of catalog.json would drop
    /// this one.
    /// </summary>
    public FriendlyRaceJourneys() => EditSeed("catalog.json", catalog => catalog["matches"]!["100"]!["pieceCount"] = 1);

    [Fact]
    public async Task Two_windows_play_a_match_with_chat_and_muting()
    {
        // Neither player throws while they talk.
        EditSeed("match-times.json", times => times["raceTurn"] = "00:10:00");
        var guest = AsPro(NewPlayerInCompany(), "Guilan");
        var host = AsPro(NewPlayerInCompany(), "Mitra", "Guilan");
        host.Tap("friends", "Guilan", "Start").Wait("Waiting for response");
        guest.Tap("friends", "Accept");
        Player[] both = [host.Do("turn"), guest.Do("where seat0")];

        // A balloon lasts only seconds, and must still be there when a busy machine gets round to looking.
        Array.ForEach(both, player => player.Do("speed 1"));
        Say(host, "Good luck");
        guest.Wait("Good luck").Tap("seat0", "Mute chat").Back();
        Say(host, "Can you hear me");
        Say(guest, "Not a word");
        host.Wait("Not a word");
        // The host's line was sent before the guest's, and the guest's has already arrived, so the
        // muted line has had its time to show.
        Assert.DoesNotContain("Can you hear me", guest.See());

        var won = await Task.WhenAll(both.Select(player => Task.Run(() => player.Do("speed 8").Play().LeaveFinishedRace())));

        Assert.NotEqual(won[0], won[1]);
        AssertCoins(host.Wait("Your friends").Tap("back"), StartingCoins - Fee + (won[0] ? Prize : 0));
        AssertCoins(guest.Wait("Your friends").Tap("back"), StartingCoins - Fee + (won[1] ? Prize : 0));
    }

    [Fact]
    public void A_refusal_sends_the_sender_back_and_an_early_start_goes_ahead_without_the_silent()
    {
        var guest = AsPro(NewPlayerInCompany(), "Guilan");
        // Guilan must be registered already: befriending a name that is not in the books adds no
        // row and raises no error.
        var host = AsPro(NewPlayerInCompany(), "Mitra", "Guilan", "Shirin");
        host.Tap("friends", "Guilan", "Start").Wait("Waiting for response").Do("speed 0.25");
        guest.Tap("friends", "Reject");
        host.Wait("Rejected").Do("speed 4").Tap("Guilan", "Shirin", "Start");
        guest.Wait("Friendly game");

        host.Tap("Start now").Do("turn");

        // Intersect keeps the order of the screen's texts, so Mitra must also come before Shirin.
        // Guilan, who did not answer the second invitation, must be missing.
        Assert.Equal(["Mitra", "Shirin"], host.See().Intersect(["Mitra", "Shirin", "Guilan"]));
        AssertCoins(guest.Gone("Friendly game").Tap("back"), StartingCoins);
    }

    private static void Say(Player player, string line) => player.Tap("chat").Type(line).Enter().Wait(line);
}
