/*
 * Plays the setup of a co-op match with a friend, both as host and as guest. EnterAs opens the
 * scene with an invitation of a given age, Tell and Push deliver messages, and Expect, Answer and
 * Refuse deal with the requests that go out. The host waits for the friend's answer before it asks
 * for a match, while the guest first confirms the invitation. The last test does without the scene
 * and follows the list kept by InvitationManager.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using Tolvaran.Race;
using UI.CoOpFriendly;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Race;

public class CoOpSetUpTests : SetUpTest
{
    private const string Sara = """{"Username":"Sara","PieceShape":2,"PieceSigil":3}""";

    public CoOpSetUpTests() => Api.SubCoFriendlyListeners();

    private static MatchmakingView View => Scene._coOpMatchMaker;

    [Fact]
    public void The_host_waits_for_the_friend_and_then_searches_for_both()
    {
        // An invitation runs for 300 seconds from its creation: 296 and the 0.25 spent in EnterAs
        // leave 3.75, shown as 3.
        EnterAs(isHost: true, sentSecondsAgo: 296);
        Assert.Equal("00:03", View._timerText.Text);
        Tell("ConfirmRequest", Sara);
        Expect(REQUEST_MATCH);
        // A refusal after the confirmation is ignored. The 5 seconds that follow pass the old
        // deadline, which must not raise a dialog once the search is on.
        Tell("RejectRequest", "{}");
        Seconds(5);
        Assert.StartsWith("00:5", View._timerText.Text);
        Assert.Equal(0, Dialog.StackCount);

        Push("RequestMatchResult", Json(Formed("ali me reza sara")));
        // The view puts the local player first, then the partner, then the opponents. Partners sit
        // two seats apart, in this case at 1 and 3.
        Assert.Equal(["Me", "Sara", "Ali", "Reza"], View._userNames.Select(label => label.Text));
        Assert.Contains("Game starts in", Texts);
        Seconds(3.5);
        Assert.False(View.Node.Active || Scene.coOpContainer.Active || Scene.BackShadow.Active);
    }

    [Theory]
    [InlineData("ConfirmRequest", false, true, false)]
    [InlineData("RejectRequest", false, false, true)]
    [InlineData("RejectRequest", true, false, false)]
    public void An_answer_that_beats_the_hosts_scene_counts_unless_it_is_to_an_earlier_invitation(
        string answer, bool invitesAgain, bool searches, bool isRefused)
    {
        // The answer comes before the scene exists and has to be kept for it, but a further
        // invitation makes it void.
        InvitationManager.Instance.SendInvitation("sara", (_, _) => { });
        Tell(answer, Sara);
        if (invitesAgain)
            InvitationManager.Instance.SendInvitation("sara", (_, _) => { });
        // Drops the requests that the invitations caused, so that the checks below judge just
        // those made by the scene.
        ForgetRequests();
        EnterAs(isHost: true);

        Assert.Equal(isRefused, Texts.Contains("Request Rejected"));
        if (searches)
            Expect(REQUEST_MATCH);
        ExpectNothing();
    }

    [Fact]
    public void The_view_goes_at_the_start_even_when_equal_names_hid_the_opponents_from_it()
    {
        EnterAs(isHost: false);
        Answer(COFRIENDLY_CONFIRM_INVITATION, Sara);
        var formed = Formed("sara ali me reza");
        (formed.participants[1].username, formed.participants[1].displayName) = ("Sara", "Sara");
        // Seat 1 now bears the friend's name as well, so names do not tell the partner from an
        // opponent. The view then stays up until the match starts, which has to close it.
        Push("RequestMatchResult", Json(formed));
        Seconds(5);
        Assert.True(View.Node.Active);
        Assert.Equal(2, GameController.sceneSetup!.localTeamIndex);

        var start = new NetworkHandler.StartGameParams { teams = [0, 1, 2, 3], startDelayMs = 3000, turnTimeMs = 15000 };
        Scene.OnGameEvent(NetworkHandler.GameEvent.StartGame, start);
        Seconds(2);

        Assert.False(View.Node.Active);
    }

    [Theory]
    [InlineData(true, "RejectRequest", "Request Rejected", "Main menu")]
    [InlineData(true, "silence", "Request timed out", "Main menu")]
    [InlineData(false, "refusal", "No.", "Main menu")]
    [InlineData(false, "CancelMatchMaking", "Game canceled", "Main menu")]
    [InlineData(false, "RequestMatchAbort", "No opponent found", "Ok")]
    [InlineData(false, "silence", "No opponent found", "Ok")]
    public void Each_way_of_failing_says_why_once_and_leaves_without_a_request(
        bool isHost, string what, string text, string button)
    {
        EnterAs(isHost);
        if (!isHost)
            Expect(COFRIENDLY_CONFIRM_INVITATION);

        if (what == "RejectRequest")
            Tell(what, "{}");
        else if (what == "refusal")
            Refuse(COFRIENDLY_CONFIRM_INVITATION);
        else if (what != "silence")
            Push(what);
        // Runs past the limit of 300 seconds in every row. For silence this is the failure itself;
        // for the others it shows that no second dialog is added.
        Pass(301);

        Assert.Equal(1, Dialog.StackCount);
        Assert.Contains(text, Texts);
        Tap(button);
        AssertGoesBackToTheMenu();
        ExpectNothing();
    }

    [Theory]
    [InlineData(false, COFRIENDLY_CANCEL_INVITATION)]
    [InlineData(true, COFRIENDLY_CANCEL_MATCHMAKING)]
    public void The_hosts_cancel_withdraws_what_is_running_and_stays_if_that_fails(bool friendJoined, MethodType request)
    {
        EnterAs(isHost: true);
        if (friendJoined)
            Tell("ConfirmRequest", Sara);

        // Before the friend has joined the invitation is withdrawn, afterwards the search. If the
        // request is refused, the player stays in the scene and Cancel has to work a second time.
        Tap("Cancel");
        Refuse(request);
        Tap("OK");
        Tap("Cancel");
        Answer(request, "true");

        AssertGoesBackToTheMenu();
    }

    [Fact]
    public void Received_invitations_are_kept_until_withdrawn_or_declined_whichever_facade_hears_them()
    {
        // Creates the manager before the connector is initialised, so it must also hear what
        // arrives through the later facade.
        _ = InvitationManager.Instance;
        ApiConnector.Initialize((_, _) => { });
        _ = VeskKit.VeskClient.Instance.InitializeAsync();
        Await(Api.initClient());
        Api.SubCoFriendlyListeners();
        var manager = InvitationManager.Instance;
        foreach (var id in new[] { "a", "b", "a", "c" })
            Tell("SendRequest", $$"""{"Id":"{{id}}"}""");

        // Although a came twice, withdrawing it must leave no copy. Declining b then leaves c,
        // whose own decline is refused, so it stays in the list.
        Tell("CancelRequest", """{"Id":"a"}""");
        manager.RejectInvitation("b", () => { });
        Answer(COFRIENDLY_REJECT_INVITATION, "true");
        manager.RejectInvitation("c", () => Assert.Fail("It was refused."));
        Refuse(COFRIENDLY_REJECT_INVITATION);

        Assert.Equal("c", Assert.Single(manager.Invitations).Id);
    }

    private void EnterAs(bool isHost, int sentSecondsAgo = 0)
    {
        // Dating the invitation back lets a test begin near the end of the wait instead of sitting
        // through it.
        var sent = ApiConnector.CurrentUtc.AddSeconds(-sentSecondsAgo);
        var invitation = new CoFriendlyInvitationModel { Id = "i", FriendUserName = "Sara", Created_At = sent };
        var match = new Match { id = 7070, gameMode = Match.GameMode.coop, mapId = 6 };
        Enter(() => GameController.StartCoOpFriendly(match, new EventGame { matchId = 7070 }, isHost, invitation));
        Seconds(0.25);
    }

    /// <summary>
    /// The data is inserted as raw JSON, so it has to be a valid JSON value and not plain text.
    /// </summary>
    private void Tell(string type, string data) =>
        Push("CoFriendlyInvitationMessage", $$"""{"InvitationMessageType":"{{type}}","Data":{{data}}}""");
}
