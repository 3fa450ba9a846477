using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>
/// Buttons that click when tapped.
/// Reach a button's parts with <c>.Take(out Button b)</c> and <c>.Take(out Label l)</c>.
/// </summary>
public static class Buttons
{
    public static readonly TextStyle OnGold = new(48, FontWeight.Black, Palette.Brown);

    /// <summary>The one thing that a page mostly wants done.</summary>
    public static Node Primary(string text, Action? onTap, Sprite? icon = null) =>
        Capsule(Surfaces.Gold, OnGold, text, icon, onTap);

    public static Node Secondary(string text, Action? onTap, Sprite? icon = null) =>
        Capsule(Surfaces.Knob, OnGold with { Color = Palette.Gold, Weight = FontWeight.Bold }, text, icon, onTap);

    public static Node Danger(string text, Action? onTap, Sprite? icon = null) =>
        Capsule(Surfaces.Ruby, Texts.StrongStyle, text, icon, onTap);

    /// <summary>Makes one of the capsule buttons small enough for a row or a card.</summary>
    public static Node Small(this Node button) => button.Tall(84).AtLeast(190).Padded(30, 0).FontSize(38);

    /// <summary>A small gold button with a coin and an amount.</summary>
    public static Node Price(string amount, Action? onTap) =>
        Row(Space.Tight,
                Icons.Coin(50),
                Texts.Of(amount, OnGold with { Size = 42, Weight = FontWeight.Bold }).FillWidth().Spaced(end: 24))
            .Tall(84).AtLeast(250).Padded(20, 0).On(Surfaces.Gold).Tappable(onTap);

    /// <summary>An icon on wood in a gold ring. Name it, since it has no text to be found by.</summary>
    public static Node Round(Sprite icon, Action? onTap, float size = 116, BoxStyle? surface = null) =>
        Stack(Icons.Show(icon, size * 0.54f, surface is null ? null : Color.White))
            .Sized(size).On(surface ?? Surfaces.Knob).Tappable(onTap);

    public static Node Back(Action? onTap) => Round(Icons.Back, onTap).Named("back");

    public static Node Close(Action? onTap) => Round(Icons.Close, onTap, 96).Named("close");

    /// <summary>A round button with a word under it; a badge sits on its rim.</summary>
    public static Node Captioned(Sprite icon, string caption, Action? onTap, Node? badge = null) =>
        Column(Space.Tight,
                Stack(Icons.Show(icon, 72), badge).Sized(132).On(Surfaces.Knob),
                Texts.Caption(caption).Tinted(Color.White))
            .Tappable(onTap);

    /// <summary>A wide wooden card that leads somewhere: a picture in a well, a title, a line under it and an arrow.</summary>
    public static Node Tile(Node art, string title, string subtitle, Action? onTap) =>
        Row(36,
                Stack(art).Sized(200, 160).On(Surfaces.Well),
                Column(0,
                    Texts.Heading(title).FontSize(60).AtStart(),
                    Texts.Caption(subtitle).FontSize(36).AtStart().Hidden(subtitle == "")),
                Icons.Show(Icons.Forward, 72))
            .Sized(Extent.Fill, 216).Padded(28, 0, 36, 0).On(Surfaces.Wood).Tappable(onTap);

    /// <summary>Plain gold words, for a lesser choice.</summary>
    public static Node Link(string text, Action? onTap) => Texts.Number(text).FontSize(40).Padded(Space.Row, 16).Tappable(onTap);

    /// <summary>Makes any node a button.</summary>
    public static Node Tappable(this Node node, Action? onTap) => node.With(new Clicking(onTap));

    private static Node Capsule(BoxStyle surface, TextStyle style, string text, Sprite? icon, Action? onTap) =>
        Row(16, icon is null ? null : Icons.Show(icon, 50, style.Color), Texts.Of(text, style))
            .Centered().Tall(Space.ButtonHeight).AtLeast(340).Padded(48, 0).On(surface).Tappable(onTap);

    private sealed class Clicking(Action? onTap) : Button(onTap)
    {
        protected override void OnTap()
        {
            if (Interactable)
                AudioManager.PlayClick();
            base.OnTap();
        }
    }
}
