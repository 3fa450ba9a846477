/*
 * Puts one server offer on the parts that coin and bundle cards share. PackageParts assigns the
 * picture fields, the badge label and the ribbon node while it builds the card, so the layout must
 * exist before ShowOffer runs. ShowOffer sets background, badge and price, and calls ShowRibbon
 * only for an offer with a positive RealPrice.
 */
using APIConnector.ShopDTO;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>
/// What coin cards and bundle cards have in common: the server's colours and badge, the reduction and the price.
/// </summary>
public abstract class PackageCard : Component
{
    public Picture _backGroundImage = null!;
    public Picture _promotionBannerImage = null!;
    public Picture _badgeImage = null!;
    public Picture _promotionPriceImage = null!;
    public Label _priceText = null!;
    public Label _badgeText = null!;
    public Node _priceContainerObj = null!;
    public Node _promotionRibonObj = null!;

    public StoreItemDTO? _storeItem { get; protected set; }

    protected void ShowOffer(StoreItemDTO offer, Label oldPrice, Label discount)
    {
        var look = offer.RemoteSetting;
        _backGroundImage.Sprite = look is null ? null : ResourceManager.LoadShopPackageBackground(look.BackColor);
        if (look?.OfferBadge is { Active: true } badge)
        {
            _badgeImage.Node.Active = true;
            _badgeImage.Sprite = ResourceManager.LoadShopPackageBadge(badge.Color);
            _badgeText.Text = OfferTexts.Pick(badge.TextPersian, badge.TextEnglish);
        }

        _priceText.Text = OfferTexts.Price(offer.Price);
        // Without an old price the labels and the ribbon stay as the layout built them, which is
        // hidden.
        if (offer.RealPrice <= 0)
            return;
        (oldPrice.Text, discount.Text) = (OfferTexts.Price(offer.RealPrice), OfferTexts.Discount(offer));
        ShowRibbon(look?.PromotionBadge);
    }

    private void ShowRibbon(PromotionBadge? promotion)
    {
        // Shown before the null check, so a reduced offer without a promotion still gets its old
        // price, just no banner.
        _promotionRibonObj.Active = true;
        if (promotion is null)
            return;
        _promotionBannerImage.Node.Active = promotion.IsUpActive;
        _promotionBannerImage.Sprite = ResourceManager.LoadShopPackagePromotionBanner(promotion.UpColor);
        _promotionPriceImage.Sprite = ResourceManager.LoadShopPackagePromotionPrice(promotion.DownColor);
    }
}
