/*
 * Plays backgammon matches through the sockets of two people and checks what each of them hears,
 * what they pay and when the room closes. FormAsync lets two pros find each other, and StartAsync
 * seats both, waits for the start and returns them with the one on turn first. Tests then send
 * events, move the simulated clock and drain each side's messages, so what is drained once does
 * not turn up in a later check. StateOf reaches into the running room when a test needs its
 * position.
 */
using APIConnector;
using Backgammon.Logic;
using Backgammon.Models;
using Backgammon.Sync;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Matches.Backgammon;
using Tolvaran.Backend.Rooms;
using Tolvaran.Tests.Game;
using VeskKit.Internal;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Backend.Matches;

public sealed class BackgammonRoomTests : MatchesTest
{
    /// <summary>
    /// Both players pay the fee, 400 together, and the winner receives 360 of it.
    /// </summary>
    private const int Fee = 200, Prize = 360, TurnSeconds = 31;

    [Fact]
    public async Task RequestsOutOfTurnOrAgainstTheRulesAreRefusedWithASnapshotToTheAskerAlone()
    {
        var (mover, waiter) = await StartAsync();

        // Two requests come too early: a roll by the player who is not on turn, and a move by the
        // right player before any roll.
        await waiter.Room.SendAsync(GameEvent.DieRoll);
        await AssertRefusedAsync(waiter);
        await MoveAsync(mover, 11 + mover.Side, 1);
        await AssertRefusedAsync(mover);

        await mover.Room.SendAsync(GameEvent.DieRoll);
        var roll = Read<RollDiceBackgammon>(Assert.Single(await mover.Room.DrainAsync()));
        Assert.True(Read<RollDiceBackgammon>(Assert.Single(await waiter.Room.DrainAsync())).IsAllowed);
        await mover.Room.SendAsync(GameEvent.DieRoll);
        await AssertRefusedAsync(mover);
        // The die is one that was really rolled, so only the source, the lowest int there is, can
        // be the reason for the refusal.
        await MoveAsync(mover, int.MinValue, roll.FirstDiceValue);
        await AssertRefusedAsync(mover);
        // This move is legal for the player on turn, so the refusal that follows depends only on
        // who sends it.
        var (source, die) = StateOf(mover).GetLegalMoves()[0];
        await MoveAsync(waiter, source, die);

        // The snapshot still carries the rolled die, so the refused move has changed nothing, and
        // the mover hears nothing of it.
        Assert.Equal(roll.FirstDiceValue, (await AssertRefusedAsync(waiter)).FirstDiceValue);
        Assert.Empty(await mover.Room.DrainAsync());
    }

    [Fact]
    public async Task ABlockedTurnPassesByItselfAfterAPause()
    {
        var (mover, waiter) = await StartAsync();
        // The mover has one checker on the bar, and the opponent holds all six points where it
        // could enter with two checkers each. Whatever is rolled, there is no legal move. The
        // board is mirrored for the other side.
        var closed = mover.Side == 0
            ? Position.Of("bar", "0x2 1x2 2x2 3x2 4x2 5x2")
            : Position.Of("18x2 19x2 20x2 21x2 22x2 23x2", "bar", CellColor.Black);
        StateOf(mover).SyncGameLogic(closed.GetSnapshot());

        await mover.Room.SendAsync(GameEvent.DieRoll);
        // Right after the roll the turn has not changed yet; that follows only within the five
        // seconds passed below. The waiter is drained once at the end and so hears both events in
        // order.
        Assert.Equal([GameEvent.DieRoll], await HeardAsync(mover));
        Pass(5);

        Assert.Equal([GameEvent.DieRoll, GameEvent.TurnChanged], await HeardAsync(waiter));
    }

    [Fact]
    public async Task OnlyTheBackendsClockCountsAndTheThirdTimeOutLoses()
    {
        var (first, second) = await StartAsync();
        // A client may claim that the other's time is up, but the room does not act on it and
        // nobody is told.
        await second.Room.SendAsync(GameEvent.Timeout, $"{first.Side}");
        Assert.Empty(await HeardAsync(second));

        // Five turns of 31 seconds run out, 155 in all, plus one second to spare. The turns
        // alternate, so the first player misses the 1st, 3rd and 5th, and that third miss ends the
        // match before the turn changes again.
        Pass(5 * TurnSeconds + 1);

        GameEvent[] round = [GameEvent.Timeout, GameEvent.TurnChanged];
        Assert.Equal([.. round, .. round, .. round, .. round, GameEvent.Timeout, GameEvent.EndOfGame], await HeardAsync(second));
        // With the numbers above the loser ends at 1800 coins and the winner at 2160.
        Assert.Equal((StartingCoins - Fee, StartingCoins - Fee + Prize),
            (await first.Player.CoinsAsync(), await second.Player.CoinsAsync()));
    }

    [Fact]
    public async Task LeavingEndsTheMatchForTheOneWhoStaysAndARestartIsOfferedNoWayBack()
    {
        var (stayer, leaver) = await StartAsync();
        // The match is still running here, yet the address of a room to recover is empty; null is
        // read as empty too.
        Assert.Empty((string?)(await leaver.Player.CallAsync(MethodType.CHECK_RECOVERY_ROOM))["Address"] ?? "");

        await leaver.Room.SendAsync(GameEvent.GameLeave);

        var result = Read<GameResultBackgammon>(await stayer.Room.ReceiveAsync(GameEvent.EndOfGame));
        Assert.Equal((stayer.Side, Prize), (result.WinnerPlayerIndex, result.Prize));
        Assert.Equal(StartingCoins - Fee + Prize, await stayer.Player.CoinsAsync());
    }

    [Fact]
    public async Task AnEndThatCannotBeSavedIsNeverAnnouncedAndItsFeesComeBackOnceTheyCanBe()
    {
        var (stayer, leaver) = await StartAsync();
        // Emptied first, so that whatever is heard later can only have been said after the
        // opponent left.
        await stayer.Room.DrainAsync();
        Backend.FillDisk();

        await leaver.Room.SendAsync(GameEvent.GameLeave);
        var (said, reason) = await stayer.Room.HearOutAsync();
        Assert.Empty(said);
        Assert.Equal(CloseReason.RoomNotFound, reason);

        // Once the disk takes writes again, a second is enough for both fees to return, and both
        // players are back at 2000. No prize is paid for the end that was never saved.
        Backend.FillDisk(false);
        Pass(1);
        Assert.Equal((StartingCoins, StartingCoins), (await stayer.Player.CoinsAsync(), await leaver.Player.CoinsAsync()));
    }

    [Fact]
    public async Task AMatchWhoseOpponentNeverComesClosesWithoutAFee()
    {
        var (players, match) = await FormAsync();
        using var room = await players[0].JoinAsync(match.address);
        await room.SendAsync(GameEvent.Sync);
        Assert.Empty(await room.DrainAsync());

        // After 16 seconds alone the waiting player is closed out with Reject, and the untouched
        // balance shows that no fee was taken on joining.
        Pass(16);

        Assert.Equal(CloseReason.Reject, await room.Socket.CloseReasonAsync());
        Assert.Equal(StartingCoins, await players[0].CoinsAsync());
    }

    [Fact]
    public async Task APlayerWhoMissedTheClosingIsTurnedAwayWhenTheyReconnect()
    {
        var (players, match) = await FormAsync();
        using var room = await players[0].JoinAsync(match.address);
        await room.DrainAsync();
        Pass(16);

        // The match was given up while the player's first connection was open. A new connection to
        // the same address finds no room any more, so the reason is RoomNotFound and not Reject.
        using var again = await WireSocket.OpenAsync(match.address, players[0].Token);

        Assert.Equal(CloseReason.RoomNotFound, await again.CloseReasonAsync());
    }

    [Fact]
    public void TheResidentBeatsAimlessPlayFromEitherSide()
    {
        // The seeds 0 to 19 make the aimless moves repeatable, and their parity gives the resident
        // each side ten times. At least 18 of the 20 games must be won.
        var wins = Enumerable.Range(0, 20).Count(seed =>
        {
            var (random, side) = (new Random(seed), seed % 2);
            return side == (int)Position.PlayOut(random, state =>
                state.PlayerTurnIndex == side
                    ? BackgammonResident.Choose(state) : random.GetItems([.. state.GetLegalMoves()], 1)[0]);
        });

        Assert.InRange(wins, 18, 20);
    }

    private static T Read<T>(NetworkMessage message) => Wire.Read<T>(message.meta);

    private static async Task<IEnumerable<GameEvent>> HeardAsync(Sitter sitter) =>
        (await sitter.Room.DrainAsync()).Select(said => said.cmd);

    private static Task MoveAsync(Sitter sitter, int source, int die) =>
        sitter.Room.SendAsync(GameEvent.Move, Wire.Write(new MoveDto(sitter.Player.UserId, source, die)));

    /// <summary>
    /// A refusal is exactly two messages to the asker: the answer with IsAllowed set to false, then
    /// a Sync whose snapshot is returned for further checks.
    /// </summary>
    private static async Task<SyncLogic> AssertRefusedAsync(Sitter asker)
    {
        var said = await asker.Room.DrainAsync();
        Assert.Equal((2, false, GameEvent.Sync), (said.Count, (bool)said[0].meta!["IsAllowed"]!, said[^1].cmd));
        return Read<SyncLogic>(said[1]);
    }

    /// <summary>
    /// This is the state the room itself plays on, so a test can set up a position through it. The
    /// player must be sitting in a room, or the lookup has nothing to cast.
    /// </summary>
    private GameLogic StateOf(Sitter sitter) =>
        Backend.With((RoomHub hub) => ((BackgammonRoom)hub.RoomOf(sitter.Player.UserId)!).State);

    private async Task<(WireClient[] Players, NetworkMatch Match)> FormAsync()
    {
        var players = await ProsAsync(2);
        foreach (var player in players)
            await SearchAsync(player, Backgammon.GameController.MatchId);
        Pass(1);
        return (players, await FormedAsync(players[0]));
    }

    /// <summary>Two people in a started match, the one on turn first.</summary>
    private async Task<(Sitter, Sitter)> StartAsync()
    {
        var (players, match) = await FormAsync();
        List<Sitter> sitters = [];
        foreach (var player in players)
            sitters.Add(new Sitter(player, await player.JoinAsync(match.address), match.GetTeamIndex(player.UserId)));
        // The last sitter is emptied before the clock moves, so the start is the next message it
        // receives. The first may still hold earlier ones and is asked for StartGame by name.
        await sitters[^1].Room.DrainAsync();
        Pass(3.1);

        await sitters[0].Room.ReceiveAsync(GameEvent.StartGame);
        var start = Read<BackgammonStartGame>(await sitters[1].Room.ReceiveAsync());
        // Who begins is read from the start message and not from the order of joining, so tests
        // must not assume a fixed side for the mover.
        var first = start.Players.Single(player => player.IsMyTurn).PlayerIndex;
        return (sitters.Single(sitter => sitter.Side == first), sitters.Single(sitter => sitter.Side != first));
    }

    private sealed record Sitter(WireClient Player, WireRoom Room, int Side);
}
