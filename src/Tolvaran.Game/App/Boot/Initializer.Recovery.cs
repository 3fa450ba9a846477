/*
 * Leads a player from the list of recovery methods through an address and a code to a login on
 * another account. GoTo stores which page is due and calls Proceed, which opens that page as long
 * as nobody is logged in. The chosen method and the address are kept in preferences as well as in
 * fields, since the fields start empty after a restart. An accepted code or a confirmed cancel
 * erases the stored state and reloads, so that start-up takes its ordinary course.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.Foundation;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.App;

// Taking over a linked account. Each page stores the next state and goes through the start step, so the flow survives a restart.
public sealed partial class Initializer
{
    private const string StateKey = "Initializer.AccountChangeState";
    private const string MethodKey = "Initializer.AccountChangeMethod";
    private const string UserKey = "Initializer.AccountChangeUser";
    private const string OldUserIdKey = "Initializer.OldUserId";
    private const string OldTokenKey = "Initializer.OldToken";
    private const string AddressKey = "recoveryAddress";
    private const int NoPage = -1, MethodsPage = 0, AddressPage = 1, CodePage = 2;
    private const int ShortestAddress = 4;

    internal Node pagesBackTint = null!;
    internal Node recoveryOptionsPage = null!;
    internal Node recoveryOptionsContainer = null!;
    internal Func<RecoveryMethod, Action, Node> recoveryOptionPrefab = null!;
    internal Node loginWithOldUserButton = null!;
    internal ReferenceHelper inputPage = null!;
    internal ReferenceHelper verificationPage = null!;
    internal TextField inputPageInput = null!;
    internal TextField verificationPageInput = null!;

    private RecoveryMethod? recoveryMethod;
    private string recoveryAddress = "";

    public enum AccountChangeState { None, GetUserData, ChooseMethod, GetTempPass }

    /// <summary>
    /// The field wins once this instance has sent an address; after a restart it is empty and the
    /// stored address serves instead.
    /// </summary>
    private string CodeAddress => recoveryAddress.Length > 0 ? recoveryAddress : Config.GetPref(AddressKey, "");

    /// <summary>Logs out and starts over on the list of recovery methods.</summary>
    public static void StartChangeAccount()
    {
        // Has to come first, as it also removes the state that is stored next.
        ForgetAccountChange();
        Config.SetPref(StateKey, AccountChangeState.ChooseMethod);
        Config.SetPref(OldUserIdKey, Auth.UserId);
        Api.Logout(Reload, keepClient: true);
    }

    public void closeInputPage() => GoTo(AccountChangeState.ChooseMethod);

    public void cancel() => Dialog.Open(
    [
        Dialog.GetTextElement(Localize.Get("Are you sure you want to cancel?")),
        Dialog.GetButtonElement(Localize.Get("no"), null, true),
        Dialog.GetButtonElement(Localize.Get("yes"), EndAccountChange, true),
    ]);

    /// <summary>
    /// Resets the state without asking, so that the next start falls through to the ordinary login.
    /// The stored method stays, unlike after a confirmed cancel.
    /// </summary>
    public void reviveOldLogin()
    {
        Config.SetPref(StateKey, AccountChangeState.None);
        Reload();
    }

    /// <summary>The back key steps back through the recovery pages.</summary>
    protected override void OnUpdate()
    {
        // The tint is on whenever one of the three pages is, so it stands for them all. An open
        // dialog or the loading page keeps the key from changing the page beneath.
        if (!Input.BackPressed || !pagesBackTint.Active || Dialog.StackCount > 0 || OverlayCanvas.instance.loadingPage.Active)
            return;
        if (recoveryOptionsPage.Active)
            cancel();
        else
            closeInputPage();
    }

    private static void ForgetAccountChange() => Array.ForEach([UserKey, MethodKey, StateKey], Config.RemovePref);

    private static void clearOldLogin() => Array.ForEach([OldUserIdKey, OldTokenKey], Config.RemovePref);

    private static void EndAccountChange()
    {
        ForgetAccountChange();
        Reload();
    }

    /// <summary>
    /// The state must be stored before Proceed runs, because the page is picked from the
    /// preference.
    /// </summary>
    private void GoTo(AccountChangeState state)
    {
        Config.SetPref(StateKey, state);
        Proceed();
    }

    /// <summary>
    /// AddressPage (1) turns on the tint and the input page and turns the other two off; NoPage
    /// (-1) matches nothing, so everything goes off.
    /// </summary>
    private void togglePages(int pageStep)
    {
        pagesBackTint.Active = pageStep is MethodsPage or AddressPage or CodePage;
        recoveryOptionsPage.Active = pageStep == MethodsPage;
        inputPage.Node.Active = pageStep == AddressPage;
        verificationPage.Node.Active = pageStep == CodePage;
    }

    private void showRecoveryMethods()
    {
        togglePages(MethodsPage);
        loginWithOldUserButton.Active = true;
        // The list is built anew on each visit, for instance after Back; without this the rows
        // would pile up.
        recoveryOptionsContainer.DestroyChildren();
        foreach (var method in Api.GetAvailableRecoveryMethods())
            recoveryOptionsContainer.Add(recoveryOptionPrefab(method, () => RecoveryVerficationPage(method)));
    }

    /// <summary>
    /// The field serves the address page, the preference the code page, which may open after a
    /// restart. Emptying the input keeps an e-mail typed earlier from turning up under the phone
    /// prompt.
    /// </summary>
    private void RecoveryVerficationPage(RecoveryMethod method)
    {
        recoveryMethod = method;
        inputPageInput.Text = "";
        Config.SetPref(MethodKey, method);
        GoTo(AccountChangeState.GetUserData);
    }

    private void showRecoveryRequestInput()
    {
        // After a restart in the GetUserData state the field is null, so the player has to pick
        // the method again.
        if (recoveryMethod is not (RecoveryMethod.Email or RecoveryMethod.Phone))
        {
            showRecoveryMethods();
            return;
        }

        togglePages(AddressPage);
        (inputPage.texts[0].Text, inputPageInput.Placeholder, inputPageInput.Filter) = recoveryMethod == RecoveryMethod.Phone
            ? (Localize.Get("Please enter your phone number below"), "09xxxxxxxxx", TextFilter.Integer)
            : (Localize.Get("Enter your email to send code"), Localize.Get("Enter email here"), TextFilter.Email);
        AwaitEntry(inputPage, inputPageInput, SendAddress);
    }

    private void SendAddress(string address)
    {
        // Shorter entries are dropped without a message: "a@b" has 3 characters and nothing
        // happens, while a text of 4 goes on to the check for its method.
        if (address.Length < ShortestAddress)
            return;
        if (recoveryMethod == RecoveryMethod.Email && !ApiConnector.IsEmailValid(address))
            Dialog.OpenDefault(Localize.Get("Email is not entered correctly"));
        else if (recoveryMethod == RecoveryMethod.Phone && !ApiConnector.IsPhoneNumberValid(address))
            Dialog.OpenDefault(Localize.Get("Phone number is not entered correctly"));
        else if (recoveryMethod == RecoveryMethod.Phone)
            requestRecovery(null, address);
        else
            requestRecovery(address, null);
    }

    /// <summary>When the code cannot be sent, the SDK tells the player why and the page stays.</summary>
    private async void requestRecovery(string? email, string? phone)
    {
        OverlayCanvas.setLoading(true);
        // One of the two is null and joins as empty text: null + "0912" gives "0912". It is stored
        // before the request, so that the code page can still name it after a restart.
        recoveryAddress = email + phone;
        Config.SetPref(AddressKey, recoveryAddress);
        var sent = await Auth.Recovery(recoveryMethod!.Value, recoveryAddress);
        OverlayCanvas.setLoading(false);
        if (sent)
            GoTo(AccountChangeState.GetTempPass);
    }

    private void showTempPassInput()
    {
        togglePages(CodePage);
        var method = Config.GetPref<RecoveryMethod?>(MethodKey);
        // The guard covers both methods: a known address is named in the prompt, otherwise the
        // word for the method takes its place, and without a stored method nothing does.
        var address = method switch
        {
            RecoveryMethod.Phone or RecoveryMethod.Email when CodeAddress.Length > 0 => CodeAddress,
            RecoveryMethod.Phone => Localize.Get("Phone"),
            RecoveryMethod.Email => Localize.Get("Email"),
            _ => "",
        };
        verificationPage.texts[0].Text = Localize.Get(
            "A verification code has been sent to <color=white>{0}</color> \nplease enter the code below to verify",
            Markup.Escape(address));
        verificationPageInput.Text = "";
        AwaitEntry(verificationPage, verificationPageInput, code => loginWithTempPass(code, $"{method}"));
    }

    /// <summary>
    /// On failure the state stays GetTempPass, so trying again goes through Proceed to an emptied
    /// code page.
    /// </summary>
    private void loginWithTempPass(string tempPass, string method)
    {
        OverlayCanvas.setLoading(true);
        Api.LoginWithTempPassword(CodeAddress, method, tempPass, (error, _) =>
        {
            OverlayCanvas.setLoading(false);
            if (error is null)
                EndAccountChange();
            else
                showRecoveryError(error);
        });
    }

    private void showRecoveryError(ApiException error)
    {
        ShowFailure(
            error.ToString(),
            Dialog.GetButtonElement(Localize.Get("Cancel"), GiveUpUnlessChangingAccount, true),
            Dialog.GetButtonElement(Localize.Get("Try again"), Proceed, true));

        void GiveUpUnlessChangingAccount()
        {
            // A stored old user id means that the player came through StartChangeAccount;
            // cancelling then leaves the flow as it is. Otherwise the flow is dropped, and the
            // state None leads to the ordinary login.
            if (!string.IsNullOrEmpty(Config.GetPref(OldUserIdKey, "")))
                return;
            ForgetAccountChange();
            GoTo(AccountChangeState.None);
        }
    }

    /// <summary>Has the page's button, and Enter in its field, hand over what was typed.</summary>
    private static void AwaitEntry(ReferenceHelper page, TextField field, Action<string> submit)
    {
        // Assigned, not added, so a page that is opened again replaces the handler of its last
        // visit and a tap submits once.
        page.buttons[0].Tapped = Submit;
        field.Submitted = _ => Submit();
        field.Focus();

        void Submit()
        {
            Input.Focus = null;
            submit(Script.ToLatinDigits(field.Text.Trim()));
        }
    }
}
