/*
 * Plays the search for a clan match from the wait for a teammate to the opening of the doors.
 * AnsweringService takes the place of the shared ClanManager and subscribes the handler it is
 * given to the event push, through which the later messages of the search arrive. It answers the
 * solo search and the cancel at once. The manager is static, so the shipped one is kept and put
 * back in Dispose.
 */
using APIConnector;
using Tolvaran.Race;
using Tolvaran.Social;
using VeskKit;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Race;

public class ClanFinderTests : SetUpTest
{
    private readonly ClanManager shipped = ClanManager.Instance;
    private readonly AnsweringService service = new();

    public ClanFinderTests()
    {
        ClanManager.Instance = service;
        Profile.SetMyClan(new UI.Clan.ClanViewModel { Name = "Falcons", Shape = 2 });
    }

    private static TeamFinderPopupController Finder => Scene.teamFinderPopupController;

    public override void Dispose()
    {
        ClanManager.Instance = shipped;
        base.Dispose();
    }

    [Fact]
    public void The_doors_stay_shut_until_a_teammate_and_opponents_are_found()
    {
        Enter(GameController.StartClanGame);
        // A payload without the expected object must not end the search, which is still running
        // half a minute later.
        Push("ClanMatchTeammateFound", "[1]");
        Seconds(30.5);
        Assert.Equal(("Looking For Teammate 29", true), (Finder.TopText.Text, Finder.SoloButton.Node.Active));

        Push("ClanMatchTeammateFound", Json(new { metaData = Players("- sara")[0] }));
        Push("ClanMatchFinalTracker", $$"""{"expiry":{{InSeconds(20.5)}}}""");
        Seconds(10.1);
        Assert.Equal(
            ("me - sara -", "Teammate found", "Looking for opponents 29"), (Seats, Finder.TopText.Text, Finder.BottomText.Text));
        Assert.False(Finder.SoloButton.Node.Active || Finder.CancelButton.Node.Active || Scene.doorOpen);

        Push("ClanMatchTeamResult", Json(Formed("ali me reza sara")));
        // An abort that arrives after the teams were formed comes too late and must not keep the
        // doors from opening.
        Push("RequestMatchAbort");
        Seconds(3.5);
        Assert.Equal((true, false, "Waiting for game to start"), (Scene.doorOpen, Finder.Node.Active, Status));
        // The local player is second in the list of names above, hence index 1.
        Assert.Equal(1, GameController.sceneSetup!.localTeamIndex);
        Assert.All(Scene.boardManager.teams, team => Assert.True(team.clanBadge.Node.Active));
    }

    [Fact]
    public void Going_solo_changes_the_table_and_only_a_confirmed_cancel_leaves()
    {
        // Shortens the wait before solo play is offered, so 1.5 seconds are enough to find the
        // button.
        Preferences.Set("ClanSoloMatchWait", 1);
        Enter(GameController.StartClanGame);
        Seconds(1.5);
        Tap("Play solo");
        Assert.Equal((0, "me - - -"), (GameController.sceneSetup!.match.id, Seats));
        Assert.Contains("Looking for opponents 59", Texts);
        Assert.DoesNotContain("Looking for Teammate...", Texts);

        // Cancels is still false, so the service declines and the player stays in the scene, where
        // the button can be tapped again.
        Tap("Cancel");
        Assert.Contains("Something went wrong", Texts);
        Tap("OK");
        service.Cancels = true;
        Tap("Cancel");
        // The service has confirmed the cancel already, so false as the answer to this request
        // does not hold the player back.
        Answer(MethodType.CANCEL_MATCHMAKING, "false");
        AssertGoesBackToTheMenu();
        Assert.Equal("Clan", Tolvaran.App.Menu.autoNavigate);
    }

    [Fact]
    public void The_shipped_service_has_no_clan_matches_and_says_so()
    {
        // Has to happen before the scene is entered, as the constructor has put the answering
        // service in.
        ClanManager.Instance = shipped;
        Enter(GameController.StartClanGame);

        Tap("Ok");
        Answer(MethodType.CANCEL_MATCHMAKING, "true");

        AssertGoesBackToTheMenu();
    }

    private sealed class AnsweringService : ClanManager
    {
        public bool Cancels { get; set; }

        /// <summary>
        /// Leaves onResult uncalled; what follows reaches the search through Handler.
        /// </summary>
        public override void RequestClanMatch(Action<ApiException?> onResult, Action<string> Handler) =>
            VeskClient.Instance.EventPush.OnEventReceived += Handler;

        public override void CancelClanMatch(Action<ApiException?, bool> onResult) => onResult(null, Cancels);

        public override void RequestSoloMatch(Action<ApiException?, TolvaranMatchMakingTracker?> onResult) =>
            onResult(null, new TolvaranMatchMakingTracker { expiry = VeskClient.Utc.AddSeconds(30) });
    }
}
