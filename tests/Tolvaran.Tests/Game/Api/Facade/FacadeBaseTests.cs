/*
 * Drives the facade with the test itself playing the server. A test starts a call, then `Answer`
 * or `Refuse` settles the request of a given type, `Push` delivers a message that nobody asked
 * for, and `Pass` moves the clock on by seconds. Since nothing is answered until the test does so,
 * timeouts and retries can be checked to the second. Results are read from `Profile` in memory and
 * from `SavedProfile`, because a change may reach the first without the second.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Internal;
using VeskKit.Models;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Api;

public class FacadeBaseTests : ScriptedTest
{
    [Fact]
    public void InitialDataReportsNoResponseWhenTheChannelStaysShut()
    {
        List<string?> errors = [];
        Api.GetInitData((error, _) => errors.Add(error?.Name));
        // The limit is 20 seconds: after 19 there is no error yet, and one second more brings
        // exactly one.
        Pass(19);
        Assert.Empty(errors);
        Pass(1);

        Assert.Equal(["no-response"], errors);
        ExpectNothing();
    }

    /// <summary>
    /// The text null is an answer without content, while a C# null makes the helper refuse the
    /// request; each gives an error of its own name.
    /// </summary>
    [Theory]
    [InlineData("null", "error")]
    [InlineData(null, "Get Init Data")]
    public void EmptyOrRefusedInitialDataIsAnError(string? answer, string name) => Assert.Equal(name, InitialData(answer)?.Name);

    [Fact]
    public void InitialDataWithoutAnAccountRecordSetsTheClockButNotTheProfile()
    {
        var now = Clock.UtcNow;
        // The answer has no `duvProfile`, so its user id and region are passed over, while the
        // friends limit and the server's time, 90 seconds ahead, still count.
        InitialData(
            $$"""{ "profile": { "userId": "other" }, "Region": "IR", "friendsLimit": 7, "serverTime": {{InSeconds(90)}} }""");
        Assert.Equal(("me", "", 7), (Profile.userId, VeltaRegion.Current, ApiConnector.FriendsLimit));
        Assert.Equal(now.AddSeconds(90), ApiConnector.CurrentUtc);

        // Coming back from a pause makes the facade ask for the time again, and that answer
        // replaces the earlier offset.
        Engine.Pause(true);
        Engine.Pause(false);
        Answer(UTC, "2031-01-01T00:00:00Z");
        Assert.Equal(new DateTime(2031, 1, 1), ApiConnector.CurrentUtc);
    }

    [Fact]
    public void OnlyANewRegionChangesTheLanguage()
    {
        const string answer = """{ "profile": { "userId": "me" }, "duvProfile": {}, "Region": "IR" }""";
        InitialData(answer);
        Assert.Equal(("ir", Localize.Language.persian), (VeltaRegion.Current, Localize.CurrentLanguage));
        // Stands for the player's own choice, which a second answer with the same region must not
        // undo.
        Localize.CurrentLanguage = Localize.Language.english;
        InitialData(answer);
        Assert.Equal(Localize.Language.english, Localize.CurrentLanguage);
    }

    [Fact]
    public void RemoteSettingsAreAskedForOnceAtATimeAndAgainAfterAFailure()
    {
        // Two menu loads lead to one request. After the refusal the next one goes out at 30
        // seconds, not at 29.
        Api.OnMenuLoaded();
        Api.OnMenuLoaded();
        Expect(GET_REMOTE_SETTINGS);
        Refuse(GET_REMOTE_SETTINGS);
        Pass(29);
        ExpectNothing();
        Pass(1);
        Expect(GET_REMOTE_SETTINGS);
        Answer(GET_REMOTE_SETTINGS, """{ "x": 7 }""");

        Assert.Equal(7, (int)Api.GetRemoteSettings("x", 0));
    }

    [Fact]
    public void AProfilePushChangesTheProfileWithoutSavingIt()
    {
        // An array is no profile; it must be passed over without stopping the push that follows.
        Push("profileUpdate", "[1]");
        Push("profileUpdate", """{ "coins": 5, "duvProfile": { "uuid": "secret" } }""");

        // The pushed 5 coins show in memory, while the saved profile keeps its 1000.
        Assert.Equal((5, 1000), (Profile.coins, SavedProfile.coins));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void TurningTheDevicesClockForwardBuysNoOfflineGames()
    {
        // Taken before the clock runs seven hours ahead, so the server's answer says that no time
        // has passed and the used ticket must not come back.
        var serverTime = InSeconds(0);
        Legacy.Config.useOfflineGameTicket();
        Pass(7 * 3600);
        InitialData($$"""{ "serverTime": {{serverTime}} }""");

        Assert.Equal(2, Legacy.Config.getRemainingOfflineGames());
    }

    [Theory]
    [InlineData(true, "Email Phone")]
    [InlineData(false, "Email")]
    public void OnlyTheHomeRegionRecoversByPhone(bool homeRegion, string methods)
    {
        VeskKit.Internal.Config.Instance.homeRegion = homeRegion;

        Assert.Equal(methods, string.Join(' ', Api.GetAvailableRecoveryMethods()));
    }

    [Fact]
    public void ResumeActionsRunOnceThoughOneOfThemFails()
    {
        List<string> ran = [];
        // The failure comes first, to show that the actions after it still run.
        Api.DoAfterUnpause(() => throw new InvalidOperationException());
        Api.DoAfterUnpause(() => ran.Add("first return"));
        // The inner action is added while the actions are being run, so it has to wait for the
        // second return.
        Api.DoAfterUnpause(() => Api.DoAfterUnpause(() => ran.Add("second return")));
        Engine.Pause(true);
        Assert.Empty(ran);
        Engine.Pause(false);
        Assert.Equal(["first return"], ran);
        Engine.Pause(true);
        Engine.Pause(false);

        Assert.Equal(["first return", "second return"], ran);
    }

    [Fact]
    public void ANewFacadeEndsTheOldOneAndItsClient()
    {
        var (facade, client) = (Api, VeskClient.Instance);
        ApiConnector.Initialize((_, _) => { });

        Assert.True(facade.IsDestroyed && client.IsDestroyed && Api is { IsDestroyed: false });
    }

    /// <summary>
    /// A phone number is 9 and nine more digits, alone or after 0, 98, +98 or 0098, with a further
    /// 0 allowed after the country code; 098 passes too, but + straight before 0 does not. The
    /// cases ending in a line break matter because $ in a .NET regular expression also matches
    /// before a final one.
    /// </summary>
    [Theory]
    [InlineData("a.b+c@mail-1.example.invalid", true, false)]
    [InlineData("a@localhost", false, false)]
    [InlineData("a b@example.invalid", false, false)]
    [InlineData("a@example.invalid\n", false, false)]
    [InlineData("9121234567", false, true)]
    [InlineData("+9809121234567", false, true)]
    [InlineData("09121234567", false, true)]
    [InlineData("989121234567", false, true)]
    [InlineData("+989121234567", false, true)]
    [InlineData("00989121234567", false, true)]
    [InlineData("0989121234567", false, true)]
    [InlineData("009809121234567", false, true)]
    [InlineData("+09121234567", false, false)]
    [InlineData("09121234567\n", false, false)]
    [InlineData("0912-123-4567", false, false)]
    [InlineData("08121234567", false, false)]
    [InlineData("0912123456", false, false)]
    [InlineData("0912 123 4567", false, false)]
    public void ValidatorsTestTheWholeText(string text, bool email, bool phone) =>
        Assert.Equal((email, phone), (ApiConnector.IsEmailValid(text), ApiConnector.IsPhoneNumberValid(text)));

    [Fact]
    public void ReservedAndOverlongNamesAreRefusedWithoutARequest()
    {
        // The mixed case shows that the reserved word is found whatever its letters' case.
        Assert.Equal("You cannot use this name", ErrorOf(done => Api.EditUsername("GuEsT7", done))?.Message);
        Assert.Equal("Your username is too long", ErrorOf(done => Api.EditUsername(new string('x', 40), done))?.Message);
        ExpectNothing();
        // At 39 characters the name is still sent; 40 was refused above.
        Api.EditUsername(new string('x', 39), _ => { });
        Expect(EDIT_NAME);
    }

    /// <summary>
    /// The value of `login info` is JSON held in a string and so is parsed a second time; where
    /// that fails the token is null and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("""{ "login info": "{ \"access_token\": \"abc\" }" }""", "abc")]
    [InlineData("""{ "login info": "broken" }""", null)]
    public void TheLegacyTokenIsReadUntilItIsDeleted(string file, string? token)
    {
        File.WriteAllText(Path.Combine(Folder, "Legacy.setting"), file);
        Assert.Equal(token, Api.LoadLegacyToken());
        Api.DeleteLegacyToken();
        Assert.Null(Api.LoadLegacyToken());
    }

    [Fact]
    public void TheProPrizeMessageFollowsTheAccount()
    {
        // Of these packages 750 is the prize: it appears in the claim's text and takes the coins
        // from 1000 to 1750.
        Catalog.instance = new Catalog { freePackages = [1, 2, 3, 750] };
        Api.GetInboxMessages((_, _) => { });
        Answer(GET_INBOX_MESSAGES, "[]");
        var changes = 0;
        Api.OnInboxMessagesChanged = () => changes++;
        (Profile.proPrizeState, Profile.duvProfile) = (ProPrizeState.Ready, new QuorbexGameCenter.DUVProfile { guest = true });

        Assert.Equal("local.link-to-get-pro-prize", Assert.Single(CheckTwice()).id);
        Profile.duvProfile.guest = false;
        var claim = Assert.Single(CheckTwice());
        Assert.Contains("750", claim.body);
        Assert.Equal("claimProPrize", (string?)Assert.Single(claim.buttons).data!["actionName"]);
        // Four checks have run, but the list changed only twice: when the linking message came and
        // when the claim took its place.
        Assert.Equal(2, changes);

        Api.ClaimProPrize(null);
        Answer(CLAIM_PRO_PRIZE);
        Assert.Empty(CheckTwice());
        Assert.Equal((1750, ProPrizeState.Claimed), (SavedProfile.coins, SavedProfile.proPrizeState));

        // Checks twice so that a repeated message or a needless change would show.
        static List<InboxMessage> CheckTwice()
        {
            Api.CheckProPrize();
            Api.CheckProPrize();
            return Call<List<InboxMessage>>(Api.GetInboxMessages);
        }
    }

    /// <summary>
    /// Id 0 counts in the ordinary record and id 100 in the friendly one, and a win of either adds
    /// the 160 coins. A clan match changes neither coins nor record, but its minutes count. The
    /// saved minutes round halves to the even number: 2.5 gives 2 and 3.5 gives 4, whereas the win
    /// event reports 2.5 as 3.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 2.5, 1160, "1-0 0-0", 2, "win_game:0:3:s1")]
    [InlineData(0, false, false, 3.5, 1000, "0-1 0-0", 4, null)]
    [InlineData(100, true, false, 1, 1160, "0-0 1-0", 1, "win_game:100:1:s1")]
    [InlineData(100, false, false, 1, 1000, "0-0 0-1", 1, null)]
    [InlineData(0, true, true, 1, 1000, "0-0 0-0", 1, null)]
    [InlineData(-1, false, false, 1, 1000, "0-0 0-0", 1, "win_game:-1:1:s1")]
    public void TheEndOfAMatchIsBookedByItsKind(
        int id, bool won, bool clan, double minutes, long coins, string record, long played, string? winEvent)
    {
        Api.EndMatchEconomy(new Match { id = id }, 160, won, clan, TimeSpan.FromMinutes(minutes));

        var saved = SavedProfile;
        Assert.Equal((coins, played), (saved.coins, saved.totalPlayMinutes));
        Assert.Equal(record, $"{saved.wins}-{saved.loses} {saved.friendlyWins}-{saved.friendlyLoses}");
        Assert.Equal(winEvent, DesignEvents().Find(name => name.StartsWith("win_game")));
    }

    [Fact]
    public void ALeftMatchIsLostOnceAndTheThirdMatchMakesAPro()
    {
        var table = new Match { id = 0, entry = 50 };
        // The coins show that only the second start is paid for: 1000 less the entry of 50, plus
        // the 100 won below, makes 1050.
        Api.StartMatchEconomy(table, isClan: true);
        Api.StartMatchEconomy(table, isClan: false);
        Api.LeaveMatchEconomy(0, TimeSpan.FromMinutes(-5), 2, isClanMatch: false);
        Pass(3);
        // The match was already lost by leaving, so this end adds no second loss.
        Api.EndMatchEconomy(table, 0, false, false, TimeSpan.Zero);
        Api.EndBackgammonMatch(100, true, 7);
        Assert.True(SavedProfile is { coins: 1050, wins: 1, loses: 1, leaveCount: 1, totalPlayMinutes: 7, isPro: false });

        // A new start lets the next end count again, which brings the losses to 2; its entry takes
        // the coins to the 1000 named in the event below.
        Api.StartMatchEconomy(table, isClan: false);
        Pass(3);
        Api.EndMatchEconomy(table, 0, false, false, TimeSpan.Zero);

        Assert.True(SavedProfile is { loses: 2, isPro: true });
        // Other events may be present too. The negative length of the left match is reported as 0
        // minutes.
        Assert.Superset(
            new HashSet<string>
            {
                "leave_game:match_id:0minutes:0pieces_in_destination:2segment:s1",
                "win_game:1012:7:s1",
                "played_third_match:match_id:0total_coins:1000segment:s1",
            },
            DesignEvents().ToHashSet());
    }

    /// <param name="answer">Null for a refusal.</param>
    private ApiException? InitialData(string? answer) => Outcome<List<Notice>>(done =>
    {
        // The request has to be waiting before it can be answered, so both steps run inside the
        // one outcome, whose error is null on success.
        Api.AskForInitData(done);
        if (answer is null)
        {
            Refuse(GET_INIT_DATA);
        }
        else
        {
            Answer(GET_INIT_DATA, answer);
        }
    }).Error;
}
