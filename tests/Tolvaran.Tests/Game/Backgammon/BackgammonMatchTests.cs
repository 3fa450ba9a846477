/*
 * Drives the match controller from the player's side: the search, the seats, the start, the end,
 * leaving and a lost connection. Each test feeds it search callbacks or room messages through the
 * helpers of BackgammonSceneTest, lets time run, and reads labels, dialogs, the profile, the scene
 * or the commands sent. Start joins the room by itself, so only tests that stop short of a running
 * game call JoinRoom.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;
using static APIConnector.NetworkHandler;
using static Backgammon.Logic.CellColor;
using static Tolvaran.Tests.Game.Position;

namespace Tolvaran.Tests.Game;

public sealed class BackgammonMatchTests : BackgammonSceneTest
{
    [Fact]
    public void TheSearchSeatsEachPlayerOnceAndReportsOneFailure()
    {
        Search.Announce(9, [Seat("Me", 0), Seat("Me", 0)]);
        Assert.DoesNotContain("Your color", VisibleText);

        Search.Announce(9, [Seat("Me", 1)]);
        Seconds(2.1);
        Search.Announce(7, [Seat("Me", 1), Seat("First", 0)]);
        Search.Announce(7, [Seat("Me", 1), Seat("Second", 0)]);
        Assert.Contains("Your color is Red\nWaiting for opponents 7", VisibleText);
        // VisibleText joins the labels with a bar, so this finds the two names side by side: the
        // first opponent keeps the seat although a second was announced.
        Assert.Contains("Me|First", VisibleText);

        Search.Result(new ApiException("error", "No opponent found"), null);
        Search.Result(new ApiException("error", "No opponent found"), null);
        Assert.Equal(1, Dialog.StackCount);

        // The doors stay shut right after the failure and are open only once 1.1 more seconds have
        // run.
        Assert.False(Match._doorsUI.IsOpen);
        Seconds(1.1);
        Assert.True(Match._doorsUI.IsOpen);
    }

    [Fact]
    public void TheOwnSeatShowsTheOwnPieceUntilThePieceSetsOffForIt()
    {
        var seat = Match._boardUI._ownSeatPiece;
        Search.Announce(9, [Seat("Me", 1)]);
        Assert.True(seat.IsShown);

        Start(Of(RedOpening, BlackOpening), own: Black);
        Assert.False(seat.IsShown);
    }

    [Fact]
    public void BeforeTheStartAResumeAndLeavingSendNothing()
    {
        Engine.Pause(true);
        Engine.Pause(false);
        JoinRoom();

        Input.Press(Key.Back);
        Seconds(1);

        Assert.Empty(Sent);
        // The coins still stand at 1000, so leaving before the start costs no entry fee.
        Assert.Equal(("menuScene", "EventGames", 1000), (Scenes.Current, Menu.autoNavigate, Profile.coins));
    }

    [Fact]
    public void LeavingAMatchIsAskedAboutAndThenSent()
    {
        Start(Of(RedOpening, BlackOpening), own: Black);
        Tap("back");
        Seconds(0.5);
        Assert.Empty(Sent);

        Tap(Match._leaveDialog.FindAll<Label>().Single(label => label.Text == "Leave").Node);
        // The room may vanish while the player is already leaving, and that must open no further
        // dialog.
        Match.OnRoomNotFound();
        Assert.Equal(0, Dialog.StackCount);
        Seconds(1);

        Assert.Equal(["GameLeave 1"], Sent);
        Assert.Equal("menuScene", Scenes.Current);
    }

    /// <summary>
    /// The player sits at index 0, so a win gives 1000 - 200 + 360 = 1160 coins and a loss leaves
    /// 800.
    /// </summary>
    [Theory]
    [InlineData(0, 1000 - Fee + 360, "Game time: 4 minutes")]
    [InlineData(1, 1000 - Fee, "Winner is Rival\nGame time: 4.5 minutes")]
    public void TheEndCountsOnceEvenWhileOutOfSync(int winner, int coins, string text)
    {
        Start(Of(RedOpening, BlackOpening));
        Match.OnDisconnect();

        // The second, equal message must change neither the coins nor the count of games; 4.5
        // minutes add 4 to the total.
        for (var i = 0; i < 2; i++)
            Receive(GameEvent.EndOfGame, new { WinnerPlayerIndex = winner, GameTime = 4.5, Prize = 360 });
        Seconds(1);

        Assert.Equal((coins, 1, 4), (Profile.coins, Profile.wins + Profile.loses, Profile.totalPlayMinutes));
        Assert.Contains(text, VisibleText);
    }

    [Fact]
    public void ARoomThatRefusesLeadsToADialogAndTheMenu()
    {
        JoinRoom();

        Match.OnRoomJoinReject();
        Seconds(0.5);
        Tap(Screen.Root.FindAll<Label>().Single(label => label.Text == "Ok").Node);
        Seconds(1);

        Assert.Equal("menuScene", Scenes.Current);
    }

    [Fact]
    public void SwitchingTipsOffHidesHintsButNotALostConnection()
    {
        Start(Of(RedOpening, BlackOpening));
        Assert.Contains("Roll", VisibleText);

        Tap("tips");
        Assert.DoesNotContain("Roll", VisibleText);

        Match.OnDisconnect();
        Assert.Contains("Trying to reconnect", VisibleText);
    }

    [Fact]
    public void UnreadableMessagesChangeNothing()
    {
        Start(Of(RedOpening, BlackOpening));

        // These are cut-off JSON, a bare null, a broken inner text, a Sync whose meta is an object
        // instead of a string, and a Kick without meta.
        Array.ForEach(["{", "null", """{"cmd":"Move","meta":"["}""", """{"cmd":"Sync","meta":{}}""", """{"cmd":"Kick"}"""],
            text => Match.HandleMessage(text, reliable: true));
        // This one can be read, but the room refuses the move, so the board must stay too.
        Receive(GameEvent.Move, new { CellIndex = 0, DiceValue = 1, IsAllowed = false });
        Seconds(1);

        AssertShows(Of(RedOpening, BlackOpening));
        Assert.Equal("dice", Tappable);
    }
}
