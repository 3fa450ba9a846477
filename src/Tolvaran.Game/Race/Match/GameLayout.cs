using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using UI.CoOpFriendly;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>The scene of a race match, from back to front. Places are measured from the screen's centre.</summary>
public static class GameLayout
{
    private const float TopLine = -864;
    private const float BottomLine = 868;

    /// <summary>
    /// The scene with its doors shut and its table still empty: the controller lays the table's parts into it
    /// (<see cref="LayBoard"/>, <see cref="LayOnTheBoard"/>).
    /// </summary>
    public static Node Build()
    {
        var match = new GameController();
        Node table = Stack().Fill().LeftToRight().As(out match.table), balloons = Stack().Fill().As(out match.balloons);
        return Stack(
            table,
            Hints(match),
            Doors(match),
            Controls(match),
            balloons,
            Panels.Veil(() => match.CloseOpenPanels()).Hidden().As(out match.BackShadow),
            CoOpPanelLayout.Build(match),
            MatchmakingViewLayout.Build(out match._coOpMatchMaker),
            TeamFinderLayout.Build(out match.teamFinderPopupController),
            ChatLayout.Panel(out match.gamePlayChats, match.ClosePreWrittenChats),
            PlayerCardLayout.Build(out match.playerCard, () => match.BackShadow.Active = false),

            // The fee is shown over the board, between the top seats' names and the countdown.
            Stack(
                CoinCounter.Make(out match.startCurrency).At(0, -440).Hidden(),
                Pills.Tag().Tall(76).FontSize(50).At(0, -186).Hidden().Take(out match.matchEntryText)).Fill(),
            FinalDialogLayout.Build(out match.winDialogue, behind: table),
            MatchParts.LeaveWindow(() => match.GoToMainMenu(false)).As(out match.leaveDialog),
            Stack().Fill().Hidden().With(new Blocker()).As(out match.touchBlocker)).Fill().With(match);
    }

    /// <summary>Lays the board on the table, and the balloons of its teams' talk above the doors.</summary>
    internal static void LayBoard(GameController match)
    {
        match.table.Add(BoardLayout.Build(match));
        match.balloons.Add(match.boardManager.teams.Select(Balloon));
    }

    /// <summary>Lays on the board the die, the score and what is shown over the board.</summary>
    internal static void LayOnTheBoard(GameController match) => match.table.Add(OnTheBoard(match));

    private static Node[] OnTheBoard(GameController match) =>
    [
        BoardLayout.DieStand(match),
        ScoreLayout.Build(match),
        Row(6, Art("race/star", 54).Take(out Picture star), Texts.Heading().Take(out Label points)).Padded(14, 0, 22, 0)
            .On(Surfaces.Pill)
            .Faded(0).With(new ScoreFadeObject { Star = star, Score = points }, out match.scoreFade),
        StartPiece(match),
        Panels.Seal(Texts.Title().FontSize(130).Take(out match.countDownText), 260).Hidden(),
    ];

    /// <summary>Puts the winner's crowned piece over a dialog's text: names alone do not tell bots apart.</summary>
    internal static void ShowWinnerOn(Dialog dialog, GamePlayUserProfile winner, int? team = null)
    {
        var piece = Pieces.Make(170, out var styler).Add(Art("race/crown", 120).Floating().At(0, -118));
        styler.setStyle(team ?? winner.teamIndex, winner.shape, winner.sigil, winner.gem, winner.cpu);
        var text = dialog.dialogText.Node;
        piece.Spaced(top: 70, bottom: -40).SetParent(text.Parent!);
        piece.SiblingIndex = text.SiblingIndex;
    }

    /// <summary>
    /// It opens away from the board, so that talk never hides a piece. Above a top seat it clears the name, which folds
    /// upwards.
    /// </summary>
    private static Node Balloon(BoardManager.Team team)
    {
        var corner = BoardLayout.Corner(team.teamIndex);
        var tip = BoardLayout.SignPlace(team.teamIndex) + new Vector2(0, corner.Y < 0 ? -82 : 74);
        return ChatLayout.Balloon(out team.chatBaloon, tip, grows: corner with { X = -corner.X });
    }

    private static Node StartPiece(GameController match) =>
        Stack(
            Sparks.Aura(50, 26).Take(out match.startGamePieceParticle),
            Art("race/glow", 200).Floating().Tinted(Color.Black.WithAlpha(0.6f)).As(out match.startGamePieceShadow),
            Pieces.Make(BoardLayout.SignSize, out match.startGamePieceStyler)).Hidden().As(out match.startGamePiece);

    private static Node Hints(GameController match) =>
        Stack(
            Stack(Pills.Status().AtLeast(300).AtMost(780).Hidden().As(out var box).Take(out Label tip))
                .At(0, BottomLine).With(new MessageBox { MessageText = tip, box = box }, out match.topTipBox),
            Buttons.Round(Icons.Help, null, 92).At(-464, BottomLine).Named("tips").Take(out Picture icon).Take(out Button toggle)
                .With(new InGameTipToggle { image = icon }).Set<InGameTipToggle>(tips => toggle.Tapped = tips.Toggle),
            Pills.Status(Localize.Get("Slow connection"), Icons.Warning).Scaled(0.7f).At(0, -760).Hidden()
                .As(out match.latecyTip)).Fill();

    /// <summary>These stay above the doors, so that a player can read about a set-up that hangs, and leave it.</summary>
    private static Node Controls(GameController match) =>
        Stack(
            Buttons.Back(match.AskToLeave).Pinned(Anchor.TopStart, 38, 38).Take(out match.leaveButton),
            Buttons.Round(Icons.Chat, match.OpenChatBox).Named("chat").Pinned(Anchor.TopEnd, 38, 38).Take(out match.chatButton),
            Stack(Texts.Paragraph().FontSize(38).WithMarkup().Take(out match.statusBar))
                .Wide(720).AtLeast(height: 104).AtMost(height: 160).Padded(28, 12).On(Surfaces.Field)
                .At(0, TopLine).Hidden().As(out match.statusBox),
            Buttons.Primary(Localize.Get("Start now"), null, Icons.Play).At(0, BottomLine).Hidden()
                .Take(out match.earlyStartButton)).Fill();

    private static Node Doors(GameController match) =>
        Stack(
            new Node().Fill().On(Color.Rgb(0xfff3cf)).Hidden().As(out match.whiteGlow),
            MatchParts.DoorLeaf(-1, out match.doors[0]),
            MatchParts.DoorLeaf(1, out match.doors[1]),
            Sparks.Twinkle(420, 8).As(out match.doorParticle),
            Sparks.Dust().Take(out match.doorDust)).Fill().LeftToRight().Clipped().As(out match.doorCanvas);
}
