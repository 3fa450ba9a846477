/*
 * Covers the lobby in which a player invites friends to a friendly match, and how it ends: with a
 * match, without enough players, or withdrawn. InviteAsync seats the sender first and the guests
 * after, and RespondAsync gives a guest's answer. The invitation closes when all have answered,
 * when the sender starts early or shortly before it expires. Its outcome then arrives as the push
 * named by Finish.
 */
using APIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Matches;

public class FriendlyInvitationTests : MatchesTest
{
    /// <summary>
    /// The same push reports success and failure; "finishStat" tells which, and "networkMatch"
    /// holds the match if there is one.
    /// </summary>
    private const string Finish = "matchInvitationFinish";

    [Fact]
    public async Task The_match_forms_of_those_who_accepted_once_all_have_answered()
    {
        var players = await ProsAsync(2);
        var (sender, guest, resident) = (players[0], players[1], ResidentFriendOf(players[0]));
        // The null leaves seat 1 empty, and the others keep the places they were given: the sender
        // 0, the guest 2 and the resident 3.
        var invitation = await InviteAsync(sender, null, guest.UserId, resident);
        Assert.Equal([(sender.UserId, 0), (guest.UserId, 2), (resident, 3)],
            invitation.participants.Select(p => (p.userId, p.teamIndex)));
        // Sending counts as accepting, so the sender never has to respond.
        Assert.Equal(MatchInvitation.Status.Accepted, invitation.participantsStatus[sender.UserId]);
        await guest.PushAsync("matchInvitationNew");
        Assert.Single(await guest.CallAsync(GET_MATCH_INVITATIONS));
        Assert.Single(await sender.CallAsync(GET_MATCH_INVITATIONS));

        await RespondAsync(guest, invitation, accept: false);
        Assert.Empty(await guest.CallAsync(GET_MATCH_INVITATIONS));
        // After the guest's refusal the sender gets an update and no finish, because the resident
        // has yet to answer, which it does within the next four seconds.
        Assert.Equal(["matchInvitationUpdate"], await PushedAsync(sender));
        Pass(4);

        var formed = Wire.Read<NetworkMatch>((await sender.PushAsync(Finish))["networkMatch"]);
        Assert.Equal([sender.UserId, resident], formed.participants.Select(player => player.userId));
        Assert.DoesNotContain(Finish, await PushedAsync(guest));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_early_start_or_the_last_call_goes_ahead_without_those_who_are_silent(bool early)
    {
        var players = await ProsAsync(3);
        var invitation = await InviteAsync(players[0], players[1].UserId, players[2].UserId);
        var named = new { invitation.invitationId };
        // Only the sender has accepted so far, and one player is too few to start with.
        Assert.Equal("Not enough players to start the match", await players[0].RefusalAsync(FINALIZE_INVITATION, named));
        await RespondAsync(players[1], invitation, accept: true);
        // A guest can neither start nor cancel the match, not even after accepting.
        await players[1].RefusalAsync(FINALIZE_INVITATION, named);
        await players[1].RefusalAsync(CANCEL_FRIENDLY_MATCH, named);

        // Without an early start the match is settled shortly before the expiry, so half a second
        // before it the outcome must already be there.
        if (early)
            Assert.Equal("OK", await players[0].CallAsync<string>(FINALIZE_INVITATION, named));
        else
            Pass((invitation.expirationTime - Backend.World.Now).TotalSeconds - 0.5);

        // WhenAll keeps the order of the players: the sender and the one who accepted are ready,
        // and the silent third is left out.
        var outcomes = await Task.WhenAll(players.Select(player => player.PushAsync(Finish)));
        Assert.Equal(["Ready", "Ready", "ForceReject"], outcomes.Select(outcome => (string?)outcome["finishStat"]));
    }

    [Fact]
    public async Task An_invitation_ends_without_a_match_when_it_is_refused_withdrawn_or_ignored()
    {
        var players = await ProsAsync(2);
        var (sender, guest) = (players[0], players[1]);
        // When the only guest refuses, everybody has answered and the sender is told at once that
        // there are not enough teams.
        await RespondAsync(guest, await InviteAsync(sender, guest.UserId), accept: false);
        Assert.Equal("NotEnoughTeams", (string?)(await sender.PushAsync(Finish))["finishStat"]);

        var ignored = await InviteAsync(sender, guest.UserId);
        // After 90 seconds without an answer the invitation is over, and accepting it is refused.
        Pass(90);
        await guest.RefusalAsync(RESPOND_FRIENDLY_MATCH, new { ignored.invitationId, accept = true });

        var withdrawn = await InviteAsync(sender, guest.UserId);
        await sender.CallAsync(CANCEL_FRIENDLY_MATCH, new { withdrawn.invitationId });
        Assert.Equal(withdrawn.invitationId, (string?)await guest.PushAsync("matchInvitationCancel"));

        var abandoned = await InviteAsync(sender, guest.UserId);
        // A sender who loses the connection withdraws the invitation just as an explicit cancel
        // does.
        sender.Dispose();
        Assert.Equal(abandoned.invitationId, (string?)await guest.PushAsync("matchInvitationCancel"));
    }

    [Fact]
    public async Task A_guest_who_leaves_the_lobby_takes_the_acceptance_back()
    {
        var players = await ProsAsync(3);
        var invitation = await InviteAsync(players[0], players[1].UserId, players[2].UserId);
        await RespondAsync(players[1], invitation, accept: true);
        // Leaving takes back an acceptance already given and counts as an answer. The last guest's
        // acceptance therefore forms the match at once, with seats 0 and 2 taken and 1 empty.
        Assert.True((bool)await players[1].CallAsync(CANCEL_MATCHMAKING));
        await RespondAsync(players[2], invitation, accept: true);

        var formed = Wire.Read<NetworkMatch>((await players[0].PushAsync(Finish))["networkMatch"]);
        Assert.Equal([0, 2], formed.participants.Select(player => player.teamIndex));
    }

    [Fact]
    public async Task Only_one_to_three_different_friends_can_be_invited()
    {
        var players = await ProsAsync(2);
        var (me, friend, stranger) = (players[0].UserId, players[1].UserId, (await Backend.ConnectAsync()).UserId);
        // In order: nobody else, only an empty seat, oneself, the same friend twice, somebody who
        // is no friend, and a list of five where a table has four seats.
        string?[][] lists = [[me], [me, null], [me, me], [me, friend, friend], [me, stranger], [me, null, null, null, friend]];

        foreach (var participants in lists)
            await players[0].RefusalAsync(REQUEST_FRIENDLY_MATCH, new { participants });
    }

    [Fact]
    public async Task Only_a_pro_with_a_completed_registration_is_invited_and_the_sender_is_told_who_is_not()
    {
        var players = await ProsAsync(2);
        var (sender, friend) = (players[0], players[1]);
        // Each of the two lacks one half of the condition: the newcomer has a linked address but
        // is no pro, and the other is a pro without an address.
        var (newcomer, unregistered) = (await Backend.ConnectAsync(), await Backend.ConnectAsync());
        Register(newcomer);
        await TurnProAsync(unregistered);

        foreach (var barred in new[] { newcomer, unregistered })
        {
            // Made a friend first, so that the refusal cannot come from inviting a stranger.
            Befriend(sender, barred);
            var participants = new[] { sender.UserId, friend.UserId, barred.UserId };
            var name = Backend.With((Roster roster) => roster[barred.UserId].Username);
            // The characters around the name are Unicode's first strong isolate and its closing
            // mark. They keep a name written from right to left from disturbing the order of the
            // sentence.
            Assert.Equal(
                $"\u2068{name}\u2069 can play with friends only as a pro player with a completed registration",
                await sender.RefusalAsync(REQUEST_FRIENDLY_MATCH, new { matchId = "friendly", participants }));
            Assert.Empty(await PushedAsync(barred));
        }

        // One barred guest stops the whole invitation, so the friend who could have played hears
        // nothing of either attempt.
        Assert.Empty(await PushedAsync(friend));
        Assert.Empty(await friend.CallAsync(GET_MATCH_INVITATIONS));
    }

    /// <summary>
    /// The sender is put in front of the guests, and a null among them stands for an empty seat.
    /// </summary>
    private static Task<MatchInvitation> InviteAsync(WireClient sender, params string?[] guests) =>
        sender.CallAsync<MatchInvitation>(
            REQUEST_FRIENDLY_MATCH, new { matchId = "friendly", participants = guests.Prepend(sender.UserId) });

    private static Task RespondAsync(WireClient guest, MatchInvitation invitation, bool accept) =>
        guest.CallAsync(RESPOND_FRIENDLY_MATCH, new { invitation.invitationId, accept });
}
