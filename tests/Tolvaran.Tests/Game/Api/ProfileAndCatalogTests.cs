/*
 * Checks the rules by which the player's profile, the chat counts and the catalog are read,
 * updated and kept in the preferences. Most tests build an object in code or from JSON, act on it
 * and compare its answers; Restart stands between saving and loading where a value must outlive
 * the process. The profile and the catalog are reached through static instances, so a test that
 * depends on one sets it first. Limits in time follow the server's clock, which the test moves by
 * hand.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tolvaran.Tests.Game.Api;

public sealed class ProfileAndCatalogTests : WireTest
{
    private const string ProfileKey = "APIConnector.UserProfile";

    [Theory]
    [InlineData(null, "Using a placeholder user profile")]
    [InlineData("{ broken", "Could not load cached user profile: ")]
    public void Without_a_readable_profile_a_placeholder_stands_in(string? stored, string warning)
    {
        if (stored is not null)
        {
            Preferences.Set(ProfileKey, stored);
        }

        // The placeholder is made once and then kept. It is not written to the preferences, so the
        // unreadable text is still there afterwards.
        Assert.Same(UserProfile.instance, UserProfile.instance);
        AssertLogged(warning);
        Assert.Equal(stored ?? "", Preferences.GetString(ProfileKey));
    }

    [Fact]
    public void A_saved_profile_is_current_and_survives_a_restart_without_its_clan()
    {
        // Five billion does not fit in 32 bits, so this also guards the width of the coins through
        // saving and loading.
        var profile = new UserProfile { userId = "u1", coins = 5_000_000_000, clan_id = 12, ownedDice = [3] };
        profile.SetMyClan(new UI.Clan.ClanViewModel { Name = "Lions" });
        profile.Save();
        Assert.Same(profile, UserProfile.instance);

        Restart();

        var loaded = UserProfile.instance;
        Assert.Equal((5_000_000_000, 12L, true), (loaded.coins, loaded.clan_id, loaded.HasDie(3)));
        Assert.Null(loaded.Clan);
        // Only the clan's id is saved, and it is enough to recognise the player's clan while the
        // clan itself is null.
        Assert.True(new LeaderboardClanProfile { clan = new Clan { id = 12 } }.isMyClan());
    }

    [Fact]
    public void A_pushed_update_replaces_only_what_it_names()
    {
        var profile = new UserProfile { coins = 5, wins = 2, ownedDice = [1], ownedGems = [1] };
        profile.wheelOfFortune.item = 4;

        // Named values are replaced whole, not merged: the dice become [2] and not [1, 2], and the
        // empty wheel object puts item back from 4 to 0. Wins is not named and stays 2. A null
        // list counts as owning nothing.
        profile.Populate(JToken.Parse("""{"coins":9,"ownedDice":[2],"ownedGems":null,"wheelOfFortune":{}}"""));

        Assert.Equal((9L, 2, 0), (profile.coins, profile.wins, profile.wheelOfFortune.item));
        Assert.Equal([2], profile.ownedDice);
        Assert.False(profile.HasPiecePart(PiecePartType.Gem, 1));
    }

    /// <summary>
    /// A display name wins. Without one, a guest is named after the end of the referral code read
    /// as hexadecimal, 00FF giving 255, or plain "guest" if that cannot be read; a guest's username
    /// is ignored, while another player's is used.
    /// </summary>
    [Theory]
    [InlineData("""{"guest":true,"referralCode":"ABC00FF","username":"x"}""", "guest255")]
    [InlineData("""{"guest":true,"referralCode":"ABC00FF","displayName":"Kept"}""", "Kept")]
    [InlineData("""{"guest":true,"referralCode":"ABCxyz"}""", "guest")]
    [InlineData("""{"guest":true,"referralCode":null}""", "guest")]
    [InlineData("""{"username":"Sara","displayName":null}""", "Sara")]
    public void The_name_shown_follows_the_profile_into_its_copies(string json, string expected)
    {
        var profile = Read<UserProfile>(json);
        var seat = GamePlayUserProfile.CreateFromProfile(profile, 3, isCpu: false, isLocalTeam: true);

        Assert.Equal((expected, 1, false, true), (seat.displayName, seat.GetTeamMateIndex(), seat.cpu, seat.local));
    }

    /// <summary>
    /// With a limit of 5, 2 watched leave 3, and 7 watched leave 0 rather than -2. In the last row
    /// the window ended an hour ago, so all 5 are back.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(7, 1, 0)]
    [InlineData(7, -1, 5)]
    public void Videos_are_counted_in_a_window_that_starts_again_once_it_has_ended(int watched, int hoursLeft, int expected)
    {
        Catalog.instance = new Catalog { videoAdDailyLimit = 5 };
        var now = ApiConnector.CurrentUtc;
        var profile = new UserProfile { videoAdCounter = watched, nextAvailableVideo = now.AddHours(hoursLeft) };

        // The call also renews an ended window, to 24 hours from now, so it must come before the
        // check of the date.
        Assert.Equal(expected, profile.GetRemainingVideoCount());
        Assert.Equal(now.AddHours(hoursLeft > 0 ? hoursLeft : 24), profile.nextAvailableVideo);
    }

    [Fact]
    public void A_report_counts_for_two_days_of_the_servers_clock_and_can_be_made_again()
    {
        var profile = new UserProfile();
        // This device time is 9 hours ahead. If the report ran from it, it would still count after
        // 48 hours, when the last check before the new report expects it to have lapsed.
        var deviceTimeFarEast = DateTime.SpecifyKind(ApiConnector.CurrentUtc.AddHours(9), DateTimeKind.Local);
        profile.ReportUser("rude", deviceTimeFarEast, clanReport: true);
        Assert.False(profile.IsUserReported("rude", clanReport: false));

        Time.Advance(TimeSpan.FromHours(47));
        Assert.True(profile.IsUserReported("rude", clanReport: true));
        Time.Advance(TimeSpan.FromHours(1));
        Assert.False(profile.IsUserReported("rude", clanReport: true));

        profile.ReportUser("rude", ApiConnector.CurrentUtc, clanReport: true);
        Assert.True(profile.IsUserReported("rude", clanReport: true));
    }

    [Fact]
    public void The_free_wheel_counts_down_to_its_next_spin()
    {
        UserProfile.instance.wheelOfFortune.nextAvailableDate = ApiConnector.CurrentUtc + new TimeSpan(3, 4, 5);
        Assert.Equal((false, "03:04:05"), (UserWheelOfFortune.isAvailable, UserWheelOfFortune.GetRemainingTimeString()));

        // Four hours go past the date by almost an hour, and the text stops at zero instead of
        // turning negative.
        Time.Advance(TimeSpan.FromHours(4));
        Assert.Equal((true, "00:00:00"), (UserWheelOfFortune.isAvailable, UserWheelOfFortune.GetRemainingTimeString()));
    }

    [Fact]
    public void Chat_counts_are_loaded_only_when_used_so_that_the_backend_can_build_profiles()
    {
        // Writing and reading a profile must not touch the stored chat counts; the missing key
        // proves that they are not loaded until first used.
        var profile = Read<UserProfile>(JsonConvert.SerializeObject(new UserProfile()));
        Assert.False(Preferences.Has("ChatUseData"));

        profile.ChatsUseDatas.chatsUseDatas.datas.Add(new Chat { Name = "a phrase of this test", UseCount = 4 });
        profile.ChatsUseDatas.Save();

        Assert.Equal(4, new ChatData().chatsUseDatas.datas[^1].UseCount);
    }

    [Fact]
    public void Chat_counts_of_an_older_version_are_carried_over_to_the_seeds_phrases()
    {
        Preferences.Set("ChatUseData", """{"Version":0,"datas":[]}""");
        var chats = new ChatData();
        Assert.Equal(ChatData.LatestVersion, chats.chatsUseDatas.Version);
        chats.chatsUseDatas.datas = [new Chat { Name = "Gone", UseCount = 1 }, new Chat { Name = "Hi", UseCount = 9 }];

        // The seed decides which phrases exist and in what order, so "Gone" is dropped and "New"
        // comes in with its 2. "Hi" keeps the player's 9 over the seed's 0, and the result is
        // saved at once.
        chats.Update("""{"datas":[{"Name":"New","UseCount":2},{"Name":"Hi","UseCount":0}]}""");

        Assert.Equal(
            """{"Version":1,"datas":[{"Name":"New","UseCount":2},{"Name":"Hi","UseCount":9}]}""",
            Preferences.GetString("ChatUseData"));
    }

    [Fact]
    public void The_catalog_orders_its_items_and_always_has_an_offline_match()
    {
        // Gaps are deliberate: match 1 names no piece count and gets 4, there is no offline match,
        // dice is null, and the sigils and chat packages are not listed in the order expected
        // back.
        var catalog = Read<Catalog>("""
            {"matches":{"friendly":{"id":100},"1":{"id":1,"entry":50,"gameMode":"coop"}},"freePackages":[10,20,30],"dice":null,
             "sigils":{"7":{"order":2},"3":{"order":1},"9":{"order":3}},"chatPackages":{"4":{},"0":{}},
             "leaderboardPrizes":{"1":70}}
            """);

        Assert.Equivalent(new { entry = 50, gameMode = Match.GameMode.coop, pieceCount = 4 }, catalog.getMatch(1));
        Assert.Equivalent(new { id = -1, entry = 0, pieceCount = 4, preMatchSeconds = 60 }, catalog.matches[MatchId.offline]);
        // An unknown id throws once matches are loaded, but a catalog without any falls back to
        // the offline match, whose id is -1.
        Assert.Throws<KeyNotFoundException>(() => catalog.getMatch(2));
        Assert.Equal(-1, new Catalog().getMatch(2).id);
        Assert.Equal([3, 7, 9], catalog.GetPiecePartIds(PiecePartType.Sigil));
        Assert.Equal([0, 4], catalog.GetChatPackIds());
        Assert.Empty(catalog.GetDiceIds());
        // Three prizes serve four kinds of free package, so the last one gets 0 instead of an
        // index error.
        Assert.Equal([10, 20, 30, 0], Enum.GetValues<Catalog.FreePackage>().Select(catalog.GetFreePackagePrize));
        Assert.Equal((70, 0), (catalog.GetLeaderboardPrize(1), catalog.GetLeaderboardPrize(2)));
    }

    /// <summary>
    /// The false ids 1000, 1003, 1009 and 1013 border on the true ones, so a range that is one too
    /// wide fails. The catalog is empty, which shows that the answer rests on the id alone.
    /// </summary>
    [Theory]
    [InlineData(1001, true)]
    [InlineData(1002, true)]
    [InlineData(1010, true)]
    [InlineData(1011, true)]
    [InlineData(1012, true)]
    [InlineData(1000, false)]
    [InlineData(1003, false)]
    [InlineData(1009, false)]
    [InlineData(1013, false)]
    [InlineData(100, false)]
    public void Only_the_event_games_tables_are_events(int matchId, bool isEvent) =>
        Assert.Equal(isEvent, new Catalog().IsMatchEvent(matchId));

    [Fact]
    public void Store_offers_survive_a_restart_and_those_already_bought_are_passed_over()
    {
        var catalog = new Catalog();
        // The types come as names and as a number; item 2 must be read as the same type as item 1
        // to be offered in its place.
        catalog.SetStoreItems(Read<List<StoreItemDTO>>("""[{"Id":1,"Type":"SPEC"},{"Id":2,"Type":1},{"Id":3,"Type":"BNDL"}]"""));
        catalog.SetDicePackages([new StoreDiceDTO()]);
        Catalog.instance = catalog;

        Restart();
        // Set after the restart, because this profile is never saved and would be lost. Purchases
        // are held as text, while the items have numeric ids.
        UserProfile.instance.bought_special_packages = ["1"];

        Assert.Equal(2, Catalog.instance.GetSpecialPackages()?.Id);
        Assert.Null(Catalog.instance.GetCustomPackages());
        Assert.Equal(3, Assert.Single(Catalog.instance.GetBundlePackages()).Id);
        Assert.Empty(Catalog.instance.GetDicePackages());
    }
}
