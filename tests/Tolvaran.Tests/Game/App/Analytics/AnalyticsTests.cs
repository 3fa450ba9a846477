/*
 * Checks what the analytics handler reports to each service and when. A table pairs each event
 * with the text expected from the host, mobile and design services, where null means that service
 * gets nothing. Host and design events are recorded during the call, while mobile events wait in a
 * queue until the messaging service is ready and then leave one per frame, so tests let frames
 * pass before reading them. The remaining tests cover the player's id, session and login times,
 * first-time events and the sign-up slug.
 */
using APIConnector;
using Newtonsoft.Json;
using Tolvaran.App;
using Tolvaran.Tests.Game.Api;
using static Tolvaran.App.AnalyticsHandler;

namespace Tolvaran.Tests.Game.App;

public class AnalyticsTests : ScriptedTest
{
    /// <summary>
    /// The services differ in form, which is why each has its own text. For a piece part the host
    /// gets the type as "sigil" and mobile as "Sigil". A flag is a JSON true for the host but the
    /// text "True" for mobile. The design form runs names and values together without a separator,
    /// so type sigil and id 7 become type:sigilid:7. The order of the values counts, since the
    /// comparison is by text.
    /// </summary>
    private static readonly Dictionary<string, (Action Raise, string? Host, string? Mobile, string? Design)> Events = new()
    {
        ["a part's type differs in case"] = (
            () => BoughtPiecePart(PiecePartType.Sigil, 7, 300),
            """bought_piece_part {"type":"sigil","id":"7","price":300,"segment":"s1"}""",
            """bought_piece_part {"type":"Sigil","id":"7","price":300,"segment":"s1"}""",
            "bought_piece_part:type:sigilid:7price:300segment:s1"),
        ["the mobile service has its own spending event, and no flags"] = (
            () => SpentCoins(100, SpentCoinsChannel.match, true),
            """spent_coins {"amount":100,"channel":"match","claimed_pro_prize":true,"segment":"s1"}""",
            """spend_virtual_currency {"virtual_currency_name":"coins","value":100,"""
                + """
                "claimed_pro_prize":"True","channel":"match","segment":"s1"}
                """,
            "spent_coins:amount:100channel:matchclaimed_pro_prize:Truesegment:s1"),
        ["sharing names the platform"] = (
            () => SharedGame(ShareChannel.profile),
            """shared_to_friend {"channel":"profile","platform":"googleplay","segment":"s1"}""",
            """shared_to_friend {"channel":"profile","platform":"googleplay","segment":"s1"}""",
            "shared_to_friend:channel:profileplatform:googleplaysegment:s1"),
        ["a link step is named after its channel"] = (
            () => AccountLinkConfirm(RegistrationChannel.phone),
            null,
            """phone_confirm {"channel":"phone"}""",
            "phone_confirm:channel:phone"),
        ["the host's service gets the segment first"] = (
            () => EditProfile(true),
            """edit_profile {"segment":"s1","is_referred":true}""",
            """edit_profile {"is_referred":"True","segment":"s1"}""",
            null),
        ["an absent channel is empty"] =
            (() => RequestedVideoAd(null), null, """video_requested {"channel":"","segment":"s1"}""", null),
        ["an event without values"] = (OpenedShopPage, "opened_shop_page {}", "opened_shop_page {}", "opened_shop_page"),
        ["a result travels by its name"] = (
            () => MatchmakingEnded(MatchmakingResult.not_found),
            """matchmaking {"result":"not_found","segment":"s1"}""",
            """matchmaking {"result":"not_found","segment":"s1"}""",
            null),
        ["a pro's first match tells whether the prize was taken"] = (
            () => FirstMatchAfterPro("1", 900, false),
            """first_match_after_pro {"match_id":"1","total_coins":900,"claimed_pro_prize":false,"segment":"s1"}""",
            """first_match_after_pro {"match_id":"1","total_coins":900,"claimed_pro_prize":"False","segment":"s1"}""",
            null),
        ["turning pro counts the hours in fractions"] = (
            () => BecamePro(3, 1, 900, 2.5f),
            """became_pro {"wins":3,"loses":1,"total_coins":900,"hours_from_registration":2.5,"segment":"s1"}""",
            """became_pro {"wins":3,"loses":1,"total_coins":900,"hours_from_registration":2.5,"segment":"s1"}""",
            null),
        ["feedback is a flag"] = (
            () => DirectFeedback(true),
            """direct_feedback {"did_like_game":true,"segment":"s1"}""",
            """direct_feedback {"did_like_game":"True","segment":"s1"}""",
            null),
        ["the rate page counts the games, but not the friendly ones, when it is sent"] = (
            () =>
            {
                // The counts are set after the event is raised, yet mobile reports 3 games, so its
                // values are worked out when the call leaves. That is 2 wins plus 1 loss, with the
                // 5 friendly wins left out.
                OpenedRatePage();
                (UserProfile.instance.wins, UserProfile.instance.loses, UserProfile.instance.friendlyWins) = (2, 1, 5);
            },
            "opened_rate_page {}",
            """opened_rate_page {"games_played":3,"segment":"s1"}""",
            null),
        ["a shown game event goes to the mobile service alone"] = (gameEventShowed, null, "game_event_showed {}", null),
    };

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with a newly created handler.
    /// </summary>
    public AnalyticsTests() => Create();

    /// <summary>
    /// Passes the names rather than the tuples, because a delegate cannot be serialized as theory
    /// data and a name makes the failing case easy to find.
    /// </summary>
    public static TheoryData<string> EventCases => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(EventCases))]
    public void EachServiceGetsAnEventInItsOwnForm(string name)
    {
        var (raise, host, mobile, design) = Events[name];
        // Set before the event is raised, so the frame that follows is enough for the mobile call
        // to leave.
        ApiConnector.messagingServiceReady = true;
        raise();
        // Read before a frame has passed, so these two services must be served within the call.
        // SingleOrDefault gives null when nothing was sent and throws on a duplicate.
        Assert.Equal((host, design), (EventsOf("host").SingleOrDefault(), DesignEvents().SingleOrDefault()));
        Frames();

        Assert.Equal(mobile, EventsOf("mobile").SingleOrDefault());
    }

    [Fact]
    public void MobileCallsWaitForTheServiceAndThenLeaveOneInEachFrame()
    {
        EquippedDie(1);
        EquippedDie(2);
        // Frames alone do not release the calls while the service is not ready.
        Frames(5);
        Assert.Empty(Reported("mobile"));

        var first = instance!;
        // A second handler replaces the first, which is destroyed, but the two queued calls must
        // survive the change.
        Create();
        // The segment appears in calls raised before it was set, so it too is read when a call
        // leaves.
        Profile.segment = "later";
        ApiConnector.messagingServiceReady = true;
        Frames();
        // After one frame the older call alone has gone; the next frame brings the second.
        Assert.Equal(["""equipped_die {"id":"1","segment":"later"}"""], EventsOf("mobile"));
        Frames();

        Assert.Equal(2, EventsOf("mobile").Count);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void TheServicesLearnWhoThePlayerIsOnceThereIsOne()
    {
        // A profile without an id does not count as a known player, so the three services hear
        // nothing yet.
        new UserProfile().Save();
        ApiConnector.messagingServiceReady = true;
        Frames(3);
        Assert.Equal([null, null, null], Users());
        new UserProfile { userId = "u7" }.Save();
        Frames(3);

        Assert.Equal(["u7", "u7", "u7"], Users());

        // Takes the first entry of kind "user" for each service; Find returns null where there is
        // none, which shows up as a null name.
        static IEnumerable<string?> Users() => ((string[])["host", "mobile", "game"]).Select(service =>
            (string?)Reported(service).Find(line => (string?)line["kind"] == "user")?["name"]);
    }

    [Fact]
    public void ASessionLastsFromStartOrResumeToPauseOrQuitInMinutesRoundedUp()
    {
        // The first frame opens the session, so it has to pass before the time is advanced.
        Frames();
        Time.Advance(TimeSpan.FromSeconds(120));
        Engine.Pause(true);
        Engine.Pause(false);
        // 120 seconds are reported as 2 minutes and 121 as 3, which separates rounding up from
        // rounding to the nearest.
        Time.Advance(TimeSpan.FromSeconds(121));
        Engine.Pause(true);
        // The session has already ended with the pause, so quitting must not add a second stop.
        Engine.Quit();

        Assert.Equal(
            ["session_start", "session_stop:minutes:2segment:s1", "session_start", "session_stop:minutes:3segment:s1"],
            DesignEvents());
    }

    [Fact]
    public void TheLoginTimeIsTheWholeTime()
    {
        OnLoginAttempt();
        // Two and a half seconds must give 2500. The Milliseconds part of such a span would be
        // just 500, so the total is needed.
        Time.Advance(TimeSpan.FromSeconds(2.5));
        OnLoginSuccess();

        Assert.Equal(["login_attempt", "login_success:loginTime:2500"], DesignEvents());
    }

    [Fact]
    public void FirstTimeEventsAreSentOnceForEachInstall()
    {
        for (var run = 0; run < 2; run++)
        {
            MatchMakingTouched($"table{run}");
            AppInteraction(AppInteractionType.shop);
            AppInteractionGame(AppInteractionGameType.offline);
            // Opens the same folder again, so the second run finds the marks left by the first and
            // sends nothing: table1 does not appear below.
            Folders.Use(Folder);
        }

        Assert.Equal(
            [
                "first_matchmaking_touched:match_id:table0",
                "first_interaction:type:shopsegment:s1",
                "first_interaction_game:type:offline",
            ],
            DesignEvents());
    }

    [Fact]
    public void TheSignUpSlugFollowsTheEdition()
    {
        Register("u7");

        Assert.Equal(["""cejst {"user_id":"u7"}"""], EventsOf("attribution"));
        // Asks for the slug of a different edition by its id, which avoids having to run the
        // handler under that edition.
        Assert.Equal("hlxcn", RegisterSlugOf("another.edition"));
    }

    /// <summary>
    /// Leaves out entries of other kinds, such as the user id, and keeps the order of arrival. The
    /// values are written as compact JSON, so the order of keys matters to the tests that compare
    /// them.
    /// </summary>
    private static List<string> EventsOf(string service) =>
    [
        .. from line in Reported(service)
           where (string?)line["kind"] == "event"
           select $"{line["name"]} {line["values"]!.ToString(Formatting.None)}",
    ];
}
