/*
 * Brings the scene back into a match that was under way, from a saved start record and the room's
 * address, then feeds it raw room messages. The constructor enters the scene anew for each test;
 * the doors stay shut until the room's Recover answer arrives.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Race;

namespace Tolvaran.Tests.Game.Race;

public class RecoveryTests : SetUpTest
{
    public RecoveryTests()
    {
        var formed = Formed("ali me");
        formed.match = new Match { entry = 100, pieceCount = 2 };
        formed.participants[1].local = true;
        var record = new StartMatchSavedData
        {
            SceneSetup = new()
            {
                match = formed.match,
                networkMatch = formed,
                localTeamIndex = 1,
                teams = [.. formed.participants, null, null],
            },
            StartGameParams = new() { teams = [0, 1], turnTimeMs = 15000, startDelayMs = 3000 },
        };
        Enter(() => GameController.StartRecoveredGame(new CheckRecoveryRoomRespond { Address = formed.address }, record));
    }

    [Fact]
    public void The_rooms_answer_rebuilds_the_match_once_and_costs_nothing()
    {
        const string answer = """
            {"cmd":"Recover","sync":{"pieces":[[7,-1],[-1,12]],"warnings":[0,1],"turn":0,"state":1,"die":4,"timeout":15000}}
            """;
        // The kicked team is 0 and the local one is 1, so the scene stays and goes on waiting,
        // even past the start delay of 3 seconds.
        Scene.HandleMessage("""{"cmd":"Kick","meta":0}""", true);
        Seconds(4);
        Assert.False(Scene.doorOpen);

        Scene.HandleMessage(answer, true);
        Scene.HandleMessage(answer, true);
        Scene.HandleMessage("""{"cmd":"Move","meta":0,"senderId":"ali"}""", true);
        Seconds(4);

        // Ali's piece stood on 7 and the die shows 4, so the single move ends on 11.
        Assert.Equal([[11, -1], [-1, 12]], Scene.gameLogic!.GetSync().pieces.Take(2));
        // The entry of 100 is not taken again from the 1000 coins.
        Assert.Equal((true, true, 1000), (Scene.doorOpen, Scene.gameStarted, Profile.coins));
    }

    [Theory]
    [InlineData("""{"cmd":"Kick","meta":1}""")]
    [InlineData("""{"cmd":"EndOfGame","meta":{"winner":0}}""")]
    public void A_match_that_is_over_before_the_answer_leads_to_the_menu(string message)
    {
        Scene.HandleMessage(message, true);

        AssertGoesBackToTheMenu();
    }
}
