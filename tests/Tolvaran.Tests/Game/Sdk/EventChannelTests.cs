/*
 * Checks the event channel over scripted sockets: its packet letters, queued requests, pings,
 * reconnect pauses and the ways a login can end. The constructor writes connects, disconnects and
 * delivered events into one list, so tests can compare their order. Connect starts the channel and
 * returns the server's side of the connection, through which a test speaks, listens or closes.
 * Pauses run on the test clock, so a reconnect comes only after time is advanced.
 */
using APIConnector;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Sdk;

public class EventChannelTests : ScriptedSdkTest
{
    private readonly List<string> happened = [];

    public EventChannelTests()
    {
        Channel.OnConnect += () => happened.Add("connect");
        Channel.OnDisconnect += () => happened.Add("disconnect");
        Channel.OnEventReceived += happened.Add;
    }

    private static EventPush Channel => Client.EventPush;

    [Fact]
    public void EachPacketIsDeliveredAndAnsweredByItsLetter()
    {
        Channel.StartSocket();
        var peer = Connect();
        // Malformed or unknown packets such as "A12" without a semicolon or an unreadable timeout
        // get no answer and do not end the connection. The final P must bring an O, which shows
        // that everything before it was read.
        peer.Say("A7;acked", "Eplain", "", "A12", "Stimeout=x", "x", "O", "Q3;query", "R4;reply", """{"bare":1}""", "P");

        Expect(peer, "K7", "R3;u7", "Q4;u7", "O");
        Until(() => happened.Count == 6);
        Assert.Equal(["connect", "acked", "plain", "query", "reply", """{"bare":1}"""], happened);
        Assert.Equal(("Bearer access-1", "english"), (peer.Headers["Authorization"], peer.Headers["X-Language"]));
        // A second StartSocket on a running channel, made inside Connect, must not have opened
        // another connection.
        Assert.Empty(Server.Peers);
    }

    [Fact]
    public void RequestsWaitInOrderForTwentySecondsAndNoLonger()
    {
        RestSocketModel[] requests = [.. Enumerable.Range(0, 4).Select(i => new RestSocketModel { data = i })];
        var dropped = Channel.Send(requests[0]);
        Elapse(20_000);
        Assert.Throws<TimeoutException>(() => Await(dropped));

        var waiting = Task.WhenAll(requests[1..].Select(Channel.Send).ToList());
        // Request 0 is missing here: once it has timed out it must not be sent late.
        Expect(Connect(), [.. requests[1..].Select(request => "Iu7;" + request.Serialize())]);
        Await(waiting);
    }

    /// <summary>
    /// The request did reach the server, so it is not sent again; its caller learns of the loss
    /// only through the time limit.
    /// </summary>
    [Fact]
    public void ARequestThatItsConnectionTookWithItFailsTwentySecondsLater()
    {
        string? failure = null;
        var peer = Connect();
        new ServerServices().GetFriends(_ => Assert.Fail(), text => failure = text);
        Until(() => !peer.Heard.IsEmpty);
        peer.Close("");
        Elapse(20_000);

        Until(() => failure is not null);
        Assert.Equal("Request timed out", failure);
    }

    [Fact]
    public void ThePauseGrowsWithEachFailureAndASuccessResetsIt()
    {
        Server.RefusesSockets = true;
        Channel.StartSocket();
        // The pause grows by 500 ms up to a ceiling of 5000. The first attempt plus one after each
        // of the 11 pauses makes 12 calls.
        foreach (var pause in new[] { 500, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000, 5000 })
            Elapse(pause);

        Until(() => Server.CallsTo("/core/ws/event").Count == 12);
        Server.RefusesSockets = false;
        Elapse(5000);
        Connect().Close("");
        // After a successful connection the pause is back to 500 ms.
        Elapse(500);
        Connect();
    }

    /// <summary>
    /// None of these reasons ends the login. MOVE alone waits an extra 7000 ms before the usual
    /// pause.
    /// </summary>
    [Theory]
    [InlineData("FORCE-CLOSE", 500)]
    [InlineData("TIME-OUT", 500)]
    [InlineData("MOVE", 7000, 500)]
    public void ACloseIsReportedAtOnceAndFollowedByANewConnection(string reason, params int[] pauses)
    {
        Connect().Close(reason);
        Until(() => happened is ["connect", "disconnect"]);
        Array.ForEach(pauses, Elapse);
        Connect();
        Assert.Equal((true, 0), (Auth.IsLoggedIn, Restarts));
    }

    /// <summary>
    /// After UNAUTHORIZED a new device login works. DUPLICATE also blocks later logins, so the
    /// token stays null.
    /// </summary>
    [Theory]
    [InlineData("UNAUTHORIZED", "access-2")]
    [InlineData("DUPLICATE", null)]
    public void AnEndedLoginStopsTheChannelAndRestartsTheApp(string reason, string? tokenAfterNextLogin)
    {
        Connect().Close(reason);
        Until(() => happened is ["connect", "disconnect"]);
        Assert.Equal((false, 1), (Auth.IsLoggedIn, Restarts));

        Time.Advance(TimeSpan.FromMinutes(1));
        Await(Auth.Login_DUV());
        Assert.Equal(tokenAfterNextLogin, Await(Auth.GetTokenAsync()));
        // A minute has passed, enough for several retries, yet only the first connection attempt
        // is in the log.
        Assert.Single(Logged, entry => entry.Message.Contains("EventPush: Connecting"));
    }

    [Fact]
    public void ItPingsAsTheServerAsksAndGivesUpASilentConnection()
    {
        var peer = Connect();
        peer.Say("Stimeout=20000", "P");
        // The answer to P proves that the timeout sent before it has been read, so the clock may
        // now move.
        Expect(peer, "O");
        Time.Advance(TimeSpan.FromSeconds(11));
        Expect(peer, "P", "P");
        peer.Say("P");
        Expect(peer, "O");

        // 19 seconds of silence are within the 20 allowed, and the event starts the count again.
        // The next 20 seconds use it up, and a new connection follows after the usual pause.
        Time.Advance(TimeSpan.FromSeconds(19));
        peer.Say("Estill here");
        Until(() => happened.Contains("still here"));
        Time.Advance(TimeSpan.FromSeconds(20));
        Elapse(500);
        Connect();
    }

    [Fact]
    public void AStoppedRunSaysGoodbyeAndLeavesTheNextAlone()
    {
        var first = Connect();
        Channel.StopSocket();
        var second = Connect();
        second.Say("Enews");

        Until(() => first.Farewell is not null && happened.Contains("news"));
        Assert.Equal("normal", first.Farewell);
        // There is only one disconnect: the first connection, which may finish closing after the
        // second has opened, must not report its end again.
        Assert.Equal(["connect", "disconnect", "connect", "news"], happened);
    }

    private ScriptedServer.Peer Connect()
    {
        Channel.StartSocket();
        var peer = NextPeer();
        Until(Channel.IsConnect);
        return peer;
    }
}
