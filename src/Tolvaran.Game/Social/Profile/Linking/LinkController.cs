/*
 * Fills the account tab's parts from the player's profile and handles their taps. OnEnable pushes
 * the current values into each manager, together with the methods to call back. A typed username
 * goes through SendNewUsernameToServer, which refuses it, asks for confirmation or sends it; once
 * the server accepts, the places that show the name are refreshed. LinkLayout.Build must have set
 * the manager fields before the tab is enabled, since OnEnable uses them unchecked.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>
/// The profile page's account tab: the username, the linked addresses, and the referral code or account recovery.
/// </summary>
public sealed partial class LinkController : Component
{
    /// <summary>
    /// The warning in SetUserNameLenthWarninig spells this number out in words, so the two must
    /// change together.
    /// </summary>
    private const int ShortestUsername = 4;

    public LinkProfileUsernameManager _linkProfileUsernameManager = null!;
    public LinkProfileLinkManager _linkProfileLinkManager = null!;
    public LinkProfileBottomPanelManager _linkProfileBottomPanel = null!;
    public LinkProfileDialogueBoxController _linkProfileDialogueBoxController = null!;
    public ProfileMenu _profileMenu = null!;

    /// <summary>
    /// Read anew at each use, so a replaced UserProfile.instance is picked up without further work.
    /// </summary>
    private static UserProfile Profile => UserProfile.instance;

    public void UpdateUsername() =>
        _linkProfileUsernameManager.Init(Profile.username, Profile.nameChangesRemaining, ConfirmUsername_OnClick);

    /// <summary>
    /// Each address has one action for both linking and editing; Begin decides which box it opens.
    /// Verify calls this again after a success.
    /// </summary>
    public void UpdateLink() => _linkProfileLinkManager.Init(
        OwnAccount.Phone,
        OwnAccount.Email,
        new LinkProfileOptionData(
            Localize.Get("No phone number linked with your account"), Localize.Get("Link phone"), Localize.Get("Edit"),
            Localize.Get("Phone number"), LinkPhone_OnClick),
        new LinkProfileOptionData(
            Localize.Get("No email linked with your account"), Localize.Get("Link Email"), Localize.Get("Edit"),
            Localize.Get("Email"), LinkEmail_OnClick));

    /// <summary>
    /// One linked address is enough: with no phone but an e-mail the first argument is true. It is
    /// false only when both are null.
    /// </summary>
    public void UpdateBottomPanel() => _linkProfileBottomPanel.Init(
        (OwnAccount.Phone ?? OwnAccount.Email) is not null,
        Profile.referralCodeUseCount, Profile.referralCode, RecoverAccount_OnClick, Share_OnClick);

    public void RecoverAccount_OnClick() => OwnAccount.OfferRecovery();

    public void Share_OnClick() => Dialog.OpenDefaultYesNo(
        Localize.Get(
            "When your friend enters your referral code in this section, you both get {0} coins. Do you want to share the invitation with your friend?",
            Catalog.instance.referralPrize),
        () =>
        {
            SharingHandler.ShareWithReferralCode();
            AnalyticsHandler.SharedGame(AnalyticsHandler.ShareChannel.profile);
        });

    public void ConfirmUsername_OnClick(string username) => SendNewUsernameToServer(username);

    public void SendNewUsernameToServer(string userName)
    {
        // The order matters: an empty name is also too short, but here it only restores the old
        // one without a message. "abc" has length 3 and gets the warning, while "abcd" goes on. A
        // guest's name is sent at once; other players first confirm, as their changes are counted.
        if (userName == "" || userName == Profile.username)
            SetSameUserNameWarning();
        else if (userName.Length < ShortestUsername)
            SetUserNameLenthWarninig();
        else if (Profile.guest)
            ServerRequestToEditUSerName(userName);
        else
            ConfirmNameChange(userName);
    }

    public void ServerRequestToEditUSerName(string userName)
    {
        OverlayCanvas.setLoading(true);
        ApiConnector.Instance.EditUsername(userName, error =>
        {
            OverlayCanvas.setLoading(false);
            // The overlay is already off by now, as it must be even if the tab is gone; the rest
            // touches the tab's components.
            if (IsDestroyed)
                return;
            if (error is not null)
            {
                _linkProfileUsernameManager.SetStatusError(error.Message, hasTimer: true);
                return;
            }

            // These refreshes take the name from the profile, not from userName, so the profile
            // must hold the new name when the callback runs.
            UpdateUsername();
            _profileMenu.UpdateUsername();
            Menu.Instance.initTopBar();
            Dialog.OpenDefault(Localize.Get("Your username has changed"));
        });
    }

    public void SetSameUserNameWarning() => KeepUsername("", hasTimer: false);

    public void SetUserNameLenthWarninig() =>
        KeepUsername(Localize.Get("Username must be at least four characters"), hasTimer: true);

    protected override void OnEnable()
    {
        UpdateUsername();
        UpdateLink();
        UpdateBottomPanel();
        UpdateTokenSentTimes();
        AnalyticsHandler.AccountInfoOnClicked();
    }

    /// <summary>
    /// Shows what would remain after this change: with 3 left, the text says 2.
    /// </summary>
    private void ConfirmNameChange(string userName) => Dialog.OpenDefaultWithAction(
        Localize.Get("You can change your username {0} more times, are you sure?", Profile.nameChangesRemaining - 1),
        Localize.Get("yes"), () => ServerRequestToEditUSerName(userName), Localize.Get("no"));

    /// <summary>
    /// Leaves edit mode and puts the current username back in the field, so the refused text is
    /// lost. An empty status clears the line.
    /// </summary>
    private void KeepUsername(string status, bool hasTimer)
    {
        _linkProfileUsernameManager.DeactivateEditMode();
        _linkProfileUsernameManager.SetStatusText(status, hasTimer);
        _linkProfileUsernameManager.SetInputFieldText(Profile.username);
    }
}
