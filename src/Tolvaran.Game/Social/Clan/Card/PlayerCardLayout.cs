/*
 * Builds the window of a member's card: name and role, the piece beside the die, the friend and
 * report buttons, and the leader's controls. The view is made first and its fields are filled as
 * the nodes are built. PlayerCardView.Initialize later adds the content and the actions.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class PlayerCardLayout
{
    public static Node Build(out PlayerCardView card)
    {
        card = new PlayerCardView();
        // The divider stands inside _leaderControls with the two buttons, so that hiding that one
        // node leaves no stray line behind.
        return Panels.Window(null, card.Hide,
                Column(0, Texts.Title().ForName().Padded(40, 0).Take(out card._nameText), ClanParts.Role(out card._role, 40)),
                Row(Space.Row, Showcase(Pieces.Make(220, out card._avatar)), Showcase(new Node().As(out card._dieContainer)))
                    .FillWidth(),
                ClanParts.Choices(
                    Buttons.Secondary(Localize.Get("Add friend"), null, Icons.AddPerson).Take(out card._addFriendButton),
                    Buttons.Secondary(Localize.Get("Remove friend"), null, Icons.Minus).Take(out card._removeFriendButton),
                    Buttons.Secondary(Localize.Get("Report"), null, Icons.Warning).Take(out card._reportButton)),
                Column(Space.Row,
                        Panels.Divider(),
                        ClanParts.Choices(
                            Buttons.Primary("", null, Icons.Crown).Take(out card._changeAccessButton)
                                .Take(out card._changeAccessText),
                            Buttons.Danger(Localize.Get("Kick"), null, Icons.Exit).Take(out card._kickButton)))
                    .As(out card._leaderControls))
            .With(card);
    }

    /// <summary>
    /// Each showcase fills the width it can get, so piece and die share the row, at the same
    /// height.
    /// </summary>
    private static Node Showcase(Node exhibit) => Stack(exhibit).Sized(Extent.Fill, 340).On(Surfaces.Well);
}
