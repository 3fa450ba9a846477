/*
 * Fills the profile page from the shared user profile and the linked account: name, results,
 * referral code, styled piece, die and gift text. init paints the whole page and can be repeated,
 * since it assigns over the old values and replaces the die. OnEnable runs it each time the page
 * is shown, except under the registration window, whose closeEditProfile calls it after the pop.
 * The labels and nodes must be filled in before init runs; a null piece makes OnEnable skip it.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Shop;

namespace Tolvaran.Social;

/// <summary>The profile page and the player's card on it.</summary>
public sealed partial class ProfileMenu : Component
{
    private const float DieSize = 170;

    public Label username = null!;
    public Label winCount = null!, loseCount = null!;
    public Label referralCode = null!, referralCodeTitle = null!;
    public Node accountIsRecoverable = null!;
    public Label hintText = null!;
    public PieceStyler? piece;
    public Node diceModelContainer = null!;
    public DieController? dieModel;
    public Node editButton = null!;
    public Node[] newUserObjects = [];
    public Label buttonText = null!;
    public Node editPageButton = null!;
    public Label proPrizeText = null!;

    private static UserProfile Profile => UserProfile.instance;

    public void init()
    {
        UpdateUsername();
        referralCode.Text = Profile.referralCode;
        referralCodeTitle.Text = Localize.Get("Referral code") + ":";
        winCount.Text = $"{Localize.Get("Wins")}: {Profile.wins}";
        loseCount.Text = $"{Localize.Get("Loses")}: {Profile.loses}";
        piece?.setStyle(GamePlayUserProfile.CreateFromProfile(Profile, 0, isCpu: false, isLocalTeam: true));
        ShowDie();
        // A guest's given name is not copied into the input. While the two differ, HasTypedNewName
        // holds and the first page's button proposes a name change instead of moving on.
        if (!Profile.guest)
            usernameInput.Text = Profile.displayName;
        // Either an email or a phone number is enough to count as linked; Telegram plays no part
        // in this test.
        ShowLinkState(!string.IsNullOrEmpty(OwnAccount.Email) || !string.IsNullOrEmpty(OwnAccount.Phone));
        // Wins and losses both count as games played: were the threshold 50, 12 wins and 8 losses
        // would leave 30 games to go.
        proPrizeText.Text = Profile.isPro
            ? Localize.Get(
                "Gift has been sent to you. If you haven't got the message please check and make sure your email and telegram are set correctly.")
            : Localize.Get(
                "Get a gift after playing {0} more games.", ApiConnector.ProPrizeMinThreshold - (Profile.wins + Profile.loses));
    }

    public void UpdateUsername() => username.Text = Profile.displayName;

    public void openCustomizationPage() => Menu.Instance.shopManager.OpenTab(ShopManager.PieceTab);

    public void openDicePage() => Menu.Instance.shopManager.OpenTab(ShopManager.DiceTab);

    public void openRecovery() => OwnAccount.OfferRecovery();

    protected override void OnEnable()
    {
        // Shown again under its edit window, the page leaves the window as the player left it; closing it refreshes both.
        if (piece is not null && Menu.Instance.TopPage != registerationContainer)
            init();
        AnalyticsHandler.ProfileOnClicked();
    }

    private void ShowDie()
    {
        // The old model goes first, or each init would add one more die to the container. The
        // container is switched on again because openEditProfile hides it.
        dieModel?.Node.Destroy();
        dieModel = ShowcaseDie.Create(Profile.die, DieSize);
        diceModelContainer.Add(dieModel.Node).Active = true;
    }

    private void ShowLinkState(bool linked)
    {
        // Two opposite sets of nodes: the referral code and edit button for a linked account, the
        // hint and newUserObjects for one that is not. Each call sets both, so the page can change
        // either way while it is in use.
        referralCode.Node.Active = referralCodeTitle.Node.Active = accountIsRecoverable.Active = editButton.Active = linked;
        hintText.Node.Active = !linked;
        foreach (var node in newUserObjects)
            node.Active = !linked;
        buttonText.Text = linked ? Localize.Get("Edit") : Localize.Get("Sign up");
        if (!linked)
            Menu.Instance.bloomEffect(editPageButton, 1);
    }
}
