/*
 * Builds the teammate page and the friend rows that are added to it at run time. Build creates the
 * component first, wires its methods to the buttons and the search window, and attaches it to the
 * finished page. FriendRow makes a row without a friend, which TeammateSelection.AddFriendToList
 * then initializes and puts in the list.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.CoOpFriendly;

internal static class TeammateSelectionLayout
{
    public static Node Build()
    {
        var page = new TeammateSelection();
        var search = FriendRows.SearchWindow(page.SearchAndShowResult, page.HideSearchPanel, out page._searchPanel);
        // Has to come after SearchWindow, which assigns _searchPanel. Each edit of the field
        // decides anew whether the search button works.
        page._searchPanel.searchField.Changed += _ => page.UpdateSearchButton();
        // The lambda reads page.Node at the tap, when With has long attached the component.
        return Page.Titled(Localize.Get("Choose your teammate"), () => Menu.Instance.popMenu(page.Node),
                Row(32,
                        Art("play/event-friendly", 286, 182),
                        Texts.Paragraph(Localize.Get("You and a friend play as one team against two other players."))
                            .FontSize(38).AtStart())
                    .FillWidth().Padded(Space.Row).On(Surfaces.Night),
                Page.Scroll(
                    FriendRows.AddFriend(page.ShowSearchPanel),
                    Column(18).As(out page._content),
                    FriendRows.NoFriends().Hidden().As(out page.noFriends)),
                Buttons.Primary(Localize.Get("Send invitation"), page.SendInvitation, Icons.Send).AtLeast(600)
                    .Take(out page._sendButton))
            .Add(search)
            .Take(out page._transitionHelper)
            .With(page);
    }

    public static FriendItem FriendRow()
    {
        var row = new FriendItem { _deselectPosition = Vector2.Zero, _selectPosition = FriendRows.Onward(556) };
        var content = Stack(
            Texts.Strong().AtStart().ForName().Spaced(start: 124, end: 336).Take(out row._displayName),
            FriendRows.Verb(Localize.Get("Invite")).Anchored(Anchor.End).As(out row._inviteTextGO),
            FriendRows.Verb(Localize.Get("Cancel")).Anchored(Anchor.End).As(out row._cancelTextGO));
        // No tap handler is given here; AddFriendToList passes FriendItemOnClick to Initialize.
        FriendRows.Plank(content, out row._background, out row._onlineIndicator, out row._pieceStyler).Tappable(null)
            .Take(out row._button).With(row);
        return row;
    }
}
