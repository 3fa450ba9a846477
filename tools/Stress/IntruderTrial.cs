using System.Text;
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Clans;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using Tolvaran.Tests.Backend;

namespace Tolvaran.Stress;

/// <summary>
/// Players who speak the wire directly and send the backend anything at all. It must answer each request once, have no fault,
/// move no coins when it refuses, pay no claim twice, and leave alone a bystander whose id the others keep using.
/// </summary>
internal sealed partial class IntruderTrial : Trial
{
    private const int Requests = 10_000, WebRequests = 2000, Frames = 300;

    private readonly TestBackend backend = new();
    private readonly HashSet<MethodType> granted = [];
    private Random random = null!;
    private Payloads payloads = null!;
    private WireClient[] intruders = [];
    private WireClient bystander = null!;
    private int bystanderClan;
    private string latest = "";

    public override string Run(int seed) => RunAsync(seed).GetAwaiter().GetResult();

    private async Task<string> RunAsync(int seed)
    {
        await using var running = backend;
        await backend.StartAsync();
        random = new Random(seed);
        (intruders, bystander) = ([await ProAsync(), await ProAsync(), await ProAsync()], await ProAsync());

        // The bystander leads a clan that the others may join, by asking or not, and try to run.
        var type = random.Next(2) == 0 ? ClanDTOs.ClanType.Public : ClanDTOs.ClanType.Private;
        var plan = new ClanDTOs.CreatClanRequestDTO { ClanName = "Quiet Owls", Type = type, Description = "Hush", ClanBadge = 3 };
        bystanderClan = await bystander.CallAsync<int>(MethodType.CLANV2_CREATE, plan);
        payloads = new Payloads(random, [.. intruders.Select(player => player.UserId), bystander.UserId], AnyClan);
        var before = Belongings();

        var messages = await AbuseRoomAsync((int)MatchId.matchMaking0) + await AbuseRoomAsync(Backgammon.GameController.MatchId);
        await RepeatAsync(Requests, AskAsync);
        await RepeatAsync(WebRequests, AskOverHttpAsync);
        await RepeatAsync(Frames, SendFrameAsync);

        Assert.Equal(before, Belongings());
        await bystander.InitialDataAsync();
        var never = backend.World.Routes.Operations.Keys.Except(granted);
        return $"{Requests} requests, {WebRequests} over HTTP, {Frames} frames, {messages} room messages; "
            + $"never granted: {string.Join(' ', never)}";

        object Belongings() => backend.With((Roster roster) => roster[bystander.UserId]) is var it
            ? (it.Username, it.Die, it.Shape, it.ClanId, it.Wins, it.Loses, it.Coins, ClanOfBystander())
            : default;

        object? ClanOfBystander() => backend.With((ClanHall hall) =>
            (hall.MemberOf(bystander.UserId)?.Role, hall.Find(bystanderClan) is { } clan
                ? (clan.Name, clan.Description, clan.Type, clan.Badge)
                : default));
    }

    private async Task RepeatAsync(int count, Func<WireClient, Task> attempt)
    {
        for (var made = 0; made < count; made++)
        {
            try
            {
                await attempt(Any(intruders));
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException($"At {latest[..Math.Min(latest.Length, 1500)]}", failure);
            }

            if (random.Next(50) == 0)
                backend.Time.Advance(TimeSpan.FromSeconds(Any([1, 1, 5, 60])));

            // Days at a time, so that leagues end and their prizes are claimed, and claimed again. Enough wins in them reach
            // the golden prizes.
            if (random.Next(1000) == 0)
            {
                foreach (var winner in intruders.Where(_ => random.Next(2) == 0))
                    Win(winner, matches: 60);
                PassHours(24 * Any([1, 2, 3]));
            }
        }
    }

    private async Task<WireClient> ProAsync()
    {
        var player = await backend.ConnectAsync();
        for (var played = 0; played < Roster.MatchesToTurnPro; played++)
            backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, 0, Outcome.Lost, TimeSpan.Zero)));
        backend.With((Wallet wallet) => wallet.Pay(player.UserId, 1_000_000));

        // The pro prize needs a linked address.
        backend.World.Run(() => backend.World.Db.Execute(
            "INSERT INTO addresses VALUES (@UserId, 0, @UserId || '@example.invalid', datetime('now'))", new { player.UserId }));
        return player;
    }

    private async Task AskAsync(WireClient player)
    {
        var operation = (MethodType)random.Next(-1, (int)Enum.GetValues<MethodType>().Max() + 2);
        var (code, header) = (random.Next(30) == 0 ? payloads.Spoilt() : $"{(int)operation}", payloads.Spoilt());
        latest = $$"""I{{bystander.UserId}};{"type":{{code}},"header":[{"Key":"Language","Value":{{header}}},{{header}}],"""
            + $"\"data\":{payloads.Next()}}}";
        if (!await IsGrantedAsync(player) || code != $"{(int)operation}")
            return;

        granted.Add(operation);
        var coins = CoinsOf(player);

        // Videos pay again, up to a daily limit.
        if (await IsGrantedAsync(player) && operation != MethodType.CLAIM_VIDEO_AD_PRIZE)
            Assert.True(coins == CoinsOf(player), $"{operation} moved coins when it was replayed.");
    }

    /// <summary>Sends the latest request with a ping behind it, and reads up to the pong.</summary>
    private async Task<bool> IsGrantedAsync(WireClient player)
    {
        var coins = CoinsOf(player);
        await player.Socket.SendAsync(latest);
        await player.Socket.SendAsync("P");
        List<JToken> replies = [];
        try
        {
            for (var packet = ""; packet != "O"; packet = await player.Socket.ReceiveAsync())
            {
                if (packet is ['I', ..])
                    replies.Add(Wire.Read<JToken>(packet[(packet.IndexOf(';') + 1)..]));
            }
        }
        catch (InvalidOperationException closed) when (closed.Message.EndsWith(Backend.Channels.Link.BadMessage))
        {
            await ReconnectAsync(player);
            return false;
        }

        var refusal = (string)Assert.Single(replies)["errorMessage"]!;
        Assert.NotEqual(Refusal.Fault.Message, refusal);
        Assert.True(refusal == "" || coins == CoinsOf(player), "A refused request moved coins.");

        // The bystander's referral code would rightly earn them coins.
        if (!replies[0].ToString().Contains(backend.With((Roster roster) => roster[bystander.UserId].ReferralCode)))
            payloads.Learn(replies[0]["data"]!);
        return refusal == "";
    }

    private async Task AskOverHttpAsync(WireClient player)
    {
        var route = Any([.. backend.World.Routes.Paths]);
        var isSecure = route.Access == Access.AccountService ^ random.Next(20) == 0;
        var server = isSecure ? backend.Endpoint.GamecenterUrl : backend.Endpoint.ApiUrl;
        var number = Any(["0", "3", "-1", "2147483647", "x"]);
        var argument = Any(["global", "%00", "..%2F..%2Fbackend.db", "%FF", "x"]);
        var url = $"{server}{route.Path.Replace("*", argument)}?offset={number}&count={Any([number, "5"])}&sideCount={number}";
        var claimedId = Any([player.UserId, player.UserId, bystander.UserId]);
        var body = payloads.Next(("loginToken", player.LoginToken), ("userId", claimedId));
        latest = $"{route.Method} {url} {body}";

        using var request = new HttpRequestMessage(HttpMethod.Parse(random.Next(20) == 0 ? "PUT" : route.Method), url);
        var token = Any([player.Token, player.Token, player.Token, player.LoginToken, "", "x y"]);
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        request.Headers.Add("X-Language", Any(["persian", "99", "-1", "a,b"]));
        if (request.Method != HttpMethod.Get)
        {
            var sent = random.Next(5) > 0 ? body : Any([body[..random.Next(body.Length)], new('[', 5000), new('W', 70_000)]);
            var mediaType = Any(["application/json", "application/json", "multipart/form-data"]);

            // The backend hangs up on a body that is too large, and only a client that asks first hears why.
            request.Headers.ExpectContinue = true;
            request.Content = new StringContent(sent, Encoding.UTF8, mediaType);
        }

        using var response = await backend.Http.SendAsync(request);
        Assert.True((int)response.StatusCode < 500, $"The answer was {response.StatusCode}.");
        if (route.Access == Access.Player && token != player.Token)
            Assert.False(response.IsSuccessStatusCode, "A wrong token served.");
        if (route.Path == "/core/auth/login" && response.IsSuccessStatusCode)
            Assert.Contains($"\"userId\":\"{player.UserId}\"", body);
    }

    /// <summary>What is no request at all. The channel must go on answering, or close with a reason.</summary>
    private async Task SendFrameAsync(WireClient player)
    {
        latest = Any(["", "I", "I;", "I;[]", "I;{}", "Z", "K", "A;", $"I;{new string('[', 5000)}", new('I', 5_000_000)]);
        var bytes = new byte[Any([0, 9, 5000, 200_000])];
        random.NextBytes(bytes);
        await (random.Next(3) == 0 ? player.Socket.SendAsync(bytes) : player.Socket.SendAsync(latest));
        if (!await AnswersAsync(player.Socket, ping: "P"))
            await ReconnectAsync(player);
    }

    private static async Task<bool> AnswersAsync(WireSocket socket, string ping)
    {
        await socket.SendAsync(ping);
        try
        {
            while (await socket.ReceiveAsync() is not ['O', ..])
            {
            }

            return true;
        }
        catch (InvalidOperationException)
        {
            socket.Dispose();
            return false;
        }
    }

    private async Task ReconnectAsync(WireClient player)
    {
        player.Dispose();
        var socket = await WireSocket.OpenAsync($"{backend.Endpoint.ApiUrl}/core/ws/event", player.Token);
        intruders[Array.IndexOf(intruders, player)] = new WireClient(player.UserId, player.LoginToken, player.Token, socket);
    }

    private void Win(WireClient player, int matches)
    {
        for (var match = 0; match < matches; match++)
            backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, 0, Outcome.Won, TimeSpan.Zero)));
    }

    private long AnyClan() => random.Next(4) switch
    {
        0 => random.Next(12),
        1 => bystanderClan,
        _ => backend.With((Roster roster) => roster[Any(intruders).UserId].ClanId),
    };

    private long CoinsOf(WireClient player) => backend.With((Wallet wallet) => wallet.Balance(player.UserId));

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
