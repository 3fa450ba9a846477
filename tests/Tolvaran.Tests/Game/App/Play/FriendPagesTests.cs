/*
 * Plays through the friends page, the teammate page and the co-op toasts in the menu scene over a
 * scripted server. The constructor signs in a pro player who has 100 coins and four friends; each
 * page test then opens its page and taps it or calls it as a player would. Server replies are
 * given by hand, so a request stays open until a test answers or refuses it, or until it times
 * out. Most checks compare the page with the locks around it (loading page, back lock, open
 * dialogs), because a flow that ends badly must leave them all released.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;
using UI.CoOpFriendly;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.App;

/// <summary>Play with friends, the choice of a teammate, and the invitation toast.</summary>
public class FriendPagesTests : MenuTest
{
    /// <summary>
    /// One-letter ids keep the strings of Seats short, and the order here is the order of the rows:
    /// index 0 is a, index 3 is d.
    /// </summary>
    private const string FourFriends = """
        [{ "userId": "a", "username": "Ali" }, { "userId": "b", "username": "Bita" },
         { "userId": "c", "username": "Cyrus" }, { "userId": "d", "username": "Dara" }]
        """;

    /// <summary>
    /// The base constructor has loaded the menu by the time this body runs, so these values are in
    /// place before a page opens but not before the menu loads.
    /// </summary>
    public FriendPagesTests()
    {
        (Profile.isPro, Profile.guest, Profile.coins) = (true, false, 100);
        EventGame.Manager.data = [new EventGame { matchId = 7070, published = true }];
        Answer(GET_FRIENDS, FourFriends);
    }

    private static OverlayCanvas Overlay => OverlayCanvas.instance;

    /// <summary>The sender on the toast, or null.</summary>
    private static string? Announced => Overlay._coOpToast is { IsShowing: true } toast ? toast._text.Text : null;

    [Fact]
    public void Friends_take_the_lowest_free_seat_and_swap_by_colour()
    {
        var page = OpenFriends();
        var friends = page.allFriends;
        // The first three taps give a0 b1 c2. The second tap on b frees seat 1, and d takes it as
        // the lowest free one, which gives a0 d1 c2.
        friends[..3].ForEach(TapRow);
        TapRow(friends[1]);
        TapRow(friends[3]);
        Assert.Equal("a0 d1 c2", Seats(page));

        // Choosing colour 2 for a, who holds seat 0, moves a to 2 and gives c, who held 2, the
        // seat that a left. The piece of c then shows team colour 1, one above its seat index 0.
        Tap(friends[0].colorSelects[2].Node);
        Assert.Equal("c0 d1 a2", Seats(page));
        Assert.Equal(ColorSetter.getTeamColor(1), friends[2].piece!.bg!.Color);

        // The seats 0 to 2 are taken by c, d and a, so a fourth friend is turned away with a
        // dialog instead of replacing somebody.
        TapRow(friends[1]);
        Assert.Contains("No room left", DialogTexts);

        // Switching the edit mode empties the selection, and without a selection there is no start
        // button.
        page.toggleEditMode();
        Assert.Equal(("", false), (Seats(page), page.startPWFButton.Active));
    }

    [Fact]
    public void A_refused_request_brings_the_page_back_with_its_selection()
    {
        var page = OpenFriends();
        TapRow(page.allFriends[1]);
        // Back is pressed while the request is still open. The refusal that comes later must still
        // find the page and slide it back to the top of the menu, with b in seat 0.
        Tap(page.startPWFButton);
        PressBack();

        Refuse(REQUEST_FRIENDLY_MATCH, "Bita is busy");
        Seconds(0.5);

        Assert.Contains("Bita is busy", DialogTexts);
        Assert.False(Menu.emptyTransition.Node.Active || Overlay.touchBlocker.Active || Menu.IsInAnimation);
        Assert.Equal((page.Node, Vector2.Zero, "b0"), (Menu.TopPage, page.Node.Position, Seats(page)));
    }

    [Fact]
    public void A_pending_invitation_opens_its_tab_and_bars_hosting()
    {
        // The invitation arrives before the page is opened, so the page has to pick it up while
        // opening. The participant without a name adds nothing to the names shown, and since no
        // end time is set the row reads 00:00.
        Menu.updateInvitations(
            new MatchInvitation { sender = { username = "Ali" }, participants = [new(), new() { username = "Me" }] });
        var page = OpenFriends();

        var row = page.invitationContainer.Find<Invitation>()!;
        Assert.Equal(["Ali", "Me"], row.otherPlayersText.Where(name => name.Node.IsShown).Select(name => name.Text));
        Assert.Equal("Time left 00:00", row.remainingTimeText.Text.Read());

        // No friend is selected here, yet the answer is about the invitation: that check comes
        // before any complaint about the selection.
        page.startPlayWithFriends();
        Assert.StartsWith("You have a pending invitation", DialogTexts[0]);
    }

    [Fact]
    public void The_search_needs_four_letters_ticks_friends_and_keeps_the_back_key_to_itself()
    {
        var page = OpenFriends();
        page.toggleSearchBox(true);
        // Three letters send nothing, which shows in the loading page staying away; the fourth
        // letter makes the same call go out.
        page.searchBox.searchField.Text = "Dar";
        page.search();
        Assert.False(IsLoading);

        page.searchBox.searchField.Text = "Dara";
        page.search();
        // The found d is a friend already and gets a tick, while e is a stranger and gets the add
        // button; no row shows both.
        Answer(SEARCH_USERS, """[{ "userId": "d" }, { "userId": "e" }]""");
        Assert.Equal(
            [(true, false), (false, true)],
            page.searchBox.Node.FindAll<UserItem>().Select(row => (row.tick.Active, row.addButton.Active)));

        // The first back press closes only the search box. The lock must be back at 0 afterwards,
        // or the next press would not reach the page.
        PressBack();
        Assert.Equal((false, page.Node, 0), (page.searchBox.Node.Active, Menu.TopPage, Menu.LockBack));
    }

    [Fact]
    public void A_full_friend_list_opens_no_search()
    {
        var page = OpenFriends();
        // The list is filled after the page has opened, so the limit has to be read when the
        // search is asked for. A refused search must not take the back lock either.
        Profile.friends = [.. Enumerable.Repeat(new BasicUserProfile(), ApiConnector.FriendsLimit)];

        page.toggleSearchBox(true);

        Assert.Contains("You have reached the limit of your friend list", DialogTexts);
        Assert.Equal((false, 0), (page.searchBox.Node.Active, Menu.LockBack));
    }

    [Fact]
    public void One_teammate_is_chosen_and_a_send_that_times_out_can_be_tried_again()
    {
        var page = Open<TeammateSelection>("TeammateSelection");
        var rows = page.Node.FindAll<FriendItem>().ToList();
        // One row at a time can be chosen: a second tap on row 0 clears it and disables sending,
        // and tapping row 2 after row 1 moves the choice, so that only row 2 stays white.
        foreach (var (row, canSend) in new[] { (0, true), (0, false), (1, true), (2, true) })
        {
            Tap(rows[row].Node);
            Assert.Equal(canSend, page._sendButton.Interactable);
        }

        Assert.Equal([rows[2]], rows.Where(row => row._background.Color == Color.White));
        Tap(page._sendButton.Node);
        // Nothing answers the invitation, so it runs into its time limit. The send button must be
        // usable again afterwards, or closing the dialog would leave the page stuck.
        Seconds(10.5);

        Assert.Equal(["Request timed out", "Retry", "Cancel"], DialogTexts);
        Assert.Equal((false, 0, true), (IsLoading, Menu.LockBack, page._sendButton.Interactable));
    }

    [Fact]
    public void A_page_gone_before_its_invitation_is_answered_leaves_nothing_waiting()
    {
        var page = Open<TeammateSelection>("TeammateSelection");
        Tap(page.Node.FindAll<FriendItem>().First().Node);
        Tap(page._sendButton.Node);
        // The page dies while its request is open. The late timeout must still release the loading
        // page and the back lock, and it shows no dialog because nobody is left to retry.
        page.Node.Destroy();
        Seconds(10.5);

        Assert.Equal((false, 0, 0), (IsLoading, Menu.LockBack, Dialog.StackCount));
    }

    [Theory]
    [InlineData("PlayWithFriends")]
    [InlineData("TeammateSelection")]
    public void Online_lights_are_polled_while_the_page_is_open(string name)
    {
        // The two pages have different component types, and only the node is needed, so the common
        // base type serves for both.
        var page = Open<Component>(name).Node;
        foreach (var status in new[] { FriendStatus.Online, FriendStatus.InGame })
        {
            // Each answer settles one poll, and exactly one box may then have the colour of that
            // status, that of b. The three seconds after it let the next poll go out, which the
            // next round answers.
            Answer(CHECK_FRIEND_STATUS, $$"""{ "b": "{{status}}" }""");
            Assert.Single(page.FindAll<Box>(), box => box.Color == FriendItemSettings.StatusColors[(int)status]);
            Seconds(3);
        }

        // Settles the poll that is still open, so that after closing the count of waiting
        // callbacks can grow only through a new poll. Four seconds are longer than the three that
        // were enough for one above.
        Answer(CHECK_FRIEND_STATUS, "{}");
        PressBack();
        var waiting = ServerServices.Instance.CallBacks.Count;
        Seconds(4);
        Assert.Equal(waiting, ServerServices.Instance.CallBacks.Count);
    }

    [Fact]
    public void Toasts_take_turns_and_withdrawn_ones_are_dropped()
    {
        foreach (var sender in new[] { "Ali", "Bita", "Cyrus", "Dara" })
            Overlay.QueueToast(From(sender));
        // Removal is given a newly built model, so a toast is matched by its content and not by
        // reference. Bita leaves the queue unseen, and Cyrus follows Ali.
        Overlay.RemoveToast(From("Bita"));
        Seconds(5);
        Assert.Equal("Ali", Announced);
        Seconds(1);
        Assert.Equal("Cyrus", Announced);

        // Withdrawing the toast on show ends it early, and Dara comes up within 0.8 seconds
        // instead of after a full turn.
        Overlay.RemoveToast(From("Cyrus"));
        Seconds(0.8);
        Assert.Equal("Dara", Announced);

        Overlay.setState("Disconnected");
        Seconds(0.5);
        Assert.False(Overlay._coOpToast.Node.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toast_has_no_button_once_a_match_is_starting_or_running(bool inMenu)
    {
        // The two cases reach the same end from different sides: outside the menu the toast is
        // queued after the scene has changed, and in the menu the button is taken from a toast
        // already queued. A tap must neither bring the button back nor dismiss the toast.
        if (!inMenu)
            Scenes.Load("loadingScene");
        Frames(2);
        Overlay.QueueToast(From("Ali"));
        if (inMenu)
            Overlay.DisableToastViewButton();
        Seconds(0.5);

        Tap(Overlay._coOpToast.Node);
        Seconds(0.5);

        Assert.Equal(("Ali", false), (Announced, Overlay._coOpToast._fakeButtonContainer.Active));
    }

    private static CoFriendlyInvitationModel From(string sender) => new() { Id = sender, SenderUserName = sender };

    /// <summary>
    /// Writes each selected friend as id and seat index in the order of the page's list, such as
    /// "a0 d1 c2"; with nobody selected the result is empty.
    /// </summary>
    private static string Seats(PlayOnline page) =>
        string.Join(' ', page.selectedUserItems.Select(row => row.info.userId + row.selectionIndex));

    private PlayOnline OpenFriends() => Open<PlayOnline>("PlayWithFriends");

    private void TapRow(UserItem row)
    {
        Tap(row._onlineIndicator.Node);
        Seconds(1);
    }
}
