/*
 * Fills a card made by BundleCardLayout from one store offer: title, prices, saving and up to four
 * contents. The layout has already created the slots and hidden the optional parts, so
 * InitBundlePackage fills them and switches on what the offer needs.
 */
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>The card of several things sold together.</summary>
public sealed class BundlePackagePrefab : PackageCard
{
    public readonly BundleItem[] _bundleItems = new BundleItem[4];
    public readonly Node[] _rowItems = new Node[2];
    public Label _titleText = null!;
    public Label _youSaveAmountText = null!;
    public Label _promotionUpText = null!, _promotionDownText = null!;
    public Node _youSaveGO = null!;
    public Node _plusIconObj = null!;

    public static string GetDefaultTitle() => Localize.Get("Special package");

    public void InitBundlePackage(StoreItemDTO item)
    {
        _storeItem = item;
        var look = item.RemoteSetting;
        _titleText.Text =
            string.IsNullOrEmpty(look?.TitlePersian) ? GetDefaultTitle() : OfferTexts.Pick(look.TitlePersian, look.TitleEnglish);
        ShowOffer(item, _promotionDownText, _promotionUpText);
        if (item.RealPrice > 0)
        {
            _youSaveGO.Active = true;
            _youSaveAmountText.Text = Localize.Get("You save: {0}", OfferTexts.Price(Math.Abs(item.RealPrice - item.Price)));
        }

        var contents = item.Contents ?? [];
        // Slots lie two to a row, so the second row and the plus sign are needed from the third
        // content on.
        _rowItems[1].Active = _plusIconObj.Active = contents.Count >= 3;
        // Zip stops at the shorter side: a fifth content is not shown, and with three the fourth
        // slot stays hidden.
        foreach (var (slot, content) in _bundleItems.Zip(contents))
        {
            slot.Node.Active = true;
            slot.Init(content);
            // Must follow Init, which sets a fixed coin picture that this replaces.
            if (content.Type == StoreContentType.Coin)
                slot.SetCoinPackSprite(look?.CoinIconValue ?? 0);
        }
    }
}
