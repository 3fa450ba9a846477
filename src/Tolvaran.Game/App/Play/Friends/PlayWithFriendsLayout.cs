/*
 * Builds the page with the invitations and friends tabs and wires it to a new PlayOnline. The
 * component comes first, because the builders store their nodes in its fields and bind its methods
 * as handlers. Containers and tabs must both exist before the page is put together, and the
 * component itself is attached last.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

internal static class PlayWithFriendsLayout
{
    public static Node Build()
    {
        var play = new PlayOnline { addToFriendListButton = FriendRows.AddFriend, _coOpInvitationItem = InvitationRows.CoOp };
        // Same order as the tabs below, invitations and then friends, so that one index fits both
        // arrays. Both start hidden.
        play.containers = [InvitationsTab(play).Hidden(), FriendsTab(play).Hidden()];
        play.tabs =
        [
            RaisedTab.Stacked(Icons.Mail, Localize.Get("Invitations"), () => play.initTab(PlayOnline.InvitationsTab)),
            RaisedTab.Stacked(Icons.People, Localize.Get("Friends"), () => play.initTab(PlayOnline.FriendsTab)),
        ];
        // The badge is the notif that initInvitations writes its number to.
        play.tabs[PlayOnline.InvitationsTab].Node.Named("invitationsTab").Add(Pills.Badge(out play.notif).Pinned(Anchor.End, 28));
        play.tabs[PlayOnline.FriendsTab].Node.Named("friendsTab");
        return Page.Titled(Localize.Get("Play with friends"), play.Back, [RaisedTab.Strip(play.tabs, out _), .. play.containers])
            .Add(FriendRows.SearchWindow(play.search, () => play.toggleSearchBox(false), out play.searchBox))
            .With(new CustomMenuPop(), out play.customMenuPop)
            .Take(out play.TransitionHelper)
            .With(play);
    }

    /// <summary>
    /// The section title is empty here and is kept as invTitleHint. The list and its empty state
    /// share the scroll area, and OnUpdate shows the latter while the list has no children.
    /// </summary>
    private static Node InvitationsTab(PlayOnline play) => Column(Space.Tight,
            Rows.Section("").Tall(96).Take(out play.invTitleHint),
            Page.Scroll(
                Column(Space.Row).As(out play.invitationContainer),
                States.Empty(Icons.Mail, Localize.Get("When a friend invites you to a game, it shows up here."))
                    .As(out play.noInvitations)))
        .Fill();

    private static Node FriendsTab(PlayOnline play) => Column(Space.Tight,
            Rows.Section(Localize.Get("Your friends")).Tall(96).Add(EditButton(play)),
            Page.Scroll(Column(18).As(out play.container), FriendRows.NoFriends().As(out play.noFriends)),
            Row(Space.Row,
                    Texts.Paragraph().FontSize(38).Tinted(Palette.Cream).Take(out play.PWFHintText),
                    play.startPWFButtonBoundry = Buttons.Primary(Localize.Get("Start"), play.startPlayWithFriends)
                        .As(out play.startPWFButton))
                .Sized(Extent.Fill, 172).Padded(32, 0).On(Surfaces.Night))
        .Fill();

    /// <summary>
    /// The gold check covers the edit icon and starts hidden, as the page opens outside edit mode.
    /// </summary>
    private static Node EditButton(PlayOnline play) =>
        Buttons.Round(Icons.Edit, play.toggleEditMode, 92).Named("editFriends").As(out play.editFriendsButton)
            .Add(play.editFriendsHighlight = Stack(Icons.Show(Icons.Check, 50, Palette.Brown)).Fill().On(Surfaces.Gold).Hidden());
}
