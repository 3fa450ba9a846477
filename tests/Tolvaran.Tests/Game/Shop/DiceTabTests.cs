/*
 * Checks the shop's dice tab: the order of its cards, buying, which dice are shown and turn, and
 * their names. The constructor puts the offers into the catalog before it opens the shop, as the
 * cards are built from them. A purchase is played in steps: buy raises a dialog, Reply checks and
 * answers it, and Refuse or Answer then gives the server's reply. DiceTabAheadTests uses OfferDice
 * and CardsOf as well.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.Shop;

public class DiceTabTests : ShopTest
{
    private readonly ShopManager shop;

    public DiceTabTests()
    {
        OfferDice();
        shop = OpenShop(ShopManager.DiceTab);
    }

    private List<DiceShopItem> Cards => CardsOf(shop);

    /// <summary>The catalog asks 5000 for every die, so only the offers' prices are within the player's means.</summary>
    internal static void OfferDice()
    {
        (int Price, int Discount)[] offers = [(300, 10), (100, 0), (200, 5), (50, 0), (1001, 0), (1001, 0), (1001, 0), (1001, 0)];
        // The ids run from 1 to 8, so die 0, which the player owns, has no offer. A price of 1001
        // is one coin more than the player's 1000.
        Catalog.instance.dice = Enumerable.Range(1, offers.Length).ToDictionary(id => id, _ => new Catalog.Die { price = 5000 });
        Catalog.instance.SetDicePackages(
            [.. offers.Select(
                (offer, i) => new StoreDiceDTO { DiceId = i + 1, Price = offer.Price, Discount = offer.Discount })]);
    }

    internal static List<DiceShopItem> CardsOf(ShopManager shop) => [.. shop.diceShopContainer.FindAll<DiceShopItem>()];

    [Fact]
    public void Reduced_dice_come_first_and_those_not_on_offer_last()
    {
        // Each group runs by rising price: reduced dice 3 (200) and 1 (300), then 4 (50), 2 (100)
        // and the four at 1001 by id, and last die 0.
        Assert.Equal([3, 1, 4, 2, 5, 6, 7, 8, 0], Cards.Select(card => card.id));
        Assert.Equal(["Selected", "Classic"], TextsOf(shop.currentDice!.Node));
        Assert.Equal(["Cobalt", "200", "5% Sale"], TextsOf(Cards[0].Node));
    }

    [Fact]
    public void A_die_is_bought_at_the_offers_price_and_takes_the_place_of_the_equipped_one()
    {
        // Die 5 at 1001 coins: the refusal comes at once, with no question and no request to the
        // server.
        Cards[4].buy();
        Reply("Not enough coins", "Close");
        Cards[1].buy();
        Reply("Do you want to buy this dice?", "Yes");
        Refuse(MethodType.PURCHASE_DICE_ITEMS, "Not today");
        Reply("Not today");

        // The refused purchase must leave the card usable, so the same one is bought again.
        Cards[1].buy();
        Reply("Do you want to buy this dice?", "Yes");
        Answer(MethodType.PURCHASE_DICE_ITEMS, "true");
        // The counter still shows the old balance right after the answer and comes to rest at 1000
        // - 300.
        Assert.Equal("1000", shop.currency.coinText.Text);
        AssertAtRest(shop.currency, 700);
        Assert.Equal(1, Profile.die);
        Assert.Equal(["Selected", "Golden cube"], TextsOf(Cards[1].Node));
        Assert.Equal(["Classic", "Select"], TextsOf(Cards[^1].Node));
    }

    /// <summary>A card that the list's edge cuts shows its die whole, as the others do; the edge cuts the die with it.</summary>
    [Fact]
    public void Only_dice_in_view_are_shown_and_only_one_of_them_turns()
    {
        // The numbers are positions in the list, two cards to a row. At 140 the first four rows
        // are in view at least in part; at 420 the first row has left. Going back to 0 at the end
        // shows that dice hidden on the way appear again.
        var list = shop.diceShopViewPort.Get<ScrollView>()!;
        (float Offset, int[] Shown)[] cases =
            [(140, [0, 1, 2, 3, 4, 5, 6, 7]), (420, [2, 3, 4, 5, 6, 7]), (700, [2, 3, 4, 5, 6, 7, 8]), (0, [0, 1, 2, 3, 4, 5])];
        foreach (var (offset, shown) in cases)
        {
            list.Offset = offset;
            Frames();
            var dice = Cards.Select(card => card.dieModel!.Node).ToList();
            Assert.Equal(shown, dice.Index().Where(die => die.Item.Active).Select(die => die.Index));
            Assert.Single(shown.Select(card => dice[card].Scale).Distinct());
        }

        // Cards[1] takes the turning over from Cards[0]. The last card's die is out of view at
        // offset 0, so toggling it starts nothing and leaves Cards[1] turning.
        foreach (var card in new[] { Cards[0], Cards[1], Cards[^1] })
            card.toggleActive();
        Assert.Equal([Cards[1]], Cards.Where(card => card.dieModel!.rotating));

        Cards[1].toggleActive();
        Assert.DoesNotContain(Cards, card => card.dieModel!.rotating);
    }

    [Fact]
    public void Every_die_has_a_name_and_a_short_table_ends_on_its_last()
    {
        // The English table has to be as long as the list of dice, so a new die needs a name
        // there.
        Assert.Equal(ResourceManager.resourcePaths.Dice.Count, DiceNames.dieNamesEnglish.Length);
        (Localize.Language Language, int Id, string Name)[] cases =
        [
            (Localize.Language.Turkish, 44, "Portakal"), (Localize.Language.Arabic, 42, "برتقال"),
            (Localize.Language.German, 44, "Digital"),
            (Localize.Language.persian, 43, "یلدا"), (Localize.Language.persian, 50, "دیجیتال"),
        ];
        foreach (var (language, id, name) in cases)
        {
            Localize.CurrentLanguage = language;
            Assert.Equal(name, DiceNames.GetDiceName(id));
        }
    }
}
