using NextKivCore.Common;
using Tolvaran.Backend.Channels;

namespace Tolvaran.Backend.Rooms;

/// <summary>
/// One socket to a room. A client's first connection opens with its bare session id, a reconnection with nothing at all,
/// and neither says more until it is spoken to. So the id is awaited briefly, and silence means a reconnection.
/// </summary>
internal sealed class RoomConversation : IConversation
{
    // The id is waited for in real time: it is the network that is slow, however the game's clock runs.
    private static readonly TimeSpan WaitWhenKnown = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan WaitWhenNew = TimeSpan.FromSeconds(2);

    private readonly World world;
    private readonly Seat seat;
    private readonly Link link;
    private readonly ITimer patience;
    private bool waiting = true;
    private bool heard;

    public RoomConversation(World world, Seat seat, Link link)
    {
        this.world = world;
        this.seat = seat;
        this.link = link;
        var wait = seat.HasSession ? WaitWhenKnown : WaitWhenNew;
        patience = TimeProvider.System.CreateTimer(
            _ => world.RunUnattended(() => Greet(null)), null, wait, Timeout.InfiniteTimeSpan);
    }

    public void Receive(string text) => world.RunUnattended(() =>
    {
        var isSessionId = !heard && text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
        heard = true;
        if (!isSessionId)
        {
            Greet(null);
            Hand(text);
        }
        else if (waiting)
        {
            Greet(text);
        }
        else
        {
            seat.Restart(link);
        }
    });

    public void End()
    {
        waiting = false;
        patience.Dispose();
        seat.Detach(link);
    }

    private void Greet(string? sessionId)
    {
        if (waiting)
        {
            waiting = false;
            patience.Dispose();
            seat.Attach(link, sessionId);
        }
    }

    private void Hand(string text)
    {
        NetworkRoomPacket packet;
        try
        {
            packet = new NetworkRoomPacket(text);
        }
        catch (FormatException)
        {
            link.Close(Link.BadMessage);
            return;
        }

        seat.Receive(link, packet);
    }
}
