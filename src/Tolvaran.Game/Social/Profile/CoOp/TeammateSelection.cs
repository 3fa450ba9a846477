/*
 * Lists the player's friends, lets one of them be selected and sends that one an invitation to the
 * co-op friendly event. Enabling the page requests the friends; the answer rebuilds the rows and
 * starts a looping poll of their online status, and disabling the page clears the rows and stops
 * the poll. The send button follows the selected item. The search panel can add a friend, who then
 * gets a row through the same method as the loaded ones.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Social;

namespace UI.CoOpFriendly;

/// <summary>The page on which the host of a co-op match picks a friend for a teammate and invites them.</summary>
public sealed class TeammateSelection : Component
{
    internal TransitionHelper _transitionHelper = null!;
    internal Node _content = null!, noFriends = null!;
    internal FriendSearch _searchPanel = null!;
    internal Button _sendButton = null!;

    /// <summary>
    /// Has to match the rows under _content: AddFriendToList adds to both and Reset empties both.
    /// </summary>
    private readonly List<FriendItem> _friendItems = [];
    private FriendItem? _selectedItem;
    private Tween? _friendsStatusSequence;

    public void UpdateButtonState() => _sendButton.Interactable = _selectedItem is not null;

    public void GetFriends() => ApiConnector.Instance.GetFriends((error, _) =>
    {
        // The answer can come after the page was left, and would then fill a closed page and start
        // a poll after OnDisable had already done its stopping.
        if (!IsRunning)
            return;
        if (error is not null)
        {
            Questions.OfferRetry(error.Message, GetFriends, () => Menu.Instance.popMenu(Node));
            return;
        }

        // A page that was left and opened again while the list was on its way gets two answers.
        Reset();
        // The callback's own second argument is ignored; the rows come from the profile's friends
        // once the request has succeeded.
        PopulateContent(UserProfile.instance.friends ?? []);
        _friendsStatusSequence = Tween.Sequence().Call(GetStatus).Pause(FriendItemSettings.PollSeconds).Loop();
    });

    public void GetStatus() => ApiConnector.Instance.GetFriendsOnlineStatus((error, statuses) =>
    {
        if (error is null)
            UpdateFriendsStatus(statuses ?? []);
    });

    public void UpdateFriendsStatus(Dictionary<string, FriendStatus> map)
    {
        // A friend who is missing from the map keeps the indicator shown before.
        foreach (var item in _friendItems.Where(item => map.ContainsKey(item.UserId)))
            item.UpdateOnlineIndicator(map[item.UserId]);
    }

    public void PopulateContent(List<BasicUserProfile> friends)
    {
        // Shown first and hidden again by AddFriendToList, so that it stays visible just when the
        // list is empty.
        noFriends.Active = true;
        friends.ForEach(AddFriendToList);
    }

    public void AddFriendToList(BasicUserProfile friend)
    {
        var item = TeammateSelectionLayout.FriendRow();
        item.Initialize(friend, FriendItemOnClick);
        _content.Add(item.Node);
        _friendItems.Add(item);
        noFriends.Active = false;
    }

    public void FriendItemOnClick(FriendItem item)
    {
        _selectedItem?.Deselect();
        // Compares with the old selection, so a second tap on a row clears it. With A selected, a
        // tap on B deselects A and selects B; another tap on B leaves null, and the button is
        // disabled.
        _selectedItem = item == _selectedItem ? null : item;
        _selectedItem?.Select();
        UpdateButtonState();
    }

    public bool CheckConditions(Match match, EventGame eventGame) => EntryChecks.AdmitsToEvent(match, eventGame);

    public void SendInvitation()
    {
        if (_selectedItem is null)
            return;
        AudioManager.PlayClick();
        var game = PlayOnline.CoOpFriendlyEvent;
        // The game! relies on IsAvailable giving false when there is no event.
        if (!EntryChecks.IsAvailable(game is not null) || !CheckConditions(game!.match, game))
            return;

        InvitationManager.Instance.SendInvitation(_selectedItem.UserId, this.Behind<CoFriendlyInvitationModel>(
            (error, invitation) =>
            {
                if (error is not null)
                {
                    // A retry runs the whole method again, so the selection and the entry checks
                    // are looked at afresh.
                    Questions.OfferRetry(error.Message, SendInvitation);
                    return;
                }

                OverlayCanvas.instance.DisableToastViewButton();
                Menu.Instance.CoverForMatch(_transitionHelper,
                    () => GameController.StartCoOpFriendly(game.match, game, isHost: true, invitation!));
            }));
    }

    public void ShowSearchPanel()
    {
        UpdateSearchButton();
        _searchPanel.Open();
    }

    public void UpdateSearchButton() => _searchPanel.searchButton.Interactable = _searchPanel.CanSearch;

    public void HideSearchPanel() => _searchPanel.Close();

    public void SearchAndShowResult() =>
        _searchPanel.Search(row => row.addButton.Get<Button>()!.Tapped = () => AddFriend(row.info));

    public void AddFriend(BasicUserProfile user) => _searchPanel.Add(user, AddFriendToList);

    /// <summary>
    /// Stops the poll as well as dropping the rows, because GetFriends puts a new sequence into the
    /// field and would lose its hold on the old one.
    /// </summary>
    public void Reset()
    {
        _friendItems.Clear();
        _content.DestroyChildren();
        _friendsStatusSequence?.Stop();
        _selectedItem = null;
    }

    protected override void OnEnable()
    {
        UpdateButtonState();
        GetFriends();
    }

    protected override void OnDisable() => Reset();
}
