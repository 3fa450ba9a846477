/*
 * Plays race matches against a test backend through client calls and room messages, and checks
 * turns, fees, prizes, recovery and what happens when a save fails. SeatAsync searches and joins,
 * StartAsync runs on to the first turn, and PlayAsync lets the given seats act until a condition
 * holds. Tests move the backend's clock with Pass. A RaceSeat knows just what it has drained, so
 * ListenAsync must run before a test reads its TurnId, HasTurn or End.
 */
using System.Diagnostics;
using System.Reflection;
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rooms;
using VeskKit.Internal;
using VeskKit.Models;
using static APIConnector.NetworkHandler;
using static APIConnector.NetworkHandler.GameEvent;

namespace Tolvaran.Tests.Backend.Matches;

public class RaceRoomTests : MatchesTest
{
    private const int Quick = 1002;
    /// <summary>
    /// Entry to this match costs 200 coins, and its room reports points in module messages.
    /// </summary>
    private const int Score = 1010;

    /// <summary>
    /// Teams without a person are played for them, so even one person can finish a match. Coins,
    /// wins and the final message must agree on who won.
    /// </summary>
    [Theory]
    [InlineData(Quick, 1)]
    [InlineData(1011, 2)]
    [InlineData(101, 4)]
    public async Task A_whole_match_can_be_followed_by_its_messages_and_pays_the_winning_side(int matchId, int people)
    {
        var seats = await StartAsync(matchId, people);
        var match = seats[0].Formed.match;
        await PlayAsync(seats, () => seats[0].End is not null);

        var winner = (int)seats[0].End!.meta!["winner"]!;
        foreach (var seat in seats)
        {
            // In coop the partner sits two teams further on, so a winner of 3 also makes team (3 +
            // 2) % 4 = 1 a winner.
            var won = seat.Team == winner || (match.gameMode == Match.GameMode.coop && seat.Team == (winner + 2) % 4);
            Assert.Equal((won, won ? match.prize : 0), ((bool)seat.End!.meta!["didWin"]!, (int)seat.End.meta["prize"]!));
            // Winners pay the entry too: they end with the start less the entry plus the prize,
            // while the others just lack the entry.
            Assert.Equal(StartingCoins - match.entry + (won ? match.prize : 0), await seat.Client.CoinsAsync());
            Assert.Equal(won ? 1 : 0, (int)(await seat.Client.ProfileAsync())["wins"]!);
            Assert.Single(seat.Heard, message => message.cmd == StartGame);
            Assert.Null(await RecoveryAddressAsync(seat));
        }
    }

    [Fact]
    public async Task An_action_out_of_turn_late_or_against_the_rules_gets_a_snapshot_and_changes_nothing()
    {
        var seats = await StartAsync(Quick, people: 4);
        // Four people fill all four teams, so exactly one seat has the turn and Single can find
        // it.
        var (current, other) = (seats.Single(seat => seat.HasTurn), seats.First(seat => !seat.HasTurn));
        await AssertRefusedAsync(other, DieRoll);
        // The right person and the right action are still refused when the turn id is one behind,
        // as in a message that comes late.
        await AssertRefusedAsync(current, DieRoll, turnId: current.TurnId - 1);
        await AssertRefusedAsync(current, Move, 0);
        // A time-out claimed by a player gets no answer at all, unlike the refusals above, which
        // get a snapshot.
        Assert.Empty(await current.SayAsync(GameEvent.Timeout));

        // A throw may pass the turn on with nothing to move, so play continues until someone owes
        // a move.
        await PlayAsync(seats, () => seats.Any(seat => seat.MustMove));
        var mover = seats.Single(seat => seat.MustMove);
        await AssertRefusedAsync(mover, DieRoll);
        await AssertRefusedAsync(mover, Move, 2);
        await AssertRefusedAsync(seats.First(seat => seat != mover), Move, 0);
        // No walk has begun, so reporting its end is ignored without an answer.
        Assert.Empty(await mover.SayAsync(MoveFinished));

        static async Task AssertRefusedAsync(RaceSeat seat, GameEvent cmd, object? meta = null, long? turnId = null)
        {
            // TurnId comes from the messages heard, so it must be read before SayAsync adds the
            // answer. Equal ids then show that the turn did not advance.
            var before = seat.TurnId;
            var answer = Assert.Single(await seat.SayAsync(cmd, meta, turnId));
            Assert.Equal((Sync, before), (answer.cmd, answer.turnId));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_move_whose_end_is_not_reported_is_closed_by_the_clock_or_by_the_movers_snapshot(bool asksForSnapshot)
    {
        var seat = (await StartAsync(Quick))[0];
        await PlayAsync([seat], () => seat.MustMove);
        // Without MoveFinished the room is left waiting for the end of the walk. One second is too
        // short for the clock to close it, but three more are enough; a Sync from the mover closes
        // it without them.
        await seat.ActAsync(reportsWalk: false);
        Pass(1);
        Assert.Empty(await seat.ListenAsync());

        if (!asksForSnapshot)
            Pass(3);
        var said = asksForSnapshot ? await seat.SayAsync(Sync) : await seat.ListenAsync();

        Assert.Equal(TurnChanged, said[0].cmd);
        // State 0 means that a throw is due, so no message may still show the move as open.
        Assert.All(said, message => Assert.Equal(0, message.sync!.state));
    }

    [Fact]
    public async Task The_third_time_out_is_a_kick_that_keeps_the_fee()
    {
        var seats = await StartAsync(0, people: 2);
        var (idle, active) = (seats[0], seats[1]);
        // The idle seat is not in the array, so on its turns PlayAsync finds nobody to act and
        // lets the clock run into the time-out.
        await PlayAsync([active], () => active.Heard.Exists(message => message.cmd == Kick));

        var heard = await idle.ListenAsync();
        Assert.Equal([Kick, TurnChanged], heard.TakeLast(2).Select(message => message.cmd));
        Assert.Equal((idle.Team, -1), ((int)heard[^2].meta!, heard[^1].sync!.die));
        // Distinct keeps first appearances in order, so this shows the count rising one at a time.
        // Messages without a snapshot give null, which OfType drops, and the added 0 covers a
        // first snapshot that already holds a warning.
        Assert.Equal([0, 1, 2, 3],
            heard.Select(message => message.sync?.warnings[idle.Team]).OfType<int>().Prepend(0).Distinct());
        Assert.Null(await RecoveryAddressAsync(idle));
        // A restart gives back the fee of an unfinished match, so the active player gets 50 again,
        // while the fee of the kicked one is already final.
        await Backend.RestartAsync();
        Assert.Equal([StartingCoins - 50, StartingCoins],
            seats.Select(seat => Backend.With((Wallet w) => w.Balance(seat.Client.UserId))));
    }

    [Fact]
    public async Task When_all_others_have_left_the_last_player_wins()
    {
        // Four people hold teams 0 to 3, so after sorting, the index of a seat is its team.
        var seats = (await StartAsync(0, people: 4)).OrderBy(seat => seat.Team).ToArray();
        // Team 0 has the turn, so the leaving of team 1 does not move it. When team 0 goes as
        // well, the turn skips 1 and lands on 2, which is the one TurnChanged expected below.
        await seats[1].SayAsync(GameLeave);
        await seats[0].SayAsync(GameLeave);

        // A player who starts another search has given the match up too.
        await SearchAsync(seats[2].Client, 0);

        var heard = await seats[3].ListenAsync();
        Assert.Equal([TeamLeft, TeamLeft, TurnChanged, TeamLeft, EndOfGame], heard.Select(message => message.cmd));
        Assert.Equal((2, -1), (heard[2].sync!.turn, heard[2].sync!.die));
        Assert.Equal(StartingCoins - 50 + 160, await seats[3].Client.CoinsAsync());
        Assert.Equal(1, (int)(await seats[0].Client.ProfileAsync())["leaveCount"]!);
    }

    /// <summary>
    /// A search gives up the match that its player walked out of, and a disk that cannot save that leaves no search behind
    /// for the next player to be seated beside.
    /// </summary>
    [Fact]
    public async Task A_search_whose_giving_up_of_a_match_cannot_be_saved_is_refused_and_leaves_no_seat_taken()
    {
        var seats = await StartAsync(0, people: 2);
        // Commits fail while the player still belongs to the match, so the search meets the
        // failure when it gives that match up.
        Backend.FailCommits();
        var refusal = await seats[0].Client.RefusalAsync(MethodType.REQUEST_MATCH, new { matchId = 0 });
        Backend.FailCommits(false);

        var next = (await ProsAsync(1))[0];
        var tracker = Wire.Read<TolvaranMatchMakingTracker>(await SearchAsync(next, 0));
        // A search left over from the refused request would show here as a second participant.
        Assert.Equal([next.UserId], tracker.participants!.Select(player => player.userId));
        Assert.Equal("This cannot be saved now. Please try again later", refusal);
    }

    [Fact]
    public async Task A_result_that_cannot_be_saved_is_never_announced_and_its_fees_come_back_once_they_can_be()
    {
        var (seats, _, said, reason) = await LastOneStandingAsync(() => Backend.FillDisk());
        Assert.Empty(said);
        Assert.Equal(CloseReason.RoomNotFound, reason);
        var purchase = await seats[3].Client.RefusalAsync(MethodType.PURCHASE_DICE_ITEMS, new { DiceId = 3 });
        Assert.Equal("This cannot be saved now. Please try again later", purchase);
        // The refund cannot be stored while the disk is full, so waiting leaves the balance as it
        // was.
        Pass(30);
        Assert.Equal(StartingCoins - 50, Backend.With((Wallet wallet) => wallet.Balance(seats[3].Client.UserId)));

        Backend.FillDisk(false);
        Pass(10);
        // The first two left before the disk filled, so their 50 coins are gone. The third left in
        // the turn that could not be saved, so that player and the last one both get their fee
        // back.
        Assert.Equal([StartingCoins - 50, StartingCoins - 50, StartingCoins, StartingCoins],
            seats.Select(seat => Backend.With((Wallet wallet) => wallet.Balance(seat.Client.UserId))));
        Assert.Equal(StartingCoins, (long)(await seats[3].Client.PushAsync("profileUpdate"))["coins"]!);
        Assert.Equal(0, (int)(await seats[3].Client.ProfileAsync())["wins"]!);
        Assert.Null(await RecoveryAddressAsync(seats[3]));
        // The purchase and the wait met the full disk too, yet the log may hold one such line, and
        // it must name the folder.
        Assert.Contains(Backend.Folder, Assert.Single(Backend.Log.Split('\n'), line => line.Contains("No space left")));
    }

    /// <summary>
    /// A room finished by a turn that is undone at its COMMIT stays finished, and the timers of that turn go with it; it is
    /// let go all the same, two minutes after its last player has hung up.
    /// </summary>
    [Fact]
    public async Task A_room_whose_finishing_turn_is_undone_at_its_commit_is_let_go_all_the_same()
    {
        var (seats, room, _, reason) = await LastOneStandingAsync(() => Backend.FailCommits());
        Backend.FailCommits(false);
        Assert.Equal(CloseReason.RoomNotFound, reason);

        foreach (var seat in seats)
            seat.Room.Dispose();
        // Sockets end in real time, which Pass does not move, so a stopwatch guards this wait. The
        // room must see its last player go before the clock jumps, or its two minutes would begin
        // after the jump.
        var patience = Stopwatch.StartNew();
        while (Backend.With((RoomHub _) => room.Seats.Values.Any(seat => seat.IsConnected)))
        {
            Assert.True(patience.Elapsed < TestBackend.Patience, "The room's sockets did not end.");
            await Task.Delay(10);
        }

        Pass(121);
        // The field is private and found by its name, so renaming it breaks this test at run time
        // and not at compile time.
        var rooms = typeof(RoomHub).GetField("rooms", BindingFlags.Instance | BindingFlags.NonPublic)!;
        Assert.DoesNotContain(room, Backend.With((RoomHub hub) => ((Dictionary<string, Room>)rooms.GetValue(hub)!).Values.ToList()));
    }

    [Fact]
    public async Task A_match_whose_fees_cannot_be_saved_is_called_off_before_it_starts_and_takes_no_coin()
    {
        var seats = await SeatAsync(Quick, people: 2);
        // SeatAsync stops just before the start, when no fee has been taken, so the four seconds
        // that follow bring the start onto a full disk.
        Backend.FillDisk();
        Pass(4);

        foreach (var seat in seats)
        {
            var heard = await seat.Room.DrainAsync();
            Assert.Equal([(GameCancelled, "You could not join the match")], heard.Select(said => (said.cmd, (string?)said.meta)));
        }

        Backend.FillDisk(false);
        Pass(20);
        // A match that was called off must not start after all once the disk works again.
        Assert.Empty(await seats[0].Room.DrainAsync());
        long[] coins = await Task.WhenAll(seats.Select(seat => seat.Client.CoinsAsync()));
        Assert.Equal([StartingCoins, StartingCoins], coins);
    }

    [Fact]
    public async Task Chat_goes_to_the_others_under_its_senders_id()
    {
        var seats = await StartAsync(3, people: 2);
        // This line of 161 characters reaches nobody: the sender hears nothing, and the other
        // player hears just the line after it.
        Assert.Empty(await seats[0].SayAsync(GameEvent.Chat, new string('x', 161)));
        // Json.NET by default reads a string of this form as a date, so it shows whether chat
        // arrives letter for letter.
        Assert.Empty(await seats[0].SayAsync(GameEvent.Chat, "2030-01-02T12:00:00"));

        var line = Assert.Single(await seats[1].ListenAsync());
        Assert.Equal((seats[0].Client.UserId, "2030-01-02T12:00:00"), (line.senderId, (string?)line.meta));
    }

    [Fact]
    public async Task A_player_who_never_connects_pays_nothing_and_is_left_out()
    {
        var players = await ProsAsync(2);
        await Task.WhenAll(players.Select(player => SearchAsync(player, 0)));
        Pass(5);
        var formed = await FormedAsync(players[0]);
        var seat = new RaceSeat(players[0], formed, await players[0].JoinAsync(formed.address));
        // The room still waits for the absent player after ten seconds, and starts without them
        // within five more.
        Pass(10);
        Assert.Empty(await seat.ListenAsync());
        Pass(5);

        var start = Assert.Single(await seat.ListenAsync());
        var absent = formed.GetTeamIndex(players[1].UserId);
        Assert.Equal(Enumerable.Range(0, 4).Except([absent]), start.meta!["teams"]!.Values<int>());
        // Three warnings is also the count at which an idle player is kicked.
        Assert.Equal(3, start.sync!.warnings[absent]);
        Assert.Equal(StartingCoins, await players[1].CoinsAsync());
    }

    [Fact]
    public async Task A_restarted_game_is_given_the_board_and_the_scores_once_and_pays_no_second_fee()
    {
        var seat = (await StartAsync(Score))[0];
        // The room does not echo a player's own move, so a Move heard here is another team's and
        // the board has changed. MustMove leaves a throw open that recovery has to bring back.
        await PlayAsync([seat], () => seat.MustMove && seat.Heard.Exists(message => message.cmd == Move));
        var before = seat.Heard.Last(message => message.cmd == TurnChanged).sync!;
        seat.Room.Dispose();

        var room = await seat.Client.JoinAsync((await RecoveryAddressAsync(seat))!);
        // Two requests must still bring one board and one set of scores.
        await room.SendAsync(Recover, reliable: false);
        await room.SendAsync(Recover, reliable: false);

        var said = await room.DrainAsync();
        Assert.Equal([Recover, GameEvent.ModuleMessage], said.Select(message => message.cmd));
        Assert.Equal(before.pieces, said[0].sync!.pieces);
        // State 1 means that a move is due, so the throw made before the connection was lost still
        // counts.
        Assert.Equal((1, before.die), (said[0].sync!.state, said[0].sync!.die));
        Assert.Equal("InitValues", (string?)said[1].meta!["Reason"]);
        Assert.Equal(StartingCoins - 200, await seat.Client.CoinsAsync());
    }

    [Fact]
    public async Task A_score_match_awards_every_scoring_throw_and_ends_on_time_for_the_leader()
    {
        var seats = await StartAsync(Score, people: 2);
        // The match began within the seconds that StartAsync let pass, so its start is reckoned
        // three seconds back. The range checked below leaves room for that and for the one-second
        // steps of PlayAsync.
        var started = Backend.World.Now.AddSeconds(-3);
        await PlayAsync(seats, () => Backend.World.Now > started.AddSeconds(100));
        await seats[1].SayAsync(GameLeave);
        var seat = seats[0];
        await PlayAsync([seat], () => seat.End is not null);
        Assert.InRange((Backend.World.Now - started).TotalSeconds, 299, 302);

        var awards = seat.Heard.Where(message => message.cmd == GameEvent.ModuleMessage)
            .Select(message => message.meta!.ToObject<GameScoreModuleMessage>()!).ToList();
        // The first module message tells how many points each reason is worth, and the later
        // awards are checked against it.
        var points = awards[0].Meta!.ToObject<Dictionary<string, int>>()!;
        Assert.Equal(new() { ["Roll-6"] = 30, ["Roll-1"] = 25, ["Hit"] = 50, ["Piece-In"] = 10, ["Piece-End"] = 20 }, points);
        Assert.All(
            awards.Where(award => points.ContainsKey(award.Reason!)), award => Assert.Equal(points[award.Reason!], award.Amount));
        Assert.Equal(
            seat.Heard.Count(message => message is { cmd: TurnChanged, sync.die: 1 or 6 }),
            awards.Count(award => award.Reason is "Roll-1" or "Roll-6"));

        var totals = awards.GroupBy(award => award.Team).ToDictionary(team => team.Key, team => team.Sum(award => award.Amount));
        // A sum of zero means that whatever the leaver had scored was taken back by an award too.
        Assert.Equal(0, totals[seats[1].Team]);
        // The scores are keyed by user id, so each is turned into a team before it is compared
        // with the sum of that team's awards.
        Assert.All(awards[^1].TeamScores!, score => Assert.Equal(totals[seat.Formed.GetTeamIndex(score.Key)], score.Value));
        Assert.Equal(totals.Values.Max(), totals[(int)seat.End!.meta!["winner"]!]);
    }

    private static async Task<string?> RecoveryAddressAsync(RaceSeat seat) =>
        (await seat.Client.CallAsync<CheckRecoveryRoomRespond>(MethodType.CHECK_RECOVERY_ROOM)).Address;

    /// <summary>
    /// Runs a table of four until all but the last of its people have left, the third once <paramref name="trouble"/> is
    /// made, so that the turn that ends the match meets it; gives what the last then hears before the room closes.
    /// </summary>
    private async Task<(RaceSeat[] Seats, Room Room, List<NetworkMessage> Said, string? Reason)> LastOneStandingAsync(
        Action trouble)
    {
        var seats = (await StartAsync(0, people: 4)).OrderBy(seat => seat.Team).ToArray();
        // The room is fetched while the match runs, because the player may no longer lead to it
        // once the match is over.
        var room = Backend.With((RoomHub hub) => hub.RoomOf(seats[3].Client.UserId))!;
        await seats[1].SayAsync(GameLeave);
        await seats[0].SayAsync(GameLeave);
        // This empties what the first two leavings caused, so the result holds just what follows
        // the trouble.
        await seats[3].ListenAsync();
        trouble();

        // SayAsync would also listen for an answer, but the room may close on this message.
        await seats[2].Room.SendAsync(GameLeave);
        var (said, reason) = await seats[3].Room.HearOutAsync();
        return (seats, room, said, reason);
    }

    /// <summary>Runs a table up to its first turn.</summary>
    private async Task<RaceSeat[]> StartAsync(int matchId, int people = 1)
    {
        var seats = await SeatAsync(matchId, people);
        // Four seconds carry the table past its start. Each seat must then hear StartGame, which
        // creates the rules it plays by.
        Pass(4);
        await Task.WhenAll(seats.Select(seat => seat.ListenAsync()));
        return seats;
    }

    /// <summary>Runs a table up to the moment when all its people are in the room, a little before it starts.</summary>
    private async Task<RaceSeat[]> SeatAsync(int matchId, int people)
    {
        var players = await ProsAsync(people);
        foreach (var player in players)
            await SearchAsync(player, matchId);
        Pass(6);
        var seats = await Task.WhenAll(players.Select(async player =>
        {
            var formed = await FormedAsync(player);
            return new RaceSeat(player, formed, await player.JoinAsync(formed.address));
        }));

        // A room greets a socket before it sets its timers, so the clock must wait for one more answer.
        await Task.WhenAll(seats.Select(seat => seat.ListenAsync()));
        return seats;
    }

    /// <summary>
    /// Lets the given seats play until the condition holds. A person not in the array does nothing
    /// and runs out of time.
    /// </summary>
    private async Task PlayAsync(RaceSeat[] seats, Func<bool> until)
    {
        // The limit is on the backend's clock, so a match in which nobody here gets a turn fails
        // after two hours of game time and does not loop forever.
        var limit = Backend.World.Now.AddHours(2);
        while (!until())
        {
            Assert.True(Backend.World.Now < limit, "The match did not get there.");
            if (Array.Find(seats, seat => seat.HasTurn) is { } current)
                await current.ActAsync();
            else
                Pass(1);
            // Every given seat listens after each step, or the next search for the one with the
            // turn would use old snapshots.
            await Task.WhenAll(seats.Select(seat => seat.ListenAsync()));
        }
    }
}
