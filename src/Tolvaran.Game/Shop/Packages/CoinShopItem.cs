using APIConnector;

namespace Tolvaran.Shop;

/// <summary>A plain card for one of the catalog's own coin packages. It hides itself unless that package is on sale.</summary>
public sealed class CoinShopItem : Component
{
    public Node promoRibon = null!;
    public string id = "";
    public Label coinText = null!;
    public Label promoCoinText = null!;
    public Node packageIcon = null!;

    /// <summary>No payment service is connected.</summary>
    public void buy() { }

    protected override void OnEnable()
    {
        if (Catalog.instance.coinPackages.GetValueOrDefault(id) is not { active: true } package)
        {
            Node.Active = false;
            return;
        }

        coinText.Text = $"{package.amount}";
        if (package.extra > 0)
            (promoRibon.Active, packageIcon.Active, promoCoinText.Text) = (true, false, $"+{package.extra}");
    }
}
