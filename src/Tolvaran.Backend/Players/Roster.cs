/*
 * Keeps the players table: it creates players, finds them by id, name or referral code, renames
 * them and counts their match results. Names are compared through the key that Written.KeyOf
 * makes, so whatever writes a username must write its nameKey too. Each player's number is handed
 * out once by Create and is the source of both the guest name and the referral code. Record
 * updates the counters first and then raises ResultRecorded for the listeners.
 */
using System.Globalization;

namespace Tolvaran.Backend.Players;

/// <summary>All players, people and residents alike: their names and their records.</summary>
internal sealed class Roster(World world) : Area(world)
{
    /// <summary>
    /// Compared with Wins + Loses in Player.IsPro, so one win and two losses are enough. Friendly
    /// matches have counters of their own and do not help.
    /// </summary>
    public const int MatchesToTurnPro = 3;

    /// <summary>Three characters, because the game reads a guest's number from the rest of the code.</summary>
    public const string ReferralPrefix = "TLV";

    private const string GuestPrefix = "guest";
    /// <summary>
    /// The number of the first player in an empty table: 6699 in decimal, which gives the name
    /// guest6699 and the code TLV1A2B.
    /// </summary>
    private const int FirstNumber = 0x1A2B;
    private const int NameChanges = 3;
    /// <summary>
    /// Both bounds are allowed: 4 and 39 characters pass, 3 and 40 are refused.
    /// </summary>
    private const int ShortestName = 4;
    private const int LongestName = 39;

    /// <summary>Raised in the turn that records a result, for those who keep scores of their own.</summary>
    public event Action<MatchResult>? ResultRecorded;

    /// <summary>
    /// The constraints back up the checks in code: a second player with the same nameKey or number,
    /// or an update that would take coins below 0, makes the statement fail.
    /// </summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE players (
            userId TEXT PRIMARY KEY,
            number INTEGER NOT NULL UNIQUE,
            username TEXT NOT NULL,
            nameKey TEXT NOT NULL UNIQUE,
            guest INTEGER NOT NULL,
            createdAt TEXT NOT NULL,
            nameChangesRemaining INTEGER NOT NULL,
            coins INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
            shape INTEGER NOT NULL DEFAULT 0,
            sigil INTEGER NOT NULL DEFAULT 0,
            gem INTEGER NOT NULL DEFAULT 0,
            die INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            loses INTEGER NOT NULL DEFAULT 0,
            friendlyWins INTEGER NOT NULL DEFAULT 0,
            friendlyLoses INTEGER NOT NULL DEFAULT 0,
            leaveCount INTEGER NOT NULL DEFAULT 0,
            totalPlayMinutes INTEGER NOT NULL DEFAULT 0,
            tutorialStep INTEGER NOT NULL DEFAULT 0,
            clanId INTEGER NOT NULL DEFAULT 0)
        """,
        Database.RefileNames("players", "username"),

        // The key leaves out every letter that Unicode lets a font ignore, the joiners too.
        Database.RefileNames("players", "username"),
    ];

    /// <summary>The player with an id. An unknown id is refused.</summary>
    public Player this[string? userId] => Find(userId) ?? throw new Refusal("This player was not found");

    public override void Map(Routes routes)
    {
        routes.On(MethodType.EDIT_NAME, Rename);
        routes.On(MethodType.UPDATE_TUTORIAL_STEP, request => SetTutorialStep(request.UserId, request.Read<int>("step")));
    }

    public Player? Find(string? userId) => Db.One<Player>("SELECT * FROM players WHERE userId = @userId", new { userId });

    public Player? FindByName(string name) =>
        Db.One<Player>("SELECT * FROM players WHERE nameKey = @key", new { key = Written.KeyOf(name) });

    /// <summary>
    /// The prefix is tested first, in any case, which also makes the slice after it valid. The rest
    /// is read as hexadecimal: "tlv1a2b" leaves 1a2b, which is player 6699. A bare prefix or other
    /// characters do not parse and give null.
    /// </summary>
    public Player? FindByReferralCode(string code) =>
        code.StartsWith(ReferralPrefix, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(code[ReferralPrefix.Length..], NumberStyles.HexNumber, null, out var number)
            ? Db.One<Player>("SELECT * FROM players WHERE number = @number", new { number })
            : null;

    /// <summary>Makes a player, a guest unless named, and gives the new id.</summary>
    public string Create(string? name = null)
    {
        var userId = Guid.NewGuid().ToString("N");
        // MAX over an empty table is NULL, and then FirstNumber is used; otherwise the number is
        // one above the highest.
        var number = Db.One<int?>("SELECT MAX(number) + 1 FROM players") ?? FirstNumber;
        var username = name ?? $"{GuestPrefix}{number}";
        // A given name is not checked here as it is in Rename, so the caller must bring one whose
        // key is still free, or the insert fails.
        Db.Execute(
            """
            INSERT INTO players (userId, number, username, nameKey, guest, createdAt, nameChangesRemaining)
            VALUES (@userId, @number, @username, @key, @guest, @Now, @NameChanges)
            """,
            new { userId, number, username, key = Written.KeyOf(username), guest = name is null, Now, NameChanges });
        return userId;
    }

    /// <summary>Makes a player who arrives with a past.</summary>
    public string Create(SeededPlayer seed)
    {
        var userId = Create(seed.Name);
        // The wins and losses are written directly instead of through Record, so no ResultRecorded
        // is raised for them.
        Db.Execute(
            """
            UPDATE players SET shape = @Shape, sigil = @Sigil, gem = @Gem, die = @Die, wins = @Wins, loses = @Loses,
                tutorialStep = 1
            WHERE userId = @userId
            """,
            new { userId, seed.Shape, seed.Sigil, seed.Gem, seed.Die, seed.Wins, seed.Loses });
        return userId;
    }

    public void SetClan(string userId, long clanId) =>
        Db.Execute("UPDATE players SET clanId = @clanId WHERE userId = @userId", new { userId, clanId });

    /// <summary>
    /// Counts a match as the game itself does: leaving is a loss, and friendly matches are counted apart. Pays nothing.
    /// </summary>
    public void Record(MatchResult result)
    {
        // An SQL parameter cannot stand for a column, so the name is put into the statement as
        // text; it can only be one of these four constants. Leaving a friendly match gives (false,
        // true): friendlyLoses and leaveCount both rise by 1, and no minutes are added.
        var counter = (result.Outcome == Outcome.Won, result.IsFriendly) switch
        {
            (true, false) => "wins",
            (true, true) => "friendlyWins",
            (false, false) => "loses",
            (false, true) => "friendlyLoses",
        };
        var left = result.Outcome == Outcome.Left;
        Db.Execute(
            $"""
            UPDATE players SET {counter} = {counter} + 1, leaveCount = leaveCount + @left,
                totalPlayMinutes = totalPlayMinutes + @minutes
            WHERE userId = @UserId
            """,
            new { result.UserId, left, minutes = left ? 0 : (long)Math.Round(result.Duration.TotalMinutes) });
        // Runs the handlers before Record returns and after the update, so a handler that reads
        // the player sees the new counts.
        ResultRecorded?.Invoke(result);
    }

    private void SetTutorialStep(string userId, int step) =>
        Db.Execute("UPDATE players SET tutorialStep = @step WHERE userId = @userId", new { userId, step });

    /// <summary>
    /// Every check comes before the update, so a refused name costs no change. The name is trimmed
    /// first, and its length and key are taken from the trimmed form.
    /// </summary>
    private EditNameResult Rename(Request request)
    {
        var player = this[request.UserId];
        var name = request.Read<string>().Trim();
        var key = Written.KeyOf(name);
        Refusal.If(player.NameChangesRemaining < 1, "You cannot change your name again");
        Refusal.If(name.Length is < ShortestName or > LongestName, "A name has {0} to {1} characters", ShortestName, LongestName);
        Written.CheckName(name);
        // Keeps the generated names free: if somebody could take the next guest name, Create would
        // fail on its key.
        Refusal.If(
            key.StartsWith(GuestPrefix, StringComparison.Ordinal) || name.Any(c => c is '<' or '>'), "You cannot use this name");
        // The player's own row does not count as taken, so a new spelling with the same key is
        // accepted, though it uses up a change.
        Refusal.If(FindByName(name) is { } bearer && bearer.UserId != player.UserId, "This name is already taken");
        Db.Execute(
            """
            UPDATE players SET username = @name, nameKey = @key, guest = 0, nameChangesRemaining = nameChangesRemaining - 1
            WHERE userId = @UserId
            """,
            new { name, key, player.UserId });
        // The player was read before the update and still holds the old count, hence the
        // subtraction here as well.
        return new EditNameResult { newName = name, nameChangesRemaining = player.NameChangesRemaining - 1 };
    }
}
