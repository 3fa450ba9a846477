using APIConnector;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Clans;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;

namespace Tolvaran.Tests.Backend.Core;

public sealed class FullDiskTests : BackendTest
{
    private static readonly Dictionary<string, string> Unsaved = new()
    {
        ["English"] = "This cannot be saved now. Please try again later",
        ["Persian"] = "اکنون نمی‌توان این را ذخیره کرد. لطفاً بعداً دوباره تلاش کنید",
        ["Arabic"] = "لا يمكن حفظ هذا الآن. يرجى المحاولة مرة أخرى لاحقًا",
        ["Turkish"] = "Bu şu anda kaydedilemiyor. Lütfen daha sonra yeniden dene",
    };

    [Fact]
    public async Task A_write_that_the_disk_refuses_is_answered_in_words_in_the_askers_language_and_its_cause_noted_once()
    {
        const string Phone = "09120000000";
        using var player = await Backend.ConnectAsync();
        _ = (await Backend.CallAsync("/v2/auth/recovery", new { method = "Phone", address = Phone })).Ok;
        var sent = Backend.CodeSentTo(Phone);
        Backend.Time.Advance(Codes.ResendWindow);
        object Proof(string code) => new { method = "Phone", address = Phone, uuid = "device", tempPass = code };
        async Task<string> Http(string path, object body, string language)
        {
            var answer = await Backend.CallAsync(path, body, language: language);
            Assert.Equal(503, answer.Status);
            return answer.Refusal;
        }

        // The socket carries the text alone, which the game shows as it stands.
        Task<string> Socket(MethodType operation, object data, string language)
        {
            player.Language = language;
            return player.RefusalAsync(operation, data);
        }

        Backend.FillDisk();
        (string Language, Func<string, Task<string>> Ask)[] requests =
        [
            ("Persian", language => Http("/v2/auth/recovery", new { method = "Phone", address = Phone }, language)),
            ("Arabic", language => Http("/v2/auth/link-email/", Link(player, "sara@example.invalid"), language)),
            ("Turkish", language => Http("/v2/auth/recovery/verify", Proof(sent), language)),
            ("English", language => Http("/v2/auth/recovery/verify", Proof("000000"), language)),
            ("Turkish", language => Socket(MethodType.EDIT_NAME, "Shirin Two", language)),
            ("Persian", language => Socket(MethodType.USE_GIFT_CODE, "WELCOME", language)),
            ("Arabic", language => Socket(MethodType.BUY_ITEM, new { type = "Shape", id = 2 }, language)),
        ];
        foreach (var (language, ask) in requests)
        {
            Assert.Equal(Unsaved[language], await ask(language));
        }

        Assert.Equal([sent], File.ReadLines(Path.Combine(Backend.Folder, "outbox.txt")).Select(line => line.Split(' ')[^1]));
        Assert.Contains(Backend.Folder, Assert.Single(Backend.Log.Split('\n'), line => line.Contains("No space left")));
        Assert.DoesNotContain(" at ", Backend.Log);

        // Nothing was half saved: the wrong code was not counted, and the right one was not used up.
        Backend.FillDisk(false);
        _ = (await Backend.CallAsync("/v2/auth/recovery/verify", Proof(sent))).Ok;
    }

    /// <summary>
    /// A disk that refuses writes for any cause, at a statement or at the COMMIT, is told in words as a full disk is, and the
    /// log names its cause once, and its end once. A timer's turn that it refused is done once the disk takes writes again.
    /// </summary>
    [Theory]
    [InlineData(DiskRefuses.AtAStatement, "No space left on the disk of", "There is room on the disk again.")]
    [InlineData(DiskRefuses.AtTheCommit, "No space left on the disk of", "There is room on the disk again.")]
    [InlineData(DiskRefuses.ReadOnly, "is read-only: nothing is saved", "takes writes again.")]
    [InlineData(DiskRefuses.FailingAtTheCommit, "fails to write (SQLite Error 10", "takes writes again.")]
    public async Task A_disk_that_refuses_writes_is_told_in_words_and_named_once_until_it_takes_them_again(
        DiskRefuses refused, string cause, string end)
    {
        using var player = await Backend.ConnectAsync();
        var before = await player.CoinsAsync();
        Backend.RefuseWrites(refused);
        Backend.World.After(TimeSpan.FromSeconds(1), () => Backend.World.Get<Wallet>().Pay(player.UserId, 7));
        player.Language = "Turkish";
        Assert.Equal(Unsaved["Turkish"], await player.RefusalAsync(MethodType.EDIT_NAME, "Shirin Two"));
        Assert.Equal(Unsaved["Turkish"], await player.RefusalAsync(MethodType.USE_GIFT_CODE, "WELCOME"));
        var recovery = await Backend.CallAsync(
            "/v2/auth/recovery", new { method = "Phone", address = "09120000000" }, language: "Persian");
        Assert.Equal((503, Unsaved["Persian"]), (recovery.Status, recovery.Refusal));
        for (var ring = 0; ring < 7; ring++)
        {
            Backend.Time.Advance(World.RetryPause);
        }

        Assert.Equal(before, await player.CoinsAsync());
        Backend.RefuseWrites(refused, false);
        Backend.Time.Advance(World.RetryPause);
        Backend.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(before + 7, await player.CoinsAsync());
        await player.CallAsync(MethodType.EDIT_NAME, "Shirin Two");

        var log = Backend.Log.Split('\n');
        Assert.Contains(Backend.Folder, Assert.Single(log, line => line.Contains(cause)));
        Assert.Single(log, line => line.EndsWith(end, StringComparison.Ordinal));
        Assert.DoesNotContain(" at ", Backend.Log);
    }

    /// <summary>A line that the log cannot take, on a disk that refuses it too, goes to the standard error with its time.</summary>
    [Fact]
    public void A_line_that_the_log_cannot_take_goes_to_the_standard_error_with_its_time()
    {
        Directory.CreateDirectory(Path.Combine(Backend.Folder, "backend.log"));
        var error = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Backend.FillDisk();
            Backend.World.RunUnattended(() => Backend.World.Db.Execute("UPDATE players SET coins = coins + 1"));
        }
        finally
        {
            Console.SetError(error);
        }

        Assert.Contains($"2030-01-02 12:00:00Z No space left on the disk of {Backend.Folder}", captured.ToString());
    }

    /// <summary>
    /// A turn whose COMMIT fails, after its statements ran, leaves no alarm that it set: a clan whose founding was undone is
    /// visited by nobody, though the next clan takes its id.
    /// </summary>
    [Fact]
    public async Task A_turn_whose_commit_fails_leaves_no_alarm_behind()
    {
        using var founder = await Backend.ConnectAsync();
        Backend.With((Wallet wallet) => wallet.Pay(founder.UserId, 1000));
        var plan = new ClanDTOs.CreatClanRequestDTO { ClanName = "Night Owls", Type = ClanDTOs.ClanType.Private, ClanBadge = 3 };
        Backend.FailCommits();
        Assert.Equal("Something went wrong", await founder.RefusalAsync(MethodType.CLANV2_CREATE, plan));
        Backend.FailCommits(false);
        var clanId = await founder.CallAsync<int>(MethodType.CLANV2_CREATE, plan);

        Backend.Time.Advance(ResidentClans.Visits[^1]);
        Backend.Time.Advance(ResidentClans.AnswerDelay);

        var visitors = await founder.CallAsync(MethodType.CLANV2_GET_JOIN_REQUESTS, clanId);
        Assert.Equal(ResidentClans.Visits.Length, visitors.Count());
    }

    /// <summary>
    /// An alarm goes with the turn that cancelled it: one cancelled in a turn whose COMMIT fails rings after all, unless that
    /// turn had set it too, when putting the turn back leaves no alarm at all.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_alarm_cancelled_in_a_turn_whose_commit_fails_rings_unless_that_turn_set_it(bool setInTheTurn, int rings)
    {
        var world = Backend.World;
        var delay = TimeSpan.FromSeconds(1);
        var rang = 0;
        var alarm = setInTheTurn ? null : world.After(delay, () => rang++);
        Backend.FailCommits();
        Assert.ThrowsAny<SqliteException>(() => world.Run(() =>
        {
            alarm ??= world.After(delay, () => rang++);
            world.Db.Execute("UPDATE players SET coins = coins");
            alarm.Dispose();
        }));
        Backend.FailCommits(false);

        Backend.Time.Advance(delay);
        Assert.Equal(rings, rang);
    }

    private static JObject Link(WireClient player, string email) =>
        new() { ["userId"] = player.UserId, ["loginToken"] = player.LoginToken, ["email"] = email };
}
