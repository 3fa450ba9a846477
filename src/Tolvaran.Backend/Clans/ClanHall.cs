/*
 * Keeps clans, memberships and join requests in three tables and ties the clan operations to their
 * handlers. A handler settles who is asking, usually through Asker, then changes the tables and
 * pushes the new state through Presence. Pushes go out only once the turn has succeeded, so a
 * refusal thrown halfway announces nothing. Enrol and Remove change a membership row and the
 * Roster's clan id together, so membership should change only through them. Wins come in from the
 * Roster's ResultRecorded event.
 */
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;
using static APIConnector.MethodType;

namespace Tolvaran.Backend.Clans;

/// <summary>
/// Clans, their members and their join requests. The game changes almost nothing when it gets a reply, so every change is
/// also pushed, to the one who made it as well.
/// </summary>
internal sealed partial class ClanHall(World world) : Area(world)
{
    /// <summary>
    /// Join and Accept refuse once the size has reached this number, so the 30th member still gets
    /// in and the 31st does not.
    /// </summary>
    public const int MaxSize = 30;

    /// <summary>
    /// The size is counted anew at each read, so no stored counter has to be kept in step when
    /// members come and go. The text stops after the table name so that callers can add WHERE and
    /// ORDER BY.
    /// </summary>
    private const string SelectClans = "SELECT *, (SELECT COUNT(*) FROM clanMembers WHERE clanId = clans.id) AS size FROM clans";

    /// <summary>
    /// With userId as primary key, a player can have one membership row and one request row at
    /// most. Neither table cascades from clans, which is why Delete empties both before it deletes
    /// the clan. AUTOINCREMENT keeps the id of a deleted clan from being given to a new one.
    /// </summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE clans (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL,
            nameKey TEXT NOT NULL UNIQUE,
            description TEXT NOT NULL,
            type INTEGER NOT NULL,
            badge INTEGER NOT NULL,
            trophy INTEGER NOT NULL DEFAULT 0,
            createdAt TEXT NOT NULL);
        CREATE TABLE clanMembers (
            userId TEXT PRIMARY KEY REFERENCES players,
            clanId INTEGER NOT NULL REFERENCES clans,
            role INTEGER NOT NULL,
            participation INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX membersByClan ON clanMembers (clanId);
        CREATE TABLE clanRequests (userId TEXT PRIMARY KEY REFERENCES players, clanId INTEGER NOT NULL REFERENCES clans);
        """,
        Database.RefileNames("clans", "name"),

        // The key leaves out every letter that Unicode lets a font ignore, the joiners too.
        Database.RefileNames("clans", "name"),
    ];

    /// <summary>Part of the initial data.</summary>
    public ClanSetting Setting => new()
    {
        IsActive = true,
        MaxSize = MaxSize,
        CreatePrice = Get<GameCatalog>().Current.clanCreateCoins,
        CreateRules = Enum.GetValues<Language>()
            .ToDictionary(language => language.ToString(), language => Texts.Get("Rules for founders", language)),
    };

    public override void Map(Routes routes)
    {
        routes.On(CLANV2_GET_CLAN_SETTING, _ => Setting);
        // A player without a clan gets an empty view, not a refusal.
        routes.On(CLANV2_GET_MINE, request => MemberOf(request.UserId) is { } me ? FullView(me.ClanId) : new FullClanViewDTO());
        routes.On(CLANV2_GET_CLANS, request => Suggestions(request.UserId));
        routes.On(CLANV2_SEARCH, request => Search(request.Read<string>()));
        routes.On(CLANV2_GET_CLAN_INFO, Card);
        routes.On(CLANV2_GET_PLAYER_INFO, request => PlayerCard(Get<Roster>()[request.Read<string>()]));
        routes.On(CLANV2_GET_MEMBERS_STATUS, request => Statuses(Asker(request, request.Read<int>()).ClanId));
        routes.On(
            CLANV2_GET_JOIN_REQUESTS, request => RequestList(Asker(request, request.Read<int>(), ClanRole.CoLeader).ClanId));
        routes.On(CLANV2_CREATE, request => Create(request.UserId, request.Read<CreatClanRequestDTO>()));
        routes.On(CLANV2_JOIN, Confirmed(request => Join(request.UserId, request.Read<int>())));
        routes.On(CLANV2_CANCEL_JOIN, Confirmed(request => DropRequest(request.UserId)));
        routes.On(CLANV2_REJECT_OR_CONFIRM_JOIN, Confirmed(AnswerRequest));
        routes.On(CLANV2_LEAVE, Confirmed(Leave));
        routes.On(CLANV2_KICK_MEMBER, Confirmed(Kick));
        routes.On(CLANV2_CHANGE_MEMBER_ACCESS, Confirmed(ChangeRole));
        routes.On(CLANV2_EDIT, Confirmed(Edit));
        routes.On(CLANV2_PURCHASE_SHAPE, Confirmed(PurchaseBadge));
        routes.On(CLANV2_DELETE, Confirmed(Delete));

        // Tickets pay for clan matches, which nothing here offers.
        routes.On(GET_TICKETS, _ => false);
    }

    /// <summary>
    /// Subscribe once only: a second subscription would count each win twice.
    /// </summary>
    public override void Start() => Get<Roster>().ResultRecorded += CountWin;

    /// <summary>
    /// Null when no clan has the id. Existing turns that into a refusal, while RequestedClan passes
    /// the null on.
    /// </summary>
    public ClanRecord? Find(int clanId) => Db.One<ClanRecord>($"{SelectClans} WHERE id = @clanId", new { clanId });

    public Member? MemberOf(string? userId) => Db.One<Member>("SELECT * FROM clanMembers WHERE userId = @userId", new { userId });

    /// <summary>The leader first, then the co-leaders, each rank in the order of joining.</summary>
    public List<Member> Members(int clanId) =>
        Db.All<Member>("SELECT * FROM clanMembers WHERE clanId = @clanId ORDER BY role, rowid", new { clanId });

    /// <summary>Who asks, as a member of that clan with at least that role. Anyone else is refused.</summary>
    public Member Asker(Request request, int clanId, ClanRole atLeast = ClanRole.Member)
    {
        // Membership is looked up by the request's user id, and the clan id that the client names
        // must match the stored one.
        var member = MemberOf(request.UserId);
        // For a player in no clan the left side is null, which differs from any id, so this also
        // refuses them and member is not null below.
        Refusal.If(member?.ClanId != clanId, "You are not a member of this clan");
        // A lower number is a higher rank: Owner, CoLeader, Member. With atLeast at CoLeader, the
        // owner and co-leaders pass and a plain member is refused.
        Refusal.If(member!.Role > atLeast, "Your role in the clan does not allow this");
        return member;
    }

    /// <summary>
    /// The receivers are the members at the moment of the call. Delete therefore pushes before it
    /// removes them, and Kick has to tell the removed player separately.
    /// </summary>
    public void PushToClan(int clanId, ClanMessageType type, object? data = null) =>
        Members(clanId).ForEach(member => Push(member.UserId, type, data));

    /// <summary>For an operation whose answer is a plain true.</summary>
    private static Func<Request, object?> Confirmed(Action<Request> act) => request =>
    {
        // A refusal thrown in here skips the true and reaches the client as an error message.
        act(request);
        return true;
    };

    private ClanRecord Existing(int clanId) => Find(clanId) ?? throw new Refusal("This clan no longer exists");

    private void Push(string userId, ClanMessageType type, object? data = null) =>
        Get<Presence>().Push(userId, "ClanMessage", new { MessageType = type, Data = data });

    /// <summary>
    /// Sends the whole list, not the difference, so call it after the tables have changed.
    /// </summary>
    private void PushMembers(int clanId) => PushToClan(clanId, ClanMessageType.UpdateClanMembers, MemberList(clanId));

    private void CountWin(MatchResult result)
    {
        // Lost and friendly matches count for nothing, nor do wins of players without a clan.
        if (result is { Outcome: Outcome.Won, IsFriendly: false } && MemberOf(result.UserId) is { } member)
        {
            // Adds one to both totals: a member at 4 in a clan at 57 goes to 5 and 58. The list is
            // pushed afterwards because it shows the participation.
            Credit(member, 1);
            PushMembers(member.ClanId);
        }
    }
}
