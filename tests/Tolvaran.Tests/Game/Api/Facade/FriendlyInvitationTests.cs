/*
 * Checks what players hear about a friendly match invitation, both as its sender and as its
 * receiver. The test plays the server: a helper calls the facade, answers the queued request in
 * JSON, then pushes events or moves the clock. Listen writes each callback into one shared list,
 * so comparing the whole list proves order, wording and the absence of repeats. A lobby listens on
 * a copy that EnterLobby makes, apart from the invitation in the server's list.
 */
using APIConnector;
using KivAPIConnector;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Api;

public class FriendlyInvitationTests : ScriptedTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void TheSenderSeatsFriendsByTeamAndHearsTheirAnswersAndTheMatch()
    {
        var lobby = SendInvitation();
        // Answering does not take a request from the queue, so it can still be checked here. The
        // friends were passed as b with index 3 and then a with index 2, yet they are sent by
        // index, with the sender at 0 and null for the free place 1.
        Expect(REQUEST_FRIENDLY_MATCH, """{ "matchId": "friendly", "participants": ["me", null, "a", "b"] }""");
        PushAnswer("mine", "a", accept: true);
        PushAnswer("mine", "b", accept: false);
        // The JSON marks nobody as local, so "starts as me" is heard only if the client has marked
        // the player before the callback runs.
        Push("matchInvitationFinish", """
            { "invitationId": "mine", "finishStat": "Ready",
              "networkMatch": { "participants": [{ "userId": "a" }, { "userId": "me" }] } }
            """);

        Assert.Equal(["lobby: a True", "lobby: b False", "lobby: starts as me"], heard);
        Assert.Equal(MatchInvitation.Status.Rejected, lobby.participantsStatus["b"]);
        Assert.Empty(InvitationManager.InvitationMap);
    }

    /// <summary>
    /// In the last row the push does nothing to the invitation, and the 61 seconds outlast its 60.
    /// In the other rows the same wait proves that a failed invitation does not report its expiry
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("matchInvitationCancel", "\"one\"", "This invitation has been cancelled by sender")]
    [InlineData("matchInvitationFinish", """{ "invitationId": "one", "finishStat": 1 }""",
        "Not enough players to start the match")]
    [InlineData("matchInvitationFinish", """{ "invitationId": "one", "finishStat": 2 }""", "This match has been already started")]
    [InlineData("matchInvitationFinish", """{ "invitationId": "one", "finishStat": 0 }""", "Unknown Error")]
    [InlineData("unrelated", "null", "This invitation has been expired")]
    public void AFailureReachesTheLobbyAndThenTheListOnce(string push, string body, string message)
    {
        var received = Refresh(Invitation("one", "a"))[0];
        EnterLobby(received);
        Listen(received, "list");
        Push(push, body);
        Pass(61);

        Assert.Equal([$"lobby: {message}", $"list: {message}"], heard);
        Assert.Empty(InvitationManager.InvitationMap);
    }

    [Theory]
    [InlineData("Ready", "starts as me")]
    [InlineData("NotEnoughTeams", "Not enough players to start the match")]
    public void AnEndThatBeatsTheSendersSceneReachesItsLobbyOnce(string end, string message)
    {
        // Request alone sets no callbacks, so the end arrives while nobody listens. It must be
        // kept for the lobby that is entered later, and be told there once.
        var sent = Request();
        Push("matchInvitationFinish", $$"""
            { "invitationId": "mine", "finishStat": "{{end}}", "networkMatch": { "participants": [{ "userId": "me" }] } }
            """);
        Frames(2);
        EnterLobby(sent);
        Frames(2);
        Pass(62);

        Assert.Equal([$"lobby: {message}"], heard);
    }

    [Fact]
    public void AnotherInvitationsAnswerOrExpiryDoesNotReachTheLobby()
    {
        Listen(Refresh(Invitation("other", "b", seconds: 5))[0], "other");
        SendInvitation();
        PushAnswer("other", "a", accept: false);
        // Six seconds outlast the other invitation's 5 but not the 60 of the player's own.
        Pass(6);

        Assert.Equal(["other: This invitation has been expired"], heard);
    }

    [Theory]
    [InlineData(true, "lobby: a True")]
    [InlineData(false, "lobby: a False|lobby: This invitation has been expired")]
    public void TheSendersLobbyExpiresOnlyWhenNobodyHasAccepted(bool accept, string expected)
    {
        SendInvitation();
        PushAnswer("mine", "a", accept);
        // At exactly 60 seconds the answer is still all that was heard; expiry needs the clock to
        // go past that point.
        Pass(60);
        Assert.Single(heard);
        Pass(1);

        Assert.Equal(expected.Split('|'), heard);
    }

    [Fact]
    public void ARefreshAnnouncesOnlyAnswersThatAreNew()
    {
        SendInvitation();
        // The player's own invitation is not returned among the received ones, but the refresh
        // still updates its lobby: Pending to Accepted is announced, while a repeat or a return to
        // Pending is not.
        Assert.Empty(Refresh(Invitation("mine", "me")));
        Assert.Empty(heard);
        Refresh(Invitation("mine", "me", answerOfA: "Accepted"));
        Refresh(Invitation("mine", "me", answerOfA: "Accepted"));
        Refresh(Invitation("mine", "me"));

        Assert.Equal(["lobby: a True"], heard);
    }

    [Fact]
    public void TheRegistryFollowsTheServersList()
    {
        List<MatchInvitation> listed = [];
        InvitationManager.Instance.UpdateInvitation(listed.Add);
        Answer(GET_MATCH_INVITATIONS, $"[{Invitation("one", "a")}]");
        Push("matchInvitationNew");
        Answer(GET_MATCH_INVITATIONS, $"[{Invitation("one", "a")}, {Invitation("two", "b")}]");
        Assert.Equal(["one", "one", "two"], listed.Select(invitation => invitation.invitationId));
        // A known id keeps its object, so callbacks set on it outlive a refresh.
        Assert.Same(listed[0], listed[1]);
        Assert.Equal("me", listed[0].participants.Single(player => player.local).userId);

        Listen(listed[0], "one");
        PushAnswer("two", "me", accept: false);
        Api.GetInvitations((_, _) => { });
        // A null list leaves "one" registered, whereas the empty list of the next refresh removes
        // it and reports a cancellation.
        Answer(GET_MATCH_INVITATIONS, "null");
        Assert.Equal(["one"], InvitationManager.InvitationMap.Keys);
        Refresh();

        Assert.Equal(["one: This invitation has been cancelled by sender"], heard);
    }

    [Fact]
    public void ALobbyWhoseSceneHasEndedHearsNothing()
    {
        SendInvitation();
        Scenes.Register("menu", () => new Node());
        Scenes.Load("menu");
        Frames();
        PushAnswer("mine", "a", accept: false);
        Pass(61);

        Assert.Empty(heard);
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Too late", false)]
    public void OnlyTheTextOkIsASuccess(string text, bool accepted)
    {
        // Outcome starts to wait once the operation returns, so the request must be checked and
        // answered inside it.
        var (error, result) = Outcome<bool>(done =>
        {
            new KivMatchInvitation { invitationId = "one" }.Accept(done);
            Expect(RESPOND_FRIENDLY_MATCH, """{ "invitationId": "one", "accept": true }""");
            Answer(RESPOND_FRIENDLY_MATCH, $"\"{text}\"");
        });

        Assert.Equal((accepted ? null : text, accepted), (error?.Message, result));
    }

    /// <summary>
    /// The expiry counts from the server's clock at the time of the call. Statuses are given as
    /// names and, for b, as a number, and both must be readable.
    /// </summary>
    private static string Invitation(string id, string sender, double seconds = 60, string answerOfA = "Pending") => $$"""
        {
          "invitationId": "{{id}}", "sender": { "userId": "{{sender}}" }, "expirationTime": {{InSeconds(seconds)}},
          "participants": [{ "userId": "me" }, { "userId": "a" }, { "userId": "b" }],
          "participantsStatus": { "me": "Accepted", "a": "{{answerOfA}}", "b": 0 }
        }
        """;

    private List<MatchInvitation> Refresh(params string[] invitations) => Call<List<MatchInvitation>>(done =>
    {
        Api.GetInvitations(done);
        Answer(GET_MATCH_INVITATIONS, $"[{string.Join(',', invitations)}]");
        Frames();
    });

    private KivMatchInvitation SendInvitation() => EnterLobby(Request());

    private MatchInvitation Request() => Call<MatchInvitation>(done =>
    {
        Api.RequestFriendlyMatch([new() { userId = "b", teamIndex = 3 }, new() { userId = "a", teamIndex = 2 }], done);
        Answer(REQUEST_FRIENDLY_MATCH, Invitation("mine", "me"));
    });

    private KivMatchInvitation EnterLobby(MatchInvitation invitation)
    {
        var copy = KivMatchInvitation.CreateFromBase(invitation);
        copy.HandleNobodyJoined();
        Listen(copy, "lobby");
        return copy;
    }

    /// <summary>
    /// Assigns the callbacks instead of adding to them, so a second call on the same object
    /// replaces the first. Single throws unless exactly one participant is local.
    /// </summary>
    private void Listen(MatchInvitation invitation, string name)
    {
        invitation.OnUserResponse = (accepted, user) => heard.Add($"{name}: {user.userId} {accepted}");
        invitation.OnReadyToStart = match =>
            heard.Add($"{name}: starts as {match.participants.Single(player => player.local).userId}");
        invitation.OnFailed = error => heard.Add($"{name}: {error.Message}");
    }

    /// <summary>
    /// The parameter names become the JSON keys, so renaming one changes the message.
    /// </summary>
    private void PushAnswer(string invitationId, string userId, bool accept) =>
        Push("matchInvitationUpdate", Newtonsoft.Json.JsonConvert.SerializeObject(new { invitationId, userId, accept }));
}
