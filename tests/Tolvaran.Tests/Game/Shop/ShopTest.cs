using APIConnector;
using Tolvaran.Foundation;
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

    protected static string[] TextsOf(Node node) =>
        [.. node.FindAll<Label>().Select(label => label.PlainText).Where(text => text != "")];

    /// <summary>Taps a button of the open dialog, whose text must be this one.</summary>
    protected static void Reply(string question, string button = "OK")
    {
        Assert.Equal(question, DialogTexts.FirstOrDefault());
        DialogContainer.Instance.Node.FindAll<Button>().Last(each => each.Node.Find<Label>()?.Text == button).Tapped!();
    }

    protected ShopManager OpenShop(int tab)
    {
        Menu.shopManager.OpenTab(tab);
        Seconds(0.5);
        return Menu.shopManager;
    }

    /// <summary>Nothing is waiting or locked, and the counter follows the balance again.</summary>
    protected void AssertAtRest(CurrencyItem counter, long coins)
    {
        Seconds(2);
        Assert.Equal((coins, $"{coins}", false), (Profile.coins, counter.coinText.Text, counter.lockUpdate));
        Assert.Equal((false, 0, false, 0), (IsLoading, Menu.LockBack, Menu.IsInAnimation, Dialog.StackCount));
    }
}
