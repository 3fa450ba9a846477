using Tolvaran.App;
using Tolvaran.Foundation;
using ULog;
using VeskKit.Models;
using static VeskKit.Internal.QuorbexGameCenter;

namespace VeskKit.Internal;

/// <summary>
/// The player's login. The account service turns the device into a user id and a lasting login token, and the core backend turns
/// those into a short-lived access token.
/// </summary>
public sealed partial class Authentication(VeskClient client, QuorbexGameCenter gameCenter)
{
    public const int AppId = 1;

    private static readonly ULogger logger = LogManager.GetLogger<Authentication>();

    private bool forceLogin;

    public event Action? OnLogout;

    /// <summary>Set when the account was opened elsewhere, so that two devices do not keep throwing each other out.</summary>
    public bool PreventLogin { get; set; }

    public string? UserId => VeskData.Instance.userId;

    public string? LoginToken => VeskData.Instance.loginToken;

    public string? Token => VeskData.Instance.token;

    public DateTime TokenExpiry => VeskData.Instance.tokenExpiry;

    public bool IsLoggedIn => UserId is not null;

    public string Uuid => Utils.HashSHA256(Config.Instance.uuidPrefix + Device.Id);

    public string GetGameKey() => Device.AppId.Split('.')[^1];

    /// <summary>The access token, renewed first when it is near its end; null when there is no login.</summary>
    public async Task<string?> GetTokenAsync()
    {
        if (PreventLogin)
            return null;
        if (Token is not null)
        {
            // The hours part, not the total: servers know this, and give tokens of less than a day.
            if ((TokenExpiry - VeskClient.Utc).Hours <= 1)
                await RenewToken();
        }
        else if (forceLogin || !string.IsNullOrEmpty(LoginToken))
        {
            await RenewToken();
            forceLogin = false;
        }
        return Token;
    }

    public Task RenewToken() => string.IsNullOrEmpty(LoginToken) ? Login_DUV() : Login_Core(UserId, LoginToken);

    /// <summary>
    /// Logs in as this device's guest. A failure is shown in a dialog and not passed on: see <see cref="IsLoggedIn"/>.
    /// </summary>
    public async Task Login_DUV()
    {
        try
        {
            await LogInDevice();
        }
        catch (ApiException error)
        {
            Dialog.OpenDefault(error.Message);
        }
    }

    /// <summary>The same login, for a caller that shows the failure itself.</summary>
    public async Task LogInDevice()
    {
        var request = new LoginRequest { uuid = Uuid, userId = UserId, region = Region, appid = AppId };
        var answer = await gameCenter.CallApiPost<LoginResponse>(LoginPath_V2, request);
        StoreLogin(answer.userId, answer.loginToken);
        await Login_Core(answer.userId, answer.loginToken);
    }

    public async Task Login_Core(string? userId, string? loginToken)
    {
        var login = VeskData.Instance;
        var answer = await client.ApiPostAsync<CoreLogin>("/core/auth/login", new { userId, loginToken }, ignoreAuth: true);

        // Stored in the record that asked: after a logout meanwhile, the token must not turn up in the next player's.
        login.token = answer?.token ?? throw ApiException.UnknownError;
        login.tokenExpiry = Utils.AsUtc(answer.validUntil);
        VeskData.Save();
    }

    public Task<LoginTokenResponse> GetLoginToken(string userId, string password) =>
        gameCenter.CallApiPost<LoginTokenResponse>(
            "/v2/auth/get-login-token", new { userId, password, uuid = Uuid, game = GetGameKey() });

    /// <summary>Gets an access token only; the stored user id and login token stay as they are.</summary>
    public async Task LoginWithPasswordAsync(string userId, string password) =>
        await Login_Core(userId, (await GetLoginToken(userId, password)).loginToken);

    /// <param name="loginAfter">Makes the next request for a token log the device in.</param>
    public void Logout(bool invokeCallback, bool keepSocket, bool loginAfter)
    {
        if (!keepSocket)
            client.EventPush.StopSocket();
        forceLogin |= loginAfter;
        VeskData.Clear();
        if (invokeCallback && OnLogout is { } subscribers)
            logger.Swallow(subscribers);
    }

    /// <summary>
    /// For when the server has ended the login. Several channels may report that; only the first restarts the app.
    /// </summary>
    internal void LogoutAndRestart()
    {
        var isNews = IsLoggedIn;
        Logout(invokeCallback: true, keepSocket: false, loginAfter: false);
        if (isNews)
            VeskClient.RestartApp();
    }

    private static void StoreLogin(string? userId, string? loginToken)
    {
        VeskData.Instance.userId = userId ?? throw ApiException.UnknownError;
        VeskData.Instance.loginToken = loginToken;
        VeskData.Save();
        AnalyticsHandler.Register(userId);
    }

    private sealed record CoreLogin(string? token, DateTime validUntil);
}
