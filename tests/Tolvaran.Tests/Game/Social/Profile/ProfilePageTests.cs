/*
 * Drives the profile page through registration and account linking, and then the older edit screen
 * and overview. The test service records each request in order, refuses while its Error is set,
 * and tells how long a code stays pending. Tests call the page's methods or tap and type, let time
 * pass with Seconds or Frames, and compare texts, steps and requests. Menu.LockBack and the
 * preference pendingEmail outlast a closed window, so several tests check them after it.
 */
using Kiv.Common;
using Tolvaran.Social;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Social;

public sealed class ProfilePageTests : AccountTest
{
    /// <summary>
    /// The top-level domain is reserved, so no real mailbox can have this address.
    /// </summary>
    private const string Address = "me@example.invalid";

    [Fact]
    public void An_empty_address_is_linked_on_the_account_tab_but_not_on_the_card()
    {
        (Profile.duvProfile!.email, Profile.wins, Profile.loses) = ("", 4, 1);
        // The address is empty here, not null: the account tab takes it as linked, while the card
        // still offers to sign up.
        Menu.OpenProfileFromLink();
        Seconds(0.5);
        Assert.Contains("Your account is linked", Shown);

        PressBack();
        Open<ProfileMenu>("Profile");
        // The set of texts need only be contained in what is shown; other texts on the card are
        // allowed.
        Assert.Superset(
            new HashSet<string> { "Sign up", "Wins: 4", "Get a gift after playing -2 more games." }, Shown.ToHashSet());
    }

    /// <summary>
    /// The question comes with 1 to 3 changes left. With 0, as with 4, the name is sent to the
    /// service at once.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Registration_asks_before_one_of_the_last_name_changes(int left, bool asks)
    {
        Profile.nameChangesRemaining = left;
        var page = Open<ProfileMenu>("Profile");
        page.openEditProfile();
        page.usernameInput.Text = "Golnar";
        page.nextPage();
        // While the question is open nothing has been sent. The step stays 0 in both cases, since
        // a name just sent does not turn the page by itself.
        Assert.Equal((asks ? 0 : 1, 0), (Service.Requests.Count, page.registerationStep));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Registration_takes_a_name_by_a_tap_or_by_enter_alike_and_goes_on_at_the_next_press(bool byEnter)
    {
        Profile.nameChangesRemaining = 2;
        var page = Open<ProfileMenu>("Profile");
        page.openEditProfile();
        Seconds(0.5);
        // A refusal uses up no change: the dialog for the second name still says 2.
        Service.Error = new ApiException("refused", "That name is taken");
        AcceptName("Shirin");
        Assert.Equal((true, 0), (page.usernameEditError.Active, page.registerationStep));

        Service.Error = null;
        AcceptName("Golnar");
        Assert.Equal(["Shirin", "Golnar"], Service.Requests);
        Assert.Equal(("Golnar", false, 0), (Profile.displayName, page.usernameEditError.Active, page.registerationStep));

        // The name is now the current one, so this press sends nothing, the count stays at 2, and
        // the page turns.
        Accept();
        Assert.Equal((2, 1), (Service.Requests.Count, page.registerationStep));

        void AcceptName(string name)
        {
            Tap(page.usernameInput.Node);
            // Selecting all makes the typed name replace the one in the field instead of adding to
            // it.
            Input.Press(Key.SelectAll);
            Input.Type(name);
            Accept(typing: true);
            Reply("You can change your name 2 more times, are you sure you want to change it now?", "Yes");
            Frames(2);
        }

        // Enter goes to the field, which a dialog has taken the focus from.
        void Accept(bool typing = false)
        {
            if (byEnter && !typing)
                Tap(page.usernameInput.Node);
            if (byEnter)
                Input.Press(Key.Enter);
            else
                Tap(page.registerationSubPages[0].Find("next")!);
            Frames(2);
        }
    }

    [Fact]
    public void Registration_closes_from_its_third_page_or_by_the_back_key_and_brings_the_die_back()
    {
        var page = Open<ProfileMenu>("Profile");
        page.openEditProfile();
        // The name is unchanged, so no question or request holds the steps up.
        page.nextPage();
        page.nextPage();
        Assert.Equal((2, page.registerationContainer), (page.registerationStep, Menu.TopPage));
        page.nextPage();
        Assert.Equal(page.Node, Menu.TopPage);

        page.openEditProfile();
        PressBack();
        Assert.Equal(page.Node, Menu.TopPage);
        // Exactly one child also shows that opening registration twice left no second die behind.
        Assert.True(Assert.Single(page.diceModelContainer.Children).IsShown);
    }

    [Fact]
    public void A_pending_address_is_given_up_when_its_window_ends_and_the_lock_is_returned_once()
    {
        // 75.5 seconds are shown as 01:15, the half second being cut off.
        var page = RequestEmailCode(75_500);
        Assert.Contains("You can edit your email in 01:15", Shown);
        page.closeEmailInput();
        page.openEmailInput();
        Assert.Contains($"Please enter the code emailed to\n{Address}", Shown);
        page.closeEmailInput();

        // The closed window has already given its lock back. This 1 acts as a lock held by
        // something else: if the timer gave one back as well when it ends, the count would fall to
        // 0.
        Menu.LockBack = 1;
        Seconds(76);
        Assert.Equal(("", 1), (Config.GetPref("pendingEmail", "?"), Menu.LockBack));
        page.openEmailInput();
        Assert.Contains("Please enter your email below", Shown);
    }

    [Fact]
    public void A_verified_address_leaves_neither_itself_pending_nor_a_timer_to_close_the_next_window()
    {
        var page = RequestEmailCode(60_000);
        // The second box is the one that confirms the code.
        page.accountLinking.dialogueBoxesUI[1].button.Tapped!();
        Assert.Equal(("", Address, 0), (Config.GetPref("pendingEmail", "?"), page.email.Text, Menu.LockBack));

        page.OpenPhoneNumber();
        // The phone number opens in the same container as the email. 62 seconds pass the end of
        // the email's 60, so a timer left running would have closed it.
        Seconds(62);
        Assert.True(page.editEmailContainer.Active);
    }

    /// <summary>
    /// An email needs at least 8 characters, as 7 are refused; a phone number needs exactly 11, as
    /// 10 and 12 both are.
    /// </summary>
    [Theory]
    [InlineData(0, "a@b.com", false)]
    [InlineData(0, "ab@c.com", true)]
    [InlineData(2, "0912111223", false)]
    [InlineData(2, "09121112233", true)]
    [InlineData(2, "091211122334", false)]
    public void An_address_of_the_wrong_length_cannot_be_confirmed(int index, string typed, bool enabled)
    {
        var page = Open<ProfileMenu>("Profile");
        (index == 0 ? page.openEmailInput : (Action)page.OpenPhoneNumber)();
        // Nothing is tapped first: the opened window has to give its field the focus.
        Input.Type(typed);
        Assert.Equal(enabled, page.accountLinking.dialogueBoxesUI[index].button.Interactable);
    }

    [Fact]
    public void The_older_screen_links_both_rows_side_by_side_and_resends_from_an_empty_field()
    {
        var screen = Show(EditLayout.Build()).Get<EditController>()!;
        var (email, phone, name) = (screen.emailInputLinkMode, screen.phoneNumberInputLinkMode, screen.usernameInputLinkMode);
        Submit(email, "nonsense");
        // The field is emptied, and no request is sent, as the list of requests below confirms.
        Assert.Equal(("Invalid Email", ""), (email.HintText.Text, email.InputField.Text));
        Submit(email, Address);
        Seconds(10);
        Submit(phone, "09121112233");
        Seconds(10.5);
        // The email row is 20.5 seconds past its request and offers to send again; the phone row,
        // 10.5 seconds in, still counts. Each row keeps its own time.
        Assert.Equal(("Resend", "9"), (email.ButtonText.Text, phone.HintText.Text));

        // An empty field on Resend sends the earlier address again, which is the third request;
        // the codes follow, each to its own row.
        Submit(email, "");
        Submit(email, "111");
        Submit(phone, "222");
        Assert.Equal([Address, "09121112233", Address, "111", "222"], Service.Requests);
        Assert.Equal(
            (Address, "09121112233", false), (email.NonEditedText.Text, phone.NonEditedText.Text, email.Button.IsRunning));

        Service.Error = new ApiException("refused", "Taken");
        Submit(name, "Shirin");
        // The row shows a text of its own, not the service's message.
        Assert.Equal("You cannot use this name", name.HintText.Text);
        Service.Error = null;
        Submit(name, "Golnar");
        Assert.Equal(("Golnar", "Golnar"), (name.NonEditedText.Text, SavedProfile.username));
        // Going back to input swaps the text for a field that starts empty, without the current
        // name.
        name.ShowInputMode();
        Assert.Equal((true, false, ""), (name.InputField.Node.Active, name.NonEditedText.Node.Active, name.InputField.Text));

        static void Submit(InputLinkBase row, string text)
        {
            row.InputField.Text = text;
            row.Button.Tapped!();
        }
    }

    [Fact]
    public void The_older_overview_shows_each_address_or_an_invitation_to_link_one()
    {
        var view = new ViewController { emailLink = Build<EmailLink>(), phoneLink = Build<PhoneLink>() };
        foreach (var link in new BaseLinkModel[] { view.emailLink, view.phoneLink })
        {
            var taps = "";
            link.ShowNotLinkFormat("None yet", "Add", () => taps += "a");
            link.ShowFinalFormat(Address);
            Assert.Equal([Address], TextsOf(link.Node));

            link.ShowNotLinkFormat("Not linked", "Link", () => taps += "b");
            Assert.Equal(["Not linked", "Link"], TextsOf(link.Node));
            // One tap runs both actions in the order they were given, since the second invitation
            // adds its action to the first.
            link.EditeButton.Tapped!();
            Assert.Equal("ab", taps);
        }

        static T Build<T>() where T : BaseLinkModel, new()
        {
            // The parts are set by hand, with the button's text on a node below the button, so
            // that it shows and hides with it.
            var link = new T { DescriptionText = new(), TargetText = new(), ButtonText = new(), EditeButton = new() };
            Show(new Node().With(link).Add(
                new Node().With(link.DescriptionText),
                new Node().With(link.TargetText),
                new Node().With(link.EditeButton).Add(new Node().With(link.ButtonText))));
            return link;
        }
    }

    /// <summary>
    /// Leaves the page waiting for the emailed code. The duration must be set before linkEmail,
    /// whose request starts the window.
    /// </summary>
    private ProfileMenu RequestEmailCode(long milliseconds)
    {
        Service.ResendMilliseconds = milliseconds;
        var page = Open<ProfileMenu>("Profile");
        page.openEmailInput();
        page.emailInput.Text = Address;
        page.linkEmail();
        return page;
    }
}
