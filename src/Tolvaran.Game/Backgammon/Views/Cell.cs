using Backgammon.Logic;

namespace Backgammon;

/// <summary>
/// One point on screen. Its node is the place of the bottom piece, and the stack grows from there towards the centre.
/// </summary>
public sealed class Cell(CellSettings _settings) : Component
{
    internal PointArea _collider2D = null!;
    internal Node _halo = null!, _dot = null!;
    internal Particles _particle = null!;

    private readonly List<Piece> _pieces = [];

    public static event Action<Cell>? OnClick;

    /// <summary>The point's number in the rules, wherever it is drawn.</summary>
    public int Index { get; private set; }

    public int PiecesCount => _pieces.Count;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Piece> Pieces => _pieces;

    public bool IsSelectable => _collider2D.Enabled;

    /// <summary>Whether it is marked as a place to move to.</summary>
    public bool IsTarget { get; private set; }

    /// <summary>Where the mark of a target lies, in world units.</summary>
    public Vector2 MarkPosition => _dot.Position;

    public void SetIndex(int index) => (Index, _collider2D.Node.Name) = (index, $"point {index}");

    public void AddPiece(Piece piece)
    {
        if (_pieces.Contains(piece))
        {
            Log.Error("Trying to add piece to the same cell");
            return;
        }

        _pieces.Add(piece);
        Reorganize();
    }

    public void RemovePiece(Piece piece)
    {
        if (_pieces.Remove(piece))
            Reorganize();
        else
            Log.Error("Trying to remove piece which does not exist");
    }

    /// <summary>Only forgets them; the board destroys them.</summary>
    public void ClearPieces() => _pieces.Clear();

    public Piece? GetLastPiece() => _pieces.LastOrDefault();

    public int GetLastPieceIndex() => _pieces.Count - 1;

    public CellColor? OccupiedColor() => _pieces.FirstOrDefault()?.Color;

    public void SetPiecesStatus(bool active) => _pieces.ForEach(piece => piece.SetStatusColor(active));

    public Vector2 GetLastEmptyPosition() => GetPiecePositionAtIndex(_pieces.Count);

    public Vector2 GetPiecePositionAtIndex(int index)
    {
        var spacing = _settings.FullyFilledSize / Math.Max(_settings.MaxPiecesAllowedWithNormalDistance, _pieces.Count);
        return Node.Position + BoardManager.TowardsCenter(Node.Position) * spacing * index;
    }

    public void SetSelectable(bool state) => _collider2D.Enabled = state;

    /// <summary>Marks it as a target, with a dot where the piece would land.</summary>
    public void ShowSelectableFx(bool state)
    {
        IsTarget = _particle.Emitting = state;
        if (state)
            _dot.Position = GetLastEmptyPosition();
        Fade(_halo);
        Fade(_dot);

        void Fade(Node mark)
        {
            mark.StopTweens();
            if (state)
                mark.Faded(0).FadeTo(1, _settings.HighlightFadeDuration);
            else if (mark.Alpha > 0)
                mark.FadeTo(0, _settings.HighlightFadeDuration);
        }
    }

    public bool MarkCovers(Vector2 place) => Vector2.Distance(MarkPosition, place) <= BoardLayout.MarkSize / 2;

    internal void Click() => OnClick?.Invoke(this);

    private void Reorganize()
    {
        foreach (var (index, piece) in _pieces.Index())
        {
            piece.SetLayerIndex(10 * index);
            if (_pieces.Count >= _settings.MaxPiecesAllowedWithNormalDistance)
                piece.SlideTo(GetPiecePositionAtIndex(index), _settings.ReorganizePiecesDuration);
        }
    }
}
