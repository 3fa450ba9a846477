using APIConnector;
using Tolvaran.Foundation;
using static APIConnector.BuyableItem;

namespace Tolvaran.Shop;

/// <summary>
/// A carousel of every part of one type. Its node is the strip of tiles, which glides until the selected one is in the
/// middle of its parent. It is built again each time it is shown. See <see cref="SelectorLayout"/>.
/// </summary>
public sealed class SelectorScroll(PiecePartType type) : Component
{
    /// <summary>How far a drag goes for each step: less than a tile, so that a short flick is enough.</summary>
    public const float DragStep = 150;

    private const float Pitch = 200;
    private const int LiveNeighbours = 3;
    private const float GlideRate = 5;

    public readonly PiecePartType populateType = type;
    public readonly List<CustomizeItem> allItems = [];
    public Picture[] PreviewImage = [];
    public ClanBadge? PreviewBadge;
    public Action? OnScroll;
    public int selectedIndex;
    public int maxDragSteps = 4;

    private Routine? startRoutine;
    private Vector2 posOnDragStart, dragStartPos;
    private bool dragging;
    private int currentDragStep;

    public CustomizeItem? currentItem { get; private set; }

    /// <summary>Every tile is built.</summary>
    public bool isReady { get; private set; }

    private static UserProfile Profile => UserProfile.instance;

    /// <summary>The way along x in which the tiles follow each other.</summary>
    private int Onward => Node.Mirrored ? -1 : 1;

    /// <summary>The part that the player or their clan has on.</summary>
    private int? WornId => populateType switch
    {
        PiecePartType.Shape => Profile.shape,
        PiecePartType.Sigil => Profile.sigil,
        PiecePartType.Gem => Profile.gem,
        PiecePartType.ClanShape => Profile.Clan?.Shape,
        _ => null,
    };

    private BuyableItemType BadgeEntry => populateType switch
    {
        PiecePartType.ClanSigil => BuyableItemType.ClanSigil,
        PiecePartType.ClanGem => BuyableItemType.ClanGem,
        _ => BuyableItemType.ClanShape,
    };

    /// <summary>
    /// Builds one tile a frame. The tiles beside the chosen one show their art once the last is built, in the same frame for
    /// the shop's three selectors, and the reading of the whole art folder may not have come to it yet; so it is read
    /// meanwhile on another thread.
    /// </summary>
    public IEnumerable<Wait> Init()
    {
        (isReady, currentItem, selectedIndex, dragging) = (false, null, 0, false);
        Node.DestroyChildren();
        allItems.Clear();
        var ids = OfferedIds();
        WorkAhead.Run(() => ids.ForEach(id => CustomizeItem.ArtOf(populateType, id)));
        yield return Wait.For(Spread.OneAFrame(ids.Select(id => (Action)(() => AddTile(id)))));
        isReady = true;
        Select(selectedIndex);
    }

    public void ScrollRight() => Step(1);

    public void ScrollLeft() => Step(-1);

    public void updatePreview()
    {
        foreach (var (index, item) in allItems.Index())
            item.SetLive(Math.Abs(index - selectedIndex) <= LiveNeighbours);
        if (currentItem is not { } chosen)
            return;

        if (populateType is PiecePartType.Shape or PiecePartType.Sigil or PiecePartType.Gem)
            PreviewPart(chosen);
        else if (PreviewBadge is { currentBadge: { } badgeItems })
            PreviewBadge.SetStyle(new Dictionary<BuyableItemType, int>(badgeItems) { [BadgeEntry] = chosen.itemId });
    }

    public void OnBeginDrag(Drag drag)
    {
        if (isReady)
            (dragging, posOnDragStart, dragStartPos, currentDragStep) = (true, Node.Position, drag.Start, 0);
    }

    /// <summary>Takes at most one step each time. Dragging against the way of reading brings up the next tile.</summary>
    public void OnDrag(Drag drag)
    {
        if (!dragging)
            return;
        var delta = drag.Position.X - dragStartPos.X;
        Node.Position = posOnDragStart + new Vector2(delta, 0);
        var steps = Math.Clamp((int)(delta / DragStep), -4, 4);
        if (Math.Abs(steps) > maxDragSteps || steps == currentDragStep)
            return;
        var direction = Math.Sign(steps - currentDragStep);
        currentDragStep += direction;
        Step(-direction * Onward);
    }

    public void OnEndDrag(Drag drag) => (dragging, currentDragStep) = (false, 0);

    protected override void OnEnable()
    {
        startRoutine?.Stop();
        startRoutine = Run(Init());
    }

    protected override void OnUpdate()
    {
        if (!isReady || dragging || currentItem is null)
            return;
        var offCentre = Node.Position.X + currentItem.Node.Position.X;
        var step = Math.Abs(offCentre) < 0.5f ? offCentre : offCentre * Math.Min(Clock.Delta * GlideRate, 1);
        Node.Position -= new Vector2(step, 0);
    }

    /// <summary>The catalog's parts, then any shapes that the player has won and that are not for sale.</summary>
    private List<int> OfferedIds()
    {
        var ids = Catalog.instance.GetPiecePartIds(populateType);
        if (populateType != PiecePartType.Shape)
            return ids;
        foreach (var id in Profile.ownedShapes.Except(ids).ToList())
        {
            Log.Info(">> user has special frame: " + id);
            ids.Add(id);
        }

        return ids;
    }

    private void AddTile(int id)
    {
        var tile = SelectorLayout.Tile(populateType, out var item).Named($"{populateType} {id}")
            .At(allItems.Count * Pitch * Onward, 0);
        item.itemId = populateType == PiecePartType.ClanGem && id == 0 ? -1 : id;
        item.price = Catalog.instance.GetPieceParts(populateType).GetValueOrDefault(id)?.price ?? 0;
        item.buyDone += OnScroll;
        if (id == WornId)
            (currentItem, selectedIndex) = (item, allItems.Count);
        allItems.Add(item);
        Node.Add(tile);
    }

    private void Step(int direction)
    {
        if (!isReady)
            return;
        Select(selectedIndex + direction);
        OnScroll?.Invoke();
    }

    private void Select(int index)
    {
        selectedIndex = Math.Clamp(index, 0, Math.Max(allItems.Count - 1, 0));
        currentItem = allItems.ElementAtOrDefault(selectedIndex);
        updatePreview();
    }

    private void PreviewPart(CustomizeItem item)
    {
        foreach (var preview in PreviewImage)
        {
            preview.Sprite = populateType == PiecePartType.Gem ? item.gemImage.Sprite : item.image.Sprite;
            preview.Enabled = preview.Sprite is not null;
        }
    }
}
