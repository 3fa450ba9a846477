/*
 * Runs a WebSocketAdapter against the scripted server, over a real exchange of frames.
 * ConnectAsync has to finish before Process is started; the task of Process then ends with the
 * reason that the server gave for closing, or with null when nothing was read in time.
 */
using System.Net.WebSockets;
using VeskKit.Utils;

namespace Tolvaran.Tests.Game.Sdk;

public class WebSocketAdapterTests : ScriptedSdkTest
{
    private readonly WebSocketAdapter adapter = new();

    private string Address => Server.Url.Replace("http", "ws");

    /// <summary>
    /// Only the lower-case value switches to binary frames of 2048 bytes; True is treated as a
    /// plain connection.
    /// </summary>
    [Theory]
    [InlineData("true", WebSocketMessageType.Binary, 2048)]
    [InlineData("True", WebSocketMessageType.Text, 409_600)]
    public void LongMessagesTravelInFramesBothWays(string compressed, WebSocketMessageType type, int frameSize)
    {
        // Two of the four letters take two bytes in UTF-8, so a frame can end inside a character.
        // The text comes to about 450,000 bytes, too much for a single frame even at the larger
        // size.
        var text = new string(new Random(1).GetItems<char>("aşبz", 300_000));
        string? received = null;
        adapter.headers["Compressed"] = compressed;
        adapter.OnMessage = message => received = message;
        // Sent before there is a connection, so the adapter has to hold the text until it can go
        // out.
        adapter.Send(text);
        Await(adapter.ConnectAsync(Address));
        var processing = adapter.Process();

        var peer = NextPeer();
        Expect(peer, text);
        Assert.All(peer.Frames, frame => Assert.True(frame.Type == type && frame.Size <= frameSize));
        // Sending this much may block until the adapter reads it, so it runs on another thread
        // while this one goes on polling.
        var saying = Task.Run(() => peer.Say(text));
        Until(() => received == text && saying.IsCompleted);

        peer.Close("ROOM-NOT-FOUND");
        Assert.Equal("ROOM-NOT-FOUND", Await(processing));
        Until(() => peer.Farewell is not null);
        Assert.Equal("", peer.Farewell);
    }

    [Fact]
    public void APlainConnectionEndsAfterItsReadTimeOut()
    {
        Await(adapter.ConnectAsync(Address));
        var processing = adapter.Process();
        var peer = NextPeer();
        Elapse(60_000);

        Assert.Null(Await(processing));
        Assert.Equal("normal", peer.Farewell);
    }

    [Fact]
    public void ADisposedAdapterRefuses()
    {
        adapter.Dispose();
        adapter.Dispose();
        Assert.Throws<ObjectDisposedException>(() => Await(adapter.ConnectAsync(Address)));
        Assert.Throws<ObjectDisposedException>(() => Await(adapter.Process()));
    }
}
