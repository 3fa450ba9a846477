using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>Small labelled shapes.</summary>
public static class Pills
{
    /// <summary>A coin and an amount in a dark capsule.</summary>
    public static Node Coins(out Label amount) =>
        Row(8, Icons.Coin(66), Texts.Number().FillWidth().Take(out amount)).Sized(290, 88).Padded(13, 0, 30, 0).On(Surfaces.Pill);

    /// <summary>A coin and an amount on whatever lies behind.</summary>
    public static Node Amount(string amount = "", float size = 46) =>
        Row(size / 4, Icons.Coin(size * 1.15f), Texts.Number(amount).FontSize(size));

    /// <summary>A line of status in a dark capsule.</summary>
    public static Node Status(string text = "", Sprite? icon = null) =>
        Row(16, icon is null ? null : Icons.Show(icon, 46), Texts.Strong(text).FontSize(42))
            .Centered().Tall(92).Padded(44, 0).On(Surfaces.Pill);

    /// <summary>A small coloured flag, red unless told otherwise: a discount, a role, "new".</summary>
    public static Node Tag(string text = "", Color? color = null) =>
        Stack(Texts.Strong(text).FontSize(32)).Tall(56).Padded(20, 0)
            .With(new Box(Surfaces.Tag) { Color = color ?? Palette.Red });

    /// <summary>The red counter on its parent's top corner. It is hidden until it is given a number.</summary>
    public static Node Badge(out NotificationIcon counter) =>
        Stack(Texts.Strong().FontSize(32).Take(out Label number))
            .Tall(54).AtLeast(54).Padded(13, 0).On(Surfaces.Badge).Pinned(Anchor.TopEnd, -12, -12).Hidden()
            .With(new NotificationIcon { notifText = number }, out counter);
}
