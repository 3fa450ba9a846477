/*
 * Runs a local web server that forwards the game's HTTP requests and WebSockets to the backend.
 * The constructor starts it and wraps the backend locator, so that the game is given the relay's
 * address while the relay remembers the real one. HTTP answers can be altered on the way back, and
 * each WebSocket is handed to a Bridge together with the Line whose troubles apply to it.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Tolvaran.Backend.Rooms;
using VeskKit.Internal;

namespace Tolvaran.Driver;

/// <summary>
/// A loopback server that stands between the game and its backend, so that the lines between them can be made to fail.
/// The account service is not relayed: the game accepts no certificate but the backend's.
/// </summary>
internal sealed class Relay : IDisposable
{
    private static readonly string[] PassedHeaders = ["Authorization", "X-Language", "Compressed"];

    private readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });
    private readonly WebApplication server;
    /// <summary>
    /// Empty until the game has asked for the backend's address. Request paths begin with a slash
    /// and are appended directly, so this must not end with one.
    /// </summary>
    private string backendUrl = "";

    public Relay(TimeProvider time)
    {
        (Room, Events) = (new Line(time), new Line(time));
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free port, so the address is known only once the server
        // has started.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server = builder.Build();
        server.UseWebSockets();
        server.Run(context => context.WebSockets.IsWebSocketRequest ? BridgeAsync(context) : PassRequestAsync(context));
        // Starting on the pool keeps the continuations off the calling thread, which is blocked
        // here and could otherwise deadlock.
        Task.Run(() => server.StartAsync()).Wait();

        // The locator must already be set. It is captured before being replaced, since looking it
        // up inside the new one would call itself without end.
        var locate = Config.Instance.LocateLocalBackend!;
        Config.Instance.LocateLocalBackend = async () =>
        {
            var servers = await locate();
            backendUrl = servers.ApiUrl;
            return servers with { ApiUrl = Url };
        };
    }

    public Line Room { get; }

    public Line Events { get; }

    /// <summary>Changes the body of each HTTP answer.</summary>
    public Func<string, string>? Answers { get; set; }

    private string Url => server.Urls.Single();

    public void Dispose()
    {
        ((IDisposable)server).Dispose();
        http.Dispose();
    }

    private static IEnumerable<(string Name, string Value)> HeadersOf(HttpRequest request) =>
        PassedHeaders.Where(request.Headers.ContainsKey).Select(name => (name, request.Headers[name].ToString()));

    private async Task PassRequestAsync(HttpContext context)
    {
        var asked = context.Request;
        using var request = new HttpRequestMessage(HttpMethod.Parse(asked.Method), backendUrl + asked.Path + asked.QueryString);
        request.Content = new StreamContent(asked.Body);
        foreach (var (name, value) in HeadersOf(asked))
            request.Headers.TryAddWithoutValidation(name, value);

        using var response = await http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        // The status must be set before the first write to the body, which sends the headers.
        context.Response.StatusCode = (int)response.StatusCode;
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(Answers?.Invoke(body) ?? body));
    }

    private async Task BridgeAsync(HttpContext context)
    {
        var line = context.Request.Path.StartsWithSegments(RoomHub.Path) ? Room : Events;
        if (line.Trouble == Trouble.Down)
        {
            context.Abort();
            return;
        }

        using var backend = new ClientWebSocket { Options = { Proxy = null } };
        foreach (var (name, value) in HeadersOf(context.Request))
            backend.Options.SetRequestHeader(name, value);
        // Dropping "http" and prefixing "ws" keeps the security of the scheme: http becomes ws,
        // https becomes wss. The backend is connected before the game is accepted, so if it
        // refuses, the game's handshake fails too.
        await backend.ConnectAsync(new Uri($"ws{backendUrl["http".Length..]}{context.Request.Path}"), default);
        using var game = await context.WebSockets.AcceptWebSocketAsync();

        // The address of a room comes in a message, and must lead through here as well.
        await new Bridge(line, game, backend, text => text.Replace(backendUrl + RoomHub.Path, Url + RoomHub.Path)).RunAsync();
    }
}
