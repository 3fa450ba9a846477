using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

public static class SharingHandler
{
    /// <summary>Shares an invitation that carries the player's referral code and the game's web page.</summary>
    public static void ShareWithReferralCode()
    {
        var text = Localize.Get(
            "Get the 'Tolvaran' game, play online and get free coins with this referral code: {0}",
            UserProfile.instance.referralCode);
        Sharing.Share($"{text}\n{Addresses.Current.GamePage}");
    }
}
