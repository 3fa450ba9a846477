using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Backend.Accounts;

/// <summary>
/// Recovery through the browser. With no outside identity provider, the page asks for a linked address and the code sent to it.
/// The game then trades its sign-in token for a password.
/// </summary>
internal sealed class BrowserSignIn(World world) : Area(world)
{
    private const string Page = "/sign-in/";
    private const string AskAddress = "Enter the email address or phone number of your account";

    /// <summary>Sign-ins whose page is open, by the ticket in the page's address.</summary>
    private readonly Dictionary<string, string> ssoTokens = [];

    public override void Map(Routes routes)
    {
        routes.Post("/v2/auth/request-sso-login", Access.AccountService, Begin);
        routes.Post("/v2/auth/prepare-sso-login", Access.AccountService, Collect);
        routes.Get($"{Page}*", Access.Anyone, Step, Refused);
        routes.Post($"{Page}*", Access.Anyone, Step, Refused);
    }

    private object Begin(Request request)
    {
        var ticket = Secrets.Create();
        ssoTokens[ticket] = Secrets.Create();

        // Forgetting the link again, should its turn be undone, forgets nothing more, so the timer may ring again.
        World.After(Tokens.ShortLife, () => ssoTokens.Remove(ticket));
        return new { url = $"{World.Endpoint.ApiUrl}{Page}{ticket}?language={request.Language}", ssoToken = ssoTokens[ticket] };
    }

    private WebContent Step(WebRequest request)
    {
        var page = new BrowserPage(request);
        if (!ssoTokens.TryGetValue(request.Argument, out var ssoToken))
        {
            return page.Say("This link has expired");
        }

        var form = request.Read<Form>();
        if (form.Address is null)
        {
            return page.Ask(AskAddress, "address");
        }

        var address = Address.Parse(form.Address.Contains('@') ? AddressKind.Email : AddressKind.Phone, form.Address);
        if (form.Code is null)
        {
            Get<Logins>().SendRecoveryCode(address);
            return page.Ask("Enter the code that was written to outbox.txt", "code", address.Text);
        }

        Get<Tokens>().Issue(TokenKind.BrowserSignIn, Get<Logins>().Recover(address, form.Code), Tokens.ShortLife, ssoToken);

        // The link serves once, but only once the sign-in is saved: a disk that fails to save it leaves the link for another try.
        World.AfterCommit(() => ssoTokens.Remove(request.Argument));
        return page.Say("You are signed in. You can go back to the game");
    }

    /// <summary>
    /// A refused step is undone as any refused request is, and the page says why and asks again: for the code, with the
    /// address kept, when that was the step and another try can still serve; else for the address, filled in with the one
    /// used, so that one press asks for a new code.
    /// </summary>
    private static WebContent Refused(WebRequest request, Refusal refusal)
    {
        var fields = request.Data as JObject;
        var address = fields?["address"]?.ToString();
        return fields?["code"] is not null && address is not null && !Codes.CannotServe(refusal)
            ? new BrowserPage(request).Refuse(refusal, "code", address)
            : new BrowserPage(request).Refuse(refusal, "address", address);
    }

    private OldRecoveryRsponse Collect(Request request)
    {
        var userId = Get<Tokens>().Spend(TokenKind.BrowserSignIn, request.Read<string>("ssoToken"))
            ?? throw new Refusal("The sign-in was not completed");
        return new OldRecoveryRsponse
        {
            userId = userId,
            tempPass = Get<Tokens>().Issue(TokenKind.Password, userId, Tokens.ShortLife),
            tempPassExpiration = Now + Tokens.ShortLife,
        };
    }

    private sealed record Form(string? Address, string? Code);
}
