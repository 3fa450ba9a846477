/*
 * Builds full-width input nodes on the Field surface and hands the control back through an out
 * parameter. Text grows by 62 units per extra line, so three lines stand 236 tall.
 */
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>Controls that take a value.</summary>
public static class Inputs
{
    /// <summary>A text field of the full width. Name it, so that it can be found while it is empty.</summary>
    public static Node Text(
        string placeholder, out TextField field, int limit = 0, TextFilter filter = TextFilter.Any, int lines = 1) =>
        new Node().Sized(Extent.Fill, 112 + (lines - 1) * 62).Padded(32, 24).On(Surfaces.Field)
            .With(new TextField { Placeholder = placeholder, Limit = limit, Filter = filter, Multiline = lines > 1 }, out field);

    /// <summary>
    /// The Dropdown gets the caption label and OptionList as a method, so the list can be built
    /// from the dropdown's state at that time.
    /// </summary>
    public static Node Choice(IReadOnlyList<string> options, out Dropdown dropdown) =>
        Row(Space.Row, Texts.Body().AtStart().Take(out Label caption), Icons.Show(Icons.Down, 48))
            .Sized(Extent.Fill, 112).Padded(32, 0).On(Surfaces.Field)
            .With(new Dropdown(caption, OptionList) { Options = options }, out dropdown);

    /// <summary>
    /// Selected is read while the rows are built, so the gold row shows the choice at that moment.
    /// Seven rows of 100 fit under the 750 limit; an eighth makes the list scroll.
    /// </summary>
    private static Node OptionList(Dropdown dropdown) =>
        ScrollView.Around(Column(0, dropdown.Options.Select((option, index) =>
                Texts.Body(option).AtStart().Tinted(index == dropdown.Selected ? Palette.Gold : Color.White)
                    .Tall(100).Padded(32, 0).Tappable(() => dropdown.Choose(index)))))
            .Tall(Extent.Fit).AtMost(height: 750).On(Surfaces.Field);
}
