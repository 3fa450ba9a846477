/*
 * Plays a server that accepts a room's connections but says nothing, and checks when the room
 * client replaces a connection, gives the room up or keeps it. The constructor starts the client
 * and gathers its events in one list, in the order in which they come. The tests then move the
 * clock by hand through each silence.
 */
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Sdk;

/// <summary>Rooms that take the socket and then say nothing.</summary>
public class SilentRoomTests : ScriptedSdkTest
{
    private readonly List<string> happened = [];
    private readonly RoomClient room;

    public SilentRoomTests()
    {
        room = Client.CreateRoomClient(Server.Url + "/room");
        room.OnConnect += () => happened.Add("connect");
        room.OnDisconnect += () => happened.Add("disconnect");
        room.OnRoomNotFound += () => happened.Add("not found");
        room.Init();
    }

    [Fact]
    public void EachSilentConnectionIsReplacedAndARoomThatNeverSpeaksIsGivenUpOnce()
    {
        var first = Opened();
        Time.Advance(TimeSpan.FromSeconds(10));
        Until(() => first.Farewell is not null);
        // Ten seconds of silence have ended the first connection; the next one comes only after
        // this further wait.
        Elapse(500);
        NextPeer();
        Assert.Empty(happened);

        Time.Advance(TimeSpan.FromSeconds(20));
        Until(() => happened.Count > 0);
        // Six more minutes show that giving up is final: a second event would lengthen the list.
        Time.Advance(TimeSpan.FromMinutes(6));
        Frames(3);
        Assert.Equal(["not found"], happened);
    }

    [Fact]
    public void ARoomThatSpeaksOnALaterConnectionIsKept()
    {
        var first = Opened();
        Time.Advance(TimeSpan.FromSeconds(10));
        Until(() => first.Farewell is not null);
        Elapse(500);

        var second = NextPeer();
        second.Say("AsessionId=s1;pingTimeout=20000;sessionTimeout=60000", "P0;0;");
        Expect(second, "O0;0;");
        // The two advances add up to 25 seconds, more than the stated 20000 ms, so the connection
        // lasts only if the P frame between them counts as a sign of life.
        Time.Advance(TimeSpan.FromSeconds(15));
        second.Say("P0;0;");
        Expect(second, "O0;0;");
        Time.Advance(TimeSpan.FromSeconds(10));
        Frames(3);

        Assert.Equal(["connect"], happened);
        Assert.True(room.IsConnected);
    }

    /// <summary>The first connection, once the room client has it open: its first frame is the session's id.</summary>
    private ScriptedServer.Peer Opened()
    {
        var peer = NextPeer();
        Until(() => peer.Heard.TryDequeue(out _));
        return peer;
    }
}
