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

    public class Item
    {
        public enum ItemType { Coin = 1, BuyableItem = 2 }

        public ItemType type;
        public int? coins;
        public BuyableItem? bitem;
    }
}

/// <summary>Offers that a player can take once each, shown one at a time.</summary>
public abstract class PackageHolder
{
    private List<BasePackage>? packages;

    public void SetData(List<BasePackage>? list) => packages = list;

    public BasePackage? GetData() => packages?.Find(package => !UserProfile.instance.HasBoughtPackage(package.id));
}

public sealed class SpecialPackages : PackageHolder
{
    public static SpecialPackages Instance { get; } = new();
}

public sealed class CustomPackage : PackageHolder
{
    public static CustomPackage Instance { get; } = new();
}
