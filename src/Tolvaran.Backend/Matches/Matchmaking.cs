using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Matches.Invitations;
using Tolvaran.Backend.Players;
using Tolvaran.Race;
using VeskKit.Models;

namespace Tolvaran.Backend.Matches;

/// <summary>Seats people who ask for the same table together, and has residents take the seats that stay empty.</summary>
internal sealed class Matchmaking(World world) : Area(world)
{
    public const string AbortPush = "RequestMatchAbort";

    private static readonly TimeSpan BetweenArrivals = TimeSpan.FromSeconds(0.7);

    private readonly List<Search> searches = [];

    private MatchHall Hall => Get<MatchHall>();

    public override void Map(Routes routes)
    {
        routes.On(MethodType.REQUEST_MATCH, Join);
        routes.On(MethodType.COFRIENDLY_CANCEL_MATCHMAKING, request => CancelForPair(request));
    }

    public override void Start() => Hall.StoppedWaiting += userId => Withdraw(userId, AbortPush);

    private TolvaranMatchMakingTracker Join(Request request)
    {
        var match = Get<GameCatalog>().OpenMatch(request.Read<int>("matchId"));
        Refusal.If(match.id == (int)MatchId.friendly, "This table is closed");
        Hall.CheckEntry(request.UserId, match);
        var teammate = match.id == (int)MatchId.co_op_friendly ? Get<CoOpInvitations>().TakeTeammate(request.UserId) : null;
        Hall.Free(request.UserId);

        var search = searches.Find(open => open.Match.id == match.id && open.FreeSeats.Length > 0 && !Seats(open, teammate));
        if (search is null)
        {
            searches.Add(search = new Search(match));
        }

        SitDown(search, request.UserId, teammate);
        Announce(search, Hall.Times.ResidentsJoinAfter, except: request.UserId);
        return search.Tracker(Now);
    }

    /// <summary>The host's game takes any answer for a success, so being too late is a refusal.</summary>
    private bool CancelForPair(Request request)
    {
        Withdraw(request.UserId, "CancelMatchMaking");
        Refusal.If(!Hall.StopWaiting(request.UserId), "This match has been already started");
        return true;
    }

    private void SitDown(Search search, string userId, string? teammate)
    {
        var seat = World.Random.GetItems(search.FreeSeats, 1)[0];
        search.Players.Add(Hall.Seat(userId, seat));
        if (teammate is not null)
        {
            search.Players.Add(Hall.Seat(teammate, GameLogic.getTeamMate(seat)));
        }
    }

    private void Withdraw(string userId, string pushToTeammate)
    {
        if (searches.Find(candidate => Seats(candidate, userId)) is not { } search)
        {
            return;
        }

        var leaver = search.Players.Single(player => player.userId == userId);
        search.Players.Remove(leaver);
        if (search.IsForPairs)
        {
            var teammate = search.Players.Single(player => player.teamIndex == leaver.GetTeamMateIndex());
            search.Players.Remove(teammate);
            Get<Presence>().Push(teammate.userId, pushToTeammate, null);
        }

        if (search.Players.TrueForAll(player => Get<Residents>().Contains(player.userId)))
        {
            Close(search);
        }
        else
        {
            Announce(search, BetweenArrivals);
        }
    }

    /// <summary>
    /// Tells the table who is there now, and plans its next step. Neither step rings again when its turn is undone: the
    /// table lives in memory, which keeps what the undone turn did to it, so a second run would seat a resident where the
    /// undone one took the last seat, or open a second room for the table.
    /// </summary>
    private void Announce(Search search, TimeSpan untilResident, string? except = null)
    {
        Tell(search, "RequestMatchUpdateParticipants", search.Players, except);
        search.NextStep?.Dispose();
        search.NextStep = search.FreeSeats.Length == 0
            ? World.After(BetweenArrivals, () => Form(search), ringsAgain: false)
            : World.After(untilResident, () => SeatResidents(search), ringsAgain: false);
    }

    private void SeatResidents(Search search)
    {
        var needed = search.IsForPairs ? 2 : 1;
        var residents = Get<Residents>().Pick(needed, search.Players.Select(player => player.userId));
        if (residents.Count < needed)
        {
            Close(search);
            Tell(search, AbortPush, null);
            return;
        }

        SitDown(search, residents[0].UserId, residents.ElementAtOrDefault(1)?.UserId);
        Announce(search, BetweenArrivals);
    }

    private void Form(Search search)
    {
        Close(search);
        Tell(search, "RequestMatchResult", Hall.Form(search.Match, search.Players));
    }

    private void Close(Search search)
    {
        search.NextStep?.Dispose();
        searches.Remove(search);
    }

    private void Tell(Search search, string type, object? body, string? except = null)
    {
        foreach (var player in search.Players.Where(player => player.userId != except))
        {
            Get<Presence>().Push(player.userId, type, body);
        }
    }

    private static bool Seats(Search search, string? userId) => search.Players.Exists(player => player.userId == userId);
}
