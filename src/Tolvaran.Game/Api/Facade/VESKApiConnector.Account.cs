/*
 * Carries the player's account actions to the server: renaming, linking email, phone or Telegram,
 * temporary-password login, tutorial progress and attribution data. Send and Ask take a server
 * call with success and failure callbacks, while AwaitHttp awaits an account service task and
 * splits it into the same two outcomes. Linking an email or phone takes two calls in order: the
 * edit stores the value as pending, and the verification moves it to linked. Changes go into the
 * shared Profile and are saved before the caller hears of success.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using VeskKit.Internal;
using VeskKit.Models;
using static Tolvaran.App.AnalyticsHandler;
using static VeskKit.Internal.QuorbexGameCenter;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    private const int LongestUsername = 39;

    public override bool IsUsernameChangeLimited => true;

    /// <summary>
    /// Creates the record on first access, so the link methods can read and write its members
    /// without a null check.
    /// </summary>
    private static DUVProfile Account => Profile.duvProfile ??= new DUVProfile();

    public override bool IsEmailVerificationRequired() => true;

    public override void EditUsername(string newUsername, Action<ApiException?> onResult)
    {
        // The prefix is compared without regard to case, so "Guest12" and "guesthouse" are both
        // refused here and no request is sent.
        if (newUsername.StartsWith("guest", StringComparison.OrdinalIgnoreCase))
        {
            onResult(ApiException.CreateLocalError(Localize.Get("You cannot use this name")));
            return;
        }

        // The limit is inclusive: 39 characters pass, 40 are refused.
        if (newUsername.Length > LongestUsername)
        {
            onResult(ApiException.CreateLocalError(Localize.Get("Your username is too long")));
            return;
        }

        Send<EditNameResult>(
            "EditUserName",
            (ok, fail) => Server.EditName(newUsername, ok, fail),
            result =>
            {
                // The name is taken from the answer rather than from newUsername, so the profile
                // holds what the server reported.
                Profile.username = Profile.displayName = result.newName;
                Profile.nameChangesRemaining = result.nameChangesRemaining;
                Profile.guest = false;
                Profile.Save();
                onResult(null);
            },
            onResult);
    }

    public override void EditEmail(string email, Action<ApiException?, LinkEmailResponse?> onResult)
    {
        if (!IsEmailValid(email))
        {
            onResult(ApiException.CreateLocalError(Localize.Get("Invalid Email")), null);
            return;
        }

        var body = SignedBody(new("email", email), new("useCode", true));
        AwaitHttp(Client.gameCenter.CallApiPost<LinkEmailResponse>("/v2/auth/link-email/", body), onResult, answer =>
        {
            // Has to run before pendingEmail is overwritten, or the address just requested would
            // look like an earlier one and no first click would be reported.
            NoteLinkRequest(RegistrationChannel.email, Account.email, Account.pendingEmail);
            Account.pendingEmail = email;
            Profile.Save();
            onResult(null, answer);
        });
    }

    public override void EditPhoneNumber(string phoneNumber, Action<ApiException?, LinkPhoneResponse?> onResult)
    {
        var body = SignedBody(new JProperty("phone", phoneNumber));
        AwaitHttp(Client.gameCenter.CallApiPost<LinkPhoneResponse>("/v2/auth/link-phone/", body), onResult, answer =>
        {
            // Same order as for email: a second request finds the first number still pending and
            // reports nothing.
            NoteLinkRequest(RegistrationChannel.phone, Account.phone, Account.pendingPhone);
            Account.pendingPhone = phoneNumber;
            Profile.Save();
            onResult(null, answer);
        });
    }

    public override void VerifyEmail(string verificationToken, Action<ApiException?, bool> onResult)
    {
        // Holds only the user id and the verification token, without the login token that
        // SignedBody adds.
        var body = new JObject { ["userId"] = Client.Authentication.UserId, ["token"] = verificationToken };
        AwaitHttp(Client.gameCenter.CallApiPost("/v2/auth/verify-email/", body), onResult, _ =>
        {
            // Kept before the swap, as CompleteLink must know whether an address was linked
            // earlier. With email null and one pending, the pending one becomes linked, pending
            // becomes null, and a registration is reported.
            var before = Account.email;
            (Account.email, Account.pendingEmail) = (Account.pendingEmail, null);
            CompleteLink(RegistrationChannel.email, before);
            onResult(null, true);
        });
    }

    public override void VerifyPhoneNumber(string smsToken, Action<ApiException?, bool> onResult)
    {
        var body = SignedBody(new JProperty("code", smsToken));
        AwaitHttp(Client.gameCenter.CallApiPostRaw("/v2/auth/verify-phone/", body), onResult, _ =>
        {
            var before = Account.phone;
            (Account.phone, Account.pendingPhone) = (Account.pendingPhone, null);
            CompleteLink(RegistrationChannel.phone, before);
            onResult(null, true);
        });
    }

    /// <summary>Opens the linking page in the browser, and answers once the player has come back from it.</summary>
    public override void LinkTelegram(Action<ApiException?, bool> onResult)
    {
        var body = SignedBody(new JProperty("callbackUrl", Device.AppId + "://callback"));
        AwaitHttp(Client.gameCenter.CallApiPost<JObject>("/v2/auth/link-telegram/", body), onResult, answer =>
        {
            var url = answer["url"]?.ToString() ?? "";
            // Links.Open is tried only for an address that passes the check. If either step fails,
            // the caller gets the error at once and no profile refresh is queued.
            if (!Endpoints.IsWebAddress(url) || !Links.Open(url, tellIfUnopened: false))
            {
                onResult(new ApiException("Error", Localize.Get("Unexpected Error")), false);
                return;
            }

            Log.Info("Opening " + Secrets.HideAddress(url));
            // The answer carries only the page to open, so the outcome is read from a freshly
            // fetched profile. If that fetch fails, the record is null and the result is false
            // beside the error.
            DoAfterUnpause(() => GetProfile(Profile.userId, (error, record) => onResult(error, record?.telegramLinked ?? false)));
        });
    }

    /// <summary>The account record of the player who is logged in: the server goes by the token, not by the id.</summary>
    public void GetProfile(string userId, Action<ApiException?, DUVProfile?> onResult) =>
        Ask("GetProfile", onResult, (ok, fail) => Server.GetProfile(ok, fail));

    public override void LoginWithTempPassword(
        string address, string method, string temppass, Action<ApiException?, bool> onResult)
    {
        AwaitHttp(LogIn(), onResult, done => onResult(null, done));

        // Gives AwaitHttp a task with a value to wait for. The value is only ever true, because a
        // refusal arrives as an ApiException and not as false.
        async Task<bool> LogIn()
        {
            await Client.Authentication.LoginWithTempPass(address, method, temppass);
            return true;
        }
    }

    public override void RequestSsoRecovery(RecoveryMethod method, Action<ApiException?, OldRecoveryRsponse?> onResult) =>
        Client.Authentication.RequestSSORecovery(method, onResult);

    /// <summary>The backend no longer knows legacy tokens: this does nothing and never answers.</summary>
    public override void RequestLegacyRecovery(string legacyToken, Action<ApiException?, OldRecoveryRsponse?> onResult)
    {
    }

    /// <summary>
    /// Sends the step already held in the profile, so the caller sets Profile.tutorialStep first.
    /// The profile is saved only once the server has accepted.
    /// </summary>
    public override void UpdateTutorialStep() => Send(
        "UpdateTutorialStep",
        (ok, fail) => Server.UpdateTutorialStep(new JObject { ["step"] = Profile.tutorialStep }, ok, fail),
        () => Profile.Save(),
        Logged("Error in Updating Tutorial Step : "));

    /// <summary>
    /// LogRefusal stands where the fail callback would go, so a refusal by the server does not
    /// reach onResult and callers must not wait for it.
    /// </summary>
    public override void SendTrackerData(
        string acquisitionSource, string acquisitionCampaign, string acquisitionAdSet, Action<ApiException?, bool> onResult)
    {
        var data = new TrackerData
        {
            trackerSource = acquisitionSource,
            trackerCampaign = acquisitionCampaign,
            trackerAdGroup = acquisitionAdSet,
        };

        // A refusal is only logged: the next start reports the attribution again.
        Send(
            "SendTrackerData",
            (ok, _) => Server.TrackUserData(data, ok, LogRefusal),
            () =>
            {
                // Raised only on acceptance, so a refusal leaves the flag as it was.
                Legacy.Config.HasMetrixDataSent = true;
                onResult(null, true);
            },
            error => onResult(error, false));
    }

    /// <summary>Waits for a call to the account service.</summary>
    private static async void AwaitHttp<TAnswer, TResult>(
        Task<TAnswer> call, Action<ApiException?, TResult?> onError, Action<TAnswer> onAnswer)
    {
        TAnswer answer;
        try
        {
            answer = await call;
        }
        catch (ApiException error)
        {
            // The default is null for a class and false for bool, so callers test the exception
            // first.
            onError(error, default);
            return;
        }

        // Runs outside the try, so an ApiException thrown by onAnswer is not taken for a failed
        // call, and onError and onAnswer never both run for one call.
        onAnswer(answer);
    }

    /// <summary>
    /// Json.NET flattens the members array into the object: "email" and "useCode" give a body of
    /// four properties. A member named "userId" or "loginToken" would throw as a duplicate.
    /// </summary>
    private JObject SignedBody(params JProperty[] members) => new(
        new JProperty("userId", Client.Authentication.UserId),
        new JProperty("loginToken", Client.Authentication.LoginToken),
        members);

    /// <summary>
    /// Reports the click only for a first attempt: a value that is linked or pending means the
    /// player has been through this before.
    /// </summary>
    private static void NoteLinkRequest(RegistrationChannel channel, string? linked, string? pending)
    {
        if (string.IsNullOrEmpty(linked) && string.IsNullOrEmpty(pending))
        {
            RegistrationClicked(channel);
        }
    }

    /// <summary>
    /// Expects the caller to have moved the pending value to linked already, since the save at the
    /// end stores that too. Replacing an address that was linked before is not reported as a new
    /// registration.
    /// </summary>
    private static void CompleteLink(RegistrationChannel channel, string? linkedBefore)
    {
        if (string.IsNullOrEmpty(linkedBefore))
        {
            RegistrationComplete(channel);
        }

        Account.guest = false;
        Account.updatedAt = CurrentUtc;
        Profile.Save();
    }
}
