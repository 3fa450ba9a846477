using Network.Socket.Model;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rooms;

namespace Tolvaran.Backend.Matches;

/// <summary>
/// What the three ways into a match (a search, a friendly invitation, a co-op invitation) share: who may enter, that nobody
/// waits in two places at once, the opening of the room, and the way back into it.
/// </summary>
internal sealed class MatchHall(World world) : Area(world)
{
    /// <summary>A player has stopped waiting for a match, wherever they were waiting.</summary>
    public event Action<string>? StoppedWaiting;

    public MatchTimes Times => field ??= World.Seeds.Read<MatchTimes>("match-times.json");

    public override void Map(Routes routes)
    {
        routes.On(MethodType.CANCEL_MATCHMAKING, request => StopWaiting(request.UserId));
        routes.On(MethodType.CHECK_RECOVERY_ROOM, request =>
            RoomOf(request.UserId) is { CanBeResumed: true } room
                ? new CheckRecoveryRoomRespond { RoomId = room.Id, Address = room.Address }
                : new CheckRecoveryRoomRespond());
    }

    public override void Start() => Get<Channels.Presence>().WentOffline += userId => StopWaiting(userId);

    /// <summary>Refuses a player who may not play a match. The fee itself is taken only when the match starts.</summary>
    public void CheckEntry(string userId, Match match)
    {
        Refusal.If(match.proRequired && !Get<Roster>()[userId].IsPro, "You are not yet a pro player");
        CheckFee(userId, match);
    }

    public void CheckFee(string userId, Match match) =>
        Refusal.If(Get<Wallet>().Balance(userId) < match.entry, "Not enough coins");

    /// <summary>
    /// Frees a player for a new match: they give up any other wait, and a match that they did not return to. Giving that match
    /// up settles it, which is saved at once, so that nothing of the new wait is in memory when it cannot be: then the match is
    /// cut short, as any whose result cannot be saved, and the asker is refused.
    /// </summary>
    public void Free(string userId)
    {
        if (RoomOf(userId) is { } room && !World.TrySave(() => room.Leave(userId)))
        {
            throw Refusal.Unsaved;
        }

        StoppedWaiting?.Invoke(userId);
    }

    /// <summary>False when it is too late, because the player's match has been formed.</summary>
    public bool StopWaiting(string userId)
    {
        StoppedWaiting?.Invoke(userId);
        return RoomOf(userId) is null;
    }

    public GamePlayUserProfile Seat(string userId, int teamIndex)
    {
        var player = Get<Roster>()[userId].ToProfile<GamePlayUserProfile>();
        player.teamIndex = teamIndex;
        return player;
    }

    public NetworkMatch Form(Match match, IEnumerable<GamePlayUserProfile> players)
    {
        var lineup = new Lineup(match, [.. players.OrderBy(player => player.teamIndex)]);
        var room = Get<RoomHub>().Open(Game.Of(match).CreateRoom(World, lineup));
        return new NetworkMatch
        {
            connectionMode = NetworkMatch.ConnectionMode.Kiv_Room,
            address = room.Address,
            roomId = room.Id,
            eventRules = room.EventRules,
            match = match,
            participants = lineup.Players,
        };
    }

    private MatchRoom? RoomOf(string userId) => Get<RoomHub>().RoomOf(userId) as MatchRoom;
}
