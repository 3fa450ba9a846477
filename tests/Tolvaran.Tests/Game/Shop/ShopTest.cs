using APIConnector;
using Tolvaran.Shop;
using Tolvaran.Tests.Game.App;

namespace Tolvaran.Tests.Game.Shop;

/// <summary>The menu of a player with 1000 coins who owns part 0 of each kind. Part n costs n times 100.</summary>
public abstract class ShopTest : MenuTest
{
    protected ShopTest()
    {
        var catalog = Catalog.instance;
        (catalog.shapes, catalog.sigils, catalog.gems, catalog.clanShapes) = (Parts(), Parts(), Parts(), Parts());
        (Profile.ownedShapes, Profile.ownedSigils, Profile.ownedGems, Profile.ownedDice) = ([0], [0], [0], [0]);

        static Dictionary<int, Catalog.PiecePart> Parts() =>
            Enumerable.Range(0, 12).ToDictionary(id => id, id => new Catalog.PiecePart { price = id * 100, order = id });
    }

    protected ShopManager OpenShop(int tab)
    {
        Menu.shopManager.OpenTab(tab);
        Seconds(0.5);
        return Menu.shopManager;
    }
}
