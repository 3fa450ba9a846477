using Backgammon.Logic;
using Backgammon.Models;
using Tolvaran.Backend.Players;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches.Backgammon;

/// <summary>
/// A match of Backgammon. The room throws the dice, judges each move and keeps the only clock that counts. One thing is always
/// due next: a person's time runs out, the resident acts, or a spent turn passes.
/// </summary>
internal sealed class BackgammonRoom(World world, Lineup lineup) : MatchRoom(world, lineup)
{
    // Seconds for the players to see what happened. A piece takes one hop for each point.
    private const double TakingSeats = 1.2, BeforeThrow = 0.6, ReadingDice = 1.3, ReadingBlock = 2.2, Hop = 0.16, Landing = 0.45;

    /// <summary>
    /// A player's ring starts only when the last animation is over, and a tap at its very end must still count.
    /// </summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    private IDisposable? next;

    internal GameLogic State { get; } = new();

    /// <summary>The game has no way back into a match after a restart.</summary>
    public override bool CanBeResumed => false;

    /// <summary>The doors take this long to open.</summary>
    protected override TimeSpan Greeting => TimeSpan.FromSeconds(3);

    private TimeSpan TurnTime => World.Get<MatchHall>().Times.BackgammonTurn;
    private int TimeOut => (int)TurnTime.TotalSeconds;
    internal GamePlayUserProfile OnTurn => Playing[State.PlayerTurnIndex];

    protected override void OnStart()
    {
        State.GameBoard.InitializeBoard();
        State.RedPlayer.UpdatePiecesAtHome(State.GameBoard);
        State.BlackPlayer.UpdatePiecesAtHome(State.GameBoard);
        State.PlayerAt(World.Random.Next(2)).IsMyTurn = true;
        Tell(GameEvent.StartGame, new BackgammonStartGame
        {
            Players = [.. Playing.Select(Introduce)],
            SyncLogic = State.GetSnapshot(),
            TimeOut = TimeOut,
        });
        Await(TakingSeats);
    }

    // A game's own Timeout is no evidence: it is also sent at ordinary changes of turn.
    protected override void OnPlay(GamePlayUserProfile player, NetworkMessage message)
    {
        switch (message.cmd)
        {
            case GameEvent.DieRoll when player == OnTurn && !State.RolledDice:
                Throw();
                break;
            case GameEvent.DieRoll:
                Refuse(player, GameEvent.DieRoll, new RollDiceBackgammon());
                break;
            case GameEvent.Move:
                Judge(player, Wire.Accept<MoveDto>(Wire.Accept<string>(message.meta)));
                break;
            case GameEvent.Sync:
                SendSnapshot(player);
                break;
        }
    }

    protected override void OnLeave(GamePlayUserProfile player) => End(loser: player, Outcome.Left);

    /// <summary>This game does not read GameCancelled; only a closed room sends it back to the menu.</summary>
    protected override void TellCalledOff(string userId, string reason) => TurnAway(userId);

    private static NetworkMessage Message(GameEvent cmd, object meta) => new() { cmd = cmd, meta = Wire.ToToken(meta) };

    private BackgammonNetworkPlayer Introduce(GamePlayUserProfile player) => new()
    {
        UserId = player.userId,
        UserName = player.username,
        SigilId = player.sigil,
        DiceId = player.die,
        FrameId = player.shape,
        GemId = player.gem,
        IsMyTurn = player == OnTurn,
        PlayerIndex = player.teamIndex,
    };

    private void Judge(GamePlayUserProfile player, MoveDto move)
    {
        if (player == OnTurn && State.GetLegalMoves().Contains((move.CellIndex, move.DiceValue)))
        {
            Move(move.CellIndex, move.DiceValue);
        }
        else
        {
            Refuse(player, GameEvent.Move, new MoveBackgammonParams { CellIndex = move.CellIndex, DiceValue = move.DiceValue });
        }
    }

    private void Throw()
    {
        var (first, second) = (World.Random.Next(Dice.Faces) + 1, World.Random.Next(Dice.Faces) + 1);
        State.DiceRolled(first, second);
        State.UpdateMovesLeft();
        Tell(GameEvent.DieRoll,
            new RollDiceBackgammon { FirstDiceValue = first, SecondDiceValue = second, IsAllowed = true, TimeOut = TimeOut });
        Await(ReadingDice);
    }

    private void Move(int source, int die)
    {
        State.Play(source, die);
        Tell(GameEvent.Move,
            new MoveBackgammonParams { CellIndex = source, DiceValue = die, IsAllowed = true, TimeOut = TimeOut });
        if (State.GameBoard.PiecesOut(State.PlayerOnTurn.PlayerColor) == Board.PiecesPerSide)
        {
            End(loser: Playing[1 - State.PlayerTurnIndex], Outcome.Lost);
        }
        else
        {
            Await(Hop * die + Landing);
        }
    }

    /// <summary>Plans what is due next, allowing some seconds for what has just been reported to be shown.</summary>
    private void Await(double showing)
    {
        next?.Dispose();
        if (State.RolledDice && State.GetLegalMoves().Count == 0)
        {
            next = After(TimeSpan.FromSeconds(State.MovesLeft > 0 ? Math.Max(showing + 1, ReadingBlock) : showing), PassTurn);
        }
        else
        {
            next = IsResident(OnTurn) ? After(TimeSpan.FromSeconds(showing), PlayResident) : After(TurnTime + Grace, RunOut);
        }
    }

    private void PlayResident()
    {
        if (!State.RolledDice)
        {
            Throw();
            return;
        }

        var (source, die) = BackgammonResident.Choose(State);
        Move(source, die);
    }

    private void PassTurn()
    {
        State.SwapTurns();
        State.ResetMovesLeft();
        Tell(GameEvent.TurnChanged, new ChangeTurnBackgammon { PlayerIndex = State.PlayerTurnIndex, TimeOut = TimeOut });
        Await(BeforeThrow);
    }

    private void RunOut()
    {
        var left = --State.PlayerOnTurn.TimeOutRemaining;
        Tell(GameEvent.Timeout, new TimeOutBackgammonParams { PlayerIndex = State.PlayerTurnIndex, RemainingTimeOut = left });
        if (left > 0)
        {
            PassTurn();
        }
        else
        {
            End(loser: OnTurn, Outcome.Lost);
        }
    }

    private void End(GamePlayUserProfile loser, Outcome outcome)
    {
        var winner = Playing[1 - loser.teamIndex];
        var minutes = Math.Round(Duration.TotalMinutes, 1);
        Tell(GameEvent.EndOfGame,
            new GameResultBackgammon { WinnerPlayerIndex = winner.teamIndex, GameTime = minutes, Prize = Match.prize });
        Settle(loser, outcome);
        Settle(winner, Outcome.Won);
        Finish();
    }

    /// <summary>The game has shown its request as granted already; the snapshot takes that back.</summary>
    private void Refuse(GamePlayUserProfile player, GameEvent cmd, object refusal)
    {
        Send(player.userId, Message(cmd, refusal));
        SendSnapshot(player);
    }

    private void SendSnapshot(GamePlayUserProfile player) => Send(player.userId, Message(GameEvent.Sync, State.GetSnapshot()));

    private void Tell(GameEvent cmd, object meta) => Broadcast(Message(cmd, meta));
}
