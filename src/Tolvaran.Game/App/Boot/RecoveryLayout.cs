/*
 * Builds the recovery pages once, all hidden, and hands their nodes to the Initializer through its
 * fields. The Initializer then decides which page is visible, fills in the prompts and attaches
 * the submit actions. The rows of the method list are not built here but made later, through the
 * delegate that Build leaves in recoveryOptionPrefab.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.App;

/// <summary>The three pages on which a player takes over a linked account.</summary>
internal static class RecoveryLayout
{
    private const int LongestEntry = 254;

    public static Node Build(Initializer init)
    {
        // The delegate's type selects the overload that takes a method and an action;
        // showRecoveryMethods calls it once for each available method.
        init.recoveryOptionPrefab = MethodRow;
        return Stack(
                Panels.Veil().Hidden().As(out init.pagesBackTint),
                Sheet(init.cancel,
                        Column(Space.Row).As(out init.recoveryOptionsContainer),
                        Buttons.Link(Localize.Get("Keep my current account"), init.reviveOldLogin)
                            .As(out init.loginWithOldUserButton))
                    .As(out init.recoveryOptionsPage),
                EntryPage(init, "address", "", Localize.Get("Send code"), null, out init.inputPage, out init.inputPageInput),
                EntryPage(init, "code", Localize.Get("Verification code"), Localize.Get("Verify"), OutboxHint.Build(),
                    out init.verificationPage, out init.verificationPageInput))
            .Fill();
    }

    /// <summary>
    /// Anything other than Phone gets the e-mail row, so a further method would need a case of its
    /// own.
    /// </summary>
    private static Node MethodRow(RecoveryMethod method, Action choose) => method == RecoveryMethod.Phone
        ? MethodRow(Icons.Phone, Localize.Get("Recover with Phone"), Localize.Get("Phone"), choose)
        : MethodRow(Icons.Mail, Localize.Get("Recover with Email"), Localize.Get("Email"), choose);

    private static Node MethodRow(Sprite icon, string title, string detail, Action choose) =>
        Row(32,
                Icons.Show(icon, 76),
                Column(0, Texts.Strong(title).AtStart(), Texts.Caption(detail).AtStart()),
                Icons.Show(Icons.Forward, 56))
            .Sized(Extent.Fill, Space.RowHeight).Padded(36, 0).On(Surfaces.Well).Tappable(choose);

    /// <summary>
    /// The submit button starts without an action and the prompt without its text, because both are
    /// set whenever the page opens. The Initializer reaches them as texts[0] and buttons[0], so
    /// they must stay first in these arrays. The prompt needs markup for the colour tag around the
    /// address.
    /// </summary>
    private static Node EntryPage(
        Initializer init, string fieldName, string placeholder, string action, Node? hint,
        out ReferenceHelper page, out TextField field) =>
        Sheet(init.cancel,
                Texts.Paragraph().Tinted(Palette.Cream).WithMarkup().Literal().Take(out Label prompt),
                Inputs.Text(placeholder, out field, LongestEntry).Named(fieldName).LeftToRight()
                    .Set<TextField>(text => text.Centered = true),
                hint,
                Row(Space.Row,
                        Buttons.Secondary(Localize.Get("Back"), init.closeInputPage),
                        Buttons.Primary(action, null).Take(out Button submit))
                    .Spaced(top: Space.Row))
            .With(new ReferenceHelper { texts = [prompt], buttons = [submit] }, out page);

    /// <summary>
    /// The close button asks whether to cancel the whole recovery, while Back on the entry pages
    /// only returns to the list. Null entries in the content are allowed: the address page has no
    /// hint.
    /// </summary>
    private static Node Sheet(Action onClose, params Node?[] content) =>
        Panels.Card([
                Texts.Heading(Localize.Get("Recover your account")),
                Panels.Divider().Spaced(top: -Space.Tight),
                .. content,
                Buttons.Close(onClose).Pinned(Anchor.TopEnd, -24, -24),
            ])
            .Padded(56).Wide(940).At(0, 180).With(new PopIn()).Hidden();
}
