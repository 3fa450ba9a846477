namespace Tolvaran.Race;

// A turn runs rollDie, then movePiece if the throw allows a move, then finishMove once that move has been shown.
public partial class GameLogic
{
    private const int ThrowsWhileAllInBase = 3;

    public int currentDieNumber;

    /// <summary>The team whose turn it is; -1 until the first turn is given.</summary>
    public int currentTurn = -1;

    /// <summary>True while the current team must throw, false while it must move.</summary>
    public bool currentIsDieRoll;

    /// <summary>Throws made in this turn by a team that has all its pieces at home.</summary>
    public int turnTryCount;

    /// <summary>The answer to a turn operation. An illegal one has changed nothing.</summary>
    public sealed record ActionResult(int nextTurn, bool nextIsDieRoll, bool illegal = false, bool teamKicked = false);

    public int getDieNumber() => currentDieNumber = chance.Next(1, Six + 1);

    public ActionResult getFirstTurn()
    {
        changeTurn();
        return AwaitThrow();
    }

    /// <summary>Applies the throw held in <see cref="currentDieNumber"/>.</summary>
    public ActionResult rollDie(int teamIndex)
    {
        if (teamIndex != currentTurn)
        {
            return Refuse();
        }

        if (allInBase(teamIndex))
        {
            return RollFromBase();
        }

        if (getMovablePieces(currentDieNumber, CurrentTeam.pieces).Length > 0)
        {
            return AwaitMove();
        }

        if (currentDieNumber != Six)
        {
            changeTurn();
        }

        return AwaitThrow();
    }

    /// <summary>Moves a piece by the current throw. The path leaves out the occupied cells that it jumps over.</summary>
    public ActionResult movePiece(int teamIndex, int pieceIndex, out List<Cell>? movePath, out Piece? hit)
    {
        movePath = null;
        hit = null;
        var piece = teamIndex == currentTurn ? CurrentTeam.pieces.ElementAtOrDefault(pieceIndex) : null;
        if (piece is null || !isMoveAllowed(currentDieNumber, piece))
        {
            return Refuse();
        }

        var target = piece.getTargetCell(currentDieNumber)!;
        hit = target.currentPiece;
        hit?.goToBase();
        movePath = piece.currentCell.baseCell
            ? [target]
            : [.. CurrentTeam.pathCells.Skip(piece.Step + 1).Take(currentDieNumber).Where(cell => cell.currentPiece is null)];
        piece.setCell(target);

        // A deadline far in the future: the turn cannot run out while its move is being shown.
        CurrentTeam.timeoutTs = 2 * getTime();
        currentIsDieRoll = false;
        return new ActionResult(currentTurn, nextIsDieRoll: false);
    }

    public ActionResult finishMove(int teamIndex)
    {
        if (teamIndex != currentTurn)
        {
            return Refuse();
        }

        if (currentDieNumber != Six && !checkWin())
        {
            changeTurn();
        }

        return AwaitThrow();
    }

    /// <summary>Warns the current team, removes it at its third warning, and passes the turn on.</summary>
    public ActionResult timeOut()
    {
        var late = CurrentTeam;
        late.warnings++;
        if (late.isKicked())
        {
            late.SendAllHome();
        }

        changeTurn();
        return AwaitThrow() with { teamKicked = late.isKicked() };
    }

    /// <summary>Removes a team from the match. There is a result only when that passes the turn on.</summary>
    public ActionResult? kickTeam(int teamIndex)
    {
        var team = TeamAt(teamIndex);
        team.warnings = maxWarnings;
        team.SendAllHome();
        if (teamIndex != currentTurn)
        {
            return null;
        }

        changeTurn();
        return AwaitThrow();
    }

    /// <summary>Gives the turn to the next team still playing, or back to the current one when there is no other.</summary>
    public void changeTurn()
    {
        for (var tried = 0; tried < TeamCount; tried++)
        {
            currentTurn = (currentTurn + 1) % TeamCount;
            if (teams[currentTurn]?.isKicked() == false)
            {
                break;
            }
        }

        turnTryCount = 0;
        CurrentTeam.resetTimer();
    }

    private ActionResult RollFromBase()
    {
        if (currentDieNumber == Six)
        {
            turnTryCount = 0;
            return AwaitMove();
        }

        if (++turnTryCount >= ThrowsWhileAllInBase)
        {
            changeTurn();
        }

        return AwaitThrow();
    }

    private ActionResult AwaitThrow() => Await(isDieRoll: true);

    private ActionResult AwaitMove() => Await(isDieRoll: false);

    private ActionResult Await(bool isDieRoll)
    {
        CurrentTeam.resetTimer();
        currentIsDieRoll = isDieRoll;
        return new ActionResult(currentTurn, isDieRoll);
    }

    private ActionResult Refuse()
    {
        Log.Error("Illegal action!");
        return new ActionResult(currentTurn, nextIsDieRoll: true, illegal: true);
    }
}
