using System.Security.Cryptography;

namespace Tolvaran.Backend.Accounts;

internal enum CodePurpose
{
    Link,
    Recover,
}

/// <summary>
/// The codes that prove an address to be the player's. Nothing is mailed or texted: they are written to outbox.txt.
/// </summary>
internal sealed class Codes(World world) : Area(world)
{
    public static readonly TimeSpan Life = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan ResendWindow = TimeSpan.FromSeconds(60);

    private const int Tries = 5;
    private const string Slot = "userId = @userId AND purpose = @purpose AND kind = @kind";
    private const string Expired = "This code has expired. Please ask for a new one";
    private const string LockedAWhile =
        "This code is locked for now, after five wrong tries. You can ask for a new one in {0} seconds";
    private const string Locked = "This code is locked for now, after five wrong tries. Please ask for a new one";

    /// <summary>The game's countdown may reach zero a moment early.</summary>
    private static readonly TimeSpan ResendSlack = TimeSpan.FromSeconds(2);

    /// <summary>The outbox could not be written the last time, and this has been noted.</summary>
    private bool outboxRefuses;

    public override string[] Schema =>
    [
        """
        CREATE TABLE codes (
            userId TEXT REFERENCES players, purpose INTEGER, kind INTEGER,
            address TEXT NOT NULL, hash TEXT NOT NULL, sentAt TEXT NOT NULL, triesLeft INTEGER NOT NULL,
            PRIMARY KEY (userId, purpose, kind))
        """,
    ];

    /// <summary>Where a code went that can still be used.</summary>
    public string? PendingAddress(string userId, CodePurpose purpose, AddressKind kind) => Live(userId, purpose, kind)?.Address;

    /// <summary>
    /// Whether it is too early for another code. A different address may have one at once, to mend a typing slip.
    /// </summary>
    public bool WasJustSent(string userId, CodePurpose purpose, Address address) =>
        Latest(userId, purpose, address.Kind) is { } code
        && code.Address == address.Text
        && Now < code.SentAt + ResendWindow - ResendSlack;

    /// <summary>
    /// Sends a code, which replaces the one before it. Its line is written only once the turn is saved, as messages are, so
    /// that no code goes out that the backend has not kept.
    /// </summary>
    public void Send(string userId, CodePurpose purpose, Address address)
    {
        Refusal.If(WasJustSent(userId, purpose, address), "Please wait a minute before asking for another code");
        var code = RandomNumberGenerator.GetInt32(100_000, 1_000_000).ToString();
        var replaced = Latest(userId, purpose, address.Kind);
        Db.Execute(
            "INSERT OR REPLACE INTO codes VALUES (@userId, @purpose, @Kind, @Text, @hash, @Now, @Tries)",
            new { userId, purpose, address.Kind, address.Text, hash = Secrets.Hash(code), Now, Tries });
        World.AfterCommit(() => Write(userId, purpose, address, code, replaced));
    }

    /// <summary>Whether a refusal of <see cref="Redeem"/> says that no code typed can serve any more, only a new one.</summary>
    public static bool CannotServe(Refusal refusal) => refusal.Message is Expired or LockedAWhile or Locked;

    /// <summary>Uses a code up and gives the address it proves, or refuses.</summary>
    public Address Redeem(string userId, CodePurpose purpose, AddressKind kind, string typed)
    {
        var code = Latest(userId, purpose, kind) is { } latest && Now < latest.SentAt + Life
            ? latest
            : throw new Refusal(Expired);
        if (code.TriesLeft <= 0)
        {
            // The wait is told from the whole window, so a player who waits it out is never refused for asking early.
            throw WasJustSent(userId, purpose, new Address(kind, code.Address))
                ? new Refusal(LockedAWhile, (int)Math.Ceiling((code.SentAt + ResendWindow - Now).TotalSeconds))
                : new Refusal(Locked);
        }

        var slot = new { userId, purpose, kind };
        if (code.Hash != Secrets.Hash(Address.Plain(typed)))
        {
            Db.Execute($"UPDATE codes SET triesLeft = triesLeft - 1 WHERE {Slot}", slot);
            Db.Commit();
            throw new Refusal("The code is not correct");
        }

        Db.Execute($"DELETE FROM codes WHERE {Slot}", slot);
        return new Address(kind, code.Address);
    }

    /// <summary>
    /// Appends a code's line to the outbox, once its row is saved. When the line cannot be written, the code that it replaced
    /// is put back, so that none stands that nobody was sent, and the asker is refused.
    /// </summary>
    private void Write(string userId, CodePurpose purpose, Address address, string code, Code? replaced)
    {
        var outbox = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            outbox.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var path = World.PathOf("outbox.txt");
        try
        {
            using var writer = new StreamWriter(path, outbox);
            writer.WriteLine($"{Now:u} to {address.Text}: your Tolvaran code is {code}");
        }
        catch (Exception e) when (Host.Folders.IsDiskFailure(e))
        {
            // Every code fails alike until the outbox can be written again, so the cause is named once for them all.
            if (!outboxRefuses)
            {
                outboxRefuses = true;
                World.Note($"No code can be sent until {path} can be written: {e.Message}");
            }

            PutBack(userId, purpose, address.Kind, Secrets.Hash(code), replaced);
            throw new Refusal("The code could not be sent. Please try again later") { Status = 503, Name = "unavailable" };
        }

        if (outboxRefuses)
        {
            outboxRefuses = false;
            World.Note($"Codes can be written to {path} again.");
        }
    }

    /// <summary>
    /// Puts back the code that an unsent one replaced, or clears the slot where there was none. The disk that refused the line
    /// may refuse this too, and then it is tried again after a pause, by an alarm that rings until it is saved, since the
    /// unsent code would stand in place of the one that the player holds. Only the unsent code gives way, so a code sent
    /// meanwhile stands.
    /// </summary>
    private void PutBack(string userId, CodePurpose purpose, AddressKind kind, string unsent, Code? replaced)
    {
        void Restore()
        {
            var slot = $"{Slot} AND hash = @unsent";
            if (replaced is null)
            {
                Db.Execute($"DELETE FROM codes WHERE {slot}", new { userId, purpose, kind, unsent });
            }
            else
            {
                Db.Execute(
                    $"UPDATE codes SET address = @Address, hash = @Hash, sentAt = @SentAt, triesLeft = @TriesLeft WHERE {slot}",
                    new { userId, purpose, kind, unsent, replaced.Address, replaced.Hash, replaced.SentAt, replaced.TriesLeft });
            }
        }

        if (!World.TrySave(Restore))
        {
            World.After(World.RetryPause, Restore);
        }
    }

    private Code? Latest(string userId, CodePurpose purpose, AddressKind kind) =>
        Db.One<Code>($"SELECT * FROM codes WHERE {Slot}", new { userId, purpose, kind });

    private Code? Live(string userId, CodePurpose purpose, AddressKind kind) =>
        Latest(userId, purpose, kind) is { TriesLeft: > 0 } code && Now < code.SentAt + Life ? code : null;

    private sealed class Code
    {
        public string Address { get; init; } = "";

        public string Hash { get; init; } = "";

        public DateTime SentAt { get; init; }

        public int TriesLeft { get; init; }
    }
}
