/*
 * Drives the game's API against a running backend, so that the profile held by the game, its saved
 * copy and the server's books can be compared after real requests. Call hands back a callback's
 * result, ErrorOf and Outcome its error as well, and RestartBothSides shows what outlives a
 * restart of game and server. The clock is moved by hand, so a step that depends on a delay first
 * waits for the state that precedes it and then advances the time.
 */
using APIConnector;
using AssetLoader;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Messages;
using Tolvaran.Foundation;
using VeskKit;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Tests.Game.Api;

public class FacadeSessionTests : ConnectedTest
{
    [Fact]
    public void AFeeThatTheGameNeverHeardOfIsLearntOnceItIsBetweenMatches()
    {
        Api.JoinMatch(new NetworkMatch(), (_, _) => { });
        // The stake is booked straight in the server's wallet, so the game still shows 50 coins
        // more than the server. A renewal during a match must leave that figure alone; the one
        // between matches brings it down to the server's.
        Backend.With((Tolvaran.Backend.Players.Wallet wallet) => wallet.Stake("room", Profile.userId, 50));

        Api.RenewDoubtedProfile(isBetweenMatches: () => false);
        Settle();
        Assert.Equal(CoinsOnServer + 50, Profile.coins);

        Api.RenewDoubtedProfile(isBetweenMatches: () => true);
        Settle();
        Assert.Equal(CoinsOnServer, Profile.coins);
    }

    [Theory]
    [InlineData("kept")]
    [InlineData("number")]
    [InlineData("empty")]
    [InlineData("gone")]
    public void AStoredCatalogThatWasDamagedIsFetchedAgainWhateverBecameOfItsDigest(string digest)
    {
        var stored = JObject.Parse(Preferences.GetString("Kiv.Catalog"));
        // Two kinds of damage are done, a changed entry and a missing match, so that the
        // assertions can tell a fetched catalog from the stored one: the entry of 1 must be gone
        // and the friendly match back.
        stored["matches"]!.First!.First!["entry"] = 1;
        ((JObject)stored["matches"]!).Remove("friendly");
        Preferences.Set("Kiv.Catalog", stored.ToString());
        // The case "kept" takes none of these branches: the digest stays as it was while the
        // catalog beside it has changed. The others cover a digest of the wrong type, an empty one
        // and a missing one.
        if (digest == "number")
            Preferences.Set("Kiv.Catalog.Digest", 7);
        else if (digest == "empty")
            Preferences.Set("Kiv.Catalog.Digest", "");
        else if (digest == "gone")
            Preferences.Delete("Kiv.Catalog.Digest");
        Preferences.Save();

        RestartBothSides();
        Assert.DoesNotContain(Catalog.instance.matches.Values, match => match.entry == 1);
        Assert.True(Catalog.instance.getMatch(MatchId.friendly).active);
    }

    [Fact]
    public void InitialDataFillsTheProfileTheCatalogAndTheSettings()
    {
        Assert.Equal(VeskClient.Instance.Authentication.UserId, SavedProfile.userId);
        Assert.Equal(CoinsOnServer, Profile.coins);
        Assert.StartsWith("guest", Profile.displayName);
        Assert.True(Profile.duvProfile is { guest: true, email: null, phone: null });
        Assert.NotNull(Profile.ClanSettings);
        Assert.True(UserWheelOfFortune.isAvailable);
        Assert.All([0, 1, 3, 100, 101], id => Assert.Equal(id, Catalog.instance.matches![(MatchId)id].id));
        Assert.Equal([1001, 1002, 1010, 1011, 1012, 7070], EventGame.Manager.data.Select(game => game.match!.id).Order());
        Assert.StartsWith(Backend.Endpoint.ApiUrl, AssetDownloader.BASE_DOWNLOAD_URL);
        // The server's 0 wins over the default of -1, while an unknown key gives back the default.
        Assert.Equal(0, (int)Api.GetRemoteSettings("forceCatalogReload", -1));
        Assert.Equal("fallback", (string?)Api.GetRemoteSettings("no such key", "fallback"));
        Assert.Equal(Localize.Language.english, Localize.CurrentLanguage);

        // The rest of the start-up's chain.
        Assert.NotNull(Call<List<Notice>>(Api.GetPopUpNotices));
        Assert.Null(ErrorOf(Api.GetWOFItem));
        Assert.True(string.IsNullOrEmpty(Call<CheckRecoveryRoomRespond?>(Api.CheckRecoveryRoom)?.Address));
    }

    [Fact]
    public void PurchasesARenameAGiftCodeAndAFriendSurviveARestartOfBothSides()
    {
        var (userId, start) = (Profile.userId, Profile.coins);
        var die = Catalog.instance.GetDicePackages().First(offer => offer.Discount > 0);
        // The grant covers the die exactly, so its price does not appear in the expected sum:
        // start, plus 500 from the gift code, less the shape, the gem and the chat package. The
        // sigil passed below is the one already worn and costs nothing.
        GrantCoins(die.Price);
        Assert.Equal(500, Call<int?>(done => Api.UseGiftCode("WELCOME", done)));
        Assert.Null(ErrorOf(done => Api.CustomizePiece(1, Profile.sigil, 2, () => done(null), done)));
        Assert.Null(ErrorOf(done => Api.EquipDie(die.DiceId, done)));
        Assert.Null(ErrorOf(done => Api.BuyChatPackage(1, done)));
        Assert.Null(ErrorOf(done => Api.EditUsername("Roxana", done)));
        var friend = Call<List<BasicUserProfile>>(done => Api.SearchUsers("Shirin", 0, 10, done))[0];
        Assert.True(Call<bool>(done => Api.AddFriend(friend, done)));
        Profile.MuteUser("noisy");
        Profile.Save();
        var expected = start + 500 - Catalog.instance.shapes![1].price - Catalog.instance.gems![2].price
            - Catalog.ChatPackage.GetById(1).price;
        Assert.Equal((expected, expected), (Profile.coins, CoinsOnServer));

        RestartBothSides();

        Assert.Equal((userId, "Roxana", false, expected), (Profile.userId, Profile.displayName, Profile.guest, Profile.coins));
        Assert.Equal((1, 2, die.DiceId), (Profile.shape, Profile.gem, Profile.die));
        Assert.True(Profile.HasPiecePart(PiecePartType.Shape, 1) && Profile.HasDie(die.DiceId) && Profile.HasChatPackage(1));
        Assert.True(Profile.IsUserMuted("noisy"));
        Assert.NotEmpty(Catalog.instance.shapes!);
        Assert.Equal("GiftCode", Outcome<int?>(done => Api.UseGiftCode("WELCOME", done)).Error?.Name);

        // A player card asks this before any page has loaded the list.
        Assert.True(Profile.IsFriendsWith(friend.userId));
        Assert.Equal(FriendStatus.Online, Call<Dictionary<string, FriendStatus>>(Api.GetFriendsOnlineStatus)[friend.userId]);
    }

    [Fact]
    public void EveryRewardIsCreditedAsTheBackendBooksIt()
    {
        // The backend takes up the edited seed when it restarts, and the video claim below names
        // this provider.
        Backend.EditSeed("catalog.json", seed => seed["videoAdProviders"] = new JArray("Test"));
        RestartBothSides();
        using var other = ConnectAnotherPlayer();
        var code = (string)Await(other.ProfileAsync())["referralCode"]!;
        var catalog = Catalog.instance;
        // Added up before the claims, while the profile still points at the wheel item about to be
        // won. The repeated wheel claim and the pro prize further down are refused, so they have
        // no part in the sum.
        var expected = Profile.coins + catalog.wheelOfFortune!.items![Profile.wheelOfFortune.item] + catalog.referralPrize
            + catalog.GetFreePackagePrize(Catalog.FreePackage.Telegram) + catalog.videoAdPrize;

        Assert.Null(ErrorOf(Api.ClaimWheelOfFortune));
        Assert.True(Call<bool>(done => Api.UseReferralCode(code, done)));
        Assert.Null(ErrorOf(done => Api.ClaimFreePackage(Catalog.FreePackage.Telegram, done)));
        Assert.True(Call<bool>(done => VESKAPIConnector.VESKApiConnector.ClaimVideoReward("Test", done)));
        Assert.NotNull(ErrorOf(Api.ClaimWheelOfFortune));
        Assert.NotNull(ErrorOf(done => Api.ClaimProPrize(() => done(null), done)));

        Assert.Equal((expected, expected), (SavedProfile.coins, CoinsOnServer));
        Assert.True(SavedProfile is { usedReferral: true, videoAdCounter: 1, usedFreePackages: [Catalog.FreePackage.Telegram] });
        Assert.False(UserWheelOfFortune.isAvailable);
    }

    [Fact]
    public void AShowOnceNoticeIsReturnedOnlyUntilItHasBeenSeen()
    {
        Assert.Single(FirstNotices);
        // Merge appends to the seeded array, so the notice already returned by the first start is
        // still in the seed, yet neither restart brings it back.
        Backend.EditSeed("notices.json", seed => ((JArray)seed).Merge(JArray.Parse("""
            [{ "id": "a", "title": "Always", "message": "m", "buttons": [], "createdAt": "2000-01-01T00:00:00Z" },
             { "id": "b", "title": "Once", "message": "m", "buttons": [], "createdAt": "2030-06-01T11:00:00Z", "showOnce": true }]
            """)));

        Assert.Equal(["Always", "Once"], RestartBothSides().Select(notice => notice.title).Order());
        Assert.Equal(["Always"], RestartBothSides().Select(notice => notice.title));
    }

    [Fact]
    public void RepeatedInitialDataLeavesOneSubscriptionOfEachKind()
    {
        Call<List<Notice>>(Api.GetInitData);
        // Dropping the subscriptions and then fetching twice covers two cases: a kind that is not
        // subscribed again would be missing from heard, and one subscribed twice would appear
        // there two times.
        Api.UnsubscribeGeneralEvent();
        Api.RemoveCoFriendlyListeners();
        Call<List<Notice>>(Api.GetInitData);
        Call<List<Notice>>(Api.GetInitData);
        List<string?> heard = [];
        Api.OnInboxMessageReceived += message => heard.Add(message.id);
        Api.OnInvitationReceived += invitation => heard.Add(invitation.Id);
        Api.OnConnectionStatusChange = heard.Add;

        Push("NewInboxMessage", new { id = "letter" });
        Push("CoFriendlyInvitationMessage", new { InvitationMessageType = "SendRequest", Data = new { Id = "invitation" } });
        Await(Backend.RestartAsync());
        // The client must have noticed the loss before the clock moves, or the five seconds could
        // pass before its wait to reconnect has begun.
        Until(() => heard.Contains("Disconnected"));
        Time.Advance(TimeSpan.FromSeconds(5));
        Until(() => heard.Contains("Connected"));

        Assert.Equal(["letter", "invitation", "Disconnected", "Connected"], heard);
    }

    /// <summary>
    /// A recovery ends the channel and opens it again under the recovered account, which the game itself asked for: the player
    /// hears only that it is connected, and a channel that drops by itself is still told of.
    /// </summary>
    [Fact]
    public void ARecoveryReopensTheChannelWithoutTellingOfADisconnection()
    {
        List<string> heard = [];
        Api.OnConnectionStatusChange = heard.Add;
        var channel = VeskClient.Instance.EventPush;
        Until(() => channel.IsConnected);
        const string address = "pro@example.invalid";
        Assert.True(Await(VeskClient.Instance.Authentication.Recovery(RecoveryMethod.Email, address)));
        Assert.True(Call<bool>(done =>
        {
            Api.LoginWithTempPassword(address, "Email", Backend.CodeSentTo(address), done);
            // The login finishes after a wait on the test clock, so the clock moves on once the
            // old channel is seen to be down.
            Until(() => !channel.IsConnected);
            Seconds(3.1);
        }));
        Call<List<Notice>>(Api.GetInitData);
        Until(() => heard.Contains("Connected"));
        // Gives a late report of a disconnection the chance to arrive before the list is checked.
        Settle();
        Assert.Equal(["Connected"], heard);

        Await(Backend.RestartAsync());
        Until(() => heard.Contains("Disconnected"));
    }

    [Fact]
    public void AnotherAccountGetsItsOwnInboxOverANewClient()
    {
        var guestId = Profile.userId;
        Call<List<InboxMessage>>(Api.GetInboxMessages);
        Backend.With((Inbox inbox) => inbox.Send(guestId, "A friend has joined", "Your seat is ready"));
        Settle();
        Api.AddLocalInboxMessage(new InboxMessage { id = "local.note" });
        // One message was there from the start, one was sent by the backend and one was added
        // locally.
        Assert.Equal(3, Call<List<InboxMessage>>(Api.GetInboxMessages).Count);

        // The client is given up along with the session, so it is initialised again before the
        // recovery is asked for.
        Api.Logout(null, keepClient: false);
        Assert.False(Api.HasLocalInboxMessage("local.note"));
        Await(VeskClient.Instance.InitializeAsync());
        Assert.False(Api.isLoggedIn);
        const string address = "pro@example.invalid";
        Assert.True(Await(VeskClient.Instance.Authentication.Recovery(RecoveryMethod.Email, address)));
        // A wrong code must fail without spoiling the recovery, as the right code is used straight
        // after it.
        Assert.NotNull(Outcome<bool>(done => Api.LoginWithTempPassword(address, "Email", "wrong", done)).Error);
        Assert.True(Call<bool>(done =>
        {
            Api.LoginWithTempPassword(address, "Email", Backend.CodeSentTo(address), done);
            Until(() => Api.isLoggedIn);
            Seconds(3.1);
        }));
        Call<List<Notice>>(Api.GetInitData);

        Assert.NotEqual(guestId, Profile.userId);
        // A single message that names the new account's referral code shows that neither the
        // guest's messages nor the local note were carried over.
        Assert.Contains(Profile.referralCode!, Assert.Single(Call<List<InboxMessage>>(Api.GetInboxMessages)).body);
    }
}
