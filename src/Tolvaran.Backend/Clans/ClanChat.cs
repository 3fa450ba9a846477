/*
 * Stores clan chat as JSON rows and hands each new entry to the clan's members. Players' messages
 * come through Send and Say, event lines through Tell, and both end in Append, which inserts,
 * trims the clan's history and pushes the entry through ClanHall. ClanHall calls Tell after it has
 * changed the member table, so a newcomer gets the line about joining and a removed member does
 * not get the one about leaving.
 */
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;
using Entry = APIConnector.ClanDTOs.Chat;

namespace Tolvaran.Backend.Clans;

/// <summary>Each clan's latest messages and event lines. An entry shows its writer as they were when it was written.</summary>
internal sealed class ClanChat(World world) : Area(world)
{
    public const int LongestMessage = 200;
    public const int EntriesKept = 100;

    public override string[] Schema =>
    [
        """
        CREATE TABLE clanChat (
            id INTEGER PRIMARY KEY, clanId INTEGER NOT NULL REFERENCES clans ON DELETE CASCADE, entry TEXT NOT NULL);
        CREATE INDEX chatByClan ON clanChat (clanId);
        """,
    ];

    private ClanHall Hall => Get<ClanHall>();

    public override void Map(Routes routes)
    {
        routes.On(MethodType.CLANV2_GET_CHAT, request => History(Hall.Asker(request, request.Read<int>()).ClanId));
        routes.On(MethodType.CLANV2_SEND_CHAT_MESSAGE, request => Send(request));
    }

    public void Say(Member writer, string text, DateTime time) => Append(new Entry
    {
        ClanId = writer.ClanId,
        Created_At = time,
        Text = text,
        Role = writer.Role,
        UserProfile = Get<Roster>()[writer.UserId].ToClanProfile(),
    });

    public void Tell(int clanId, ChatMessageType line, string[] names) =>
        Append(new Entry { ClanId = clanId, Created_At = Now, Type = line, Params = [.. names] });

    /// <summary>Only the text is the sender's to choose: the writer, the role, the kind and the time are ours.</summary>
    private bool Send(Request request)
    {
        // The clan id is read from the request, and Asker holds it against the stored membership,
        // so nobody writes into a clan they are not in.
        var writer = Hall.Asker(request, request.Read<int>(nameof(Entry.ClanId)));
        var text = request.Read<string>(nameof(Entry.Text)).ReplaceLineEndings(" ").Trim();
        // Measured after the clean-up, so a message of nothing but blanks and line breaks has
        // length 0 and is refused.
        Refusal.If(text.Length is 0 or > LongestMessage, "A message has 1 to {0} characters", LongestMessage);
        Say(writer, text, Now);
        return true;
    }

    private List<Entry> History(int clanId) =>
        Db.All<string>("SELECT entry FROM clanChat WHERE clanId = @clanId ORDER BY id", new { clanId })
            .ConvertAll(Wire.Read<Entry>);

    private void Append(Entry entry)
    {
        // The subquery skips the clan's newest 100 ids and yields the rest: with 101 rows, just
        // the oldest goes. SQLite takes OFFSET only together with LIMIT, and -1 means no limit.
        Db.Execute(
            """
            INSERT INTO clanChat (clanId, entry) VALUES (@ClanId, @json);
            DELETE FROM clanChat WHERE id IN (
                SELECT id FROM clanChat WHERE clanId = @ClanId ORDER BY id DESC LIMIT -1 OFFSET @EntriesKept)
            """,
            new { entry.ClanId, json = Wire.Write(entry), EntriesKept });
        Hall.PushToClan(entry.ClanId, ClanMessageType.UpdateClanChatMessages, entry);
    }
}
