/*
 * Describes a shop as lists of single items and of packages that bundle items, all reached through
 * one shared Shop.Instance. The records only hold data, and their lists stay null until something
 * assigns them, so a reader must check before looping.
 */
namespace APIConnector.ShopItems;

/// <summary>The shop's older model, from before the server described its offers. Nothing fills it any more.</summary>
public class Shop
{
    public ShopItems ShopItems = new();

    public static Shop Instance { get; } = new();
}

public class ShopItems
{
    public List<Item>? CoinPackages;
    public int PremiumWheelOfFortune;
    public List<Item>? Shapes;
    public List<Item>? Sigils;
    public List<Item>? Gems;
    public List<Item>? ClanShapes;
    public List<Item>? ClanSigils;
    public List<Item>? ClanGems;
    public List<Item>? Dice;
    public List<Package>? SpecialPackages;
    public List<Package>? CustomPackages;
}

public class Item
{
    /// <summary>
    /// The numbers don't match StoreContentType: 3 is ClanShapes here but Die there. Convert by
    /// name, never by cast.
    /// </summary>
    public enum Type { Shape, Sigil, Gem, ClanShapes, ClanSigils, ClanGems, Die, ClanTicket, WheelOfFortune, Coin }

    public Type ItemType;
    public int Value;
    public int Price;
    public int Order;
}

public class Package
{
    public List<Item>? Items;
    public int ID;
    public int Toman;
    public int Cents;
    public bool Published;
    public DateTime ExpiryDate;
}

public class CoinPackage
{
    public int Amount;
    public int Extra;
    public int Toman;
    public int Cents;
    public bool Active;
    /// <summary>
    /// Null means no expiry was set, whereas an unset Package.ExpiryDate reads as
    /// DateTime.MinValue.
    /// </summary>
    public DateTime? OfferExpiration;
}

public class Die
{
    public int price;
    public int order;
}

public class PiecePart
{
    public int price;
    public int order;
}
