namespace Tolvaran.Backend.Accounts;

internal enum TokenKind
{
    /// <summary>Kept by the device and traded for access tokens.</summary>
    Login,
    Access,

    /// <summary>Serves once and is then replaced.</summary>
    Password,
    TelegramLink,
    BrowserSignIn,
}

/// <summary>Random tokens that stand for a player. Issuing one leaves the older ones valid.</summary>
internal sealed class Tokens(World world) : Area(world)
{
    /// <summary>The game renews a token with fewer than two hours left, on every request, so this is well above that.</summary>
    public static readonly TimeSpan AccessLife = TimeSpan.FromHours(12);

    public static readonly TimeSpan ShortLife = TimeSpan.FromMinutes(15);

    public override string[] Schema =>
        ["CREATE TABLE tokens (hash TEXT PRIMARY KEY, kind INTEGER, userId TEXT NOT NULL REFERENCES players, expiresAt TEXT)"];

    public override void Start() => Db.Execute("DELETE FROM tokens WHERE expiresAt <= @Now", new { Now });

    /// <param name="life">Null for a token that does not expire.</param>
    /// <param name="token">A secret made earlier, when it was not yet known whose it would be.</param>
    public string Issue(TokenKind kind, string userId, TimeSpan? life = null, string? token = null)
    {
        token ??= Secrets.Create();
        Db.Execute(
            "INSERT INTO tokens VALUES (@hash, @kind, @userId, @expiresAt)",
            new { hash = Secrets.Hash(token), kind, userId, expiresAt = Now + life });
        return token;
    }

    public string? Bearer(string token) => OwnerOf(TokenKind.Access, token);

    public string? OwnerOf(TokenKind kind, string token) => Db.One<string>(
        "SELECT userId FROM tokens WHERE hash = @hash AND kind = @kind AND (expiresAt IS NULL OR expiresAt > @Now)",
        new { hash = Secrets.Hash(token), kind, Now });

    /// <summary>The owner of a token that serves only once.</summary>
    public string? Spend(TokenKind kind, string token)
    {
        var owner = OwnerOf(kind, token);
        Db.Execute("DELETE FROM tokens WHERE hash = @hash AND kind = @kind", new { hash = Secrets.Hash(token), kind });
        return owner;
    }

    /// <summary>The player behind a body that holds "userId" and "loginToken".</summary>
    public string Authenticate(Request request) =>
        OwnerOf(TokenKind.Login, request.Read<string>("loginToken")) is { } owner && owner == request.Read<string>("userId")
            ? owner
            : throw Refusal.Unauthorized;
}
