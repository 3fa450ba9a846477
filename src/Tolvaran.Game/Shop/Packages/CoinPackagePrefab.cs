/*
 * Fills a card built by CoinCardLayout in one of two ways. A free card skips the offer's details
 * and becomes a link to the free coin menu. Any other shows its prices, the time left if that
 * applies, and the first of its contents. The layout hides the optional parts beforehand, and the
 * code here mostly switches them on.
 */
using APIConnector;
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Shop;

/// <summary>The card of a single offer, or the one that leads to the free coins.</summary>
public sealed class CoinPackagePrefab : PackageCard
{
    /// <summary>The free card's picture, then five for ever larger amounts. At most one is shown.</summary>
    public Node[] _icons = [];

    public Label _realPriceText = null!, _saleDiscountPercentageText = null!;
    public Label _goldAmountText = null!;
    public Label _prizeNoGoldText = null!;
    public Label _expiryDateText = null!;
    public Label _countText = null!;
    public Node _freeCoinBannerObj = null!;
    public Node _expiryDate = null!;
    public Node _wofIcon = null!;
    public Node _coinPrize = null!;

    public bool isFree { get; private set; }

    public void InitCoinPackage(StoreItemDTO item, bool free)
    {
        (_storeItem, isFree) = (item, free);
        if (free)
        {
            ShowFree();
            return;
        }

        ShowOffer(item, _realPriceText, _saleDiscountPercentageText);
        // The time left needs both a real price above zero and an expiry date; with either missing
        // it stays hidden.
        if (item is { RealPrice: > 0, ExpiryDate: { } end })
        {
            _expiryDate.Active = true;
            var left = Utils.GetShopExpirationDatesString(end - ApiConnector.CurrentUtc);
            _expiryDateText.Text = Localize.Get("Ends in: <color=white>{0}</color>", left);
        }

        // The list pattern fails on null or empty contents, which leaves the picture and amount
        // hidden. Entries after the first are ignored.
        if (item.Contents is [var content, ..])
            ShowContent(content, item.RemoteSetting);
    }

    private void ShowFree()
    {
        _priceText.Text = Localize.Get("Free");
        _icons[0].Active = true;
        (_priceContainerObj.Active, _freeCoinBannerObj.Active) = (false, true);
        Node.Tappable(() => Menu.Instance.pushMenu(Menu.Instance.freeCoinMenu));
    }

    private void ShowContent(StoreContent content, RemoteSettingModel? look)
    {
        _countText.Text = content.Count > 1 ? $"x{content.Count}" : "";
        // For coins the Id is the amount, not a key: 12000 shows as "12,000".
        if (content.Type == StoreContentType.Coin)
        {
            (_coinPrize.Active, _goldAmountText.Text) = (true, content.Id.Grouped());
            // Index 0 belongs to the free card, so the value is held within 1 to 5: 0 gives 1, and
            // 9 gives 5.
            if (look is not null)
                _icons[Math.Clamp(look.CoinIconValue, 1, 5)].Active = true;
        }
        else if (content.Type == StoreContentType.PremiumWheelOfFortune)
        {
            (_wofIcon.Active, _prizeNoGoldText.Text) = (true, Localize.Get("Premium Wheel of Fortune"));
        }
    }
}
