/*
 * Links an e-mail address, a phone number or Telegram to the player's account. The first two share
 * the window in editEmailContainer, where AccountVerification shows the page for the address or
 * number and then the one for its code. A pending e-mail address and the end of its resend window
 * are stored in Config, so reopening the window goes on with the code. Every request takes its
 * callback from Waiting, which handles the loading page and errors. A finished link closes the
 * window, if one was open, and checks for the prize.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Social;

// Linking an e-mail address, a phone number or Telegram from the registration window.
public sealed partial class ProfileMenu
{
    /// <summary>
    /// An empty value means that no address is waiting for its code.
    /// </summary>
    private const string PendingEmailKey = "pendingEmail";
    private const string ResendEndKey = "pendingEmailVerification";

    public Label email = null!;
    public TextField emailInput = null!;
    public Node editEmailContainer = null!;
    public AccountVerification accountLinking = null!;

    /// <summary>
    /// The running countdown, kept so that it can be stopped on success or before another starts.
    /// </summary>
    private Routine? resendLimitTimerRoutine;

    private static ApiConnector Api => ApiConnector.Instance;

    public void openEmailInput()
    {
        OpenVerification();
        // An address still waiting for its code skips the input page and restarts the countdown.
        if (Config.GetPref(PendingEmailKey, "") == "")
            accountLinking.AskForEmailInput(linkEmail);
        else
            AwaitEmailCode();
        emailInput.Text = OwnAccount.Email;
    }

    public void linkEmail()
    {
        var address = emailInput.Text;
        // Checked before the request, so a malformed address costs no round trip and the window
        // stays open.
        if (!ApiConnector.IsEmailValid(address))
        {
            Dialog.OpenDefault(Localize.Get("Email is not entered correctly"));
            return;
        }

        Api.EditEmail(address, Waiting<LinkEmailResponse>(reply =>
        {
            email.Text = OwnAccount.Email ?? "";
            // Without a need for verification the link is already complete, and the code page is
            // skipped.
            if (!Api.IsEmailVerificationRequired())
            {
                closeEmailInput();
                Api.CheckProPrize();
                return;
            }

            // The address and the end time must be stored first, because AwaitEmailCode reads
            // both.
            setPendingEmailVerification(reply?.resendLimitExpiresInMS ?? 0, address);
            AwaitEmailCode();
        }));
    }

    public void setPendingEmailVerification(long resendLimitMs, string tmpEmail)
    {
        // The end is stored as a moment and not as a duration, so the countdown stays right after
        // the window is closed and reopened: 90000 ms set at 12:00:00 ends at 12:01:30.
        Config.SetPref(ResendEndKey, ApiConnector.CurrentUtc.AddMilliseconds(resendLimitMs));
        Config.SetPref(PendingEmailKey, tmpEmail);
    }

    public void emailVerification() => accountLinking.AskForVerificationnInput(
        () => Api.VerifyEmail(accountLinking.GetEmailTempPass(), Waiting<bool>(_ =>
        {
            // The countdown is stopped before the pending address is cleared; left running, it
            // would later close a window that the player may have opened for something else.
            resendLimitTimerRoutine?.Stop();
            Config.SetPref(PendingEmailKey, "");
            email.Text = OwnAccount.Email ?? "";
            FinishVerification();
        })),
        Config.GetPref(PendingEmailKey, "?"));

    /// <summary>
    /// Counts the resend window down. At its end the pending address is given up, so that another can be entered.
    /// </summary>
    public IEnumerable<Wait> resendLimitTimerEmail()
    {
        var end = Config.GetPref(ResendEndKey, Clock.LocalNow);
        // The cast drops fractions, so 59.9 seconds show as 59, and the loop ends once less than
        // one whole second is left.
        while ((long)(end - ApiConnector.CurrentUtc).TotalSeconds is > 0 and var remaining)
        {
            accountLinking.GetEmailHintText()?.Text =
                Localize.Get("You can edit your email in {0}", TimeSpan.FromSeconds(remaining).ToFormattedString("mm:ss"));
            yield return Wait.Seconds(1);
        }

        Config.SetPref(PendingEmailKey, "");
        closeEmailInput();
    }

    /// <summary>
    /// The resend timer calls this even after the player has closed the window; the lock is given back only once.
    /// </summary>
    public void closeEmailInput()
    {
        // An open container means that this window holds one back lock, so the check keeps the
        // count in step with OpenVerification.
        if (editEmailContainer.Active)
            Menu.Instance.LockBack--;
        editEmailContainer.Active = false;
    }

    public void OpenPhoneNumber()
    {
        OpenVerification();
        accountLinking.AskForPhoneNumberInput(LinkPhoneNumber);
    }

    /// <summary>
    /// The code page opens only after the server has accepted the number. Unlike the e-mail
    /// address, the number is not stored as pending, so reopening the window starts from the number
    /// again.
    /// </summary>
    public void LinkPhoneNumber()
    {
        var number = accountLinking.GetPhoneNumber();
        if (ApiConnector.IsPhoneNumberValid(number))
            Api.EditPhoneNumber(number, Waiting<LinkPhoneResponse>(_ => SMSverication()));
        else
            Dialog.OpenDefault(Localize.Get("Phone number is not entered correctly"));
    }

    public void SMSverication() => accountLinking.AskForEnterSMSTempPass(
        () => Api.VerifyPhoneNumber(accountLinking.GetSMSToken(), Waiting<bool>(_ => FinishVerification())));

    /// <summary>
    /// Waiting runs inside the button's action, so the loading page appears only after Continue.
    /// Here the answer's value matters too: false without an error is reported as a failed link.
    /// </summary>
    public void LinkTelegram() => Dialog.OpenDefaultWithAction(
        Localize.Get("To link your account, when the bot page in Telegram app is opened, tap the Start button."),
        Localize.Get("Continue"),
        () => Api.LinkTelegram(Waiting<bool>(linked =>
        {
            if (linked)
                Api.CheckProPrize();
            else
                Dialog.OpenDefault(Localize.Get("Telegram link failed"));
        })),
        Localize.Get("Cancel"));

    /// <summary>Shows the loading page now, and gives the callback that hides it and reports an error or goes on.</summary>
    private Action<ApiException?, T?> Waiting<T>(Action<T?> onSuccess)
    {
        // The menu is captured so that the loading page is taken down on the same one that showed
        // it.
        var menu = Menu.Instance;
        menu.setLoading(true);
        return (error, result) =>
        {
            menu.setLoading(false);
            // An error is reported even if the profile has been destroyed meanwhile, but onSuccess
            // is skipped then, because it works on this page's fields.
            if (error is not null)
                Dialog.OpenDefault(error.Message);
            else if (!IsDestroyed)
                onSuccess(result);
        };
    }

    private void OpenVerification()
    {
        // Opening an already open window takes no second lock, since closing gives back just one.
        if (!editEmailContainer.Active)
            Menu.Instance.LockBack++;
        editEmailContainer.Active = true;
    }

    private void AwaitEmailCode()
    {
        emailVerification();
        // An earlier countdown may still run from before the window was closed. Without the stop,
        // two would run side by side.
        resendLimitTimerRoutine?.Stop();
        resendLimitTimerRoutine = Run(resendLimitTimerEmail());
    }

    /// <summary>
    /// The common end of the e-mail and phone code pages.
    /// </summary>
    private void FinishVerification()
    {
        Log.Info("verification done. account is linked");
        closeEmailInput();
        Api.CheckProPrize();
    }
}
