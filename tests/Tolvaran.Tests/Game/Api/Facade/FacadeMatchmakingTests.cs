/*
 * Checks matchmaking, for a player who searches and for the guest of a co-op game, by feeding
 * scripted answers and pushes to the API. Search, AnswerWithTracker and ListenAsGuest set the
 * scene, and their callbacks append to the heard list, which the assertions compare in order.
 * Pushes arrive separately from the answer to a request, so much depends on which comes first and
 * which listener is still attached.
 */
using APIConnector;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Api;

public class FacadeMatchmakingTests : ScriptedTest
{
    private const string Formed = """{ "address": "ws://room", "participants": [{ "userId": "me" }, { "userId": "c" }] }""";

    private readonly List<string> heard = [];

    [Fact]
    public void ASearchReportsItsPlayersAndThenItsMatchOnce()
    {
        Search("", new EventGame { id = 9 });
        Expect(REQUEST_MATCH, """{ "trackId": null, "eventId": 9, "matchId": 3 }""");
        AnswerWithTracker();
        Pass(10);
        Push("RequestMatchUpdateParticipants", """[{ "userId": "me" }, { "userId": "b" }]""");
        // A result without a room is ignored and the search stays open, so the readable result
        // that follows still counts; the abort after that finds the search finished.
        Push("RequestMatchResult", "\"no match\"");
        Push("RequestMatchResult", Formed);
        Push("RequestMatchAbort");

        Assert.Equal(["30: me", "20: me b", "0: me c", "ws://room"], heard);
        Api.LeaveMatchMaking(null);
        Expect(CANCEL_MATCHMAKING, "\"tracker\"");
    }

    [Fact]
    public void APushThatOvertakesTheAnswerIsNotUndoneByIt()
    {
        Search("");
        Push("RequestMatchUpdateParticipants", """[{ "userId": "me" }, { "userId": "b" }]""");
        AnswerWithTracker();
        Push("RequestMatchAbort");

        // The push comes before the expiry is known, hence 0 seconds, and the later answer does
        // not put back its own shorter player list.
        Assert.Equal(["0: me b", "No opponent found"], heard);
    }

    [Fact]
    public void ASearchThatWasReplacedRefusedOrDroppedHearsNoMore()
    {
        Search("replaced ");
        Search("refused ");
        // Answers go to the oldest open request, so this one belongs to the replaced search and
        // the refusal to the second.
        AnswerWithTracker();
        Refuse(REQUEST_MATCH, "Not enough coins");
        Push("RequestMatchResult", Formed);
        Search("dropped ");
        Api.RemoveRequestMatchCallBack();
        Push("RequestMatchResult", Formed);

        Assert.Equal(["refused Not enough coins"], heard);
    }

    [Fact]
    public void ASearchWhoseOutcomeWasLostEndsByItself()
    {
        Search("");
        AnswerWithTracker();
        // The search outlives its 30.9 second expiry: it is still open after 39 seconds and given
        // up by 41.
        Pass(39);
        Assert.Equal(["30: me"], heard);

        Pass(2);
        Push("RequestMatchResult", Formed);
        Assert.Equal(["30: me", "No opponent found"], heard);
    }

    [Fact]
    public void UnreadablePushesLeaveTheCoOpGuestWaitingForTheRealOutcome()
    {
        ListenAsGuest();
        Push("CoFriendlyInvitationMessage", "[7]");
        Push("RequestMatchResult", "{");
        Push("RequestMatchResult", "[]");
        Push("RequestMatchResult", Formed);

        Assert.Equal(["ws://room"], heard);
    }

    [Fact]
    public void AListWithAHoleInItIsAnErrorAndReachesNoPage()
    {
        Api.GetCoFriendlyInvitations("me", (error, _) => heard.Add(error?.Message ?? "a list"));
        // One null entry fails the whole list instead of being skipped.
        Answer(COFRIENDLY_GET_INVITATIONS, """[{ "Id": "i" }, null]""");

        Assert.Equal(["Something went wrong"], heard);
    }

    [Fact]
    public void EachCoOpMessageRaisesItsOwnEvent()
    {
        Api.OnInvitationReceived += invitation => heard.Add($"received {invitation.Id}");
        Api.OnInvitationCanceled += invitation => heard.Add($"canceled {invitation.Id}");
        Api.OnInvitationRejected += invitation => heard.Add($"rejected {invitation.Id}");
        Api.OnInvitationConfirm += friend => heard.Add($"confirmed {friend.Username}");
        // The message type may come as a number or as a name, and one body carries the fields of
        // both an invitation and a friend.
        foreach (var type in (string[])["0", "\"CancelRequest\"", "2", "3"])
        {
            var body = $$"""{ "InvitationMessageType": {{type}}, "Data": { "Id": "i", "Username": "Ava" } }""";
            Push("CoFriendlyInvitationMessage", body);
        }

        Assert.Equal(["received i", "canceled i", "rejected i", "confirmed Ava"], heard);
    }

    [Theory]
    [InlineData("RequestMatchResult", "ws://room")]
    [InlineData("RequestMatchAbort", "aborted")]
    [InlineData("CancelMatchMaking", "canceled")]
    public void TheCoOpGuestHearsOneOutcome(string push, string outcome)
    {
        ListenAsGuest();
        // A guest has no callback for player lists, so this push leaves no entry.
        Push("RequestMatchUpdateParticipants", "[]");
        Push(push, Formed);
        Push("RequestMatchResult", Formed);

        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void AGuestWhoseConfirmationFailedDoesNotTakeALaterMatch()
    {
        Api.ConfirmCoFriendlyInvitation("i", (error, _) => heard.Add(error!.Message));
        // The guest listens before the confirmation is answered; the refusal has to detach that
        // listener, or the match below would be heard too.
        ListenAsGuest();
        Refuse(COFRIENDLY_CONFIRM_INVITATION, "Withdrawn");
        Push("RequestMatchResult", Formed);

        Assert.Equal(["Withdrawn"], heard);
    }

    [Fact]
    public void AnUnansweredCoOpInvitationTimesOutAfterTenSeconds()
    {
        Api.SendCoFriendlyInvitation("a", (error, _) => heard.Add(error!.Message));
        Seconds(9.9);
        Assert.Empty(heard);
        Seconds(0.2);

        Assert.Equal(["Request timed out"], heard);
    }

    private void Search(string name, EventGame? eventGame = null) => Api.RequestMatch(
        eventGame,
        new Match { id = 3 },
        (error, match) => heard.Add(name + (error?.Message ?? match!.address)),
        (seconds, players) => heard.Add($"{name}{seconds}: {string.Join(' ', players.Select(player => player.userId))}"));

    /// <summary>
    /// The expiry lies 30.9 seconds ahead and is reported in whole seconds: 30 at once, 20 after
    /// ten seconds. Players sit under metaData here but flat in the pushes.
    /// </summary>
    private void AnswerWithTracker() => Answer(
        REQUEST_MATCH,
        $$"""{ "id": "tracker", "expiry": {{InSeconds(30.9)}}, "participants": [{ "metaData": { "userId": "me" } }] }""");

    private void ListenAsGuest() => Api.StartListenToCoFriendlyMmResult(
        match => heard.Add(match.address!), () => heard.Add("aborted"), () => heard.Add("canceled"));
}
