/*
 * Puts a scripted account service in place of the API singleton for tests of the profile's account
 * features. The menu is built against the real instance first, the swap follows, and Dispose
 * undoes it. The service completes its callbacks before its methods return and writes granted
 * changes straight into the user's profile, so tests need no waiting between a request and its
 * result.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Tests.Game.App;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Tests.Game.Social;

/// <summary>The menu over an account service that answers at once, as the test tells it to.</summary>
public abstract class AccountTest : MenuTest
{
    /// <summary>
    /// The instance the menu was started with, kept for reloading the menu and for restoring it at
    /// the end.
    /// </summary>
    private readonly ApiConnector facade;

    protected AccountTest()
    {
        // The scripted service writes linked and pending addresses into this record and relies on
        // its being there.
        Profile.duvProfile = new DUVProfile();
        (facade, ApiConnector.Instance) = (ApiConnector.Instance, Service);
    }

    protected ScriptedAccounts Service { get; } = new();

    protected static string[] Shown => [.. Screen.Root.FindAll<Label>().Select(label => label.PlainText.Read())];

    public override void Dispose()
    {
        // The singleton outlives the test, so it is put back before the base class tears the menu
        // down.
        ApiConnector.Instance = facade;
        base.Dispose();
    }

    /// <summary>A menu starts against the real facade.</summary>
    protected void ReloadMenu()
    {
        // The swap is undone only for the load. Calls made after this method returns reach the
        // scripted service again.
        ApiConnector.Instance = facade;
        LoadMenu();
        ApiConnector.Instance = Service;
    }

    /// <summary>
    /// When several buttons carry the text, the last one in the tree is tapped.
    /// </summary>
    protected static void AnswerDialog(string text) =>
        DialogContainer.Instance.Node.FindAll<Button>().Last(button => button.Node.Find<Label>()?.Text == text).Tapped!();

    protected sealed class ScriptedAccounts : ApiConnector
    {
        /// <summary>
        /// Names, addresses and codes share one list in the order they were sent, including the
        /// refused ones.
        /// </summary>
        public List<string> Requests { get; } = [];
        /// <summary>
        /// Stays in force for all later requests until a test changes it.
        /// </summary>
        public ApiException? Error { get; set; }
        public long ResendMilliseconds { get; set; } = 60_000;

        private static DUVProfile Account => UserProfile.instance.duvProfile!;

        public override bool IsEmailVerificationRequired() => true;

        public override void EditUsername(string name, Action<ApiException?> onResult) =>
            onResult(Take(name, () => UserProfile.instance.username = UserProfile.instance.displayName = name));

        /// <summary>
        /// The resend limit is handed over even along with an error. Take runs first, so the
        /// profile is already changed when the callback starts.
        /// </summary>
        public override void EditEmail(string email, Action<ApiException?, LinkEmailResponse?> onResult) =>
            onResult(Take(email, () => Account.pendingEmail = email), new() { resendLimitExpiresInMS = ResendMilliseconds });

        public override void EditPhoneNumber(string phone, Action<ApiException?, LinkPhoneResponse?> onResult) =>
            onResult(Take(phone, () => Account.pendingPhone = phone), new() { resendLimitExpiresInMS = ResendMilliseconds });

        /// <summary>
        /// The right side is read before either field is written, so the pending address becomes
        /// the linked one and is then cleared.
        /// </summary>
        public override void VerifyEmail(string code, Action<ApiException?, bool> onResult) =>
            onResult(Take(code, () => (Account.email, Account.pendingEmail) = (Account.pendingEmail, null)), Error is null);

        public override void VerifyPhoneNumber(string code, Action<ApiException?, bool> onResult) =>
            onResult(Take(code, () => (Account.phone, Account.pendingPhone) = (Account.pendingPhone, null)), Error is null);

        /// <summary>
        /// Records the request before looking at the error, so refused attempts can be counted too.
        /// The change is made only when no error is set.
        /// </summary>
        private ApiException? Take(string request, Action grant)
        {
            Requests.Add(request);
            if (Error is null)
                grant();
            return Error;
        }
    }
}
