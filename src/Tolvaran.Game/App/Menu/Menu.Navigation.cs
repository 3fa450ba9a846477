/*
 * Guards the entrances to pages that need a condition or leave a mark: a method checks or records
 * something, then hands its page to pushMenu or pushMenuOverlay, or shows a dialog instead. Play
 * with friends and clans share one gate, AdmitsRegisteredPro, which both answers and tells the
 * player what is missing, so its callers do nothing on a refusal. The rating page and support mail
 * leave the game through OpenUrl.
 */
using System.Runtime.InteropServices;
using APIConnector;
using Kiv.Common;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using static Tolvaran.App.AnalyticsHandler;

namespace Tolvaran.App;

// The ways into pages that have a condition or a side effect, and out of the game.
public sealed partial class Menu
{
    /// <summary>Read and cleared by the profile page, which then opens on its account tab.</summary>
    public bool openProfileFromLink { get; set; }

    internal static string HowToBecomePro =>
        Localize.Get("With {0} more online games, become a pro player then you can challenge your friends!", MatchesUntilPro);

    /// <summary>
    /// With a threshold of 20 and 15 matches counted, the refusal texts ask for 5 more.
    /// </summary>
    private static int MatchesUntilPro => ApiConnector.ProPrizeMinThreshold - Profile.GetOnlineMatchCount(false);

    public void openPWF()
    {
        // Reported before the gate, so a player who is then turned away is counted too, at each
        // tap until the first online match.
        if (Profile.GetOnlineMatchCount(true) == 0)
        {
            AppInteraction(AppInteractionType.friendly);
            AppInteractionGame(AppInteractionGameType.friendly);
        }

        if (AdmitsRegisteredPro(HowToBecomePro))
            pushMenu(Page("PlayWithFriends"));
    }

    public void openClan(Node page)
    {
        var refusal = Localize.Get(
            "With {0} more online games, become a pro player then you can use clan features", MatchesUntilPro);
        // Missing clan settings fail this pattern just as inactive ones do. It is tested first, so
        // that nobody is told to earn a feature that is switched off.
        if (Profile.ClanSettings is not { IsActive: true })
            Dialog.OpenDefault(Localize.Get("Clan is not available at the moment"));
        else if (AdmitsRegisteredPro(refusal))
            pushMenu(page);
    }

    public void openShop() => shopManager.OpenTab(ShopManager.PackageTab);

    public void OnShopButtonClickedEvent() => OpenedShopPage();

    /// <param name="justSwitchTab">For the shop itself, which is already open.</param>
    public void showNotEnoughCoin(bool justSwitchTab = false) =>
        Dialog.OpenDefaultWithAction(
            Localize.Get("Not enough coins"),
            Localize.Get("Shop"),
            justSwitchTab ? () => shopManager.initTab(ShopManager.PackageTab) : openShop);

    public void showTutorial()
    {
        pushMenuOverlay(tutorialPage);
        Profile.tutorialStep = 1;
        Profile.Save();
        if (!offlineOnly)
            ApiConnector.Instance.UpdateTutorialStep();
    }

    public void ShowBackgammonTutorial()
    {
        Config.SetPref(Backgammon.UI.TutorialMenuUI.BACKGAMMON_SEEN, true);
        pushMenuOverlay(backgammonTutorialMenu);
    }

    public void OpenProfileFromLink()
    {
        // Set before the push, because pushing activates the page that reads it.
        openProfileFromLink = true;
        pushMenu(profileMenu);
    }

    public void OpenUrl(string url) => Links.Open(url);

    public void OpenRatePage() => OpenUrl(Addresses.Current.Store);

    public void SendSupportMail()
    {
        var subject = $"{OrUnknown(Profile.displayName)}-{OrUnknown(Profile.referralCode)}-Tolvaran-{Device.AppVersion}"
            + $"-{RuntimeInformation.OSArchitecture}-Googleplay-{RuntimeInformation.OSDescription}";
        var support = VeskKit.Internal.Config.Instance.GetCurrentProfile().supportUrl;
        // Escaping keeps the name inside the subject: "A&B" becomes "A%26B", where a bare & would
        // begin another mail field.
        OpenUrl($"mailto:{support}?subject={Uri.EscapeDataString(subject)}");

        static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? "unknown" : text;
    }

    /// <summary>Whether the player is a pro with a linked phone or e-mail. Anyone else is told what is missing.</summary>
    private bool AdmitsRegisteredPro(string notProText)
    {
        // Either contact is enough; a missing duvProfile yields null and counts as not linked.
        var isLinked = !string.IsNullOrEmpty(Profile.duvProfile?.phone) || !string.IsNullOrEmpty(Profile.duvProfile?.email);
        if (!Profile.isPro)
            Dialog.OpenDefault(notProText);
        else if (!isLinked)
            Dialog.OpenDefaultWithAction(
                Localize.Get("Please complete your registration first"), Localize.Get("Profile"), () => pushMenu(profileMenu));
        return Profile.isPro && isLinked;
    }
}
