/*
 * Runs the SDK's HTTP calls against the scripted server and checks both what the caller gets and
 * what was sent. A test usually scripts an answer for a path, awaits a client call, then reads the
 * recorded calls to see targets, headers, bodies or how often the server was asked. The base class
 * has already initialized and logged in the client, so its start-up requests are among the
 * recorded calls. Time moves only as a test advances it, which lets timeouts and cache expiry be
 * checked without waiting.
 */
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Internal;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Sdk;

public class RestTests : ScriptedSdkTest
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void OnlyCallsAfterLoginCarryTheToken()
    {
        Server.Answer("/x", "5");
        Assert.Equal(5, Await(Client.ApiPutAsync<int>("/x", new { a = 1 })));

        // The time request was sent while the base constructor initialized the client, before the
        // token was set, so it serves as the call without a login.
        var (call, anonymous) = (Server.CallsTo("/x")[0], Server.CallsTo("/core/general/utc")[0]);
        Assert.Equal(
            ("Bearer access-1", "english", """{"a":1}"""),
            (call.Headers["Authorization"], call.Headers["X-Language"], call.Body));
        Assert.DoesNotContain("Authorization", anonymous.Headers.Keys);
    }

    /// <summary>
    /// The code reported is the HTTP status, not the "code" in the body: the first row has 1 there
    /// and still gives 404. Missing names or messages get defaults, and a 200 whose body can't be
    /// read as the wanted type gives -1.
    /// </summary>
    [Theory]
    [InlineData(404, """{"code":1,"name":"gone","message":"Not here"}""", 404, "gone", "Not here")]
    [InlineData(500, """{"name":"odd"}""", 500, "odd", "Something went wrong")]
    [InlineData(502, "<html>", 502, "unknown-error", "Something went wrong")]
    [InlineData(401, "", 401, "unauthorized", "Unauthorized")]
    [InlineData(200, "{}", -1, "unknown-error", "Something went wrong")]
    public void EveryBadAnswerIsAnApiException(int status, string text, int code, string name, string message)
    {
        Server.Answer("/x", text, status);
        Assert.Equal((code, name, message), Failure(Client.ApiGetAsync<string>("/x")));
        // Of these failures, only the 401 ends the login.
        Assert.Equal(status != 401, Auth.IsLoggedIn);
    }

    [Fact]
    public void NoAnswerIsAnApiExceptionFromEitherService()
    {
        // This task never completes, so only the client's own time limit can end the calls. Both
        // are started before the clock moves, so that one advance covers them.
        Server.Answer("/slow", () => new TaskCompletionSource<(int, string)>().Task);
        Task[] slow = [Client.ApiGetAsync<string>("/slow"), Client.gameCenter.CallApiGet<string>("/slow")];
        Time.Advance(TimeSpan.FromSeconds(100));
        Assert.All(slow, call => Assert.Equal((-2, "no-response", "No response from server"), Failure(call)));

        Profile.apiUrl = Profile.gamecenterUrl = "http://127.0.0.1:1";
        // Nothing is expected to listen at the new address, so the connection itself fails; that
        // gives -1, where a missing reply gives -2.
        Task[] refused = [Client.ApiGetAsync<string>("/x"), Client.gameCenter.CallApiPostRaw("/x", 1)];
        Assert.All(refused, call => Assert.Equal(-1, Failure(call).Item1));
    }

    [Fact]
    public void RefusedTokensRestartTheAppOnce()
    {
        var logouts = 0;
        Auth.OnLogout += () => logouts++;
        Server.Answer("/x", "", 401);
        // Both calls are started before either is awaited, so two refusals must still add up to
        // one logout and one restart.
        Assert.All([Client.ApiGetAsync<int>("/x"), Client.ApiGetAsync<int>("/x")], call => Failure(call));
        Assert.Equal((1, 1), (logouts, Restarts));
    }

    [Fact]
    public void NoPathOrIdCanSteerARequestElsewhere()
    {
        // Simply joined to the base URL, this path would turn the real host into user info and
        // "elsewhere.invalid" into the host. The code is 100, not the -1 of a failed connection.
        Assert.Equal(100, Failure(Client.ApiGetAsync<int>("@elsewhere.invalid/")).Item1);
        Assert.Equal(100, Failure(Client.RemoteSettings.SyncAsync("..")).Item1);
        // No answer is scripted for this path, so the call fails with 404; what counts is the
        // recorded target, where "/", "?", "&" and "=" from the arguments are escaped and can't
        // add segments or parameters.
        Failure(Client.Leaderboard.GetPositionAsync("../a?b", "u&x=1", Minute));
        Assert.Equal("/core/leaderboard/..%2Fa%3Fb/position?userId=u%26x%3D1&ascending=False", Server.Calls.Last().Target);

        Profile.gamecenterUrl = "http://accounts.invalid";
        Assert.Equal(100, Failure(Auth.GetLoginToken("u7", "password")).Item1);
    }

    [Fact]
    public void ACachedReplyServesTheSameBodyObjectUntilItIsStale()
    {
        Server.Answer("/cached", "5");
        var body = new { a = 1 };
        // Posts with a new cache item that expires a minute from the current fake time, and
        // returns how many requests have reached the server so far.
        int CallsAfterPosting(object posted)
        {
            var item = new ApiCacheItem("/cached", posted, Clock.LocalNow + Minute);
            Assert.Equal(5, Await(Client.ApiPostAsync<int>("/cached", posted, cacheItem: item)));
            return Server.CallsTo("/cached").Count;
        }

        // The elements are evaluated from left to right. The last body equals the first by value,
        // as anonymous objects do, yet causes a second request: the cache goes by the object, not
        // its content.
        Assert.Equal((1, 1, 2), (CallsAfterPosting(body), CallsAfterPosting(body), CallsAfterPosting(new { a = 1 })));
        Time.Advance(2 * Minute);
        // Two minutes is past the one-minute expiry, so the first post asks again (3) and the
        // second is served from that new reply.
        Assert.Equal((3, 3), (CallsAfterPosting(body), CallsAfterPosting(body)));
    }

    [Fact]
    public void ARetriedRequestIsSentAgainAsItWas()
    {
        // The server records a call before it asks for the answer, so the count includes the
        // current request: calls 1 and 2 get 500 and call 3 gets 200, which uses up exactly the
        // two retries.
        Server.Answer("/x", () => Task.FromResult(Server.CallsTo("/x").Count < 3 ? (500, "") : (200, "5")));
        var request = new HttpRequestMessage(HttpMethod.Post, Server.Url + "/x") { Content = new StringContent("body") };

        Assert.Equal(5, Await(Client.ApiRequestAsync<int>(request, retryCount: 2)));
        Assert.All(Server.CallsTo("/x"), call => Assert.Equal(("body", "english"), (call.Body, call.Headers["X-Language"])));
    }

    [Fact]
    public void TheClockAllowsForTheWayBackAndKeepsItsOffsetWithoutAnAnswer()
    {
        var answer = new TaskCompletionSource<(int, string)>();
        Server.Answer("/core/general/utc", () => answer.Task);
        // The scripted server is 10 seconds ahead, and the extra second is half of the 2-second
        // round trip. When the reply arrives the stamp is one second old, so the client must add
        // that second to end up 10 ahead.
        var stampedHalfway = Clock.UtcNow.AddSeconds(10 + 1);
        var sync = Client.SyncTime();
        Time.Advance(TimeSpan.FromSeconds(2));
        answer.SetResult((200, $"\"{stampedHalfway:O}\""));
        Await(sync);
        Assert.Equal(Clock.UtcNow.AddSeconds(10), VeskClient.Utc);

        // A failed sync must leave the offset of 10 seconds in place.
        Server.Answer("/core/general/utc", "", 500);
        Await(Client.SyncTime());
        Assert.Equal(Clock.UtcNow.AddSeconds(10), VeskClient.Utc);

        // This answer matches the local clock, so the offset falls to zero only if returning to
        // the foreground syncs the time again. The wait must still be open during the pause.
        Server.Answer("/core/general/utc", $"\"{Clock.UtcNow:O}\"");
        var returned = Client.WaitForComingToForground();
        Engine.Pause(true);
        Assert.False(returned.IsCompleted);
        Engine.Pause(false);
        Until(() => returned.IsCompleted && VeskClient.Utc == Clock.UtcNow);
    }

    [Fact]
    public void AnOutdatedAppLearnsItWhoeverBeganTheCheck()
    {
        Assert.False(Await(Client.IsOutdatedAsync()));
        // Disposing lets the next InitializeAsync start a new check; the base class has already
        // completed one with "OK".
        Client.Dispose();
        Server.Answer("/core/general/check-version", "\"OldVersion\"");

        var first = Client.InitializeAsync();

        // A second caller gets a completed task while the first check is still running, so it
        // learns the outcome from IsOutdatedAsync; the failure goes to the first caller only.
        Assert.True(Client.InitializeAsync().IsCompletedSuccessfully);
        Assert.True(Await(Client.IsOutdatedAsync()));
        Assert.Equal((-1, "old-client-version", "Please update your app to continue"), Failure(first));
    }

    [Theory]
    [InlineData(true, "Server update is in progress")]
    [InlineData(false, "Please check your internet connection")]
    public void AServerThatNeverAnswersIsExplainedAndCanBeTriedAgain(bool hasNetwork, string explanation)
    {
        Client.Dispose();
        Server.Answer("/core/general/check-version", "", 503);
        Failure(Client.InitializeAsync());
        // The delegate stands for the network check, and its result picks between the two
        // explanations.
        var waiting = Client.WaitForFirstReply(() => Task.FromResult(hasNetwork));
        Elapse(4000);
        Await(waiting);

        var dialog = Scenes.Find<Dialog>()!;
        Assert.Equal(explanation, dialog.dialogText.PlainText);
        dialog.elements.OfType<DialogButton>().First().action!();
        // Restarts is read before the new attempt starts. Failing with 503 again shows that the
        // server was really asked, not that an old result was returned.
        Assert.Equal((1, 503), (Restarts, Failure(Client.InitializeAsync()).Item1));
    }

    [Fact]
    public void LeaderboardAnswersAreCachedAndCountsOutlastARestart()
    {
        Server.Answer("/core/leaderboard/b/range", """{"items":[{"userId":"u7","score":9}]}""");
        Server.Answer("/core/leaderboard/b/count", "12");
        // 100 is the largest count accepted, as the loop below shows; 101 is refused before any
        // request goes out, since the recorded calls start with the valid range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Await(Client.Leaderboard.GetRangeAsync("b", 0, 101, Minute)));

        // The first two rounds use the client's own board and the third a new one. The new board
        // has to fetch the range again but not the count, so three rounds cause only three
        // requests.
        foreach (var board in new Func<Leaderboard>[] { () => Client.Leaderboard, () => Client.Leaderboard, () => new(Client) })
        {
            Assert.Equal(9, Await(board().GetRangeAsync("b", 0, 100, Minute))!.items![0].score);
            Assert.Equal(12, Await(board().GetCountAsync("b", Minute)));
        }

        const string range = "/core/leaderboard/b/range?offset=0&count=100&ascending=False";
        Assert.Equal(
            [range, "/core/leaderboard/b/count?minScore=&maxScore=", range],
            Server.CallsTo("/core/lead").Select(call => call.Target));
    }

    [Fact]
    public void OnlyTheLatestFetchOfRemoteSettingsIsKept()
    {
        var late = new TaskCompletionSource<(int, string)>();
        Server.Answer("/core/general/remote-settings/old", () => late.Task);
        Server.Answer("/core/general/remote-settings/new", """{"n":2}""");
        // The older request is still open when the newer one finishes; its late reply must then
        // change neither the id nor the values.
        var older = Client.RemoteSettings.SyncAsync("old");
        Await(Client.RemoteSettings.SyncAsync("new"));
        late.SetResult((200, """{"n":1}"""));
        Await(older);

        // Loading the data again makes the assertions cover what was stored, not just what was in
        // memory. "m" is missing from the reply, so its default of 7 is returned.
        VeskData.Load();
        Assert.Equal(
            ("new", 2, 7),
            (Client.RemoteSettings.CurrentId, Client.RemoteSettings.Get<int>("n"), Client.RemoteSettings.Get("m", 7)));
    }

    [Fact]
    public void NoticesFallBackOnOtherLanguagesAndDoWithoutAMissingPicture()
    {
        // The title has no Persian text and falls back on English; the message has neither, so its
        // only text is used. The picture's path has no scripted answer and gives 404, which must
        // yield null and not an exception.
        Server.Answer("/general/notices/popup", $$$"""
            [{"title":{"Arabic":"a","english":"e"},"message":{"Turkish":"t"},"imageUrl":"{{{Server.Url}}}/none.png",
              "buttons":[{"behaviour":2,"data":{"url":"u"}}]}]
            """);
        var notice = Await(Client.Notices.GetPopUpsAsync())!.Single();

        Assert.Equal(("a", "e", "t"), (notice.GetTitle("Arabic"), notice.GetTitle("persian"), notice.GetMessage("persian")));
        Assert.Equal("u", Assert.IsType<NoticeBehaviourData.OpenUrl>(notice.buttons![0].GetBehaviourData()).url);
        Assert.Null(Await(notice.LoadImageAsync()));
    }

    /// <summary>
    /// A pop-up's button gives the same parameter records as the server's other buttons, by the SDK's own codes, which do not
    /// know the restart.
    /// </summary>
    [Theory]
    [InlineData(NoticeButton.BehaviourType.OpenUrl, """{"url":"u"}""", typeof(NoticeBehaviourData.OpenUrl), """{"url":"u"}""")]
    [InlineData(NoticeButton.BehaviourType.CallApi, """{"method":"get","url":"/p","data":[1]}""",
        typeof(NoticeBehaviourData.CallApi), """{"method":"get","url":"/p","data":[1]}""")]
    [InlineData(NoticeButton.BehaviourType.GoToMenu, """{"path":"Shop","x":1}""", typeof(NoticeBehaviourData.GoToMenu),
        """{"path":"Shop"}""")]
    [InlineData((NoticeButton.BehaviourType)6, """{"url":"u"}""", typeof(NoticeBehaviourData.None), "{}")]
    public void NoticeButtonsGiveTheParametersOfTheirBehaviour(
        NoticeButton.BehaviourType behaviour, string data, Type type, string members)
    {
        var payload = new NoticeButton { behaviour = behaviour, data = JObject.Parse(data) }.GetBehaviourData();

        // Serializing the payload shows which members were kept: the extra "x" of the menu case is
        // dropped, and the unlisted code 6 gives the empty None record.
        Assert.Equal((type, members), (payload?.GetType(), JsonConvert.SerializeObject(payload)));
    }

    [Fact]
    public void OnlineReceiversAreAskedForAHundredAtATime()
    {
        const string path = "/core/general/events/check-online-receivers";
        // Answers with one boolean per id in the request body, in the same order, so a mix-up
        // between ids and replies would show in the result.
        JArray EvenIdsAreOnline() => new(JArray.Parse(Server.Calls.Last().Body).Select(id => (int)id % 2 == 0));
        Server.Answer(path, () => Task.FromResult((200, EvenIdsAreOnline().ToString())));

        var receivers = Await(Client.EventPush.CheckOnlineReceiversAsync(Enumerable.Range(0, 101).Select(i => $"{i}")));

        Assert.Equal(Enumerable.Range(0, 101).Select(i => ($"{i}", i % 2 == 0)), receivers);
        // 101 receivers need two requests, one of 100 and one of 1, whose answers are joined in
        // the original order.
        Assert.Equal(2, Server.CallsTo(path).Count);
    }
}
