/*
 * Plays a match between two intruders over sockets, mixing legal moves with spoilt and misplaced
 * messages. AbuseRoomAsync forms the match, checks who is turned away at the door, then sends
 * messages until both seats are empty and compares the coins. RoomMessage builds each message from
 * the room's present state, and StateOf reads that state before and after it is sent. The
 * backend's clock is moved by hand through Pass, so nothing that waits for a timer happens until
 * the code lets time go by.
 */
using APIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Matches.Backgammon;
using Tolvaran.Backend.Matches.Race;
using Tolvaran.Backend.Rooms;
using Tolvaran.Tests.Backend;
using VeskKit.Internal;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Stress;

// Two intruders in a match. Nothing that one sends out of turn may change the board, and the books must add up at its end.
internal sealed partial class IntruderTrial
{
    /// <summary>
    /// Sent as they stand, without the "M" that goes before a message from RoomMessage.
    /// </summary>
    private static readonly string[] RoomPackets =
        ["", "R", "Rx;y;", $"R{long.MaxValue};-1;{{}}", $"S{long.MaxValue};0;", "E0;-5;", "E0;99;", "A", "J", "Cx", "D", "L"];

    /// <returns>How many messages were sent.</returns>
    private async Task<int> AbuseRoomAsync(int matchId)
    {
        var players = intruders[..2];
        var coins = Array.ConvertAll(players, CoinsOf);
        var formed = await FormAsync(players, matchId);
        var room = backend.With((RoomHub hub) => hub.RoomOf(players[0].UserId))!;
        var sockets = await Task.WhenAll(players.Select(player => EnterAsync(formed.address, player)));
        Pass(8);

        // Three ways to be turned away, each with its own reason: a stranger with a token of their
        // own, a player with the login token in place of the right one, and an address that fits
        // no room.
        await AssertTurnedAwayAsync(formed.address, bystander.Token, CloseReason.Reject);
        await AssertTurnedAwayAsync(formed.address, players[0].LoginToken, CloseReason.Unauthorized);
        await AssertTurnedAwayAsync(formed.address + "0", players[0].Token, CloseReason.RoomNotFound);

        var sent = 0;
        // Collects the seats still taken; the loop ends when the list is empty.
        for (; Array.FindAll([0, 1], seat => room.Seated.Contains(players[seat].UserId)) is [_, ..] seated; sent++)
        {
            // The seat is drawn without regard to the turn, while the message is signed for
            // whoever has it, so many go out over the wrong player's socket.
            var seat = Any(seated);
            var before = StateOf(room);
            latest = random.Next(20) == 0 ? Any(RoomPackets) : $"M{RoomMessage(room, before.UserId)}";
            await sockets[seat].SendAsync(latest);
            // A socket that no longer answers is replaced, but only while its player still has a
            // seat to return to.
            if (!await AnswersAsync(sockets[seat], ping: "P0;0;") && room.Seated.Contains(players[seat].UserId))
                sockets[seat] = await EnterAsync(formed.address, players[seat]);
            // Tuples compare by content, so a changed turn counts as well as a changed board. This
            // has to come before Pass, whose timers may change both.
            Assert.True(before.UserId == players[seat].UserId || before == StateOf(room), $"Out of turn, this counted: {latest}");
            // When neither intruder has the turn, only the clock can bring the match further.
            if (random.Next(5) == 0 || players.All(player => player.UserId != before.UserId))
                Pass(0.3);
        }

        // Adding the entry back leaves what the match paid out. With an entry of 100 and a prize
        // of 180, going from 1000 to 900 gives 0, and from 1000 to 1080 gives 180. The lower gain
        // must be 0; the higher may be 0 too, if no prize was paid.
        var gains = players.Select((player, seat) => CoinsOf(player) - coins[seat] + formed.match.entry).Order().ToArray();
        Assert.Equal(0, gains[0]);
        Assert.Contains(gains[1], new long[] { 0, formed.match.prize });
        return sent;
    }

    private static async Task AssertTurnedAwayAsync(string address, string token, string reason) =>
        Assert.Equal(reason, await (await WireSocket.OpenAsync(address, token)).CloseReasonAsync());

    private static async Task<WireSocket> EnterAsync(string address, WireClient player)
    {
        var room = await player.JoinAsync(address);
        await room.DrainAsync();
        return room.Socket;
    }

    private async Task<NetworkMatch> FormAsync(WireClient[] players, int matchId)
    {
        // Both requests go out before time passes, and the first player's result supplies the
        // address for both.
        foreach (var player in players)
            await player.CallAsync(MethodType.REQUEST_MATCH, new { matchId });
        Pass(6);
        return Wire.Read<NetworkMatch>(await players[0].PushAsync("RequestMatchResult"));
    }

    /// <summary>Any command but a leave, signed with the name of whoever has the turn. Many are legal moves.</summary>
    private string RoomMessage(Room room, string? senderId)
    {
        // A backgammon move is written as JSON twice, because meta is a string that itself holds
        // JSON. Without a legal move, or in another room, meta is a number from -1 to 4.
        var (turnId, meta) = backend.World.Run(() => room switch
        {
            BackgammonRoom match when match.State.GetLegalMoves() is [_, ..] moves && Any([.. moves]) is var (source, die) =>
                (0, Wire.Write(Wire.Write(new { UserId = senderId, CellIndex = source, DiceValue = die }))),
            _ => ((room as RaceRoom)?.TurnId ?? 0, $"{random.Next(-1, 5)}"),
        });
        // Two in three are commands of normal play; the rest are any number from -1 to 23, which
        // the cast accepts even where the enum has no such value.
        var cmd = random.Next(3) > 0
            ? Any([GameEvent.DieRoll, GameEvent.Move, GameEvent.MoveFinished])
            : (GameEvent)random.Next(-1, 24);
        var code = (int)(cmd == GameEvent.GameLeave ? GameEvent.EndOfGame : cmd);
        return $$"""
            {"cmd":{{Mostly($"{code}")}},"turnId":{{Mostly($"{turnId}")}},
            "meta":{{Mostly(meta)}},"sync":{{Mostly("null")}},"senderId":"{{senderId}}"}
            """;

        // Each of the four fields is spoilt by its own draw, one time in ten, so about two
        // messages in three (0.9 to the fourth power, 0.66) keep them all right.
        string Mostly(string right) => random.Next(10) > 0 ? right : payloads.Spoilt();
    }

    /// <summary>
    /// A finished room gives no user and an empty board, so two readings after the end are equal.
    /// </summary>
    private (string? UserId, string Board) StateOf(Room room) => backend.World.Run<(string?, string)>(() => room switch
    {
        RaceRoom { IsFinished: false } race => (race.Current.userId, Wire.Write(race.Snapshot())),
        BackgammonRoom { IsFinished: false } match => (match.OnTurn.userId, Wire.Write(match.State.GetSnapshot())),
        _ => (null, ""),
    });

    /// <summary>In small steps, so that timers set by timers ring too.</summary>
    private void Pass(double seconds)
    {
        // Pass(8) makes 80 steps of a tenth of a second.
        for (var step = 0; step < seconds * 10; step++)
            backend.Time.Advance(TimeSpan.FromSeconds(0.1));
    }

    /// <summary>
    /// Steps of a whole hour suit long waits: a day takes 24 of them, where Pass would need
    /// 864,000.
    /// </summary>
    private void PassHours(int hours)
    {
        for (var hour = 0; hour < hours; hour++)
            backend.Time.Advance(TimeSpan.FromHours(1));
    }
}
