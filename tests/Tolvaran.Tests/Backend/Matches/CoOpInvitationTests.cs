/*
 * Follows an invitation to play as a pair, from the host's request to a formed match or to one of
 * the ways it can fall through. InviteAsync sends it and takes the guest's notice, and ToldAsync
 * takes each later notice and checks its kind. Once the guest has confirmed, it is the host who
 * starts the search. Both players are created anew before each test.
 */
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Matches;

public class CoOpInvitationTests : MatchesTest
{
    /// <summary>
    /// A search for this match is accepted only from a player who has a teammate.
    /// </summary>
    private const int CoOpFriendly = 7070;

    private WireClient host = null!;
    private WireClient guest = null!;

    public override async Task InitializeAsync()
    {
        // The base class must set up the backend before any player can connect to it.
        await base.InitializeAsync();
        var players = await ProsAsync(2);
        (host, guest) = (players[0], players[1]);
    }

    [Fact]
    public async Task The_pair_sits_opposite_each_other_under_the_names_that_were_sent()
    {
        var invitation = await InviteAsync();
        // The invitation is listed only for the guest, and the host cannot confirm it in the
        // guest's place.
        Assert.Single(await guest.CallAsync(COFRIENDLY_GET_INVITATIONS, host.UserId));
        Assert.Empty(await host.CallAsync(COFRIENDLY_GET_INVITATIONS, guest.UserId));
        await host.RefusalAsync(COFRIENDLY_CONFIRM_INVITATION, invitation.Id);
        var hostLook = await guest.CallAsync(COFRIENDLY_CONFIRM_INVITATION, invitation.Id);
        var guestLook = await ToldAsync(host, "ConfirmRequest");
        // Once confirmed, the invitation can no longer be withdrawn.
        await host.RefusalAsync(COFRIENDLY_CANCEL_INVITATION, new { RequestId = invitation.Id });
        await SearchAsync(host, CoOpFriendly);
        Pass(5);

        var formed = await FormedAsync(guest);
        // Partners sit two seats apart among the four, so a host on seat 3 has the guest on (3 +
        // 2) % 4 = 1. Each must appear under the name that the other was shown on confirming.
        var seat = (await FormedAsync(host)).GetTeamIndex(host.UserId);
        Assert.Equal((string?)hostLook["Username"], formed.participants[seat].displayName);
        Assert.Equal((string?)guestLook["Username"], formed.participants[(seat + 2) % 4].displayName);
        Assert.Equal(4, formed.participants.DistinctBy(player => player.displayName).Count());
        await host.RefusalAsync(COFRIENDLY_CANCEL_MATCHMAKING);
    }

    [Fact]
    public async Task A_refusal_a_withdrawal_and_the_expiry_each_reach_the_other_side()
    {
        await guest.CallAsync(COFRIENDLY_REJECT_INVITATION, (await InviteAsync()).Id);
        await ToldAsync(host, "RejectRequest");

        await host.CallAsync(COFRIENDLY_CANCEL_INVITATION, new { RequestId = (await InviteAsync()).Id });
        await ToldAsync(guest, "CancelRequest");

        var ignored = await InviteAsync();
        // The invitation lives for 300 seconds: after 299 it is still listed, and one more second
        // withdraws it, so a late confirmation is refused.
        Pass(299);
        Assert.Single(await guest.CallAsync(COFRIENDLY_GET_INVITATIONS));
        Pass(1);
        await ToldAsync(guest, "CancelRequest");
        await guest.RefusalAsync(COFRIENDLY_CONFIRM_INVITATION, ignored.Id);
    }

    [Theory]
    [InlineData(false, "waits", "RequestMatchAbort")]
    [InlineData(false, "goes", "RequestMatchAbort")]
    [InlineData(true, "goes", "RequestMatchAbort")]
    [InlineData(true, "cancels", "CancelMatchMaking")]
    public async Task The_guest_is_let_go_whatever_becomes_of_the_host(bool searching, string whatTheHostDoes, string push)
    {
        await guest.CallAsync(COFRIENDLY_CONFIRM_INVITATION, (await InviteAsync()).Id);
        if (searching)
            await SearchAsync(host, CoOpFriendly);

        // A host who confirmed but never searches loses the guest within 15 seconds. One who
        // disconnects or cancels does so without any time passing.
        if (whatTheHostDoes == "waits")
            Pass(15);
        else if (whatTheHostDoes == "goes")
            host.Dispose();
        else
            await host.CallAsync(COFRIENDLY_CANCEL_MATCHMAKING);

        await guest.PushAsync(push);
        // A pair that searches has its match within five seconds, so ten are enough to show that
        // the guest is not drawn into one.
        Pass(10);
        Assert.DoesNotContain("RequestMatchResult", await PushedAsync(guest));
    }

    [Fact]
    public async Task A_resident_confirms_after_a_while_and_a_stranger_cannot_be_invited()
    {
        // ProsAsync befriends the pair from the host's side only, so to the guest the host counts
        // as a stranger.
        await guest.RefusalAsync(COFRIENDLY_SEND_INVITATION, host.UserId);
        await host.CallAsync(COFRIENDLY_SEND_INVITATION, ResidentFriendOf(host));
        // The resident is still silent after two seconds and has confirmed after three.
        Pass(2);
        Assert.Empty(await PushedAsync(host));
        Pass(1);
        await ToldAsync(host, "ConfirmRequest");
    }

    private async Task<CoFriendlyInvitationModel> InviteAsync()
    {
        var invitation = await host.CallAsync<CoFriendlyInvitationModel>(COFRIENDLY_SEND_INVITATION, guest.UserId);
        // Taking the notice here also clears it away, so the next one a test takes from the guest
        // is a later event.
        Assert.Equal(invitation.Id, (string?)(await ToldAsync(guest, "SendRequest"))["Id"]);
        return invitation;
    }

    private static async Task<JToken> ToldAsync(WireClient player, string type)
    {
        var message = await player.PushAsync("CoFriendlyInvitationMessage");
        Assert.Equal(type, (string?)message["InvitationMessageType"]);
        return message["Data"]!;
    }
}
