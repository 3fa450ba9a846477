/*
 * Checks that a running match stays as it was when a message cannot be applied, and catches up by
 * a snapshot. A room that counts requests takes the place of the usual one, so the tests can see
 * when a snapshot is asked for.
 */
using KivAPIConnector;
using Newtonsoft.Json.Linq;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Game.Race;

public sealed class BadMessageTests : MatchTest
{
    [Theory]
    [InlineData("cmd", "[]")]
    [InlineData("sync.turn", "3")]
    [InlineData("sync.die", "9999")]
    [InlineData("sync.warnings", "[]")]
    [InlineData("sync.pieces[1][0]", "9999")]
    public void A_message_that_cannot_be_followed_changes_nothing_and_a_snapshot_is_asked_for(string path, string value)
    {
        Join();
        Start();
        var message = JObject.FromObject(new { cmd = GameEvent.TurnChanged, sync = Snapshot(0, [5, 5, 5], mustMove: 2) });
        // The message is sound, with pieces at step 5, until this one value is replaced; a path
        // that is not in it would throw here.
        message.SelectToken(path)!.Replace(JToken.Parse(value));
        Create<RecordingRoom>(instance!.networkMatch);
        var room = (RecordingRoom)instance!;
        // The listener was on the former room, so it has to be added to the new one.
        room.AddListener(GameEvent.TurnChanged, Match.OnGameEvent);

        Match.HandleMessage($"{message}", reliable: true);
        // The same bad message comes twice, yet one request is expected.
        Match.HandleMessage($"{message}", reliable: true);
        Seconds(1);

        Assert.Equal(-1, Match.gameLogic!.TeamAt(0).pieces[0].Step);
        Assert.Equal(1, room.SnapshotsAskedFor);
    }

    [Fact]
    public void A_move_whose_throw_was_missed_is_left_to_the_next_snapshot()
    {
        Join();
        Start();
        var beforeTheThrow = Snapshot(1, [5, 5, 5]);
        // The snapshot says that no die has been thrown, so the move below has no number of steps
        // to go by.
        beforeTheThrow.die = -1;
        Turn(beforeTheThrow, thenWait: 3);

        Match.OnGameEvent(GameEvent.Move, new MoveParams { teamIndex = 1, pieceIndex = 0 });
        Seconds(1);

        Assert.Equal(5, Match.gameLogic!.TeamAt(1).pieces[0].Step);
        AssertPiecesStandOnTheirCells();
    }

    private sealed class RecordingRoom : KivNetworkHandler
    {
        public int SnapshotsAskedFor { get; private set; }

        public override void RequestSync() => SnapshotsAskedFor++;
    }
}
