/*
 * Shows one of two panels according to whether the account is linked: the referral code to share,
 * or the offer to recover another account. One call to Init does all the work, from switching the
 * panels to writing the texts and wiring the buttons. What sharing and recovering do is up to the
 * caller, who passes both actions in.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The referral code for a linked account; for any other, the way to recover an older one.</summary>
public sealed class LinkProfileBottomPanelManager : Component
{
    public Label _referralTitleText = null!;
    public Label _referralCodeText = null!;
    public Label _referralDescriptionText = null!;
    public Label _referralShareButtonText = null!;
    public Label _guestRecoveryDescriptionText = null!;
    public Label _guestRecoveryButtonText = null!;
    public Button _referralShareButton = null!;
    public Button _guestRecoveryRecoverButton = null!;
    public Node _referralPanel = null!;
    public Node _guestRecoveryPanel = null!;

    public void Init(bool isLinked, int useCount, string referralCode, Action recoverButtonAction, Action shareButtonAction)
    {
        (_referralPanel.Active, _guestRecoveryPanel.Active) = (isLinked, !isLinked);

        // Both panels are filled whichever one is visible, so the hidden panel never holds
        // leftover texts or actions from an earlier call.
        _referralTitleText.Text = Localize.Get("Your referral code");
        _referralCodeText.Text = referralCode;
        // The count is passed as an argument so that the lookup key stays the same for every
        // number; in English, 3 gives "has been used 3 times by others".
        _referralDescriptionText.Text = Localize.Get("Your referral code has been used {0} times by others", useCount);
        (_referralShareButtonText.Text, _referralShareButton.Tapped) = (Localize.Get("Tell a friend"), shareButtonAction);

        _guestRecoveryDescriptionText.Text = Localize.Get("You can recover your account if you already have one");
        (_guestRecoveryButtonText.Text, _guestRecoveryRecoverButton.Tapped) =
            (Localize.Get("Recover another account"), recoverButtonAction);
    }
}
