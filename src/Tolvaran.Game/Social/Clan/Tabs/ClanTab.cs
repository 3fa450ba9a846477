/*
 * Joins a raised tab's look to its type: Activate sets how the tab looks when chosen or not, while
 * Enable and Disable set whether it is there. The layout must assign _decoration before Activate
 * is called.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.Clan;

public sealed class ClanTab(ClanTabType type, RaisedTab look) : Component
{
    internal Node _decoration = null!;
    internal Label _label = look.title;
    internal Box _image = look.face;
    internal Picture _icon = look.icon;

    public ClanTabType Type => type;

    public void Activate(bool state, Color color, float height)
    {
        look.Show(state, height, state ? ColorPallete.UIText : ColorPallete.TabUiTextDisable);
        (_decoration.Active, _icon.Node.Active, _image.Color) = (state, state, color);
    }

    public void Enable() => Node.Active = true;

    public void Disable() => Node.Active = false;
}
