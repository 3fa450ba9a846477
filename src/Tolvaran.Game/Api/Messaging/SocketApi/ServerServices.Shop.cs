/*
 * Sends the requests about the shop, codes, prizes and wheels. The methods that buy, equip or
 * claim go through Send and honour a timeout, while GetDices, GetShopPackages and GetWofItem go
 * through SendUntimed and do not. The calls return before any answer; results reach callback and
 * failures to deliver reach onError. Nothing here stores a result, so putting offers into the
 * Catalog is left to the callback.
 */
using APIConnector.ShopDTO;
using Newtonsoft.Json.Linq;
using static APIConnector.MethodType;

namespace APIConnector;

public sealed partial class ServerServices
{
    public void GetTickets(Action<bool> callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_TICKETS, "", new GetTicketCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The amount may be null, which a handler must tell apart from 0. UseGiftCode does the same
    /// with a long, so the two handlers are not interchangeable.
    /// </summary>
    public void UseReferalCode(string referalCode, Action<int?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(USE_REFERRAL_CODE, referalCode, new UseReferalCodeCallBack(callback), onError, hasTimeOut, miliSecond);

    public void UseGiftCode(string giftCode, Action<long?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(USE_GIFT_CODE, giftCode, new UseGiftCardCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback takes no data, so a new balance or inventory does not come through it. After
    /// onError the purchase may still have happened, since the connection can end between sending
    /// and answer; repeating it blindly could buy twice.
    /// </summary>
    public void BuyItem(BuyItemRequest request, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(BUY_ITEM, request, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void EquipItem(EquipItemRequest request, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(EQUIP_ITEM, request, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClaimWheelOfFortune(Action<ClaimmWheelOfFortuneResponse> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLAIM_WHEEL_OF_FORTUNE, "", new ClaimWheelOfFortuneCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClaimFreePackage(JToken package, Action callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLAIM_FREE_PACKAGE, package, new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClaimProPrize(Action callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLAIM_PRO_PRIZE, "", new EmptyRsponseCallBack(callback), onError, hasTimeOut, miliSecond);

    public void ClaimVideoAdPrize(JToken provider, Action<int?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLAIM_VIDEO_AD_PRIZE, provider, new ClaimVideoAdCallBAck(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Yields the same list type as GetShopPackages under a different code, and unlike that one it
    /// can time out.
    /// </summary>
    public void GetStoreItems(Action<List<StoreItemDTO>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_STORE_ITEMS, "", new GetStoreItemsCallBack(callback), onError, hasTimeOut, miliSecond);

    public void PurchaseDiceItem(JToken purchaseData, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(PURCHASE_DICE_ITEMS, purchaseData, new PurchaseDiceItemCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// A caller's hasTimeOut of true with 5000 does not end the wait after 5 seconds. Without a
    /// channel, onError comes after 20 seconds.
    /// </summary>
    public void GetDices(Action<List<StoreDiceDTO>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(GET_DICES, "", new GetDicesCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetShopPackages(Action<List<StoreItemDTO>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(GET_SHOP_PACKAGES, "", new GetShopPackagesCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetWofItem(Action<Catalog.PremiumWheelOfFortune> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(GET_WOF_ITEM, "", new GetWOFItemCallBack(callback), onError, hasTimeOut, miliSecond);
}
