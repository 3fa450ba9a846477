/*
 * Runs the tab where three carousels choose the shape, sigil and gem of a piece. initPiece shows
 * the loading state until the carousels are built, and updateCustomizationAcceptButton turns the
 * current choice into a label or a button. acceptCustomization equips the choice, or asks first if
 * parts must be bought. Equipping and buying both go through Customize, which sends a full set of
 * three ids.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Shop;

// The tab on which a piece is put together from a shape, a sigil and a gem.
public sealed partial class ShopManager
{
    public readonly SelectorScroll[] selectorScrolls = new SelectorScroll[3];
    public PieceStyler piece = null!;
    public Node acceptButton = null!;
    public Label acceptButtonText = null!;
    public Node acceptButtonCoinIcon = null!;
    public Node selectedPieceText = null!;

    private Routine? initPieceRoutine;
    /// <summary>
    /// What the button last showed; null at first, so the first update is drawn.
    /// </summary>
    private (bool Equipped, int Total)? shownOffer;

    private bool CarouselsReady => Array.TrueForAll(selectorScrolls, static scroll => scroll.isReady);

    /// <summary>
    /// A carousel that has no tile gives null, which OfType leaves out.
    /// </summary>
    private IEnumerable<CustomizeItem> Chosen => selectorScrolls.Select(scroll => scroll.currentItem).OfType<CustomizeItem>();

    /// <summary>
    /// Owned parts count nothing: an owned shape with a missing sigil at 200 and a missing gem at
    /// 150 makes 350.
    /// </summary>
    private int MissingPartsPrice =>
        Chosen.Where(item => !Profile.HasPiecePart(item.itemType, item.itemId)).Sum(item => item.price);

    public void initPiece()
    {
        // A purchase may be answered after the player has left the tab, and hidden carousels never get ready.
        if (!containers[PieceTab].IsShown || initPieceRoutine is { IsRunning: true })
            return;
        piece.bg?.Color = ColorSetter.getTeamColor(0);
        Menu.Instance.setLoading(true);
        // Leaving the tab also ends the wait, since otherwise the loading state would stay on for
        // carousels that are not being built.
        initPieceRoutine = Menu.Instance.Run(Utils.DoAfterCondition(
            () => Menu.Instance.setLoading(false), () => CarouselsReady || !containers[PieceTab].IsShown));
    }

    public void updateCustomizationAcceptButton()
    {
        if (!containers[PieceTab].Active || !CarouselsReady)
            return;
        // A part must be both owned and worn; one that is owned but not worn leaves the button at
        // Confirm with a total of 0.
        var equipped = Chosen.All(item =>
            Profile.HasPiecePart(item.itemType, item.itemId) && Profile.IsCurrentPiecePart(item.itemType, item.itemId));
        var total = MissingPartsPrice;
        // Repeated calls with the same result leave the nodes and the text alone.
        if (shownOffer == (equipped, total))
            return;
        shownOffer = (equipped, total);
        (selectedPieceText.Active, acceptButton.Active, acceptButtonCoinIcon.Active) = (equipped, !equipped, total > 0);
        acceptButtonText.Text = total > 0 ? Localize.Get("Buy with {0}", total.Grouped()) : Localize.Get("Confirm");
    }

    public void acceptCustomization()
    {
        var total = MissingPartsPrice;
        // Nothing is left to pay, so the parts are equipped without a question.
        if (total <= 0)
            Customize(Chosen, initPiece, ShowRefusal);
        else if (total > Profile.coins)
            Menu.Instance.showNotEnoughCoin(justSwitchTab: true);
        else
            Dialog.OpenDefaultYesNo(Localize.Get("Do you want to apply changes by spending {0} coins?", total),
                () => BuyChosenParts(total));
    }

    /// <summary>Equips those of the chosen parts that cost nothing more.</summary>
    public void assignIfApplicable() => Customize(Chosen.Where(item => item.Unlocked), initPiece, ShowRefusal);

    internal static void ShowRefusal(ApiException error) => Dialog.OpenDefault(error.Message);

    /// <summary>Puts these parts on the player's piece, which keeps its others.</summary>
    private static void Customize(IEnumerable<CustomizeItem> parts, Action onDone, Action<ApiException> onRefused)
    {
        // ToDictionary throws on a repeated type, so pass at most one part of each. A type that is
        // absent falls back to the worn id below.
        var ids = parts.ToDictionary(item => item.itemType, item => item.itemId);
        ApiConnector.Instance.CustomizePiece(
            ids.GetValueOrDefault(PiecePartType.Shape, Profile.shape),
            ids.GetValueOrDefault(PiecePartType.Sigil, Profile.sigil),
            ids.GetValueOrDefault(PiecePartType.Gem, Profile.gem),
            onDone,
            onRefused);
    }

    private void BuyChosenParts(int total)
    {
        // Read before the request, because the animation counts from this balance down to before -
        // total. The lock holds the display until that animation ends, or until a refusal.
        var before = Profile.coins;
        currency.lockUpdate = true;
        Menu.Instance.setLoading(true);
        Customize(Chosen,
            onDone: () =>
            {
                EndWait();
                currency.AnimateChange(before, before - total, () => currency.lockUpdate = false);
                initPiece();
            },
            onRefused: error =>
            {
                EndWait();
                currency.lockUpdate = false;
                ShowRefusal(error);
            });

        // Parts are bought one by one, so even after a refusal some of them may be owned.
        void EndWait()
        {
            Menu.Instance?.setLoading(false);
            // The value assigned is ignored: the setter calls updateUI, which hides the price tag
            // of each part that the profile now owns.
            foreach (var item in Chosen)
                item.Unlocked = true;
        }
    }
}
