using APIConnector;

namespace Tolvaran.Race;

public partial class GameLogic
{
    private const int ThrowState = 0;
    private const int MoveState = 1;

    /// <summary>Whether a snapshot could be one of this match. Any other would leave the model half overwritten.</summary>
    public bool Fits(NetworkHandler.GameSync snapshot) =>
        teams.ElementAtOrDefault(snapshot.turn) is not null
        && snapshot is { state: ThrowState, die: <= Six } or { state: MoveState, die: >= 1 and <= Six }
        && snapshot.timeout >= 0
        && teams.OfType<Team>().All(team =>
            snapshot.warnings?.Count > team.teamIndex
            && snapshot.warnings[team.teamIndex] is >= 0 and <= maxWarnings
            && snapshot.pieces?.ElementAtOrDefault(team.teamIndex) is { } steps
            && steps.Count >= pieceCount
            && steps.TrueForAll(step => step >= InBase && step < team.pathCells.Length));

    /// <summary>Overwrites the model with a snapshot, and tells whether any piece changed cell.</summary>
    public bool sync(NetworkHandler.GameSync snapshot)
    {
        TeamAt(snapshot.turn).timeoutTs = getTime() + snapshot.timeout;
        currentTurn = snapshot.turn;
        currentDieNumber = snapshot.die;
        turnTryCount = snapshot.tries;
        currentIsDieRoll = snapshot.state == ThrowState;

        var changed = false;
        foreach (var (team, steps) in teams.Zip(snapshot.pieces))
        {
            if (team is null)
            {
                continue;
            }

            team.warnings = snapshot.warnings[team.teamIndex];
            foreach (var (piece, step) in team.pieces.Zip(steps))
            {
                changed |= piece.Step != step;
                piece.setCell(step == InBase ? team.baseCells[piece.pieceIndex] : team.pathCells[step]);
            }
        }

        return changed;
    }

    /// <summary>The model as a snapshot of four teams, in which an empty slot looks like a removed team.</summary>
    public NetworkHandler.GameSync GetSync() => new()
    {
        turn = currentTurn,
        die = currentDieNumber,
        tries = turnTryCount,
        state = currentIsDieRoll ? ThrowState : MoveState,
        timeout = TimeToDeadline,
        warnings = [.. teams.Select(team => team?.warnings ?? maxWarnings)],
        pieces = [.. teams.Select(StepsOf)],
    };

    private List<int> StepsOf(Team? team) =>
        [.. team?.pieces.Select(piece => piece.Step) ?? Enumerable.Repeat(InBase, pieceCount)];
}
