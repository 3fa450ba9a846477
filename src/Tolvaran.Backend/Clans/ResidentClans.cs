/*
 * Fills a new database with the clans of clans.json, then has residents act in clans on timers.
 * Start subscribes to the hall's events, and each handler only sets timers; when one fires, the
 * state is read anew and the action is dropped if the request, newcomer or clan no longer fits.
 * Seed runs before Start, so the members it enrols reach none of these handlers.
 */
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

/// <summary>
/// What residents do in clans: they run some, answer the requests to those, greet newcomers, and come to a person's new clan.
/// </summary>
internal sealed class ResidentClans(World world) : Area(world)
{
    public static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(8);
    public static readonly TimeSpan GreetingDelay = TimeSpan.FromSeconds(4);

    /// <summary>When a resident comes to a new clan, counted from its founding.</summary>
    public static readonly TimeSpan[] Visits = [TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(5)];

    /// <summary>
    /// Each text is also its key in Texts, so a wording changed only here loses its translations
    /// and is shown as it stands.
    /// </summary>
    private static readonly string[] Greetings =
        ["Welcome, {0}!", "Good to have you with us, {0}", "Hello {0}! May you throw sixes"];

    private ClanHall Hall => Get<ClanHall>();

    public override void Seed()
    {
        foreach (var clan in World.Seeds.Read<SeededClan[]>("clans.json"))
        {
            var clanId = Hall.Register(
                new() { ClanName = clan.Name, Description = clan.Description, Type = clan.Type, ClanBadge = clan.Badge },
                clan.Founded);
            // OfType drops names the roster does not know before Index counts, so roles go by the
            // players found: with CoLeaders 2, index 0 owns, 1 and 2 co-lead, and the rest are
            // members.
            foreach (var (index, player) in clan.Members.Select(Get<Roster>().FindByName).OfType<Player>().Index())
            {
                var role = index == 0 ? ClanRole.Owner : index <= clan.CoLeaders ? ClanRole.CoLeader : ClanRole.Member;
                // The halving rounds down: 7 wins credit 3.
                Hall.Credit(Hall.Enrol(player.UserId, clanId, role), player.Wins / 2);
            }

            foreach (var line in clan.Chat)
            {
                // Must follow the enrolment, since a line is kept only when its writer already
                // belongs to a clan.
                if (Hall.MemberOf(Get<Roster>().FindByName(line.By)?.UserId) is { } writer)
                {
                    Get<ClanChat>().Say(writer, line.Text, Now.AddMinutes(-line.MinutesAgo));
                }
            }
        }
    }

    public override void Start()
    {
        Hall.Requested += AnswerLater;
        Hall.Admitted += (userId, clanId) => World.After(GreetingDelay, () => Greet(userId, clanId));
        Hall.Founded += clanId => Array.ForEach(Visits, delay => World.After(delay, () => Visit(clanId)));

        // These were waiting when the backend last stopped.
        foreach (var (userId, clanId) in Db.All<(string, int)>("SELECT userId, clanId FROM clanRequests"))
        {
            AnswerLater(userId, clanId);
        }
    }

    private void AnswerLater(string userId, int clanId) => World.After(AnswerDelay, () =>
    {
        // The request may have changed during the delay: if the player now asks clan 7, the timer
        // set for clan 4 stops here.
        if (Hall.RequestedClan(userId) is not { } clan || clan.Id != clanId)
        {
            return;
        }

        // Relies on Members putting the leader first. A clan led by a person is left for that
        // person to answer.
        var leader = Hall.Members(clanId)[0];
        if (!Get<Residents>().Contains(leader.UserId))
        {
            return;
        }

        if (clan.Size < ClanHall.MaxSize)
        {
            Hall.Accept(leader, userId);
        }
        else
        {
            Hall.DropRequest(userId);
        }
    });

    private void Greet(string userId, int clanId)
    {
        var residents = Get<Residents>();
        var greeter = Hall.Members(clanId).Find(member => residents.IsAround(member.UserId));
        // A newcomer who has left within the delay gets no greeting, nor does a resident.
        if (greeter is not null && !residents.Contains(userId) && Hall.MemberOf(userId)?.ClanId == clanId)
        {
            var greeting = Greetings[World.Random.Next(Greetings.Length)];
            Get<ClanChat>().Say(
                greeter, Texts.Get(greeting, Get<Presence>().LanguageOf(userId), Get<Roster>()[userId].Username), Now);
        }
    }

    private void Visit(int clanId)
    {
        var taken = Db.All<string>("SELECT userId FROM clanMembers UNION SELECT userId FROM clanRequests");
        // A clan that is gone fails the size pattern just as a full one does, and nobody comes
        // when Pick finds no resident outside the taken ones.
        if (Hall.Find(clanId) is { Size: < ClanHall.MaxSize } && Get<Residents>().Pick(1, taken) is [var visitor])
        {
            Hall.Join(visitor.UserId, clanId);
        }
    }

    /// <param name="Members">Residents' names: the leader, then the co-leaders, then the rest.</param>
    private sealed record SeededClan(
        string Name, string Description, ClanType Type, int Badge, DateTime Founded, int CoLeaders, string[] Members,
        Line[] Chat);

    private sealed record Line(string By, int MinutesAgo, string Text);
}
