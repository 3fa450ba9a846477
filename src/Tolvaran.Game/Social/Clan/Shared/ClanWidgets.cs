using Tolvaran.Foundation;

namespace UI.Clan;

/// <summary>A leader's or co-leader's icon and title. It hides itself for any other role.</summary>
public sealed class RoleMark : Component
{
    internal Picture _icon = null!;
    internal Label _text = null!;

    public void Show(ClanRole role)
    {
        _icon.Sprite = ClanCommonDataHelper.GetLeaderRoleSprite(role);
        _text.Text = ClanCommonDataHelper.GetLocalizedLeaderRoleText(role);
        Node.Active = _icon.Sprite is not null;
    }
}

/// <summary>"Public", or "Private" with a lock.</summary>
public sealed class TypeMark : Component
{
    internal Node _lock = null!;
    internal Label _text = null!;

    public void Show(ClanType type)
    {
        _text.Text = type == ClanType.Private ? Localize.Get("Private") : Localize.Get("Public");
        _lock.Active = type == ClanType.Private;
    }
}

internal static class ClanWidgets
{
    /// <summary>Dresses an avatar. A gem of 0 is no gem.</summary>
    public static void Wear(this PieceStyler avatar, int shape, int sigil, int? gem)
    {
        avatar.setStyle(0, shape, sigil, gem ?? 0);
        avatar.gem!.Enabled = gem is not (null or 0);
    }

    /// <summary>A button is shown exactly when it has something to do.</summary>
    public static void Offer(this Button button, Action? action) =>
        (button.Tapped, button.Node.Active) = (action, action is not null);

    public static ClanType Flipped(this ClanType type) => type == ClanType.Private ? ClanType.Public : ClanType.Private;
}
