using APIConnector.ShopDTO;
using Network.Socket.Model;
using VeskKit.Models;

namespace APIConnector;

public partial class ApiConnector
{
    public virtual void GetShopItems(Action<ApiException?, StoreItems?> onResult) { }
    public virtual void GetShopPackages(Action<ApiException?, List<StoreItemDTO>?> onResult) { }
    public virtual void GetDices(Action<ApiException?, List<StoreDiceDTO>?> onResult) { }
    public virtual void GetWOFItem(Action<ApiException?> onResult) { }

    /// <summary>Calls neither callback for a part that the player owns.</summary>
    public virtual void BuyPiecePart(PiecePartType type, int id, Action? onResult, Action<ApiException>? onError = null) { }

    /// <summary>Calls neither callback for a die that the player owns.</summary>
    public virtual void BuyDie(PurchaseDiceRequest purchaseRequest, Action? onResult, Action<ApiException>? onError = null) { }

    /// <summary>Buys the parts the player lacks, then wears all three. After a refused purchase nothing is worn.</summary>
    public virtual void CustomizePiece(int shape, int sigil, int gem, Action? onResult, Action<ApiException>? onError = null) { }

    public virtual void BuyChatPackage(int id, Action<ApiException?>? onResult = null) { }
    public virtual void EquipDie(int id, Action<ApiException?>? onResult = null) { }

    public virtual void UseGiftCode(string code, Action<ApiException?, int?> onResult) { }
    public virtual void UseReferralCode(string referralCode, Action<ApiException?, bool> onResult) { }
    public virtual void WatchVideo(Action<ApiException?, bool> onResult) { }
    public virtual void ClaimProPrize(Action? onResult, Action<ApiException>? onError = null) { }
    public virtual void ClaimWheelOfFortune(Action<ApiException?>? onResult = null) { }
    public virtual void ClaimFreePackage(Catalog.FreePackage pack, Action<ApiException?>? onResult = null) { }
}
