using Tolvaran.Look;

namespace Tolvaran.Social;

/// <summary>Pieces that the account's forms share.</summary>
internal static class Forms
{
    private const int LongestAddress = 254;

    /// <summary>For addresses and codes, which read from the left in every language.</summary>
    public static Node AddressField(
        string name, out TextField field, string placeholder = "", TextFilter filter = TextFilter.Any) =>
        Inputs.Text(placeholder, out field, LongestAddress, filter).Named(name).LeftToRight()
            .Set<TextField>(text => text.Centered = true);

    public static Node Prompt(out Label label) => Texts.Paragraph().Tinted(Palette.Cream).WithMarkup().Literal().Take(out label);

    public static Node ErrorLine(out Label label) => Texts.Paragraph().FontSize(36).Tinted(Palette.Error).Take(out label);

    public static Node IconWell(Sprite icon) => Nodes.Stack(Icons.Show(icon, 60)).Sized(104).On(Surfaces.Well);

    /// <summary>Lets the enter key in a field stand for a tap on its button.</summary>
    public static void PressOnEnter(this TextField field, Button button) => field.Submitted = _ =>
    {
        if (button.Interactable && !Foundation.OverlayCanvas.instance.loadingPage.Active)
            button.Tapped?.Invoke();
    };
}
