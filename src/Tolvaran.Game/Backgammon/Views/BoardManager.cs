/*
 * Shows the pieces on points, bars and trays as the rules' state has them, and switches on what
 * the local player may tap. A cell's position in _cells is its point's number in the rules;
 * Initialize, UpdateSelectableCells and IsInSync rely on that. So the order of setup matters:
 * RepositionCells, then SetReversedMode for side 1 alone, then SetCellIndexes. Initialize leaves
 * bars and trays empty, and CreatePiecesForHitBar and CreatePiecesForOutCell fill them from
 * counts.
 */
using Backgammon.Logic;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Backgammon;

/// <summary>
/// The board on screen; it decides no rule. Both players see their own pieces run counter-clockwise, and keep their own bar and
/// tray in slot 0: for the player of side 1 the board is reversed.
/// </summary>
public sealed partial class BoardManager : Component
{
    public const int NoCell = -100;
    public const float Radius = 4.2f;

    /// <summary>In world units, with y pointing down.</summary>
    public static readonly Vector2 Center = new(0, 0.75f);

    internal readonly List<Cell> _cells = [];
    internal readonly HitBar[] _hitBars = new HitBar[2];
    internal readonly OutCell[] _outCells = new OutCell[2];
    internal Node _pieceContainer = null!;
    internal Func<Piece> _pieceTemplate = null!;

    /// <summary>Where the bottom piece of a point lies, for points counted from the right, counter-clockwise.</summary>
    public static Vector2 AnchorOf(int place)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(AngleOf(place)));
        return Center + Radius * new Vector2(cos, sin);
    }

    /// <summary>
    /// The minus sign turns counter-clockwise because y points down, and the half step keeps places
    /// off the horizontal axis. With 24 points a step is 15 degrees: place 0 lies at -7.5, just
    /// above the right-hand end, and place 6 at -97.5, just left of the top.
    /// </summary>
    public static float AngleOf(int place) => -360f / Board.PointCount * (place + 0.5f);

    /// <summary>
    /// Normalizing a zero vector would give NaN, so a place on the centre itself has no direction.
    /// </summary>
    public static Vector2 TowardsCenter(Vector2 from) =>
        Vector2.Distance(from, Center) > 0.00001f ? Vector2.Normalize(Center - from) : Vector2.Zero;

    /// <summary>Lays the points out on their circle, each with its x axis pointing outwards.</summary>
    public void RepositionCells()
    {
        // Goes by position in the list, not by Cell.Index: after a reversal it would lay point 0
        // at place 0 again and so undo it.
        foreach (var (place, cell) in _cells.Index())
            cell.Node.At(AnchorOf(place)).Rotated(AngleOf(place));
    }

    public void SetReversedMode()
    {
        // Only the list turns round while the nodes stay put, so point 0 is now drawn where the
        // last point was. A second call would turn it back.
        _cells.Reverse();
        _hitBars[0].SetCellIndex(Board.BlackBarIndex);
        _hitBars[1].SetCellIndex(Board.RedBarIndex);
    }

    public void SetCellIndexes()
    {
        foreach (var (index, cell) in _cells.Index())
            cell.SetIndex(index);
    }

    public HitBar GetHitBar(bool isReversed, int side) => _hitBars[SlotOf(side, isReversed)];

    public OutCell GetOutCell(bool isReversed, int side) => _outCells[SlotOf(side, isReversed)];

    /// <summary>Destroys every piece, ending a move that is under way, and fills the points anew.</summary>
    public void Initialize(List<Logic.Cell> points, BackgammonNetworkPlayer player, BackgammonNetworkPlayer opponent)
    {
        // Comes before any piece is destroyed, or the routine could go on moving nodes that are
        // gone.
        _moveRoutine?.Stop();
        DisableHitBarsInteractable();
        DisableOutCellsInteractable();
        _pieceContainer.DestroyChildren();
        Array.ForEach(_hitBars, bar => bar.ClearPieces());
        // Borne-off pieces hang under the tray's mask and no longer under _pieceContainer, so each
        // tray destroys its own.
        Array.ForEach(_outCells, tray => tray.ClearPieces());
        foreach (var (cell, point) in _cells.Zip(points))
        {
            cell.ClearPieces();
            cell.SetSelectable(false);
            cell.ShowSelectableFx(false);
            // A point with pieces must have an owner, as the cast throws on null; with no pieces
            // the cast is never reached.
            for (var i = 0; i < point.NumberOfPieces; i++)
                cell.AddPiece(
                    CreatePiece(cell.GetLastEmptyPosition(), (int)point.CellOwnerColor!, player, opponent, light: true));
        }
    }

    public void CreatePiecesForHitBar(
        int count, int side, BackgammonNetworkPlayer player, BackgammonNetworkPlayer opponent, bool isReversed)
    {
        var bar = GetHitBar(isReversed, side);
        bar.ClearPieces();
        while (bar.PiecesCount < count)
            bar.AddPiece(CreatePiece(bar.GetLastEmptyPosition(), side, player, opponent, light: false));
    }

    public void CreatePiecesForOutCell(
        int count, int side, BackgammonNetworkPlayer player, BackgammonNetworkPlayer opponent, bool isReversed)
    {
        var tray = GetOutCell(isReversed, side);
        // The tray's count gives the next free slot, so it goes up only once the piece is placed:
        // a count of 3 fills slots 0, 1 and 2.
        for (tray.ClearPieces(); tray.PiecesCount < count; tray.IncrementNumberOfPieces())
        {
            var piece = CreatePiece(tray.GetLastEmptyPosition(), side, player, opponent, light: false);
            piece.FadeOut();
            piece.SetVisibleInsideMask(tray);
        }
    }

    /// <param name="current">The point already picked as the source: tapping it again cancels the choice.</param>
    public void UpdateSelectableCells(List<int> selectable, bool isMyTurn, TurnState state, int current = NoCell)
    {
        if (!isMyTurn)
            return;
        foreach (var (index, cell) in _cells.Index())
        {
            var listed = selectable.Contains(index);
            var isTarget = listed && state == TurnState.Move;
            // In Select the listed points are sources; in Move they are the targets of the one
            // picked. With Move, current 3 and a list of 5 and 7, points 5 and 7 get the dot,
            // while 3 keeps its highlight and stays tappable. In Dice everything is switched off.
            var isSource = state == TurnState.Move ? index == current : listed && state == TurnState.Select;
            cell.SetSelectable(isSource || isTarget);
            cell.ShowSelectableFx(isTarget);
            cell.GetLastPiece()?.SetHighlightActive(isSource);
        }
    }

    public void SetBarSelectable(int side, bool isMyTurn, bool isReversed)
    {
        if (!isMyTurn)
            return;
        var bar = GetHitBar(isReversed, side);
        bar.SetInteractable(true);
        // Needs a piece on the bar, since GetLastPiece throws on an empty one.
        bar.GetLastPiece().SetHighlightActive(true);
    }

    public void SetOutCellInteractable(CellColor? side, bool isMyTurn, bool isReversed)
    {
        if (isMyTurn)
            GetOutCell(isReversed, (int)side!).SetInteractable(true);
    }

    public void DisableHitBarsInteractable() => Array.ForEach(_hitBars, bar => bar.SetInteractable(false));

    public void DisableOutCellsInteractable() => Array.ForEach(_outCells, tray => tray.SetInteractable(false));

    public void SetCellPiecesStatusColor(int turn) =>
        _cells.ForEach(cell => cell.SetPiecesStatus((int?)cell.OccupiedColor() == turn));

    public void SetHitBarPiecesStatusColor(int turn) => Array.ForEach(_hitBars, bar => bar.SetPiecesStatus(turn));

    /// <summary>Whether every point, bar and tray shows what the state holds.</summary>
    public bool IsInSync(GameLogic state, bool isReversed)
    {
        var board = state.GameBoard;
        return _cells.Zip(board.Cells, Shows).All(same => same) && Counts(CellColor.Red) && Counts(CellColor.Black);

        // Compares the number of pieces and the colour of the top one; an empty point passes on
        // its count alone.
        static bool Shows(Cell cell, Logic.Cell point) =>
            cell.PiecesCount == point.NumberOfPieces && (cell.GetLastPiece() is not { } top || top.Color == point.CellOwnerColor);

        bool Counts(CellColor side) =>
            GetHitBar(isReversed, (int)side).PiecesCount == board.GameHitBar.CountOf(side)
            && GetOutCell(isReversed, (int)side).PiecesCount == board.PiecesOut(side);
    }

    /// <summary>
    /// Side 1 on a reversed board gives true ^ true, hence slot 0, and side 0 there gets slot 1.
    /// </summary>
    private static int SlotOf(int side, bool isReversed) => (side != 0) ^ isReversed ? 1 : 0;

    private Piece CreatePiece(Vector2 place, int side, BackgammonNetworkPlayer player, BackgammonNetworkPlayer opponent,
        bool light)
    {
        var owner = player.PlayerIndex == side ? player : opponent;
        var piece = _pieceTemplate();
        piece.SetPosition(place);
        piece.SetColor((CellColor)side);
        piece.SetCustomization(
            ResourceManager.LoadShape(owner.FrameId),
            ResourceManager.LoadSigil(owner.SigilId),
            ResourceManager.LoadGem(owner.GemId),
            ColorSetter.GetBackgammonTeamColor(side, light));
        _pieceContainer.Add(piece.Node);
        return piece;
    }
}
