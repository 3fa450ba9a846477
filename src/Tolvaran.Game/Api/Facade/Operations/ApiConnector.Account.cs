/*
 * Declares the session, account and recovery operations of the facade, with the answers given
 * where a subclass does not override them. Callers go through ApiConnector.Instance, which
 * Initialize sets to a VESKApiConnector, so virtual dispatch picks its overrides. An empty body
 * here drops its callback, so an operation left without an override never answers its caller. The
 * base class uses some of these itself: in its message poll, on return from the background and in
 * its push set-up.
 */
using Newtonsoft.Json.Linq;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace APIConnector;

public partial class ApiConnector
{
    /// <summary>
    /// OnStart passes this to the push set-up as a condition inside a lambda, which reads it anew,
    /// so an override may turn true later.
    /// </summary>
    public virtual bool isLoggedIn => false;

    /// <summary>Connects and loads the profile and the catalog. The result is the notices still to show.</summary>
    public virtual void GetInitData(Action<ApiException?, List<Notice>?> onResult) => gotInitData = true;

    /// <summary>
    /// PollForcedMessage calls this on its first pass and then about every five minutes, ignoring
    /// the error.
    /// </summary>
    public virtual void CheckForcedServerMessage(Action<ApiException?> onResult) => onResult(null);
    public virtual void OnMenuLoaded() => CheckForcedServerMessage(_ => { });
    public virtual JToken GetRemoteSettings(string key, JToken defaultValue) => defaultValue;
    /// <summary>
    /// Called on return from the background, before the queued unpause actions run. Here it leaves
    /// utcOffset as it was.
    /// </summary>
    public virtual void updateUtc() { }
    public virtual void Login(string userId, string password, Action<ApiException?, bool> onResult) { }
    public virtual Task SignUp() => Task.CompletedTask;
    public virtual void Logout(Action? onResult, bool keepClient = false) { }
    public virtual void ForceClose() { }
    protected virtual void registerPushToken(string token) { }

    public virtual bool IsUsernameChangeLimited => false;
    public virtual bool IsEmailVerificationRequired() => false;
    public virtual void EditUsername(string newUsername, Action<ApiException?> onResult) { }
    public virtual void EditEmail(string email, Action<ApiException?, LinkEmailResponse?> onResult) { }
    public virtual void EditPhoneNumber(string phoneNumber, Action<ApiException?, LinkPhoneResponse?> onResult) { }
    public virtual void VerifyEmail(string verificationToken, Action<ApiException?, bool> onResult) { }
    public virtual void VerifyPhoneNumber(string smsToken, Action<ApiException?, bool> onResult) { }
    public virtual void LinkTelegram(Action<ApiException?, bool> onResult) { }
    public virtual void UpdateTutorialStep() { }

    public virtual void SendTrackerData(
        string acquisitionSource, string acquisitionCampaign, string acquisitionAdSet, Action<ApiException?, bool> onResult)
    { }

    public virtual List<RecoveryMethod> GetAvailableRecoveryMethods() =>
        InHomeRegion ? [RecoveryMethod.Email, RecoveryMethod.Phone] : [RecoveryMethod.Email];

    public virtual bool IsSsoSupported(RecoveryMethod method) => false;
    public virtual void RequestSsoRecovery(RecoveryMethod method, Action<ApiException?, OldRecoveryRsponse?> onResult) { }

    public virtual void RequestRecovery(
        string email, string phone, string telegramUsername, Action<ApiException?, OldRecoveryRsponse?> onResult)
    { }

    /// <summary>
    /// Answers at once with neither error nor result, so a null error alone does not promise a
    /// response to read.
    /// </summary>
    public virtual void RequestLegacyRecovery(string legacyToken, Action<ApiException?, OldRecoveryRsponse?> onResult) =>
        onResult(null, null);

    public virtual void LoginWithTempPassword(
        string address, string method, string temppass, Action<ApiException?, bool> onResult)
    { }
}
