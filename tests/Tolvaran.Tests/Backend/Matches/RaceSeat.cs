/*
 * Acts for one person over a room connection and checks the room against a second copy of the
 * game. ListenAsync drains the room, runs each message through Replay and then adds it to Heard,
 * from which TurnId and End are read. ActAsync chooses the next action from the copied rules,
 * which exist once StartGame has been replayed.
 */
using APIConnector;
using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Tests.Backend.Matches;

/// <summary>
/// One person in a race room. Like the game, it replays every throw and move through rules of its own,
/// and it fails when a snapshot shows something that the messages before it did not explain.
/// </summary>
public sealed class RaceSeat(WireClient client, NetworkMatch formed, WireRoom room)
{
    private GameLogic? rules;
    /// <summary>
    /// Null until the first TurnChanged; snapshots in other messages are not kept here.
    /// </summary>
    private GameSync? lastSync;

    public WireClient Client => client;

    public NetworkMatch Formed => formed;

    public WireRoom Room => room;

    public int Team { get; } = formed.GetTeamIndex(client.UserId);

    public List<NetworkMessage> Heard { get; } = [];

    /// <summary>
    /// Chat is passed over when looking for the current turn. Something else must have been heard
    /// before, or Last throws.
    /// </summary>
    public long TurnId => Heard.Last(message => message.cmd != GameEvent.Chat).turnId;

    public bool HasTurn => lastSync?.turn == Team && End is null;

    public NetworkMessage? End => Heard.Find(message => message.cmd == GameEvent.EndOfGame);

    /// <summary>Takes in what the room has said, and gives it.</summary>
    public async Task<List<NetworkMessage>> ListenAsync()
    {
        var said = await room.DrainAsync();
        said.ForEach(Replay);
        Heard.AddRange(said);
        return said;
    }

    public async Task<List<NetworkMessage>> SayAsync(GameEvent cmd, object? meta = null, long? turnId = null)
    {
        await room.SendAsync(cmd, meta, turnId ?? TurnId);
        return await ListenAsync();
    }

    /// <summary>Throws, or moves a piece and reports the end of its walk.</summary>
    public async Task ActAsync(bool reportsWalk = true)
    {
        if (rules!.currentIsDieRoll)
        {
            await SayAsync(GameEvent.DieRoll);
            return;
        }

        // Of the pieces that this throw can move, the one with the highest Step is taken.
        var piece = rules.getMovablePieces(rules.currentDieNumber, rules.CurrentTeam.pieces)
            .MaxBy(movable => movable.Step)!.pieceIndex;
        // The room does not send a player's own move back, so it is made here before listening.
        // Otherwise the next snapshot would show a move that these rules had missed.
        rules.movePiece(Team, piece, out _, out _);
        Assert.DoesNotContain(await SayAsync(GameEvent.Move, piece), message => message.cmd == GameEvent.Move);
        if (reportsWalk)
            await SayAsync(GameEvent.MoveFinished);
    }

    public bool MustMove => HasTurn && !rules!.currentIsDieRoll;

    private void Replay(NetworkMessage message)
    {
        switch (message.cmd)
        {
            case GameEvent.StartGame:
                var teams = message.meta!["teams"]!.ToObject<int[]>()!;
                // The rules must be of the same kind as the room's, so safe zones come from the
                // formed match.
                rules = formed.eventRules?.safeZone is { } zones
                    ? new SafezoneGameLogic(teams, 0, false, formed.match.pieceCount, TimeProvider.System, Random.Shared, zones)
                    : new GameLogic(teams, 0, false, formed.match.pieceCount, TimeProvider.System, Random.Shared);
                break;
            case GameEvent.Move:
                Assert.False(rules!.movePiece(formed.GetTeamIndex(message.senderId), (int)message.meta!, out _, out _).illegal);
                break;
            case GameEvent.TeamLeft or GameEvent.Kick:
                rules!.kickTeam(formed.GetTeamIndex(message.senderId));
                break;
            case GameEvent.TurnChanged:
                ChangeTurn(message.sync!);
                break;
        }
    }

    private void ChangeTurn(GameSync sync)
    {
        // A die of -1 marks a change without a throw, as after a kick. For a real throw, the
        // snapshot before it must have had state 0, which means that a throw was due.
        if (sync.die != -1)
        {
            Assert.Equal(0, lastSync!.state);
            // The room's number is set first, so that the turn worked out here follows from the
            // announced throw.
            rules!.currentDieNumber = sync.die;
            var result = rules.rollDie(rules.currentTurn);
            Assert.Equal((result.nextTurn, result.nextIsDieRoll), (sync.turn, sync.state == 0));
        }

        // The snapshot is kept for HasTurn and the next check; sync returning true would mean that
        // the replayed board differed.
        Assert.False(rules!.sync(lastSync = sync), "A snapshot moved a piece.");
    }
}
