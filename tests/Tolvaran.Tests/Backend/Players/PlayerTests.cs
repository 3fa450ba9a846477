using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Backend.Players;

public sealed class PlayerTests : BackendTest
{
    private const string Hiding = "A name cannot have invisible characters or line breaks";

    [Fact]
    public async Task A_name_must_be_free_and_decent_and_changes_three_times()
    {
        using var player = await Backend.ConnectAsync();
        (string, string)[] refused =
        [
            (" abc ", "A name has 4 to 39 characters"),
            (new string('a', 40), "A name has 4 to 39 characters"),
            ("Guest77", "You cannot use this name"),
            ("<color=red>", "You cannot use this name"),
            ("Ring\u0007ring", Hiding),
            ("Bob\u202Eevil", Hiding),
            ("Bob\u2069 and Ali", Hiding),
            ("sHIRIN", "This name is already taken"),
            ("پريسا", "This name is already taken"),
        ];
        foreach (var (name, refusal) in refused)
        {
            Assert.Equal(refusal, await player.RefusalAsync(MethodType.EDIT_NAME, name));
        }

        foreach (var (name, left) in new[] { ("Robert'); --", 2), ("2030-01-02T00:00:00", 1), ("سارا جان", 0) })
        {
            var result = await player.CallAsync(MethodType.EDIT_NAME, name);
            Assert.Equal((name, left), ((string)result["newName"]!, (int)result["nameChangesRemaining"]!));
        }

        await player.RefusalAsync(MethodType.EDIT_NAME, "Once more");
        await player.CallAsync(MethodType.UPDATE_TUTORIAL_STEP, new { step = 1 });
        var profile = await player.ProfileAsync();
        Assert.Equal(
            ("سارا جان", false, 1), ((string)profile["displayName"]!, (bool)profile["guest"]!, (int)profile["tutorialStep"]!));
    }

    /// <summary>
    /// A name takes no letter that draws nothing, which would hide in a name that looks like another's or reach out of the
    /// isolation that sets it apart in our texts; it keeps the joiners that Persian and Arabic are written with. A name stored
    /// before with such a letter, under the key of the older rule, still shows as it was, and holds the name that looks like
    /// it unless another player holds that already, as the pro account holds "Simorgh".
    /// </summary>
    [Fact]
    public async Task A_name_takes_no_letter_that_draws_nothing_but_keeps_the_joiners()
    {
        string[] stored = ["Sim\u200Borgh", "Rok\u200Bsana"];
        var ids = stored.Select(name =>
        {
            var userId = Backend.With((Roster roster) => roster.Create());
            Backend.World.Run(() => Backend.World.Db.Execute(
                "UPDATE players SET username = @name, nameKey = lower(@name) WHERE userId = @userId", new { name, userId }));
            return userId;
        }).ToList();
        Backend.AsIfBefore<Roster>(Database.RefileNames("players", "username"));
        await Backend.RestartAsync();
        using var player = await Backend.ConnectAsync();

        string[] hiding =
        [
            "Para\u2029Graph\u2028Line", "Sim\u200Borgh", "\u200EDeniz", "Deniz\u200F", "سارا\u061Cجان", "\uFEFFDeniz",
            "Den\u2060iz", "Den\u2064iz", "Den\u00ADiz", "Deniz\U000E0041",
        ];
        foreach (var name in hiding)
        {
            Assert.Equal(Hiding, await player.RefusalAsync(MethodType.EDIT_NAME, name));
        }

        // Half of a pair of surrogates reaches the backend as the replacement character, escaped or not.
        var half = new JRaw("\"Sim\\ud800orgh\"");
        Assert.Equal("The request could not be understood", await player.RefusalAsync(MethodType.EDIT_NAME, half));

        foreach (var name in new[] { "نیک\u200Cنام", "سام\u200Dپور" })
        {
            Assert.Equal(name, (string)(await player.CallAsync(MethodType.EDIT_NAME, name))["newName"]!);
        }

        Assert.Equal("This name is already taken", await player.RefusalAsync(MethodType.EDIT_NAME, "Roksana"));
        Assert.Equal(stored, ids.Select(userId => Backend.With((Roster roster) => roster[userId].Username)));

        player.Language = "persian";
        var persian = Texts.Get(Hiding, Localize.Language.persian);
        Assert.Equal((persian, true), (await player.RefusalAsync(MethodType.EDIT_NAME, "Sim\u200Borgh"), persian != Hiding));
    }

    /// <summary>
    /// A name that draws as a taken one is taken. The joiners stay in a name but not in the key that it is compared by; the
    /// other letters that a font may draw as nothing, or as a blank, are refused. A name stored under the older key, which
    /// kept the joiners, is filed under the new one at the next start.
    /// </summary>
    [Fact]
    public async Task A_name_that_draws_as_a_taken_one_is_taken()
    {
        const string Taken = "This name is already taken";
        Backend.With((Roster roster) => roster.Create("Simurg123"));
        var stored = Backend.With((Roster roster) => roster.Create());
        Backend.World.Run(() => Backend.World.Db.Execute(
            "UPDATE players SET username = @name, nameKey = lower(@name) WHERE userId = @stored",
            new { name = "Rok\u200Csana", stored }));

        // Such a database has run the steps that make the table and file its names the first time.
        Backend.AsIfRanOnly<Roster>(2);
        await Backend.RestartAsync();
        using var first = await Backend.ConnectAsync();
        using var second = await Backend.ConnectAsync();

        (WireClient, string, string?)[] renames =
        [
            (first, "Simurg123\u200C", Taken), (first, "Sim\u200Durg123", Taken), (first, "Simurg123\uFE0F", Hiding),
            (first, "Simu\u034Frg123", Hiding), (first, "\u3164Simurg123", Hiding), (first, "\u115FSimurg123", Hiding),
            (first, "Simurg123\uFFA0", Hiding), (first, "Simurg\u180B123", Hiding), (first, "Simurg123\U000E0100", Hiding),
            (first, "Simu\u17B4rg123", Hiding),
            (first, "Roksana", Taken), (first, "نیک\u200Cنام", null), (second, "نیکنام", Taken),
        ];
        foreach (var (player, name, refusal) in renames)
        {
            var answer = refusal is null
                ? (string?)(await player.CallAsync(MethodType.EDIT_NAME, name))["newName"]
                : await player.RefusalAsync(MethodType.EDIT_NAME, name);
            Assert.Equal((name, refusal ?? name), (name, answer));
        }
    }

    [Fact]
    public async Task Three_online_matches_make_a_pro_whose_prize_needs_a_linked_account()
    {
        using var player = await Backend.ConnectAsync();
        var coins = await player.CoinsAsync();
        void Play(int matchId, Outcome outcome) =>
            Backend.With(
                (Roster roster) => roster.Record(new MatchResult(player.UserId, matchId, outcome, TimeSpan.FromMinutes(5))));

        Play(0, Outcome.Won);
        Play(100, Outcome.Won);
        Play(1012, Outcome.Lost);
        Assert.False((bool)(await player.ProfileAsync())["isPro"]!);
        Play(0, Outcome.Left);

        Assert.Equal("Ready", (string?)(await player.PushAsync("profileUpdate"))["proPrizeState"]);
        Assert.Equal("Link your account first", await player.RefusalAsync(MethodType.CLAIM_PRO_PRIZE));
        Backend.With((Linking linking) => linking.Link(player.UserId, new Address(AddressKind.Email, "a@example.invalid")));
        await player.CallAsync(MethodType.CLAIM_PRO_PRIZE);
        await player.RefusalAsync(MethodType.CLAIM_PRO_PRIZE);
        var profile = await player.ProfileAsync();
        Assert.Equal(("Claimed", coins + 1000), ((string?)profile["proPrizeState"], (long)profile["coins"]!));
        Assert.Equal(
            [1, 2, 1, 1], new[] { "wins", "loses", "friendlyWins", "leaveCount" }.Select(counter => (int)profile[counter]!));
    }

    [Fact]
    public async Task A_turn_that_fails_keeps_no_coins_and_sends_no_pushes()
    {
        using var player = await Backend.ConnectAsync();
        var coins = await player.CoinsAsync();

        Assert.Throws<Refusal>(() => Backend.With((Wallet wallet) =>
        {
            wallet.Grant(player.UserId, 5);
            wallet.Charge(player.UserId, coins + 6);
        }));

        Assert.Equal(coins, await player.CoinsAsync());
        Assert.Empty(player.Pushes);
        Assert.Throws<InvalidOperationException>(() => Backend.World.Get<Wallet>().Pay(player.UserId, 1));
    }

    [Fact]
    public async Task A_stop_gives_back_the_fees_of_unfinished_matches_only_and_only_once()
    {
        using var player = await Backend.ConnectAsync();
        var coins = await player.CoinsAsync();
        Backend.With((Wallet wallet) =>
        {
            wallet.Stake("won", player.UserId, 50);
            wallet.Settle("won", player.UserId, prize: 160);
            wallet.Stake("cut short", player.UserId, 250);
        });

        await Backend.RestartAsync();
        await Backend.RestartAsync();

        Assert.Equal(coins - 50 + 160, Backend.With((Wallet wallet) => wallet.Balance(player.UserId)));
    }
}
