/*
 * Plays matches to the return to the menu, whether won, lost, cancelled, left or cut off by a
 * kick. A test calls Join, in most cases Start, and then feeds events to the controller, with End
 * supplying the result. Afterwards it reads the labels on the screen, the requests in Sent and the
 * saved start record, and AssertBackInMenu checks which page the menu is to open. Join has to come
 * first, because it creates the controller and the scene setup that later steps change.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Race;

public class MatchEndTests : MatchTest
{
    /// <summary>
    /// Read from the preferences on each use, so it gives the record as it is at that moment; null
    /// means that there is none.
    /// </summary>
    private static StartMatchSavedData? Saved => Config.GetPref<StartMatchSavedData>(GameController.MATCH_START_DATA);

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 7)]
    public void A_new_match_replaces_a_leftover_record_and_shows_its_fee_while_a_resumed_one_does_neither(
        bool resumed, int savedEntry)
    {
        Config.SetPref(GameController.MATCH_START_DATA, new StartMatchSavedData { SceneSetup = { match = { entry = 7 } } });
        Join();
        Match._isGameRecovered = resumed;

        Match.OnGameEvent(
            GameEvent.StartGame, new StartGameParams { teams = [0, 1, 2], turnTimeMs = TurnMs, startDelayMs = 5000 });
        Seconds(0.9);

        Assert.Equal(savedEntry, Saved!.SceneSetup.match.entry);
        // 1100 is the profile's 1000 coins plus the fee of 100. Intersect drops the other labels
        // on the screen, and Order makes the sequence independent of the scene tree.
        Assert.Equal(resumed ? [] : ["1100", "Game starts in 2 seconds"], VisibleTexts.Intersect(
            ["1100", "Game starts in 2 seconds"]).Order());
    }

    /// <summary>The record of the start is written in the frame after it, which has less to do.</summary>
    [Fact]
    public void The_start_is_saved_in_the_frame_after_it()
    {
        Join();
        Match.OnGameEvent(GameEvent.StartGame, new StartGameParams { teams = [0, 1, 2], turnTimeMs = TurnMs });
        Assert.Null(Saved);

        Frames();
        Assert.Equal([0, 1, 2], Saved!.StartGameParams.teams);
    }

    [Theory]
    [InlineData(0, false, 419, "Game time: 419 minutes")]
    [InlineData(2, true, 420, "Game time: ? minutes")]
    public void The_winning_side_collects_its_prize_after_the_celebration(int winner, bool coOp, int minutes, string time)
    {
        Join(new Match { gameMode = coOp ? APIConnector.Match.GameMode.coop : default });
        Start();

        // Half a minute is taken off to show the rounding up: 418.5 minutes read as 419, while
        // 419.5 would be 420 and read as a question mark. In the co-op row team 2 wins and the
        // local team 0 still collects, as both are on one side.
        End(winner, TimeSpan.FromMinutes(minutes - 0.5));
        Tap("Collect");
        Seconds(4);
        Assert.Superset(new HashSet<string> { $"Player {winner}", time, "180" }, VisibleTexts.ToHashSet());
        Assert.Null(Saved);

        Tap("Collect");
        // 820 is the 1000 coins of the profile less the prize of 180, seen right after the tap.
        Assert.Contains("820", VisibleTexts);
        Seconds(3);
        AssertBackInMenu("MatchMaking");
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_clan_match_costs_a_ticket_and_its_trophy_is_collected_without_counting_coins()
    {
        Join();
        (GameController.sceneSetup!.isClanMatch, Profile.tickets) = (true, 3);
        // The clan flag and the tickets have to be set between Join, which makes the setup, and
        // the start of the match, which takes one of the 3 tickets.
        Start();

        End(0, TimeSpan.Zero);
        Seconds(2);
        Assert.Equal((2, FinalDialog.TrophyIcon), (Profile.tickets, Match.winDialogue.PrizeIcon.Sprite));
        Tap("Collect");

        AssertBackInMenu("Clan");
    }

    [Fact]
    public void A_start_heard_again_mid_match_leaves_the_board_the_die_and_the_tickets_as_they_were()
    {
        Join();
        (GameController.sceneSetup!.isClanMatch, Profile.tickets) = (true, 3);
        Start();
        Turn(Snapshot(0, [8, 1, -1]));

        Match.OnGameEvent(
            GameEvent.StartGame, new StartGameParams { teams = [0, 1, 2], turnTimeMs = TurnMs, startDelayMs = 3000 });
        Tap(Match.die.Node);

        Assert.Equal(["throw"], Sent);
        // Had the second start been carried out like the first, another ticket would be gone and
        // the piece would no longer be on step 8.
        Assert.Equal((2, 8), (Profile.tickets, Match.gameLogic!.TeamAt(0).pieces[0].Step));
        AssertPiecesStandOnTheirCells();
    }

    [Fact]
    public void The_losing_side_is_told_the_winner_once_and_hears_no_more_of_the_room()
    {
        Join();
        Start();

        End(2, TimeSpan.Zero);
        // The first result stands. A second winner, a lost connection and a missing room must
        // neither change the dialog nor put another over it.
        End(0, TimeSpan.Zero);
        Match.OnDisconnect();
        Match.OnRoomNotFound();
        Seconds(2);

        Assert.Single(VisibleTexts, text => text.Contains("Winner is Player 2\nGame time: 1 minutes"));
        Assert.Empty(VisibleTexts.Intersect(["Trying to reconnect", "Collect"]));
        Tap("Main menu");
        AssertBackInMenu("MatchMaking");
    }

    [Fact]
    public void A_kicked_player_is_told_why_on_the_way_back_and_loses_once()
    {
        Join();
        Start();

        Match.OnNetworkEvent(GameEvent.Kick, new TeamLeftParams { teamIndex = 0 });
        Assert.Contains("Time's up! You cannot continue playing this match", VisibleTexts);

        // No button is tapped, as a kick leads back by itself. The leave request that goes out
        // with it must not count as a second loss.
        AssertBackInMenu("MatchMaking");
        Assert.Equal(1, Profile.loses);
        Assert.Equal(["leave"], Sent);
    }

    [Fact]
    public void A_match_cancelled_before_its_start_says_why_and_is_left_without_a_question()
    {
        Join();
        Match.OnGameEvent(GameEvent.GameCancelled, new GameCancelledParams { message = "rain" });
        Assert.Contains("Game canceled because of : rain", VisibleTexts);

        Tap("Main menu");
        // In a match that still waits for its start, the answer false brings up the question about
        // the fee; after a cancellation it must lead straight to the menu.
        Facade.AnswerLeave!(null, false);

        AssertBackInMenu("MatchMaking");
    }

    [Fact]
    public void A_running_match_cannot_be_cancelled_but_an_idle_player_is_shown_out()
    {
        Join();
        Start();

        Match.OnGameEvent(GameEvent.GameCancelled, new GameCancelledParams { message = "rain" });
        Assert.Equal(0, Dialog.StackCount);
        Match.OnNetworkEvent(GameEvent.IdleTimeout, new TeamLeftParams());
        Assert.Contains("You've left the match", VisibleTexts);
        Tap("Main menu");

        AssertBackInMenu("MatchMaking");
        Assert.Null(Saved);
    }

    [Fact]
    public void Leaving_a_running_match_tells_the_room_and_forgets_the_record()
    {
        Join(new Match { id = (int)MatchId.friendly });
        Start();

        // The back key opens the leave dialog in a running match, and its button sends the
        // request.
        Input.Press(Key.Back);
        Tap("Leave");

        AssertBackInMenu("PlayWithFriends");
        Assert.Equal(["leave"], Sent);
        Assert.Null(Saved);
    }

    [Fact]
    public void Declining_the_loss_of_the_fee_cancels_the_leave()
    {
        Join();
        Match.GoToMainMenu(false);
        // GoToMainMenu first asks the facade to stop the search. The answer false then brings up
        // the question that is declined below.
        Facade.AnswerLeave!(null, false);

        Tap("No");
        Start();
        End(1, TimeSpan.Zero);

        // A player who was still leaving would get a button that leads nowhere.
        Tap("Main menu");
        AssertBackInMenu("MatchMaking");
    }

    [Fact]
    public void Accepting_the_loss_after_the_match_has_begun_leaves_it_properly()
    {
        Join();
        Match.GoToMainMenu(false);
        Facade.AnswerLeave!(null, false);
        // The match begins while the question is open, so Yes now has to tell the room as well.
        Start();

        Tap("Yes");

        AssertBackInMenu("MatchMaking");
        Assert.Equal(["leave"], Sent);
    }

    [Theory]
    [InlineData(nameof(GameController.OnRoomNotFound))]
    [InlineData(nameof(GameController.OnRoomJoinReject))]
    [InlineData(nameof(GameController.OnAuthFailed))]
    public void A_room_that_is_missing_or_refuses_leads_back_to_the_menu(string callback)
    {
        Join();

        // Looked up by name because attribute arguments must be constants. This needs a public
        // method that has no parameters and no overloads.
        typeof(GameController).GetMethod(callback)!.Invoke(Match, null);

        AssertBackInMenu("MatchMaking");
        Assert.Null(Facade.AnswerLeave);
    }

    [Theory]
    [InlineData(7.5, true)]
    [InlineData(6.5, false)]
    public void Leaving_is_locked_in_the_last_seconds_of_the_wait(double left, bool mayLeave)
    {
        Join();
        (Match.preGameTimerRunning, Match.preGameTargetTime) = (true, ApiConnector.CurrentUtc.AddSeconds(left));
        Frames();

        // The fraction is cut off, so 7.5 reads as 7, and the spare half second keeps the passing
        // frame from changing the number. Leaving is open at 7.5 seconds and locked at 6.5.
        Assert.Contains($"Your color is Blue\nWaiting for opponents {(int)left}", VisibleTexts);
        Assert.Equal(mayLeave, Match.leaveButton.Interactable);
    }

    private void End(int winner, TimeSpan duration) =>
        Match.OnGameEvent(GameEvent.EndOfGame, new EndOfGameParams { teamIndex = winner, prize = 180, duration = duration });

    /// <summary>
    /// The menu scene registered by the base class is an empty node, so autoNavigate still holds
    /// the requested page when it is read.
    /// </summary>
    private void AssertBackInMenu(string page)
    {
        Seconds(1);
        Assert.Equal(("menuScene", page), (Scenes.Current, Menu.autoNavigate));
        Assert.Null(GameController.sceneSetup);
    }
}
