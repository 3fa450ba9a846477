/*
 * Shows one friend in the list of possible teammates and animates between chosen and not chosen.
 * Initialize fills the row and routes taps to the caller, who decides when to call Select or
 * Deselect; a tap alone changes nothing here. Both go through Pose, which keeps one running tween
 * in change.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace UI.CoOpFriendly;

/// <summary>A friend who can be chosen as teammate.</summary>
public sealed class FriendItem : Component
{
    private const float Seconds = 0.3f;

    /// <summary>
    /// Full width but no height, so texts fold away vertically.
    /// </summary>
    private static readonly Vector2 Folded = new(1, 0);

    internal Graphic _background = null!, _onlineIndicator = null!;
    internal Label _displayName = null!;
    internal PieceStyler _pieceStyler = null!;
    /// <summary>
    /// Both must be set before Initialize, which already poses the row.
    /// </summary>
    internal Vector2 _selectPosition, _deselectPosition;
    internal Node _inviteTextGO = null!, _cancelTextGO = null!;
    internal Button _button = null!;

    private Tween? change;

    public string UserId { get; private set; } = "";

    public void Initialize(BasicUserProfile friend, Action<FriendItem> onClick)
    {
        (UserId, _displayName.Text) = (friend.userId, friend.displayName ?? "");
        _pieceStyler.setStyle(0, friend.shape, friend.sigil, friend.gem);
        _button.Tapped = () => onClick(this);
        // Finished at once, so that a fresh row appears at rest instead of sliding into place.
        Pose(selected: false).Finish();
    }

    public void Select() => Pose(selected: true);

    public void Deselect() => Pose(selected: false);

    /// <summary>
    /// The status is used as an index, so StatusColors must have an entry for each FriendStatus
    /// value, in the same order.
    /// </summary>
    public void UpdateOnlineIndicator(FriendStatus status) =>
        _onlineIndicator.Color = FriendItemSettings.StatusColors[(int)status];

    /// <summary>
    /// The background changes at once and the rest takes 0.3 seconds. Meanwhile the name folds from
    /// 0 to 0.15 and unfolds from 0.15 to 0.3. The earlier tween is stopped first, or a quick
    /// second tap would leave two tweens pulling at the same nodes.
    /// </summary>
    private Tween Pose(bool selected)
    {
        _background.Color = selected ? Color.White : Color.Grey;
        change?.Stop();
        return change = Tween.Sequence()
            .Append(_pieceStyler.Node.MoveTo(selected ? _selectPosition : _deselectPosition, Seconds))
            .Join(_inviteTextGO.ScaleTo(selected ? Folded : Vector2.One, Seconds))
            .Join(_cancelTextGO.ScaleTo(selected ? Vector2.One : Folded, Seconds))
            .Join(_displayName.Node.ScaleTo(Folded, Seconds / 2))
            .Insert(Seconds / 2, _displayName.Node.ScaleTo(1, Seconds / 2));
    }
}
