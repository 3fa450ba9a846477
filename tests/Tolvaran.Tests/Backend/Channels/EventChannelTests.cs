using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using APIConnector;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Hosting;

namespace Tolvaran.Tests.Backend.Channels;

public sealed class EventChannelTests : BackendTest
{
    private static readonly byte[] Ping = [0x81, 0x81, 0x12, 0x34, 0x56, 0x78, (byte)'P' ^ 0x12];
    private static readonly byte[] Pong = [0x81, 0x01, (byte)'O'];
    private static readonly byte[] Unmasked = [0x81, 0x01, (byte)'P'];
    private static readonly byte[] ProtocolError = [0x88, 0x02, 0x03, 0xEA];

    private string Url => $"{Backend.Endpoint.ApiUrl}/core/ws/event";

    [Fact]
    public async Task Every_request_is_answered_once_in_order_in_the_form_the_game_reads()
    {
        using var player = await Backend.ConnectAsync();
        (string Request, string Reply)[] exchanges =
        [
            ("""{"type":0,"data":""}""", """{"type":"UTC","header":[],"data":"2030-01-02T12:00:00Z","errorMessage":""}"""),
            ("""{"type":"PURCHASE_DICE_ITEMS","data":{"DiceId":3}}""",
                """{"type":"PURCHASE_DICE_ITEMS","header":[],"data":"true","errorMessage":""}"""),
            ("""{"type":"USE_GIFT_CODE","header":[{"Key":"Language","Value":"Turkish"}],"data":"x"}""",
                """{"type":"USE_GIFT_CODE","header":[],"data":"","errorMessage":"Bu hediye kodu geçerli değil"}"""),
            ("""{"type":"BUY_ITEM","header":7,"data":[]}""",
                """{"type":"BUY_ITEM","header":[],"data":"","errorMessage":"The request could not be understood"}"""),
            ("""{"type":43}""", """{"type":43,"header":[],"data":"","errorMessage":"This is not available"}"""),
            ("""{"type":"0"}""", """{"type":"0","header":[],"data":"","errorMessage":"The request could not be understood"}"""),
            ("""{"type":"GET_FRIENDS"}""", """{"type":"GET_FRIENDS","header":[],"data":[],"errorMessage":""}"""),
        ];

        foreach (var (request, _) in exchanges)
        {
            await player.Socket.SendAsync($"Isomebody-else;{request}");
        }

        foreach (var (_, reply) in exchanges)
        {
            Assert.Equal($"I{player.UserId};{reply}", await player.Socket.ReceiveAsync());
        }
    }

    [Fact]
    public async Task No_operation_is_made_to_fail_by_a_payload_of_the_wrong_shape()
    {
        using var player = await Backend.ConnectAsync();
        string[] payloads =
            ["null", "\"\"", "-1", "1e99", "[]", "{}", """{"type":99,"id":-1,"add":true,"page":-9,"participants":[null]}"""];

        foreach (var operation in Enum.GetValues<MethodType>())
        {
            foreach (var data in payloads)
            {
                await player.Socket.SendAsync($$"""Ime;{"type":"{{operation}}","data":{{data}}}""");
                string reply;
                while ((reply = await player.Socket.ReceiveAsync())[0] != 'I')
                {
                }

                Assert.False(reply.Contains("Something went wrong"), $"{operation} failed on {data}");
            }
        }
    }

    [Fact]
    public async Task A_value_of_another_JSON_kind_is_refused_and_never_converted()
    {
        using var player = await Backend.ConnectAsync();
        var before = (await player.ProfileAsync()).ToString();
        (MethodType, object)[] requests =
        [
            (MethodType.EDIT_NAME, true),
            (MethodType.EDIT_NAME, 12345),
            (MethodType.USE_GIFT_CODE, new[] { "WELCOME" }),
            (MethodType.UPDATE_TUTORIAL_STEP, new { step = "3" }),
            (MethodType.UPDATE_TUTORIAL_STEP, new { step = 3.0 }),
            (MethodType.UPDATE_TUTORIAL_STEP, new { step = true }),
            (MethodType.PURCHASE_DICE_ITEMS, new { DiceId = "3" }),
            (MethodType.REQUEST_MATCH, new { matchId = "0" }),
            (MethodType.CLANV2_GET_CLAN_INFO, "1"),
            (MethodType.CLAIM_FREE_PACKAGE, 2),
            (MethodType.CLAIM_FREE_PACKAGE, "2"),
            (MethodType.BUY_ITEM, new { type = 4, id = 1 }),
            (MethodType.BUY_ITEM, new { type = "4", id = 1 }),
            (MethodType.CLAIM_VIDEO_AD_PRIZE, new { provider = "1" }),
        ];

        foreach (var (operation, data) in requests)
        {
            Assert.Equal("The request could not be understood", await player.RefusalAsync(operation, data));
        }

        Assert.Equal(before, (await player.ProfileAsync()).ToString());
        Assert.Equal(400, (await Backend.CallAsync("/v2/auth/login", new { uuid = 5 })).Status);
        foreach (var method in new object[] { 1, "1", "Telegram" })
        {
            var recovery = await Backend.CallAsync("/v2/auth/recovery", new { method, address = "pro@example.invalid" });
            Assert.Equal("The request could not be understood", recovery.Refusal);
        }

        // The fields of a form or a query are texts, which name an enumeration as JSON does and never number it.
        foreach (var (method, understood) in new[] { ("0", false), ("1", false), ("email", true) })
        {
            Dictionary<string, string> fields = new() { ["method"] = method, ["address"] = "pro@example.invalid" };
            var query = string.Join('&', fields.Select(field => $"{field.Key}={field.Value}"));
            WebAnswer[] answers =
            [
                await Backend.CallAsync("/v2/auth/recovery", new FormUrlEncodedContent(fields)),
                await Backend.CallAsync($"/v2/auth/recovery?{query}", ""),
            ];
            Assert.All(answers, answer => Assert.Equal(understood ? 200 : 400, answer.Status));
        }
    }

    [Fact]
    public async Task No_token_fails_the_handshake_and_a_bad_one_is_closed_as_unauthorized()
    {
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => WireSocket.OpenAsync(Url, ""));
        Assert.Contains("401", refused.Message);

        using var socket = await WireSocket.OpenAsync(Url, "forged");
        Assert.Equal("UNAUTHORIZED", await socket.CloseReasonAsync());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_frame_that_is_not_masked_closes_the_connection_as_a_breach_of_the_protocol(bool bytewise)
    {
        using var player = await Backend.ConnectAsync();
        foreach (var pings in new[] { 0, 2 })
        {
            using var tcp = await OpenBareAsync(player);
            var stream = tcp.GetStream();
            for (var sent = 0; sent < pings; sent++)
            {
                foreach (var chunk in bytewise ? Ping.Chunk(1) : [Ping])
                {
                    await stream.WriteAsync(chunk);
                }

                Assert.Equal(Pong, await ReadAsync(stream, Pong.Length));
            }

            await stream.WriteAsync(Unmasked);
            await AssertClosedOnceAsync(stream, ProtocolError);
        }
    }

    [Fact]
    public async Task A_header_that_comes_in_two_reads_is_held_back_until_it_shows_the_frame_unmasked()
    {
        using var player = await Backend.ConnectAsync();
        using var tcp = await OpenBareAsync(player);
        var stream = tcp.GetStream();

        // The pong shows that the first byte has been read, before the rest is even sent.
        await stream.WriteAsync((byte[])[.. Ping, Unmasked[0]]);
        Assert.Equal(Pong, await ReadAsync(stream, Pong.Length));
        await stream.WriteAsync(Unmasked.AsMemory(1));
        await AssertClosedOnceAsync(stream, ProtocolError);
    }

    /// <summary>
    /// The guard in front of the socket meets each header in as many reads as it is cut into, at each of its bytes, alone or
    /// behind the frame before it; the unmasked frame that follows comes in two reads as well.
    /// </summary>
    [Fact]
    public async Task A_header_cut_anywhere_is_followed_and_held_back_until_it_shows_whether_its_frame_is_masked()
    {
        foreach (var (length, lengthBytes) in new[] { (1, 0), (60_000, 2), (70_000, 8) })
        {
            var frame = MaskedText(length, lengthBytes);
            for (var cut = 1; cut < 6 + lengthBytes; cut++)
            {
                foreach (var behind in (byte[][])[[], Ping])
                {
                    byte[][] pieces = [[.. behind, .. frame[..cut]], [.. frame[cut..], Unmasked[0]], Unmasked[1..]];
                    var (messages, written) = await GuardAsync(pieces);

                    string[] sent = [.. behind.Length > 0 ? ["P"] : Array.Empty<string>(), new string('x', length)];
                    Assert.Equal(sent, messages);
                    Assert.Equal(ProtocolError, written);
                }
            }
        }
    }

    [Theory]
    [InlineData(60_000, 2)]
    [InlineData(70_000, 8)]
    public async Task A_large_frame_in_small_pieces_is_followed_to_its_end(int length, int lengthBytes)
    {
        using var player = await Backend.ConnectAsync();
        using var tcp = await OpenBareAsync(player);
        var stream = tcp.GetStream();

        var frame = MaskedText(length, lengthBytes);
        foreach (var piece in frame[..(6 + lengthBytes)].Chunk(1))
        {
            await stream.WriteAsync(piece);
        }

        var payload = frame[(6 + lengthBytes)..];
        for (var (at, piece) = (0, 1); at < length; at += piece, piece = piece % 997 + 1)
        {
            await stream.WriteAsync(payload.AsMemory(at, Math.Min(piece, length - at)));
        }

        if (length <= 64 * 1024)
        {
            await stream.WriteAsync(Ping);
            Assert.Equal(Pong, await ReadAsync(stream, Pong.Length));
            await stream.WriteAsync(Unmasked);
            await AssertClosedOnceAsync(stream, ProtocolError);
        }
        else
        {
            // Too large a message: the backend closes first, and an unmasked frame after that adds no second close.
            byte[] tooLarge = [0x88, 13, 0x03, 0xE8, .. Encoding.ASCII.GetBytes("BAD-MESSAGE")];
            Assert.Equal(tooLarge, await ReadAsync(stream, tooLarge.Length));
            await stream.WriteAsync(Unmasked);
            await AssertClosedOnceAsync(stream, []);
        }
    }

    [Fact]
    public async Task A_second_login_closes_the_first_and_stays_online()
    {
        using var first = await Backend.ConnectAsync("device");
        using var second = await Backend.ConnectAsync("device");

        Assert.Equal("DUPLICATE", await first.Socket.CloseReasonAsync());
        await second.CallAsync(MethodType.UTC);
        var online = await Backend.CallAsync(
            "/core/general/events/check-online-receivers", new[] { "nobody", first.UserId }, second.Token);
        Assert.Equal([false, true], online.Ok.Values<bool>());
    }

    [Fact]
    public async Task A_request_whose_connection_was_closed_by_a_second_login_before_its_turn_is_not_run()
    {
        using var first = await Backend.ConnectAsync("device");
        var reader = new Link(WebSocket.CreateFromStream(Stream.Null, new WebSocketCreationOptions { IsServer = true }), false);
        var conversation = Backend.World.Run(() => new EventConversation(Backend.World, first.UserId, reader));
        using var second = await Backend.ConnectAsync("device");
        var coins = await second.CoinsAsync();

        // The request was read from the first connection just before the second one came, and waited for its turn.
        conversation.Receive($$$"""I{{{first.UserId}}};{"type":"PURCHASE_DICE_ITEMS","data":{"DiceId":3}}""");

        Assert.Equal(coins, await second.CoinsAsync());
        Assert.Equal("true", (string?)await second.CallAsync(MethodType.PURCHASE_DICE_ITEMS, new { DiceId = 3 }));
    }

    [Fact]
    public async Task A_bad_message_costs_its_sender_the_connection_and_nobody_else_anything()
    {
        using var bystander = await Backend.ConnectAsync();
        Func<WireSocket, Task>[] offences =
        [
            socket => socket.SendAsync([0xFF, 0xFF, 0xFF]),
            socket => socket.SendAsync(new byte[300_000]),
            socket => socket.SendAsync("P" + new string(' ', 5_000_000)),
            socket => socket.SendAsync("Ime;not json"),
            socket => socket.SendAsync("Ime;{\"type\":0,\"data\":" + new string('[', 5000)),
        ];

        foreach (var offend in offences)
        {
            using var offender = await Backend.ConnectAsync();
            await offend(offender.Socket);
            Assert.Equal("BAD-MESSAGE", await offender.Socket.CloseReasonAsync());
            await bystander.CallAsync(MethodType.UTC);
        }
    }

    /// <summary>A text frame of letters x, as a client sends it.</summary>
    /// <remarks>Masked, the letters are all 1: a guard that lost the length would take them for a header without a mask.</remarks>
    private static byte[] MaskedText(int length, int lengthBytes)
    {
        var size = new byte[lengthBytes];
        for (var at = 0; at < lengthBytes; at++)
        {
            size[^(at + 1)] = (byte)((long)length >> (8 * at));
        }

        var marker = lengthBytes switch { 0 => length, 2 => 126, _ => 127 };
        byte[] mask = [0x79, 0x79, 0x79, 0x79];
        return [0x81, (byte)(0x80 | marker), .. size, .. mask, .. Enumerable.Repeat((byte)('x' ^ 0x79), length)];
    }

    /// <summary>
    /// What the server's socket takes from the client's bytes, through the guard, until a close; and what went back to the
    /// client on the wire.
    /// </summary>
    private static async Task<(List<string> Messages, byte[] Written)> GuardAsync(byte[][] pieces)
    {
        var wire = new Pieces(pieces);
        using var socket = WebSocket.CreateFromStream(
            await new MaskedFramesOnly(wire).UpgradeAsync(), new WebSocketCreationOptions { IsServer = true });
        var (messages, buffer) = (new List<string>(), new byte[4096]);
        while (true)
        {
            using var message = new MemoryStream();
            WebSocketReceiveResult part;
            do
            {
                part = await socket.ReceiveAsync(buffer, default);
                message.Write(buffer, 0, part.Count);
            }
            while (!part.EndOfMessage);

            if (part.MessageType == WebSocketMessageType.Close)
            {
                return (messages, wire.Written);
            }

            messages.Add(Encoding.UTF8.GetString(message.ToArray()));
        }
    }

    private static async Task<byte[]> ReadAsync(Stream stream, int most)
    {
        var (read, one) = (new List<byte>(), new byte[1]);
        while (read.Count < most && await stream.ReadAsync(one).AsTask().WaitAsync(TestBackend.Patience) == 1)
        {
            read.Add(one[0]);
        }

        return [.. read];
    }

    /// <summary>The close, if one is still to come, and then a clean hang-up with nothing more.</summary>
    /// <remarks>A reset may throw the close away before it is sent, so it fails here too.</remarks>
    private static async Task AssertClosedOnceAsync(Stream stream, byte[] close)
    {
        Assert.Equal(close, await ReadAsync(stream, close.Length));
        Assert.Empty(await ReadAsync(stream, int.MaxValue));
    }

    /// <summary>An uncompressed event channel over a socket that sends each write at once.</summary>
    private async Task<TcpClient> OpenBareAsync(WireClient player)
    {
        var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(IPAddress.Loopback, new Uri(Backend.Endpoint.ApiUrl).Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"GET {EventConversation.Path} HTTP/1.1\r\nHost: localhost\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n"
            + $"Authorization: Bearer {player.Token}\r\n\r\n"));
        var handshake = "";
        while (!handshake.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            handshake += (char)(await ReadAsync(stream, 1))[0];
        }

        Assert.StartsWith("HTTP/1.1 101", handshake);
        return tcp;
    }
}
