/*
 * Shows the player's clan: a banner with its facts above the member list. Initialize fills it all,
 * and the update methods refresh single parts afterwards. IsInitialized and the banner's
 * visibility change together, on in Initialize and off in Reset.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.Clan;

public sealed class MyClanView : Component
{
    private static readonly MemberItemViewModelComparer Order = new();

    internal Label _nameText = null!, _memberCountText = null!, _descriptionText = null!;
    internal Label _trophyText = null!, _onlineCountText = null!;
    internal Picture _badgeImage = null!;
    internal Button _infoButton = null!;
    internal Node _banner = null!;
    internal MyClanMembersScrollHandler _members = null!;

    public bool IsInitialized { get; private set; }

    public void Initialize(ClanViewModel viewModel, int maxClanSize, Action<string> viewMemberAction, Action viewClanInfoAction)
    {
        IsInitialized = _banner.Active = true;
        _nameText.Text = viewModel.Name;
        _trophyText.Text = $"{viewModel.Trophy}";
        _infoButton.Tapped = viewClanInfoAction;
        UpdateInfo(viewModel.Description, viewModel.Type, viewModel.Shape);
        UpdateMembers(viewModel.Members, maxClanSize, viewMemberAction);
    }

    /// <summary>The type is shown on the clan's card only.</summary>
    public void UpdateInfo(string? description, ClanType clanType, int badgeId)
    {
        _descriptionText.Text = description;
        // A blank description hides the whole node, not just its text.
        _descriptionText.Node.Active = !string.IsNullOrWhiteSpace(description);
        _badgeImage.Sprite = ResourceManager.LoadClanShape(badgeId);
    }

    /// <summary>Sorts the given list itself.</summary>
    public void UpdateMembers(List<MemberItemViewModel> members, int maxClanSize, Action<string> viewMemberAction)
    {
        // The sort must come before the reload: the handler compares the rows in order with the
        // last ones shown, so the same members in another order would count as a change.
        members.Sort(Order);
        _members.ReloadData(members, viewMemberAction);
        // Members in a game are not counted: one online, one in a game and three others give 1 of
        // 5.
        UpdateOnlineCountText(members.Count(member => member.Status == FriendStatus.Online), members.Count);
        _memberCountText.Text = Localize.Get("Members: {0}/{1}", members.Count, maxClanSize);
    }

    public void UpdateOnlineCountText(int onlineCount, int totalCount) =>
        _onlineCountText.Text = Localize.Get("Online: {0}/{1}", onlineCount, totalCount);

    /// <summary>
    /// The handler forgets its last rows as well, so the next members are loaded even if they are
    /// the same.
    /// </summary>
    public void Reset()
    {
        IsInitialized = _banner.Active = false;
        _badgeImage.Sprite = null;
        _members.Reset();
        _onlineCountText.Text = _memberCountText.Text = _nameText.Text = _descriptionText.Text = "";
    }
}
