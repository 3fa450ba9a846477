/*
 * Runs the client against a backend in the same process, over real loopback sockets and TLS, to
 * check that both sides agree on logins, the event channel, rooms and the REST modules. The
 * constructor starts the backend, points the client at it and logs in as a guest, so each test
 * begins with a valid login. Both sides share one test clock, while network traffic takes real
 * time; hence tests wait with Until for an effect and use Elapse or Advance for pauses and expiry.
 * Tests restart either side to see what survives.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Rooms;
using Tolvaran.Tests.Backend;
using VeskKit.Internal;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Tests.Game.Sdk;

/// <summary>The real client against the real backend, over loopback sockets.</summary>
public class LocalBackendSdkTests : SdkTest
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly TestBackend backend;
    private string? pinInstead;

    public LocalBackendSdkTests()
    {
        backend = new TestBackend(Time);
        Await(backend.StartAsync());
        // The endpoint is read on each call, so a client that asks again gets the current address
        // and certificate. The ?? replaces only null, so an empty pin is passed on as it is.
        Config.Instance.LocateLocalBackend = () =>
        {
            var at = backend.Endpoint;
            return Task.FromResult(
                new LocalServers(at.ApiUrl, at.GamecenterUrl, at.GatewayUrl, pinInstead ?? at.CertificateSha256));
        };
        Await(Client.InitializeAsync());
        Await(Auth.Login_DUV());
    }

    /// <summary>
    /// The client goes first, so that it is not left trying to reach a backend that has already
    /// stopped.
    /// </summary>
    public override void Dispose()
    {
        Client.Dispose();
        Await(backend.DisposeAsync().AsTask());
        base.Dispose();
    }

    [Fact]
    public void AGuestIsTheSameGuestAfterBothSidesRestartAndEvenAfterALogout()
    {
        var guest = Assert.IsType<string>(Auth.UserId);
        // No login call follows: the client must find the saved login by itself, and the restarted
        // backend must still know the guest.
        RestartClient();
        Await(backend.RestartAsync());
        Connect();
        Assert.Equal(
            [(guest, true), ("nobody", false)],
            Await(Client.EventPush.CheckOnlineReceiversAsync([Auth.UserId!, "nobody"])));

        // The logout drops the tokens but not the device's id, so the next device login finds the
        // same guest. Only another prefix, further down, leads to a new one.
        Auth.Logout(invokeCallback: false, keepSocket: false, loginAfter: false);
        Await(Auth.Login_DUV());
        Assert.Equal(guest, Auth.UserId);

        Profile.uuidPrefix = "another device";
        RestartClient();
        Await(Auth.Login_DUV());
        Assert.NotEqual(guest, Assert.IsType<string>(Auth.UserId));
    }

    [Fact]
    public void TheChannelFindsARestartedBackendAndRenewsAnExpiredToken()
    {
        var token = Auth.Token;
        Connect();
        Await(backend.RestartAsync());
        // Waiting for the drop first matters, because IsConnect could otherwise still be true for
        // the old connection.
        Until(() => !Client.EventPush.IsConnected);
        // One jump covers both the reconnect pause and the life of the token, so the channel has
        // to renew before it can connect.
        Time.Advance(TimeSpan.FromHours(13));
        Until(Client.EventPush.IsConnect);

        var serverTime = DateTime.MinValue;
        // Subscribed before sending, so that the reply cannot arrive unheard.
        Client.EventPush.OnApiDataRecieved += reply =>
            serverTime = ReplyData.Time(JObject.Parse(reply)["data"]!.ToObject<object>());
        Await(Client.EventPush.Send(new RestSocketModel { type = MethodType.UTC, data = "" }));
        Until(() => serverTime == Clock.UtcNow);
        Assert.NotEqual(token, Auth.Token);
    }

    [Theory]
    [InlineData("")]
    [InlineData("00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF")]
    public void ACertificateOtherThanThePinnedOneIsRefused(string pin)
    {
        pinInstead = pin;
        // The pin is handed over when the client initializes, so a changed one needs a new client.
        RestartClient();
        // This calls the endpoint directly because Login_DUV shows a refusal in a dialog and does
        // not throw. Status -1 means that no HTTP answer came; the TLS cause is found only in the
        // log.
        var login = Client.gameCenter.CallApiPost<LoginResponse>(LoginPath_V2, new LoginRequest { uuid = Auth.Uuid });

        Assert.Equal(-1, Assert.Throws<ApiException>(() => Await(login)).StatusCode);
        Assert.Contains("AuthenticationException", LogText);
    }

    [Fact]
    public void ABadTokenEndsTheLoginAndRestartsTheApp()
    {
        VeskData.Instance.token = "forged";
        // The Connect helper would not do here, as it waits for a connection that a forged token
        // never gets.
        Client.EventPush.StartSocket();
        Until(() => Restarts == 1);
        // PreventLogin stays false, so the player may log in again, unlike after a login
        // elsewhere.
        Assert.Equal((false, false), (Auth.IsLoggedIn, Auth.PreventLogin));
    }

    [Fact]
    public void ALoginElsewhereEndsThisOneForGood()
    {
        Connect();
        // The backend must have registered this connection first, or the second login might not be
        // the later one and would end in its place.
        Until(() => backend.With((Presence presence) => presence.IsOnline(Auth.UserId!)));
        using var elsewhere = Await(backend.ConnectAsync(Auth.Uuid));
        Until(() => Restarts == 1);
        Assert.Equal((false, true), (Auth.IsLoggedIn, Auth.PreventLogin));
    }

    [Theory]
    [InlineData("not found")]
    [InlineData("rejected")]
    [InlineData("unauthorized")]
    public void ARoomThatTurnsThePlayerAwaySaysWhy(string expected)
    {
        // The room seats only someone else, so a correct address and token end in a rejection. An
        // added 0 makes the address unknown, and a forged token fails before the seat matters.
        var room = OpenRoom("someone else");
        if (expected == "unauthorized")
            VeskData.Instance.token = "forged";
        string? reported = null;
        var channel = Client.CreateRoomClient(room.Address + (expected == "not found" ? "0" : ""));
        channel.OnRoomNotFound += () => reported = "not found";
        channel.OnRoomJoinReject += () => reported = "rejected";
        channel.OnAuthorizationFailed += () => reported = "unauthorized";

        channel.Init();

        Until(() => reported is not null);
        Assert.Equal(expected, reported);
        // A room client that was turned away must not leave a callback behind in the client.
        Assert.Empty(Client.DestroyCallbacks);
    }

    /// <summary>
    /// Each round sends four messages while connected and four more right after the cut, 80 in all.
    /// The numbers count up, so a lost, repeated or swapped message shows in the comparison.
    /// </summary>
    [Fact]
    public void ReliableMessagesArriveOnceAndInOrderWhileTheConnectionIsCutAgainAndAgain()
    {
        var room = OpenRoom(Auth.UserId!);
        var (echoes, sent) = (new List<int>(), 0);
        var channel = Client.CreateRoomClient(room.Address);
        channel.OnMessage += (text, _) => echoes.Add(int.Parse(text));
        void SendSome()
        {
            for (var i = 0; i < 4; i++)
                channel.Send($$"""{"cmd":"Chat","meta":{{sent++}}}""", reliable: true);
        }

        channel.Init();
        for (var cut = 0; cut < 10; cut++)
        {
            Until(() => channel.IsConnected);
            SendSome();
            // The cut comes from the server and from the client in turn. The server's side goes
            // through World.Run, which is where room state is handled.
            if (cut % 2 == 0)
                backend.World.Run(room.Seats.Values.Single().Cut);
            else
                channel.ForceClose();
            SendSome();
            Elapse(500);
        }

        Until(() => echoes.Count >= sent);
        Assert.Equal(Enumerable.Range(0, sent), echoes);
    }

    [Fact]
    public void RecoveryTakesOverAnAccountAndNoLogHoldsASecret()
    {
        const string address = "pro@example.invalid";
        var guest = Auth.UserId;
        // Collected now because the recovery replaces the tokens; the guest's old ones must stay
        // out of the log as well.
        List<string> secrets = [Auth.Uuid, Device.Id, Auth.LoginToken!, Auth.Token!];
        Connect();

        Assert.True(Await(Auth.Recovery(RecoveryMethod.Email, address)));
        var login = Auth.LoginWithTempPass(address, "Email", backend.CodeSentTo(address));
        // The login pauses for three seconds on the test clock, so awaiting it before this would
        // never end.
        Elapse(3000);
        Await(login);
        Connect();

        Assert.NotEqual(guest, Auth.UserId);
        // The code is looked for in quotes, as it would stand in JSON, because a short code alone
        // could turn up by chance inside some other number.
        secrets.AddRange([Auth.LoginToken!, Auth.Token!, $"\"{backend.CodeSentTo(address)}\""]);
        // Proves that the recovery call was logged, without which the check for secrets would mean
        // little.
        Assert.Contains(LoginTempPassPath_V2, LogText);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, LogText));
    }

    [Fact]
    public void TheBackendAnswersTheRestModulesAndTheGateway()
    {
        Assert.True(Await(Auth.CheckRegion()));
        Await(Client.RemoteSettings.SyncAsync());
        Assert.NotEmpty(Client.RemoteSettings.GetAll());
        Assert.NotEmpty(Await(Client.Notices.GetNewsAsync())!);
        Assert.All(Await(Client.Notices.GetPopUpsAsync())!, notice => Assert.NotNull(notice.GetMessage("persian")));

        var top = Await(Client.Leaderboard.GetRangeAsync("global", 0, 5, Minute))!.items!;
        Assert.Equal(top[2].rank, Await(Client.Leaderboard.GetPositionAsync("global", top[2].userId!, Minute))!.rank);
        // One neighbour on each side plus the player makes 3; the third entry is used because it
        // has someone above and below it.
        Assert.Equal(3, Await(Client.Leaderboard.GetAroundAsync("global", top[2].userId!, 1, Minute))!.items!.Count);
        Assert.True(Await(Client.Leaderboard.GetCountAsync("global", Minute)) >= 5);
    }

    private static void RestartClient()
    {
        Client.Dispose();
        // A fresh data object drops what was held in memory, so what the client knows afterwards
        // has come from storage.
        VeskData.Instance = new VeskData();
        Await(Client.InitializeAsync());
    }

    private static void Connect()
    {
        Client.EventPush.StartSocket();
        Until(Client.EventPush.IsConnect);
    }

    private EchoRoom OpenRoom(string seated) => backend.With((RoomHub hub) => hub.Open(new EchoRoom(backend.World, seated)));

    private sealed class EchoRoom(World world, string seated) : Room(world, [seated])
    {
        /// <summary>
        /// Sends back only the meta value, which the reliability test reads as the message's
        /// number.
        /// </summary>
        protected internal override void OnMessage(string userId, NetworkHandler.NetworkMessage message) =>
            Send(userId, message.meta!);
    }
}
