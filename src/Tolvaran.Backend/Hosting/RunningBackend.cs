/*
 * Runs a backend inside the current process, from claiming its folder to giving the folder up
 * again. StartAsync puts the caller's ownership on a stack, then OpenAsync binds two loopback
 * sockets, loads the certificate, builds the world and the web server on top of them, and
 * publishes the endpoint once requests can be served. Sockets and certificate join the same stack
 * as soon as they exist, so StopAsync can clean up after a start that failed halfway as well as
 * after a full run. Stopping withdraws the endpoint, then disposes the world, then the server, and
 * empties the stack last.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tolvaran.Backend.Hosting;

/// <summary>A backend that this process runs: the world, and the two loopback ports in front of it.</summary>
internal sealed class RunningBackend
{
    private const int StandardApiPort = 4000;
    private const int StandardAccountPort = 3000;
    /// <summary>
    /// 65,536 bytes. Kestrel fails the read of a longer body with an IOException, which WebFront
    /// answers as a malformed request.
    /// </summary>
    private const int LargestBody = 64 * 1024;

    /// <summary>
    /// Once this has passed, the token cancels and Kestrel stops waiting for open connections, so a
    /// lingering WebSocket cannot hold up the shutdown.
    /// </summary>
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly BackendFolder folder;

    /// <summary>Released last to first, so the folder's lock is given up only when everything else is closed.</summary>
    private readonly Stack<IDisposable> held = new();

    /// <summary>
    /// Null until BuildServer has returned. It is assigned before the server starts, so StopAsync
    /// also disposes one whose start failed.
    /// </summary>
    private WebApplication? server;

    private RunningBackend(BackendFolder folder) => this.folder = folder;

    /// <summary>
    /// Stays null until OpenAsync has its ports and certificate, which is why StopAsync asks with a
    /// null check despite the type.
    /// </summary>
    public World World { get; private set; } = null!;

    /// <summary>
    /// Takes over the ownership at once: if the start fails, it is disposed here before the
    /// exception reaches the caller.
    /// </summary>
    public static async Task<RunningBackend> StartAsync(BackendFolder folder, IDisposable ownership, BackendOptions options)
    {
        var backend = new RunningBackend(folder);
        backend.Hold(ownership);
        try
        {
            // The folder in the options is overwritten, so that the world works in the very folder
            // whose ownership is held.
            await backend.OpenAsync(options with { Folder = folder.Root });
            return backend;
        }
        catch
        {
            await backend.StopAsync();
            throw;
        }
    }

    public async Task StopAsync()
    {
        try
        {
            folder.Withdraw();

            // The world stops first: a dropped socket must not count as its player walking away.
            World?.Dispose();
            if (server is not null)
            {
                using var grace = new CancellationTokenSource(StopGrace);
                await server.StopAsync(grace.Token);
                await server.DisposeAsync();
            }
        }
        finally
        {
            // Runs even when stopping the world or the server throws, so the ports and the
            // folder's lock are still released.
            while (held.TryPop(out var resource))
            {
                resource.Dispose();
            }
        }
    }

    private static Socket Listen(string? formerUrl, int? standardPort)
    {
        int? formerPort = Uri.TryCreate(formerUrl, UriKind.Absolute, out var former) ? former.Port : null;
        return TryListen(formerPort) ?? TryListen(standardPort) ?? TryListen(0)
            ?? throw new IOException("No loopback port is free.");
    }

    /// <summary>
    /// Null means "try the next candidate", whether there was no port to try or the port could not
    /// be bound.
    /// </summary>
    private static Socket? TryListen(int? port)
    {
        if (port is null)
        {
            return null;
        }

        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Bound to loopback only, so other machines cannot connect.
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port.Value));
            socket.Listen();
            return socket;
        }
        catch (SocketException)
        {
            // The caller never sees this socket and so cannot hold it; it has to be closed here.
            socket.Dispose();
            return null;
        }
    }

    private async Task OpenAsync(BackendOptions options)
    {
        // Left to SQLite, this would be told as a file that already exists, or one that cannot be opened.
        if (Directory.Exists(folder.PathOf("backend.db")))
        {
            throw new IOException("backend.db is a folder, not the database file");
        }

        // Clients that are still running know the former ports, and find the backend again if it gets them back.
        var former = folder.ReadFormerEndpoint();
        var api = Hold(Listen(former?.ApiUrl, options.StandardPorts ? StandardApiPort : null));
        var accounts = Hold(Listen(former?.GamecenterUrl, options.StandardPorts ? StandardAccountPort : null));
        var certificate = Hold(LocalCertificate.LoadOrCreate(folder.PathOf("certificate.pem")));
        // The addresses are read back from the sockets, because port 0 turns into a real number
        // only on binding.
        var endpoint = new BackendEndpoint(
            $"http://{api.LocalEndPoint}",
            $"https://{accounts.LocalEndPoint}",
            certificate.GetCertHashString(HashAlgorithmName.SHA256));

        // Must be set before the tasks below begin, since BuildServer passes the world to
        // WebFront.
        World = new World(options, endpoint);
        var building = Task.Run(() => server = BuildServer(api, accounts, certificate));
        // Building the server and starting the world overlap to save time. WhenAll waits for both
        // even if one fails, so StopAsync never disposes the world while the other task is still
        // busy with it.
        await Task.WhenAll(building, Task.Run(World.Start));
        await (await building).StartAsync();
        // Comes last, so that whoever reads the endpoint finds a server that already answers.
        folder.Publish(endpoint);
    }

    private WebApplication BuildServer(Socket api, Socket accounts, X509Certificate2 certificate)
    {
        var tls = new TlsHandshakeCallbackOptions
        {
            OnConnection = _ => ValueTask.FromResult(new SslServerAuthenticationOptions { ServerCertificate = certificate }),
        };
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder.Root });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = at => at.Equals(api.LocalEndPoint) ? api : accounts)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = LargestBody;
                kestrel.Listen(api.LocalEndPoint!);
                kestrel.Listen(accounts.LocalEndPoint!, listener => listener.UseHttps(tls));
            });

        var app = builder.Build();
        // Has to stand before UseWebSockets, which picks up the upgrade feature when the request
        // reaches it. Placed later, the wrapper would be ignored.
        app.Use((http, next) =>
        {
            if (http.Features.Get<IHttpUpgradeFeature>() is { } upgrade)
            {
                http.Features.Set<IHttpUpgradeFeature>(new MaskedFramesOnly(upgrade));
            }

            return next(http);
        });
        app.UseWebSockets();
        // ApplicationStopping is cancelled when the server begins to stop, which tells running
        // conversations to finish.
        app.Run(new WebFront(World, app.Lifetime.ApplicationStopping).ServeAsync);
        return app;
    }

    /// <summary>
    /// Returns what it was given, so that a resource can be created and registered in one
    /// expression.
    /// </summary>
    private T Hold<T>(T resource) where T : IDisposable
    {
        held.Push(resource);
        return resource;
    }

    /// <summary>
    /// The server is a guest in its process: unlike the default lifetime, this leaves interrupt signals to the program.
    /// </summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
