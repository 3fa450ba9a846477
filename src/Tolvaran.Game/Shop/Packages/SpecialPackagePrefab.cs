using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>The wide card of the special package, or of the one made for this player, with the time that is left.</summary>
public sealed class SpecialPackagePrefab : Component
{
    public Node container = null!;
    public Node specialForYouObj = null!;
    public Picture templateImage = null!;
    public Sprite? customPackageTemplateSprite;
    public Label price = null!;
    public Label offerTimerText = null!;
    public Label realPriceText = null!;
    public Label saleDiscountText = null!;
    public Label specialPackageText = null!;
    public Label specialForYouText = null!;
    public Label limitedTimeText = null!;
    public Node[] SaleObjects = [];

    private ShopManager shopManager = null!;
    private DateTime? end;
    private Routine? so;

    public StoreItemDTO? buyPackage { get; private set; }

    public void Init(StoreItemDTO package, ShopManager shop, bool isSpecial)
    {
        (buyPackage, shopManager) = (package, shop);
        specialPackageText.Text = Localize.Get("Special Package");
        limitedTimeText.Text = Localize.Get("Limited Time");
        templateImage.Sprite = customPackageTemplateSprite;
        specialForYouText.Text = Localize.Get("Special For You");
        specialForYouObj.Active = !isSpecial;

        price.Text = package.Price == 0 ? Localize.Get("Free") : OfferTexts.Price(package.Price);
        realPriceText.Text = OfferTexts.Price(package.RealPrice);
        saleDiscountText.Text = OfferTexts.Discount(package);
        foreach (var sale in SaleObjects)
            sale.Active = package.RealPrice > 0;

        foreach (var content in package.Contents ?? [])
        {
            container.Add(PackageParts.Item(new SpecialItem(), out var item));
            item.Init(content.Type, content.Id);
        }

        end = package.ExpiryDate > ApiConnector.CurrentUtc ? package.ExpiryDate : null;
        offerTimerText.Node.Active = limitedTimeText.Node.Active = end is not null;
        StartCountdown();
    }

    public void SetSize(float width) => Node.Sized(width - 40, (width - 40) / 1.764f);

    protected override void OnEnable() => StartCountdown();

    /// <summary>The countdown is the card's own, so it ends when a rebuilt list drops the card.</summary>
    private void StartCountdown()
    {
        so?.Stop();
        if (end is { } expiry && IsRunning)
            so = Run(CountDown(expiry));
    }

    private IEnumerable<Wait> CountDown(DateTime expiry)
    {
        yield return Wait.Frame;

        // To the very end: a list rebuilt within the last second would show the offer again, and so on every frame.
        for (var left = expiry - ApiConnector.CurrentUtc; left > TimeSpan.Zero; left = expiry - ApiConnector.CurrentUtc)
        {
            offerTimerText.Text = OfferTexts.Countdown(left);
            yield return Wait.Seconds(1);
        }

        shopManager.InitShopItems();
    }
}
