/*
 * Builds the node tree of the win dialog and fills the component's fields while doing so. The
 * dialog object has to exist first, because each part stores itself in one of its fields and the
 * collect button is bound to its method. The component is attached to the outermost node, so
 * showing that node shows the card and the coin counter's place together.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

public static class FinalDialogLayout
{
    /// <summary>The dialog, hidden. Its scene dims what lies under it.</summary>
    /// <param name="dialog">The component that shows it.</param>
    /// <param name="behind">What to blur while it is shown.</param>
    public static Node Build(out FinalDialog dialog, Node? behind = null)
    {
        dialog = new FinalDialog { blur = behind };
        // The pictures chosen here are those of an ordinary win; Show replaces them for a clan
        // prize, and sets the texts left empty. The particles start hidden because Celebrate turns
        // them on.
        var card = Panels.Card(
            Art("race/rays", 1000).Pinned(Anchor.Top, y: -560).Faded(0.7f),
            Art(FinalDialog.MainWinSprite, 540).Pinned(Anchor.Top, y: -270).Take(out dialog.MainImage),
            // Without the ribbon, which Persian goes without, the title alone must carry the win.
            Stack(
                Texts.Title(Localize.Get("You won!")).FontSize(92).As(out dialog.plainWinTitle),
                Art("race/ribbon", 800).Add(Texts.Title(Localize.Get("You won!")).Tinted(Color.White).At(0, -20))
                    .As(out dialog.englishWinRibbon)),
            Texts.Strong().FontSize(60).Literal().Written().Wrapped().Take(out dialog.WinnerUsername),
            Texts.Caption().FontSize(38).Spaced(top: -Space.Row).Take(out dialog.TimeText),
            Row(Space.Section,
                    Art(FinalDialog.NormalWinCoin, 260).Take(out dialog.WinBoxImage),
                    Row(Space.Tight, Art(FinalDialog.CoinIcon, 76, 76).Take(out dialog.PrizeIcon), Texts.Title().FontSize(88)
                        .Take(out dialog.PrizeText))
                        .Wide(340).Centered().Add(Sparks.Burst(60, 1100).Hidden().As(out dialog.prizeParticles)))
                .Centered().Sized(Extent.Fill, 230).On(Surfaces.Well),
            Buttons.Primary(Localize.Get("Collect"), dialog.collectReward).Spaced(top: Space.Tight).Named("collect")
                .Take(out dialog.collectButton));

        // The card alone is the container that Celebrate scales and shakes. The coin counter is
        // its sibling, so it keeps still, and it stays hidden until CountCoins pops it up.
        return Stack(
            card.Wide(880).Padded(40, 160, 40, 56).At(0, 110).As(out dialog.container),
            CoinCounter.Make(out dialog.currency).At(0, -780).Hidden()).Fill().With(new Blocker()).Hidden().With(dialog);
    }
}
