/*
 * Plays the server side of a room's web socket and checks how RoomClient connects, reconnects,
 * ends and reports. The constructor brings a room to its first accepted connection, with one
 * reliable message still unacknowledged, and each test goes on from there by speaking or closing
 * as the peer. Callbacks write to one list of reports, which must be compared and cleared through
 * Expect before the next step.
 */
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Sdk;

public class RoomClientTests : ScriptedSdkTest
{
    private readonly List<string> happened = [];
    private readonly RoomClient room;
    private readonly ScriptedServer.Peer peer;
    /// <summary>
    /// Reused on later connections, so that the session id stays the same and the message numbering
    /// carries on.
    /// </summary>
    private readonly string accept;

    public RoomClientTests()
    {
        room = Client.CreateRoomClient(Server.Url + "/room");
        room.OnConnect += () => happened.Add("connect");
        room.OnDisconnect += () => happened.Add("disconnect");
        room.OnRoomNotFound += () => happened.Add("not found");
        room.OnRoomJoinReject += () => happened.Add("rejected");
        room.OnAuthorizationFailed += () => happened.Add("unauthorized");
        room.OnServerNotice += (text, seconds) => happened.Add($"{text} {seconds}");
        room.OnMessage += (text, _) => happened.Add(text);
        room.Init();
        // Both are sent before there is a connection. The reliable one becomes message 1 and is
        // kept until acknowledged; the other never reaches the peer.
        room.Send("early", reliable: true);
        room.Send("lost", reliable: false);

        peer = NextPeer();
        string? sessionId = null;
        Until(() => peer.Heard.TryDequeue(out sessionId));
        Assert.Matches("^[0-9a-f]{32}$", sessionId);
        accept = $"AsessionId={sessionId};pingTimeout=20000;sessionTimeout=60000";
        peer.Say(accept);
        Expect("connect");
    }

    [Fact]
    public void AMessageSentBeforeTheConnectionWaitsToBeAskedFor()
    {
        // The ping's answer names 1 as the last id sent, and "early" is written only once "E0;0;"
        // asks for what follows 0. The unreadable "Rbroken" must not break the connection or hold
        // back "hello".
        peer.Say("P0;0;", "Rbroken", "E0;0;", "R1;1;hello");
        Expect(peer, "O1;0;", "R1;0;early");
        Expect("hello");
    }

    [Theory]
    [InlineData("ROOM-NOT-FOUND", "not found")]
    [InlineData("UNAUTHORIZED", "unauthorized", "disconnect")]
    [InlineData("REJECT", "rejected", "disconnect")]
    [InlineData("FORCE-CLOSE", "not found")]
    public void SomeReasonsEndTheRoom(string reason, params string[] reports)
    {
        peer.Close(reason);
        Expect(reports);
        AssertEnded();
    }

    /// <summary>
    /// The pause is the wait in milliseconds before the client connects again; for "MOVE" the
    /// notice shows the same 7000 as 7 seconds.
    /// </summary>
    [Theory]
    [InlineData("TIME-OUT", 500, 0, "disconnect")]
    [InlineData("whatever", 500, 0, "disconnect")]
    [InlineData("DUPLICATE", 500, 1, "disconnect")]
    [InlineData("MOVE", 7000, 0, "Servers are Updating 7", "disconnect")]
    public void OtherReasonsLeadToAConnectionThatWaitsToBeSpokenTo(
        string reason, int pause, int restarts, params string[] reports)
    {
        peer.Close(reason);
        Expect(reports);
        Assert.Equal(restarts, Restarts);
        Elapse(pause);

        var next = NextPeer();
        next.Say(accept, "P0;0;");
        // The pong is the first text heard, so a reconnecting client doesn't send its session id
        // again as it did at first.
        Expect(next, "O1;0;");
        Expect("connect");
    }

    [Fact]
    public void SilenceEndsFirstTheConnectionAndThenTheSession()
    {
        // 21 seconds passes the ping timeout of 20. With the 500 ms pause and 40 more, the silence
        // exceeds the session timeout of 60, as the new peer never speaks.
        Time.Advance(TimeSpan.FromSeconds(21));
        Expect("disconnect");
        Elapse(500);
        NextPeer();
        Time.Advance(TimeSpan.FromSeconds(40));
        Expect("not found");
    }

    [Fact]
    public void ARoomThatIsLetGoWithMessagesOwedStaysSilentlyUntilTheyAreAcknowledged()
    {
        var parted = 0;
        peer.Close(CloseReason.TimeOut);
        Expect("disconnect");
        room.Send("leave", reliable: true);
        room.Part(() => parted++);
        Elapse(500);

        var next = NextPeer();
        next.Say(accept, "P0;0;");
        Expect(next, "O2;0;");
        next.Say("E0;0;", "R1;0;too late");
        Expect(next, "R1;0;early", "R2;0;leave");
        Frames(3);
        Assert.Equal((0, null), (parted, next.Farewell));

        // Acknowledging id 2 covers both "early" and "leave"; only then may the room close and run
        // the callback, once.
        next.Say("P1;2;");
        Until(() => next.Farewell is not null);
        Frames(3);
        Assert.Equal((1, "normal"), (parted, next.Farewell));
        Time.Advance(TimeSpan.FromMinutes(2));
        Frames(3);
        Assert.Empty(happened);
        Assert.Empty(Server.Peers);
    }

    [Fact]
    public void ARoomThatIsLetGoOwingNothingStopsAtOnce()
    {
        var parted = 0;
        peer.Say("P0;1;");
        // Parting before the acknowledgement has been handled would leave a message owed, so the
        // test waits for its log entry.
        Until(() => IsLogged("P0;1;"));
        room.Part(() => parted++);

        Until(() => peer.Farewell is not null);
        // With nothing owed the callback isn't run.
        Assert.Equal((0, "normal"), (parted, peer.Farewell));
        AssertEnded();
    }

    [Fact]
    public void TheClientsTeardownWritesWhatWasSentAndClosesTheRoom()
    {
        var client = Client;
        room.Send("bye", reliable: true);
        client.Dispose();

        Expect("disconnect");
        Until(() => peer.Farewell is not null);
        Assert.Equal(("R2;0;bye", "normal"), (peer.Heard.Single(), peer.Farewell));
        AssertEnded();
    }

    private void Expect(params string[] reports)
    {
        Until(() => happened.Count >= reports.Length);
        Assert.Equal(reports, happened);
        happened.Clear();
    }

    private void AssertEnded()
    {
        // Two minutes outlasts the session timeout and the reconnect pauses tested here, so
        // another attempt would show as a second log entry.
        Time.Advance(TimeSpan.FromMinutes(2));
        Frames(3);
        Assert.Empty(happened);
        Assert.Single(Logged, entry => entry.Message.Contains("RoomClient: Connecting"));
    }
}
