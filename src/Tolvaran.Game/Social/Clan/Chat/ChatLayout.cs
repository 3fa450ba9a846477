/*
 * Builds the chat page and its two kinds of rows, messages and events. ChatScrollHandler uses
 * Message and Event in two ways: to make rows for the list, and to make the hidden rows in which
 * it measures texts. Sizes here therefore have to agree with the height constants of ChatItem and
 * ChatUpdateItem. As the list reuses rows, whatever depends on the writer is set in TakeSide or
 * Initialize, not while building.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class ChatLayout
{
    /// <summary>
    /// ChatItem also measures its text at this width, so bubble and row height change together.
    /// </summary>
    public const float BubbleWidth = 770;

    /// <summary>The widest that the line of an event grows before it takes another line.</summary>
    public const float EventWidth = 900;

    private const int LongestMessage = 200;
    /// <summary>
    /// How far the tail sticks out of the bubble. The row's gap is 26 + 4 = 30, which keeps the
    /// tail 4 clear of the avatar's box.
    /// </summary>
    private const float TailReach = 26;

    private static readonly BoxStyle Bubble = new() { Radius = 26 };
    private static readonly BoxStyle Strip = new() { Radius = 20 };
    private static readonly BoxStyle Capsule = Surfaces.Track with { Fill = [Palette.Teal] };
    private static readonly Color OthersPaper = Color.Rgb(0xFBF0D4);
    private static readonly Color OwnPaper = Color.Rgb(0xD2EFE6);
    private static readonly Color Ink = Color.Rgb(0x33200F);

    public static Node Build(out ChatView view)
    {
        view = new ChatView();
        var page = Column(Space.Row,
            Column(0,
                    Row(14, new Node().Sized(26).On(Surfaces.Jade), Texts.Caption().Take(out view._onlineCountText)).Tall(76),
                    new Node().Sized(Extent.Fill, 2).On(Palette.Frame.WithAlpha(0.22f)),
                    ListView.Create(out var list, gap: 8).Padded(Space.Row, 0, Space.Row, Space.Row).Spaced(bottom: 2),
                    ClanParts.Notice(Icons.Chat, Localize.Get("No messages yet. Say hello!"), out view._emptyNotice))
                .Fill().On(Surfaces.Night),
            ClanParts.Prompt(
                Inputs.Text(Localize.Get("Write to your clan"), out view._inputField, LongestMessage).Named("message"),
                Buttons.Round(Icons.Send, null, 112).Named("send").Take(out view._sendButton)));
        // The list is local to this method, so the view reaches it only through this handler.
        view._chatScrollHandler = new ChatScrollHandler(list);
        view._inputField.Changed = view.HandleChatButton;
        return page.With(view);
    }

    public static ChatItem Message()
    {
        var row = new ChatItem();
        // The strip is 60 - 6 = 54 high, which leaves 6 of HeaderHeight for its margin. A row
        // without a header is lower by the full 60: ChatItem.GetHeight gives 178 - 60 = 118,
        // against 178 + 30 = 208 with header and top padding.
        var header = Row(Space.Row,
                Texts.Strong().FontSize(34).AtStart().ForName().Take(out row._usernameText),
                ClanParts.Role(out row._role, 28))
            .Sized(Extent.Fill, ChatItem.HeaderHeight - 6).Spaced(6, 6, 6).Padded(22, 0).With(new Box(Strip), out row._topImage);
        var bubble = Column(0,
            Art("clans/tail", 56).Set<Picture>(tail => tail.Directional = true).As(out row._tail),
            header,
            Texts.Paragraph().FontSize(40).Tinted(Ink).AtStart().Literal().Written().FillHeight().Padded(28, 10, 28, 0)
                .Take(out row._textText),
            Texts.Caption().FontSize(26).Tinted(Ink.WithAlpha(0.62f)).Aligned(TextAlign.End).Tall(46).Padded(28, 0, 28, 8)
                .Take(out row._dateText));
        Row(TailReach + 4,
                Stack(Pieces.Make(92, out row._avatar)).Sized(100).Anchored(Anchor.Bottom),
                bubble.Sized(BubbleWidth, Extent.Fill).With(new Box(Bubble), out row._paper))
            .With(row);
        return row;
    }

    /// <summary>
    /// Puts the avatar and the tail on the side where reading begins, or for the player's own message on the other.
    /// </summary>
    public static void TakeSide(ChatItem row, bool isOwn)
    {
        // Both values are set for either side, because a reused row may come from the other one.
        // For an own message the avatar's box moves to index 1, behind the bubble.
        row.Node.Justify = row._avatar.Node.Parent!.SiblingIndex = isOwn ? 1 : 0;
        // Set before the tail, which copies its colour from the paper.
        row._paper.Color = isOwn ? OwnPaper : OthersPaper;
        row._tail.Tinted(row._paper.Color).Pinned(isOwn ? Anchor.BottomEnd : Anchor.BottomStart, -TailReach);
        // One drawing serves both sides: a horizontal scale of -1 mirrors it.
        row._tail.Scale = new Vector2(isOwn ? -1 : 1, 1);
    }

    public static ChatUpdateItem Event()
    {
        var row = new ChatUpdateItem();
        // The text has to stay a direct child of the capsule, because ChatUpdateItem hides and
        // measures the label's parent.
        var capsule = Stack(Texts.Caption().FontSize(32).Literal().Set<Label>(label => label.Wrap = true).Take(out row._text))
            .AtMost(width: EventWidth).Padded(36, 8).On(Capsule);
        // A row of one line is 68 + 30 = 98 high. Anchored at the bottom, the capsule of 68 leaves
        // the other 30 as a gap above it.
        Stack(capsule.AtLeast(height: ChatUpdateItem.OwnHeight).Anchored(Anchor.Bottom)).With(row);
        return row;
    }
}
