using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Kiv.Common;
using VeskKit;

namespace APIConnector;

// The one current catalog, its place in the preferences, and the shop's offers to the current player. Main thread only.
public partial class Catalog
{
    private const string PreferenceKey = "Catalog";

    private static Catalog? current;

    public static Catalog instance
    {
        get => current ??= Config.GetPref<Catalog>(PreferenceKey) ?? new Catalog();
        set
        {
            current = value;
            Config.SetPref(PreferenceKey, value);
        }
    }

    /// <summary>Outside the home region, the first list of offers is the one that stays.</summary>
    public void SetStoreItems(List<StoreItemDTO>? storeItems)
    {
        if (_storeItems.Count == 0 || VeskClient.Current?.Authentication?.IsInParadise == true)
        {
            _storeItems = storeItems ?? [];
        }
    }

    public List<StoreItemDTO> GetSinglePackages() => Offers(StoreItemType.SNGL);

    public List<StoreItemDTO> GetBundlePackages() => Offers(StoreItemType.BNDL);

    public StoreItemDTO? GetSpecialPackages() => FirstNotBought(StoreItemType.SPEC);

    public StoreItemDTO? GetCustomPackages() => FirstNotBought(StoreItemType.CSTM);

    public StoreItemDTO GetFreeCoinPackage() => new() { Type = StoreItemType.SNGL };

    /// <summary>Drops the current catalog, as a restart would: the next reader loads the stored one.</summary>
    internal static void Forget() => current = null;

    private List<StoreItemDTO> Offers(StoreItemType type) => _storeItems.FindAll(offer => offer.Type == type);

    private StoreItemDTO? FirstNotBought(StoreItemType type) =>
        Offers(type).Find(offer => !UserProfile.instance.HasBoughtPackage(offer.Id));
}
