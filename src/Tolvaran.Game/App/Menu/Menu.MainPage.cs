/*
 * Keeps the main page's top bar, shortcuts and friendly-match badge up to date. Invitations come
 * from two managers: those of one are collected in this menu's own list, those of the other are
 * counted where they are. Each answer ends in ShowInvitations, which renews the badge and, if the
 * friends page has been built, that page too.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.App;

// The main page's top bar, shortcuts and invitation badge.
public sealed partial class Menu
{
    /// <summary>
    /// Index into both playModeContainers and playModeTitles, which therefore have to keep the same
    /// order.
    /// </summary>
    private const int FriendlyMode = 1;

    public CurrencyItem currency = null!;

    internal Label topBarText = null!;
    internal Button topBarButton = null!;
    internal Button[] playModeContainers = new Button[3];
    internal Label[] playModeTitles = new Label[3];
    internal NotificationIcon PWFNotification = null!;
    internal NotificationIcon newsNotification = null!;
    internal Node WOFShortCutIcon = null!;
    internal Node VideoShortCut = null!;

    private Routine? wheelBloom;

    public Node profileIcon { get; internal set; } = null!;

    public Node newsLetterIcon { get; internal set; } = null!;

    public Node TutorialButton { get; internal set; } = null!;

    public Node WOFShortCut { get; internal set; } = null!;

    /// <summary>The friendly-match invitations that the menu has taken in.</summary>
    public List<MatchInvitation> invitations { get; } = [];

    /// <summary>
    /// With 2 invitations in the menu's list and 1 at the co-op manager the badge shows 3.
    /// </summary>
    public int FriendlyNotificationCount => invitations.Count + UI.CoOpFriendly.InvitationManager.Instance.Invitations.Count;

    /// <summary>Null until the page is first opened.</summary>
    private PlayOnline? BuiltPWF => pages.GetValueOrDefault("PlayWithFriends").Node?.Get<PlayOnline>();

    public void initTopBar()
    {
        topBarMessage(Profile.guest ? Localize.Get("Welcome") : Profile.displayName ?? "");
        if (Profile.guest)
            bloomEffect(profileIcon, 1);
    }

    /// <summary>The actions of earlier messages stay on the button.</summary>
    public void topBarMessage(string msg, Action? action = null)
    {
        topBarText.Text = msg;
        // Adding null changes nothing, so a message without an action leaves the button as it was.
        topBarButton.Tapped += action;
    }

    /// <summary>
    /// Can be called repeatedly: the shine is started only if none is running, and stopped when the
    /// wheel's shortcut goes, so two never overlap.
    /// </summary>
    public void updateShortcuts()
    {
        WOFShortCut.Active = !offlineOnly && UserWheelOfFortune.isAvailable;
        if (!WOFShortCut.Active)
            wheelBloom?.Stop();
        else if (wheelBloom is not { IsRunning: true })
            wheelBloom = Run(bloomRepeatedly(WOFShortCutIcon, 3));
        VideoShortCut.Active = Profile.GetRemainingVideoCount() > 0;
    }

    public void UpdateFriendlyNotificationCount()
    {
        PWFNotification.SetNumber(FriendlyNotificationCount);
        BuiltPWF?.notif.SetNumber(FriendlyNotificationCount);
    }

    /// <summary>
    /// Null means that there is nothing to add and only the display needs renewing. An invitation
    /// already in the list is not added twice and keeps its failure handler. The answer may arrive
    /// after the menu is gone, hence the check at the start.
    /// </summary>
    public void updateInvitations(MatchInvitation? inv)
    {
        if (IsDestroyed)
            return;
        if (inv is not null && !invitations.Contains(inv))
        {
            invitations.Add(inv);
            inv.OnFailed = error =>
            {
                if (IsDestroyed)
                    return;
                Log.Info($"{error}");
                // False when the invitation has already been taken out, in which case the display
                // needs no change.
                if (invitations.Remove(inv))
                    ShowInvitations();
            };
        }

        ShowInvitations();
    }

    private void FetchInvitations()
    {
        KivAPIConnector.InvitationManager.Instance.UpdateInvitation(updateInvitations);
        // Passes null because FriendlyNotificationCount reads this manager's invitations directly;
        // adding them to the list as well would count them twice.
        UI.CoOpFriendly.InvitationManager.Instance.GetInvitations(() => updateInvitations(null));
    }

    private void ShowInvitations()
    {
        UpdateFriendlyNotificationCount();
        BuiltPWF?.initInvitations();
    }

    /// <summary>
    /// The grey look alone would not stop a tap, so the button is made non-interactable too.
    /// </summary>
    private void GreyOutFriendlyPlay()
    {
        foreach (var effect in playModeContainers[FriendlyMode].Node.FindAll<GrayoutEffect>())
            effect.GrayOut = true;
        playModeTitles[FriendlyMode].Color = Color.Grey;
        playModeContainers[FriendlyMode].Interactable = false;
    }
}
