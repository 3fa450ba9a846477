using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

/// <summary>What the layouts of the package cards are built from.</summary>
internal static class PackageParts
{
    private static readonly TextStyle OnPicture = new(32, FontWeight.Black, Color.White, Shadow: true);
    private static readonly BoxStyle Shade = new() { Fill = [Palette.Night.WithAlpha(0.72f)], Radius = 24 };

    public static Node Ribbon(string title) =>
        Stack(Art("shop/ribbon", 720), Texts.Title(title).FontSize(52).Wide(480).At(0, -8));

    /// <summary>The wooden card inside its cell, with the server's badge on its top edge.</summary>
    public static Node Card(PackageCard card, params IEnumerable<Node?> content) =>
        Stack(
                Column(6, content).Fill().Padded(18).On(Surfaces.Plank),
                Flag(out card._badgeImage, out card._badgeText).Pinned(Anchor.Top).Hidden())
            .Padded(17, 20, 17, 14).With(card);

    /// <summary>The hollow that shows the goods on the server's colour, with the reduction across its foot.</summary>
    public static Node Window(PackageCard card, out Label discount, params IEnumerable<Node?> goods) =>
        Stack([Backing(null).Take(out card._backGroundImage), .. goods]).Fill().On(Surfaces.Well)
            .Add(Flag(out card._promotionBannerImage, out discount)
                .Pinned(Anchor.Bottom, y: -20).Hidden());

    public static Node Backing(Sprite? sprite) => new Node().Fill().Floating().With(new Picture(sprite) { Stretch = true });

    public static Node OldPrice(PackageCard card, out Label price) =>
        Art((Sprite?)null, 230, 44).Take(out card._promotionPriceImage).Add(Struck(out price, 28)).Hidden()
            .As(out card._promotionRibonObj);

    /// <summary>Dark, and not gold like a button: nothing here can be bought with a tap.</summary>
    public static Node Price(out Label price) =>
        Stack(Texts.Strong().FontSize(38).Take(out price)).Sized(Extent.Fill, 72).AtMost(380).Padded(20, 0).On(Surfaces.Pill);

    public static Node Struck(out Label text, float size) =>
        Texts.Caption().FontSize(size).Take(out text)
            .Add(new Node().Sized(Extent.Fill, 3).Floating().Rotated(-4).On(Palette.Error));

    public static Node Count(out Label count) => Texts.Of("", OnPicture).Pinned(Anchor.TopEnd, 12, 4).Take(out count);

    /// <summary>The slot of one thing in a package. It shows a present until it is told what it holds.</summary>
    public static Node Item<T>(T item, out T attached) where T : ContentItem =>
        Column(0,
                Stack(Art("shop/gift", 156).Take(out item.itemImage)).Sized(156).As(out item.dieContainer),
                Stack(Texts.Strong().FontSize(28).Take(out item.itemNameText)).Tall(44).AtLeast(130).Padded(14, 0).On(Shade)
                    .As(out item.itemNameBackground),
                Count(out item.Corner))
            .Sized(Extent.Fill, 200).AtMost(230).Centered().With(item, out attached);

    private static Node Flag(out Picture picture, out Label text) =>
        Art((Sprite?)null, 232, 58).Take(out picture).Padded(26, 0)
            .Add(Texts.Of("", OnPicture with { Size = 30 }).Take(out text));
}
