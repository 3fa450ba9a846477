/*
 * Runs the play-with-friends page: loading the friends, switching between the two tabs, and
 * keeping the rows, the edit mode and the online lights up to date. ShowFriendsPage is the way in.
 * It loads the friends first if needed and is called again by the answer, then picks a tab and
 * starts polling. allFriends and the children of container are filled together, and
 * selectedUserItems, shared with the hosting code, is emptied when they are rebuilt.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.App;

// The play-with-friends page: its tabs and the friend list.
public sealed partial class PlayOnline
{
    /// <summary>
    /// The tab numbers are also indexes into tabs and containers, so both arrays must keep this
    /// order.
    /// </summary>
    internal const int InvitationsTab = 0;
    internal const int FriendsTab = 1;

    public RaisedTab[] tabs = [];
    public Node[] containers = [];
    public Node container = null!;
    public FriendSearch searchBox = null!;
    public Node editFriendsButton = null!;
    public Node? editFriendsHighlight;

    /// <summary>Makes the first row of the list, given what a tap on it does.</summary>
    internal Func<Action, Node> addToFriendListButton = null!;

    internal Node noFriends = null!;

    public List<UserItem> allFriends { get; } = [];

    public bool isEditMode { get; private set; }

    public void initTab(int tabIndex)
    {
        AudioManager.PlayClick();
        RaisedTab.Choose(tabs, tabIndex);
        for (var tab = 0; tab < containers.Length; tab++)
            containers[tab].Active = tab == tabIndex;
        // Comes before the rows are rebuilt, because AddFriendRow gives new rows the current mode.
        LeaveEditMode();
        if (tabIndex == FriendsTab)
        {
            initFriends(false);
            // Must follow initFriends, which has just emptied the selection that the hint counts.
            updateSelectionHint();
        }
        else
        {
            initInvitations();
            invTitleHint.Text = Localize.Get("Invitations");
        }
    }

    /// <param name="skip">Keeps the friends' rows, and with them the selection.</param>
    public void initFriends(bool skip)
    {
        searchBox.ClearResults();
        if (!skip)
        {
            selectedUserItems.Clear();
            allFriends.Clear();
            container.DestroyChildren();
            // The add button is child 0 of the container but is not in allFriends, so the indexes
            // of the two differ by one.
            container.Add(addToFriendListButton(() => toggleSearchBox(true)));
            Profile.friends?.ForEach(AddFriendRow);
        }

        ShowWhetherFriendless();
    }

    public void toggleEditMode()
    {
        isEditMode = !isEditMode;
        allFriends.ForEach(row => row.switchToEditMode(isEditMode));
        editFriendsHighlight?.Active = isEditMode;
    }

    public void toggleSearchBox(bool open)
    {
        if (open)
            searchBox.Open();
        else
            searchBox.Close();
    }

    public void search() => searchBox.Search(row => row.playOnlineScript = this);

    internal void AddFriendRow(BasicUserProfile friend)
    {
        var row = FriendRows.Friend(friend, this);
        row.switchToEditMode(isEditMode);
        container.Add(row.Node);
        allFriends.Add(row);
        ShowWhetherFriendless();
    }

    internal void ShowWhetherFriendless()
    {
        // Looks at active rows rather than the length of the list, so a hidden row still in
        // allFriends does not count as a friend.
        editFriendsButton.Active = allFriends.Exists(row => row.Node.Active);
        noFriends.Active = !editFriendsButton.Active;
        if (noFriends.Active)
            LeaveEditMode();
    }

    /// <summary>
    /// The rows are not told. After initTab they are rebuilt before the friends tab shows again,
    /// and ShowWhetherFriendless comes here only when no row is active.
    /// </summary>
    private void LeaveEditMode()
    {
        isEditMode = false;
        editFriendsHighlight?.Active = false;
    }

    private void ShowFriendsPage()
    {
        // The answer to LoadFriends, or a tap on its error dialog, may come after the page has
        // stopped running.
        if (!IsRunning)
            return;
        if (Profile.friends is null || Profile.hasAddedFriendInGame)
        {
            LoadFriends();
            return;
        }

        // The page is still set up underneath while a guest is asked to register.
        if (Profile.guest)
            AskToRegister();
        notif.SetNumber(Menu.Instance.FriendlyNotificationCount);
        initTab(Menu.Instance.FriendlyNotificationCount == 0 ? FriendsTab : InvitationsTab);
        Run(PollOnlineStatus());
        FollowCoOpInvitations();
    }

    private void LoadFriends()
    {
        Menu.Instance.setLoading(true);
        // The list in the answer is ignored. ShowFriendsPage reads Profile.friends, which must be
        // filled by then, or it would load again.
        ApiConnector.Instance.GetFriends((error, _) =>
        {
            Menu.Instance?.setLoading(false);
            if (error is not null)
            {
                // OK tries again by way of ShowFriendsPage.
                Dialog.OpenDefault(error.Message, Localize.Get("OK"), ShowFriendsPage);
                return;
            }

            Profile.hasAddedFriendInGame = false;
            ShowFriendsPage();
        });
    }

    private void AskToRegister() => Dialog.Open(
    [
        Dialog.GetTextElement(Localize.Get("In order to play with friends, you must complete your registration")),
        Dialog.GetButtonElement(Localize.Get("Later"), () => Menu.Instance.popMenu(Node)),
        Dialog.GetButtonElement(Localize.Get("OK"), () => Menu.Instance.pushMenu(Menu.Instance.profileMenu)),
    ]);

    /// <summary>
    /// Asks every 3 seconds without waiting for the last answer. Statuses are matched by user id
    /// against the rows present when the answer arrives, and a friend missing from it keeps the
    /// light as it was.
    /// </summary>
    private IEnumerable<Wait> PollOnlineStatus()
    {
        while (true)
        {
            ApiConnector.Instance.GetFriendsOnlineStatus((error, statuses) =>
            {
                if (error is not null)
                    Log.Info("check online error :" + error);
                foreach (var row in allFriends)
                {
                    if (statuses is not null && statuses.TryGetValue(row.info.userId, out var status))
                        row.UpdateOnlineIndicator(status);
                }
            });
            yield return Wait.Seconds(FriendItemSettings.PollSeconds);
        }
    }
}
