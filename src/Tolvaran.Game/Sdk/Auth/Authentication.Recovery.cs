/*
 * Moves this device to an account by a one-time code, or asks for an account through a browser
 * sign-in. For the code, Recovery has it sent and LoginWithTempPass trades it for a user id and
 * login token, which replace the stored login before Login_Core fetches an access token. The
 * browser route stores no login: it hands the service's reply, or the error, to the caller's
 * callback.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace VeskKit.Internal;

public sealed partial class Authentication
{
    internal string googleLoginCallbackUrl => Config.Instance.callbackUrlBase + "/auth/google-link";

    /// <summary>Has a one-time code sent, and tells whether it went. A failure is shown in a dialog.</summary>
    public async Task<bool> Recovery(RecoveryMethod method, string address)
    {
        try
        {
            var request = new RecoveryRequest { method = method.ToString(), address = address, appid = AppId };
            // A reply that names no method counts as not sent: the caller gets false, and no
            // dialog is shown.
            if ((await gameCenter.CallApiPost<RecoveryResponde>(RecoveryPath_V2, request)).method is null)
                return false;
        }
        catch (ApiException error)
        {
            Dialog.OpenDefault(error.Message);
            return false;
        }

        var account = UserProfile.instance.duvProfile;
        if (method == RecoveryMethod.Phone)
            account?.pendingPhone = address;
        else if (method == RecoveryMethod.Email)
            account?.pendingEmail = address;
        return true;
    }

    /// <summary>Takes over the account that the code was sent for. A wrong code leaves the present login as it is.</summary>
    public async Task LoginWithTempPass(string address, string method, string temppass)
    {
        var request = new LoginWithTempPassRequest
        {
            address = address,
            uuid = Uuid,
            method = method,
            tempPass = temppass,
            appid = AppId,
        };
        var answer = await gameCenter.CallApiPost<LoginWithTempPassResponse>(LoginTempPassPath_V2, request);
        // A refused code has already thrown above, so the old login is dropped only after a good
        // answer. Logout clears the stored data and must therefore run before StoreLogin, or it
        // would wipe the new login.
        Logout(invokeCallback: false, keepSocket: false, loginAfter: false);
        StoreLogin(answer.userId, answer.loginToken);
        await Clock.Delay(3000);
        await Login_Core(answer.userId, answer.loginToken);
    }

    /// <summary>Opens a sign-in page in the browser, and asks for the outcome when the player comes back.</summary>
    public void RequestSSORecovery(RecoveryMethod method, Action<ApiException?, OldRecoveryRsponse?> onResult) =>
        SignInThroughBrowser(method.ToString().ToLowerInvariant(), onResult).LogExceptions();

    private async Task SignInThroughBrowser(string method, Action<ApiException?, OldRecoveryRsponse?> onResult)
    {
        OldRecoveryRsponse answer;
        try
        {
            var request = new { callbackUrl = Device.AppId + "://callback", uuid = Uuid, game = GetGameKey(), method };
            var (url, ssoToken) = await gameCenter.CallApiPost<SignInPage>("/v2/auth/request-sso-login", request);
            Log.Info("Openning " + Secrets.HideAddress(url ?? ""));
            // A missing or malformed address and a browser that does not open end alike: the catch
            // below passes UnknownError to the callback.
            if (!Endpoints.IsWebAddress(url) || !Links.Open(url, tellIfUnopened: false))
                throw ApiException.UnknownError;

            // Completes when the app resumes, whether or not the player finished signing in; the
            // request that follows finds out which.
            var returned = new TaskCompletionSource();
            ApiConnector.Instance.DoAfterUnpause(returned.SetResult);
            await returned.Task;
            Log.Info("unpaused");
            var outcome = new { uuid = Uuid, method, ssoToken };
            answer = await gameCenter.CallApiPost<OldRecoveryRsponse>("/v2/auth/prepare-sso-login", outcome);
        }
        catch (ApiException error)
        {
            onResult(error, null);
            return;
        }
        // Kept outside the try, so that an ApiException thrown by the callback itself does not
        // make it run a second time.
        onResult(null, answer);
    }

    private sealed record SignInPage(string? url, string? ssoToken);
}
