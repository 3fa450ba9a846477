/*
 * Composes a price window and keeps its changeable parts in the fields of a DialogueBox. Build
 * returns the node and hands out the box; the holder sets the texts, icon and button actions,
 * which start empty, and then shows the node.
 */
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Foundation;

/// <summary>A fixed window with three buttons, the third with a price. Whoever holds it fills it in.</summary>
public sealed class DialogueBox : Component
{
    public Label message = null!;
    public Button b1 = null!, b2 = null!, b3 = null!;
    public Label b3Text = null!, b3Price = null!;
    /// <summary>
    /// The coin starts visible and the bag hidden, both inside the third button, so a change of
    /// currency has to switch both.
    /// </summary>
    public Picture b3Gold = null!, b3Money = null!, icon = null!;

    /// <summary>The window, hidden.</summary>
    public static Node Build(out DialogueBox box)
    {
        // The box must exist first, as the Take calls below write straight into its fields.
        box = new DialogueBox();
        return Panels.Window(null, null,
                Art((Sprite?)null, 200).Take(out box.icon),
                Texts.Paragraph().Take(out box.message),
                Row(Space.Row,
                    Buttons.Secondary(Localize.Get("No"), null).FillWidth().Take(out box.b1),
                    Buttons.Secondary(Localize.Get("Yes"), null).FillWidth().Take(out box.b2)).FillWidth(),
                Buttons.Primary("", null).FillWidth().Take(out box.b3).Take(out box.b3Text).Add(
                    Texts.Of("", Buttons.OnGold).Take(out box.b3Price),
                    Icons.Coin(50).Take(out box.b3Gold),
                    Icons.Show(Icons.Bag, 50, Palette.Brown).Hidden().Take(out box.b3Money)))
            .Hidden().With(box);
    }
}
