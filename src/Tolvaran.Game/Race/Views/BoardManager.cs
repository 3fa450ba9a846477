using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The board of one match, with the pieces and the seat of each team.</summary>
public sealed partial class BoardManager(GameController match) : Component
{
    public readonly CellManager cellManager = new();
    public readonly Team[] teams = [new(0), new(1), new(2), new(3)];

    /// <summary>For each team, the parent of the pieces that are at home.</summary>
    public readonly Node[] containers = [new(), new(), new(), new()];

    // The layers over the board's picture, from the bottom up.
    public readonly Node underPieces = new();
    public readonly Node pieceField = new();
    public readonly Node overPieces = new();

    public Picture board = null!;
    public Picture boardTopExtend = null!;
    public Picture boardBottomExtend = null!;
    public Node _coopFriendlyBadge = null!;
    public int lastTurnTeam = -1;
    public bool bloomAllowed;

    /// <summary>Takes the geometry of a kind of board, and gives every team fresh pieces in its base.</summary>
    public void Arrange(bool hexagonal, int pieceCount)
    {
        cellManager.Load(hexagonal);
        foreach (var team in teams)
        {
            Array.ForEach(team.pieces, piece => piece.Node.Destroy());
            team.pieces = [.. Enumerable.Range(0, pieceCount).Select(index => CreatePiece(team.teamIndex, index))];
            foreach (var (circle, point) in team.cellCircles.Zip(cellManager.teamPoints[team.teamIndex].EndPoints.Reverse()))
                circle.Node.At(point).Sized(cellManager.PieceSize * 1.2f);
        }
    }

    public Piece ViewOf(GameLogic.Piece piece) => teams[piece.team.teamIndex].pieces[piece.pieceIndex];

    public void SetTeamActive(int teamIndex, bool state)
    {
        var team = teams[teamIndex];
        team.isInGame = team.seat.Active = team.sign.Node.Active = state;
        Array.ForEach(team.pieces, piece => piece.Node.Active = state);
        if (!state)
            team.ShowTurnMarks(false);
    }

    public void SetTeamStyle(GamePlayUserProfile user)
    {
        var team = teams[user.teamIndex];
        team.nameText.Text = user.displayName;
        foreach (var piece in team.pieces.Append(team.sign))
            piece.styler.setStyle(user);
    }

    public void SetTeamBadge(int teamIndex, Dictionary<BuyableItem.BuyableItemType, int>? badgeItems)
    {
        if (badgeItems is not null)
            teams[teamIndex].clanBadge.SetStyle(badgeItems);
    }

    public void SetCoopFriendlyBadgeState(bool state) => _coopFriendlyBadge.Active = state;

    /// <summary>Halves or doubles the opacity of the team's pieces and sign, each time it is called.</summary>
    public void SetTeamDim(int teamIndex, bool state)
    {
        foreach (var picture in teams[teamIndex].pieces.Append(teams[teamIndex].sign).SelectMany(piece => piece.sprens))
            picture.Color = picture.Color.WithAlpha(picture.Color.A * (state ? 0.5f : 2));
    }

    public void DisableTeamPiecesTouch(int teamIndex) =>
        Array.ForEach(teams[teamIndex].pieces, piece => piece.SetTouchable(false));

    public void DisableAllPiecesTouch() => Array.ForEach(teams, team => DisableTeamPiecesTouch(team.teamIndex));

    /// <summary>Lights up the team whose turn it is, and brings out its die.</summary>
    public void SetTurn(int teamIndex)
    {
        foreach (var team in teams)
            team.ShowTurn(team.teamIndex == teamIndex);

        bloomAllowed |= teamIndex != lastTurnTeam;
        lastTurnTeam = teamIndex;
        if (bloomAllowed && GameController.sceneSetup?.teams[teamIndex]?.isCurrentProfile() == true)
        {
            teams[teamIndex].sign.styler.bloomer?.bloom();
            bloomAllowed = false;
        }

        match.die.ShowRelatedDie(teamIndex);
    }

    /// <summary>Shows the model's warnings and turn; when pieces have changed cell, each walks straight to its place.</summary>
    public void Sync(GameLogic g, bool pieceCellChanged)
    {
        foreach (var team in g.teams.OfType<GameLogic.Team>())
        {
            SyncTeamGems(team.teamIndex, team.warnings);
            foreach (var piece in pieceCellChanged ? team.pieces : [])
                match.MovePiece(ViewOf(piece), [piece.currentCell], hit: null, syncOnly: true, sendToNetwork: false);
        }

        SetTurn(g.currentTurn);
        match.UpdateTouchables();
    }

    public void SyncTeamGems(int teamIndex, int warningCount)
    {
        if (warningCount == GameLogic.maxWarnings && match.IsInSafeZoneMode)
            RemoveSafeZones(teamIndex);
        foreach (var (i, gem) in teams[teamIndex].gems.Index())
        {
            if (i < warningCount && gem.Node.Active)
            {
                AudioManager.PlayLoseGem();
                Node.Add(BoardLayout.GemLoss(teamIndex).At(gem.Node.PositionIn(Node)));
            }

            gem.Node.Active = i >= warningCount;
        }
    }

    private Piece CreatePiece(int teamIndex, int index)
    {
        var piece = Piece.Create(match, cellManager.PieceSize);
        containers[teamIndex].Add(
            piece.Node.Named($"Piece{index}-t{teamIndex}").At(cellManager.teamPoints[teamIndex].BasePoints[index]));
        piece.Init(teamIndex, index);
        return piece;
    }
}
