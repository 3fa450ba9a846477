/*
 * Runs the linking of an address, with each step written once and told its LinkChannel. Begin asks
 * for the address, RequestCode has a code sent to it, AskForCode takes the code while the seconds
 * count down, OfferRetry follows when they run out, and Verify hands the code to the server. The
 * steps share the two ResendWindow fields: RequestCode fills one, Begin reads it to choose a box,
 * and Verify resets its sending time. UpdateTokenSentTimes loads both whenever the tab is enabled.
 */
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Social;

// Linking an address: the server sends a code to it, and the player types that code in.
public sealed partial class LinkController
{
    /// <summary>
    /// The windows are given the names of the properties below as strings, so renaming a property
    /// also changes the string that its window gets.
    /// </summary>
    private readonly ResendWindow phoneWindow = new(nameof(TimeToResendSmsToken), nameof(LastSmsTokenSentTime));
    private readonly ResendWindow emailWindow = new(nameof(TimeToResendEmailToken), nameof(LastEmailTokenSentTime));

    public TimeSpan TimeToResendSmsToken { get => phoneWindow.Length; set => phoneWindow.Length = value; }
    public TimeSpan TimeToResendEmailToken { get => emailWindow.Length; set => emailWindow.Length = value; }
    public DateTime LastSmsTokenSentTime { get => phoneWindow.SentAt; set => phoneWindow.SentAt = value; }
    public DateTime LastEmailTokenSentTime { get => emailWindow.SentAt; set => emailWindow.SentAt = value; }

    private LinkProfileDialogueBoxController Boxes => _linkProfileDialogueBoxController;

    /// <summary>
    /// The public phone and e-mail methods from here on only pick the channel; the private methods
    /// that take a LinkChannel do the work.
    /// </summary>
    public void LinkPhone_OnClick() => Begin(LinkChannel.Phone);
    public void LinkEmail_OnClick() => Begin(LinkChannel.Email);
    public void SendPhoneNumberToServer(string phoneNumber) => RequestCode(LinkChannel.Phone, phoneNumber);
    public void SendEmailToServer(string email) => RequestCode(LinkChannel.Email, email);
    public void ShowVerifyCodePhone(string phoneNumber, int secondsToRetry) =>
        AskForCode(LinkChannel.Phone, phoneNumber, secondsToRetry);
    public void ShowVerifyCodeEmail(string email, int secondsToRetry) => AskForCode(LinkChannel.Email, email, secondsToRetry);
    public void OnPhoneTimerFinished() => OfferRetry(LinkChannel.Phone);
    public void OnEmailTimerFinished() => OfferRetry(LinkChannel.Email);
    public void SendSMSTokenToServer(string code) => Verify(LinkChannel.Phone, code);
    public void SendEmailTokenToServer(string code) => Verify(LinkChannel.Email, code);
    public string GetPhoneNumber() => LinkChannel.Phone.Address;
    public string GetEmail() => LinkChannel.Email.Address;
    public bool IsPhoneNumberValid(string phone) => ApiConnector.IsPhoneNumberValid(phone);
    public bool IsEmailValid(string email) => ApiConnector.IsEmailValid(email);

    public void UpdateTokenSentTimes()
    {
        phoneWindow.Load();
        emailWindow.Load();
    }

    /// <summary>
    /// Outside the home region the text speaks of e-mail alone and leaves the phone number out.
    /// </summary>
    public void ShowSetUsernameFirstDialog() => Dialog.OpenDefault(OwnAccount.InHomeRegion
        ? Localize.Get("To link your account with your phone number or email, set a username for your account")
        : Localize.Get("To link your account with your email, set a username for your account"));

    /// <summary>A refusal by the account service carries its JSON body as its name. Any other error speaks for itself.</summary>
    internal static string MessageOf(ApiException error)
    {
        try
        {
            // A body of {"message":"Wrong code"} gives "Wrong code". An array or a bare number
            // parses but is no JObject, and a message that is not a string fails the pattern, so
            // both give error.Message. A null or empty name does not parse and ends in the catch
            // below.
            var body = JToken.Parse(error.Name ?? "") as JObject;
            return body?["message"] is JValue { Value: string text } ? text : error.Message;
        }
        catch (JsonException)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// The text itself contains markup, so the address is escaped to keep its characters from being
    /// read as tags.
    /// </summary>
    private static string CodeSentTo(string address) => Localize.Get(
        "A verification code has been sent to <color=white> {0}</color> \n please enter the code below to verify",
        Markup.Escape(address));

    /// <summary>
    /// Returns the controller's own window, so what is written to it outlives the channel object.
    /// Any kind other than phone gets the e-mail window, so a third kind would need a case here.
    /// </summary>
    private ResendWindow WindowOf(LinkChannel channel) =>
        channel.Kind == AnalyticsHandler.RegistrationChannel.phone ? phoneWindow : emailWindow;

    private void Begin(LinkChannel channel)
    {
        // Only a negative remainder leads to the address box. Zero or more means that the last
        // code's window is still open, and the player goes straight to typing that code.
        var left = WindowOf(channel).Left;
        if (Profile.guest)
        {
            ShowSetUsernameFirstDialog();
        }
        else if (left < TimeSpan.Zero)
        {
            Boxes.ShowEnterValueDialogueBox(
                channel.Prompt, channel.Placeholder, Localize.Get("Confirm"), channel.Filter,
                address => RequestCode(channel, address));
        }
        else
        {
            // The cast drops the fraction: 90.7 seconds left start the countdown at 90.
            AskForCode(channel, channel.Address, (int)left.TotalSeconds);
            AnalyticsHandler.AccountLinkOnClick(channel.Kind);
        }
    }

    private void RequestCode(LinkChannel channel, string address)
    {
        // The format is checked first, so a malformed address is never compared with the linked
        // one. An empty objection passes, and writing it also clears an earlier message.
        var objection = !channel.IsValid(address) ? channel.Malformed : address == channel.Linked() ? channel.AlreadyLinked : "";
        Boxes.SetSendStatusText(objection);
        if (objection != "")
            return;

        OverlayCanvas.setLoading(true);
        channel.RequestCode(address, (error, milliseconds) =>
        {
            // Comes before the error is looked at, so that the overlay goes away after a refusal
            // too.
            OverlayCanvas.setLoading(false);
            if (error is not null)
            {
                Boxes.SetSendStatusText(MessageOf(error));
                return;
            }

            AnalyticsHandler.AccountLinkConfirm(channel.Kind);
            // The window is recorded even if the tab has stopped running meanwhile, so that Begin
            // finds it later. Only the box below depends on IsRunning.
            WindowOf(channel).SentAt = Clock.LocalNow;
            WindowOf(channel).Length = TimeSpan.FromMilliseconds(milliseconds);
            if (IsRunning)
                AskForCode(channel, address, (int)(milliseconds / 1000));
        });
    }

    private void AskForCode(LinkChannel channel, string address, int secondsToRetry) => Boxes.ShowVerifyCodeDialogueBox(
        CodeSentTo(address), Localize.Get("Enter code here"), Localize.Get("Confirm"), Localize.Get("Resend the code till"),
        secondsToRetry, code => Verify(channel, code), () => OfferRetry(channel));

    /// <summary>
    /// The resend button reads Address again when tapped and passes through RequestCode's checks.
    /// The change button returns to Begin, which looks at the window anew.
    /// </summary>
    private void OfferRetry(LinkChannel channel) => Boxes.ShowRetryVerifyCodeDialogueBox(
        CodeSentTo(channel.Address), Localize.Get("Enter code here"), Localize.Get("Confirm"), channel.NoCodeHint,
        Localize.Get("Send again"), channel.Change,
        () => RequestCode(channel, channel.Address), code => Verify(channel, code), () => Begin(channel));

    private void Verify(LinkChannel channel, string code)
    {
        OverlayCanvas.setLoading(true);
        channel.Verify(code, error =>
        {
            OverlayCanvas.setLoading(false);
            if (error is not null)
            {
                // Either the countdown box or the retry box may have sent the code, so both status
                // lines get the message.
                Boxes.SetRetryVerifyCodeStatusText(MessageOf(error));
                Boxes.SetVerifyCodeStatusText(MessageOf(error));
                return;
            }

            // The code is used up, so its sending time gives way to the earliest date. The link
            // rows and the bottom panel are then redrawn from the account before the success
            // dialog opens.
            WindowOf(channel).SentAt = DateTime.MinValue;
            AnalyticsHandler.AccountLinkComplete(channel.Kind);
            UpdateLink();
            UpdateBottomPanel();
            Boxes.Close();
            Dialog.OpenDefault(channel.Success);
        });
    }
}
