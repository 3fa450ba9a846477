/*
 * Shows a count, hiding the node at zero or below; without a label, the node's state stays
 * untouched.
 */
namespace Tolvaran.Foundation;

/// <summary>The counter badge over an icon.</summary>
public sealed class NotificationIcon : Component
{
    public Label? notifText;

    public void SetNumber(int number)
    {
        if (notifText is null)
            return;
        notifText.Text = number > 100 ? "+99" : number.ToString();
        Node.Active = number > 0;
    }
}
