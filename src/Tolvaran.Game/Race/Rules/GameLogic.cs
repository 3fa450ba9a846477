namespace Tolvaran.Race;

/// <summary>
/// The rules of one race match. The model knows no view and no network, and is handed its time and its chance,
/// so the game and a server can each run it. It is not safe for use by two threads at once.
/// </summary>
public partial class GameLogic
{
    public const int maxWarnings = 3;
    public const int DefaultPieceCount = 4;

    /// <summary>The throw that frees a piece from its base and earns another throw.</summary>
    public const int Six = 6;

    /// <summary>The step of a piece that is at home.</summary>
    public const int InBase = -1;

    /// <summary>One slot for each team index; null where nobody plays.</summary>
    public readonly Team?[] teams = new Team?[TeamCount];

    public readonly Board board = new();
    public readonly int pieceCount;

    /// <summary>The length of a turn in milliseconds.</summary>
    public readonly int turnTime;

    public readonly bool isCoOp;

    private readonly TimeProvider clock;
    private readonly Random chance;

    /// <summary>Seats the listed teams with all pieces at home. A piece count of 0 stands for the usual four.</summary>
    public GameLogic(int[] teamIndexes, int turnTime, bool isCoOp, int pieceCount, TimeProvider clock, Random chance)
    {
        this.turnTime = turnTime;
        this.isCoOp = isCoOp;
        this.pieceCount = pieceCount > 0 ? pieceCount : DefaultPieceCount;
        this.clock = clock;
        this.chance = chance;
        foreach (var index in teamIndexes)
        {
            teams[index] = new Team(this, index);
        }
    }

    public Team CurrentTeam => TeamAt(currentTurn);

    /// <summary>The team in a slot that the caller knows to be taken.</summary>
    public Team TeamAt(int teamIndex) =>
        teams.ElementAtOrDefault(teamIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(teamIndex), teamIndex, "No such team.");

    public static int getTeamMate(int teamIndex) => (teamIndex + 2) % TeamCount;

    public virtual bool isMoveAllowed(int moveCount, Piece piece)
    {
        if (piece.getTargetCell(moveCount) is not { } target)
        {
            return false;
        }

        // A piece on its own start cell cannot be captured.
        if (target.currentPiece is { } occupant && (occupant.team == piece.team || occupant.Step == 0))
        {
            return false;
        }

        return !piece.currentCell.baseCell || moveCount == Six;
    }

    public Piece[] getMovablePieces(int moveCount, Piece[] pieces) => [.. pieces.Where(piece => isMoveAllowed(moveCount, piece))];

    public bool allInBase(int teamIndex) => TeamAt(teamIndex).pieces.All(piece => piece.currentCell.baseCell);

    /// <summary>Whether the current team has won: its own pieces are all on end cells, or no opponent is left.</summary>
    public bool checkWin() =>
        !teams.Any(team => team is not null && !team.isKicked() && IsOpponent(team.teamIndex))
        || CurrentTeam.pieces.All(piece => piece.currentCell.endCell);

    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long getTime() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public bool checkTimeout(int latencyMs) => CurrentTeam.isTimedOut(latencyMs);

    public int getRemainingTimeMs() => Math.Max(0, TimeToDeadline);

    private int TimeToDeadline => int.CreateSaturating(CurrentTeam.timeoutTs - getTime());

    private bool IsOpponent(int teamIndex) => teamIndex != currentTurn && !(isCoOp && teamIndex == getTeamMate(currentTurn));
}
