/*
 * Moves one piece between its base and the field, and handles its touch area, glow and capture
 * effect. Move takes the cells of a path through StepTo, then sends a captured piece home with
 * MoveToBase before settling in Rest. Rest picks the parent node, the base's container or the
 * field, and IsInBase reads nothing but that parent. Place skips the walk and sets the final state
 * at once.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>A piece on the board. Its routines are run by the match controller, which can so stop them all at once.</summary>
public sealed class Piece(GameController match) : Component
{
    public const string RestingLayer = "Piece";
    public const string MovingLayer = "PieceOver";
    private const float StepSeconds = 0.3f;
    private const float HopHeight = 22;

    public TapArea touchCollider = null!;
    public Node Highlight = null!;
    public Node? baseParent;
    public PieceStyler styler = null!;
    public int TeamIndex;
    public int PieceIndex;
    public Picture? hitJuiceImage;

    /// <summary>
    /// Carries the hop, so that the piece's own position stays on the straight line between cells.
    /// </summary>
    private Node body = null!;

    public bool IsInBase => Node.Parent == baseParent;

    /// <summary>Every picture inside the piece, the hidden ones too.</summary>
    public Picture[] sprens => field ??= [.. Node.FindAll<Picture>(includeInactive: true)];

    private BoardManager Board => match.boardManager;

    private Vector2 BasePoint => Board.cellManager.teamPoints[TeamIndex].BasePoints[PieceIndex];

    /// <summary>
    /// Returns a piece that is untouchable and has no parent. The caller must add it to its team's
    /// container and then call Init.
    /// </summary>
    public static Piece Create(GameController match, float size)
    {
        var piece = new Piece(match);
        piece.touchCollider = new TapArea(piece.OnPieceTouched) { Enabled = false };
        var halo = Art("race/halo", size * 1.6f).Tinted(Color.Rgb(0xffe9a8)).Take(out Picture glow);
        Stack(
            halo.Floating().Hidden().With(new Highlight(0.86f, 1.1f) { glowItem = glow }).As(out piece.Highlight),
            Pieces.Make(size, out piece.styler).As(out piece.body)).Sized(size * 1.02f).With(piece.touchCollider).With(piece);
        return piece;
    }

    /// <summary>
    /// Remembers the current parent as the base, so the piece must already be in its team's
    /// container.
    /// </summary>
    public void Init(int teamIndex, int pieceIndex)
    {
        (baseParent, TeamIndex, PieceIndex) = (Node.Parent, teamIndex, pieceIndex);
        styler.setStyle(teamIndex, 0, 0, 0);
        if (Node.Find<TeamColorSetter>(includeInactive: true) is { } tint)
        {
            tint.teamIndex = teamIndex;
            tint.UpdateColor();
        }
    }

    public void SetTouchable(bool state)
    {
        touchCollider.Enabled = Highlight.Active = state;
        if (!state)
            return;
        // Each call with true starts these effects again on the match controller.
        foreach (var layer in new[] { styler.sigilSP, styler.shapeSP, styler.gemSP })
            match.Run(match.jollyEffect(layer!.Node, 0.02f, null, 3));
    }

    public void OnPieceTouched() => match.PieceTouched(this);

    /// <summary>Walks cell by cell, and ends once a piece captured on the last cell is back in its base.</summary>
    public IEnumerable<Wait> Move(IReadOnlyList<GameLogic.Cell>? path, Piece? hit)
    {
        if (!Node.IsShown)
            yield return Wait.Frame;
        setSortingLayer(MovingLayer);
        if (path is not { Count: > 0 })
            yield break;

        // Marks the cell being left; the loop marks each one reached, so a path of three cells
        // gives four flashes.
        Flash();
        foreach (var cell in path)
        {
            yield return Wait.For(StepTo(cell));
            Flash();
        }

        if (hit is not null)
        {
            AudioManager.PlayHit();
            // Must come before the captured piece moves, as the flash takes its position from it.
            hit.hitJuice();
            match.shakeBoard();
            // The capturing piece stays in the upper layer until the other is home.
            yield return Wait.For(hit.MoveToBase());
        }

        Rest(path[^1].baseCell);
    }

    /// <summary>
    /// Slides straight to the base without hopping. The piece keeps its field parent on the way, so
    /// IsInBase turns true only on arrival.
    /// </summary>
    public IEnumerable<Wait> MoveToBase()
    {
        setSortingLayer(MovingLayer);
        yield return Wait.For(Utils.MoveItem(Node, BasePoint, StepSeconds));
        AudioManager.PlayPieceMove();
        Rest(inBase: true);
    }

    /// <summary>Puts the piece on a cell at once, wherever a stopped walk had left it.</summary>
    public void Place(GameLogic.Cell cell)
    {
        Node.Position = Board.cellManager.GetCellPosition(TeamIndex, cell);
        Rest(cell.baseCell);
    }

    /// <summary>A flash that stays where the piece was captured.</summary>
    public void hitJuice()
    {
        // Made at the first capture and reused for later ones.
        if (hitJuiceImage is null)
            Board.overPieces.Add(Art("race/hit", 210).Take<Picture>(out hitJuiceImage));
        var flash = hitJuiceImage.Node.At(Node.Position).Hidden(false);
        // The previous fade left the picture transparent.
        hitJuiceImage.Color = Color.White;
        hitJuiceImage.FadeTo(0, 0.4f).Ease(Ease.Linear).Then(() => flash.Hidden());
    }

    /// <summary>
    /// Any name other than MovingLayer counts as resting.
    /// </summary>
    public void setSortingLayer(string name) => Node.Order = name == MovingLayer ? 1 : 0;

    private IEnumerable<Wait> StepTo(GameLogic.Cell cell)
    {
        // Leaves the base container as the step begins, so IsInBase is false from here until Rest.
        Join(Board.pieceField);
        var (from, to) = (Node.Position, Board.cellManager.GetCellPosition(TeamIndex, cell));
        // A step onto the same spot stays flat but still takes its full time.
        var hop = from == to ? 0 : HopHeight;
        yield return Wait.For(Utils.DoOverTime(StepSeconds, progress =>
        {
            // The square root makes the start fast and the landing slow: after a quarter of the
            // time, half the distance is covered.
            Node.Position = Vector2.Lerp(from, to, MathF.Sqrt(progress));
            // The sine is zero at both ends and peaks midway, where the body is offset by the full
            // 22.
            body.At(0, -hop * MathF.Sin(progress * MathF.PI));
        }));
        (Node.Position, body.Position) = (to, Vector2.Zero);
        AudioManager.PlayPieceMove();
    }

    private void Rest(bool inBase)
    {
        // A walk stopped in mid-hop leaves the body raised, and Place relies on this to bring it
        // down.
        body.Position = Vector2.Zero;
        styler.SetSigilState(true);
        setSortingLayer(RestingLayer);
        Join(inBase ? baseParent! : Board.pieceField);
    }

    /// <summary>
    /// The bases and the field share the board's origin, so a piece keeps its place when it changes between them.
    /// </summary>
    private void Join(Node parent)
    {
        if (Node.Parent != parent)
            Node.SetParent(parent);
    }

    private void Flash() => match.highlightCell(Node.Position.X, Node.Position.Y, TeamIndex);
}
