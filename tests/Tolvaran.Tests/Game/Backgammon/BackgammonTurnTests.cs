/*
 * Plays backgammon turns through the match scene, with the test standing in for both the player
 * and the server. Each test starts a position written in the notation of Position.Of, feeds in
 * taps or server messages, lets time run, and compares the tappable places, sent commands, dice
 * and board. A tapped move ends up in Sent, and the test answers it with Moved, Snapshot or a
 * timeout. Moves are animated, so Seconds must pass before the result is checked.
 */
using Backgammon.Logic;
using Tolvaran.Look;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;
using static Backgammon.Logic.CellColor;
using static Tolvaran.Tests.Game.Position;

namespace Tolvaran.Tests.Game;

public sealed class BackgammonTurnTests : BackgammonSceneTest
{
    /// <summary>The faces on show, each marked with a plus while its die is big.</summary>
    private string DiceShown => string.Join(' ',
        Match._diceManager.Node.FindAll<DieController>()
            .Select(die => $"{DieView.ValueOf(die.Cube)}{(die.Node.Parent!.Scale.X > 0.99f ? "+" : "")}"));

    [Fact]
    public void BothDiceArePlayedByTapsAndAChoiceCanBeCancelled()
    {
        Start(Of("0x2 11", "5x2 12x2"));
        Assert.Equal("dice", Tappable);
        ThrowAndGet(5, 2);
        // From point 0 the 5 would land on point 5, held by two black pieces, so only the 2 can be
        // played there. Point 11 can use both dice, reaching 13 and 16.
        Assert.Equal("point 0, point 11", Tappable);

        Tap("point 11");
        Assert.Equal("point 11, point 13, point 16", Tappable);
        Tap("point 11", "point 0");
        Assert.Equal("point 0, point 2", Tappable);
        Tap("point 2");
        Assert.Equal(["DieRoll 0", """Move {"UserId":"me","CellIndex":0,"DiceValue":2}"""], Sent);
        Moved(0, 2);
        Assert.Equal("", Tappable);
        Seconds(1);

        Assert.Equal(("5+ 2", "point 11, point 2"), (DiceShown, Tappable));
        Tap("point 2", "point 7");
        Moved(2, 5);
        Seconds(1.5);
        Assert.Equal(("5 2", ""), (DiceShown, Tappable));
        AssertShows(Of("0 7 11", "5x2 12x2"));
    }

    [Fact]
    public void SideOneSeesTheBoardMirroredAndEntersFromTheBarUntilItIsBlocked()
    {
        // Black moves downwards and enters from source 24: the 3 reaches point 21 and hits the
        // lone red piece, but the 5 would reach point 19, held by two. With only the 5 left and a
        // piece still on the bar, the turn is over.
        Start(Of("21 19x2", "bar bar 3", Black), own: Black);
        Assert.Equal(global::Backgammon.BoardManager.AnchorOf(0), Board._cells[23].Node.Position);
        ThrowAndGet(3, 5);
        Assert.Equal("point 21", Tappable);
        Assert.True(Match._boardUI._moveInMask.Active);

        Tap("point 21");
        Assert.EndsWith("""24,"DiceValue":3}""", Sent[^1]);
        Moved(24, 3);
        Seconds(1.5);

        Assert.Contains("No more moves available this turn", VisibleText);
        Assert.False(Match._boardUI._moveInMask.Active);
        AssertShows(Of("bar 19x2", "bar 3 21"), reversed: true);
    }

    /// <summary>
    /// Red leaves at 24, so point 20 needs a 4: a 3 falls short and the 6 is used, but beside a 5
    /// the 6 is not needed. Black leaves below 0, so point 2 needs a 3 and the 4 is used.
    /// </summary>
    [Theory]
    [InlineData(Red, 20, 6, 3, 6)]
    [InlineData(Red, 20, 6, 5, 5)]
    [InlineData(Black, 2, 1, 4, 4)]
    public void TheTrayUsesTheSmallestDieThatBearsOff(CellColor own, int source, int first, int second, int used)
    {
        Start(Of("20x2", "2x2", own), own);
        ThrowAndGet(first, second);

        Tap($"point {source}", "tray");
        Seconds(2);

        Assert.EndsWith($"{source},\"DiceValue\":{used}}}", Sent[^1]);
        AssertShows(own == Red ? Of("20", "2x2") : Of("20x2", "2"), reversed: own == Black);
    }

    [Fact]
    public void AnOpponentsWholeTurnArrivingAtOnceIsPlayedInOrder()
    {
        Start(Of("0 9 6", "12x2 3x5", Black));

        Thrown(3, 3);
        // One piece runs 12, 9, 6, 3 and hits on 9 and 6; then the other goes from 12 to 9.
        Array.ForEach([12, 9, 6, 12], source => Moved(source, 3));
        TurnChanged();
        List<string> dice = [];
        for (var frame = 0; frame < 600 && Tappable == ""; frame++, Frames())
            dice.Add(DiceShown);
        Seconds(0.5);

        // The four moves of a double share two dice, so the first must be big before the second.
        // Frames in which no die or both dice are big are left out.
        Assert.Equal(["3+ 3", "3 3+"], dice.Where(shown => shown.Count('+') == 1).Distinct());
        Assert.Contains(Logged, entry => entry.Message == "BOARD SYNC CHECK : Was in sync");
        Assert.Equal(["Timeout 1"], Sent);
        AssertShows(Of("bar bar 0", "3x6 9"));
    }

    [Fact]
    public void AMoveThatCameTooLateIsTakenBackAtTheChangeOfTurn()
    {
        Start(Of(RedOpening, BlackOpening));
        ThrowAndGet(6, 1);

        Tap("point 0", "point 6");
        // No Moved has answered the tap, so the change of turn must undo the move. The timeout
        // also costs Red one gem.
        Receive(GameEvent.Timeout, new { PlayerIndex = 0 });
        TurnChanged();
        Seconds(2);

        AssertShows(Of(RedOpening, BlackOpening));
        Assert.Equal((2, 3), (Gems(Red), Gems(Black)));
    }

    [Fact]
    public void ASnapshotInTheMiddleOfOnesOwnMoveNeitherLosesNorRepeatsIt()
    {
        Start(Of("0x2", "23x2"));
        ThrowAndGet(6, 1);
        Tap("point 0", "point 6");
        Seconds(0.3);

        // The snapshot still has both pieces on point 0, and the server's answer to the tapped
        // move only follows it.
        Snapshot(Of("0x2", "23x2", Red, 6, 1));
        Moved(0, 6);
        Seconds(2);

        AssertShows(Of("0 6", "23x2"));
        Assert.Equal("point 0, point 6", Tappable);
    }

    /// <summary>
    /// The cases are cut-off JSON, a point off the board, an impossible die, a turn given to the
    /// side that already has it, and a board without cells.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"Move","meta":{"CellI""")]
    [InlineData("""{"cmd":"Move","meta":{"CellIndex":9999,"DiceValue":3,"IsAllowed":true}}""")]
    [InlineData("""{"cmd":"DieRoll","meta":{"FirstDiceValue":-7,"SecondDiceValue":3,"IsAllowed":true}}""")]
    [InlineData("""{"cmd":"TurnChanged","meta":{"PlayerIndex":1,"TimeOut":30}}""")]
    [InlineData("""{"cmd":"Sync","meta":{"Cells":[]}}""")]
    public void AMessageThatCannotBeFollowedIsMadeUpForByASnapshot(string message)
    {
        Start(Of("0x2", "23x2", Black));
        Match.HandleMessage(message, reliable: true);
        Seconds(2);
        Assert.Single(Sent, "Sync");

        Snapshot(Of("0x2", "21 23"));
        Seconds(1);
        AssertShows(Of("0x2", "21 23"));
        Assert.Equal("dice", Tappable);
    }

    [Fact]
    public void AReconnectionBeforeTheFirstThrowSyncsAndTheDiceWorkAgain()
    {
        Start(Of(RedOpening, BlackOpening));
        Tap("dice");
        Match.OnDisconnect();
        Assert.Contains("Trying to reconnect", VisibleText);

        Match.OnConnect();
        TurnChanged();
        var truth = Of("bar 4x9 23", "7");
        truth.RedPlayer.TimeOutRemaining = 1;
        Snapshot(truth);
        Seconds(1);

        AssertShows(truth);
        Assert.Equal((1, 3), (Gems(Red), Gems(Black)));
        Tap("dice");
        Assert.Equal(["DieRoll 0", "Sync", "DieRoll 0"], Sent);
    }

    /// <summary>
    /// Playing the first number leaves three 4s of the double, or only the 6 of the mixed throw.
    /// The spent die then reads 1 and not the 2 that was thrown.
    /// </summary>
    [Theory]
    [InlineData(4, 4, "4+ 4")]
    [InlineData(2, 6, "1 6+")]
    public void ASnapshotShowsWhatIsLeftOfAThrowThatWasNeverSeen(int first, int second, string shown)
    {
        Start(Of("0x2", "23x2"));
        var truth = Of("0x2", "23x2", Red, first, second);
        truth.Play(0, first);

        Snapshot(truth);
        Seconds(1);

        Assert.Equal((shown, $"point 0, point {first}"), (DiceShown, Tappable));
    }

    [Fact]
    public void TheTimerReportsTheSideOnTurnOnce()
    {
        Start(Of(RedOpening, BlackOpening, Black));
        Seconds(28);
        Assert.Empty(Sent);

        Seconds(10);
        Assert.Equal(["Timeout 1"], Sent);
    }

    private int Gems(CellColor side) => Match._boardUI._playerUis[(int)side]._gemsLeft.Count(gem => gem.Node.IsShown);
}
