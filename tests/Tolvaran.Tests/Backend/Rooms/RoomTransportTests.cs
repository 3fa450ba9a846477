/*
 * Drives the room's socket protocol from the client's side, against a backend whose clock moves
 * when a test moves it. Before each test InitializeAsync connects one player and opens an EchoRoom
 * with a single seat for that player. Tests that care about exact packets use a raw WireSocket and
 * send SessionId themselves, while the others join through the player and exchange game events.
 * EchoRoom sends each message back to its sender and counts new sessions, which is how a resumed
 * connection is told from a fresh one.
 */
using APIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Rooms;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Backend.Rooms;

public sealed class RoomTransportTests : BackendTest
{
    private const string SessionId = "0123456789abcdef0123456789abcdef";

    private WireClient player = null!;
    private EchoRoom room = null!;

    public override async Task InitializeAsync()
    {
        // The base sets up Backend, so it has to finish first; the room in turn needs the player's
        // id for its only seat.
        await base.InitializeAsync();
        player = await Backend.ConnectAsync();
        room = Backend.With((RoomHub hub) => hub.Open(new EchoRoom(Backend.World, player.UserId)));
    }

    [Fact]
    public async Task The_backend_speaks_first_on_a_first_connection_and_on_a_silent_reconnection()
    {
        const string accept = $"AsessionId={SessionId};pingTimeout=20000;sessionTimeout=300000";
        using var first = await WireSocket.OpenAsync(room.Address, player.Token);
        await first.SendAsync(SessionId);
        // The tuple is evaluated left to right, so the accept packet has to arrive before the
        // first ping. Both counters of the ping are still 0.
        Assert.Equal((accept, "P0;0;"), (await first.ReceiveAsync(), await first.ReceiveAsync()));
        await first.SendAsync("""R1;0;{"cmd":"Chat","meta":"a;b"}""");
        // The client's R1;0 carries its own number 1 and says that it has received nothing. The
        // echo is the room's first message and confirms one received, hence R1;1.
        Assert.Equal("""R1;1;{"cmd":"Chat","meta":"a;b"}""", await first.ReceiveAsync());

        // This socket sends no session id, yet it is answered with the same accept packet and with
        // P1;1;, the counts that the exchange on the first socket left behind.
        using var second = await WireSocket.OpenAsync(room.Address, player.Token);

        Assert.Equal((accept, "P1;1;"), (await second.ReceiveAsync(), await second.ReceiveAsync()));
        Assert.Equal("FORCE-CLOSE", await first.CloseReasonAsync());
        // Five seconds pass the four-second ping period, so another ping is due; its counts stay
        // at 1;1 because nothing was said in between.
        Backend.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal("P1;1;", await second.ReceiveAsync());
    }

    [Fact]
    public async Task Messages_arrive_once_and_in_order_however_often_the_connection_is_cut()
    {
        using var channel = await player.JoinAsync(room.Address);
        var sent = Enumerable.Range(0, 40).ToList();

        foreach (var number in sent)
        {
            await channel.SendAsync(GameEvent.Chat, number);
            // Cuts the connection after 3, 10, 17, 24, 31 and 38. No echo is read until the
            // sending is over, so the cuts fall while echoes are still unread.
            if (number % 7 == 3)
            {
                await channel.ReconnectAsync();
            }
        }

        foreach (var number in sent)
        {
            Assert.Equal(number, (int)(await channel.ReceiveAsync()).meta!);
        }

        // An echo delivered twice would be left over here, and a reconnection taken for a new
        // session would raise the count above 1.
        Assert.Empty(await channel.DrainAsync());
        Assert.Equal(1, room.NewSessions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_restarted_game_starts_a_new_session_and_hears_nothing_of_the_old_one(bool idComesLate)
    {
        using var killed = await player.JoinAsync(room.Address);
        await killed.SendAsync(GameEvent.Chat, "old");
        await killed.ReceiveAsync();
        // Cuts the connection as a killed game would. The using disposes the channel once more at
        // the end, so Dispose has to bear a second call.
        killed.Dispose();

        using var socket = await WireSocket.OpenAsync(room.Address, player.Token);
        // When the id comes late, the accept packet is read before any id is sent; otherwise the
        // id goes out at once. Both orders must lead to a new session.
        if (idComesLate)
        {
            Assert.StartsWith("A", await socket.ReceiveAsync());
        }

        await socket.SendAsync(SessionId);
        await socket.SendAsync("E0;0;");
        await socket.SendAsync("""R1;0;{"cmd":"Chat","meta":"new"}""");

        string packet;
        // Skips accept packets and pings, whose number depends on the order above. A replayed
        // "old" would also start with R, end the loop and fail the comparison below.
        while ((packet = await socket.ReceiveAsync())[0] != 'R')
        {
        }

        // The old session had already used number 1 in both directions, so R1;1 shows that
        // counting began again.
        Assert.Equal("""R1;1;{"cmd":"Chat","meta":"new"}""", packet);
        Assert.Equal(2, room.NewSessions);
    }

    [Fact]
    public async Task Strangers_forgers_and_babblers_are_closed_with_their_reasons()
    {
        using var stranger = await Backend.ConnectAsync();
        Assert.Equal("ROOM-NOT-FOUND", await ReasonAsync(room.Address + "0", player.Token));
        // The stranger's token is genuine but its user has no seat in the room, which is a
        // different reason from a token that cannot be verified.
        Assert.Equal("REJECT", await ReasonAsync(room.Address, stranger.Token));
        Assert.Equal("UNAUTHORIZED", await ReasonAsync(room.Address, "forged"));

        // The first packet breaks off after its number and the second has a body that is not JSON.
        // Each needs a channel of its own because the backend closes the one it came through.
        foreach (var babble in new[] { "R1;", "Mnot json" })
        {
            using var channel = await player.JoinAsync(room.Address);
            await channel.Socket.SendAsync(babble);
            Assert.Equal("BAD-MESSAGE", await channel.Socket.CloseReasonAsync());
        }
    }

    [Fact]
    public async Task A_finished_room_frees_its_players_but_still_hands_over_its_last_words()
    {
        using var friend = await Backend.ConnectAsync();
        await friend.CallAsync(MethodType.EDIT_FRIENDS, new { add = true, friendId = player.UserId });
        async Task<string?> Status() => (string?)(await friend.CallAsync(MethodType.CHECK_FRIEND_STATUS, 0))[player.UserId];
        using var channel = await player.JoinAsync(room.Address);
        Assert.Equal("InGame", await Status());

        // The player is away when the room ends, so the end of the game can only reach them if it
        // is kept for the reconnection.
        channel.Dispose();
        Backend.World.Run(room.End);

        Assert.Equal("Online", await Status());
        await channel.ReconnectAsync();
        Assert.Equal(GameEvent.EndOfGame, (await channel.ReceiveAsync()).cmd);
        // After an hour the room is gone: the message sent into it gets no echo, and its address
        // is no longer found.
        Backend.Time.Advance(TimeSpan.FromHours(1));
        await channel.SendAsync(GameEvent.Chat, "anyone?");
        Assert.Empty(await channel.DrainAsync());
        Assert.Equal("ROOM-NOT-FOUND", await ReasonAsync(room.Address, player.Token));
    }

    /// <summary>
    /// A finished room waits for its connected player with one timer at a time, even after a wait that a fault undid: that
    /// wait rings again, and nothing else brings it back.
    /// </summary>
    [Fact]
    public async Task A_finished_room_waits_for_its_player_with_one_timer_after_a_wait_that_a_fault_undid()
    {
        // Has to equal the room's own waiting time, because the clock is asked for standing timers
        // by their length.
        var linger = TimeSpan.FromMinutes(2);
        using var channel = await player.JoinAsync(room.Address);
        Backend.World.Run(room.End);
        Assert.Equal(1, Backend.Clock.Standing(linger));

        // Makes the backend fail when it asks for the next wait of this length, which happens as
        // the present one rings.
        Backend.Clock.Refuse(linger);
        Backend.Time.Advance(linger);
        Assert.IsType<InvalidOperationException>(Assert.Single(Backend.TakeFaults()));
        // Walks through 360 single seconds, three full waits, so that a second timer would be seen
        // whenever it appeared. None standing is allowed on the way, since a retry may still be
        // pending, but one must stand at the end.
        for (var second = 0; second < 3 * linger.TotalSeconds; second++)
        {
            Backend.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.True(Backend.Clock.Standing(linger) <= 1, $"{Backend.Clock.Standing(linger)} waits stand after {second} s");
        }

        Assert.Equal(1, Backend.Clock.Standing(linger));
    }

    /// <summary>
    /// The ping has gone out when a fault undoes its turn, and ringing again sends the next one, as the next period would:
    /// the seat goes on pinging.
    /// </summary>
    [Fact]
    public async Task A_seat_goes_on_pinging_after_a_ping_whose_turn_a_fault_undid()
    {
        var period = TimeSpan.FromSeconds(4);
        using var socket = await WireSocket.OpenAsync(room.Address, player.Token);
        await socket.SendAsync(SessionId);
        Assert.StartsWith("A", await socket.ReceiveAsync());
        Assert.StartsWith("P", await socket.ReceiveAsync());

        // The refused timer is the one for the following ping. The ping itself still goes out, so
        // the socket receives it although no timer of this length stands afterwards.
        Backend.Clock.Refuse(period);
        Backend.Time.Advance(period);
        Assert.Equal(0, Backend.Clock.Standing(period));
        Assert.IsType<InvalidOperationException>(Assert.Single(Backend.TakeFaults()));
        Assert.StartsWith("P", await socket.ReceiveAsync());
        // After the retry pause the turn runs again: it sends another ping and this time gets its
        // timer.
        Backend.Time.Advance(World.RetryPause);
        Assert.Equal(1, Backend.Clock.Standing(period));
        Assert.StartsWith("P", await socket.ReceiveAsync());
    }

    /// <summary>
    /// A refusal arrives as a close reason on a socket that did open, so OpenAsync is expected to
    /// succeed even for a bad address or token.
    /// </summary>
    private static async Task<string?> ReasonAsync(string address, string token)
    {
        using var socket = await WireSocket.OpenAsync(address, token);
        await socket.SendAsync(SessionId);
        return await socket.CloseReasonAsync();
    }

    private sealed class EchoRoom(World world, string userId) : Room(world, [userId])
    {
        public int NewSessions { get; private set; }

        /// <summary>
        /// Called through World.Run by the tests. The broadcast comes before Finish so that the
        /// last message goes out while the room is still running.
        /// </summary>
        public void End()
        {
            Broadcast(new { cmd = GameEvent.EndOfGame });
            Finish();
        }

        /// <summary>
        /// Also called for a resumed connection, with newSession false, which adds 0.
        /// </summary>
        protected internal override void OnConnected(string userId, bool newSession) => NewSessions += newSession ? 1 : 0;

        protected internal override void OnMessage(string userId, NetworkMessage message) =>
            Send(userId, new { message.cmd, message.meta });
    }
}
