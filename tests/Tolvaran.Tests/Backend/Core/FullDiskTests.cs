using APIConnector;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Clans;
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
