/*
 * Exercises the account tab of the profile page, where a player changes the name and links a phone
 * number or an email address. OpenTab must run before anything else, because the tab, its dialogue
 * boxes and its name row are all reached through the field it fills. The scripted service answers
 * within the call and lists what it was sent, so a test can check at once both the request and the
 * resulting screen. Linking goes from the box for the address to the box for the code, and to the
 * retry box when the resend window is over.
 */
using Tolvaran.Social;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Social;

public sealed class AccountTabTests : AccountTest
{
    private const string Number = "09121112233";

    /// <summary>
    /// Null until OpenTab has run, and tied to the menu of that moment: after ReloadMenu the tab
    /// has to be opened again.
    /// </summary>
    private LinkController tab = null!;

    private LinkProfileDialogueBoxController Boxes => tab._linkProfileDialogueBoxController;

    private LinkProfileUsernameManager NameRow => tab._linkProfileUsernameManager;

    [Fact]
    public void Only_a_new_name_of_four_characters_is_sent_and_a_named_player_is_asked_first()
    {
        // The question names what is left after the change, so two remaining changes are announced
        // as one more.
        Profile.nameChangesRemaining = 2;
        OpenTab();
        // An empty name, the current name and one of three characters are all tried, and the empty
        // request list further down covers the three of them.
        tab.SendNewUsernameToServer("");
        tab.SendNewUsernameToServer("Me");
        NameRow.EditUsername_OnClick();
        NameRow.SetInputFieldText("Abc");
        NameRow._confirmButton.Tapped!();
        Assert.Contains("Username must be at least four characters", Shown);
        // A rejected name is replaced by the current one and the row leaves its edit mode. The
        // message goes away after about two seconds.
        Assert.Equal(("Me", false), (NameRow._inputField.Text, NameRow.editMode.Active));
        Seconds(2.1);
        Assert.Equal("", NameRow._statusText.Text);

        tab.SendNewUsernameToServer("Abcd");
        Assert.Contains("You can change your username 1 more times, are you sure?", DialogTexts);
        Assert.Empty(Service.Requests);
        AnswerDialog("Yes");
        Assert.Equal(["Abcd"], Service.Requests);
        // The new name has to reach the profile page and the top bar without a reload.
        Assert.Equal(("Abcd", "Abcd"), (tab._profileMenu.username.Text, Menu.topBarText.Text));
    }

    /// <summary>
    /// Both counts grey the button and show the message, but only zero keeps the row from opening.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void With_no_changes_left_the_row_says_so(int left, bool opens)
    {
        Profile.nameChangesRemaining = left;
        OpenTab();
        Tap(NameRow._editButton.Node);
        Assert.Contains("You can't change your username anymore", Shown);
        Assert.Equal((Effect.Grey, opens), (NameRow._editButton.Node.Effect, NameRow.editMode.Active));
    }

    [Fact]
    public void A_malformed_or_already_linked_address_is_not_sent()
    {
        Profile.duvProfile!.email = "me@example.invalid";
        OpenTab();
        tab.LinkEmail_OnClick();
        // An empty box cannot be confirmed.
        Assert.False(Boxes._enterValueDialogueBox._confirmButton.Interactable);
        // The domain has no dot, which is enough to be rejected.
        Submit(Boxes._enterValueDialogueBox, "me@nowhere");
        Assert.Contains("Email is not entered correctly", Shown);
        Submit(Boxes._enterValueDialogueBox, "me@example.invalid");
        Assert.Contains("This email is already linked to your account", Shown);
        // Both addresses were stopped in the client.
        Assert.Empty(Service.Requests);
    }

    [Fact]
    public void The_resend_window_outlasts_the_menu_and_ends_with_a_verification()
    {
        RequestPhoneCode();
        ReloadMenu();
        OpenTab();
        // Moves the clock to exactly thirty seconds after the code was sent, however long the
        // reload took. Of the sixty-second window just under thirty seconds remain, shown as 29.
        Time.Advance(tab.LastSmsTokenSentTime.AddSeconds(30) - Clock.LocalNow);
        tab.LinkPhone_OnClick();
        Assert.Contains("Resend the code till 29 second", Shown);
        PressBack();
        // Back closes the box only and leaves the profile page open.
        Assert.Equal(Menu.profileMenu, Menu.TopPage);

        Submit(Boxes._verifyCodeDialogueBox, "123456");
        // The number appears once, so reopening the box within the window did not send it again.
        Assert.Equal([Number, "123456"], Service.Requests);
        Assert.Superset(
            new HashSet<string> { Number, "Your referral code", "Your phone number successfully added" }, Shown.ToHashSet());
        Assert.False(Menu.IsInAnimation);
        tab.LinkPhone_OnClick();
        // Verification ends the window early: linking starts over with the box for the number and
        // not the one for the code.
        Assert.True(Boxes._enterValueDialogueBox.IsRunning);
    }

    /// <summary>
    /// Fractions of a second are cut off: 1999 milliseconds wait one second, and 0 goes straight to
    /// the retry box.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1999, 1)]
    public void The_retry_box_follows_the_whole_seconds_of_the_window(long milliseconds, int seconds)
    {
        // The service puts this value into its answer, so it must be set before the code is
        // requested.
        Service.ResendMilliseconds = milliseconds;
        RequestPhoneCode();
        Assert.Equal(seconds == 0, Boxes._retryVerifyCodeDialogueBox.IsRunning);
        // The extra 0.05 seconds carries the clock just past the end of the window.
        Seconds(seconds + 0.05);
        Assert.Equal((false, true), (Boxes._verifyCodeDialogueBox.IsRunning, Boxes._retryVerifyCodeDialogueBox.IsRunning));
    }

    /// <summary>
    /// The first argument may hold the body of the answer. Its message is used only if the text is
    /// a JSON object that has one. Plain text, an object without it, a bare number such as 502 and
    /// null fall back on the exception's own message.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"From the body"}""", "From the body")]
    [InlineData("no-response", "Its own message")]
    [InlineData("""{"detail":1}""", "Its own message")]
    [InlineData("502", "Its own message")]
    [InlineData(null, "Its own message")]
    public void A_failed_resend_is_reported_in_the_open_box(string? name, string expected)
    {
        Service.ResendMilliseconds = 0;
        RequestPhoneCode();
        // The error is set after the first request has succeeded, so that only the resend fails.
        Service.Error = new ApiException(name, "Its own message");
        Boxes._retryVerifyCodeDialogueBox._resendButton.Tapped!();
        Assert.Equal([Number, Number], Service.Requests);
        Assert.Contains(expected, Shown);
        Assert.False(IsLoading);
    }

    [Fact]
    public void A_refused_code_stays_on_show_until_the_player_types()
    {
        RequestPhoneCode();
        Service.Error = new ApiException("refused", "Wrong");
        Submit(Boxes._verifyCodeDialogueBox, "1");
        // Closing and reopening within the window returns to the same box, which keeps the error
        // but not the rejected code.
        Boxes.Close();
        tab.LinkPhone_OnClick();
        Assert.Equal(
            ("Wrong", ""), (Boxes._verifyCodeDialogueBox._statusText.Text, Boxes._verifyCodeDialogueBox._inputField.Text));
        Input.Type("2");
        Assert.DoesNotContain("Wrong", Shown);
    }

    [Fact]
    public void The_steps_of_linking_an_email_can_be_taken_one_at_a_time()
    {
        const string address = "me@example.invalid";
        OpenTab();
        tab.SendEmailToServer(address);
        // Ends the wait by hand, which swaps the code box for the retry box without any time
        // passing.
        tab.OnEmailTimerFinished();
        Assert.Equal((false, true), (Boxes._verifyCodeDialogueBox.IsRunning, Boxes._retryVerifyCodeDialogueBox.IsRunning));
        Assert.Contains(Shown, text => text.Contains(address, StringComparison.Ordinal));
        // The address is not verified yet, so this is the pending one.
        Assert.Equal(address, tab.GetEmail());

        // The window can be given in seconds directly. One frame later less than twenty remain,
        // hence 19.
        tab.ShowVerifyCodeEmail(tab.GetEmail(), 20);
        Frames();
        Assert.Contains("Resend the code till 19 second", Shown);
        tab.SendEmailTokenToServer("654321");

        Assert.Equal([address, "654321"], Service.Requests);
        Assert.Equal((address, false), (Profile.duvProfile!.email, Boxes.IsRunning));
        Assert.Contains("Your email address successfully added", DialogTexts);
    }

    [Fact]
    public void Outside_the_home_region_only_email_is_offered()
    {
        (VeskKit.Internal.Config.Instance.homeRegion, Profile.guest) = (false, true);
        // A guest sees the offer to add an email but is told to set a username first, and no box
        // opens.
        OpenTab();
        Assert.Contains("Add email to be able to recover your account", Shown);
        Assert.DoesNotContain("Link phone", Shown);
        tab.LinkEmail_OnClick();
        Assert.Contains("To link your account with your email, set a username for your account", DialogTexts);
        Assert.False(Boxes.IsRunning);
    }

    /// <summary>
    /// Setting the text has to enable the button. The assertion matters because the handler is
    /// invoked directly and would run on a disabled button as well.
    /// </summary>
    private static void Submit(InputDialogueBox box, string text)
    {
        box._inputField.Text = text;
        Assert.True(box._confirmButton.Interactable);
        box._confirmButton.Tapped!();
    }

    private void OpenTab()
    {
        Menu.OpenProfileFromLink();
        Seconds(0.5);
        tab = Menu.profileMenu.Find<LinkController>()!;
    }

    /// <summary>
    /// Leaves the tab with the code box open, or with the retry box if the service allows a resend
    /// at once.
    /// </summary>
    private void RequestPhoneCode()
    {
        OpenTab();
        tab.LinkPhone_OnClick();
        Submit(Boxes._enterValueDialogueBox, Number);
    }
}
