/*
 * Builds the cards for the two kinds of invitation, friendly match and co-op, from the same four
 * parts: heading with time left, name slots, terms and answers. The cards come back without names,
 * terms or tap actions. Their labels and buttons are handed out through the row's fields, for
 * later code such as Invitation.Show to fill.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using UI.CoOpFriendly;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The cards of received invitations.</summary>
internal static class InvitationRows
{
    /// <summary>
    /// Invitation.Show must set the invitation before the row is enabled, because OnEnable reads
    /// its expiry time.
    /// </summary>
    public static Invitation Friendly()
    {
        var row = new Invitation();
        // The sender has a line of its own, where a long name has room to be read.
        var guests = Grid(2, Space.Tight).Centered();
        // With three seats there are four labels: 0 is the sender's, 1 to 3 go into the grid.
        for (var slot = 1; slot < row.otherPlayersText.Length; slot++)
            guests.Add(NameSlot(isSender: false, out row.otherPlayersText[slot]).Hidden());
        Panels.Card(
                Heading(Localize.Get("Friendly game"), out row.remainingTimeText),
                NameSlot(isSender: true, out row.otherPlayersText[0]).Hidden(),
                guests,
                Terms(out row.decsriptionText),
                Answers(Localize.Get("Accept"), out row.acceptButton, out row.rejectButton))
            .With(row);
        return row;
    }

    /// <summary>
    /// The one name slot is visible from the start, unlike those of the friendly card.
    /// </summary>
    public static InvitationItem CoOp()
    {
        var row = new InvitationItem();
        Panels.Card(
                Heading(Localize.Get(PlayOnline.co_op_friendly), out row._timerText),
                NameSlot(isSender: true, out row._usernameText),
                Terms(out row._descriptionText),
                Answers(Localize.Get("Join"), out row._joinButton, out row._rejectButton))
            .With(row);
        return row;
    }

    private static Node Heading(string title, out Label timeLeft) =>
        Row(Space.Tight,
                Texts.Heading(title).FontSize(48).AtStart(),
                Icons.Show(Icons.Clock, 42),
                Texts.Caption().Wide(270).Take(out timeLeft))
            .FillWidth();

    /// <summary>
    /// The label must stay a direct child of the slot, since Invitation.Show reveals a slot through
    /// its label's parent.
    /// </summary>
    private static Node NameSlot(bool isSender, out Label name) =>
        Row(16,
                Icons.Show(isSender ? Icons.Crown : Icons.Person, 48),
                Texts.Strong().FontSize(42).ForName().AtStart().Take(out name))
            .Sized(Extent.Fill, 92).Padded(Space.Row, 0).On(Surfaces.Well);

    /// <summary>
    /// Markup is on because the friendly terms contain a colour tag, which would otherwise be shown
    /// as text.
    /// </summary>
    private static Node Terms(out Label text) => Texts.Paragraph().FontSize(38).Tinted(Palette.Cream).WithMarkup().Take(out text);

    /// <summary>
    /// The buttons have no action yet. Invitation.Show assigns theirs on the friendly card.
    /// </summary>
    private static Node Answers(string acceptText, out Button accept, out Button reject) =>
        Row(Space.Row,
                Buttons.Secondary(Localize.Get("Reject"), null).Tall(100).FillWidth().Take(out reject),
                Buttons.Primary(acceptText, null).Tall(100).FillWidth().Take(out accept))
            .FillWidth();
}
