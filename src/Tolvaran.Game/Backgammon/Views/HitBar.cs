namespace Backgammon;

/// <summary>Holds one side's hit pieces. The first of them lies on top and is the next to come in.</summary>
public sealed class HitBar : Component
{
    private const int TopOrder = 1000;
    private const float CloseUpSeconds = 0.2f;

    internal TapArea _collider2D = null!;

    /// <summary>The child that marks the first slot.</summary>
    internal Node _startTransform = null!;

    internal Vector2 _pieceDistance;

    private readonly List<Piece> _pieces = [];

    public static event Action<HitBar>? OnClick;

    /// <summary>The index from which its side enters the board.</summary>
    public int CellIndex { get; private set; }

    public int PiecesCount => _pieces.Count;

    public void SetCellIndex(int index) => CellIndex = index;

    public void SetInteractable(bool state) => _collider2D.Enabled = state;

    public void AddPiece(Piece piece)
    {
        _pieces.Add(piece);
        Renumber();
    }

    public void RemovePiece(Piece piece)
    {
        _pieces.Remove(piece);
        Renumber();
        foreach (var (index, remaining) in _pieces.Index())
            remaining.SlideTo(GetPositionAtIndex(index), CloseUpSeconds);
    }

    public void ClearPieces()
    {
        _pieces.ForEach(piece => piece.Node.Destroy());
        _pieces.Clear();
    }

    /// <summary>The top piece of a bar that is not empty.</summary>
    public Piece GetLastPiece() => _pieces[0];

    public Vector2 GetLastEmptyPosition() => GetPositionAtIndex(_pieces.Count);

    public Vector2 GetPositionAtIndex(int index) => Node.Position + _startTransform.Position + _pieceDistance * index;

    public void SetPiecesStatus(int turn) => _pieces.ForEach(piece => piece.SetStatusColor((int?)_pieces[0].Color == turn));

    protected override void OnCreate() => _collider2D.Pressed = () => OnClick?.Invoke(this);

    private void Renumber()
    {
        foreach (var (index, piece) in _pieces.Index())
            piece.SetLayerIndex(TopOrder - 10 * index);
    }
}
