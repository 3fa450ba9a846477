/*
 * Presents the end of a won match and then takes the player out of it. ShowDialog and
 * ShowDialogForBackgammon both end in Show, which fills in the texts and pictures, locks the
 * collect button and starts Celebrate. Only the end of that animation unlocks the button.
 * Collecting locks it again, then leaves at once for a clan prize, or counts the coins up first.
 * Leave runs the backgammon callback or asks the game controller for the main menu.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Race;

/// <summary>
/// What the winning side of an online match sees, in both games. It only shows the prize, which is credited already.
/// </summary>
public sealed class FinalDialog : Component
{
    /// <summary>From here on a game time is more likely a wrong clock than a long game.</summary>
    private const int UnlikelyMinutes = 420;

    private const float ShakeMagnitude = 14;

    public Label TimeText = null!;
    public Label PrizeText = null!;
    public Label WinnerUsername = null!;
    public Picture MainImage = null!;
    public Picture PrizeIcon = null!;
    public Picture WinBoxImage = null!;
    public Node container = null!;
    public Node prizeParticles = null!;
    public Node englishWinRibbon = null!;

    /// <summary>The title where the ribbon is not shown.</summary>
    public Node plainWinTitle = null!;
    public Button collectButton = null!;
    public CurrencyItem currency = null!;

    /// <summary>What is blurred behind the dialog.</summary>
    public Node? blur;

    /// <summary>
    /// Set by Show before either animation runs, because both read it: Celebrate as the text,
    /// CountCoins to work out the balance before the win.
    /// </summary>
    public int prize;
    public bool isClanDialog;
    public bool isBackgammon;
    public Action? backgammonAction;

    /// <summary>From the end of the win's animation until the prize is collected.</summary>
    public bool allowedToCollect
    {
        get => collectButton.Interactable;
        private set => collectButton.Interactable = value;
    }

    internal static Sprite MainWinSprite => Sprite.Load("race/win");

    internal static Sprite ClanWinSprite => Sprite.Load("race/win-clan");

    internal static Sprite CoinIcon => Sprite.Load("look/coin");

    internal static Sprite TrophyIcon => Sprite.Load("race/trophy");

    internal static Sprite NormalWinCoin => Sprite.Load("race/coins");

    internal static Sprite ClanWinChest => Sprite.Load("race/chest");

    /// <summary>In co-op play a mate's win is the local player's too.</summary>
    public static bool IsLocalWin(int localTeamIndex, GamePlayUserProfile winner, Match match) =>
        winner.local
        || ((match.gameMode == Match.GameMode.coop || match.id == (int)MatchId.co_op_friendly)
            && winner.GetTeamMateIndex() == localTeamIndex);

    public void ShowDialog(
        int localTeamIndex, GamePlayUserProfile winnerTeam, Match match, int prize, int totalMinutes, bool isClan)
    {
        var offline = match.id == (int)MatchId.offline;
        var won = IsLocalWin(localTeamIndex, winnerTeam, match);
        // A wrong call is only logged and the dialog still opens, so the player keeps a way out.
        // An offline match gets the winning sound, an online loss the losing one.
        if (offline || !won)
            Log.Error("wrong game end result! we shouldn't be here");
        Show(winnerTeam, won || offline, prize, totalMinutes, isClan);
    }

    public void ShowDialogForBackgammon(
        int localTeamIndex, GamePlayUserProfile winnerTeam, Match match, int prize, int totalMinutes, bool isClan,
        Action? goTomMainMenu)
    {
        (isBackgammon, backgammonAction) = (true, goTomMainMenu);
        Show(winnerTeam, winnerTeam.local, prize, totalMinutes, isClan);
    }

    public void collectReward()
    {
        // The button's own state is the guard, so a second call cannot start another count or
        // leave twice.
        if (!allowedToCollect)
            return;
        allowedToCollect = false;
        if (isClanDialog)
            Leave();
        else
            Run(CountCoins());
    }

    /// <summary>
    /// The blur follows the dialog's own visibility, so hiding it in any way that disables the
    /// component clears the effect as well.
    /// </summary>
    protected override void OnEnable() => blur?.Effect = Effect.Blur;

    protected override void OnDisable() => blur?.Effect = Effect.None;

    private void Show(GamePlayUserProfile winner, bool cheer, int amount, int totalMinutes, bool isClan)
    {
        (prize, isClanDialog, allowedToCollect) = (amount, isClan, false);
        MainImage.Sprite = isClan ? ClanWinSprite : MainWinSprite;
        PrizeIcon.Sprite = isClan ? TrophyIcon : CoinIcon;
        WinBoxImage.Sprite = isClan ? ClanWinChest : NormalWinCoin;
        // 419 minutes is shown as 419, but 420 becomes a question mark.
        TimeText.Text = Localize.Get("Game time: {0} minutes", totalMinutes < UnlikelyMinutes ? totalMinutes : "?");
        // The inner assignment's value is negated for the plain title, so exactly one of the two
        // titles is active.
        plainWinTitle.Active = !(englishWinRibbon.Active = Localize.CurrentLanguage != Localize.Language.persian);
        (PrizeText.Text, WinnerUsername.Text) = ("", winner.displayName);
        if (cheer)
            AudioManager.PlayWinGame();
        else
            AudioManager.PlayLoseGame();
        Node.Active = true;
        Run(Celebrate());
    }

    private IEnumerable<Wait> Celebrate()
    {
        yield return Wait.For(Motion.Scale(container, 0, 1, 0.3f));
        yield return Wait.For(Motion.Shake(container, ShakeMagnitude, vertical: true));
        yield return Wait.RealSeconds(0.2f);
        // Show left this text empty, so the number first appears here, just before it shrinks from
        // five times its size into place.
        PrizeText.Text = $"{prize}";
        yield return Wait.For(Motion.Scale(PrizeText.Node, 5, 1, 0.3f));
        prizeParticles.Active = true;
        yield return Wait.For(Motion.Shake(container, ShakeMagnitude, vertical: true));
        // Must stay the last step: collecting earlier would start the count or leave while the
        // card is still moving.
        allowedToCollect = true;
    }

    private IEnumerable<Wait> CountCoins()
    {
        // The balance already includes the prize, so it is subtracted to find where the count
        // starts. With 1500 coins and a prize of 500, the counter opens at 1000 and runs up to
        // 1500.
        var coins = UserProfile.instance.coins;
        yield return Wait.For(currency.PopUp(coins - prize));
        AudioManager.PlayBuyCoin();
        // Leave is handed over as the callback of the count, not called here, so that the player
        // sees the coins change first.
        currency.AnimateChange(coins - prize, coins, Leave);
    }

    private void Leave()
    {
        if (isBackgammon)
            backgammonAction?.Invoke();
        else
            GameController.Instance?.GoToMainMenu(false);
    }
}
