/*
 * Fills the package tab from the shared Catalog. GetShopPackages either draws at once or first
 * fetches offers into the Catalog, and both ways lead to InitShopItems, which rebuilds the whole
 * list: running special offers, coin rows, then bundle rows. AddRow sizes each row from shopWide
 * before its cards are added. A special card calls InitShopItems again when its countdown ends, so
 * the list can also be rebuilt without a new request.
 */
using APIConnector;
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

// The tab that shows the packages which are priced in money.
public sealed partial class ShopManager
{
    private const int CoinColumns = 3;
    private const int BundleColumns = 2;

    public Node ContainerTransform = null!;
    public Node ViewPort = null!;

    public float shopWide => ViewPort.Size.X - ViewPort.Padding.Horizontal;

    public void GetShopPackages()
    {
        // When homeRegion is false no request is sent, and the list shows what the Catalog already
        // holds.
        if (!VeskKit.Internal.Config.Instance.homeRegion)
        {
            InitShopItems();
            return;
        }

        ContainerTransform.DestroyChildren();
        Menu.Instance.setLoading(true);
        ApiConnector.Instance.GetShopPackages((error, offers) =>
        {
            // The loading state belongs to the Menu, so it is ended even if this shop was
            // destroyed while the request ran.
            Menu.Instance.setLoading(false);
            if (IsDestroyed)
                return;
            if (error is not null)
            {
                Dialog.Open([
                    Dialog.GetTextElement(error.Message),
                    Dialog.GetButtonElement(Localize.Get("Retry"), GetShopPackages),
                    Dialog.GetButtonElement(Localize.Get("Close"), () => Menu.Instance.popMenu(Node)),
                ]);
                return;
            }

            Catalog.instance.SetStoreItems(offers);
            InitShopItems();
        });
    }

    public void InitShopItems()
    {
        ContainerTransform.DestroyChildren();
        // shopWide reads the size of ViewPort, so the layout must be settled before rows are
        // measured.
        Screen.LayOut();
        AddSpecialPackages(Catalog.instance);
        AddCoinPackages(Catalog.instance);
        foreach (var bundles in InOrder(Catalog.instance.GetBundlePackages()).Chunk(BundleColumns))
        {
            var row = AddRow(new BundlePackageRow(), BundleColumns);
            Array.ForEach(bundles, row.Init);
        }
    }

    /// <summary>The premium wheel first, then the rest in their order.</summary>
    internal static IEnumerable<StoreItemDTO> CoinOffersInOrder(List<StoreItemDTO> offers)
    {
        // Only the first offer whose first content is the wheel moves to the front, and it skips
        // InOrder's filter on a negative RealPrice. A second such offer is sorted with the rest.
        var wheel = offers.Where(offer => offer.Contents is [{ Type: StoreContentType.PremiumWheelOfFortune }, ..])
            .Take(1).ToList();
        return wheel.Concat(InOrder(offers.Except(wheel)));
    }

    /// <summary>Cells overlap by 10, so that the cards' own margins make the gaps.</summary>
    internal static Vector2 CellSize(float listWidth, int columns) =>
        (listWidth + 10 * columns) / columns * new Vector2(1, 755f / 513);

    /// <summary>Reduced offers by their old price, then the others by their price.</summary>
    private static IEnumerable<StoreItemDTO> InOrder(IEnumerable<StoreItemDTO> offers) =>
        offers.Where(offer => offer.RealPrice >= 0)
            .OrderBy(offer => offer.RealPrice == 0)
            .ThenBy(offer => offer.RealPrice > 0 ? offer.RealPrice : offer.Price);

    private void AddSpecialPackages(Catalog catalog)
    {
        var special = catalog.GetSpecialPackages();
        // A missing offer or a missing date gives null, which compares as false, so it is dropped
        // along with the expired ones.
        var running =
            new[] { catalog.GetCustomPackages(), special }.Where(offer => offer?.ExpiryDate > ApiConnector.CurrentUtc).ToList();
        if (running.Count > 0)
            AddRibbon(Localize.Get("Special Packages"));
        foreach (var offer in running)
        {
            ContainerTransform.Add(SpecialCardLayout.Build(out var card));
            card.Init(offer!, this, isSpecial: offer == special);
            card.SetSize(shopWide);
        }

        if (special?.RealPrice > 0)
            ContainerTransform.Add(EmptyVerticalSpace(50));
    }

    private void AddCoinPackages(Catalog catalog)
    {
        AddRibbon(Localize.Get("Coins"));
        var free = catalog.GetFreeCoinPackage();
        // The free package takes the first cell: with 7 other offers the 8 items make rows of 3, 3
        // and 2.
        var rows = CoinOffersInOrder(catalog.GetSinglePackages()).Prepend(free).Chunk(CoinColumns).ToList();
        foreach (var offers in rows)
        {
            var row = AddRow(new CoinPackageRow(), CoinColumns);
            Array.ForEach(offers, offer => row.Init(offer, isFree: offer == free));

            // A reduced card writes its end date under itself.
            if (offers.Any(offer => offer.RealPrice > 0))
                ContainerTransform.Add(EmptyVerticalSpace(offers == rows[^1] ? 50 : 25));
        }
    }

    private T AddRow<T>(T row, int columns) where T : PackageRow
    {
        ContainerTransform.Add(Nodes.Row(-10).FillWidth().Centered().With(row));
        // With shopWide 990 and 3 columns a cell is (990 + 30) / 3 = 340 wide and about 500 high.
        // The row needs this size before Init adds cards to it.
        var cell = CellSize(shopWide, columns);
        row.SetSize(cell.X, cell.Y);
        return row;
    }

    private void AddRibbon(string title) => ContainerTransform.Add(PackageParts.Ribbon(title).Sized(shopWide, shopWide / 6));

    private Node EmptyVerticalSpace(float height) => new Node("space").Sized(shopWide, height);
}
