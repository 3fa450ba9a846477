namespace Tolvaran.Backend.Rooms;

/// <summary>
/// The base of a match's room: a game implements the three hooks, and <see cref="RoomHub.Open"/> lets its players in.
/// Sessions, resending and reconnection stay below it. Every hook and timer runs as a turn.
/// </summary>
internal abstract class Room
{
    private readonly Dictionary<string, Seat> seats;

    /// <param name="people">The user ids that may connect. Residents play inside the room and need no seat here.</param>
    protected Room(World world, IEnumerable<string> people)
    {
        World = world;
        seats = people.ToDictionary(userId => userId, userId => new Seat(world, this, userId));
    }

    public string Id { get; } = Guid.NewGuid().ToString("N");

    /// <summary>What a client hands to its room client.</summary>
    public string Address => $"{World.Endpoint.ApiUrl}{RoomHub.Path}/{Id}";

    public bool IsFinished { get; private set; }

    /// <summary>The people who still hold their seats, connected or not.</summary>
    public IEnumerable<string> Seated => seats.Values.Where(seat => !seat.IsReleased).Select(seat => seat.UserId);

    internal IReadOnlyDictionary<string, Seat> Seats => seats;

    protected World World { get; }

    public bool IsConnected(string userId) => seats.GetValueOrDefault(userId) is { IsConnected: true };

    /// <summary>A seated player's socket is ready.</summary>
    /// <param name="newSession">
    /// True on the first connection and after the game was restarted: it has heard nothing that was sent before.
    /// False on a reconnection, which is given what it missed without the room's help.
    /// </param>
    protected internal virtual void OnConnected(string userId, bool newSession)
    {
    }

    protected internal virtual void OnDisconnected(string userId)
    {
    }

    /// <summary>
    /// A message from a seated player; only <paramref name="userId"/> says who sent it. A <see cref="Refusal"/>, such as
    /// <see cref="Wire.Accept{T}(JToken)"/> throws for unreadable content, costs the sender the connection.
    /// </summary>
    protected internal abstract void OnMessage(string userId, NetworkHandler.NetworkMessage message);

    /// <summary>
    /// Sends reliably once the turn's writes are safe. A resident, a released seat or a player who has never connected gets
    /// nothing.
    /// </summary>
    protected void Send(string userId, object message)
    {
        if (seats.GetValueOrDefault(userId) is { IsReleased: false } seat)
        {
            seat.Send(Wire.Write(message));
        }
    }

    protected void Broadcast(object message, string? except = null)
    {
        foreach (var userId in Seated.Where(userId => userId != except))
        {
            Send(userId, message);
        }
    }

    /// <summary>
    /// A timer that does not run once the room has finished. Its turn is not run again when it is undone: the game lives in
    /// memory, which the undone turn has moved on all the same, and a room whose results cannot be saved is cut short
    /// instead.
    /// </summary>
    protected IDisposable After(TimeSpan delay, Action turn) => World.After(
        delay,
        () =>
        {
            if (!IsFinished)
            {
                turn();
            }
        },
        ringsAgain: false);

    /// <summary>Ends a player's part in the match. What was sent to them before still arrives.</summary>
    protected void Release(string userId) => seats.GetValueOrDefault(userId)?.Release();

    /// <summary>Closes a player's connection for good, as a room that refuses them.</summary>
    protected void TurnAway(string userId) => seats.GetValueOrDefault(userId)?.TurnAway();

    /// <summary>
    /// Ends the match. Sockets stay open, since a client takes a close for a failure and would leave its end dialog.
    /// </summary>
    protected void Finish()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        foreach (var seat in seats.Values)
        {
            seat.Release();
        }

        World.Get<RoomHub>().Retire(this);
    }
}
