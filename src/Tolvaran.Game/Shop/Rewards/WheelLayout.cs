/*
 * Builds the wheel of fortune page and hands its moving parts to a WheelOfFortuneMenu, which
 * animates them. The disc turns inside a container that also holds the frame, the arrow and the
 * sparks, so a spin moves only the disc and its prizes, while a flip or shake moves the whole
 * assembly. The menu is attached last, because its OnEnable already uses these nodes.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;
using static Tolvaran.Shop.WheelOfFortuneMenu;

namespace Tolvaran.Shop;

internal static class WheelLayout
{
    /// <summary>
    /// The disc, frame, arrow and sparks follow this value, but the prize offsets of 322 and 218
    /// are fixed. They fit a disc radius of 980 * 0.84 / 2 = 411.6 and need changing along with it.
    /// </summary>
    private const float Diameter = 980;

    public static Node Build()
    {
        var menu = new WheelOfFortuneMenu
        {
            normalWheelSprite = Sprite.Load("shop/wheel-disc"),
            normalFrameSprite = Sprite.Load("shop/wheel-frame"),
        };
        var header = Page.Header(Localize.Get("Wheel of Fortune"), () => Menu.Instance.popMenu(menu.Node),
            CoinCounter.Make(out menu.currency));
        // The spin button starts without a caption because OfferNextSpin writes either the
        // remaining time or "Free" on it.
        return Page.Framed(header.Take(out menu.backButton),
                Stack(Assembly(menu), Confetti().Hidden().As(out menu.prizeParticles)).Fill(),
                Stack(Texts.Body(Localize.Get("Next free spin in")).Tinted(Palette.Cream).As(out menu.waitHint)).Tall(64),
                Buttons.Primary("", menu.RotateWheel, Icons.Wheel).Sized(560, 140).FontSize(60).Spaced(bottom: 130).Named("spin")
                    .Take(out menu.priceText).Take(out menu.spinButton))
            .With(menu);
    }

    /// <summary>
    /// The prizes are children of the disc, so they turn with it. Slot 3 sits at -(3 + 0.5) * 45 =
    /// -157.5 degrees, and GetTargetRotation adds 22.5 + 135 = 157.5 to its whole turns, which
    /// brings that slot under the arrow, give or take the random offset.
    /// </summary>
    private static Node Assembly(WheelOfFortuneMenu menu) =>
        Stack(
                Art("shop/wheel-stand", 620).At(0, Diameter / 2).Floating(),
                Art(menu.normalWheelSprite, Diameter * 0.84f).Take(out menu.wheelImage)
                    .Add(Enumerable.Range(0, Slots).Select(slot => Prize(menu, slot))).As(out menu.wheel),
                Art(menu.normalFrameSprite, Diameter).Take(out menu.frameImage),
                Art("shop/wheel-arrow", 230).At(0, -Diameter / 2 + 20).As(out menu.indicatorArrowRectTransform),
                Sparks().At(0, -Diameter * 0.39f).Take(out menu.indicatorSpark))
            .Sized(Diameter).As(out menu.container);

    /// <summary>The wheel turns clockwise, so the slots follow each other the other way round.</summary>
    private static Node Prize(WheelOfFortuneMenu menu, int slot) =>
        Stack(
                Texts.Title().FontSize(66).Tinted(Color.White).Wide(210).At(0, -322).Named($"slot{slot}")
                    .Take(out menu.itemTexts[slot]),
                Art((Sprite?)null, 136).At(0, -218).Take(out menu.itemIcons[slot]))
            .Rotated(-(slot + 0.5f) * SlotAngle);

    private static Node Sparks() => new Node().With(new Particles
    {
        Colors = [Palette.Gold],
        Speed = (250, 500),
        Direction = (-40, 20),
        Size = (26, 44),
        Lifetime = (0.3f, 0.5f),
    });

    /// <summary>
    /// The burst depends on the node going from hidden to shown, so it starts hidden, prizeJuice
    /// shows it and Collect hides it again for the next win.
    /// </summary>
    private static Node Confetti() => new Node().Sized(200).With(new Particles
    {
        Sprite = Sprite.Load("shop/sparkle"),
        Colors = [Palette.Gold, Color.White, Palette.Green, Palette.Error],
        BurstWhenShown = 70,
        Rate = 24,
        Speed = (500, 1200),
        Size = (36, 80),
        Lifetime = (1, 1.8f),
        Gravity = new Vector2(0, 700),
        Drag = 1.2f,
        Spin = 220,
    });
}
