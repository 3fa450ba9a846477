/*
 * Checks a match in play: throws and moves, turn clocks, reconnecting, safe zones, scores and the
 * layout of the board. After Join and Start, Turn delivers a snapshot of the pieces, taps act for
 * the local player and events bring the moves of the others. The checks then compare Sent, the
 * views and the game logic at set times. Steps are counted from a team's own start; those of team
 * 1 lie ten cells ahead of team 0's, so its step 4 is cell 14.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Look;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Race;

public class MatchTurnTests : MatchTest
{
    [Fact]
    public void A_turn_is_thrown_moved_and_reported_finished_only_once_the_captured_piece_is_home()
    {
        Join();
        Start();
        Turn(Snapshot(0, [8, 1, -1]));
        // A piece tapped before the throw must not move, and the second tap on the die must not
        // throw again.
        Tap(FirstPiece(0).Node);
        Tap(Match.die.Node);
        Tap(Match.die.Node);
        Assert.Equal(["throw"], Sent);

        Turn(Snapshot(0, [8, 1, -1], mustMove: 3), thrown: 3);
        Assert.Equal(3, DieView.ValueOf(Match.die.currentDie.Cube));
        Assert.Contains("Move your token", VisibleTexts);
        // This piece is at home and a 3 does not bring it out, so the tap sends nothing.
        Tap(Board.teams[0].pieces[1].Node);
        Tap(FirstPiece(0).Node);
        // The piece walks from 8 to 11, which is step 1 of team 1, and captures there. After 1.1
        // seconds the captured piece is still going home, so the finish is not reported yet.
        Seconds(1.1);
        Assert.Equal(["throw", "move 0"], Sent);

        Seconds(0.5);
        Assert.Equal("finished", Sent[^1]);
        Assert.True(FirstPiece(1).IsInBase);
        Assert.Equal(100, GameScoreController.GetScore());
        AssertPiecesStandOnTheirCells();
    }

    [Fact]
    public void A_turn_change_that_cuts_a_walk_short_leaves_no_piece_stranded()
    {
        Join();
        Start();
        Turn(Snapshot(1, [16, 1, -1], mustMove: 5));
        Match.OnGameEvent(GameEvent.Move, new MoveParams { teamIndex = 1, pieceIndex = 0 });
        // Team 1 is on its way from step 1 to 6, which is cell 16, where team 0 stands. The next
        // snapshot holds the outcome already, so the pieces have to be put in place almost at
        // once.
        Seconds(0.4);

        Turn(Snapshot(2, [-1, 6, -1]), thenWait: 0.1);

        AssertPiecesStandOnTheirCells();
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_throw_that_passes_the_turn_stays_in_view_before_the_next_die_comes_out()
    {
        Join();
        Start();
        Turn(Snapshot(2, [5, 5, 42]));

        Turn(Snapshot(0, [5, 5, 42]), thrown: 4, thenWait: 0.7);
        // The old die is still out after 0.7 seconds, touch is still off after 1.0, and after 1.3
        // team 0's die is there, shows the 4 and can be tapped.
        Assert.Same(Match.die.allDice[2], Match.die.currentDie);
        Seconds(0.3);
        Assert.False(Match.die.touchCollider.Enabled);
        Seconds(0.3);

        Assert.Same(Match.die.allDice[0], Match.die.currentDie);
        Assert.Equal((true, 4), (Match.die.touchCollider.Enabled, DieView.ValueOf(Match.die.currentDie.Cube)));
    }

    [Fact]
    public void A_turn_that_runs_out_is_reported_once_and_warnings_cost_gems()
    {
        Join();
        Start();
        Turn(Snapshot(0, [-1, -1, -1]), thenWait: 7.5);
        Assert.Equal(0.5, Board.teams[0].timerImage.RadialFill, precision: 1);
        // With the 7.5 seconds before, this passes the end of the 15 second turn, after which a
        // tap on the die no longer throws.
        Seconds(9);
        Tap(Match.die.Node);

        var warned = Snapshot(1, [-1, -1, -1]);
        warned.warnings[0] = 1;
        // Team 1's turn runs out in these 16 seconds too, but the client reports just its own. The
        // one warning in the snapshot takes one of team 0's gems.
        Turn(warned, thenWait: 16);

        Assert.Equal(["timeout"], Sent);
        Assert.Equal([false, true, true], Board.teams[0].gems.Select(gem => gem.Node.Active));
    }

    [Fact]
    public void A_time_out_named_by_the_turn_change_warns_the_player_and_the_third_sends_the_pieces_home()
    {
        Join();
        Start();
        var third = Snapshot(0, [12, 5, -1]);
        third.warnings[0] = 2;
        Turn(third);

        // No snapshot comes with this change, so the client itself has to count the third warning
        // on top of the two it was given.
        Match.OnGameEvent(GameEvent.TurnChanged, new TurnChangedParams { teamIndex = -1, timeoutTeamIndex = 0 });
        Seconds(1);

        Assert.Contains("You timed out, third warning", VisibleTexts);
        Assert.True(FirstPiece(0).IsInBase);
        AssertPiecesStandOnTheirCells();
    }

    [Fact]
    public void A_dropped_line_is_announced_and_the_snapshot_after_it_repairs_the_board()
    {
        Join();
        Start();
        Match.OnDisconnect();
        Assert.Contains("Trying to reconnect", VisibleTexts);

        // Connecting again makes the controller ask for a sync, which the test then answers
        // itself.
        Match.OnConnect();
        Match.OnNetworkEvent(GameEvent.Sync, new SyncParams { sync = Snapshot(0, [41, 7, 30], mustMove: 2) });
        Seconds(1);

        Assert.Equal(["sync"], Sent);
        Assert.DoesNotContain("Trying to reconnect", VisibleTexts);
        Assert.Equal((true, 2), (FirstPiece(0).touchCollider.Enabled, DieView.ValueOf(Match.die.currentDie.Cube)));
        AssertPiecesStandOnTheirCells();
    }

    [Fact]
    public void Safe_zones_shield_a_resting_piece_skip_an_absent_team_and_go_with_a_team_that_leaves()
    {
        // Team 2 does not start, so its entry yields no zone. Team 0 gets cell 4, and team 1 gets
        // 4 and 6 plus ten, that is 14 and 16.
        var zones =
            new SafeZone { SafePositions = [new(2) { position = [4] }, new(0) { position = [4] }, new(1) { position = [4, 6] }] };
        Join(new Match { id = (int)MatchId.safeZoneEvent, mapId = 8 }, zones);
        Start(0, 1);
        Assert.Equal([4, 14, 16], Board.safeZones.Keys.Order());
        Assert.Contains("Failed to connect", VisibleTexts);

        Turn(Snapshot(1, [2, 4], mustMove: 2));
        Assert.True(Board.safeZones[14].shield!.Active);
        // The 2 takes the piece from step 4 to step 6, so the shield has to go from cell 14 to
        // cell 16.
        Match.OnGameEvent(GameEvent.Move, new MoveParams { teamIndex = 1 });
        Seconds(1);
        Assert.Equal((false, true), (Board.safeZones[14].shield!.Active, Board.safeZones[16].shield!.Active));
        Assert.False(FirstPiece(1).styler.sigilSP!.Node.Active);

        Match.OnNetworkEvent(GameEvent.TeamLeft, new TeamLeftParams { teamIndex = 1 });
        Seconds(1);
        Assert.Equal([4], Board.safeZones.Where(zone => zone.Value.Node.Active || zone.Value.shield?.Active == true)
            .Select(zone => zone.Key));
        AssertPiecesStandOnTheirCells();
        // Waits past the length of a turn to see that the team that left stays out.
        Seconds(20);
        Assert.Equal([true, false, false, false], Board.teams.Select(team => team.isInGame));
    }

    [Fact]
    public void Scores_follow_the_server_a_tie_takes_the_crown_and_a_history_closes_by_itself()
    {
        Join(new Match { id = (int)MatchId.scoreEvent, timerSeconds = 300 });
        Start();
        // 300 seconds less the 3.2 spent in Start leave 296.8, shown without the fraction.
        Assert.Contains("04:56", VisibleTexts);
        var panel = Match.ScoreGameController;

        Score("InitValues", 0, 0, new() { ["u2"] = 20, ["stranger"] = 9 });
        Assert.Equal("20", panel.ScoresText[2].Text);
        Score("Roll-6", 1, 10);
        Assert.Equal([false, false, true, false], panel.Crowns.Select(crown => crown.Active));
        // Adding up alone would give 10 + 10 = 20, level with team 2, but the total of 27 sent
        // along takes precedence. The reason in the next message is not listed in Meta, and its 99
        // points are left out.
        Score("Roll-6", 1, 10, new() { ["u1"] = 27 });
        Score("Unheard-Of", 0, 99);
        Assert.Equal([false, true, false, false], panel.Crowns.Select(crown => crown.Active));
        Assert.Equal([0, 27, 20, 0], panel.Scores);

        Tap(panel.ScoresText[1].Node);
        // Two entries of Roll-6 and none of Hit account for 20 of the 27 points; the last item is
        // the remaining 7.
        Assert.Equal(
            ["10x2", "0x0", "30x0", "0x0", "0x0", "7"], panel.ScoreHistoryContainers[1].ScoreItems.Select(item => item.Text));
        Assert.Contains("10x2", VisibleTexts);
        Seconds(5.1);
        Assert.DoesNotContain("10x2", VisibleTexts);
        // The messages set the clock to 60, and 5.1 seconds later 54.9 are left.
        Assert.Contains("00:54", VisibleTexts);

        void Score(string reason, int team, int amount, Dictionary<string, int>? totals = null) =>
            Match.OnNetworkEvent(GameEvent.ModuleMessage, new GameScoreModuleMessage
            {
                Type = "ScoreModule",
                Reason = reason,
                Team = team,
                Amount = amount,
                RemainTime = 60,
                TeamScores = totals,
                Meta = JObject.Parse("""{ "Roll-6": 10, "Hit": 30 }"""),
            });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_match_resumed_level_at_the_top_crowns_the_leader_that_the_server_names(int leader)
    {
        Join(new Match { id = (int)MatchId.scoreEvent, timerSeconds = 300 });
        Match._isGameRecovered = true;
        Start();
        var panel = Match.ScoreGameController;

        // Both have 20 points, so the scores cannot decide and the crown goes by Team. Two rows
        // rule out a fixed preference for one seat.
        Match.OnNetworkEvent(GameEvent.ModuleMessage, new GameScoreModuleMessage
        {
            Type = "ScoreModule",
            Reason = "InitValues",
            Team = leader,
            RemainTime = 60,
            TeamScores = new() { ["u1"] = 20, ["u2"] = 20 },
        });

        Assert.Equal(["0", "20", "20"], panel.ScoresText.Take(3).Select(text => text.Text));
        Assert.Equal([leader], panel.Crowns.Index().Where(crown => crown.Item.Active).Select(crown => crown.Index));
    }

    [Fact]
    public void Dimming_halves_one_teams_opacity_each_time_hidden_pictures_included()
    {
        Join();
        Picture[] pictures =
            [FirstPiece(0).styler.shapeSP!, FirstPiece(0).Highlight.Get<Picture>()!, FirstPiece(1).styler.shapeSP!];

        // The factor applies per call: 1 becomes 0.5 and then 0.25, and one undo gives 0.5. Calls
        // therefore have to come in pairs to restore the opacity.
        Board.SetTeamDim(0, true);
        Board.SetTeamDim(0, true);
        Assert.Equal([0.25f, 0.25f, 1], pictures.Select(picture => picture.Color.A));
        Board.SetTeamDim(0, false);
        Assert.Equal([0.5f, 0.5f, 1], pictures.Select(picture => picture.Color.A));
    }

    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(3, 5, 3)]
    [InlineData(2, 8, 2)]
    [InlineData(4, 77, 4)]
    public void The_board_is_laid_for_the_table(int pieceCount, int mapId, int pieces)
    {
        // A piece count of 0 falls back to 4, as the first row shows, and map 77 still has to
        // yield a sprite for the pictures checked below.
        Join(new Match { pieceCount = pieceCount, mapId = mapId });
        Start();

        Assert.Equal((pieces, pieces), (Board.teams[0].pieces.Length, Match.gameLogic!.pieceCount));
        Assert.Equal((pieces == 2, mapId == 8), (Match.quickModeOverPaints.Active, Board.topBackSr.Node.Active));
        Assert.All([Board.board, Match.boardCenter, Board.boardTopExtend, Board.boardBottomExtend], picture =>
            Assert.NotNull(picture.Sprite));
        AssertPiecesStandOnTheirCells();
    }
}
