/*
 * Lays out a Dialog in two steps. Build makes the empty window and gives the dialog two functions,
 * which add a text to the scrolling column or a button to the row. Dialog calls them while it goes
 * through its elements, then calls Finish, which must come last because its styling depends on the
 * number and order of what was added.
 */
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Foundation;

internal static class DialogLayout
{
    private const int MostButtonsInARow = 2;

    public static Dialog Build()
    {
        var dialog = new Dialog();
        var texts = Column(0);
        // Finish finds the row by this name.
        var buttons = Row(Space.Row).Named("buttons").FillWidth().Centered();
        dialog.dialogTextPrefab = () => AddText(texts);
        dialog.dialogButtonPrefab = () => AddButton(buttons);

        Panels.Window(null, null,
                Panels.Divider(),
                ScrollView.Around(texts).Tall(Extent.Fit).AtMost(height: 1100).Spaced(top: Space.Tight, bottom: Space.Row),
                buttons)
            .Named("dialog").With(dialog);
        return dialog;
    }

    /// <summary>What depends on the whole list: a text over a notice is its title, and the last button is gold.</summary>
    public static void Finish(Dialog dialog)
    {
        // Looks at the first two elements alone; a notice further down gives no heading.
        if (dialog.elements is [DialogText and not DialogNoticeMessage, DialogNoticeMessage, ..])
            dialog.Node.Find<DialogTextBehaviour>()!.textComponent.SetStyle(Texts.HeadingStyle);

        var row = dialog.Node.Find("buttons")!;
        // Two buttons stay side by side, three are stacked.
        row.Flow = row.Children.Count > MostButtonsInARow ? Flow.Column : Flow.Row;
        foreach (var button in row.Children)
            button.Width = row.Children.Count > 1 ? Extent.Fill : Extent.Fit;
        // The pattern does not match an empty row, so a dialog without buttons passes through. In
        // OpenDefaultYesNo the gold one is Yes.
        if (row.Children is [.., var last])
            last.Set<Box>(box => box.Style = Surfaces.Gold).Set<Label>(label => label.SetStyle(Buttons.OnGold));
    }

    private static DialogTextBehaviour AddText(Node column)
    {
        var view = new DialogTextBehaviour();
        column.Add(Texts.Paragraph().FontSize(46).Tinted(Color.Rgb(0xFFF3CF)).Take(out view.textComponent).With(view));
        return view;
    }

    private static DialogButtonBehaviour AddButton(Node row)
    {
        var view = new DialogButtonBehaviour();
        row.Add(Buttons.Secondary("", null).Padded(36, 0).Take(out view.textComponent).Take(out view.buttonComponent).With(view));
        return view;
    }
}
