using Tolvaran.Backend.Players;
using Tolvaran.Backend.Session;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Backend.Accounts;

/// <summary>
/// The ways to a login token (the device itself, a recovery code, a password), and from there to an access token.
/// </summary>
internal sealed class Logins(World world) : Area(world)
{
    // A device's uuid is a guest's only credential, so it is stored like one.
    public override string[] Schema =>
        ["CREATE TABLE devices (uuidHash TEXT PRIMARY KEY, userId TEXT NOT NULL REFERENCES players)"];

    public override void Map(Routes routes)
    {
        routes.Post("/v2/auth/login", Access.AccountService, LogInDevice);
        routes.Post("/v2/auth/recovery", Access.AccountService, StartRecovery);
        routes.Post("/v2/auth/recovery/verify", Access.AccountService, FinishRecovery);
        routes.Post("/v2/auth/get-login-token", Access.AccountService, LogInWithPassword);
        routes.Post("/core/auth/login", Access.Anyone, request => new
        {
            token = Get<Tokens>().Issue(TokenKind.Access, Get<Tokens>().Authenticate(request), Tokens.AccessLife),
            validUntil = Now + Tokens.AccessLife,
        });
    }

    public static string DeviceOf(Request request) =>
        request.Read<string>("uuid") is { Length: > 0 } uuid ? Secrets.Hash(uuid) : throw Refusal.Malformed;

    /// <summary>
    /// Asking twice within the resend window is no error while the code that was just sent still stands. One that five wrong
    /// tries have locked stands no more, and then the asker is told to wait rather than told that a code was sent.
    /// </summary>
    public void SendRecoveryCode(Address address)
    {
        var userId = OwnerOf(address);
        var codes = Get<Codes>();
        var standing = codes.PendingAddress(userId, CodePurpose.Recover, address.Kind) == address.Text;
        if (!(standing && codes.WasJustSent(userId, CodePurpose.Recover, address)))
        {
            codes.Send(userId, CodePurpose.Recover, address);
        }
    }

    /// <summary>The account that a recovery code opens.</summary>
    public string Recover(Address address, string code)
    {
        var userId = OwnerOf(address);
        Refusal.If(Get<Codes>().Redeem(userId, CodePurpose.Recover, address.Kind, code) != address, "The code is not correct");
        return userId;
    }

    private static Address AddressOf(Request request) =>
        Address.Parse(request.Read<AddressKind>("method"), request.Read<string>("address"));

    private string OwnerOf(Address address) =>
        Get<Linking>().OwnerOf(address) ?? throw new Refusal("No account is linked to this address");

    /// <summary>The body's "userId" is only a claim; the device decides.</summary>
    private LoginResponse LogInDevice(Request request)
    {
        var device = DeviceOf(request);
        var userId = Db.One<string>("SELECT userId FROM devices WHERE uuidHash = @device", new { device }) ?? CreateGuest();
        return new LoginResponse { userId = userId, loginToken = Bind(device, userId) };
    }

    private string CreateGuest()
    {
        var userId = Get<Roster>().Create();
        Get<Wallet>().Pay(userId, Get<General>().Settings.StartingCoins);
        return userId;
    }

    private RecoveryResponde StartRecovery(Request request)
    {
        var address = AddressOf(request);
        SendRecoveryCode(address);
        return new RecoveryResponde { method = address.Kind.ToString(), tempPassExpiration = Now + Codes.Life };
    }

    private LoginWithTempPassResponse FinishRecovery(Request request)
    {
        var userId = Recover(AddressOf(request), request.Read<string>("tempPass"));
        return new LoginWithTempPassResponse { userId = userId, loginToken = Bind(DeviceOf(request), userId) };
    }

    private LoginTokenResponse LogInWithPassword(Request request)
    {
        var userId = request.Read<string>("userId");
        Refusal.If(
            Get<Tokens>().Spend(TokenKind.Password, request.Read<string>("password")) != userId, "The password is not correct");
        return new LoginTokenResponse
        {
            loginToken = Bind(DeviceOf(request), userId),
            newPassword = Get<Tokens>().Issue(TokenKind.Password, userId),
        };
    }

    /// <summary>Makes an account the device's own from now on, and gives the device a login token for it.</summary>
    private string Bind(string device, string userId)
    {
        Db.Execute("INSERT OR REPLACE INTO devices VALUES (@device, @userId)", new { device, userId });
        return Get<Tokens>().Issue(TokenKind.Login, userId);
    }
}
