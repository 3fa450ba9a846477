namespace Tolvaran.Look;

/// <summary>The type sizes. Every builder in this folder takes texts that are already in the player's language.</summary>
public static class Texts
{
    public static readonly TextStyle TitleStyle = new(68, FontWeight.Black, Palette.Gold, Shadow: true);
    public static readonly TextStyle HeadingStyle = new(54, FontWeight.Black, Palette.Gold);
    public static readonly TextStyle StrongStyle = new(46, FontWeight.Bold, Color.White);
    public static readonly TextStyle BodyStyle = new(42, FontWeight.Medium, Color.White);
    public static readonly TextStyle CaptionStyle = new(34, FontWeight.Medium, Palette.Cream);
    public static readonly TextStyle NumberStyle = new(46, FontWeight.Bold, Palette.Gold);

    public static Node Title(string text = "") => Of(text, TitleStyle);

    public static Node Heading(string text = "") => Of(text, HeadingStyle);

    /// <summary>Names and the main line of a row.</summary>
    public static Node Strong(string text = "") => Of(text, StrongStyle);

    public static Node Body(string text = "") => Of(text, BodyStyle);

    public static Node Caption(string text = "") => Of(text, CaptionStyle);

    public static Node Number(string text = "") => Of(text, NumberStyle);

    /// <summary>Running text that wraps, centred in the full width.</summary>
    public static Node Paragraph(string text = "") => Body(text).Wrapped();

    public static Node Of(string text, TextStyle style) => new Node().With(new Label(text, style));

    public static Node Wrapped(this Node node) => node.FillWidth().Set<Label>(label => label.Wrap = true);

    /// <summary>Takes the full width and sets the text at the side where reading begins.</summary>
    public static Node AtStart(this Node node) => node.Aligned(TextAlign.Start);

    public static Node Aligned(this Node node, TextAlign align) => node.FillWidth().Set<Label>(label => label.Align = align);

    public static Node FontSize(this Node node, float size) => node.Set<Label>(label => label.FontSize = size);

    /// <summary>For codes and for what players wrote: digits stay as they are.</summary>
    public static Node Literal(this Node node) => node.Set<Label>(label => label.preserveNumbers = true);

    /// <summary>
    /// For a name or an address: digits stay as they are, and a long one folds in two, at any letter if need be.
    /// </summary>
    public static Node ForName(this Node node) => node.Literal().Set<Label>(label => label.IsName = true);

    /// <summary>For what a player, a peer or the server wrote: each line runs the way of its own first letter.</summary>
    public static Node Written(this Node node) => node.Set<Label>(label => label.OwnDirection = true);

    /// <summary>Obeys colour tags; only for our own texts.</summary>
    public static Node WithMarkup(this Node node) => node.Set<Label>(label => label.UsesMarkup = true);
}
