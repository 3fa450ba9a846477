/*
 * Checks the shop's package tab: how the server's offers are sorted and laid out as cards, how a
 * timed offer runs out, what happens when the fetch fails, and how prices are written. Most tests
 * go through Open, which opens the tab, answers the request that this sends and runs the frames in
 * which the list is built. Offer makes the items, and the tests compare the texts and order of the
 * resulting nodes.
 */
using APIConnector;
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.Shop;

public class PackageTabTests : ShopTest
{
    /// <summary>
    /// Read afresh at each use, so it follows whichever shop the menu holds.
    /// </summary>
    private static Node List => Menu.shopManager.ContainerTransform;

    [Fact]
    public void Coin_offers_stand_behind_the_free_card_with_room_under_reduced_rows()
    {
        var wheel = Offer(StoreItemType.SNGL, 5, content: StoreContentType.PremiumWheelOfFortune);
        Open(Offer(StoreItemType.SNGL, 2), Offer(StoreItemType.SNGL, 1), Offer(StoreItemType.SNGL, 3, realPrice: 500),
            Offer(StoreItemType.SNGL, 4, realPrice: 300), Offer(StoreItemType.SNGL, 6, realPrice: -1), wheel);

        var cards = List.FindAll<CoinPackagePrefab>().ToList();
        // The free card has price 0 and comes first. The wheel (5) follows, then the reduced
        // offers (4 and 3) and the plain ones (1 and 2). Offers 3 and 4 count as reduced as their
        // real prices, 500 and 300, are above what is asked; the offer with a real price of -1 is
        // not shown.
        Assert.Equal([0, 5, 4, 3, 1, 2], cards.Select(card => card._storeItem!.Price));
        Assert.Equal([25, 50], List.Children.Where(child => child.Name == "space").Select(space => space.Size.Y));
        Assert.Equal(["Free"], TextsOf(cards[0].Node));
        Assert.Equal(["x2", "Premium Wheel of Fortune", "5 T"], TextsOf(cards[1].Node));
        Assert.Equal(["x2", "1,500", "300 T", "4 T"], TextsOf(cards[2].Node));
    }

    [Fact]
    public void A_bundle_shows_as_many_contents_as_it_has_slots()
    {
        var bundle = Offer(StoreItemType.BNDL, 80000, realPrice: 100000);
        bundle.Contents!.AddRange(
            new[] { StoreContentType.Die, StoreContentType.ChatPack, StoreContentType.ClanTicket, StoreContentType.Gem }
            .Select(type => new StoreContent { Type = type, Id = 3 }));
        (bundle.Discount, bundle.RemoteSetting) =
            (33.2f, new() { TitleEnglish = "Unused", PromotionBadge = new() { IsUpActive = true } });
        Open(bundle);

        // The bundle holds five contents, the coins from Offer and the four added, but only the
        // first three appear. The title from the remote setting is not used. The discount of 33.2
        // is rounded up to 34, and the saving is 100,000 - 80,000.
        Assert.Equal(
            ["Special package", "1,500", "x2", "Cobalt", "3 ", "34% Sale", "100,000 T", "You save: 20,000 T", "80,000 T"],
            TextsOf(List.Find<BundlePackagePrefab>()!.Node));
    }

    [Fact]
    public void An_offer_counts_down_and_rebuilds_the_list_once_however_often_its_card_was_replaced()
    {
        var (special, custom) = (Offer(StoreItemType.SPEC, 1), Offer(StoreItemType.CSTM, 0));
        (special.ExpiryDate, custom.ExpiryDate) = (ApiConnector.CurrentUtc.AddHours(74), ApiConnector.CurrentUtc.AddSeconds(5));
        var shop = Open(special, custom);
        Seconds(0.3);
        // Replaces the cards while the offer counts down. A countdown left over from the old card
        // would rebuild the list a second time.
        shop.InitShopItems();
        Frames(2);
        Assert.Equal(
            [("Free", "00:00:04", true), ("1 T", "3 days", false)],
            List.FindAll<SpecialPackagePrefab>()
                .Select(card => (card.price.Text.Read(), card.offerTimerText.Text.Read(), card.specialForYouObj.Active)));

        // Each rebuild makes new nodes, so the number of different first children is one more than
        // the number of rebuilds. Seven seconds of frames go well past the end of the offer.
        HashSet<Node> ribbons = [];
        for (var frame = 0; frame < 7 * 60; frame++, Frames())
            ribbons.Add(List.Children[0]);
        Assert.Equal(2, ribbons.Count);
        Assert.Equal(StoreItemType.SPEC, Assert.Single(List.FindAll<SpecialPackagePrefab>()).buyPackage!.Type);
    }

    [Fact]
    public void A_plain_counter_follows_the_balance_and_opens_the_packages()
    {
        var counter = new CoinItem();
        Menu.main.Add(Tolvaran.Look.Texts.Number().Take(out counter.coinText).With(counter));
        // Changed without telling the counter, which has to notice by itself in the next frame.
        Profile.coins = 12345;
        Frames();
        counter.openShop();

        Assert.Equal(("12345", true), (counter.coinText.Text, Menu.shopManager.containers[ShopManager.PackageTab].IsShown));
    }

    [Fact]
    public void A_failed_fetch_can_be_retried_or_closes_the_shop()
    {
        var shop = OpenShop(ShopManager.PackageTab);
        Refuse(MethodType.GET_SHOP_PACKAGES, "Closed");
        Reply("Closed", "Retry");
        // A second refusal is possible only because Retry has sent the request again.
        Refuse(MethodType.GET_SHOP_PACKAGES, "Still closed");
        Reply("Still closed", "Close");
        AssertAtRest(Menu.currency, 1000);
        Assert.False(shop.Node.Active);
    }

    [Fact]
    public void Outside_the_home_region_the_stored_offers_are_shown_without_asking()
    {
        VeskKit.Internal.Config.Instance.homeRegion = false;
        // No answer is given to any request here, so the bundle can come only from the catalog.
        Catalog.instance.SetStoreItems([Offer(StoreItemType.BNDL, 1)]);
        AssertAtRest(OpenShop(ShopManager.PackageTab).currency, 1000);
        Assert.Single(List.FindAll<BundlePackagePrefab>());
    }

    /// <summary>
    /// 120000 is a whole number of thousands and is shortened to 120 and a word. 2500 is not, so it
    /// is written out, without a separator.
    /// </summary>
    [Theory]
    [InlineData(Localize.Language.persian, 120000, "120 هزار تومان")]
    [InlineData(Localize.Language.persian, 2500, "2500 تومان")]
    [InlineData(Localize.Language.english, 120000, "120,000 T")]
    public void Only_Persian_counts_whole_thousands_in_words(Localize.Language language, int amount, string text)
    {
        Localize.CurrentLanguage = language;
        Assert.Equal(text, OfferTexts.Price(amount).Read());
    }

    /// <summary>
    /// A paused package and an id that the catalog lacks end alike: the card is hidden and its
    /// texts stay empty. Without an extra amount there is no ribbon either.
    /// </summary>
    [Theory]
    [InlineData("plain", true, "100", "")]
    [InlineData("extra", true, "200", "+20")]
    [InlineData("paused", false, "", "")]
    [InlineData("unknown", false, "", "")]
    public void A_catalog_coin_card_shows_only_an_active_package(string id, bool shown, string coins, string extra)
    {
        Catalog.instance.coinPackages = new()
        {
            ["plain"] = new() { amount = 100, active = true },
            ["extra"] = new() { amount = 200, extra = 20, active = true },
            ["paused"] = new() { amount = 300 },
        };
        var card = new CoinShopItem { id = id, coinText = new(), promoCoinText = new(), promoRibon = new(), packageIcon = new() };
        // Switched off beforehand, so that only the card itself can have turned it on.
        card.promoRibon.Active = false;
        Show(card);
        Assert.Equal((shown, coins, extra, extra != ""),
            (card.Node.Active, card.coinText.Text, card.promoCoinText.Text, card.promoRibon.Active));
    }

    /// <summary>
    /// For coins the Id is the amount and Count the multiplier, which the cards show as 1,500 and
    /// x2. A realPrice of 0 means that the offer is not reduced.
    /// </summary>
    private static StoreItemDTO Offer(StoreItemType type, int price, int realPrice = 0,
        StoreContentType content = StoreContentType.Coin) =>
        new() { Type = type, Price = price, RealPrice = realPrice, Contents = [new() { Type = content, Id = 1500, Count = 2 }] };

    private ShopManager Open(params StoreItemDTO[] offers)
    {
        // The tab has to be open first, as opening it sends the request that the next line
        // answers.
        var shop = OpenShop(ShopManager.PackageTab);
        Answer(MethodType.GET_SHOP_PACKAGES, JsonConvert.SerializeObject(offers));
        Frames();
        return shop;
    }
}
