using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

// One reward for visiting each of the game's social pages, claimed when the player comes back. Pages are indexed like
// the catalog's free packages.
public sealed partial class FreeCoinMenu
{
    private const int NoReward = -1;

    public Label instagramPrize = null!, twitterPrize = null!, telegramPrize = null!;
    public readonly List<Node> socials = [];
    public string[] DeepLinks = [Addresses.Current.PhotosApp, Addresses.Current.MicroblogApp, Addresses.Current.Channel];
    public string[] WebLinks = [Addresses.Current.Photos, Addresses.Current.Microblog, Addresses.Current.Channel];

    private int pendingSocialRewardIndex = NoReward;
    private bool leftGame;

    internal Label[] SocialPrizes => [instagramPrize, twitterPrize, telegramPrize];

    public void OpenSocialPage(int index)
    {
        OverlayCanvas.showMessageBox(Localize.Get("Please wait..."), 1);
        Run(OpenLinks(index));
    }

    protected override void OnPause(bool paused) => OnFocus(!paused);

    protected override void OnFocus(bool focused)
    {
        if (focused)
            ClaimSocialReward();
        else
            leftGame = true;
    }

    /// <summary>The network's own app gets a second to take over, and then the browser is used.</summary>
    private IEnumerable<Wait> OpenLinks(int index)
    {
        if (!Profile.IsFreePackageUsed((Catalog.FreePackage)index))
            pendingSocialRewardIndex = index;
        leftGame = false;
        Links.Open(DeepLinks[index]);
        yield return Wait.RealSeconds(1);
        if (!leftGame)
            Links.Open(WebLinks[index]);
    }

    private void ClaimSocialReward()
    {
        // Focus and resume arrive together, and only the first of them may claim.
        var index = pendingSocialRewardIndex;
        pendingSocialRewardIndex = NoReward;
        if (index == NoReward)
            return;
        var package = (Catalog.FreePackage)index;
        var counter = BeginClaim();
        ApiConnector.Instance.ClaimFreePackage(package, error =>
            EndClaim(counter, error, error is null ? Catalog.instance.GetFreePackagePrize(package) : null));
    }
}
