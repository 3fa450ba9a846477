/*
 * Builds the node trees of the account tab and its code window, and stores the labels, buttons and
 * fields in the components that later fill them. Build makes the LinkController and its managers,
 * and the helpers each lay out one part and attach its component with With. Texts start empty and
 * most button actions null, because the managers' and boxes' own methods supply them. Take and As
 * assign through out parameters while the tree is being made, so code that uses such a field must
 * come after the expression that sets it.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

/// <summary>The account tab and its window of code boxes. Their components put the words in.</summary>
internal static class LinkLayout
{
    /// <param name="window">Belongs on the page's root, over everything else.</param>
    public static Node Build(ProfileMenu profileMenu, out Node window)
    {
        // Each assignment inside a call stores a new component in its owner and passes the same
        // object to the helper, so both sides work on one instance. The tab and the window are
        // separate trees, joined only by _linkProfileDialogueBoxController.
        var tab = new LinkController { _profileMenu = profileMenu };
        window = CodeWindow(tab._linkProfileDialogueBoxController = new());
        // Kept in a local because the banner and both address rows belong to this manager,
        // although it is attached only to the column that holds the rows.
        var links = tab._linkProfileLinkManager = new();
        return Page.Scroll(
                Banner(links._linkProfileDescription = new()),
                UsernameRow(tab._linkProfileUsernameManager = new()),
                Column(Space.Row,
                        AddressRow(links._linkProfileEmail = new(), Icons.Mail).Named("emailRow"),
                        AddressRow(links._linkProfilePhone = new(), Icons.Phone).Named("phoneRow"))
                    .With(links),
                BottomPanel(tab._linkProfileBottomPanel = new()))
            .With(tab);
    }

    /// <summary>
    /// Both states are built, one above the other, and handed out as linked and notLinked, so that
    /// the component can switch between them without building nodes.
    /// </summary>
    private static Node Banner(LinkProfileDescription banner) => Panels.Night(
            Row(32, Art("awards/shield-safe", 150), Texts.Heading().Tinted(Palette.Green).AtStart().Take(out banner._linkedText))
                .FillWidth().As(out banner.linked),
            Row(32,
                    Art("awards/shield-open", 150),
                    Column(4,
                        Texts.Strong().FontSize(42).Tinted(Palette.Gold).Wrapped().AtStart().Take(out banner._notLinkedText1),
                        Texts.Caption().Wrapped().AtStart().Take(out banner._notLinkedText2)))
                .FillWidth().As(out banner.notLinked))
        .With(banner);

    /// <summary>
    /// The first row shows the name with its edit button; the second, kept as editMode, holds the
    /// field and its confirm button. The status line stands outside both, so a message can stay
    /// after edit mode is left.
    /// </summary>
    private static Node UsernameRow(LinkProfileUsernameManager row)
    {
        // On each button the first Take hands out the button and the second its label, so the two
        // can be set separately.
        var plank = Column(Space.Row,
            Row(Space.Row,
                Forms.IconWell(Icons.Person),
                TitledValue(out row._usernameTitleText, out row._usernameText),
                Buttons.Secondary("", null).Small().Named("editUsername").Take(out row._editButton).Take(out row._editButtonText))
                    .FillWidth(),
            Row(Space.Row,
                    Inputs.Text("", out row._inputField, ProfileLayout.LongestTypedName).Named("username"),
                    Buttons.Primary("", null).Small().Take(out row._confirmButton).Take(out row._confirmButtonText))
                .FillWidth().As(out row.editMode),
            Texts.Paragraph().FontSize(36).Tinted(Palette.Gold).Take(out row._statusText));
        // Has to follow the expression above, which assigns _editButton and _inputField.
        row._editButton.GreysOut = false;
        row._inputField.PressOnEnter(row._confirmButton);
        return plank.Padded(28, 26).On(Surfaces.Plank).With(row);
    }

    /// <summary>
    /// Serves both the e-mail and the phone row, so _phoneTitleText and _phoneText hold an e-mail
    /// address's title and value in the e-mail row. The unlinked and linked halves are both built
    /// and handed out for switching.
    /// </summary>
    private static Node AddressRow(LinkProfileOption row, Sprite icon) => Rows.Plank(
            Forms.IconWell(icon),
            Row(Space.Row,
                    Texts.Caption().Wrapped().AtStart().Take(out row._notLinkedDescText),
                    Buttons.Primary("", null).Small().AtLeast(290).Take(out row._linkButton).Take(out row._linkButtonText))
                .FillWidth().As(out row._notLinked),
            Row(Space.Row,
                    TitledValue(out row._phoneTitleText, out row._phoneText),
                    Buttons.Secondary("", null).Small().Take(out row._editButton).Take(out row._editButtonText))
                .FillWidth().As(out row._isLinked))
        .With(row);

    /// <summary>
    /// The negative spacing pulls the value up towards its small title.
    /// </summary>
    private static Node TitledValue(out Label title, out Label value) =>
        Column(-6, Texts.Caption().FontSize(30).AtStart().Take(out title), Texts.Strong().AtStart().ForName().Take(out value));

    /// <summary>
    /// The referral card and the recovery card are both made here and handed out as separate nodes,
    /// since Init is told whether an address is linked and has both at hand.
    /// </summary>
    private static Node BottomPanel(LinkProfileBottomPanelManager panel) => Column(0,
            Panels.Card(
                    Art("shop/referral", 170),
                    Texts.Heading().Take(out panel._referralTitleText),
                    Stack(Texts.Title().Literal().Tinted(Color.White).Take(out panel._referralCodeText))
                        .Sized(520, 120).On(Surfaces.Field),
                    Texts.Caption().Wrapped().Take(out panel._referralDescriptionText),
                    Buttons.Primary("", null, Icons.Share).Take(out panel._referralShareButton)
                        .Take(out panel._referralShareButtonText))
                .As(out panel._referralPanel),
            Panels.Card(
                    Panels.Seal(Icons.Show(Icons.Refresh, 72), 170),
                    Texts.Paragraph().Tinted(Palette.Cream).Take(out panel._guestRecoveryDescriptionText),
                    Buttons.Secondary("", null).Take(out panel._guestRecoveryRecoverButton)
                        .Take(out panel._guestRecoveryButtonText))
                .As(out panel._guestRecoveryPanel))
        .With(panel);

    /// <summary>
    /// Stacks the three boxes of the linking flow in one window: address, code with countdown, and
    /// code with retry buttons. The window and each box start hidden. A box's Open activates only
    /// that box's own node, so showing the window and hiding the other boxes is not done there.
    /// </summary>
    private static Node CodeWindow(LinkProfileDialogueBoxController boxes)
    {
        // The locals are needed because the footers below assign fields of these boxes while the
        // window is still being put together.
        var code = boxes._verifyCodeDialogueBox = new();
        var retry = boxes._retryVerifyCodeDialogueBox = new();
        return Panels.Window(Localize.Get("Link your account"), boxes.Close,
                InputBox(boxes._enterValueDialogueBox = new(), "address"),
                InputBox(code, "code", Pills.Status("", Icons.Clock).FontSize(34).Take(out code._timerText), OutboxHint.Build()),
                InputBox(retry, "code",
                    Texts.Caption().Wrapped().Take(out retry._noCodeReceivedText),
                    Row(Space.Row,
                            Buttons.Secondary("", null).Small().FillWidth().Take(out retry._reenterButton)
                                .Take(out retry._reenterButtonText),
                            Buttons.Secondary("", null).Small().FillWidth().Take(out retry._resendButton)
                                .Take(out retry._resendButtonText))
                        .FillWidth(),
                    OutboxHint.Build()))
            .Hidden().With(boxes);
    }

    /// <summary>
    /// Builds what the boxes have in common and sets the five fields of InputDialogueBox, with the
    /// footer's nodes below the confirm button. The box is attached last, because its OnEnable and
    /// Open use these fields without a null check. The address box passes no footer, so its column
    /// ends at the button.
    /// </summary>
    private static Node InputBox(InputDialogueBox box, string fieldName, params Node?[] footer)
    {
        var column = Column(Space.Row, [
            Forms.Prompt(out box._descriptionText),
            Forms.AddressField(fieldName, out box._inputField),
            Forms.ErrorLine(out box._statusText),
            Buttons.Primary("", null).Take(out box._confirmButton).Take(out box._confirmButtonText),
            .. footer,
        ]);
        // Lets Enter in the field do the same as the confirm button, whose action is null until
        // Open sets it.
        box._inputField.PressOnEnter(box._confirmButton);
        return column.Hidden().With(box);
    }
}
