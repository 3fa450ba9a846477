using APIConnector;
using static APIConnector.BuyableItem;

namespace Tolvaran.Foundation;

public sealed class ClanBadge : Component
{
    public Picture[] Gems = [];
    public Picture Shape = null!;
    public Picture Sigil = null!;

    /// <summary>A copy of the items last shown.</summary>
    public Dictionary<BuyableItemType, int>? currentBadge;

    public void SetStyle(IReadOnlyDictionary<BuyableItemType, int>? badgeItems)
    {
        currentBadge = badgeItems?.ToDictionary() ?? [];
        foreach (var gem in Gems)
            gem.Enabled = false;

        // A shape that the catalog does not offer is a special one, which is shown without a sigil.
        Sigil.Enabled = !currentBadge.TryGetValue(BuyableItemType.ClanShape, out var shapeId)
            || Catalog.instance.GetPiecePartIds(PiecePartType.ClanShape).Contains(shapeId);
        Shape.Sprite = ResourceManager.LoadClanShape(shapeId);
        Sigil.Sprite = ResourceManager.LoadClanSigil(currentBadge.GetValueOrDefault(BuyableItemType.ClanSigil));
    }
}
