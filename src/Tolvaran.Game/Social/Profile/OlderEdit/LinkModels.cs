namespace Tolvaran.Social;

/// <summary>Shows an address in the older design: its value, or an invitation to link one.</summary>
public abstract class BaseLinkModel : Component
{
    public Label DescriptionText = null!, TargetText = null!, ButtonText = null!;
    public Button EditeButton = null!;

    public void ShowFinalFormat(string targetText)
    {
        ShowLinked(true);
        TargetText.Text = targetText;
    }

    /// <summary>The button keeps the actions that it was given earlier.</summary>
    public void ShowNotLinkFormat(string descriptionText, string buttonText, Action buttonAction)
    {
        ShowLinked(false);
        (DescriptionText.Text, ButtonText.Text) = (descriptionText, buttonText);
        EditeButton.Tapped += buttonAction;
    }

    private void ShowLinked(bool linked)
    {
        DescriptionText.Node.Active = EditeButton.Node.Active = !linked;
        TargetText.Node.Active = linked;
    }
}

public sealed class EmailLink : BaseLinkModel;

public sealed class PhoneLink : BaseLinkModel;

/// <summary>Holds the parts of the older design's overview.</summary>
public sealed class ViewController : Component
{
    public EmailLink? emailLink;
    public PhoneLink? phoneLink;
    public Label? editButtonText;
    public Button? editButton;
}
