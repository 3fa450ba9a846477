using Tolvaran.Backend.Channels;
using VeskKit.Internal;

namespace Tolvaran.Backend.Rooms;

/// <summary>The rooms that are open. They live in memory and end with the backend.</summary>
internal sealed class RoomHub(World world) : Area(world)
{
    public const string Path = "/core/ws/room";

    /// <summary>How long a finished room waits for a player who was cut off before its last messages.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromMinutes(2);

    private readonly Dictionary<string, Room> rooms = [];

    public T Open<T>(T room) where T : Room
    {
        rooms.Add(room.Id, room);
        return room;
    }

    /// <summary>The room in which a player holds a seat, if any.</summary>
    public Room? RoomOf(string userId) => rooms.Values.FirstOrDefault(room => room.Seated.Contains(userId));

    public IConversation? Admit(string roomId, string userId, Link link)
    {
        var room = rooms.GetValueOrDefault(roomId);
        if (room?.Seats.GetValueOrDefault(userId) is { } seat)
        {
            return new RoomConversation(World, seat, link);
        }

        link.Close(room is null ? CloseReason.RoomNotFound : CloseReason.Reject);
        return null;
    }

    /// <summary>
    /// Lets a finished room go once nobody is connected to it. The room stays finished in memory even if the turn that
    /// finished it is undone, and that turn's timers go with it, so then it is asked for again.
    /// </summary>
    public void Retire(Room room)
    {
        World.IfUndone(() => Retire(room));
        LetGoLater(room);
    }

    /// <summary>
    /// Waits for the room's players, and again while one is connected. A second run finds the room as the first left it, so
    /// the timer may ring again when its turn is undone; that brings back the wait it set, which therefore asks for nothing
    /// more if undone.
    /// </summary>
    private void LetGoLater(Room room) => World.After(Linger, () =>
    {
        if (room.Seats.Values.Any(seat => seat.IsConnected))
        {
            LetGoLater(room);
        }
        else
        {
            rooms.Remove(room.Id);
        }
    });
}
