/*
 * Shows one player who asks to join, with buttons to accept or reject. RequestsLayout.Request
 * builds the row and sets its fields; Initialize then fills them and ties both buttons to the
 * player's id, which is all the actions receive.
 */
using Tolvaran.Foundation;

namespace UI.Clan;

public sealed class RequestItem : Component
{
    internal Label _nameText = null!, _winCountText = null!;
    internal PieceStyler _avatar = null!;
    internal Box _background = null!;
    internal Button _acceptButton = null!, _rejectButton = null!;

    public void Initialize(RequestItemViewModel request, int backIndex, Action<string> acceptAction, Action<string> rejectAction)
    {
        _nameText.Text = request.Username;
        _winCountText.Text = $"{request.WinCount}";
        _background.Color = ClanCommonDataHelper.GetItemBackgroundColor(backIndex);
        _avatar.Wear(request.PieceShape, request.PieceSigil, request.PieceGem);
        _acceptButton.Tapped = () => acceptAction(request.UserId);
        _rejectButton.Tapped = () => rejectAction(request.UserId);
    }
}
