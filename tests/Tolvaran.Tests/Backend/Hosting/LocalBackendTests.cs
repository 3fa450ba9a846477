/*
 * Tests the life of the local backend: how it publishes its endpoint, picks a port, guards its
 * folder, shares one host among several starters, and recovers from a failed start or a damaged
 * database. The base class hands each test a running backend, so a test that prepares files or
 * ports first stops it, changes the folder, and starts it again. The folder outlives the stop, and
 * what the next start makes of it is what gets checked.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend;

namespace Tolvaran.Tests.Backend.Hosting;

public sealed class LocalBackendTests : BackendTest
{
    private string EndpointFile => Path.Combine(Backend.Folder, "endpoint.json");

    [Fact]
    public async Task Publishes_its_endpoint_while_it_runs_and_comes_back_at_the_same_one()
    {
        var first = Backend.Endpoint;
        var published = JObject.Parse(File.ReadAllText(EndpointFile));
        // The members are compared as an ordered list, so an extra, missing or reordered member of
        // the file fails too.
        Assert.Equal(
            [("apiUrl", first.ApiUrl), ("gamecenterUrl", first.GamecenterUrl), ("certificateSha256", first.CertificateSha256)],
            published.Properties().Select(member => (member.Name, (string)member.Value!)));
        // The player is still connected when the backend stops, so stopping must cope with an open
        // socket.
        using var player = await Backend.ConnectAsync();

        await Backend.StopAsync();
        Assert.False(File.Exists(EndpointFile));
        await Backend.StartAsync();

        Assert.Equal(first, Backend.Endpoint);
    }

    [Fact]
    public async Task Its_folder_and_what_it_writes_there_are_its_owners_alone_even_if_they_were_not()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // In octal, Shared is 755 and Private is 600. The database gets Shared without the owner's
        // execute bit, 655, and the folder must end at 700, as its owner needs the execute bit to
        // enter it.
        const UnixFileMode Shared = (UnixFileMode)0b_111_101_101, Private = (UnixFileMode)0b_110_000_000;
        await Backend.StopAsync();
        File.SetUnixFileMode(Backend.Folder, Shared);
        File.SetUnixFileMode(Path.Combine(Backend.Folder, "backend.db"), Shared & ~UnixFileMode.UserExecute);

        await Backend.StartAsync();
        using var player = await Backend.ConnectAsync();

        Assert.Equal(Private | UnixFileMode.UserExecute, File.GetUnixFileMode(Backend.Folder));
        // This has to run while the backend is up, because endpoint.json is deleted at a stop.
        // Pairing each mode with its file name makes a failure say which file is wrong.
        foreach (var file in (string[])["backend.db", "backend.db-wal", "backend.db-shm", "endpoint.json", "last-endpoint.json"])
        {
            Assert.Equal((file, Private), (file, File.GetUnixFileMode(Path.Combine(Backend.Folder, file))));
        }
    }

    [Fact]
    public async Task Moves_to_a_free_port_when_its_former_one_is_taken()
    {
        var former = new Uri(Backend.Endpoint.ApiUrl).Port;
        await Backend.StopAsync();
        // Holds the former port until the test ends, so the backend cannot bind it again.
        using var squatter = new TcpListener(IPAddress.Loopback, former);
        squatter.Start();

        await Backend.StartAsync();

        Assert.NotEqual(former, new Uri(Backend.Endpoint.ApiUrl).Port);
        Assert.Equal(200, (await Backend.CallAsync("/core/general/utc")).Status);
    }

    [Fact]
    public async Task Of_several_that_start_at_once_one_runs_it_and_none_believes_a_stale_endpoint()
    {
        await Backend.StopAsync();
        // Stands for a file left by a backend that died: it is well formed, but nobody is expected
        // to answer at its address.
        File.WriteAllText(EndpointFile, """{"apiUrl":"http://127.0.0.1:1","gamecenterUrl":"","certificateSha256":""}""");

        // Five starts race for one folder. One must become the host, and the other four must join
        // it with the same endpoint.
        var all = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => LocalBackend.StartOrJoinAsync(Backend.Options)));

        await using var host = Assert.Single(all, backend => backend.IsHost);
        Assert.All(all, backend => Assert.Equal(host.Endpoint, backend.Endpoint));
        // Disposing of one that merely joined must leave the host running, which the request below
        // shows. The exact time can be compared because the test clock stands still until it is
        // advanced.
        await all.First(backend => !backend.IsHost).DisposeAsync();
        Assert.Equal("\"2030-01-02T12:00:00Z\"", await Backend.Http.GetStringAsync($"{host.Endpoint.ApiUrl}/core/general/utc"));
    }

    [Fact]
    public async Task A_start_that_fails_leaves_the_folder_free_and_nothing_half_seeded()
    {
        await using var other = new TestBackend();
        // An email that is no address makes seeding fail, and with it the start.
        other.EditSeed("pro-account.json", account => account["email"] = "no address");
        await Assert.ThrowsAnyAsync<Exception>(other.StartAsync);

        // Removes the spoilt seed but leaves the rest of the folder, so the second start meets
        // whatever the failed one left behind, including any lock or partial database.
        Directory.Delete(Path.Combine(other.Folder, "seed"), recursive: true);
        await other.StartAsync();

        Assert.Equal(
            200, (await other.CallAsync("/v2/auth/recovery", new { method = "Email", address = "pro@example.invalid" })).Status);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("header")]
    public async Task A_damaged_database_is_kept_aside_and_a_new_one_serves(string damage)
    {
        var database = Path.Combine(Backend.Folder, "backend.db");
        // A plain restart first shows that a sound database is not set aside.
        await Backend.RestartAsync();
        Assert.Empty(DamagedCopies());
        await Backend.StopAsync();
        var bytes = File.ReadAllBytes(database);
        // "text" is no database at all, "cut" keeps the header but loses half of the content, and
        // "header" zeroes the first 100 bytes, the length of an SQLite file header, and keeps the
        // rest.
        byte[] damaged = damage switch
        {
            "text" => "This is no database."u8.ToArray(),
            "cut" => bytes[..(bytes.Length / 2)],
            _ => [.. new byte[100], .. bytes[100..]],
        };
        File.WriteAllBytes(database, damaged);

        await Backend.StartAsync();

        var aside = Assert.Single(DamagedCopies());
        // The copy must match the damaged file byte for byte, so that nothing in it is lost to a
        // later rescue.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains($"kept as {Path.GetFileName(aside)}", File.ReadAllText(Path.Combine(Backend.Folder, "backend.log")));
        using var player = await Backend.ConnectAsync();
        var asked = await Backend.CallAsync("/v2/auth/recovery", new { method = "Email", address = "pro@example.invalid" });
        Assert.Equal(200, asked.Status);

        string[] DamagedCopies() => Directory.GetFiles(Backend.Folder, "backend.db.damaged-*");
    }

    [Fact]
    public async Task Http_requests_are_refused_with_a_status_and_a_readable_body()
    {
        (string Path, object? Body, int Status)[] cases =
        [
            ("/nowhere", null, 404),
            ("/core/general/remote-settings/default", null, 401),
            ("/core/auth/login", "{ broken", 400),
            ("/core/auth/login", new { userId = new[] { 1 } }, 400),
            ("/core/auth/login", new string('x', 100_000), 400),
            ("/files/news/..%2F..%2Fmenu/logo.png", null, 404),
        ];
        // CallAsync sends a string as it stands and turns other objects into JSON, so "{ broken"
        // arrives malformed; a null body makes a GET. The answer must itself parse as JSON and
        // repeat its status in "code".
        foreach (var (path, body, status) in cases)
        {
            var answer = await Backend.CallAsync(path, body);
            Assert.Equal((status, status), (answer.Status, (int)answer.Body["code"]!));
            Assert.NotEmpty(answer.Refusal);
        }

        // Posted directly, since CallAsync would route a "/v2/auth/" path to the account service.
        // The API address must not serve that login.
        var inTheClear =
            await Backend.Http.PostAsync($"{Backend.Endpoint.ApiUrl}/v2/auth/login", new StringContent("""{"uuid":"a"}"""));
        Assert.Equal(HttpStatusCode.NotFound, inTheClear.StatusCode);
    }
}
