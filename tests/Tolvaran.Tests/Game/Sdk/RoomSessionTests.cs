/*
 * Tests the numbering, resending and timeouts of RoomUserSession without a socket. Packets go in
 * through HandlePacket and come out through OnSend, while time moves through a fake clock followed
 * by UpdateTime. Most tests use one client session whose callbacks write to a shared list; the
 * last connects two sessions over a simulated unreliable wire.
 */
using Microsoft.Extensions.Time.Testing;
using NextKivCore.Common;

namespace Tolvaran.Tests.Game.Sdk;

public class RoomSessionTests
{
    private readonly FakeTimeProvider time = new();
    private readonly List<string> happened = [];
    private readonly RoomUserSession session;

    public RoomSessionTests()
    {
        session = new RoomUserSession(time)
        {
            OnSend = packet => happened.Add(packet.Serialize()),
            OnMessage = (text, reliable) => happened.Add($"got {text} {reliable}"),
            OnConnect = () => happened.Add("connect"),
            OnDisconnect = () => happened.Add("disconnect"),
            OnLeave = () => happened.Add("leave"),
        };
        session.SetupClient();
    }

    [Fact]
    public void DeliversInOrderAndAsksForWhatIsMissing()
    {
        Assert.Equal(["connect", "got m False"], Receive("Mm"));
        Assert.Equal(["got x True"], Receive("R1;0;x", "R1;0;x"));
        // Message 3 after 1 leaves a gap, so "y" is held back from the caller and the session asks
        // for what follows 1. Pings and pongs that name a higher id reveal the same gap.
        Assert.Equal(["E0;1;"], Receive("R3;0;y"));
        Assert.Equal(["O0;1;", "E0;1;"], Receive("P3;0;"));
        Assert.Equal(["E0;1;"], Receive("O3;0;"));
        // "S9" moves the expected position past the gap, the older "S2" can't move it back, and
        // message 10 is then next in line.
        Assert.Equal(["got z True"], Receive("S9;0;", "S2;0;", "R10;0;z"));
    }

    [Fact]
    public void ResendsAHundredMessagesAndSkipsOlderOnes()
    {
        for (var i = 1; i <= 101; i++)
            session.SendMessage($"m{i}", reliable: true);
        Receive("R1;0;x");
        // Only the last 100 messages are kept. Asked for all that follow 0, the session skips
        // message 1 and resends 2 to 101; asked from 101, it has only the skip to send.
        Assert.Equal(["S1;1;", .. Enumerable.Range(2, 100).Select(i => $"R{i};1;m{i}")], Receive("E0;0;"));
        Assert.Equal(["R101;1;m101"], Receive("E0;100;"));
        Assert.Equal(["S101;1;"], Receive("E0;101;"));
    }

    [Fact]
    public void AnotherSessionIdStartsTheNumberingAfresh()
    {
        const string accept = "AsessionId=s2;pingTimeout=20000;sessionTimeout=60000";
        session.SendMessage("old", reliable: true);
        // The new id discards "old" and resets the counters, so nothing is left to resend. The
        // same id a second time must not reset them, or "new" would be lost too.
        Assert.Equal(["connect", "S0;0;"], Receive(accept, "E0;0;"));
        session.SendMessage("new", reliable: true);
        Assert.Equal(["R1;0;new"], Receive(accept, "E0;0;"));
        // Timeouts count from the last packet and apply at the exact limit: disconnect at 20,000
        // ms, leave at 60,000 ms in total, each once.
        Assert.Empty(After(19_999));
        Assert.Equal(["disconnect"], After(1));
        Assert.Equal(["L", "leave"], After(40_000));
        Assert.Empty(After(60_000));
    }

    [Fact]
    public void OnlyTheServerAcceptsAndPings()
    {
        session.SetupServer(10_001, 60_000);
        Assert.Equal(["connect", "AsessionId=s;pingTimeout=10001;sessionTimeout=60000"], Receive("Cs"));
        // The server pings after half the ping timeout, rounded down: 10,001 gives 5000 ms.
        Assert.Empty(After(4999));
        Assert.Equal(["P0;0;"], After(1));
        Assert.Equal(["disconnect", "leave"], Receive("J", "D", "L", "L"));
    }

    [Fact]
    public void EverythingArrivesOnceAndInOrderOverAWireThatLosesRepeatsAndReorders()
    {
        var sent = Enumerable.Range(0, 60).Select(i => $"{i}").ToList();
        // Seeded randomness makes a failing run repeatable.
        for (var seed = 0; seed < 50; seed++)
        {
            var random = new Random(seed);
            RoomUserSession[] ends = [new(time), new(time)];
            ends[1].SetupClient();
            List<string>[] got = [[], []];
            var wire = new List<(int To, string Text)>();
            foreach (var (side, end) in ends.Index())
            {
                end.OnSend = packet => wire.Add((1 - side, packet.Serialize()));
                end.OnMessage = (text, _) => got[side].Add(text);
            }

            foreach (var message in sent)
            {
                Array.ForEach(ends, end => end.SendMessage(message, reliable: true));
                // Doubles each packet, shuffles the copies and delivers at most 8, losing the
                // rest: 10 packets make 20 copies, of which 8 arrive. ToList must run before the
                // wire is cleared.
                var arriving = wire.Concat(wire).OrderBy(_ => random.Next()).Take(Math.Min(wire.Count, 8)).ToList();
                wire.Clear();
                arriving.ForEach(packet => ends[packet.To].HandlePacket(new NetworkRoomPacket(packet.Text)));
            }
            wire.Clear();
            ends[0].SendPing();
            // Handling a packet may add replies to the wire, so the loop goes by index and ends
            // when neither side has more to say. One ping without losses must be enough to recover
            // everything.
            for (var i = 0; i < wire.Count; i++)
                ends[wire[i].To].HandlePacket(new NetworkRoomPacket(wire[i].Text));

            Assert.All(got, messages => Assert.Equal(sent, messages));
        }
    }

    /// <summary>
    /// Returns the shared list itself, not a copy, so a result must be compared before the next
    /// call clears it.
    /// </summary>
    private List<string> Receive(params string[] texts)
    {
        happened.Clear();
        Array.ForEach(texts, text => session.HandlePacket(new NetworkRoomPacket(text)));
        return happened;
    }

    private List<string> After(int milliseconds)
    {
        happened.Clear();
        time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        session.UpdateTime();
        return happened;
    }
}
