/*
 * Runs the league from two sources of score: people's wins, counted in the leagueEntries rows as
 * match results come in, and residents' wins, worked out from a stored pace and the clock. Nothing
 * is ranked in the table itself; StandingsOf rebuilds the whole ranking for each request, and the
 * answers to joining, the player's data and both leaderboards are read from it. The first such
 * call in a season also enrols the residents, so it has to come before a person's row is written.
 */
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Players;
using static APIConnector.LeagueDTOs;

namespace Tolvaran.Backend.Leagues;

/// <summary>The league, season after season: who has joined which group, and what they have won.</summary>
internal sealed partial class LeagueSeasons(World world) : Area(world)
{
    /// <summary>As many as the game has slots for.</summary>
    private const int Bests = 3;
    private const int MembersListed = 50;

    /// <summary>Only residents have a pace: the wins that they will have by the end, which come in with the clock.</summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE leagueEntries (
            season INTEGER,
            userId TEXT REFERENCES players,
            groupId INTEGER NOT NULL,
            wins INTEGER NOT NULL DEFAULT 0,
            pace INTEGER,
            PRIMARY KEY (season, userId));
        CREATE TABLE leagueClaims (
            season INTEGER, userId TEXT REFERENCES players, prize INTEGER, PRIMARY KEY (season, userId, prize));
        """,
    ];

    /// <summary>
    /// Read on first use and then kept, so a later edit of the seed does not reach this instance.
    /// </summary>
    private LeaguePlan Plan => field ??= World.Seeds.Read<LeaguePlan>("league.json");

    /// <summary>
    /// For requests that make no sense without a season. Active and Score ask the plan themselves,
    /// because for them its absence is an ordinary case.
    /// </summary>
    private Season Current => Plan.SeasonAt(Now) ?? throw new Refusal("No league is running");

    public override void Map(Routes routes)
    {
        routes.On(MethodType.LEAGUE_GET_ACTIVE, request => Active(request.UserId));
        routes.On(MethodType.LEAGUE_JOIN, request => Enter(request.UserId));
        routes.On(MethodType.LEAGUE_GET_DATA, request => DataOf(request.UserId));
        routes.On(MethodType.LEAGUE_GET_GROUPS_LEADERBOARD, request => GroupBoard(request.UserId));
        routes.On(MethodType.LEAGUE_GET_GOLDEN_LEADERBOARD, request => GoldenBoard(request.UserId));
        routes.On(MethodType.LEAGUE_CLAIM_GROUP_PRIZE, ClaimGroupPrize);
        routes.On(MethodType.LEAGUE_CLAIM_GOLDEN_PRIZE, ClaimGoldenPrize);

        // The older kind of league is never held.
        routes.On(MethodType.CLEAGUE_REQUEST, _ => new CLeagueResult { cLeagues = [] });
    }

    public override void Start() => Get<Roster>().ResultRecorded += Score;

    private ActiveLeagueDTO Active(string userId)
    {
        if (Plan.SeasonAt(Now) is not { } season)
        {
            return new ActiveLeagueDTO();
        }

        var league = Plan.Describe(season);
        // Find gives null for somebody who has not joined, where the indexer would refuse the
        // whole request.
        league.IsJoin = StandingsOf(season).Find(userId) is not null;
        league.CurrentLeagueState = StateOf(season, userId, PrizeKind.Group);
        league.GoldenLeaderBoardState = StateOf(season, userId, PrizeKind.Golden);
        return league;
    }

    /// <summary>A newcomer goes to the smallest group, the weakest of several. A member is only told the group again.</summary>
    private int Enter(string userId)
    {
        var season = Current;
        // This must precede Enrol: residents are dealt out only while the season has no rows, so a
        // person inserted first would keep them out of it.
        var standings = StandingsOf(season);
        if (standings.Find(userId) is { } member)
        {
            return member.GroupId;
        }

        var account = Get<Linking>().AccountOf(userId);
        // Both ends of the window count: joining exactly at Start or at Fix is allowed.
        Refusal.If(Now < season.Start, "The league has not started yet");
        Refusal.If(Now > season.Fix, "It is too late to join this league");
        Refusal.If(Plan.Join.IsProRequired && !Get<Roster>()[userId].IsPro, "You are not a pro player yet");
        Refusal.If(Plan.Join.HasTelephoneRequired && string.IsNullOrEmpty(account.phone), "Link your account first");
        Refusal.If(Plan.Join.HasEmailRequired && string.IsNullOrEmpty(account.email), "Link your account first");

        // Rank 1 is the strongest, so the negated rank puts the weakest first among equal sizes.
        // With sizes 10, 10 and 11 at ranks 1, 2 and 3, the newcomer goes to rank 2.
        var groupId = standings.Groups.MinBy(group => (group.Size, -group.Rank))!.Id;
        Enrol(season, userId, groupId, pace: null);
        return groupId;
    }

    /// <summary>
    /// A winner who has not joined has no row, so the update changes nothing. Rows with a pace are
    /// skipped because the clock already brings in those wins. From End on no win counts, and as
    /// Progress then stays at 1, the table stands still.
    /// </summary>
    private void Score(MatchResult result)
    {
        if (result is { Outcome: Outcome.Won, IsFriendly: false } && Plan.SeasonAt(Now) is { } season && Now < season.End)
        {
            Db.Execute(
                "UPDATE leagueEntries SET wins = wins + 1 WHERE season = @Id AND userId = @UserId AND pace IS NULL",
                new { season.Id, result.UserId });
        }
    }

    private PlayerLeagueDataDTO DataOf(string userId)
    {
        var standings = StandingsOf(Current);
        var me = standings[userId];
        // Members come best first, so these are the leaders; early in a season there may be fewer
        // than three, or none.
        var bests = standings.MembersOf(me.GroupId).Where(member => member.Score > 0).Take(Bests);
        return new PlayerLeagueDataDTO
        {
            Score = me.Score,
            GroupId = me.GroupId,
            IsJoined = true,
            Bests = [.. bests.Select(member => Get<Roster>()[member.UserId].Username)],
            Groups = standings.Groups,
        };
    }

    private LeagueDTOs.LeagueLeaderBoardModel GroupBoard(string userId)
    {
        var standings = StandingsOf(Current);
        return Board(standings.MembersOf(standings[userId].GroupId), standings[userId], MembersListed);
    }

    private LeagueDTOs.LeagueLeaderBoardModel GoldenBoard(string userId)
    {
        var standings = StandingsOf(Current);
        // Ranks across all groups, with one row for each golden prize.
        return Board(standings.Players, standings[userId], Plan.GoldenPrizes.Length);
    }

    private LeagueDTOs.LeagueLeaderBoardModel Board(List<Entrant> ranked, Entrant me, int length)
    {
        // The player's own row takes its rank from the full list, so somebody in 73rd place sees
        // 73 although the list stops at 50.
        return new() { ClientData = Row(me, ranked.IndexOf(me)), LeaderBoardData = [.. ranked.Take(length).Select(Row)] };

        LeaderboardUserProfile Row(Entrant entrant, int index)
        {
            var row = Get<Roster>()[entrant.UserId].ToProfile<LeaderboardUserProfile>();
            (row.rank, row.score, row.groupId) = (index + 1, entrant.Score, entrant.GroupId);
            return row;
        }
    }

    private Standings StandingsOf(Season season)
    {
        if (!Db.Any("SELECT 1 FROM leagueEntries WHERE season = @Id", new { season.Id }))
        {
            EnrolResidents(season);
        }

        // Rows come in order of enrolment, and the sort in Standings is stable, so of two equal
        // scores the earlier entrant ranks higher.
        var entries = Db.All<(string UserId, int GroupId, int Wins, int Pace)>(
            "SELECT userId, groupId, wins, IFNULL(pace, 0) FROM leagueEntries WHERE season = @Id ORDER BY rowid",
            new { season.Id });
        var progress = season.Progress(Now);
        // The cast drops fractions, so a resident's win shows only once complete: pace 20 at
        // progress 0.37 gives 7.4, hence 7.
        var entrants = entries.Select(row => new Entrant(row.UserId, row.GroupId, row.Wins + (int)(row.Pace * progress)));
        return new Standings(entrants, Plan);
    }

    /// <summary>
    /// Deals the residents out in rounds, the most seasoned first. Each round is slower than the one before and the last
    /// hardly plays, so every group has somebody to chase and somebody whom a first win overtakes.
    /// </summary>
    private void EnrolResidents(Season season)
    {
        // Seeded by the season, so the same residents and plan give the same deal. Shuffles and
        // luck draw from this one sequence, so reordering them changes every later draw.
        var chance = new Random(season.Id);
        var rounds = Get<Residents>().All.OrderByDescending(resident => resident.Wins).Chunk(Plan.Groups.Length).ToList();
        foreach (var (index, round) in rounds.Index())
        {
            chance.Shuffle(round);
            // With four rounds this gives about 0.65, 0.35, 0.13 and 0. The 1.0 keeps the division
            // from being done in integers.
            var keenness = Math.Pow(1 - (index + 1.0) / rounds.Count, 1.5);
            // The last round may be shorter than the list of groups; Zip then stops early and the
            // remaining groups get nobody from it.
            foreach (var (resident, group) in round.Zip(Plan.Groups))
            {
                // From 0.8 up to just under 1.6. If BestResidentWins were 100, the first of four
                // rounds would get a pace between 51 and 103.
                var luck = 0.8 + 0.8 * chance.NextDouble();
                Enrol(season, resident.UserId, group.Id, (int)(Plan.BestResidentWins * keenness * luck));
            }
        }
    }

    /// <summary>
    /// A null pace marks a person, whose wins start at the column's default of 0. The primary key
    /// rejects a second row for the same player and season.
    /// </summary>
    private void Enrol(Season season, string userId, int groupId, int? pace) => Db.Execute(
        "INSERT INTO leagueEntries (season, userId, groupId, pace) VALUES (@Id, @userId, @groupId, @pace)",
        new { season.Id, userId, groupId, pace });
}
