/*
 * Runs the search window from opening to the added friend. Open shows it if the friend list has
 * room, Search asks the server and fills in the rows, and Add sends the request and closes the
 * window once it succeeds. The loading page is up while a request is under way. The caller's
 * callbacks tie result rows to its page and take in the new friend.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>
/// The window in which players are found by name and added as friends. While it is open the back key is its own.
/// </summary>
public sealed class FriendSearch : Component
{
    private const int ShortestName = 4;
    private const int PageSize = 20;

    public TextField searchField = null!;
    public Button searchButton = null!;
    public Node searchcontainer = null!;

    internal Node hint = null!;

    /// <summary>
    /// Exactly four characters are enough. Search does nothing for a shorter text.
    /// </summary>
    public bool CanSearch => searchField.Text.Length >= ShortestName;

    public void Open()
    {
        AudioManager.PlayClick();
        // A friend list that is not loaded counts as empty.
        var hasRoom = (UserProfile.instance.friends?.Count ?? 0) < ApiConnector.FriendsLimit;
        if (!EntryChecks.Require(hasRoom, Localize.Get("You have reached the limit of your friend list")))
            return;
        Node.Active = true;
        searchField.Focus();
    }

    /// <summary>
    /// Results and text are dropped too, so the next opening starts with the hint and an empty
    /// field.
    /// </summary>
    public void Close()
    {
        Node.Active = false;
        ClearResults();
        searchField.Text = "";
    }

    public void ClearResults()
    {
        searchcontainer.DestroyChildren();
        hint.Active = true;
    }

    /// <param name="adopt">Ties a result's row to the page that asked.</param>
    public void Search(Action<UserItem> adopt)
    {
        AudioManager.PlayClick();
        if (!CanSearch)
            return;
        Menu.Instance.setLoading(true);
        ApiConnector.Instance.SearchUsers(searchField.Text, 0, PageSize, (error, users) =>
        {
            // The menu may be gone by the time the answer comes, hence the null check.
            Menu.Instance?.setLoading(false);
            if (error is not null)
                Dialog.OpenDefault(error.Message);
            else
                ShowResults(users ?? [], adopt);
        });
    }

    public void Add(BasicUserProfile user, Action<BasicUserProfile> onAdded)
    {
        Menu.Instance.setLoading(true);
        ApiConnector.Instance.AddFriend(user, (error, added) =>
        {
            Menu.Instance?.setLoading(false);
            if (!added)
            {
                // The window stays open with its results, so the player can try again.
                Dialog.OpenDefault(error?.Message);
                return;
            }

            Close();
            onAdded(user);
        });
    }

    /// <summary>
    /// LockBack is a count, so each increment here needs its decrement in OnDisable, or the menu's
    /// back key would stay locked.
    /// </summary>
    protected override void OnEnable() => Menu.Instance.LockBack++;

    protected override void OnDisable() => Menu.Instance?.LockBack -= 1;

    protected override void OnUpdate()
    {
        // A dialog or the loading page on top comes first, and the window then ignores the key.
        if (Input.BackPressed && Dialog.StackCount == 0 && !OverlayCanvas.instance.loadingPage.Active)
            Close();
    }

    private void ShowResults(List<BasicUserProfile> users, Action<UserItem> adopt)
    {
        searchcontainer.DestroyChildren();
        hint.Active = false;
        if (users.Count == 0)
            searchcontainer.Add(FriendRows.NobodyFound());
        foreach (var user in users)
        {
            var row = FriendRows.SearchResult(user);
            // A friend gets the tick and anyone else the add button, never both.
            row.tick.Active = UserProfile.instance.IsFriendsWith(user.userId);
            row.addButton.Active = !row.tick.Active;
            adopt(row);
            searchcontainer.Add(row.Node);
        }
    }
}
