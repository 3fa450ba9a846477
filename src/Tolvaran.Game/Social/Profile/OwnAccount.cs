using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit;

namespace Tolvaran.Social;

/// <summary>What the profile's pages share about the player's account.</summary>
internal static class OwnAccount
{
    public static string? Email => UserProfile.instance.duvProfile?.email;

    public static string? Phone => UserProfile.instance.duvProfile?.phone;

    /// <summary>Phone numbers can be linked only there.</summary>
    public static bool InHomeRegion => VeskClient.Instance.Authentication.IsInParadise;

    /// <summary>Asks whether to log out and take over another account.</summary>
    public static void OfferRecovery()
    {
        Dialog.OpenDefaultYesNo(Localize.Get("You are about to logout of your account, are you sure?"), () =>
        {
            Menu.Instance.setLoading(true);
            AnalyticsHandler.accountRecoveryInProfileYes();
            Initializer.StartChangeAccount();
        });
        AnalyticsHandler.accountRecoveryClieckedInProfile();
    }
}
