/*
 * Shows the clan rules and, on yes, runs the given action before hiding itself.
 */
namespace UI.Clan;

public sealed class CreateRulesView : ClanOverlay
{
    internal Label _rulesText = null!;
    internal Button _yesButton = null!;

    public void Initialize(string text, Action yesAction)
    {
        _rulesText.Text = text;
        _yesButton.Tapped = yesAction + Hide;
    }
}
