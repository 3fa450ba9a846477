/*
 * Shows one of four input pages, for an e-mail address, a phone number or the code sent to either.
 * Each Ask method fills its page through Open and passes on the action that the page's button
 * runs. That action reads the typed text back through the Get methods. Nothing is sent from here:
 * ProfileMenu checks the input, makes the requests and opens the next page.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>Four pages for entering an address and its code. The caller decides which comes next; what was typed stays.</summary>
public sealed class AccountVerification : Component
{
    private const int PhoneLength = 11;
    private const int ShortestEmail = 8;

    private static readonly Color GreyedText = new(0.3f, 0.3f, 0.3f);

    /// <summary>The e-mail address, its code, the phone number and its code, in that order.</summary>
    public List<DialogueBoxUI> dialogueBoxesUI = [];

    /// <summary>
    /// The pages are found by position, so the list must hold all four in this order before any
    /// member is used.
    /// </summary>
    private DialogueBoxUI EmailPage => dialogueBoxesUI[0];
    private DialogueBoxUI EmailCodePage => dialogueBoxesUI[1];
    private DialogueBoxUI PhonePage => dialogueBoxesUI[2];
    private DialogueBoxUI SmsCodePage => dialogueBoxesUI[3];

    public void AskForEmailInput(Action action, string btnText = "")
    {
        Open(EmailPage, Localize.Get("Please enter your email below"), action, btnText);
        // The button starts grey, and InputField1OnEdit lifts that once the text is long enough.
        GreyOutEmailButton(true);
    }

    /// <summary>
    /// The address is escaped because it is set inside colour markup, where its own characters
    /// could otherwise be read as tags.
    /// </summary>
    public void AskForVerificationnInput(Action action, string email, string btnText = "") => Open(
        EmailCodePage, Localize.Get("Please enter the code emailed to\n{0}", $"<color=white>{Markup.Escape(email)}</color>"),
        action, btnText);

    public void AskForPhoneNumberInput(Action callback, string btnText = "")
    {
        Open(PhonePage, Localize.Get("Please enter your phone number below"), callback, btnText);
        PhonePage.inputField.Changed = OnPhoneNumberInputFieldChange;
        PhonePage.button.Interactable = false;
    }

    public void AskForEnterSMSTempPass(Action action, string btnText = "") =>
        Open(SmsCodePage, Localize.Get("Please enter the code has been SMS to you"), action, btnText);

    /// <summary>
    /// Only the length counts here: 10 or 12 characters keep the button off, 11 turn it on.
    /// ProfileMenu checks the number itself before sending it.
    /// </summary>
    public void OnPhoneNumberInputFieldChange(string input) => PhonePage.button.Interactable = input.Length == PhoneLength;

    /// <summary>
    /// Seven characters leave the button grey, eight do not. The address itself is checked in
    /// ProfileMenu.linkEmail.
    /// </summary>
    public void InputField1OnEdit() => GreyOutEmailButton(EmailPage.inputField.Text.Length < ShortestEmail);

    public Label? GetEmailHintText() => EmailPage.hintText;

    public string GetEmailTempPass() => EmailCodePage.inputField.Text;

    public string GetPhoneNumber() => PhonePage.inputField.Text;

    public string GetSMSToken() => SmsCodePage.inputField.Text;

    private void Open(DialogueBoxUI box, string info, Action action, string btnText)
    {
        // One pass shows the wanted page and hides the other three, so two are never open
        // together.
        foreach (var other in dialogueBoxesUI)
            other.page.Active = other == box;
        box.infoText.Text = info;
        box.button.Tapped = action;
        // Null and empty both mean that the caller has no wording of its own.
        box.buttonText.Text = string.IsNullOrEmpty(btnText) ? Localize.Get("Confirm") : btnText;
        box.inputField.Focus();
    }

    private void GreyOutEmailButton(bool grey)
    {
        // The effect is optional, and without it the label keeps its colour too.
        if (EmailPage.grayoutTarget is not { } effect)
            return;
        effect.GrayOut = grey;
        EmailPage.buttonText.Color = grey ? GreyedText : ColorSetter.GetColor(ColorPallete.UITextDark);
    }

    /// <summary>
    /// Open needs every part of a page except the last two, which may stay null.
    /// </summary>
    public sealed class DialogueBoxUI
    {
        public Node page = null!;
        public TextField inputField = null!;
        public Label infoText = null!;
        public Button button = null!;
        public Label buttonText = null!;
        public GrayoutEffect? grayoutTarget;
        public Label? hintText;
    }
}
