/*
 * Prepares the SDK for tests that need a server: it points the profile's URLs at a scripted
 * server, answers the start-up requests, initializes the client and then fills in the login.
 * Derived tests script further answers and use the helpers here to read failures and to take up
 * socket connections.
 */
using VeskKit.Internal;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Sdk;

/// <summary>The SDK, started and logged in as "u7" with the token "access-1", in front of a scripted server.</summary>
public abstract class ScriptedSdkTest : SdkTest
{
    protected ScriptedSdkTest()
    {
        Profile.apiUrl = Server.Url;
        Profile.gamecenterUrl = Server.Url + "/";
        Profile.veltaGateUrl = Server.Url + "/gate";
        Server.Answer("/core/general/check-version", "\"OK\"");
        Server.Answer("/core/general/utc", $"\"{Clock.UtcNow:O}\"");
        Server.Answer("/v2/auth/login", """{"userId":"guest","loginToken":"login-2"}""");
        Server.Answer("/core/auth/login", $$"""{"token":"access-2","validUntil":"{{Clock.UtcNow.AddHours(12):O}}"}""");
        Await(Client.InitializeAsync());
        // The first time sync must be over before the token is set, so that its request goes out
        // without one.
        Until(() => IsLogged("utc (OK)"));
        var login = VeskData.Instance;
        (login.userId, login.loginToken, login.token) = ("u7", "login-1", "access-1");
        login.tokenExpiry = Clock.UtcNow.AddHours(12);
    }

    /// <summary>
    /// Property initializers run before the base constructor, so the server is already listening
    /// when SdkTest's constructor runs.
    /// </summary>
    protected ScriptedServer Server { get; } = new();

    public override void Dispose()
    {
        // The client side is torn down first, while the server can still take its closing
        // messages.
        base.Dispose();
        Server.Dispose();
    }

    protected static (int, string?, string) Failure(Task call)
    {
        var error = Assert.Throws<ApiException>(() => Await(call));
        return (error.StatusCode, error.Name, error.Message);
    }

    /// <summary>Runs frames until the peer has heard as many new texts as are expected, and compares them.</summary>
    protected static void Expect(ScriptedServer.Peer peer, params string[] texts)
    {
        Until(() => peer.Heard.Count >= texts.Length);
        // Takes only as many texts as were expected; later ones stay queued for the next call.
        Assert.Equal(texts, texts.Select(_ => peer.Heard.TryDequeue(out var text) ? text : null).ToArray());
    }

    protected ScriptedServer.Peer NextPeer()
    {
        ScriptedServer.Peer? peer = null;
        Until(() => Server.Peers.TryDequeue(out peer));
        return peer!;
    }
}
