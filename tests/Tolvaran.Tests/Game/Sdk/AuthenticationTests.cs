/*
 * Checks how the client logs in, renews its access token, recovers an account and calls its REST
 * endpoints, against a server whose answers are scripted by path. The base class starts each test
 * logged in as u7 with the tokens login-1 and access-1, so a later access-2 shows that a new token
 * was fetched. Tests script an answer, run the call with Await or catch its Failure, then compare
 * the stored login, the requests the server received and the log. Waits inside the client run on a
 * test clock, which must be moved before such a call can finish.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Internal;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Tests.Game.Sdk;

public class AuthenticationTests : ScriptedSdkTest
{
    /// <summary>
    /// Only the hours component counts, and below 2 the token is renewed. With 2.01:00:00 left, 49
    /// hours in all, that component is 1 and a new token is fetched; with 3.05:00:00 it is 5 and
    /// the old one stays.
    /// </summary>
    [Theory]
    [InlineData("-05:00:00", "access-2")]
    [InlineData("01:59:00", "access-2")]
    [InlineData("02:00:00", "access-1")]
    [InlineData("2.01:00:00", "access-2")]
    [InlineData("3.05:00:00", "access-1")]
    public void TheTokenIsRenewedByTheHoursPartOfWhatIsLeft(string left, string token)
    {
        VeskData.Instance.tokenExpiry = Clock.UtcNow + TimeSpan.Parse(left);
        Assert.Equal(token, Await(Auth.GetTokenAsync()));
    }

    /// <summary>
    /// A missing access token is fetched anew for the same user as long as the login stands. After
    /// a logout the call returns null, unless the logout asked for a login afterwards, which then
    /// makes a device login as guest.
    /// </summary>
    [Fact]
    public void WithoutAnAccessTokenItLogsInOnlyWhenItHasReasonTo()
    {
        VeskData.Instance.token = null;
        Assert.Equal(("access-2", "u7"), (Await(Auth.GetTokenAsync()), Auth.UserId));

        Auth.Logout(invokeCallback: false, keepSocket: true, loginAfter: false);
        Assert.Null(Await(Auth.GetTokenAsync()));

        Auth.Logout(invokeCallback: false, keepSocket: true, loginAfter: true);
        Assert.Equal(("access-2", "guest"), (Await(Auth.GetTokenAsync()), Auth.UserId));
        // Single also proves that neither of the first two steps made a device login.
        Assert.Equal(
            $$"""{"uuid":"{{Auth.Uuid}}","userId":null,"region":"","appid":1}""",
            Server.CallsTo("/v2/auth/login").Single().Body);
    }

    [Fact]
    public void ARefusedDeviceLoginIsShownAndNotThrown()
    {
        Auth.Logout(invokeCallback: false, keepSocket: false, loginAfter: false);
        Server.Answer(LoginPath_V2, """{"message":"Not today"}""", 400);
        Await(Auth.Login_DUV());
        Assert.Equal((false, "Not today"), (Auth.IsLoggedIn, Scenes.Find<Dialog>()?.dialogText.PlainText));
    }

    /// <summary>
    /// The renewal is started but not awaited, so the logout comes in between. When the renewal
    /// finishes it must not write its token back, or the player would be half logged in again.
    /// </summary>
    [Fact]
    public void ARenewalThatALogoutOvertookStoresNothing()
    {
        var renewal = Auth.RenewToken();
        Auth.Logout(invokeCallback: false, keepSocket: false, loginAfter: false);
        Await(renewal);
        Assert.Null(Auth.Token);
    }

    [Fact]
    public void RecoveryReplacesTheLoginOnlyWithTheRightCode()
    {
        Server.Answer(RecoveryPath_V2, "{}");
        // An answer without a method counts as no recovery started; one that names the method
        // gives true.
        Assert.False(Await(Auth.Recovery(RecoveryMethod.Phone, "0912")));
        Server.Answer(RecoveryPath_V2, """{"method":"Phone"}""");
        // The pending phone number is stored on this profile, so one must be in place before the
        // call.
        UserProfile.instance.duvProfile = new DUVProfile();
        Assert.True(Await(Auth.Recovery(RecoveryMethod.Phone, "0912")));
        Assert.Equal("0912", UserProfile.instance.duvProfile.pendingPhone);

        const string refusal = """{"detail":"x","message":"Wrong code"}""";
        Server.Answer(LoginTempPassPath_V2, refusal, 400);
        // Failure yields the status, the raw body and the message taken out of it. The old token
        // must survive a wrong code.
        Assert.Equal((400, refusal, "Wrong code"), Failure(Auth.LoginWithTempPass("0912", "Phone", "1")));
        Assert.Equal("access-1", Auth.Token);

        Server.Answer(LoginTempPassPath_V2, """{"userId":"mine","loginToken":"login-3"}""");
        // The login waits three seconds on the test clock, so it is started first, the clock is
        // moved, and only then is it awaited.
        var login = Auth.LoginWithTempPass("0912", "Phone", "2");
        Elapse(3000);
        Await(login);
        Assert.Equal(("mine", "login-3", "access-2"), (Auth.UserId, Auth.LoginToken, Auth.Token));
    }

    /// <summary>
    /// Only the https address is offered to the opener; mailto and file addresses fail before that.
    /// An https page that the opener does not take is a failure as well, so only the first case
    /// ends with a user.
    /// </summary>
    [Theory]
    [InlineData("https://accounts.invalid/secret-ticket?t=secret", true, true)]
    [InlineData("https://accounts.invalid/secret-ticket?t=secret", false, false)]
    [InlineData("mailto:a@b.invalid", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    public void BrowserSignInOpensWebPagesOnlyAndAsksForTheOutcomeOnReturn(string url, bool taken, bool opens)
    {
        Server.Answer("/v2/auth/request-sso-login", $$"""{"url":"{{url}}","ssoToken":"secret-sso"}""");
        Server.Answer("/v2/auth/prepare-sso-login", """{"userId":"mine","tempPass":"secret-pass"}""");
        var (opener, offered) = (Links.Opener, false);
        // Records that a page was offered, then answers whether it was taken.
        Links.Opener = _ => (offered = true) && taken;
        List<Uri> unopened = [];
        Links.Unopened += unopened.Add;
        (ApiException? Error, OldRecoveryRsponse? Answer)? result = null;

        ApiConnector.Instance = Show(new ApiConnector());
        Auth.RequestSSORecovery(RecoveryMethod.Email, (error, answer) => result = (error, answer));
        Until(() => offered || result is not null);
        // Opener and Unopened are static, so both are put back for the tests that follow.
        Links.Opener = opener;
        Links.Unopened -= unopened.Add;
        // Pausing and resuming stands for the player going to the browser and coming back, which
        // is when the client asks for the outcome.
        Engine.Pause(true);
        Engine.Pause(false);
        Until(() => result is not null);

        // The sign-in says itself that it failed; its page holds a ticket, which is not for the player to copy.
        Assert.Equal(
            (url.StartsWith("https:"), opens, opens ? "mine" : null),
            (offered, result!.Value.Error is null, result.Value.Answer?.userId));
        Assert.Empty(unopened);
        Assert.DoesNotContain("secret", LogText);
    }

    /// <summary>
    /// The password yields a login token for user "other", which is sent on to the core login. Only
    /// the resulting access token is kept: user id and login token stay those of u7.
    /// </summary>
    [Fact]
    public void APasswordLoginTakesAnAccessTokenAndNothingElse()
    {
        Server.Answer("/v2/auth/get-login-token", """{"loginToken":"secret-login","newPassword":"secret-new"}""");

        Await(Auth.LoginWithPasswordAsync("other", "secret-old"));

        Assert.Equal(("u7", "login-1", "access-2"), (Auth.UserId, Auth.LoginToken, Auth.Token));
        Assert.Equal("""{"userId":"other","loginToken":"secret-login"}""", Server.CallsTo("/core/auth/login").Single().Body);
        Assert.DoesNotContain("secret", LogText);
    }

    /// <summary>
    /// The typed call has to parse the body and fails with status -1 when it is empty, while the
    /// untyped one hands the empty text back.
    /// </summary>
    [Fact]
    public void AnEmptyAnswerFailsOnlyACallThatReadsIt()
    {
        Server.Answer("/empty", "");

        Assert.Equal(-1, Failure(Client.gameCenter.CallApiPost<LoginResponse>("/empty", 1)).Item1);
        Assert.Equal("", Await(Client.gameCenter.CallApiPost("/empty", 1)));
    }

    /// <summary>
    /// The typed call passes the server's message on unchanged and sends English as its language.
    /// The raw call looks the message up in the current language and falls back to a general text
    /// for an unknown key.
    /// </summary>
    [Fact]
    public void TheRawCallTranslatesRefusalsAndNamesTheLanguageDifferently()
    {
        Localize.CurrentLanguage = Localize.Language.Turkish;
        Server.Answer("/known", """{"message":"Unauthorized"}""", 400);
        Server.Answer("/unknown", """{"message":"no such key"}""", 400);

        Assert.Equal("Unauthorized", Failure(Client.gameCenter.CallApiPost<int>("/known", 1)).Item3);
        Assert.Equal("Yetkisiz erişim", Failure(Client.gameCenter.CallApiPostRaw("/known", 1)).Item3);
        Assert.Equal("Bir şeyler ters gitti", Failure(Client.gameCenter.CallApiPostRaw("/unknown", 1)).Item3);
        Assert.Equal(["English", "Turkish"], Server.CallsTo("/known").Select(call => call.Headers["lang"]));
        Localize.CurrentLanguage = Localize.Language.english;
    }

    /// <summary>
    /// An answer without server addresses gives false and leaves them alone, but its region TR is
    /// kept as "tr". The second answer moves the servers, and its EG no longer replaces that
    /// region.
    /// </summary>
    [Fact]
    public void TheGatewayMovesTheServersButNotAChosenRegion()
    {
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-3.5), null, null));
        Server.Answer("/gate", """{"Region":"TR"}""");
        Assert.False(Await(Auth.CheckRegion()));
        Assert.Equal(("""{"Region":"","TimeZone":"-03:30:00"}""", Server.Url), (Server.Calls.Last().Body, Profile.apiUrl));

        Server.Answer(
            "/gate", """{"Region":"EG","BaseUrl":{"BaseApi":"http://a","GameCenterApi":"https://g","SupportUrl":"s"}}""");
        Assert.True(Await(Auth.CheckRegion()));
        Assert.Equal(
            ("tr", "http://a", "https://g", false),
            (Auth.Region, Profile.apiUrl, Profile.gamecenterUrl, Profile.enableChat));
    }

    [Fact]
    public void NoCredentialIsLoggedAtAnyDepth()
    {
        // Secrets sit at the top level, inside a list and inside a JSON text within the JSON, so
        // masking has to reach all three. The harmless name must still appear, which proves that
        // the answer was logged at all.
        Server.Answer(
            "/x", """{"newPassword":"secret","list":[{"token":"secret"}],"inner":"{\"uuid\":\"secret\"}","name":"plain"}""");
        Await(Client.gameCenter.CallApiPostRaw("/x", new { code = "secret", password = "secret", loginToken = "secret" }));
        Await(Client.ApiPostAsync<object>("/x", new { tempPass = "secret" }));
        // These are not awaited: with no connection open they would only wait for one.
        _ = Client.EventPush.Send(new RestSocketModel { type = MethodType.REGISTER_FCM_TOKEN, data = "secret" });
        _ = Client.EventPush.Send(new RestSocketModel { type = MethodType.GET_INIT_DATA, data = new { uuid = "secret" } });

        Assert.Contains("plain", LogText);
        Assert.DoesNotContain("secret", LogText);
    }
}
