/*
 * Each row builds a card from its layout, adds it at the row's cell size and only then fills it
 * with the offer.
 */
using APIConnector.ShopDTO;

namespace Tolvaran.Shop;

/// <summary>A row of cards that are all of one size.</summary>
public abstract class PackageRow : Component
{
    private Vector2 cell;

    public void SetSize(float x, float y)
    {
        // Kept for cards added later: until SetSize has run, AddCard would size them to zero.
        cell = new Vector2(x, y);
        foreach (var card in Node.Children)
            card.Sized(x, y);
    }

    protected void AddCard(Node card) => Node.Add(card.Sized(cell.X, cell.Y));
}

public sealed class CoinPackageRow : PackageRow
{
    public void Init(StoreItemDTO item, bool isFree)
    {
        AddCard(CoinCardLayout.Build(out var card));
        card.InitCoinPackage(item, isFree);
    }
}

public sealed class BundlePackageRow : PackageRow
{
    public void Init(StoreItemDTO item)
    {
        AddCard(BundleCardLayout.Build(out var card));
        card.InitBundlePackage(item);
    }
}
