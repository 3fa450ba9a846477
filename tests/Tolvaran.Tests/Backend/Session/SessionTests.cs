/*
 * Covers what a client meets when it starts: initial data, events, notices, news, the settings
 * that turn it away, and the plain HTTP paths beside the wire operations. A test that edits a seed
 * restarts the backend before it expects the change to show. Connecting with the same device name
 * after a restart returns to the same account, which is how the tests follow one player across it.
 * Time passes only when a test advances the clock, so dates can be compared exactly.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;

namespace Tolvaran.Tests.Backend.Session;

public sealed class SessionTests : BackendTest
{
    [Fact]
    public async Task A_new_guest_gets_all_that_start_up_needs()
    {
        using var player = await Backend.ConnectAsync();

        var data = await player.InitialDataAsync();

        var profile = data["profile"]!;
        var code = (string)profile["referralCode"]!;
        // The guest's number is the referral code read as hexadecimal after its three-letter
        // prefix: TLV0001F gives 0001F, which is 31, so the name is guest31.
        Assert.Equal($"guest{Convert.ToInt32(code[3..], 16)}", (string?)profile["displayName"]);
        Assert.Equal(
            (true, "NotReady", 0L), ((bool)profile["guest"]!, (string?)profile["proPrizeState"], (long)profile["clan_id"]!));
        Assert.Equal((player.UserId, true), ((string?)data["duvProfile"]!["userId"], (bool)data["duvProfile"]!["guest"]!));
        Assert.Equal(("2030-01-02T12:00:00Z", ""), ((string?)data["serverTime"], (string?)data["Region"]));
        Assert.EndsWith("/", (string?)data["BaseDownloadUrl"]);
        Assert.NotNull(data["ClanSetting"]!["MaxSize"]);

        var catalog = Wire.Read<Catalog>(data["catalog"]);
        // Compares as a sequence, so the order of the tables in the catalog counts as well as
        // their ids.
        Assert.Equal([0, 1, 3, 100, 101], catalog.matches.Keys.Select(id => (int)id));
        Assert.True((long)profile["coins"]! >= 20 * catalog.matches[MatchId.matchMaking0].entry);
        // A client that already holds the current version gets an explicit null for the catalog;
        // the key itself must still be there.
        var upToDate = await player.CallAsync(MethodType.GET_INIT_DATA, new { catalogVersion = catalog.version });
        Assert.Equal(JTokenType.Null, upToDate["catalog"]!.Type);

        MethodType[] rest =
        [
            MethodType.GET_REMOTE_SETTINGS, MethodType.NOTICES_POPUP, MethodType.GET_SHOP_PACKAGES, MethodType.GET_DICES,
            MethodType.GET_WOF_ITEM, MethodType.CHECK_RECOVERY_ROOM, MethodType.GET_MATCH_INVITATIONS, MethodType.CLANV2_GET_MINE,
            MethodType.COFRIENDLY_GET_INVITATIONS, MethodType.LEAGUE_GET_ACTIVE, MethodType.GET_INBOX_MESSAGES,
        ];
        foreach (var operation in rest)
        {
            // Accepts an object or an array, even an empty one, but neither null nor a bare value.
            Assert.IsAssignableFrom<JContainer>(await player.CallAsync(operation));
        }
    }

    [Fact]
    public async Task Events_follow_the_clock_and_are_refused_outside_their_dates()
    {
        // Moves the start of event 1011 to three days into the week, which is still ahead at the
        // hour the test clock starts from.
        Backend.EditSeed("events.json", events => events.First(seed => (int)seed["matchId"]! == 1011)["startDate"] = "@week+3d");
        await Backend.RestartAsync();
        Assert.Equal("This event is not running", Assert.Throws<Refusal>(() => Open(1011)).Message);
        // Table 2 is not in the catalog at all, so it is refused with a different text from an
        // event outside its dates.
        Assert.Equal("This table is closed", Assert.Throws<Refusal>(() => Open(2)).Message);

        // Jumps 424.4 days, which is 60 whole weeks and 4.4 days. The backend is not restarted, so
        // the events must move on to the current week by themselves.
        Backend.Time.Advance(TimeSpan.FromDays(7 * 60 + 4.4));

        using var player = await Backend.ConnectAsync();
        var events = Wire.Read<List<EventGame>>((await player.InitialDataAsync())["events"]);
        // Opens each listed event too, so the list sent to the client and the check at the table
        // have to agree.
        Assert.Equal([1001, 1002, 1010, 1011, 1012, 7070], events.Select(game => Open(game.matchId).id).Order());
        Assert.All(events, game => Assert.InRange(Backend.World.Now, game.startDate, game.finishDate));
    }

    [Fact]
    public async Task The_welcome_notice_is_shown_once_to_each_player()
    {
        using var first = await Backend.ConnectAsync();
        using var second = await Backend.ConnectAsync();
        second.Language = "persian";
        // Fetching the initial data does not use the notice up: the popup call after it still
        // returns one, and only the second popup call is empty.
        await first.InitialDataAsync();

        Assert.Single(await first.CallAsync(MethodType.NOTICES_POPUP));
        Assert.Empty(await first.CallAsync(MethodType.NOTICES_POPUP));
        // The first player's viewing does not count for the second, whose copy comes in the
        // language set on that client.
        Assert.Equal("باشه", (string?)Assert.Single(await second.CallAsync(MethodType.NOTICES_POPUP))["buttons"]![0]!["text"]);
    }

    /// <summary>
    /// The third recorded match makes the player a pro, even though all of them are lost: two
    /// matches leave the notice in place and three remove it.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public async Task The_welcome_notice_that_tells_how_to_become_a_pro_is_not_shown_to_a_pro(int matches, int notices)
    {
        using var player = await Backend.ConnectAsync();
        for (var match = 0; match < matches; match++)
        {
            Backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, 0, Outcome.Lost, default)));
        }

        // The start-up data and the popup call must both leave the notice out, or both show it.
        Assert.Equal(notices, (await player.InitialDataAsync())["notices"]!.Count());
        Assert.Equal(notices, (await player.CallAsync(MethodType.NOTICES_POPUP)).Count());
    }

    [Fact]
    public async Task News_keeps_its_dates_and_its_picture_and_gift_work()
    {
        using var player = await Backend.ConnectAsync("device");
        var news = await player.CallAsync<List<News>>(MethodType.NOTICES_NEWS);

        // Fetches the picture from its served address. The opaque pixel in the middle shows that
        // something was drawn and not merely that the file decodes.
        using var picture =
            SKBitmap.Decode(await Backend.Http.GetByteArrayAsync(news.First(item => item.imageUrl != "").imageUrl));
        Assert.Equal(255, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha);

        var before = await player.CoinsAsync();
        var path = (string)news.SelectMany(item => item.buttons).Single(
            b => b.behaviour == RemoteButton.BehaviourType.CallApi).data!["url"]!;
        // The call without a token is turned away and does not use the gift up; the first call
        // with one pays, and the second is refused.
        Assert.Equal(401, (await Backend.CallAsync(path, new { })).Status);
        Assert.Equal(200, (await Backend.CallAsync(path, new { }, player.Token)).Status);
        Assert.Equal(400, (await Backend.CallAsync(path, new { }, player.Token)).Status);
        Assert.Equal(before + 100, (long)(await player.PushAsync("profileUpdate"))["coins"]!);

        // The dates of the news must stay as first served, although both the clock and the process
        // have moved on.
        Backend.Time.Advance(TimeSpan.FromDays(30));
        await Backend.RestartAsync();
        using var later = await Backend.ConnectAsync("device");
        var again = await later.CallAsync<List<News>>(MethodType.NOTICES_NEWS);
        Assert.Equal(news.Select(item => item.createdAt), again.Select(item => item.createdAt));
    }

    [Fact]
    public async Task The_settings_block_accounts_and_turn_old_games_away()
    {
        using var player = await Backend.ConnectAsync("device");
        // The block list needs the player's id, so the account has to exist before the seed is
        // edited.
        Backend.EditSeed("settings.json", settings =>
        {
            settings["blockedAccounts"] = new JArray(player.UserId);
            settings["oldestClientVersion"] = "1.9.0";
        });
        await Backend.RestartAsync();
        async Task<string?> Check(string version) =>
            (string?)(await Backend.CallAsync("/core/general/check-version", new { version })).Ok;

        // A blocked account can still connect; the refusal comes with its first request for
        // initial data.
        using var blocked = await Backend.ConnectAsync("device");

        Assert.Equal(
            "حساب کاربری شما مسدود شده است، در صورت نیاز با ایمیل پشتیبانی تماس بگیرید",
            await blocked.RefusalAsync(MethodType.GET_INIT_DATA, new { }));
        // Versions are compared number by number: 1.10.0 is newer than 1.9.0, although as text it
        // would sort before it.
        Assert.Equal(("OldVersion", "OK"), (await Check("1.8.5"), await Check("1.10.0")));
    }

    [Fact]
    public async Task The_gateway_and_the_modules_of_the_sdk_are_answered()
    {
        using var player = await Backend.ConnectAsync();
        async Task<JToken> Get(string path) => (await Backend.CallAsync(path, token: player.Token)).Ok;

        // The gateway answers without a token and returns the region it was given.
        var gate = (await Backend.CallAsync("/gate", new { Region = "tr", TimeZone = "03:00:00" })).Ok;
        Assert.Equal(
            ("tr", Backend.Endpoint.GamecenterUrl), ((string?)gate["Region"], (string?)gate["BaseUrl"]!["GameCenterApi"]));
        Assert.Equal(0, (int)(await Get("/core/general/remote-settings/default"))["forceCatalogReload"]!);
        // Here the title holds its translations by language, whereas the wire operation delivers a
        // single text in the client's language.
        Assert.NotNull(
            Assert.Single(await Get("/general/notices/popup?clientVersion=1.0.0&platform=linux"))["title"]!["persian"]);
        Assert.NotEmpty(await Get("/general/notices/news?clientVersion=1.0.0&platform=Android"));

        var rows = (await Get("/core/leaderboard/global/range?offset=1&count=3&ascending=False"))["items"]!;
        // The offset counts from 0 and ranks from 1, so skipping one row gives ranks 2, 3 and 4.
        Assert.Equal([2, 3, 4], rows.Select(row => (int)row["rank"]!));
        var third = rows[1]!;
        Assert.Equal(third, await Get($"/core/leaderboard/global/position?userId={third["userId"]}&ascending=False"));
        // One neighbour on each side of rank 3 is again ranks 2 to 4, so the rows must equal the
        // range above.
        Assert.Equal(
            rows, (await Get($"/core/leaderboard/global/around?userId={third["userId"]}&sideCount=1&ascending=False"))["items"]);
        // The lower bound includes the score itself and an empty upper bound is open, so ranks 1,
        // 2 and 3 are counted.
        Assert.Equal(3, (int)await Get($"/core/leaderboard/global/count?minScore={third["score"]}&maxScore="));
    }

    /// <summary>
    /// Asks the catalog directly and not over the wire, so a refusal surfaces as a Refusal
    /// exception that Assert.Throws can catch.
    /// </summary>
    private Match Open(int matchId) => Backend.With((GameCatalog catalog) => catalog.OpenMatch(matchId));
}
