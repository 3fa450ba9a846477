/*
 * Builds the player card as a column of tappable choices and hands its parts to a new PlayerCard.
 * The component is created first, since the choices are bound to its methods and stored in its
 * fields. The tree is returned hidden, and init fills in the player without showing it, so the
 * caller has to activate the node.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

public static class PlayerCardLayout
{
    /// <summary>The card, hidden. Its scene dims what lies under it.</summary>
    public static Node Build(out PlayerCard card, Action? onClosed = null)
    {
        card = new PlayerCard { chatOn = Icons.Speaker, chatOff = Icons.Muted, Closed = onClosed };
        // Promote and Fire start hidden and without an action; initClanCard supplies both. The
        // mute choice has an empty text because RefreshChatIcon writes it. Its icon must stay
        // inside the button's row, as initClanCard finds the button by searching upwards from the
        // icon.
        return Panels.Card(
                Panels.Seal(Pieces.Make(176, out card.piece), 340).Pinned(Anchor.Top, y: -170),
                Texts.Heading().Literal().Written().Wrapped().Take(out card.displayName),
                Texts.Caption().Literal().Written().Hidden().Take(out card.ClanName),
                Panels.Divider().Spaced(top: -Space.Tight),
                Choice(Icons.Muted, "", card.toggleChat).Take(out card.chatIcon).Take(out card.ChatToggleButtonText),
                Choice(Icons.AddPerson, Localize.Get("Add to friend list"), card.addAsFriend)
                    .Take(out card.addToFriends).Take(out card.addToFriendsText).Take(out card.AddToFriendButton),
                Choice(Icons.Up, Localize.Get("Promote"), null).Hidden()
                    .Take(out card.PromoteButton).Take(out card.PromoteButtonLabel),
                Choice(Icons.Exit, Localize.Get("Fire"), null).Hidden().Take(out card.FireButton),
                Choice(Icons.Flag, Localize.Get("Report"), card.Report, Palette.Error).As(out card.ReportButton),
                Buttons.Close(card.close).Pinned(Anchor.TopEnd, -24, -24))
            .Wide(780).Padded(56, 184, 56, 56).At(0, 40).With(new Blocker()).With(new PopIn()).Hidden().With(card);
    }

    /// <summary>It never greys out, because the icon's colour tells why a choice is closed.</summary>
    private static Node Choice(Sprite icon, string text, Action? onTap, Color? color = null) =>
        Row(Space.Row, Icons.Show(icon, 64, color ?? Color.White), Texts.Strong(text).Tinted(color ?? Color.White).AtStart())
            .Sized(Extent.Fill, 124).Padded(36, 0).On(Surfaces.Field).Tappable(onTap)
            .Set<Button>(button => button.GreysOut = false);
}
