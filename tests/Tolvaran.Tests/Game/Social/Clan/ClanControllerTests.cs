/*
 * Runs the whole clan screen against scripted server answers: tabs, cards, founding, editing,
 * member statuses, pushes and closing. A test opens the screen with OpenAs or OpenWithoutClan,
 * which answer the first requests, then taps or pushes and settles each request in the order the
 * screen sends it. ExpectNothing marks the points where no request may be waiting, so an added or
 * reordered call in the screen shows up here. What the player sees is compared as text, through
 * Tabs, Offers and TextsOf.
 */
using APIConnector;
using Tolvaran.Social;
using UI.Clan;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Social;

public sealed class ClanControllerTests : ClanScreenTest
{
    /// <summary>
    /// The columns are the player's role, the clan's type, the tabs with a star on the active one,
    /// and the buttons on the own clan's card, on co-leader Cleo's card and on member Dan's card. A
    /// co-leader gets the Requests tab only in a private clan.
    /// </summary>
    [Theory]
    [InlineData("Owner", "Private", "MyClan* Chat Requests LeaderSearch", "Disband, Edit", "Demote, Kick", "Promote, Kick")]
    [InlineData("CoLeader", "Private", "MyClan* Chat Requests LeaderSearch", "Leave clan, Edit", "", "Kick")]
    [InlineData("CoLeader", "Public", "MyClan* Chat NormalSearch", "Leave clan, Edit", "", "Kick")]
    [InlineData("Member", "Private", "MyClan* Chat NormalSearch", "Leave clan", "", "")]
    public void The_role_decides_tabs_and_buttons(
        string role, string type, string tabs, string onClan, string onCoLeader, string onMember)
    {
        OpenAs(role, type);
        Assert.Equal(tabs, Tabs);

        // Clan 7 is the player's own and clan 8 is another, whose card must offer nothing to a
        // player who already has a clan.
        foreach (var (clanId, offers) in new[] { (7, onClan), (8, "") })
        {
            Clans.ShowClanCard(new() { ClanId = clanId });
            Assert.Equal(offers, Offers(Clans._clanCardView));
            PressBack();
        }

        // Tapping the player's own row must not ask the server for a player card.
        Tap("Me");
        ExpectNothing();
        foreach (var (name, offers) in new[] { ("Cleo", onCoLeader), ("Dan", onMember) })
        {
            Tap(name);
            Serve(CLANV2_GET_PLAYER_INFO, Person(name));
            // With no extra offers the text would end in a comma and a space, which TrimEnd
            // removes to leave "Add friend, Report".
            Assert.Equal($"Add friend, Report, {offers}".TrimEnd(',', ' '), Offers(Clans._playerCardView));
            PressBack();
        }
    }

    /// <summary>
    /// A page opened over one of the screen's windows, as an invitation's message opens one, hides the window and the screen;
    /// back shows both as they were: the same tab, and the card with its player's die.
    /// </summary>
    [Theory]
    [InlineData("the clan's rules")]
    [InlineData("a member's card")]
    public void A_window_under_a_page_comes_back_over_the_same_tab(string window)
    {
        Component shown;
        if (window == "the clan's rules")
        {
            OpenWithoutClan();
            Clans.ShowCreate();
            Clans._createView._rulesView.Show();
            shown = Clans._createView._rulesView;
        }
        else
        {
            OpenAs("Member");
            Tap("Dan");
            Serve(CLANV2_GET_PLAYER_INFO, Person("Dan"));
            shown = Clans._playerCardView;
        }

        // The state is read before the page covers it, as there is nothing to compare with
        // afterwards.
        var (tabs, texts) = (Tabs, string.Join('|', TextsOf(shown)));
        Menu.pushMenu(Menu.offlineMenu);
        Seconds(0.5);
        Assert.False(Clans.Node.IsShown);

        PressBack();
        // Coming back must restore the window from what it already holds, without loading again.
        ExpectNothing();
        Assert.Equal((shown.Node, true, tabs, texts), (Menu.TopPage, shown.Node.IsShown, Tabs, string.Join('|', TextsOf(shown))));
        Assert.Equal(window == "a member's card", Clans._playerCardView.Node.Find<Tolvaran.Race.DieController>() is not null);
    }

    /// <summary>
    /// The card is always clan 3's. A pendingAt of 0 means no request, 9 a request to another clan
    /// and 3 a request to this one, which alone changes the label to "Pending".
    /// </summary>
    [Theory]
    [InlineData(0, ClanType.Public, "Join", true)]
    [InlineData(0, ClanType.Private, "Request to join", true)]
    [InlineData(9, ClanType.Public, "Join", false)]
    [InlineData(3, ClanType.Private, "Pending", false)]
    public void A_waiting_request_locks_every_join_button(int pendingAt, ClanType type, string label, bool usable)
    {
        OpenWithoutClan(pendingAt);
        Clans.ShowClanCard(new() { ClanId = 3, Type = type });

        Assert.Equal("Clans* CreateClan NormalSearch", Tabs);
        Assert.Equal(pendingAt != 0, Clans._clansView._pendingContainer.Active);
        Assert.Equal((label, usable), (Clans._clanCardView._joinText.Text, Clans._clanCardView._joinButton.Interactable));
    }

    [Fact]
    public void The_clan_list_is_kept_for_ten_seconds_and_a_failed_load_closes_the_screen()
    {
        OpenWithoutClan();
        Tap("Clans");
        // Opening the screen has just loaded the list, so this tap reuses it; after ten seconds
        // the same tap asks again.
        ExpectNothing();

        Pass(10);
        Tap("Clans");
        Fail(CLANV2_GET_CLANS);
        Seconds(0.3);
        Tap("OK");
        Seconds(0.5);

        Assert.False(Clans.IsRunning || IsLoading);
    }

    /// <summary>
    /// The columns are coins, name length, description length and the expected refusal, with null
    /// where founding succeeds. The price is 500, so 499 coins are one too few, and the lengths sit
    /// on and just past each limit.
    /// </summary>
    [Theory]
    [InlineData(499, 5, 0, "Not enough coins")]
    [InlineData(500, 4, 0, "Clan name cant be less than 5 characters")]
    [InlineData(500, 21, 0, "Clan name cant be more than 20 characters")]
    [InlineData(500, 5, 201, "Clan description cant be more than 200 characters")]
    [InlineData(500, 20, 200, null)]
    [InlineData(500, 5, 199, null, "unbroken")]
    [InlineData(500, 5, 200, null, "unbroken")]
    public void Founding_is_checked_before_anything_is_sent(
        int coins, int name, int description, string? refusal, string word = "word ")
    {
        Profile.coins = coins;
        OpenWithoutClan();
        Tap("Create");
        Clans._createView._nameInput.Text = new string('n', name);
        // Fifty copies give at least 250 characters, enough to cut any tested length. "unbroken"
        // has no spaces, so its description offers no word break.
        Clans._createView._descriptionInput.Text = string.Concat(Enumerable.Repeat(word, 50))[..description];
        Tap("Create with 500");
        // Tap throws if no button matches, so a Yes button has to exist in the refused cases as
        // well.
        Tap("Yes");

        Assert.Equal(refusal, DialogTexts.FirstOrDefault());
        if (refusal is null)
        {
            Serve(CLANV2_CREATE, 7);
            Expect(CLANV2_GET_MINE);
            // The price takes all 500 coins, and the 7 in the reply becomes the clan id. Both must
            // be in the saved profile, not just in memory.
            Assert.Equal((0, 7), (SavedProfile.coins, SavedProfile.clan_id));
        }

        ExpectNothing();
        // Whether refused or founded, the flow must release its hold on the back button.
        Assert.Equal(0, Menu.LockBack);
    }

    [Fact]
    public void An_edit_keeps_every_letter_of_the_description_and_a_refused_one_is_discarded()
    {
        var card = Clans._clanCardView;
        // This word has 60 letters, too many for one line of the field, so it has to be broken
        // inside.
        var word = string.Concat(Enumerable.Repeat("abcdefghij", 6));
        OpenAs("Owner");
        Clans.ShowClanCard(new() { ClanId = 7, Shape = 7, Description = "Old" });
        Seconds(0.3);
        Tap("Edit");
        card._descriptionInput.Text = $"Typed\n{word} {word[..25]} {word[..25]}";
        // Read before saving, because the refusal below puts the old description back into the
        // card.
        var sent = ClanCommonDataHelper.GetTextWithAppliedInputNewLines(card._descriptionInput);
        Tap("type");
        Tap("Save");

        // The typed line break stays, the long word is split over two lines, and each 25-letter
        // word gets its own line in place of the space before it.
        Assert.Matches($"^Typed\n[a-j]+\n[a-j]+\n{word[..25]}\n{word[..25]}$", sent);
        Assert.Equal($"Typed{word}{word[..25]}{word[..25]}", sent.Replace("\n", ""));
        Expect(CLANV2_EDIT, Json(new { clanId = 7, description = sent, ClanType = "Public", badgeId = 7 }));
        Refuse(CLANV2_EDIT);
        Seconds(0.3);
        Tap("OK");
        // Intersect keeps just the words of interest. "Public" and "Save" are missing from the
        // result, so the card has left edit mode with its old values.
        Assert.Equal(["Old", "Private"], TextsOf(card).Intersect(["Old", "Private", "Public", "Save"]));
    }

    [Fact]
    public void Statuses_come_from_the_poll_and_from_chat_and_outlast_a_new_member_list()
    {
        string Order() => string.Join(' ', RowsOf<MemberItem>(Clans._myClanView).Select(row => row._nameText.Text));
        OpenAs("Member");
        Assert.Equal("Me Bob Cleo Dan", Order());

        Seconds(10);
        // A failed poll must neither open a dialog nor stop the polling: the next one goes out ten
        // seconds later.
        Fail(CLANV2_GET_MEMBERS_STATUS);
        Seconds(10);
        Serve(CLANV2_GET_MEMBERS_STATUS, new[] { new { UserId = "cleo", Status = "InGame" } });
        Assert.Equal("Me Cleo Bob Dan", Order());

        // Writing in the chat is enough to move Dan up as present, before any poll reports him.
        PushClan("UpdateClanChatMessages", new { Text = "Hi", UserProfile = Person("Dan") });
        PushClan("UpdateClanMembers", Members("Member").Append(new { UserProfile = new { UserId = "9" }, Role = "Member" }));
        // The pushed list carries no statuses, yet Cleo stays ahead of Bob. The new member has no
        // name and is shown by id.
        Assert.Equal("Dan guest_9 Me Cleo Bob", Order());
        Assert.Equal("Online: 3/5", Clans._chatView._onlineCountText.Text);
        Assert.True(Clans._clanTabController._chatNotificationIcon.Active);
        Assert.Empty(DialogTexts);
    }

    [Fact]
    public void Pushes_move_the_tabs_and_leave_the_open_one_marked()
    {
        OpenAs("CoLeader");
        Tap("Search");

        PushClan("UpdateClanInfo", new { ClanType = "Public" });
        // The search tab changes its kind with the clan's type, and the star must move to the
        // replacement.
        Assert.Equal("MyClan Chat NormalSearch*", Tabs);
        PushClan("UpdateClanInfo", new { ClanType = "Private" });
        PushClan("UpdateClanRequests", new[] { new { UserProfile = Person("Eve") } });
        Assert.Equal(
            ("MyClan Chat Requests LeaderSearch*", true), (Tabs, Clans._clanTabController._requestsNotificationIcon.Active));
        // Data that is not a member list is dropped, and the next push still works.
        PushClan("UpdateClanMembers", "unreadable");
        PushClan("UpdateClanMembers", Members("Member"));
        // Losing the co-leader role removes the Requests tab and brings the player back to MyClan.
        Assert.Equal("MyClan* Chat NormalSearch", Tabs);
    }

    /// <summary>
    /// Two failures leave a third try that succeeds. A third failure is the last: no further
    /// request follows and the error is shown.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void After_joining_a_failed_status_update_is_tried_a_few_times(int failures, bool recovers)
    {
        OpenWithoutClan(pendingAt: 7);
        PushClan("JoinedClan", MyClan("Member"));
        for (var i = 0; i < failures; i++)
        {
            Fail(CLANV2_GET_MEMBERS_STATUS);
            // The retry must wait; it is sent only after the pause of about two seconds that
            // follows.
            ExpectNothing();
            Seconds(2.1);
        }

        if (recovers)
            Serve(CLANV2_GET_MEMBERS_STATUS, Array.Empty<object>());

        ExpectNothing();
        Assert.Equal((recovers, recovers ? null : "No."), (Clans._myClanView.IsInitialized, DialogTexts.FirstOrDefault()));
        Assert.False(Clans._clansView._pendingContainer.Active);
    }

    [Fact]
    public void A_closed_screen_hears_no_push_no_late_answer_and_does_not_poll()
    {
        OpenAs("Member");
        Tap("Chat");
        // The chat request is left open on purpose, so that its answer arrives after the screen
        // has closed.
        Expect(CLANV2_GET_CHAT, "7");
        PressBack();

        Answer(CLANV2_GET_CHAT, "[]");
        PushClan("KickMember");
        // Eleven seconds is longer than the ten-second poll, so a poll still running would send a
        // request.
        Seconds(11);

        ExpectNothing();
        Assert.Empty(DialogTexts);
        Assert.False(Clans._chatView.IsInitialized || IsLoading);
        // The kick was pushed to a closed screen, so the profile keeps its clan.
        Assert.Equal(7, Profile.clan_id);
    }

    [Fact]
    public void The_clan_settings_come_as_the_server_sends_them_behind_the_loading_page()
    {
        ClanDTOs.ClanSetting? settings = null;
        ClanServices.Instance.GetSettings((_, received) => settings = received);
        Assert.True(IsLoading);
        // These values differ from the 30 and 500 set up for the profile, so they can only come
        // from this reply.
        Serve(CLANV2_GET_CLAN_SETTING, new { IsActive = true, MaxSize = 12, CreatePrice = 40 });

        Assert.Equal((false, true, 12, 40), (IsLoading, settings!.IsActive, settings.MaxSize, settings.CreatePrice));
    }

    [Fact]
    public void A_false_reply_without_an_error_is_a_success()
    {
        OpenAs("Member");
        Clans.ShowClanCard(new() { ClanId = 7 });
        Seconds(0.3);
        Tap("Leave clan");
        Tap("Yes");
        // The reply's value is false but no error comes with it, and the screen must treat the
        // player as having left.
        Serve(CLANV2_LEAVE, false, "7");

        Assert.Equal(("Clans* CreateClan NormalSearch", 0, null), (Tabs, Profile.clan_id, Profile.Clan));
    }
}
