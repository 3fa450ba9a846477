using Tolvaran.Race;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches.Race;

/// <summary>
/// The referee of a race match. The games replay its throws and moves through the same rules, and its snapshots correct them.
/// This file holds the start, the snapshots and the sorting of messages.
/// </summary>
internal sealed partial class RaceRoom(World world, Lineup lineup) : MatchRoom(world, lineup)
{
    private static readonly TimeSpan StartDelay = TimeSpan.FromSeconds(3);

    /// <summary>Those whose game has been restarted, and so has yet to ask for the match it is in.</summary>
    private readonly HashSet<string> returning = [];

    /// <summary>Made at the start, for the teams that came.</summary>
    private GameLogic rules = null!;

    /// <summary>
    /// Counts the TurnChanged messages. An action that echoes an older count was meant for a turn that has passed.
    /// </summary>
    internal long TurnId { get; private set; }

    public override EventRules? EventRules { get; } = lineup.Match.id == (int)MatchId.safeZoneEvent
        ? new EventRules { safeZone = SafeZones.Draw(lineup.Players.Select(player => player.teamIndex), world.Random) }
        : null;

    protected override bool HasOpponents => Playing.DistinctBy(player => SideOf(player.teamIndex)).Count() > 1;

    private bool IsCoOp => Match.gameMode == Match.GameMode.coop;

    protected internal override void OnConnected(string userId, bool newSession)
    {
        base.OnConnected(userId, newSession);
        if (IsStarted && newSession)
        {
            returning.Add(userId);
        }
    }

    protected override void OnStart()
    {
        int[] teams = [.. Playing.Select(player => player.teamIndex)];
        var turnTimeMs = (int)World.Get<MatchHall>().Times.RaceTurn.TotalMilliseconds;
        rules = EventRules?.safeZone is { } zones
            ? new SafezoneGameLogic(teams, turnTimeMs, IsCoOp, Match.pieceCount, World.Time, World.Random, zones)
            : new GameLogic(teams, turnTimeMs, IsCoOp, Match.pieceCount, World.Time, World.Random);
        rules.getFirstTurn();
        rules.currentDieNumber = GameLogic.Six;

        var startDelayMs = (int)StartDelay.TotalMilliseconds;
        Broadcast(Message(GameEvent.StartGame, new { GameLogic.maxWarnings, startDelayMs, teams, turnTimeMs }, Snapshot()));
        StartScoring();
        Plan(StartDelay, () => GiveTurn());
    }

    protected override void OnPlay(GamePlayUserProfile player, NetworkMessage message)
    {
        var inTurn = message.turnId == TurnId && player == Current;
        switch (message.cmd)
        {
            case GameEvent.DieRoll when inTurn && phase == Phase.Throw:
                Throw();
                break;
            case GameEvent.Move when inTurn && phase == Phase.Move && Movable(Wire.Accept<int>(message.meta)) is { } piece:
                Move(piece);
                break;
            case GameEvent.MoveFinished when inTurn && phase == Phase.Walk:
                FinishMove();
                break;
            case GameEvent.DieRoll or GameEvent.Move or GameEvent.Sync:
                SendSnapshot(player, GameEvent.Sync);
                break;
            case GameEvent.Recover when returning.Remove(player.userId):
                SendSnapshot(player, GameEvent.Recover);
                SendScores(player);
                break;
        }
    }

    private void SendSnapshot(GamePlayUserProfile player, GameEvent cmd)
    {
        // A snapshot cannot say that the move has been made, and would offer the mover another.
        if (phase == Phase.Walk && player == Current)
        {
            FinishMove();
        }

        Send(player.userId, Message(cmd, sync: Snapshot()));
    }

    internal GameSync Snapshot()
    {
        var snapshot = rules.GetSync();
        snapshot.timeout = Math.Clamp(snapshot.timeout, 0, rules.turnTime);
        return snapshot;
    }

    private NetworkMessage Message(GameEvent cmd, object? meta = null, GameSync? sync = null, GamePlayUserProfile? from = null) =>
        new()
        {
            cmd = cmd,
            turnId = TurnId,
            meta = meta is null ? null : Wire.ToToken(meta),
            sync = sync,
            senderId = from?.userId,
        };

    /// <summary>The same number for teams that win together.</summary>
    private int SideOf(int teamIndex) => IsCoOp ? Math.Min(teamIndex, GameLogic.getTeamMate(teamIndex)) : teamIndex;
}
