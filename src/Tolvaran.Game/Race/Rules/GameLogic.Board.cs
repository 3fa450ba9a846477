namespace Tolvaran.Race;

public partial class GameLogic
{
    public const int TeamCount = 4;
    public const int MainCellCount = 40;
    private const int CellsBetweenStarts = MainCellCount / TeamCount;

    /// <summary>A place for one piece: on the shared ring, in a team's base, or among a team's end cells.</summary>
    public sealed class Cell
    {
        /// <summary>The cell's step on each team's path. A base cell holds its piece's index instead.</summary>
        public readonly int[] indexes = new int[TeamCount];

        public readonly bool baseCell;
        public readonly bool endCell;
        public Piece? currentPiece;

        internal Cell(int index, bool baseCell = false, bool endCell = false)
        {
            this.baseCell = baseCell;
            this.endCell = endCell;
            for (var team = 0; team < TeamCount; team++)
            {
                indexes[team] = IsMain ? (index - CellsBetweenStarts * team + MainCellCount) % MainCellCount : index;
            }
        }

        public bool IsMain => !baseCell && !endCell;
    }

    /// <summary>The ring of main cells that all teams share, numbered along the path of team 0.</summary>
    public sealed class Board
    {
        public readonly Cell[] mainCells = [.. Enumerable.Range(0, MainCellCount).Select(index => new Cell(index))];
    }

    public sealed class Team
    {
        public readonly GameLogic parent;
        public readonly int teamIndex;
        public readonly Cell[] baseCells;

        /// <summary>The ring from this team's start cell onwards, then its own end cells.</summary>
        public readonly Cell[] pathCells;

        public readonly Piece[] pieces;
        public int warnings;

        /// <summary>When the team's turn runs out, in milliseconds since the Unix epoch.</summary>
        public long timeoutTs;

        internal Team(GameLogic parent, int teamIndex)
        {
            this.parent = parent;
            this.teamIndex = teamIndex;
            var pieceIndexes = Enumerable.Range(0, parent.pieceCount).ToArray();
            baseCells = [.. pieceIndexes.Select(index => new Cell(index, baseCell: true))];
            pathCells =
            [
                .. parent.board.mainCells.OrderBy(cell => cell.indexes[teamIndex]),
                .. pieceIndexes.Select(index => new Cell(MainCellCount + index, endCell: true)),
            ];
            pieces = [.. pieceIndexes.Select(index => new Piece(this, index))];
        }

        public void resetTimer() => timeoutTs = parent.getTime() + parent.turnTime;

        public bool isTimedOut(int latencyMs) => timeoutTs < parent.getTime() + latencyMs;

        public bool isKicked() => warnings >= maxWarnings;

        internal void SendAllHome()
        {
            foreach (var piece in pieces)
            {
                piece.goToBase();
            }
        }
    }

    public sealed class Piece
    {
        public readonly Team team;
        public readonly int pieceIndex;

        internal Piece(Team team, int pieceIndex)
        {
            this.team = team;
            this.pieceIndex = pieceIndex;
            currentCell = team.baseCells[pieceIndex];
            currentCell.currentPiece = this;
        }

        public Cell currentCell { get; private set; }

        public Cell? cellBefore { get; private set; }

        /// <summary>How far along its team's path the piece stands; <see cref="InBase"/> at home.</summary>
        public int Step => currentCell.baseCell ? InBase : currentCell.indexes[team.teamIndex];

        /// <summary>Where a throw would take the piece, or null when that is past the last end cell.</summary>
        public Cell? getTargetCell(int moveCount)
        {
            var step = currentCell.indexes[team.teamIndex] + moveCount;
            if (step >= team.pathCells.Length)
            {
                return null;
            }

            return team.pathCells[currentCell.baseCell ? 0 : step];
        }

        /// <summary>Puts the piece on a cell. Sending a previous occupant home is the caller's business.</summary>
        public void setCell(Cell cell)
        {
            // While a snapshot is applied, another piece may already have taken the old cell.
            if (currentCell.currentPiece == this)
            {
                currentCell.currentPiece = null;
            }

            cellBefore = currentCell;
            currentCell = cell;
            cell.currentPiece = this;
        }

        public void goToBase() => setCell(team.baseCells[pieceIndex]);
    }
}
