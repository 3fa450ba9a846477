namespace APIConnector;

/// <summary>An offer that comes with the initial data.</summary>
public class BasePackage
{
    public int id;
    public List<Item>? items;
    public int toman;
    public int cents;
    public bool published;
    public string? targetSku;
    public DateTime expiryDate;
    public int RealPrice;

    internal static BasePackage? FirstNotBought(List<BasePackage>? packages) =>
        packages?.Find(package => !UserProfile.instance.HasBoughtPackage(package.id));

    public class Item
    {
        public enum ItemType { Coin = 1, BuyableItem = 2 }

        public ItemType type;
        public int? coins;
        public BuyableItem? bitem;
    }
}

/// <summary>The special offers, which a player can take once each and sees one at a time.</summary>
public sealed class SpecialPackages
{
    private List<BasePackage>? specialPackageData = [];

    public static SpecialPackages Instance { get; } = new();

    public void SetData(List<BasePackage>? list) => specialPackageData = list;

    public BasePackage? GetData() => BasePackage.FirstNotBought(specialPackageData);
}

/// <summary>The same for the offers that were put together for this player.</summary>
public sealed class CustomPackage
{
    private List<BasePackage>? customPackageData = [];

    public static CustomPackage Instance { get; } = new();

    public void SetData(List<BasePackage>? list) => customPackageData = list;

    public BasePackage? GetData() => BasePackage.FirstNotBought(customPackageData);
}
