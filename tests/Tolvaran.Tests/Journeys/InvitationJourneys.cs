/*
 * Sends co-op and friendly invitations between a host and a guest, and follows them through
 * joining, refusal, withdrawal and expiry. The constructor edits the seeds, registers both players
 * and leaves the host on the co-op page with the guest as a friend. Invite and InviteAgain bring
 * both sides to an open invitation, and Together runs steps at the same time where one side's
 * moment would pass while the other is awaited.
 */
namespace Tolvaran.Tests.Journeys;

/// <summary>Two people, each with a game of their own, invite each other.</summary>
public sealed class InvitationJourneys : Journey
{
    private const string Toast = "invites you to a co-op game";

    private readonly Player host;
    private readonly Player guest;

    public InvitationJourneys()
    {
        // Seeds are read when the backend starts, so both edits come before the first player. One
        // piece keeps the match short, and long turns keep it from running out while the test
        // handles the other player.
        EditSeed("events.json", events => events.Single(game => (int)game["matchId"]! == 7070)["match"]!["pieceCount"] = 1);
        EditSeed("match-times.json", times => times["raceTurn"] = "00:10:00");
        host = AsPro(NewPlayerInCompany(), "Mitra");
        guest = AsPro(NewPlayerInCompany(), "Kourosh");
        // The host finds the guest through the game's own search, so the guest must have been
        // registered first.
        host.Tap("online", "events", "friendlyEvent", "addFriend").Type("kourosh").Enter().Tap("Kourosh > Add");
    }

    [Fact]
    public void A_co_op_match_is_joined_by_its_toast_and_played_to_the_end()
    {
        host.Tap("Kourosh");
        // The toast is short-lived, so the guest is already looking for it while the host sends
        // the invitation.
        Together(() => guest.Tap("toast"), () => host.Tap("Send invitation").Wait("Waiting for response"));
        guest.Wait("Enter co-op friendly game").Tap("Join").Wait("(Your teammate)").Gone("(Your teammate)");

        var (hostWon, guestWon) = (false, false);
        Together(() => hostWon = PlayOut(host), () => guestWon = PlayOut(guest));

        Assert.Equal(hostWon, guestWon);
        // The two are on one side and share the result: 2000 - 150 + 270 = 2120 for both, or 1850
        // for both.
        foreach (var player in new[] { host, guest })
            AssertCoins(player, 2000 - 150 + (hostWon ? 270 : 0));

        static bool PlayOut(Player player) => player.Do("speed 16").Do("timeout 900").Play().LeaveFinishedRace();
    }

    [Fact]
    public void Co_op_rows_are_refused_withdrawn_left_to_expire_and_joined()
    {
        guest.Tap("friends", "invitationsTab");
        Invite();
        guest.Tap("Reject");
        host.Wait("Request Rejected").Tap("Main menu");

        InviteAgain();
        host.Tap("Cancel");
        guest.Wait("it shows up here");

        InviteAgain();
        // Both clocks jump by the same 295 seconds, so the two games stay together. What is left
        // of the invitation's time runs out during the waits that follow.
        Together(() => host.Skip(TimeSpan.FromSeconds(295)), () => guest.Skip(TimeSpan.FromSeconds(295)));
        host.Wait("Request timed out").Tap("Main menu");
        guest.Wait("it shows up here");

        InviteAgain();
        // The guest lets the toast go before tapping, so that this time the invitation is joined
        // by its row.
        Together(
            () => host.Wait("(Your teammate)", "Kourosh"),
            () => guest.Gone(Toast).Tap("Join").Wait("(Your teammate)", "Mitra"));
    }

    [Fact]
    public void A_friendly_invitation_is_counted_on_the_menu_refused_and_then_accepted()
    {
        host.Tap("back").Tap("events", "back", "friends", "Kourosh", "Start").Wait("Waiting for response");
        // The count on the menu is polled, since it turns up some time after the invitation was
        // sent.
        guest.Until(() => guest.Read("friends").Contains('1')).Tap("friends").Wait("Mitra", "Enter friendly game").Tap("Reject");
        guest.Wait("it shows up here");

        host.Wait("Your friends").Tap("Kourosh", "Start").Wait("Waiting for response");
        guest.Tap("Accept");

        // Both pay the fee of 20, and 1,980 in the books shows that the match has really begun for
        // each.
        foreach (var player in new[] { host, guest })
            player.Until(() => Books.CoinsOf(player) == 2000 - 20).Wait("Mitra", "Kourosh");
    }

    /// <summary>For what one player would miss while the test waited for the other.</summary>
    private static void Together(params Action[] steps) =>
        Task.WaitAll(steps.Select(step => Task.Factory.StartNew(step, TaskCreationOptions.LongRunning)));

    /// <summary>
    /// Expects the host on the co-op page and the guest on the invitations tab. It returns once the
    /// host is waiting and the guest's row is counting down.
    /// </summary>
    private void Invite()
    {
        host.Tap("Kourosh", "Send invitation").Wait("Waiting for response");
        guest.Wait("Time left");
    }

    /// <summary>
    /// A finished invitation leaves the host outside the co-op page, so the event is opened again
    /// first.
    /// </summary>
    private void InviteAgain()
    {
        host.Tap("friendlyEvent");
        Invite();
    }
}
