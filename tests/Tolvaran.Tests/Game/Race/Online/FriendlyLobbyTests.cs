/*
 * Plays a friendly invitation through the match scene, from the sender's side and from the
 * guest's, with the test answering as the server. EnterLobby builds the invitation, has the
 * InvitationManager follow it and then enters the scene; Hear pushes one player's answer under the
 * same invitation id. The tests read the result from the seats, the status bar and the answer
 * labels.
 */
using APIConnector;
using KivAPIConnector;
using Tolvaran.Race;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Race;

public class FriendlyLobbyTests : SetUpTest
{
    /// <summary>
    /// One text for each seat, in seat order. An accepted player and an empty seat both read as "".
    /// </summary>
    private static string[] Answers => [.. Scene.boardManager.teams.Select(team => team.statusText.Text)];

    [Fact]
    public void The_sender_sees_the_answers_and_may_start_with_those_who_accepted()
    {
        EnterLobby("me ali sara reza");
        Hear("sara", accept: false);
        Assert.False(Scene.earlyStartButton.Node.Active);
        Hear("ali", accept: true);
        Assert.Equal(["", "", "Rejected", "Waiting for response"], Answers);

        Tap("Start now");
        Refuse(FINALIZE_INVITATION);
        Tap("OK");
        Tap("Start now");
        // The first is the refused request and the second the retry, so a refusal must leave the
        // early start usable.
        Expect(FINALIZE_INVITATION);
        Expect(FINALIZE_INVITATION);
        Push("matchInvitationFinish", Json(new { invitationId = "i", finishStat = "Ready", networkMatch = Formed("me ali") }));
        Frames(2);

        Assert.Equal(("me ali - -", "Waiting for game to start"), (Seats, Status));
        Assert.Equal(["", "", "", ""], Answers);
        Assert.False(Scene.earlyStartButton.Node.Active);
    }

    [Fact]
    public void A_refresh_of_all_answers_takes_a_missing_one_for_a_refusal()
    {
        EnterLobby("me ali sara");
        var invitation = GameController.sceneSetup!.friendlyInvitation!;
        // EnterLobby records a status for the sender only, so sara has no entry at all, while ali
        // is given a pending one by hand.
        invitation.participantsStatus["ali"] = MatchInvitation.Status.Pending;

        invitation.OnParticipantsStatusChanged!();

        Assert.Equal(["", "Waiting for response", "Rejected", ""], Answers);
    }

    [Fact]
    public void An_invitation_that_nobody_takes_expires_and_is_withdrawn()
    {
        EnterLobby("me ali");
        Pass(61.5);
        Frames(2);
        Assert.Equal("This invitation has been expired", Status);

        Pass(2);
        Expect(CANCEL_MATCHMAKING);
        Answer(CANCEL_MATCHMAKING, "true");
        AssertGoesBackToTheMenu();
        Expect(CANCEL_FRIENDLY_MATCH);
    }

    [Theory]
    [InlineData(true, "Your color is Purple\nWaiting for opponents 59")]
    [InlineData(false, "No.")]
    public void A_guest_accepts_on_entering_and_then_waits_or_is_told_why_not(bool accepted, string status)
    {
        EnterLobby("ali - me sara");
        Assert.Equal("Please wait", Status);
        Assert.Equal(["", "", "", "Waiting for response"], Answers);
        Expect(RESPOND_FRIENDLY_MATCH, """{"invitationId":"i","accept":true}""");

        if (accepted)
            Answer(RESPOND_FRIENDLY_MATCH, "\"OK\"");
        else
            Refuse(RESPOND_FRIENDLY_MATCH);
        // The guest's own acceptance is pushed in both cases: after a refusal it must not replace
        // the reason on the status bar.
        Hear("me", accept: true);

        Assert.Equal(status, Status);
        Assert.False(Scene.earlyStartButton.Node.Active);
    }

    /// <summary>
    /// The first occupied seat is the sender's and counts as accepted, so seats that begin with
    /// "me" enter as the sender and others as a guest.
    /// </summary>
    private void EnterLobby(string seats)
    {
        var players = Players(seats);
        var invitation = new MatchInvitation
        {
            invitationId = "i",
            sender = players[0],
            participants = players,
            participantsStatus = { [players[0].userId] = MatchInvitation.Status.Accepted },
            expirationTime = ApiConnector.CurrentUtc.AddSeconds(60),
        };
        InvitationManager.Instance.Follow(invitation);
        Enter(() => GameController.StartFriendlyGame(invitation, isRoomOwner: false));
    }

    private void Hear(string userId, bool accept)
    {
        Push("matchInvitationUpdate", Json(new { invitationId = "i", userId, accept }));
        Frames(2);
    }
}
