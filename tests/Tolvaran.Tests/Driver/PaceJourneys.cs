using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;
using Tolvaran.Tests.Journeys;

namespace Tolvaran.Tests.Driver;

/// <summary>A fast game is held to real time by servers whose work it cannot see, in other processes.</summary>
public sealed class PaceJourneys : Journey, IDisposable
{
    /// <summary>Long beside a fast game's frames, short beside the time that the game gives an answer.</summary>
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(3);

    private readonly TcpListener servers = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();

    public PaceJourneys()
    {
        servers.Start();
        _ = HangUpLateAsync();
    }

    private string Url => $"127.0.0.1:{((IPEndPoint)servers.LocalEndpoint).Port}";

    [Theory]
    [InlineData("another process runs the backend")]
    [InlineData("another profile")]
    public void A_fast_game_waits_for_servers_elsewhere_as_long_as_they_take(string elsewhere)
    {
        using var owner = elsewhere == "another process runs the backend" ? HoldBackend() : null;
        var config = JObject.Parse(Assets.Text("VeskConfig.json")!);
        var profile = (JObject)config["profiles"]![0]!.DeepClone();
        (profile["key"], profile["apiUrl"], profile["gamecenterUrl"]) = ("Elsewhere", $"http://{Url}", $"https://{Url}");
        ((JArray)config["profiles"]!).Add(profile);
        File.WriteAllText(Path.Combine(Folder, "config.json"), config.ToString());
        string[] options = owner is null ? ["--profile", "Elsewhere", "--config", Path.Combine(Folder, "config.json")] : [];

        // Racing ahead, the game would give up first and say that the server does not answer.
        NewPlayer(options).Wait("Something went wrong").Quit();
    }

    public new void Dispose()
    {
        closing.Cancel();
        servers.Stop();
        base.Dispose();
    }

    /// <summary>Stands for a backend that another process runs, at these servers.</summary>
    private FileStream HoldBackend()
    {
        Directory.CreateDirectory(BackendFolder);
        File.WriteAllText(
            Path.Combine(BackendFolder, "endpoint.json"),
            Wire.Write(new { apiUrl = $"http://{Url}", gamecenterUrl = $"https://{Url}", certificateSha256 = "" }));
        return new FileStream(Path.Combine(BackendFolder, "backend.lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
    }

    /// <summary>Takes every connection, and drops it after a while without a word.</summary>
    private async Task HangUpLateAsync()
    {
        try
        {
            while (true)
            {
                var client = await servers.AcceptTcpClientAsync(closing.Token);
                _ = Task.Delay(Stall, closing.Token).ContinueWith(_ => client.Dispose(), TaskScheduler.Default);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
