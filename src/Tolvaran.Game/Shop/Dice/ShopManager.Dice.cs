using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

// The tab that sells and equips dice.
public sealed partial class ShopManager
{
    public Node diceShopContainer = null!;
    public Node diceShopViewPort = null!;

    /// <summary>The card of the equipped die.</summary>
    public DiceShopItem? currentDice;

    /// <summary>The one card whose die is turning.</summary>
    public DiceShopItem? animatedDice;

    /// <summary>The width that a card gets, against the one that it was designed for.</summary>
    private float diceRatio;

    public void initDice()
    {
        diceShopContainer.DestroyChildren();
        Run(Utils.DoAfterFrames(BuildDice, 1));
    }

    /// <summary>
    /// Reduced dice come first, and the cheapest first in both groups. Dice that are owned but not on offer come last.
    /// </summary>
    internal static List<StoreDiceDTO> DiceInOrder(List<StoreDiceDTO> offers, List<int> owned)
    {
        var dice = offers.OrderBy(offer => offer.Discount == 0).ThenBy(offer => offer.Price).ToList();
        foreach (var id in owned.Except(offers.Select(offer => offer.DiceId)))
        {
            Log.Info(">> user has special die: " + id);
            dice.Add(new StoreDiceDTO { DiceId = id });
        }

        return dice;
    }

    /// <summary>Reading the art of every die takes a third of a second, for which the tab would otherwise stand still.</summary>
    private static void ReadDiceAhead()
    {
        var paths = ResourceManager.resourcePaths.Dice.Values.ToList();
        Task.Run(() => paths.ForEach(path => Sprite.Find(path))).LogExceptions();
    }

    private void BuildDice()
    {
        // Opening the tab twice in one frame must not double the cards.
        diceShopContainer.DestroyChildren();
        (currentDice, animatedDice) = (null, null);
        Screen.LayOut();
        if (diceRatio <= 0)
            diceRatio = diceShopContainer.Size.X / 2 / DiceCardLayout.CellWidth;
        foreach (var offer in DiceInOrder(Catalog.instance.GetDicePackages(), Profile.ownedDice))
        {
            diceShopContainer.Add(DiceCardLayout.Build(diceRatio, out var card));
            if (offer.DiceId == Profile.die)
                currentDice = card;
            card.init(offer, this, diceRatio);
        }
    }
}
