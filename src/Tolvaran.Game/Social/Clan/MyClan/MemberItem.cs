/*
 * Shows one clan member as a row of the member list. MyClanLayout.Member builds the row, and
 * Initialize sets its visuals and its tap together, so a row can be filled again for another
 * member.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.Clan;

public sealed class MemberItem : Component
{
    internal Label _nameText = null!, _participationText = null!;
    internal PieceStyler _avatar = null!;
    internal Box _statusImage = null!, _background = null!;
    internal RoleMark _role = null!;
    internal Button _viewButton = null!;

    public static float GetHeight() => Space.RowHeight;

    public void Initialize(MemberItemViewModel member, bool isPlayer, Action<string> viewAction)
    {
        _nameText.Text = member.Username;
        _participationText.Text = $"{member.Participation}";
        _avatar.Wear(member.PieceShape, member.PieceSigil, member.PieceGem);
        _statusImage.Color = ClanCommonDataHelper.GetStatusColor(member.Status);
        _background.Color = ClanCommonDataHelper.GetClanMemberBackgroundColor(isPlayer);
        _role.Show(member.Role);
        _viewButton.Tapped = () => viewAction(member.UserId);
        // The player's own row cannot be tapped. MyClanLayout.Member has turned GreysOut off for
        // this button.
        _viewButton.Interactable = !isPlayer;
    }
}
