using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend;

/// <summary>A real backend in a temporary folder, on free ports. A fault in it fails the test when it is disposed.</summary>
public sealed class TestBackend(TimeProvider? time = null) : IAsyncDisposable
{
    /// <summary>Only bounds a wait for something that never comes.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly TimeProvider clock = time ?? new FakeTimeProvider(new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero));
    private LocalBackend? running;
    private HttpClient? http;

    public string Folder { get; } = Directory.CreateTempSubdirectory("tolvaran-backend-").FullName;

    /// <summary>Unless the test brought a clock of its own: a Wednesday noon, which moves only when it is advanced.</summary>
    public FakeTimeProvider Time => (FakeTimeProvider)clock;

    public BackendEndpoint Endpoint => running!.Endpoint;

    public BackendOptions Options =>
        new(Folder) { Time = clock, Random = new Random(1), StandardPorts = false, OnFault = faults.Enqueue };

    /// <summary>Trusts this backend's certificate and no other.</summary>
    public HttpClient Http => http ??= new HttpClient(new HttpClientHandler
    {
        UseProxy = false,
        ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == Endpoint.CertificateSha256,
    });

    internal World World => running!.World;

    public async Task StartAsync() => running = await LocalBackend.StartOrJoinAsync(Options);

    public async Task StopAsync()
    {
        http?.Dispose();
        http = null;
        await (running?.DisposeAsync() ?? default);
    }

    public async Task RestartAsync()
    {
        await StopAsync();
        await StartAsync();
    }

    /// <summary>
    /// Logs a device in and opens its event channel. The same uuid is the same player again; none is a new guest.
    /// </summary>
    public Task<WireClient> ConnectAsync(string? uuid = null) => WireClient.ConnectAsync(this, uuid ?? Guid.NewGuid().ToString());

    /// <summary>Replaces a seed by an edited copy, from the next start on.</summary>
    public void EditSeed(string name, Action<JToken> edit)
    {
        var seed = Wire.Read<JToken>(Seeds.Shipped(name));
        edit(seed);
        Folders.Replace(Path.Combine(Folder, "seed", name), Wire.Write(seed));
    }

    /// <summary>The newest code in the outbox for an e-mail address or a phone number.</summary>
    public string CodeSentTo(string address) =>
        File.ReadLines(Path.Combine(Folder, "outbox.txt")).Last(line => line.Contains($" to {address}:")).Split(' ')[^1];

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
        if (!faults.IsEmpty)
        {
            throw new AggregateException("The backend had faults.", faults);
        }
    }

    /// <summary>What the backend has written to its log.</summary>
    public string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    private string LogFile => Path.Combine(Folder, "backend.log");

    /// <summary>Has the database refuse every write, as on a full disk, or take them again.</summary>
    internal void FillDisk(bool full = true) => World.Run(() => World.Db.RefusesWrites = full);

    /// <summary>Reaches into an area, in a turn of its own, to arrange or to inspect.</summary>
    internal TResult With<TArea, TResult>(Func<TArea, TResult> turn) where TArea : Area =>
        World.Run(() => turn(World.Get<TArea>()));

    internal void With<TArea>(Action<TArea> turn) where TArea : Area => World.Run(() => turn(World.Get<TArea>()));
}
