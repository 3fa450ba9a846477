/*
 * Builds two hidden windows for the profile page and stores the controls that its logic needs in
 * the ProfileMenu passed in. Window makes the registration pages and their dots, whose order
 * setPage and nextPage rely on. Verification makes the AccountVerification dialog with its four
 * entry pages, all from EntryPage. Building has a set order, because later steps use fields that
 * earlier ones fill through out parameters.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

/// <summary>The profile page's registration window, and the verification window that opens over it.</summary>
internal static class RegistrationLayout
{
    public static Node Window(ProfileMenu profile)
    {
        // The order is what nextPage counts on. With 4 pages it moves on while the step is below 4
        // - 2 = 2, so it goes 0, 1, 2 and then closes; page 3, recovery, is reached only by the
        // link on the name page.
        profile.registerationSubPages = [NamePage(profile), LinkPage(profile), DonePage(profile), RecoveryPage(profile)];
        profile.indicators = [Sprite.Load("awards/step"), Sprite.Load("awards/step-current")];
        profile.pageIndicators = [.. profile.registerationSubPages.Select(_ => Art(profile.indicators[0], 40).Get<Picture>()!)];
        // The recovery page's dot is hidden but stays in the array, because setPage indexes the
        // dots by page number. Four pages thus show three dots.
        profile.pageIndicators[^1].Node.Hidden();
        // The window's own close and the popAction both lead to closeEditProfile. That method
        // looks up the CustomMenuPop on this very node, so the component must stay on the
        // container.
        return Panels.Window(Localize.Get("Your account"), profile.closeEditProfile,
                [.. profile.registerationSubPages, Row(Space.Tight, profile.pageIndicators.Select(dot => dot.Node))])
            .Hidden().With(new CustomMenuPop { popAction = profile.closeEditProfile }).As(out profile.registerationContainer);
    }

    public static Node Verification(ProfileMenu profile)
    {
        var dialog = profile.accountLinking = new AccountVerification();
        // Made before the pages because two of them share it: the node goes into the footer of the
        // first code page, while its label becomes the hintText of the email page.
        var countdown = Pills.Status("", Icons.Clock).FontSize(34).Take(out Label hint);
        var email = EntryPage("address", Localize.Get("Enter email here"), TextFilter.Email);
        // Address and code pages alternate: 0 and 1 for email, 2 and 3 for a number typed in
        // digits. Code that picks a box by its index depends on this order.
        dialog.dialogueBoxesUI =
        [
            email,
            EntryPage("code", Localize.Get("Enter code here"), TextFilter.Any, countdown, OutboxHint.Build()),
            EntryPage("address", "09xxxxxxxxx", TextFilter.Integer),
            EntryPage("code", Localize.Get("Enter code here"), TextFilter.Any, OutboxHint.Build()),
        ];

        // The wait for a new address is shown where the player then is: on the page of its code.
        email.hintText = hint;
        // The effect needs the button that EntryPage has already put into the box, so it can only
        // be attached after the pages are built.
        email.grayoutTarget = email.button.Node.Attach(new GrayoutEffect { buttonToBeUninteractable = email.button });
        email.inputField.Changed = _ => dialog.InputField1OnEdit();
        profile.emailInput = email.inputField;
        return Panels.Window(Localize.Get("Link your account"), profile.closeEmailInput,
                dialog.dialogueBoxesUI.Select(box => box.page))
            .Hidden().With(dialog).As(out profile.editEmailContainer);
    }

    private static Node NamePage(ProfileMenu profile)
    {
        // The next button starts without text; openEditProfile fills it by calling
        // onUserNameEditEnd. The link works out its page number when tapped, as
        // registerationSubPages is not yet assigned while this page is being built; with four
        // pages it opens page 3.
        var page = Column(Space.Row,
            Panels.Seal(Icons.Show(Icons.Person, 90), 220),
            Explanation(Localize.Get("Choose the name that others will see.")),
            Inputs.Text(Localize.Get("Your username..."), out profile.usernameInput, ProfileLayout.LongestTypedName)
                .Named("username"),
            Stack(Forms.ErrorLine(out profile.usernameEditErrorText).Tinted(new Color(1, 0, 0)))
                .FillWidth().Padded(Space.Row, Space.Tight).On(Surfaces.Paper).As(out profile.usernameEditError),
            Buttons.Primary("", profile.nextPage).Named("next").Take(out Button next).Take(out profile.nextButtonText),
            Buttons.Link(
                Localize.Get("I already have an account"), () => profile.setPage(profile.registerationSubPages.Length - 1)));
        // Leaving the field clears an old error and chooses again between "Accept" and "Next", so
        // the button tells what pressing it will do.
        profile.usernameInput.FocusLost = profile.onUserNameEditEnd;
        profile.usernameInput.PressOnEnter(next);
        return page;
    }

    /// <summary>
    /// Outside the home region the phone row is null and so left out. The caption on the email row
    /// is kept in profile.email, which openEditProfile fills with the account's address.
    /// </summary>
    private static Node LinkPage(ProfileMenu profile) => Column(Space.Row,
        Explanation(Localize.Get("Link your account, and you can get it back on any device.")),
        Method(Icons.Mail, Localize.Get("Email"), profile.openEmailInput,
            Texts.Caption().Literal().AtMost(width: 380).Take(out profile.email)),
        OwnAccount.InHomeRegion ? Method(Icons.Phone, Localize.Get("Phone number"), profile.OpenPhoneNumber) : null,
        Method(Icons.Send, Localize.Get("Telegram"), profile.LinkTelegram),
        Buttons.Primary(Localize.Get("Next"), profile.nextPage).Named("next").Spaced(top: Space.Tight));

    /// <summary>
    /// "Done" is the ordinary nextPage: at step 2 there is no further page to go to, so it closes
    /// the window.
    /// </summary>
    private static Node DonePage(ProfileMenu profile) => Column(Space.Row,
        Stack(Art("awards/laurel", 380), Art("awards/trophy-win", 220).At(0, -10)),
        Explanation(Localize.Get("That is all. You can change these at any time on your profile.")),
        Buttons.Primary(Localize.Get("Done"), profile.nextPage).Named("next"));

    private static Node RecoveryPage(ProfileMenu profile) => Column(Space.Row,
        Panels.Seal(Icons.Show(Icons.Refresh, 90), 220),
        Explanation(Localize.Get("You can recover your account if you already have one")),
        Buttons.Primary(Localize.Get("Recover another account"), profile.openRecovery),
        Buttons.Link(Localize.Get("Back"), () => profile.setPage(0)));

    private static Node Explanation(string text) => Texts.Paragraph(text).Tinted(Palette.Cream);

    /// <summary>
    /// The optional value stands between the title and the arrow. The whole row is the tap target,
    /// not just the arrow.
    /// </summary>
    private static Node Method(Sprite icon, string title, Action onTap, Node? value = null) =>
        Row(Space.Row, Icons.Show(icon, 64), Texts.Strong(title).AtStart(), value, Icons.Show(Icons.Forward, 52))
            .Sized(Extent.Fill, 136).Padded(32, 0).On(Surfaces.Well).Tappable(onTap);

    /// <summary>
    /// Makes one page of the verification dialog and returns its parts in a box. The button gets
    /// neither caption nor action here; both are left to be set through the box.
    /// </summary>
    private static AccountVerification.DialogueBoxUI EntryPage(
        string name, string placeholder, TextFilter filter, params Node?[] footer)
    {
        var box = new AccountVerification.DialogueBoxUI();
        box.page = Column(Space.Row, [
            Forms.Prompt(out box.infoText),
            Forms.AddressField(name, out box.inputField, placeholder, filter),
            Buttons.Primary("", null).Spaced(top: Space.Tight).Take(out box.button).Take(out box.buttonText),
            .. footer,
        ]).Hidden();
        // Must follow the Column call, whose out arguments are what fill inputField and button.
        box.inputField.PressOnEnter(box.button);
        return box;
    }
}
