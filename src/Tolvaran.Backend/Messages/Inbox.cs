/*
 * Stores letters in the letters table and lists them to their owner in the language of the reader.
 * Send inserts a row and pushes the same letter through Presence, while the GET_INBOX_MESSAGES
 * route reads a player's rows back, newest first. Both paths end in Letter.In, which looks up the
 * text keys and fills in the stored values.
 */
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Messages;

/// <summary>Each player's letters. They are kept as text keys and values, and put into words when they are read.</summary>
internal sealed class Inbox(World world) : Area(world)
{
    private const int MostShown = 50;

    public override string[] Schema =>
    [
        """
        CREATE TABLE letters (
            id INTEGER PRIMARY KEY, userId TEXT NOT NULL REFERENCES players, createdAt TEXT NOT NULL,
            title TEXT NOT NULL, body TEXT NOT NULL, bodyValues TEXT NOT NULL);
        CREATE INDEX lettersByPlayer ON letters (userId);
        """,
    ];

    /// <summary>
    /// The welcome letter is appended after the limit has been applied, so it closes every list,
    /// and a full inbox returns 51 letters.
    /// </summary>
    public override void Map(Routes routes) => routes.On(MethodType.GET_INBOX_MESSAGES, request =>
        Db.All<Letter>($"SELECT * FROM letters WHERE userId = @UserId ORDER BY id DESC LIMIT {MostShown}", new { request.UserId })
            .Append(Welcome(request.UserId))
            .Select(letter => letter.In(request.Language)));

    /// <summary>
    /// Keeps a letter, and pushes it if the player is there. The title and the body are keys of <see cref="Texts"/>.
    /// </summary>
    public void Send(string userId, string title, string body, params object[] values)
    {
        var id = Db.Insert(
            "INSERT INTO letters VALUES (NULL, @userId, @Now, @title, @body, @bodyValues)",
            new { userId, Now, title, body, bodyValues = Wire.Write(values) });
        // Reading the row back supplies its id and takes the values through the same writing and
        // reading as a later listing.
        var letter = Db.One<Letter>("SELECT * FROM letters WHERE id = @id", new { id })!;
        Get<Presence>().Push(userId, "NewInboxMessage", letter.In(Get<Presence>().LanguageOf(userId)));
    }

    /// <summary>
    /// Built anew for each request and never stored. Its Id stays 0 and gives "letter.0", which no
    /// stored letter shares, because SQLite numbers these rows from 1.
    /// </summary>
    private Letter Welcome(string userId)
    {
        var player = Get<Roster>()[userId];
        return new Letter
        {
            CreatedAt = player.CreatedAt,
            Title = "Your seat is ready",
            Body = "Your referral code is {0}. When a friend enters it, you both get coins.",
            BodyValues = Wire.Write(new[] { player.ReferralCode }),
        };
    }

    private sealed class Letter
    {
        public long Id { get; init; }

        public DateTime CreatedAt { get; init; }

        public string Title { get; init; } = "";

        public string Body { get; init; } = "";

        public string BodyValues { get; init; } = "[]";

        public InboxMessage In(Language language) => new()
        {
            id = $"letter.{Id}",
            createdAt = CreatedAt,
            sender = Texts.Get("Tolvaran", language),
            title = Texts.Get(Title, language),
            body = Texts.Get(Body, language, Wire.Read<object[]>(BodyValues)),
        };
    }
}
