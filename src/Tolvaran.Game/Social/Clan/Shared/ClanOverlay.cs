using Tolvaran.App;

namespace UI.Clan;

/// <summary>A window over the clan screen. It lies on the menu's stack, so the back key closes it.</summary>
public abstract class ClanOverlay : Component
{
    public void Show() => Menu.Instance.pushMenuOverlay(Node);

    public void Hide()
    {
        if (Node.Active)
            Menu.Instance.popMenu(Node);
    }
}
