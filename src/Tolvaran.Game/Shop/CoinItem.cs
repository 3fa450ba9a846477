using APIConnector;
using Tolvaran.App;

namespace Tolvaran.Shop;

/// <summary>A plain coin counter, which always shows the balance.</summary>
public sealed class CoinItem : Component
{
    public Label coinText = null!;

    public void openShop() => Menu.Instance.shopManager.OpenTab(ShopManager.PackageTab);

    protected override void OnUpdate() => coinText.Text = $"{UserProfile.instance.coins}";
}
