/*
 * Adds score effects and safe-zone shields on top of the shared match flow. The type of gameLogic
 * decides what runs, so under other rules, or before the start, score messages and shield calls do
 * nothing. CreateRules has the zones drawn while it builds the rules; later ShowTurn raises
 * shields as it puts pieces on their cells.
 */
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// What the safe-zone and the score event add to a match.
public sealed partial class GameController
{
    public ScoreFadeObject scoreFade = null!;
    public Particles dieScoreParticle = null!;

    public void OpenPlayerScoreHistory_OnClick(int teamIndex) => (gameLogic as ScoreGameLogic)?.OpenPlayerScoreHistory(teamIndex);

    public void ScoreModuleMessage(GameScoreModuleMessage message)
    {
        if (gameLogic is not ScoreGameLogic scores)
            return;
        switch (message.Reason)
        {
            case "InitValues":
                scores.InitValues(
                    message.Meta?.ToObject<Dictionary<string, int>>() ?? [], message.RemainTime, message.TeamScores,
                    leader: message.Team);
                return;
            case "Piece-In" or "Piece-End" or "Hit":
                // The score may arrive before a piece has moved, so the effect waits for one; the
                // total below is updated without waiting.
                Run(Utils.DoAfterCondition(
                    () => scoreFade.Init(lastMovingPiece!.Node, message.Amount), () => lastMovingPiece is not null));
                break;
            case "Roll-1" or "Roll-6":
                dieScoreParticle.Burst(18);
                break;
            // Team-Left has no effect of its own but still updates the totals; an unlisted reason
            // stops here.
            case not "Team-Left":
                return;
        }

        scores.TeamScore(message.Team, message.Amount, message.Reason, message.RemainTime, message.TeamScores);
    }

    /// <summary>A participant who failed to connect has a zone but no team, and is skipped.</summary>
    private void ShowSafeZones(SafezoneGameLogic rules)
    {
        // Works on the passed rules because gameLogic is assigned only after CreateRules returns.
        foreach (var zone in rules.safeZoneController.safeZone.SafePositions)
        {
            if (rules.teams.ElementAtOrDefault(zone.trackerId) is { } team)
                zone.position.ForEach(step => boardManager.InstantiateSafeZonesInBoard(team.teamIndex, team.pathCells[step]));
        }
    }

    private void LowerShield(Piece piece)
    {
        // The cell left is read from the rules' piece, not the view; with none recorded there is
        // no shield to lower.
        if (Rules.TeamAt(piece.TeamIndex).pieces[piece.PieceIndex].cellBefore is not { } left || !IsSafeFor(piece, left))
            return;
        boardManager.RemoveShieldIconInCell(left.indexes[0]);
        piece.styler.SetSigilState(true);
    }

    private void RaiseShield(Piece piece, GameLogic.Cell cell)
    {
        if (!IsSafeFor(piece, cell))
            return;
        boardManager.InstantiateShieldIconInCell(cell.indexes[0]);
        piece.styler.SetSigilState(false);
    }

    /// <summary>
    /// Zones count steps along a team's own path, so team 2 is tested with indexes[2], while its
    /// icon is keyed by indexes[0].
    /// </summary>
    private bool IsSafeFor(Piece piece, GameLogic.Cell cell) =>
        cell.IsMain && gameLogic is SafezoneGameLogic rules && rules.IsInSafeZone(piece.TeamIndex, cell.indexes[piece.TeamIndex]);
}
