/*
 * Shows dialog elements: Dialog obtains a view from its prefab function, which has already set the
 * label and button fields, and then calls Init with the matching element.
 */
namespace Tolvaran.Foundation;

/// <summary>The view of one dialog element.</summary>
public class DialogElementBehaviour : Component
{
    public virtual void Init(DialogElement element) { }
}

public sealed class DialogTextBehaviour : DialogElementBehaviour
{
    public Label textComponent = null!;

    /// <summary>
    /// Another kind of element makes the cast throw.
    /// </summary>
    public override void Init(DialogElement element) => textComponent.Text = ((DialogText)element).text;
}

public sealed class DialogButtonBehaviour : DialogElementBehaviour
{
    public Label textComponent = null!;
    public Button buttonComponent = null!;

    public override void Init(DialogElement element)
    {
        var button = (DialogButton)element;
        textComponent.Text = button.text;
        // For an auto-closing button, Dialog has already added Close to this action.
        buttonComponent.Tapped = button.action;
    }
}
