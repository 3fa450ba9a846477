using System.Security.Cryptography;
using System.Text;
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Kiv.Common;
using VeskKit;

namespace APIConnector;

// The one current catalog, its place in the preferences, and the shop's offers to the current player. Main thread only.
public partial class Catalog
{
    private const string PreferenceKey = "Catalog";
    private const string DigestKey = "Catalog.Digest";

    private static Catalog? current;

    public static Catalog instance
    {
        get => current ??= (IsStoredIntact ? Config.GetPref<Catalog>(PreferenceKey) : null) ?? new Catalog();
        set
        {
            current = value;
            Config.SetPref(PreferenceKey, value);
            Config.SetPref(DigestKey, Digest);
        }
    }

    /// <summary>
    /// The server sends no catalog to a game that names its version, so a damaged price would stay for good. A digest that is
    /// missing or unreadable vouches for nothing, and costs only one more download.
    /// </summary>
    private static bool IsStoredIntact => Config.GetPref<string>(DigestKey) == Digest;

    private static string Digest =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Preferences.GetString(Config.keyPrefix + PreferenceKey))));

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
