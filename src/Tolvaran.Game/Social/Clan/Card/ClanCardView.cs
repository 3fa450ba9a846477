/*
 * Shows a clan and switches its card between reading and editing. Initialize fills the fields that
 * ClanCardLayout.Build has set, binds the given actions and ends in reading mode. SetEditing is
 * the one place that decides which parts are visible in each mode. Edits stay in the selected
 * values and the input until AcceptEdit passes them on; the card itself does not store them as
 * current.
 */
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace UI.Clan;

/// <summary>Any clan's card. It offers exactly the actions that it is given.</summary>
public sealed class ClanCardView : ClanOverlay
{
    private const float DimmedAlpha = 0.4f;
    private const float FadeSeconds = 0.5f;

    internal Label _nameText = null!, _memberCountText = null!, _descriptionText = null!, _trophyText = null!;
    internal Label _createdAtText = null!, _lastWarText = null!, _joinText = null!;
    internal TypeMark _type = null!;
    internal TextField _descriptionInput = null!;
    internal Picture _badgeImage = null!;
    internal Button _joinButton = null!, _leaveButton = null!, _destroyClanButton = null!, _editButton = null!;
    internal Button _typeToggleButton = null!, _acceptEditButton = null!;
    internal Node _leadersContainer = null!, _normalModeButtons = null!, _editModeButtons = null!;
    internal Node _badgeSelector = null!, _typeToggleHint = null!;
    internal SelectorScroll _selectorScroll = null!;
    internal Node[] _uneditableCanvasGroups = [];

    /// <summary>
    /// The current values are the clan's own, set by Initialize. The selected ones belong to an
    /// edit, and discarding it falls back on the current ones.
    /// </summary>
    private ClanType _currentType, _selectedType;
    private int _currentShape, _selectedShape;

    public void Initialize(
        ClanCardViewModel viewModel,
        int maxClanSize,
        JoinRequestState joinRequestState,
        Action<int, bool>? joinRequestAction,
        Action? leaveAction,
        Action? destroyClanAction,
        Action<int, string, ClanType>? editClanAction)
    {
        (_currentType, _currentShape) = (viewModel.Type, viewModel.Shape);
        _nameText.Text = viewModel.Name;
        _memberCountText.Text = Localize.Get("Members: {0}/{1}", viewModel.MembersCount, maxClanSize);
        _descriptionText.Text = viewModel.Description;
        _trophyText.Text = $"{viewModel.Trophy}";
        _createdAtText.Text = viewModel.CreatedAt;
        _lastWarText.Text = viewModel.LastWarRecord;
        _badgeImage.Sprite = ResourceManager.LoadClanShape(viewModel.Shape);
        _type.Show(viewModel.Type);

        // Reads _currentType, which therefore has to be set first.
        SetJoinButtonText(joinRequestState);
        // Any state but Empty leaves the button switched off, whatever its text says.
        SetJoinButtonInteractable(joinRequestState == JoinRequestState.Empty);
        _joinButton.Offer(
            joinRequestAction is null ? null : () => joinRequestAction(viewModel.ClanId, viewModel.Type == ClanType.Public));
        _leaveButton.Offer(leaveAction);
        _destroyClanButton.Offer(destroyClanAction);
        _editButton.Offer(editClanAction is null ? null : EnterEditMode);
        // Bound even when there is no edit action, as AcceptEdit copes with null.
        _acceptEditButton.Tapped = () => AcceptEdit(editClanAction);

        _leadersContainer.DestroyChildren();
        _leadersContainer.Add(viewModel.Leaders.Select(LeaderRow));
        // Has to come last: it reads the description and which buttons are active, both settled
        // above.
        ExitEditMode();
    }

    public void SetAlreadyRequestedToThisClan()
    {
        SetJoinButtonInteractable(false);
        SetJoinButtonText(JoinRequestState.PendingThisClan);
    }

    public void SetJoinButtonInteractable(bool state) => _joinButton.Interactable = state;

    public void EnterEditMode()
    {
        // Starts again from the clan's type, so that a choice dropped in an earlier edit does not
        // come back.
        _selectedType = _currentType;
        SetEditing(true);
    }

    /// <summary>
    /// Changes the selected type and the mark only. _currentType stays as it was for
    /// DiscardChanges.
    /// </summary>
    public void ToggleType() => _type.Show(_selectedType = _selectedType.Flipped());

    /// <summary>
    /// The type mark is the one thing that has to be put back by hand. Leaving edit mode empties
    /// the input and hides the selector, and the badge picture was never changed.
    /// </summary>
    public void DiscardChanges()
    {
        ExitEditMode();
        _type.Show(_currentType);
    }

    public void ExitEditMode() => SetEditing(false);

    private static Node LeaderRow(ClanCardLeaderViewModel leader)
    {
        var row = ClanCardLayout.Leader();
        row.Initialize(leader);
        return row.Node;
    }

    /// <summary>
    /// Leaves the card in edit mode. With no item current in the selector, the clan keeps its
    /// present shape.
    /// </summary>
    private void AcceptEdit(Action<int, string, ClanType>? editClanAction)
    {
        _selectedShape = _selectorScroll.currentItem?.itemId ?? _currentShape;
        var description = ClanCommonDataHelper.GetTextWithAppliedInputNewLines(_descriptionInput);
        editClanAction?.Invoke(_selectedShape, description, _selectedType);
    }

    /// <summary>
    /// The order matters: a pending request to this clan wins over the type. A public clan without
    /// one gives "Join", any other "Request to join".
    /// </summary>
    private void SetJoinButtonText(JoinRequestState state) => _joinText.Text = (state, _currentType) switch
    {
        (JoinRequestState.PendingThisClan, _) => Localize.Get("Pending"),
        (_, ClanType.Public) => Localize.Get("Join"),
        _ => Localize.Get("Request to join"),
    };

    private void SetEditing(bool editing)
    {
        foreach (var part in _uneditableCanvasGroups)
        {
            // Stops a fade still under way, so that a quick change of mode does not leave two of
            // them pulling at the same part.
            part.StopTweens();
            part.FadeTo(editing ? DimmedAlpha : 1, FadeSeconds);
        }

        _typeToggleButton.Interactable = _typeToggleHint.Active = editing;
        _editModeButtons.Active = _descriptionInput.Node.Active = _badgeSelector.Active = editing;
        _badgeImage.Node.Active = !editing;
        // With no button on offer the whole group is hidden, so that it leaves no empty space.
        _normalModeButtons.Active = !editing && _normalModeButtons.Children.Any(button => button.Active);
        _descriptionText.Node.Active = !editing && !string.IsNullOrWhiteSpace(_descriptionText.Text);
        // Editing begins with the text on show. Leaving empties the input, so AcceptEdit has to
        // read it before the mode ends.
        _descriptionInput.Text = editing ? _descriptionText.Text : "";
    }
}

public sealed class ClanCardLeaderItem : Component
{
    internal Label _nameText = null!;
    internal RoleMark _role = null!;

    public void Initialize(ClanCardLeaderViewModel leader)
    {
        _nameText.Text = leader.Name;
        _role.Show(leader.Role);
    }
}
