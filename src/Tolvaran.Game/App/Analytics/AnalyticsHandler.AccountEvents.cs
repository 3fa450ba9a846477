/*
 * Reports what players do with their account, profile, sharing and feedback. Each method names an
 * event and passes its pairs to ToBoth, ToMobile or ToHost; many then tell _designEventManager as
 * well, which takes plain texts instead of pairs. The host service is called at once, while the
 * mobile call is wrapped and may read its values later.
 */
using APIConnector;
using VESKAPIConnector;

namespace Tolvaran.App;

public sealed partial class AnalyticsHandler
{
    public static void SignUp() => ToBoth("sign_up");

    public static void AccountRecovery() => ToBoth("account_recovery");

    public static void EditProfile(bool isReferred)
    {
        // ForMobile turns the bool into the text "True" or "False"; the host call below gets the
        // bool itself.
        ToMobile("edit_profile", ("is_referred", isReferred), Segment);
        ToHost("edit_profile", Segment, ("is_referred", isReferred));
    }

    public static void SharedGame(ShareChannel channel)
    {
        // Kept as a function, so the mobile service reads the platform when the event is really
        // sent. The host service and the platform() call below read it right away; without an
        // Instance it is null, which the interpolation turns into an empty text.
        var platform = WhenSent(() => VESKApiConnector.Instance?.CurrentPlatform);
        ToBoth("shared_to_friend", ("channel", channel), ("platform", platform), Segment);
        _designEventManager.ShareGame($"{channel}", $"{platform()}", PlayerSegment);
    }

    public static void DirectFeedback(bool didLikeGame) => ToBoth("direct_feedback", ("did_like_game", didLikeGame), Segment);

    public static void OpenedRatePage()
    {
        // Counted on sending, without friendly matches: 5 wins and 3 loses give 8, whatever the
        // friendly ones add.
        ToMobile("opened_rate_page", ("games_played", WhenSent(() => UserProfile.instance.GetOnlineMatchCount(false))), Segment);
        ToHost("opened_rate_page");
    }

    public static void ProfileOnClicked()
    {
        ToMobile("profile_button");
        _designEventManager.ProfileButtonOnClick();
    }

    public static void AccountInfoOnClicked()
    {
        ToMobile("account_info");
        _designEventManager.AccountInfoOnClicked();
    }

    public static void accountRecoveryClieckedInProfile()
    {
        ToMobile("account_recovery_profile_clicked");
        _designEventManager.AccountRecoveryOnClicked();
    }

    public static void accountRecoveryInProfileYes()
    {
        ToMobile("account_recovery_profile_yes");
        _designEventManager.AccountRecoveryProfileYes();
    }

    public static void RegistrationClicked(RegistrationChannel channel)
    {
        ToMobile("registration_clicked", ("channel", channel));
        _designEventManager.RegisterOnClicked($"{channel}");
    }

    public static void RegistrationComplete(RegistrationChannel channel)
    {
        ToMobile("registration_complete", ("channel", channel));
        _designEventManager.RegisterComplete($"{channel}");
    }

    public static void AccountLinkOnClick(RegistrationChannel channel)
    {
        // Only the event's name depends on the test, and every channel but email counts as phone.
        // The confirm and complete events below choose in the same way, so a new
        // RegistrationChannel needs a branch in all three.
        ToMobile(channel == RegistrationChannel.email ? "email_linked" : "phone_linked", ("channel", channel));
        _designEventManager.AccountLinkOnClick($"{channel}");
    }

    public static void AccountLinkConfirm(RegistrationChannel channel)
    {
        ToMobile(channel == RegistrationChannel.email ? "email_confirm" : "phone_confirm", ("channel", channel));
        _designEventManager.AccountLinkConfirm($"{channel}");
    }

    public static void AccountLinkComplete(RegistrationChannel channel)
    {
        ToMobile(channel == RegistrationChannel.email ? "email_registered" : "phone_registered", ("channel", channel));
        _designEventManager.AccountLinkedComplete($"{channel}");
    }

    public static void FAQClicked(string? question)
    {
        // A null question is passed on as null to both receivers.
        ToMobile("faq_clicked", ("question", question));
        _designEventManager.FAQClicked(question);
    }
}
