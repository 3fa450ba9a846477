using APIConnector;
using SkiaSharp;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Shop;

/// <summary>
/// The page with every way to get coins for nothing. The counter is held while a reward is on its way, and counts it in
/// when the player has read about it.
/// </summary>
public sealed partial class FreeCoinMenu : Component
{
    private const string ShareQuestion =
        "When your friend enters your referral code in this section, you both get {0} coins. " +
        "Do you want to share the invitation with your friend?";

    public Label videoPrize = null!;
    public Label referPrize = null!;
    public Label referralCodePrize = null!;
    public CurrencyItem currency = null!;
    public Label TimerText = null!;
    public Label WOFTitleText = null!;
    public Graphic WOFIcon = null!;
    public Graphic WOFBack = null!;
    public Graphic referralCodeIcon = null!;

    /// <summary>The place for an ad network's banner, in a layout that has one.</summary>
    public Node? nativeBannerObject;

    private static UserProfile Profile => UserProfile.instance;

    private static bool InHomeRegion => VeskKit.Internal.Config.Instance.homeRegion;

    /// <summary>The video can also be asked for from the main page, while this one is hidden.</summary>
    private CurrencyItem VisibleCounter => currency.Node.IsShown ? currency : Menu.Instance.currency;

    public static Sprite fromTexture(SKImage texture) => Sprite.FromImage(texture);

    public void initNativeBanner() => nativeBannerObject?.Active = false;

    public void openWOF() => Menu.Instance.pushMenu(Menu.Instance.WOF);

    public int getPrizeIndex() => Profile.wheelOfFortune.item;

    public void openYesNoDialog(string message, Action onYes) => Dialog.OpenDefaultYesNo(message, onYes);

    public void PlayVideo()
    {
        if (Profile.GetRemainingVideoCount() <= 0)
        {
            Dialog.OpenDefault(InHomeRegion
                ? Localize.Get("No video ad is available")
                : Localize.Get("You have reached your daily limit for video ads"));
            return;
        }

        var counter = BeginClaim();
        AudioManager.SetMute(true);
        ApiConnector.Instance.WatchVideo((error, watched) =>
        {
            AudioManager.SetMute(Legacy.Config.isMute);
            var prize = Catalog.instance.videoAdPrize;
            EndClaim(counter, error, watched ? prize : null, Localize.Get("You got {0} coins!", prize));
            Menu.Instance?.updateShortcuts();
        });
    }

    public void ShareWithFriends() => openYesNoDialog(Localize.Get(ShareQuestion, Catalog.instance.referralPrize), () =>
    {
        SharingHandler.ShareWithReferralCode();
        AnalyticsHandler.SharedGame(AnalyticsHandler.ShareChannel.free_coin_menu);
    });

    protected override void OnStart() => VideoAdWrapper.Init();

    protected override void OnEnable()
    {
        ShowPrizes();
        Run(CountDownToSpin());
        socials.ForEach(row => row.Active = InHomeRegion);
    }

    protected override void OnDisable()
    {
        // A social page that was never opened, because the player left this one first, earns nothing.
        pendingSocialRewardIndex = NoReward;

        // An invitation's toast can push a page over an open window, whose lock would keep the back key from that page.
        CloseCodeWindows();
    }

    private CurrencyItem BeginClaim()
    {
        var counter = VisibleCounter;
        counter.lockUpdate = true;
        Menu.Instance.setLoading(true);
        return counter;
    }

    /// <param name="coins">What was paid; null when the claim failed.</param>
    /// <param name="onRead">Runs when the player closes the dialog, whichever it is.</param>
    private void EndClaim(CurrencyItem counter, ApiException? error, int? coins, string? announcement = null,
        Action? onRead = null)
    {
        // The loading page belongs to the menu, which outlives this page.
        Menu.Instance.setLoading(false);
        if (IsDestroyed)
            return;
        ShowPrizes();
        if (coins is not { } prize)
        {
            counter.lockUpdate = false;
            Dialog.OpenDefault(error?.Message ?? "", closeAction: onRead);
            return;
        }

        Dialog.OpenDefault(announcement ?? Localize.Get("You got {0} coins", prize), closeAction: () =>
        {
            AudioManager.PlayBuyCoin();
            if (counter.Node.IsShown)
                counter.AnimateChange(Profile.coins - prize, Profile.coins, null);
            onRead?.Invoke();
        });
    }

    private void ShowPrizes()
    {
        var catalog = Catalog.instance;
        videoPrize.Text = PrizeText(catalog.videoAdPrize);
        referPrize.Text = PrizeText(catalog.referralPrize);
        referralCodePrize.Text = PrizeText(catalog.referralPrize, Profile.usedReferral);
        referralCodeIcon.Color = Profile.usedReferral ? Color.Grey : Color.White;
        foreach (var (label, package) in SocialPrizes.Zip(Enum.GetValues<Catalog.FreePackage>()))
            label.Text = PrizeText(catalog.GetFreePackagePrize(package), Profile.IsFreePackageUsed(package));

        static string PrizeText(int coins, bool used = false) => used ? Localize.Get("Used") : $"+{coins}";
    }

    private IEnumerable<Wait> CountDownToSpin()
    {
        if (!UserWheelOfFortune.isAvailable)
        {
            ShowWheel(ready: false);
            TimerText.Text = Localize.Get("Please Wait");
            var next = Profile.wheelOfFortune.nextAvailableDate;
            while (next > ApiConnector.CurrentUtc)
            {
                TimerText.Text = (next - ApiConnector.CurrentUtc).ToFormattedString("HH:mm:ss");
                yield return Wait.RealSeconds(0.2f);
            }
        }

        ShowWheel(ready: true);
        Menu.Instance.bloomEffect(WOFIcon.Node, 1);
    }

    private void ShowWheel(bool ready)
    {
        WOFIcon.Color = WOFBack.Color = WOFTitleText.Color = ready ? Color.White : Color.Grey;
        TimerText.Node.Active = !ready;
    }
}
