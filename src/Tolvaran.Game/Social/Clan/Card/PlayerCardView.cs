/*
 * Shows one clan member with piece, die and role, and binds the actions that the viewer may take.
 * Initialize clears the card before it fills it, since the die is made anew each time.
 * UpdateFriendStatus and UpdateReportButton change single buttons afterwards, without a rebuild.
 * The view model lasts until the card is cleared, which also happens when it is disabled and no
 * longer open in the menu.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;

namespace UI.Clan;

/// <summary>Another member's card. It offers exactly the actions that it is given.</summary>
public sealed class PlayerCardView : ClanOverlay
{
    private const float DieSize = 125;

    internal Label _nameText = null!, _changeAccessText = null!;
    internal PieceStyler _avatar = null!;
    internal RoleMark _role = null!;
    internal Node _leaderControls = null!, _dieContainer = null!;
    internal Button _changeAccessButton = null!, _kickButton = null!, _reportButton = null!;
    internal Button _addFriendButton = null!, _removeFriendButton = null!;

    /// <summary>
    /// Null while the card holds no player, so code that runs later has to check it.
    /// </summary>
    public PlayerCardViewModel? ViewModel { get; private set; }

    public void Initialize(
        PlayerCardViewModel viewModel,
        Action<PlayerCardViewModel>? changeAccessAction,
        Action<string, string, bool>? kickAction,
        Action<string> reportAction,
        Action<BasicUserProfile>? addFriendAction,
        Action<BasicUserProfile>? removeFriendAction)
    {
        // Without this the die of the player shown before would stay in the container beside the
        // new one.
        Clear();
        ViewModel = viewModel;
        _nameText.Text = viewModel.Username;
        _avatar.Wear(viewModel.PieceShape, viewModel.PieceSigil, viewModel.PieceGem);
        _role.Show(viewModel.Role);
        ShowDie(viewModel.Die);

        _reportButton.Tapped = () => reportAction(viewModel.UserId);
        _leaderControls.Active = changeAccessAction is not null || kickAction is not null;
        // Two labels for one action: a plain member can be promoted, any other role demoted.
        _changeAccessText.Text = viewModel.Role == ClanRole.Member ? Localize.Get("Promote") : Localize.Get("Demote");
        _changeAccessButton.Offer(changeAccessAction is null ? null : () => changeAccessAction(viewModel));
        _kickButton.Offer(kickAction is null ? null : () => kickAction(viewModel.UserId, viewModel.Username, false));
        UpdateFriendStatus(viewModel.GetBasicUserProfile(), addFriendAction, removeFriendAction);
    }

    /// <summary>
    /// The profile is captured by both actions, so pass the one of the player on the card.
    /// </summary>
    public void UpdateFriendStatus(
        BasicUserProfile profile, Action<BasicUserProfile>? addFriendAction, Action<BasicUserProfile>? removeFriendAction)
    {
        _addFriendButton.Offer(addFriendAction is null ? null : () => addFriendAction(profile));
        _removeFriendButton.Offer(removeFriendAction is null ? null : () => removeFriendAction(profile));
    }

    public void UpdateReportButton(bool interactable) => _reportButton.Interactable = interactable;

    public void Clear()
    {
        _dieContainer.DestroyChildren();
        ViewModel = null;
    }

    /// <summary>A page opened over the card hides it until back shows it again, with its player.</summary>
    protected override void OnDisable()
    {
        // A card that is only covered is still open, and keeps its player. Without a menu the
        // comparison is null != true, which holds, so the card is cleared.
        if (Menu.Instance?.IsOpen(Node) != true)
            Clear();
    }

    private void ShowDie(int dieId)
    {
        var die = DieController.Create(dieId, DieSize);
        die.ignoreTargetScale = true;
        die.Cube.Rotation = DieView.Euler(-135, -90, 0);
        // A die of size 125 drawn at twice its scale comes to 250, within the showcase's height of
        // 340.
        _dieContainer.Add(die.Node.Scaled(2));
    }
}
