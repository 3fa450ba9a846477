using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

// The tab that sells and equips dice.
public sealed partial class ShopManager
{
    /// <summary>The cards out of view that are made ahead in each frame that draws nothing.</summary>
    private const int CardsInAStillFrame = 4;

    public Node diceShopContainer = null!;
    public Node diceShopViewPort = null!;

    /// <summary>The card of the equipped die.</summary>
    public DiceShopItem? currentDice;

    /// <summary>The one card whose die is turning.</summary>
    public DiceShopItem? animatedDice;

    /// <summary>
    /// Cards made while the page stood, for the first opening of the tab, each with its offer and its texts shaped. They
    /// belong to no node until the tab is built.
    /// </summary>
    internal readonly List<DiceShopItem> cardsAhead = [];

    /// <summary>The width that a card gets, against the one that it was designed for.</summary>
    private float diceRatio;

    /// <summary>The tab has been built, and nothing more is made ahead for it.</summary>
    private bool diceBuilt;

    public void initDice()
    {
        diceShopContainer.DestroyChildren();
        PrepareFacesInView();
        Run(Utils.DoAfterFrames(BuildDice, 1));
    }

    /// <summary>
    /// Reduced dice come first, and the cheapest first in both groups. Dice that are owned but not on offer come last.
    /// </summary>
    internal static List<StoreDiceDTO> DiceInOrder(List<StoreDiceDTO> offers, List<int> owned)
    {
        var dice = InOrder(offers, owned);
        foreach (var special in dice.Skip(offers.Count))
            Log.Info(">> user has special die: " + special.DiceId);
        return dice;
    }

    private static List<StoreDiceDTO> InOrder(List<StoreDiceDTO> offers, List<int> owned) =>
    [
        .. offers.OrderBy(offer => offer.Discount == 0).ThenBy(offer => offer.Price),
        .. owned.Except(offers.Select(offer => offer.DiceId)).Select(id => new StoreDiceDTO { DiceId = id }),
    ];

    /// <summary>Reading the art of every die takes long, and the tab would otherwise stand still for it.</summary>
    private static void ReadDiceAhead()
    {
        var paths = ResourceManager.resourcePaths.Dice.Values.ToList();
        WorkAhead.Run(() => paths.ForEach(path => Sprite.Find(path)));
    }

    /// <summary>
    /// The first opening of the tab would otherwise rasterise the faces of the dice in view and make every card, and the first
    /// cards of a run cost the most. So once the page has come to rest and waits for nothing, the faces and the cards in view
    /// are made one a frame, and the other cards a few at a time in frames that draw nothing, where their cost and the
    /// collections that they bring on go unseen. The tab is hidden meanwhile, so its grid is taken to be as wide as the page's
    /// content, which a scrolling list keeps.
    /// </summary>
    private IEnumerable<Wait> MakeDiceAhead()
    {
        yield return Wait.Until(() => Menu.Instance.LockBack == 0);
        var offers = InOrder(Catalog.instance.GetDicePackages(), Profile.ownedDice);
        var content = diceShopViewPort.Parent!;
        var inView = InView(offers, content.Size.X - content.Padding.Horizontal, content.Size.Y, out var ratio).Count();
        var faces = offers.Take(inView).Select(offer => (Action)(() => DiceShopItem.PrepareFaces(offer.DiceId, ratio)));
        var cards = offers.Select(offer => (Action)(() => MakeCardAhead(offer))).ToList();
        yield return Wait.For(Spread.OneAFrame(faces.Concat(cards.Take(inView)), () => !diceBuilt));
        yield return Wait.For(Spread.InStillFrames(cards.Skip(inView), CardsInAStillFrame, () => !diceBuilt));
    }

    private void MakeCardAhead(StoreDiceDTO offer)
    {
        DiceCardLayout.Build(out var card);
        card.Make(offer);
        foreach (var label in card.Node.FindAll<Label>(includeInactive: true))
            label.Node.Measure(DiceCardLayout.CellWidth);
        cardsAhead.Add(card);
    }

    /// <summary>
    /// The faces of the dice would otherwise be rasterised one after another in the frame that first shows them. The frame
    /// that opens the tab shows it empty, and rasterises those that were not ready.
    /// </summary>
    private void PrepareFacesInView()
    {
        Screen.LayOut();
        var offers = InOrder(Catalog.instance.GetDicePackages(), Profile.ownedDice);
        foreach (var offer in InView(offers, diceShopContainer.Size.X, diceShopViewPort.Size.Y, out var ratio))
            DiceShopItem.PrepareFaces(offer.DiceId, ratio);
    }

    /// <summary>The offers whose cards the first rows of a grid this wide show in a view this tall, and their ratio.</summary>
    private IEnumerable<StoreDiceDTO> InView(List<StoreDiceDTO> offers, float gridWidth, float viewHeight, out float ratio)
    {
        ratio = diceRatio > 0 ? diceRatio : RatioFor(gridWidth);
        if (ratio <= 0)
            return [];
        var rows = MathF.Ceiling(viewHeight / (DiceCardLayout.CellHeight * ratio + diceShopContainer.Gap));
        return offers.Take((int)rows * diceShopContainer.Columns);
    }

    /// <summary>A card takes half the grid's width.</summary>
    private static float RatioFor(float gridWidth) => gridWidth / 2 / DiceCardLayout.CellWidth;

    private void BuildDice()
    {
        // Opening the tab twice in one frame must not double the cards.
        diceShopContainer.DestroyChildren();
        (currentDice, animatedDice, diceBuilt) = (null, null, true);
        Screen.LayOut();
        if (diceRatio <= 0)
            diceRatio = RatioFor(diceShopContainer.Size.X);
        foreach (var offer in DiceInOrder(Catalog.instance.GetDicePackages(), Profile.ownedDice))
        {
            var card = TakeCardAhead(offer);
            if (card is null)
                DiceCardLayout.Build(out card);
            diceShopContainer.Add(DiceCardLayout.Fitted(card.Node, diceRatio));
            if (offer.DiceId == Profile.die)
                currentDice = card;
            card.init(offer, this, diceRatio);
        }

        DropCardsAhead();
    }

    private DiceShopItem? TakeCardAhead(StoreDiceDTO offer)
    {
        var index = cardsAhead.FindIndex(card => card.IsFor(offer));
        if (index < 0)
            return null;
        var card = cardsAhead[index];
        cardsAhead.RemoveAt(index);
        return card;
    }

    private void DropCardsAhead()
    {
        cardsAhead.ForEach(card => card.Node.Destroy());
        cardsAhead.Clear();
    }
}
