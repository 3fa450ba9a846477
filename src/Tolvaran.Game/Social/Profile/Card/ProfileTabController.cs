/*
 * Shows one tab's content at a time and raises that tab's button over the others. Open does both,
 * while Tab_OnClick changes only the looks of the buttons. Each showing starts on the card, unless
 * the menu's link flag asks for the account tab.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Social;

/// <summary>Switches between the player's card and the account tab.</summary>
public sealed class ProfileTabController : Component
{
    public const int CardTab = 0;
    public const int AccountTab = 1;
    public const float ChosenHeight = 90;

    private const float IdleHeight = 75;

    public List<Node> tabContents = [];
    public List<RaisedTab> tabs = [];

    public void Open(int tab)
    {
        for (var i = 0; i < tabContents.Count; i++)
            tabContents[i].Active = i == tab;
        Tab_OnClick(tab);
    }

    public void Tab_OnClick(int value) => ChangeTabSizes(value);

    protected override void OnEnable()
    {
        // The flag is good for one showing: it is cleared once read, so the next ordinary opening
        // starts on the card again.
        Open(Menu.Instance.openProfileFromLink ? AccountTab : CardTab);
        Menu.Instance.openProfileFromLink = false;
    }

    private void ChangeTabSizes(int value)
    {
        // No record is kept of the last choice, so all are lowered before one is raised.
        foreach (var tab in tabs)
            tab.Show(chosen: false, IdleHeight, ColorPallete.TabUiTextDisable);
        tabs[value].Show(chosen: true, ChosenHeight, ColorPallete.UIText);
    }
}
