using APIConnector;

namespace Tolvaran.Foundation;

public sealed partial class OverlayCanvas
{
    private const float MessageSeconds = 2;

    /// <summary>The spinner on the banner.</summary>
    public Node Rotator = null!;
    public Label connectionDialogueText = null!;
    public TransitionHelper connectionDialogueTransitor = null!;
    internal BannerPlace bannerPlace = null!;

    /// <summary>The banner is out of view.</summary>
    private bool connectionStateUp = true;

    /// <summary>Set by the first connection. Until then start-up does the talking.</summary>
    private bool showConnectionState;

    private Routine? pendingHide;
    private ApiConnector? followed;

    /// <summary>Follows the event channel: "Connected" or "Disconnected".</summary>
    public void setState(string state)
    {
        Rotator.Active = true;
        if (state == "Connected")
        {
            bannerPlace.Moves = false;
            connectionDialogueText.Text = Localize.Get("Connected");
            if (showConnectionState && !connectionStateUp)
                HideBanner(CheckToShowInvitation);
            showConnectionState = true;
            return;
        }

        if (state == "Disconnected")
        {
            HideToast();
            bannerPlace.Moves = false;
            connectionDialogueText.Text = Localize.Get("Disconnected!");
        }

        if (connectionStateUp && showConnectionState)
            ShowBanner(null);
    }

    /// <summary>
    /// For a channel that will not come back in this process, whose end is told otherwise: the banner goes, and shows again
    /// only after a new connection.
    /// </summary>
    public void forgetConnection()
    {
        showConnectionState = false;
        if (!connectionStateUp)
            HideBanner(null);
    }

    /// <summary>Shows a text, as it is, on the banner for a moment.</summary>
    public void showMessage(string message, bool showLoadingSprite = false)
    {
        pendingHide?.Stop();
        Rotator.Active = showLoadingSprite;
        bannerPlace.Moves = true;
        connectionDialogueText.Text = message;
        ShowBanner(() => pendingHide = Run(Utils.DoDelayed(MessageSeconds, () => HideBanner(null))));
    }

    /// <summary>The overlay is older than the facade, and outlives one that is replaced.</summary>
    protected override void OnUpdate()
    {
        if (followed == ApiConnector.Instance)
            return;
        (followed = ApiConnector.Instance)?.OnConnectionStatusChange = setState;
        FollowInvitations();
    }

    private void ShowBanner(Action? arrived)
    {
        connectionStateUp = false;
        connectionDialogueTransitor.Node.Active = true;
        connectionDialogueTransitor.transit(true, null, arrived);
    }

    private void HideBanner(Action? gone)
    {
        connectionStateUp = true;
        connectionDialogueTransitor.transit(false, connectionDialogueTransitor.Node, gone);
    }
}
