using Tolvaran.Foundation;

namespace UI.Clan;

public sealed class ClanTab(ClanTabType type) : Component
{
    internal Node _decoration = null!;
    internal Label _label = null!;
    internal Box _image = null!;
    internal Picture _icon = null!;

    public ClanTabType Type => type;

    public void Activate(bool state, Color color, float height)
    {
        (_decoration.Active, _image.Color, Node.Height) = (state, color, height);
        _label.Color = _icon.Color = ColorSetter.GetColor(state ? ColorPallete.UIText : ColorPallete.TabUiTextDisable);
    }

    public void Enable() => Node.Active = true;

    public void Disable() => Node.Active = false;
}
