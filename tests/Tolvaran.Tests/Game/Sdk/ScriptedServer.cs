/*
 * Runs a real web server inside the test process, for plain requests and web sockets. ServeAsync
 * receives each request: a socket becomes a Peer, queued for the test to speak through, and
 * anything else is recorded as a Call and answered from the table that Answer fills. Server
 * threads and the test share this state, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using VeskKit.Compression.Deflate;

namespace Tolvaran.Tests.Game.Sdk;

/// <summary>A loopback server that says what the test tells it to, including what the real backend never would.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, Func<Task<(int, string)>>> answers = new();

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free one, so servers can run side by side; Url has the
        // real port only after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.UseWebSockets();
        app.Run(ServeAsync);
        // Blocking here could deadlock if the start resumed on the caller's synchronization
        // context; Task.Run keeps it off that.
        Task.Run(() => app.StartAsync()).Wait();
    }

    public string Url => app.Urls.Single();

    public ConcurrentQueue<Call> Calls { get; } = new();

    public ConcurrentQueue<Peer> Peers { get; } = new();

    /// <summary>
    /// When true, a socket request is treated as a plain one: it is recorded and gets 404 unless
    /// its path has an answer.
    /// </summary>
    public bool RefusesSockets { get; set; }

    public void Answer(string path, string text, int status = 200) => Answer(path, () => Task.FromResult((status, text)));

    /// <summary>
    /// A second answer for a path replaces the first. The delegate runs for each request, so it can
    /// vary its reply or hold it back.
    /// </summary>
    public void Answer(string path, Func<Task<(int Status, string Text)>> answer) => answers[path] = answer;

    /// <summary>
    /// Matches by prefix on the target with its query, so "/x" would also find "/xy".
    /// </summary>
    public List<Call> CallsTo(string path) => [.. Calls.Where(call => call.Target.StartsWith(path))];

    public void Dispose() => Task.Run(async () =>
    {
        // A token that is already cancelled stops the server without waiting for open sockets or
        // answers that never complete.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }).Wait();

    private async Task ServeAsync(HttpContext http)
    {
        // Copied, as the request's own headers are not for use after it ends. Lookups in the copy
        // are case-sensitive.
        var headers = http.Request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        if (http.WebSockets.IsWebSocketRequest && !RefusesSockets)
        {
            var peer = new Peer(await http.WebSockets.AcceptWebSocketAsync(), headers);
            Peers.Enqueue(peer);
            // The socket lives only as long as this request, so the method must not return before
            // listening ends.
            await peer.ListenAsync();
            return;
        }
        // Recorded before the answer runs, so an answer can find its own request among the calls.
        Calls.Enqueue(
            new Call(http.Request.GetEncodedPathAndQuery(), headers, await new StreamReader(http.Request.Body).ReadToEndAsync()));
        var (status, text) = answers.TryGetValue(http.Request.Path.Value!, out var answer)
            ? await answer().WaitAsync(http.RequestAborted)
            : (404, "");
        http.Response.StatusCode = status;
        await http.Response.WriteAsync(text);
    }

    public sealed record Call(string Target, Dictionary<string, string> Headers, string Body);

    public sealed class Peer(WebSocket socket, Dictionary<string, string> headers)
    {
        private static readonly DeflateCompression Deflate = new();

        private readonly bool compressed = headers.GetValueOrDefault("Compressed") == "true";

        public Dictionary<string, string> Headers => headers;

        public ConcurrentQueue<string> Heard { get; } = new();

        /// <summary>
        /// Holds each received piece as it came, with its size before decompression, whereas Heard
        /// holds whole decoded messages.
        /// </summary>
        public ConcurrentQueue<(WebSocketMessageType Type, int Size)> Frames { get; } = new();

        /// <summary>Null while connected; then the client's close description, or "" when it gave none.</summary>
        public string? Farewell { get; private set; }

        public void Say(params string[] texts)
        {
            foreach (var bytes in texts.Select(Encoding.UTF8.GetBytes))
                socket.SendAsync(compressed ? Deflate.Compress(bytes) : bytes, WebSocketMessageType.Binary, true, default).Wait();
        }

        /// <summary>
        /// Sends the close without waiting for the client's reply; ListenAsync goes on reading and
        /// picks that up.
        /// </summary>
        public void Close(string reason) => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, default).Wait();

        internal async Task ListenAsync()
        {
            var (buffer, message) = (new byte[1 << 20], new List<byte>());
            try
            {
                while (await socket.ReceiveAsync(buffer, default) is { MessageType: not WebSocketMessageType.Close } frame)
                {
                    Frames.Enqueue((frame.MessageType, frame.Count));
                    message.AddRange(buffer.AsSpan(0, frame.Count));
                    // A message may arrive in several pieces, and compressed data can be unpacked
                    // only as a whole.
                    if (!frame.EndOfMessage)
                        continue;
                    Heard.Enqueue(Encoding.UTF8.GetString(compressed ? Deflate.Decompress([.. message]) : [.. message]));
                    message.Clear();
                }
            }
            finally
            {
                // Runs as well when the connection breaks without a close, so a test waiting for
                // the farewell doesn't hang.
                Farewell = socket.CloseStatusDescription ?? "";
            }
        }
    }
}
