/*
 * Links an e-mail address or phone number and changes the username, each in a row of its own. For
 * an address, the row's button first sends the address, then AskForCode swaps the button's handler
 * so that the next tap sends the code to Verify. A countdown runs meanwhile, and when it ends
 * OfferResend lets an empty field ask for another code. The row's OnClickEvent is thus the state
 * of the process, and the username row has just one step.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The earlier form of account editing, with all three rows on one screen. The menu does not offer it.</summary>
public sealed class EditController : Component
{
    public InputLinkBase emailInputLinkMode = null!;
    public InputLinkBase phoneNumberInputLinkMode = null!;
    public InputLinkBase usernameInputLinkMode = null!;
    public int resendTokenTime = 20;

    /// <summary>
    /// The countdown last started for each row, kept so that it can be stopped when a new code is
    /// sent or the code is accepted.
    /// </summary>
    private readonly Dictionary<InputLinkBase, Routine> timers = [];

    public void EmailInput_OnClick(string email)
    {
        if (ApiConnector.IsEmailValid(email))
            SendEmailToServer(email);
        else
            InvalidEmailAddressMode();
    }

    public void PhoneNumberInput_OnClick(string phoneNumber)
    {
        if (ApiConnector.IsPhoneNumberValid(phoneNumber))
            SendPhoneNumberToServer(phoneNumber);
        else
            InvalidPhoneNumber();
    }

    public void InvalidEmailAddressMode() => Reject(emailInputLinkMode, Localize.Get("Invalid Email"));

    public void InvalidPhoneNumber() => Reject(phoneNumberInputLinkMode, Localize.Get("Invalid Phone Number"));

    public void SendEmailToServer(string email) =>
        RequestCode(emailInputLinkMode, LinkChannel.Email, email, SetEmailInputLinkToGetToken);

    public void SendPhoneNumberToServer(string phoneNumber) =>
        RequestCode(phoneNumberInputLinkMode, LinkChannel.Phone, phoneNumber, SetPhoneNumberInputFieldToGetToken);

    public void SetEmailInputLinkToGetToken() => AskForCode(emailInputLinkMode, SendEmailToken_OnClick, ReSendCodeForEmail);

    public void SetPhoneNumberInputFieldToGetToken() =>
        AskForCode(phoneNumberInputLinkMode, SendSMSTokenToServer, ReSendCodeForPhone);

    public void SendEmailToken_OnClick(string code) =>
        Verify(emailInputLinkMode, LinkChannel.Email, code, Localize.Get("Your email address successfully added!"));

    public void SendSMSTokenToServer(string code) =>
        Verify(phoneNumberInputLinkMode, LinkChannel.Phone, code, LinkChannel.Phone.Success);

    /// <summary>
    /// The address comes from the channel and is read only when the resend happens; the row's field
    /// now takes the code and no longer holds the address.
    /// </summary>
    public void ReSendCodeForEmail() => OfferResend(emailInputLinkMode, () => SendEmailToServer(LinkChannel.Email.Address));

    public void ReSendCodeForPhone() =>
        OfferResend(phoneNumberInputLinkMode, () => SendPhoneNumberToServer(LinkChannel.Phone.Address));

    public void UsernameInput_OnClick(string userName) => ApiConnector.Instance.EditUsername(userName, error =>
    {
        if (error is not null)
        {
            Reject(usernameInputLinkMode, Localize.Get("You cannot use this name"));
            return;
        }

        // A name accepted by the server ends the guest state, which is saved at once. A refused
        // name leaves the profile as it was.
        UserProfile.instance.guest = false;
        UserProfile.instance.Save();
        usernameInputLinkMode.ShowNonEditedField(userName);
    });

    public IEnumerable<Wait> StartTimer(Label textComponent, Action onFinished)
    {
        // With 20 the label shows 19 down to 0, one second each, and onFinished runs after 20
        // seconds. With 0 the loop is skipped and onFinished runs straight away.
        for (var remaining = resendTokenTime - 1; remaining >= 0; remaining--)
        {
            textComponent.Text = $"{remaining}";
            yield return Wait.Seconds(1);
        }

        onFinished();
    }

    public void Save_OnClick() => UserProfile.instance.Save();

    /// <summary>Every row takes effect by itself, so there is nothing to discard.</summary>
    public void Ignore_OnClick()
    {
    }

    /// <summary>
    /// Puts each row back to its first step, so a row that was waiting for a code takes an address
    /// again.
    /// </summary>
    protected override void OnEnable()
    {
        emailInputLinkMode.OnClickEvent = EmailInput_OnClick;
        phoneNumberInputLinkMode.OnClickEvent = PhoneNumberInput_OnClick;
        usernameInputLinkMode.OnClickEvent = UsernameInput_OnClick;
    }

    private static void Reject(InputLinkBase row, string hint)
    {
        row.UpdateStatus(hint);
        row.EmptyInputField();
    }

    /// <summary>
    /// The field is emptied on failure as well as on success. Only success moves the row on through
    /// onSent; after an error the handler is unchanged, and the player can enter the address again.
    /// </summary>
    private static void RequestCode(InputLinkBase row, LinkChannel channel, string address, Action onSent) =>
        channel.RequestCode(address, (error, _) =>
        {
            row.EmptyInputField();
            if (error is null)
                onSent();
            else
                Dialog.OpenDefault(error.Message);
        });

    /// <summary>A code that came late is still taken; only an empty field asks for a new one.</summary>
    private static void OfferResend(InputLinkBase row, Action resend)
    {
        row.UpdateStatus(Localize.Get("Resend the code"));
        row.UpdateButtonText(Localize.Get("Resend"));
        // The current handler is taken before it is replaced. Reading OnClickEvent inside the
        // lambda would find the lambda itself, and it would call itself without end.
        var sendCode = row.OnClickEvent;
        row.OnClickEvent = code =>
        {
            if (code == "")
                resend();
            else
                sendCode?.Invoke(code);
        };
    }

    private void AskForCode(InputLinkBase row, Action<string> sendCode, Action onTimeUp)
    {
        // Otherwise two countdowns could write to the same label, and the older one would offer a
        // resend too early. On a row's first code there is no entry, and nothing is stopped.
        timers.GetValueOrDefault(row)?.Stop();
        timers[row] = Run(StartTimer(row.GetHintTextcomponent(), onTimeUp));
        row.UpdateStatus(Localize.Get("Please insert the code"));
        row.UpdateInputFieldPlaceHolder("Code...");
        row.UpdateButtonText(Localize.Get("Confirm"));
        // From here on, a tap sends the field's text as a code and not as an address.
        row.OnClickEvent = sendCode;
    }

    private void Verify(InputLinkBase row, LinkChannel channel, string code, string success) => channel.Verify(code, error =>
    {
        // The same dialog serves both outcomes: the error's message if there is one, the success
        // text if not. After an error the countdown and the handler stay, so another code can be
        // tried.
        Dialog.OpenDefault(error?.Message ?? success);
        if (error is not null)
            return;
        // Without this the countdown would run out on a finished row and offer to resend the code.
        timers.GetValueOrDefault(row)?.Stop();
        row.ShowNonEditedField(channel.Linked());
    });
}
