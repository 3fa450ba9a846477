/*
 * Answers the shop's requests from store.json and from the prices in the game catalog. Map ties
 * each request type to its answer, and both buying routes end in Sell, which finds the price and
 * hands the sale itself to Inventory. Listing and buying dice both go through DiceOnOffer, so a
 * die is charged by the same rule that priced it in the list.
 */
using APIConnector.ShopDTO;
using Tolvaran.Backend.Catalogs;

namespace Tolvaran.Backend.Shop;

/// <summary>
/// Sells piece parts, dice and chat packs for coins. Packages, which cost money, are only shown: nothing buys them.
/// </summary>
internal sealed class Store(World world) : Area(world)
{
    private Offers Current => World.Seeds.Read<Offers>("store.json");

    public override void Map(Routes routes)
    {
        routes.On(MethodType.BUY_ITEM, request => Sell(request.UserId, request.Read<ItemType>("type"), request.Read<int>("id")));
        routes.On(MethodType.PURCHASE_DICE_ITEMS, request =>
        {
            Sell(request.UserId, ItemType.Die, request.Read<int>("DiceId"));
            // Reached only when the sale went through, since a refusal leaves Sell as an
            // exception.
            return true;
        });
        routes.On(MethodType.GET_DICES, _ => DiceOnOffer());
        routes.On(MethodType.GET_STORE_ITEMS, _ => Current.Packages);
        routes.On(MethodType.GET_SHOP_PACKAGES, _ => Current.Packages);
        routes.On(MethodType.GET_WOF_ITEM, _ => Current.PremiumWheel);
    }

    private List<StoreDiceDTO> DiceOnOffer()
    {
        // Held in a local so that prize dice, discounts and end date all come from one read.
        var offers = Current;
        return
        [
            .. from die in Get<GameCatalog>().Current.dice ?? []
               where !offers.PrizeDice.Contains(die.Key)
               let discount = offers.DiceDiscounts.GetValueOrDefault(die.Key)
               select new StoreDiceDTO
               {
                   // A die without a discount entry gets 0 and keeps its full price; 200 coins at
                   // 15 per cent off become 200 * 85 / 100 = 170.
                   DiceId = die.Key,
                   Price = die.Value.price * (100 - discount) / 100,
                   Discount = discount,
                   ValidUntil = offers.DiceValidUntil,
               },
        ];
    }

    private void Sell(string userId, ItemType type, int id)
    {
        // Prize dice and unknown ids are not among the offers, so their price is null and the sale
        // is refused below.
        var price = type == ItemType.Die
            ? DiceOnOffer().Find(offer => offer.DiceId == id)?.Price
            : Get<GameCatalog>().PriceOf(type, id);
        Get<Inventory>().Sell(userId, type, id, price ?? throw new Refusal("This item is not for sale"));
    }

    /// <param name="PrizeDice">In the catalog, but not for sale.</param>
    /// <param name="DiceDiscounts">Per cent off the catalog's price, by die id.</param>
    private sealed record Offers(
        List<StoreItemDTO> Packages,
        int[] PrizeDice,
        Dictionary<int, int> DiceDiscounts,
        DateTime DiceValidUntil,
        Catalog.PremiumWheelOfFortune PremiumWheel);
}
