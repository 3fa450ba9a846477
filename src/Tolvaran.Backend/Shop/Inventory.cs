using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Shop;

/// <summary>What each player owns and wears. Item 0 of every kind is everybody's.</summary>
internal sealed class Inventory(World world) : Area(world)
{
    public override string[] Schema =>
        ["CREATE TABLE items (userId TEXT REFERENCES players, type INTEGER, id INTEGER, PRIMARY KEY (userId, type, id))"];

    public override void Map(Routes routes) => routes.On(MethodType.EQUIP_ITEM, request =>
        Equip(request.UserId, request.Read<ItemType>("type"), request.Read<int>("id")));

    public List<int> Owned(string userId, ItemType type) =>
        Db.All<int>(
            "SELECT 0 UNION SELECT id FROM items WHERE userId = @userId AND type = @type ORDER BY 1", new { userId, type });

    public bool Owns(string userId, ItemType type, int id) => Owned(userId, type).Contains(id);

    public void Give(string userId, ItemType type, int id) =>
        Db.Execute("INSERT OR IGNORE INTO items VALUES (@userId, @type, @id)", new { userId, type, id });

    /// <summary>Charges for an item and hands it over, or refuses.</summary>
    public void Sell(string userId, ItemType type, int id, int price)
    {
        Refusal.If(Owns(userId, type, id), "You already own this item");
        Get<Wallet>().Charge(userId, price);
        Give(userId, type, id);
    }

    /// <summary>Puts on an owned item, or refuses.</summary>
    public void Equip(string userId, ItemType type, int id)
    {
        Refusal.If(!Owns(userId, type, id), "You do not own this item");
        Wear(userId, type, id);
    }

    /// <summary>Puts on an item whose right to be worn is the caller's to judge.</summary>
    public void Wear(string userId, ItemType type, int id)
    {
        var slot = type switch
        {
            ItemType.Shape => "shape",
            ItemType.Sigil => "sigil",
            ItemType.Gem => "gem",
            ItemType.Die => "die",
            _ => throw Refusal.Malformed,
        };
        Db.Execute($"UPDATE players SET {slot} = @id WHERE userId = @userId", new { userId, id });
    }
}
