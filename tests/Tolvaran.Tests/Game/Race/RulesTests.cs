/*
 * Checks the turn, move, capture, win and time-out rules of a board game by writing a position as
 * text and playing chosen throws on it. Position turns the text into steps and loads them into a
 * new game through sync; Throw then sets the die by hand and rolls for the team in turn. Pieces
 * stand on steps of their own team's path, and team 1 starts ten cells after team 0, so its step 3
 * is team 0's cell 13. The seeded test plays whole games and checks after each action that pieces
 * and cells still agree.
 */
using APIConnector;
using Microsoft.Extensions.Time.Testing;
using Tolvaran.Race;

namespace Tolvaran.Tests.Game.Race;

public class RulesTests
{
    private const int TurnTime = 15000;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so time advanced in one case
    /// does not carry over to the next.
    /// </summary>
    private readonly FakeTimeProvider clock = new();

    /// <summary>
    /// A team with all its pieces at home has up to three throws: after 1 and 3 it is still to
    /// throw, a 5 then passes the turn to team 1, and a 6 as the third throw gives it a piece to
    /// move, so mustThrow is false.
    /// </summary>
    [Theory]
    [InlineData("- - - -", "1 3", 0, true)]
    [InlineData("- - - -", "1 3 5", 1, true)]
    [InlineData("- - - -", "1 3 6", 0, false)]
    [InlineData("43 - - -", "2", 1, true)] // a piece on an end cell is not at home, so there is one throw
    [InlineData("38 41 42 43", "6", 0, true)] // a six without a move still earns another throw
    [InlineData("38 41 42 43", "2", 0, false)]
    public void Throws_decide_who_acts_next(string pieces, string throws, int turn, bool mustThrow)
    {
        var game = Position($"{pieces} | - - - -");

        // ToList makes every throw happen in order. Last() could run the selector for the final
        // element alone and skip the throws before it.
        var last = Steps(throws).Select(die => Throw(game, die)).ToList()[^1];

        Assert.Equal(new GameLogic.ActionResult(turn, mustThrow), last);
        Assert.Equal((turn, mustThrow), (game.currentTurn, game.currentIsDieRoll));
    }

    /// <summary>
    /// The end cells start at step 40 and number as many as a team's pieces. From 38, four pieces a
    /// side allow up to 5 (step 43) and two a side only up to 3 (step 41). A piece of one's own on
    /// 41 rules out the 3. From 7, a 3 would reach cell 10, where team 1 stands on its own start
    /// cell and blocks, while its piece on cell 11 may be taken.
    /// </summary>
    [Theory]
    [InlineData("- - - - | - - - -", "6")]
    [InlineData("- 0 - - | - - - -", "")]
    [InlineData("- - - - | 30 - - -", "6")] // an opponent on our start cell is fair game
    [InlineData("38 - - - | - - - -", "1 2 3 4 5")]
    [InlineData("38 41 - - | - - - -", "1 2 4 5")]
    [InlineData("7 - - - | 0 1 - -", "1 2 4 5 6")]
    [InlineData("38 - | - -", "1 2 3")]
    public void First_piece_may_move_with(string position, string throws)
    {
        var game = Position(position);

        Assert.Equal(Steps(throws), Enumerable.Range(1, 6).Where(die => game.isMoveAllowed(die, game.TeamAt(0).pieces[0])));
    }

    /// <summary>
    /// The walk lists only cells that were free, plus the target. From 8 with a 5 it skips 10 (own
    /// piece) and 11 (team 1's step 1) and ends on 13; with a 6 it also skips 13 and ends on 14.
    /// The six keeps the turn.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 9, 12, 13 }, 1)]
    [InlineData(6, new[] { 9, 12, 14 }, 0)]
    public void A_capture_jumps_occupied_cells_and_sends_the_victim_home(int die, int[] walk, int nextTurn)
    {
        var game = Position("8 10 - - | 1 - 3 4");
        // Team 1's pieces 2 and 3 stand on steps 3 and 4, which are cells 13 and 14, so a 5 hits
        // piece 2 and a 6 hits piece 3.
        var victim = game.TeamAt(1).pieces[die - 3];
        Throw(game, die);

        game.movePiece(0, 0, out var path, out var hit);
        // Between movePiece and finishMove no time-out is reported, even after an hour, far beyond
        // the turn time.
        clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(walk, path!.Select(cell => cell.indexes[0]));
        Assert.Same(victim, hit);
        Assert.Same(game.TeamAt(1).baseCells[victim.pieceIndex], victim.currentCell);
        Assert.False(game.checkTimeout(0));
        Assert.Equal(nextTurn, game.finishMove(0).nextTurn);
    }

    [Fact]
    public void Refused_actions_change_nothing()
    {
        var game = Position("3 - - - | 5 - - -");
        Throw(game, 2);
        var before = game.GetSync();

        // Team 0 has thrown a 2 and owes a move. Each call breaks one thing: a throw or move by
        // the wrong team, a piece at home without a six, a piece number that does not exist, and a
        // finish by the wrong team.
        GameLogic.ActionResult[] results =
        [
            game.rollDie(1),
            game.movePiece(1, 0, out _, out _),
            game.movePiece(0, 1, out _, out _),
            game.movePiece(0, 9, out var path, out _),
            game.finishMove(1),
        ];

        Assert.All(results, result => Assert.True(result.illegal));
        Assert.Null(path);
        Assert.Equivalent(before, game.GetSync(), strict: true);
    }

    /// <summary>
    /// Kicking team 1 out of three leaves two rivals in a plain game, so nobody has won, but in
    /// co-op teams 0 and 2 are mates and the game is over. With two teams, a kick leaves a single
    /// winner.
    /// </summary>
    [Theory]
    [InlineData("40 41 42 43 | - - - - | - - - -", false, -1, true)]
    [InlineData("39 41 42 43 | - - - - | 40 41 42 43", true, -1, false)] // a mate's pieces do not count
    [InlineData("- - - - | - - - - | - - - -", false, 1, false)]
    [InlineData("- - - - | - - - - | - - - -", true, 1, true)]
    [InlineData("- - - - | - - - -", false, 1, true)]
    public void Winning(string position, bool coOp, int kicked, bool wins)
    {
        var game = Position(position, coOp);
        if (kicked >= 0)
        {
            Assert.Null(game.kickTeam(kicked));
        }

        Assert.Equal(wins, game.checkWin());
    }

    [Fact]
    public void The_third_time_out_removes_a_team_and_the_turn_skips_it()
    {
        var game = Position("12 - - - | - - - -");
        clock.Advance(TimeSpan.FromMilliseconds(TurnTime));
        Assert.Equal((false, true, 0), (game.checkTimeout(0), game.checkTimeout(1), game.getRemainingTimeMs()));

        // Time-outs pass the turn back and forth, so calls 1, 3 and 5 fall on team 0 and the fifth
        // is its third. The following changeTurn then steps over team 0 and stays with team 1.
        var kicks = Enumerable.Range(0, 5).Select(_ => game.timeOut().teamKicked).ToArray();
        game.changeTurn();

        Assert.Equal([false, false, false, false, true], kicks);
        Assert.True(game.allInBase(0));
        Assert.Equal((1, TurnTime), (game.currentTurn, game.getRemainingTimeMs()));
    }

    /// <summary>
    /// Team 1's steps 5 and 6 are cells 15 and 16. Team 0's piece moves onto cell 15, which team
    /// 1's piece leaves in the same snapshot, so clearing old cells must not wipe out a piece that
    /// has just been placed.
    /// </summary>
    [Fact]
    public void A_snapshot_that_puts_a_piece_where_another_stood_keeps_both_on_the_board()
    {
        var game = Position("12 - - - | 5 - - -");

        Assert.True(game.sync(Position("15 - - - | 6 - - -").GetSync()));

        AssertConsistent(game);
        var samePieces = game.GetSync();
        // The result of sync tells whether pieces changed: a snapshot that differs only in its
        // turn gives false.
        samePieces.turn = 1;
        Assert.False(game.sync(samePieces));
    }

    [Fact]
    public void Safe_zones_protect_only_their_own_team_and_say_so()
    {
        var shields = new ShieldLog();
        // Positions are steps of the team that owns the zone. Team 1's step 1 is cell 11, so a 2
        // from cell 9 is refused. Its piece on cell 12 can be taken by a 3, because 12 is listed
        // only for team 0.
        SafeZone zones = new() { SafePositions = [new(0) { position = [12] }, new(1) { position = [1] }] };
        var game = new SafezoneGameLogic([0, 1, 2], TurnTime, false, 4, clock, new Random(0), zones, shields);
        game.sync(Position("9 - - - | 1 2 - - | 33 - - -").GetSync());

        var allowed = Enumerable.Range(1, 4).Where(die => game.isMoveAllowed(die, game.TeamAt(0).pieces[0]));

        // Cell 13 holds a team that the server sent no zone for: it is safe everywhere, though never shielded.
        Assert.Equal([1, 3], allowed);
        Assert.Equal([11, 13], shields);
        Assert.False(game.IsInSafeZone(2, 33));
    }

    [Fact]
    public void Seeded_games_end_with_every_piece_on_a_cell_of_its_own_and_a_mirror_in_step()
    {
        int[][] seatings = [[0, 2], [3, 1, 0], [0, 1, 2, 3]];
        for (var seed = 0; seed < 180; seed++)
        {
            var chance = new Random(seed);
            // The seed picks one of three seatings and a piece count from 0 to 4, so each of the
            // 15 pairs comes up 12 times; four-seat games are co-op on even seeds.
            var (seats, pieceCount) = (seatings[seed % 3], seed / 3 % 5);
            var game = new GameLogic(seats, TurnTime, seats.Length == 4 && seed % 2 == 0, pieceCount, clock, chance);
            var mirror = new GameLogic(seats, TurnTime, game.isCoOp, pieceCount, clock, chance);
            game.getFirstTurn();
            for (var actions = 0; !game.checkWin(); actions++)
            {
                Assert.True(actions < 20_000, $"Game {seed} does not end.");
                PlayOneThrow(game, chance);
                AssertConsistent(game);
                if (chance.Next(20) == 0)
                {
                    mirror.sync(game.GetSync());
                    AssertConsistent(mirror);
                    Assert.Equal(game.GetSync().pieces, mirror.GetSync().pieces);
                }
            }
        }
    }

    private static void PlayOneThrow(GameLogic game, Random chance)
    {
        var team = game.CurrentTeam;
        if (chance.Next(300) == 0)
        {
            game.timeOut();
        }
        else if (!Throw(game, game.getDieNumber()).nextIsDieRoll)
        {
            // When no further throw is due, the team owes a move and a movable piece must exist;
            // GetItems throws on an empty choice, which would fail the test.
            var piece = chance.GetItems(game.getMovablePieces(game.currentDieNumber, team.pieces), 1)[0];
            game.movePiece(team.teamIndex, piece.pieceIndex, out var path, out _);
            Assert.Same(piece.currentCell, path![^1]);
            game.finishMove(team.teamIndex);
        }
    }

    /// <summary>
    /// Every piece must be the one its cell points back to, and the occupied cells must number
    /// exactly teams times pieces. Together these rule out shared cells and pieces left behind on
    /// old ones. Distinct is needed because teams' paths share cells, and OfType drops empty seats.
    /// </summary>
    private static void AssertConsistent(GameLogic game)
    {
        var teams = game.teams.OfType<GameLogic.Team>().ToArray();
        var cells = teams.SelectMany(team => team.pathCells.Concat(team.baseCells)).Distinct();
        Assert.True(teams.SelectMany(team => team.pieces).All(piece => piece.currentCell.currentPiece == piece));
        Assert.Equal(teams.Length * game.pieceCount, cells.Count(cell => cell.currentPiece is not null));
    }

    private static GameLogic.ActionResult Throw(GameLogic game, int die)
    {
        // Setting the number before rolling lets the test choose the die.
        game.currentDieNumber = die;
        return game.rollDie(game.currentTurn);
    }

    /// <summary>Team 0 to throw, with each team's pieces on the given steps of its own path ("-" is at home).</summary>
    private GameLogic Position(string position, bool coOp = false)
    {
        var steps = position.Split('|').Select(Steps).ToList();
        // The first team's list sets the piece count for the whole game, so all teams in the text
        // must list equally many pieces.
        var game = new GameLogic([.. Enumerable.Range(0, steps.Count)], TurnTime, coOp, steps[0].Count, clock, new Random(0));
        game.sync(new NetworkHandler.GameSync { pieces = steps, warnings = [0, 0, 0, 0], timeout = TurnTime });
        return game;
    }

    /// <summary>
    /// Dropping empty entries copes with the blanks around "|" and turns "" into an empty list,
    /// which stands for no allowed throw.
    /// </summary>
    private static List<int> Steps(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step == "-" ? GameLogic.InBase : int.Parse(step))];

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected cells in the order they
    /// were reported.
    /// </summary>
    private sealed class ShieldLog : List<int>, IShieldFeedback
    {
        public void InstatiateShieldFeedBack(int cellIndex) => Add(cellIndex);
    }
}
