using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>
/// The row of an invitation to a friendly match. It counts down to nothing and stays until it is withdrawn or answered.
/// </summary>
public sealed class Invitation : Component
{
    public Button acceptButton = null!, rejectButton = null!;
    public Label remainingTimeText = null!, decsriptionText = null!;

    /// <summary>The sender, then those who were invited. Each name's parent is its slot, hidden until it is used.</summary>
    public Label[] otherPlayersText = new Label[PlayOnline.Seats + 1];

    public MatchInvitation inv = null!;

    public void Show(MatchInvitation invitation, int entryFee, Action accept, Action reject)
    {
        (inv, acceptButton.Tapped, rejectButton.Tapped) = (invitation, accept, reject);
        decsriptionText.Text = Localize.Get("Enter friendly game by paying <color=white> {0} coins", entryFee);
        foreach (var (label, player) in otherPlayersText.Zip([invitation.sender, .. invitation.participants.Skip(1)]))
            (label.Text, label.Node.Parent!.Active) = (player.displayName ?? "", true);
    }

    internal static string TimeLeft(DateTime expiry) =>
        Localize.Get("Time left {0}", (expiry - ApiConnector.CurrentUtc).ToFormattedString("mm:ss"));

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => remainingTimeText.Text = TimeLeft(inv.expirationTime);
}
