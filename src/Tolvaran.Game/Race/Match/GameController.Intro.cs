using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Race;

// Between the start of a match and its first throw: the player's piece takes its seat, the countdown runs, the fee is shown.
public sealed partial class GameController
{
    /// <summary>How much larger than a sign the start piece is while it waits over the board.</summary>
    private const float StartPieceZoom = 1.8f;

    private static readonly Easing startGamePieceCurve = Ease.InOutCubic;

    public Node startGamePiece = null!;
    public Node startGamePieceShadow = null!;
    public PieceStyler startGamePieceStyler = null!;
    public Particles startGamePieceParticle = null!;
    public Label countDownText = null!;
    public CurrencyItem startCurrency = null!;
    public Label matchEntryText = null!;

    private readonly bool[] countDownsDone = new bool[4];
    private bool disposing;

    public void PlayStartIntro(int teamIndex, int startDelay)
    {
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
        digit.StopTweens();
        digit.ScaleTo(0.3f, 0.7f).Ease(Ease.Linear).Then(() => digit.Hidden());
    }

    /// <summary>Only shows the fee: it was taken from the profile when the start arrived.</summary>
    public void showStartGameCoinChange() => Run(ShowEntryFee());

    private IEnumerable<Wait> FlyStartPiece(int teamIndex)
    {
        var sign = boardManager.teams[teamIndex].sign;
        var seat = sign.Node.Parent!.PositionIn(startGamePiece.Parent!);
        sign.Node.Active = false;
        initStartGamePiece(teamIndex);
        startGamePiece.ScaleTo(1, 0.7f).Ease(startGamePieceCurve);
        yield return startGamePiece.MoveTo(seat, 0.7f).Ease(startGamePieceCurve);

        sign.Node.Active = true;
        disposeStartGamePiece();
        if (!Setup.isOffline && !Setup.isClanMatch && !_isGameRecovered)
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
        if (isInDisconnectedState || _isGameRecovered || gameEnded)
            return;
        var number = (int)MathF.Round(3 - 3 * progress);
        setStatus(Localize.Get("Game starts in {0} seconds", number));
        if (number > 0 && !coOpContainer.Active)
            dramaticStartGameCountDown(number);
    }

    private void BeginPlay()
    {
        setStatus("");
        disposeStartGamePiece();
        touchBlocker.Active = departed;
        (gameStartTime, gameStarted) = (ApiConnector.CurrentUtc, true);
        if (Setup.isOffline)
            PassOfflineTurn(new GameLogic.ActionResult(Rules.currentTurn, nextIsDieRoll: true));
    }

    private IEnumerable<Wait> ShowEntryFee()
    {
        var (coins, entry) = (UserProfile.instance.coins, Setup.match.entry);
        if (entry == 0)
            yield break;
        yield return Wait.For(startCurrency.PopUp(coins + entry));

        matchEntryText.Text = $"{entry}";
        var fee = matchEntryText.Node.Parent!.Hidden(false);
        fee.MoveTo(fee.Position - new Vector2(0, 150), 1.5f).Ease(Ease.Linear).Then(() => fee.Hidden());
        fee.FadeTo(0, 0.3f).Delay(1.2f);
        startCurrency.AnimateChange(coins + entry, coins, () => startCurrency.Node.ScaleTo(0, 0.4f).Delay(0.6f).Then(() =>
        {
            startCurrency.Node.Active = false;
            leaveButton.Interactable = true;
            LockBack = 0;
        }));
    }
}
