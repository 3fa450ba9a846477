/*
 * Builds the node tree of the match and wires it to its controller. Build creates the
 * GameController first, because the layout calls write labels, nodes and managers into its fields
 * and those of its BoardUI, GameUI and DoorsUI through out arguments, and the buttons call its
 * methods. The small helpers below make the parts that need several settings. GameUI and the
 * controller are attached last, when these fields are filled.
 */
using Backgammon.UI;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;

namespace Backgammon;

/// <summary>The scene of a Backgammon match, from back to front.</summary>
public static class MatchLayout
{
    private const float BoardY = 22;
    /// <summary>
    /// Y grows downwards, so this is near the top. The status box and the coin counter share the
    /// line, and Init hides the first before the fee is shown; the fee's tag sits at -864 + 340 =
    /// -524.
    /// </summary>
    private const float TopLine = -864;

    /// <summary>Lower than the race game's, so that a balloon under the player's picture clears the tips button.</summary>
    private const float BottomLine = 882;

    /// <summary>How far below a picture's centre its balloon points: at the foot of the timer's ring.</summary>
    private const float BalloonDrop = 62;

    public static Node Build()
    {
        var match = new GameController();
        var (hud, screen) = (match._boardUI, match._gameUI);
        var table = Stack(
            BoardLayout.Build(out match._boardManager, HudLayout.Ground(hud), HudLayout.EntryVeil(hud)),
            BoardLayout.Dice(out match._diceManager, match.ClientRollDice),
            HudLayout.Players(hud)).Fill().At(0, BoardY).LeftToRight();

        // Later children cover earlier ones. The touch blocker lies over the table but under the
        // leave and chat buttons, which therefore still work while the board is blocked; the doors
        // come last and cover everything.
        return Stack(
            table,
            Stack().Fill().Hidden().With(new Blocker()).As(out screen._touchBlocker),
            HudLayout.Hints(hud, BottomLine),
            Buttons.Back(match.AskToLeave).Pinned(Anchor.TopStart, 38, 38).Take(out screen._leaveButton),
            Buttons.Round(Icons.Chat, match.OpenChatBox_OnClick).Named("chat").Pinned(Anchor.TopEnd, 38, 38)
                .Take(out screen._sendMessageButton),
            Balloon(screen, place: 0, side: 1),
            Balloon(screen, place: 1, side: -1),
            StatusBox(screen._statusBoxUI = new StatusBoxUI()),
            CoinCounter.Make(out match._startCurrencyItem).At(0, TopLine).Hidden(),
            Pills.Tag().Tall(76).FontSize(50).At(0, TopLine + 340).Hidden().Take(out match._matchEntryText),
            Panels.Veil(match.CloseChatBox).Hidden().As(out screen._backShadow),
            ChatLayout.Panel(out match._gamePlayChats, match.CloseChatBox).As(out screen._preWrittenChatMessages),
            FinalDialogLayout.Build(out screen._winDialog, behind: table),
            MatchParts.LeaveWindow(match.Back_OnClick).As(out match._leaveDialog),
            Doors(match._doorsUI)).Fill().With(screen).With(match);
    }

    /// <summary>
    /// Here side is a direction, 1 for down and -1 for up, not a colour. BoardY is added in both
    /// cases, so the two tips lie equally far from y = 22, the shifted middle of the board.
    /// </summary>
    private static Node Balloon(GameUI screen, int place, int side) => ChatLayout.Balloon(
        out screen._chatBalloons[place],
        tip: new Vector2(HudLayout.PictureX, BoardY + side * (HudLayout.PlayerHeight + BalloonDrop)),
        grows: new Vector2(1, side));

    private static Node StatusBox(StatusBoxUI box) =>
        Stack(Texts.Paragraph().FontSize(38).WithMarkup().Take(out box._text))
            .Wide(720).AtLeast(height: 104).Padded(28, 12).On(Surfaces.Field).At(0, TopLine).Hidden().With(box);

    /// <summary>
    /// DoorsUI sits on the outer node and switches only the inner canvas, so it stays active when
    /// the opened doors are hidden and can still close them.
    /// </summary>
    private static Node Doors(DoorsUI doors) =>
        Stack(
            Stack(
                new Node().Fill().On(Color.Rgb(0xfff3cf)).As(out doors._whiteGlow),
                MatchParts.DoorLeaf(-1, out doors._doorsLayoutElements[0]),
                MatchParts.DoorLeaf(1, out doors._doorsLayoutElements[1]),
                Sparks.Dust().Take(out doors._doorParticle)).Fill().As(out doors._doorsCanvas))
        .Fill().LeftToRight().Clipped().With(doors);
}
