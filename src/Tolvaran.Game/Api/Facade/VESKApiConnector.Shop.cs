/*
 * Reads the shop's lists, and buys and equips dice, piece parts and chat packages. On a successful
 * purchase Pay takes the price from the coins, records the id as owned and saves. EquipDie and
 * CustomizePiece first buy what is missing and are called again from the purchase's success
 * callback, so the item must be recorded before that callback runs. Buying something already owned
 * returns without calling either callback.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;
using static APIConnector.BuyableItem;

namespace VESKAPIConnector;

// A purchase changes the profile only after the server has agreed. Equipping does not wait for the answer.
public partial class VESKApiConnector
{
    public override void GetShopItems(Action<ApiException?, StoreItems?> onResult) =>
        Ask("GetShopItems", onResult, (ok, fail) => Server.GetStoreItems(items => ok(new StoreItems { Items = items }), fail));

    public override void GetShopPackages(Action<ApiException?, List<StoreItemDTO>?> onResult) =>
        Ask("GetShopPackages", onResult, (ok, fail) => Server.GetShopPackages(ok, fail));

    public override void GetDices(Action<ApiException?, List<StoreDiceDTO>?> onResult) =>
        Ask("GetDices", onResult, (ok, fail) => Server.GetDices(ok, fail));

    public override void GetWOFItem(Action<ApiException?> onResult) => Send<Catalog.PremiumWheelOfFortune>(
        "GetWOFItem", (ok, fail) => Server.GetWofItem(ok, fail), _ => onResult(null), onResult);

    public override void BuyDie(PurchaseDiceRequest purchaseRequest, Action? onResult, Action<ApiException>? onError = null)
    {
        var id = purchaseRequest.DiceId;
        // EquipDie makes the same check before it calls, since a caller waiting for an answer
        // would get none from here.
        if (Profile.HasDie(id))
        {
            return;
        }

        const string Failed = "There was an error in buying Die : ";
        // Shared by two cases: the server's refusal, and a success that cannot be completed below.
        var refused = Logged(Failed, onError);
        Send<bool>(
            "BuyDie",
            (ok, fail) => Server.PurchaseDiceItem(JObject.FromObject(purchaseRequest), ok, fail),
            bought =>
            {
                // Without the offer the price is unknown, and the die comes with the next profile from the server.
                if (!bought || Catalog.instance.GetDicePackages().Find(die => die.DiceId == id) is not { } offer)
                {
                    refused(ApiException.UnknownError);
                    return;
                }

                // Must come before onResult: EquipDie's callback asks HasDie again, and would
                // start another purchase if the id were not yet in the list.
                Pay(offer.Price, Profile.ownedDice, id);
                onResult?.Invoke();
                AnalyticsHandler.BoughtDie(id, offer.Price);
            },
            refused,
            Logged(Failed, onError ?? ShowFailure));
    }

    public override void EquipDie(int id, Action<ApiException?>? onResult = null)
    {
        if (!Profile.HasDie(id))
        {
            // onResult doubles as the error handler, so a refused purchase reaches the caller.
            // After a success the second EquipDie finds the die owned and goes on to equip it.
            BuyDie(new PurchaseDiceRequest { DiceId = id, UserId = Profile.userId }, () => EquipDie(id, onResult), onResult);
            return;
        }

        equipItem(BuyableItemType.Die, id);
        Profile.die = id;
        Profile.Save();
        AnalyticsHandler.EquippedDie(id);
        // Null means that the die is set in the local profile. The server's answer may still be on
        // its way, and equipItem shows a refusal in a dialog of its own.
        onResult?.Invoke(null);
    }

    public override void BuyPiecePart(PiecePartType type, int id, Action? onResult, Action<ApiException>? onError = null)
    {
        // Taken before sending, so the price paid is the one in force at the request, even if a
        // new catalogue arrives before the answer.
        var price = Catalog.PiecePart.GetById(type, id).price;
        // OwnedParts throws for a kind other than shape, sigil or gem, which stops the call before
        // anything is sent.
        if (OwnedParts(type).Contains(id))
        {
            return;
        }

        const string Failed = "There was an error in buying a piece part : ";
        Send(
            "BuyPiecePart",
            (ok, fail) => Server.BuyItem(new BuyItemRequest { type = (BuyableItemType)type, id = id }, ok, fail),
            () =>
            {
                // The list is looked up again because a newly received profile may have taken the
                // place of the one held when the request was sent.
                Pay(price, OwnedParts(type), id);
                onResult?.Invoke();
                AnalyticsHandler.BoughtPiecePart(type, id, price);
            },
            Logged(Failed, onError),
            Logged(Failed, onError ?? ShowFailure));
    }

    public override void CustomizePiece(int shape, int sigil, int gem, Action? onResult, Action<ApiException>? onError = null)
    {
        (PiecePartType Type, int Id)[] look =
            [(PiecePartType.Shape, shape), (PiecePartType.Sigil, sigil), (PiecePartType.Gem, gem)];
        // If only the shape is owned, the first pass buys the sigil and returns, the second buys
        // the gem, and the third finds nothing missing and equips. Should the gem be refused, the
        // sigil stays bought, onError is told and the look is not changed.
        foreach (var (type, id) in look)
        {
            if (!Profile.HasPiecePart(type, id))
            {
                // One purchase at a time: each success comes back here for the next missing part.
                BuyPiecePart(type, id, () => CustomizePiece(shape, sigil, gem, onResult, onError), onError);
                return;
            }
        }

        // Only parts that differ from the current look are sent. The loop must come before the
        // assignment below, after which no part would differ.
        foreach (var (type, id) in look.Where(part => !Profile.IsCurrentPiecePart(part.Type, part.Id)))
        {
            equipItem((BuyableItemType)type, id);
        }

        (Profile.shape, Profile.sigil, Profile.gem) = (shape, sigil, gem);
        Profile.Save();
        onResult?.Invoke();
        AnalyticsHandler.CustomizedPiece(shape, sigil, gem);
    }

    /// <summary>
    /// A failure is shown in a dialog here and then handed to onResult, so the caller need not show
    /// it again.
    /// </summary>
    public override void BuyChatPackage(int id, Action<ApiException?>? onResult = null)
    {
        if (Profile.HasChatPackage(id))
        {
            return;
        }

        Send(
            "BuyChatPackage",
            (ok, fail) => Server.BuyItem(new BuyItemRequest { type = BuyableItemType.ChatPack, id = id }, ok, fail),
            () =>
            {
                // Looked up when the answer arrives, so a catalogue received in the meantime
                // decides the price, unlike in BuyPiecePart.
                var price = Catalog.ChatPackage.GetById(id).price;
                Pay(price, Profile.ownedChatPackages, id);
                AnalyticsHandler.BoughtChatPackage(id, price);
                onResult?.Invoke(null);
            },
            Logged("There was an error in buying a chat pack : ", error =>
            {
                Dialog.OpenDefault(error.Message);
                onResult?.Invoke(error);
            }));
    }

    /// <summary>
    /// Success needs no step, because the callers change the profile themselves without waiting.
    /// </summary>
    private static void equipItem(BuyableItemType type, int id) => Send(
        "equipItem",
        (ok, fail) => Server.EquipItem(new EquipItemRequest { type = type, id = id }, ok, fail),
        () => { },
        Logged("There was an error in equipping an item : ", error => Dialog.OpenDefault(error.Message)));

    /// <summary>
    /// A purchase that could not even be sent is shown to the player. A caller that hears of failures shows them itself, so
    /// this is for those that do not.
    /// </summary>
    private static void ShowFailure(ApiException error) => Dialog.OpenDefault(error.Message);

    /// <summary>Only these three kinds have the same numbers in <see cref="BuyableItemType"/>.</summary>
    private static List<int> OwnedParts(PiecePartType type) => type switch
    {
        PiecePartType.Shape => Profile.ownedShapes,
        PiecePartType.Sigil => Profile.ownedSigils,
        PiecePartType.Gem => Profile.ownedGems,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only shapes, sigils and gems are sold one by one."),
    };

    /// <summary>
    /// Does not compare the price with the balance, since the server has already agreed: 500 coins
    /// and a price of 120 leave 380. The list passed in must belong to the current profile, or Save
    /// would not keep the id. Duplicates are not looked for here; the callers check ownership
    /// before they send.
    /// </summary>
    private static void Pay(int price, List<int> owned, int id)
    {
        Profile.coins -= price;
        owned.Add(id);
        Profile.Save();
    }
}
