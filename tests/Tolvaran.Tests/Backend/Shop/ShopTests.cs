/*
 * Checks what items cost, what prizes pay and which requests are refused, always by comparing the
 * player's balance with one worked out from the catalog. InitializeAsync connects a player under a
 * fixed device name and records the catalog and the starting coins before each test. Tests that
 * restart the backend connect again with that name to reach the same account. Whoever makes a
 * request learns the result from the answer, and pushes are expected only for somebody else's
 * action.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Shop;

public sealed class ShopTests : BackendTest
{
    private WireClient player = null!;
    private Catalog catalog = null!;
    /// <summary>
    /// The balance the player should have. It starts as the real one, and the wheel and video tests
    /// add each prize to it as they go.
    /// </summary>
    private long coins;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        player = await Backend.ConnectAsync("device");
        catalog = Wire.Read<Catalog>((await player.InitialDataAsync())["catalog"]);
        coins = await player.CoinsAsync();
    }

    [Fact]
    public async Task Purchases_cost_the_listed_price_are_not_pushed_and_survive_a_restart()
    {
        // Pays straight into the wallet so that the purchases below can be afforded; the sum comes
        // back in the expected balance.
        Backend.With((Wallet wallet) => wallet.Pay(player.UserId, 5000));
        // Single also requires that exactly one die is on offer, and its price must lie below the
        // one in the catalog.
        var offer = (await player.CallAsync<List<StoreDiceDTO>>(GET_DICES)).Single(die => die.Discount > 0);
        Assert.True(offer.Price < catalog.dice[offer.DiceId].price);

        await player.CallAsync(BUY_ITEM, new { type = "Shape", id = 2 });
        await player.CallAsync(BUY_ITEM, new { type = "ChatPack", id = 1 });
        // The user id in the request must not decide who buys. The die goes to the caller, who
        // could not equip it below otherwise.
        Assert.True(await player.CallAsync<bool>(PURCHASE_DICE_ITEMS, new { UserId = "somebody-else", offer.DiceId }));
        await player.CallAsync(EQUIP_ITEM, new { type = "Shape", id = 2 });
        await player.CallAsync(EQUIP_ITEM, new { type = "Die", id = offer.DiceId });
        Assert.Empty(player.Pushes);
        // What is read after this comes from what the backend stored, not from what it held in
        // memory.
        await Backend.RestartAsync();

        using var again = await Backend.ConnectAsync("device");
        var profile = await again.ProfileAsync();
        Assert.Equal(
            coins + 5000 - catalog.shapes[2].price - catalog.chatPackages[1].price - offer.Price, (long)profile["coins"]!);
        Assert.Equal((2, offer.DiceId), ((int)profile["shape"]!, (int)profile["die"]!));
        // Item 0 is owned from the start and 2 was bought; the chat packs follow the same pattern.
        Assert.Equal([0, 2], profile["ownedShapes"]!.Values<int>());
        Assert.Equal([0, 1], profile["ownedChatPackages"]!.Values<int>());
    }

    [Fact]
    public async Task What_is_refused_changes_nothing()
    {
        var before = await player.ProfileAsync();
        (MethodType, object, string)[] cases =
        [
            (BUY_ITEM, new { type = "Shape", id = 11 }, "Not enough coins"),
            (BUY_ITEM, new { type = "Gem", id = 0 }, "You already own this item"),
            (BUY_ITEM, new { type = "Gem", id = 999 }, "This item is not for sale"),
            (BUY_ITEM, new { type = "Coin", id = 1000 }, "This item is not for sale"),
            (PURCHASE_DICE_ITEMS, new { DiceId = 38 }, "This item is not for sale"),
            (EQUIP_ITEM, new { type = "Die", id = 3 }, "You do not own this item"),
            (USE_GIFT_CODE, "NOTHING", "This gift code is not valid"),
            (USE_REFERRAL_CODE, "TLVFFFFF", "This referral code is not valid"),
            (USE_REFERRAL_CODE, before["referralCode"]!, "You cannot use your own referral code"),
            (CLAIM_FREE_PACKAGE, "BecomePro", "This is not available"),
            (CLAIM_PRO_PRIZE, "", "You are not a pro player yet"),
        ];

        // The cases run one after another on the same account, and the profile is compared as text
        // only at the end, so a change made by any of them would show.
        foreach (var (operation, data, refusal) in cases)
        {
            Assert.Equal(refusal, await player.RefusalAsync(operation, data));
        }

        Assert.Equal(before.ToString(), (await player.ProfileAsync()).ToString());
    }

    [Fact]
    public async Task Gift_codes_and_free_packages_pay_each_player_once()
    {
        using var other = await Backend.ConnectAsync();

        // The leading space and the small letters are forgiven. The exact spelling afterwards is
        // refused as the same code, while another player can still use it.
        Assert.Equal(500, await player.CallAsync<long>(USE_GIFT_CODE, " welcome"));
        await player.RefusalAsync(USE_GIFT_CODE, "WELCOME");
        await other.CallAsync(USE_GIFT_CODE, "WELCOME");
        await player.CallAsync(CLAIM_FREE_PACKAGE, "Telegram");
        await player.RefusalAsync(CLAIM_FREE_PACKAGE, "Telegram");

        // The Telegram package pays the amount at index 2 of the catalog's list.
        Assert.Equal(coins + 500 + catalog.freePackages[2], await player.CoinsAsync());
        Assert.Equal(["Telegram"], (await player.ProfileAsync())["usedFreePackages"]!.Values<string>());
    }

    [Fact]
    public async Task A_referral_pays_both_and_tells_only_the_one_who_did_not_ask()
    {
        using var friend = await Backend.ConnectAsync();
        var code = (string)(await player.ProfileAsync())["referralCode"]!;

        // Codes are accepted in small letters; the answer itself carries the prize, which is why
        // the friend gets no push.
        Assert.Equal(catalog.referralPrize, await friend.CallAsync<int>(USE_REFERRAL_CODE, code.ToLowerInvariant()));

        Assert.Equal("You have already used a referral code", await friend.RefusalAsync(USE_REFERRAL_CODE, code));
        Assert.Equal(coins + catalog.referralPrize, await friend.CoinsAsync());
        Assert.Empty(friend.Pushes);
        // The owner of the code asked for nothing, so the new balance and the letter have to be
        // pushed.
        Assert.Equal(coins + catalog.referralPrize, (long)(await player.PushAsync("profileUpdate"))["coins"]!);
        var (letter, name) = (await player.PushAsync("NewInboxMessage"), (await friend.ProfileAsync())["username"]);
        // The two invisible characters isolate the name's writing direction, so a right-to-left
        // name cannot reorder the sentence around it.
        Assert.Equal(
            $"\u2068{name}\u2069 used your referral code, and you got {catalog.referralPrize} coins.", (string?)letter["body"]);
        // The stored letter must match the pushed one, and the newest letter is expected at the
        // head of the inbox.
        Assert.Equal(letter.ToString(), (await player.CallAsync(GET_INBOX_MESSAGES))[0]!.ToString());
    }

    [Fact]
    public async Task The_wheel_pays_the_slot_it_announced_and_then_has_to_be_waited_for()
    {
        var wheel = catalog.wheelOfFortune!;
        var state = Wire.Read<UserWheelOfFortune>((await player.ProfileAsync())["wheelOfFortune"]);
        Assert.Equal(8, wheel.items.Count);

        for (var spin = 0; spin < 4; spin++)
        {
            Assert.True(state.nextAvailableDate <= Backend.World.Now);
            // Has to come before the claim: state names the slot for this spin, and the answer
            // replaces it with the one for the next.
            coins += wheel.items[state.item];
            state = (await player.CallAsync<ClaimmWheelOfFortuneResponse>(CLAIM_WHEEL_OF_FORTUNE)).wheelOfFortune!;
            // One second early the wheel refuses and pays nothing. The second added at the end of
            // the loop lands exactly on the date, which already counts as ready.
            Backend.Time.SetUtcNow(state.nextAvailableDate.AddSeconds(-1));
            Assert.Equal("The wheel is not ready yet", await player.RefusalAsync(CLAIM_WHEEL_OF_FORTUNE));
            Assert.Equal(coins, await player.CoinsAsync());
            Backend.Time.Advance(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public async Task Videos_pay_only_for_a_provider_that_the_catalog_offers_and_up_to_the_daily_limit()
    {
        var test = new { provider = "Test" };
        Assert.Empty(catalog.videoAdProviders);
        Assert.Equal("This is not available", await player.RefusalAsync(CLAIM_VIDEO_AD_PRIZE, test));
        // Only the list of providers changes, so the limit and the prize read from the earlier
        // catalog still hold.
        Backend.EditSeed("catalog.json", seed => seed["videoAdProviders"] = new JArray("Tapsell", "Test"));
        await Backend.RestartAsync();
        using var viewer = await Backend.ConnectAsync("device");
        (object? Data, string Refusal)[] refused =
        [
            (new { provider = "None" }, "This is not available"),
            (new { provider = "Network2" }, "This is not available"),
            (new { provider = 8 }, "The request could not be understood"),
            (new { provider = "Nobody" }, "The request could not be understood"),
            (null, "The request could not be understood"),
        ];
        // None and Network2 can be read as providers but are not on offer. A number, an unknown
        // name and a missing body cannot be read at all, so they get the other text.
        foreach (var (data, refusal) in refused)
        {
            Assert.Equal(refusal, await viewer.RefusalAsync(CLAIM_VIDEO_AD_PRIZE, data));
        }

        coins += await viewer.CallAsync<int>(CLAIM_VIDEO_AD_PRIZE, new { provider = "Tapsell" });
        // Starts at 1 because the Tapsell video counts towards the same limit: with a limit of 5,
        // four more would be paid and the next refused.
        for (var video = 1; video < catalog.videoAdDailyLimit; video++)
        {
            coins += await viewer.CallAsync<int>(CLAIM_VIDEO_AD_PRIZE, test);
        }

        await viewer.RefusalAsync(CLAIM_VIDEO_AD_PRIZE, test);
        Backend.Time.Advance(TimeSpan.FromHours(24));
        await viewer.CallAsync(CLAIM_VIDEO_AD_PRIZE, test);

        // The claim made after the 24 hours was not added to coins, so its prize is added here.
        Assert.Equal(coins + catalog.videoAdPrize, await viewer.CoinsAsync());
    }
}
