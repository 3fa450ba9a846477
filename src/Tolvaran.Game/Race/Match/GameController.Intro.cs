/*
 * Fills the time between the start of a match and its first throw. PlayStartIntro sets two
 * routines going side by side: the local player's piece flies to its seat and fades, and a
 * countdown runs over the start delay. The end of the countdown, not of the flight, calls
 * BeginPlay, which sets gameStarted. Both paths call disposeStartGamePiece, and the disposing flag
 * keeps the fade from running twice.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Race;

// Between the start of a match and its first throw: the player's piece takes its seat, the countdown runs, the fee is shown.
public sealed partial class GameController
{
    /// <summary>How much larger than a sign the start piece is while it waits over the board.</summary>
    private const float StartPieceZoom = 1.8f;

    private const float FlightSeconds = 0.7f;
    private const float FeeRise = 150;

    private static readonly Easing startGamePieceCurve = Ease.InOutCubic;

    /// <summary>Each team's seat.</summary>
    public readonly Node[] startPieceLocationTargets = new Node[GameLogic.TeamCount];

    public Node startGamePiece = null!;
    public Node startGamePieceShadow = null!;
    public PieceStyler startGamePieceStyler = null!;
    public Particles startGamePieceParticle = null!;
    public Label countDownText = null!;
    public CurrencyItem startCurrency = null!;
    public Label matchEntryText = null!;

    /// <summary>
    /// Indexed by the digit itself, so a number outside 0 to 3 makes dramaticStartGameCountDown
    /// throw.
    /// </summary>
    private readonly bool[] countDownsDone = new bool[4];
    private Vector2 startGamePieceInitPos;
    /// <summary>
    /// Set when the fade begins; from then on initStartGamePiece leaves the piece alone and
    /// disposeStartGamePiece starts nothing.
    /// </summary>
    private bool disposing;

    public void PlayStartIntro(int teamIndex, int startDelay)
    {
        // With a negative index no piece flies, but the countdown still runs and starts play.
        if (teamIndex >= 0)
            Run(FlyStartPiece(teamIndex));
        Run(Utils.DoOverUnscaledTime(startDelay, ShowStartCountdown, BeginPlay));
    }

    /// <summary>Shows the local player's piece, in its team's colour, large over the board.</summary>
    public void initStartGamePiece(int teamIndex)
    {
        if (disposing)
            return;
        startGamePiece.Hidden(false).Scaled(StartPieceZoom);
        startGamePieceStyler.setStyle(UserProfile.instance.GetGamePlayClone(teamIndex));
        startGamePieceStyler.sigilSP!.Color = Color.White;
        startGamePieceInitPos = startGamePiece.Position;
        startGamePieceParticle.Color = ColorSetter.getTeamColor(teamIndex, light: true);
    }

    public void disposeStartGamePiece()
    {
        if (!disposing)
            Run(FadeStartPiece());
    }

    /// <summary>Shows a number from 0 to 3 large over the board, once.</summary>
    public void dramaticStartGameCountDown(int number)
    {
        if (countDownsDone[number])
            return;
        countDownsDone[number] = true;
        countDownText.Text = $"{number}";
        var digit = countDownText.Node.Parent!.Hidden(false).Scaled(3);
        // The digits share this node, so a tween left over from the last one would hide the new
        // one when it ended.
        digit.StopTweens();
        digit.ScaleTo(0.3f, 0.7f).Ease(Ease.Linear).Then(() => digit.Hidden());
    }

    public void showStartGameCoinChange() => Run(ShowEntryFee());

    private IEnumerable<Wait> FlyStartPiece(int teamIndex)
    {
        var sign = boardManager.teams[teamIndex].sign;
        var seat = startPieceLocationTargets[teamIndex].PositionIn(startGamePiece.Parent!);
        sign.Node.Active = false;
        // Must come before the tween, which flies from the position stored by this call.
        initStartGamePiece(teamIndex);
        // Position and size follow one eased value: at 0.5 the piece is midway and at scale 1.4,
        // halfway from 1.8 to 1.
        yield return Tween.Value(0, 1, FlightSeconds, way => startGamePiece
                .At(Vector2.Lerp(startGamePieceInitPos, seat, way)).Scaled(float.Lerp(StartPieceZoom, 1, way)))
            .Ease(startGamePieceCurve).OwnedBy(Node);

        sign.Node.Active = true;
        disposeStartGamePiece();
        if (!Setup.isOffline && !Setup.isClanMatch && !isGameRecovered)
            showStartGameCoinChange();
    }

    private IEnumerable<Wait> FadeStartPiece()
    {
        disposing = true;
        var look = startGamePieceStyler.Node;
        yield return Wait.For(Motion.Scale(look, 1, 1.1f, 0.5f));
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(Motion.Scale(look, 1.1f, 1, 0.2f));
        startGamePieceParticle.Emitting = startGamePieceShadow.Active = look.Active = false;
        yield return Wait.Seconds(1.2f);
        startGamePiece.Active = false;
    }

    /// <summary>Counts 3, 2, 1, 0 over the whole delay, however long that is.</summary>
    private void ShowStartCountdown(float progress)
    {
        if (isInDisconnectedState || isGameRecovered || gameEnded)
            return;
        // Rounding changes the digit at 2.5, 1.5 and 0.5. With a delay of 6 seconds, 3 stands for
        // about one second, 2 and 1 for two each, and 0 for the last one.
        var number = (int)MathF.Round(3 - 3 * progress);
        setStatus(Localize.Get("Game starts in {0} seconds", number));
        if (number > 0 && !coOpContainer.Active)
            dramaticStartGameCountDown(number);
    }

    private void BeginPlay()
    {
        setStatus("");
        disposeStartGamePiece();
        // A player who has already departed keeps the blocker up while the menu loads.
        touchBlocker.Active = departed;
        (gameStartTime, gameStarted) = (ApiConnector.CurrentUtc, true);
        // An offline match has no room to announce the first turn, so the controller tells itself.
        if (Setup.isOffline)
            PassOfflineTurn(new GameLogic.ActionResult(Rules.currentTurn, nextIsDieRoll: true));
    }

    private IEnumerable<Wait> ShowEntryFee()
    {
        // The back key is dead while LockBack is above 0, so the end of this wait opens both ways
        // out together.
        yield return Wait.For(EntryFee.Show(startCurrency, matchEntryText, Setup.match.entry, FeeRise));
        (leaveButton.Interactable, LockBack) = (true, 0);
    }
}
