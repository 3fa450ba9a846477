/*
 * Keeps which e-mail address, phone number and Telegram name belong to each player, and builds the
 * profile that the game shows from them. An address is linked in two requests: Offer has Codes
 * send a code to it, and Confirm redeems that code and passes the proven address to Link. Telegram
 * takes a ticket from Tokens instead, which ConfirmTelegram spends when its page is opened. Logins
 * finds the account to recover through OwnerOf, and ProAccount calls Link directly, with no code.
 */
using Tolvaran.Backend.Players;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Backend.Accounts;

/// <summary>An account's e-mail address, phone number and Telegram link.</summary>
internal sealed class Linking(World world) : Area(world)
{
    private const string TelegramPage = "/telegram/";

    /// <summary>
    /// The primary key allows an account one address of each kind, and UNIQUE allows an address one
    /// account.
    /// </summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE addresses (
            userId TEXT REFERENCES players, kind INTEGER, address TEXT NOT NULL UNIQUE, linkedAt TEXT NOT NULL,
            PRIMARY KEY (userId, kind));
        CREATE TABLE telegramLinks (userId TEXT PRIMARY KEY REFERENCES players, username TEXT NOT NULL, linkedAt TEXT NOT NULL);
        """,
    ];

    public override void Map(Routes routes)
    {
        routes.On(MethodType.GET_PROFILE, request => AccountOf(request.UserId));
        routes.Post("/v2/auth/link-email", Access.AccountService, request => Offer(request, AddressKind.Email, "email"));
        routes.Post("/v2/auth/link-phone", Access.AccountService, request => Offer(request, AddressKind.Phone, "phone"));

        // This is the one body without a login token: the code, which only the account's owner could have asked for, stands in.
        routes.Post("/v2/auth/verify-email", Access.AccountService, request =>
            Confirm(request.Read<string>("userId"), AddressKind.Email, request.Read<string>("token")));
        routes.Post("/v2/auth/verify-phone", Access.AccountService, request =>
            Confirm(Get<Tokens>().Authenticate(request), AddressKind.Phone, request.Read<string>("code")));
        routes.Post("/v2/auth/link-telegram", Access.AccountService, OfferTelegram);
        routes.Get(
            $"{TelegramPage}*", Access.Anyone, ConfirmTelegram, (request, refusal) => new BrowserPage(request).Say(refusal));
    }

    /// <summary>Whether an e-mail address or a phone number is linked to the account.</summary>
    public bool HasAddress(string userId) => Db.Any("SELECT 1 FROM addresses WHERE userId = @userId", new { userId });

    /// <summary>
    /// Looks the text up without its kind, since an e-mail address has an @ and a phone number only
    /// digits. The text must come from Address.Parse to match: "+989000000000" and "9000000000" are
    /// both stored as "09000000000".
    /// </summary>
    public string? OwnerOf(Address address) => Db.One<string>("SELECT userId FROM addresses WHERE address = @Text", address);

    public void Link(string userId, Address address)
    {
        // Checked here as well as in Offer, because another account may link the address while the
        // code is under way. Without it, OR REPLACE would delete that account's row, as the
        // address is UNIQUE.
        RefuseIfTaken(userId, address);
        Db.Execute(
            "INSERT OR REPLACE INTO addresses VALUES (@userId, @Kind, @Text, @Now)",
            new { userId, address.Kind, address.Text, Now });
    }

    /// <summary>The account is a guest's until something is linked to it, whatever name the player has taken.</summary>
    public DUVProfile AccountOf(string userId)
    {
        var createdAt = Get<Roster>()[userId].CreatedAt;
        // Newest first over both tables, and null when nothing is linked. A player created on day
        // 1 who links an e-mail address on day 3 and Telegram on day 7 is updated on day 7 and no
        // guest; with no links, updatedAt falls back to day 1.
        var linkedAt = Db.One<DateTime?>(
            """
            SELECT linkedAt FROM addresses WHERE userId = @userId UNION SELECT linkedAt FROM telegramLinks WHERE userId = @userId
            ORDER BY linkedAt DESC
            """,
            new { userId });
        var telegram = Db.One<string>("SELECT username FROM telegramLinks WHERE userId = @userId", new { userId });
        return new DUVProfile
        {
            userId = userId,
            game = "tolvaran",
            createdAt = createdAt,
            updatedAt = linkedAt ?? createdAt,
            guest = linkedAt is null,
            email = Linked(userId, AddressKind.Email),
            pendingEmail = Get<Codes>().PendingAddress(userId, CodePurpose.Link, AddressKind.Email),
            phone = Linked(userId, AddressKind.Phone),
            pendingPhone = Get<Codes>().PendingAddress(userId, CodePurpose.Link, AddressKind.Phone),
            telegramUsername = telegram,
            telegramLinked = telegram is not null,
        };
    }

    private string? Linked(string userId, AddressKind kind) =>
        Db.One<string>("SELECT address FROM addresses WHERE userId = @userId AND kind = @kind", new { userId, kind });

    /// <summary>
    /// An address that nobody holds passes, and so does the account's own, which can thus be linked
    /// again.
    /// </summary>
    private void RefuseIfTaken(string userId, Address address) =>
        Refusal.If(OwnerOf(address) is { } owner && owner != userId, "This address is linked to another account");

    private object Offer(Request request, AddressKind kind, string member)
    {
        var userId = Get<Tokens>().Authenticate(request);
        var address = Address.Parse(kind, request.Read<string>(member));
        // Refused before Send, so that no code goes out for an address that could not be linked.
        RefuseIfTaken(userId, address);
        Get<Codes>().Send(userId, CodePurpose.Link, address);
        return new
        {
            resendLimitExpiresInMS = (long)Codes.ResendWindow.TotalMilliseconds,
            tokenExpiresInMS = (long)Codes.Life.TotalMilliseconds,
        };
    }

    private object Confirm(string userId, AddressKind kind, string code)
    {
        // The address comes from the stored code, not from the request, so what is linked is what
        // the code was sent to. A wrong code costs a try, which Redeem commits before it refuses.
        Link(userId, Get<Codes>().Redeem(userId, CodePurpose.Link, kind, code));
        return new { done = true };
    }

    private object OfferTelegram(Request request)
    {
        var ticket = Get<Tokens>().Issue(TokenKind.TelegramLink, Get<Tokens>().Authenticate(request), Tokens.ShortLife);
        return new { url = $"{World.Endpoint.ApiUrl}{TelegramPage}{ticket}?language={request.Language}" };
    }

    /// <summary>Stands in for the messenger's bot: opening the page is what completes the link.</summary>
    private WebContent ConfirmTelegram(WebRequest request)
    {
        var page = new BrowserPage(request);
        // Spending deletes the ticket, so opening the page a second time shows the expired
        // message, as an unknown ticket does.
        if (Get<Tokens>().Spend(TokenKind.TelegramLink, request.Argument) is not { } userId)
        {
            return page.Say("This link has expired");
        }

        // The player's name in the game at this moment serves as the Telegram name, and the row
        // keeps it as a copy.
        var username = Get<Roster>()[userId].Username;
        Db.Execute("INSERT OR REPLACE INTO telegramLinks VALUES (@userId, @username, @Now)", new { userId, username, Now });
        return page.Say("Telegram is linked. You can go back to the game");
    }
}
