namespace Backgammon;

/// <summary>The tray of one side's borne-off pieces. It only counts them.</summary>
public sealed class OutCell : Component
{
    internal TapArea[] _colliders = [];
    internal Node _highlight = null!;

    /// <summary>The tray's hollow: pieces inside it show nowhere else.</summary>
    internal Node _mask = null!;

    /// <summary>The child that marks the first slot.</summary>
    internal Node _startTransform = null!;

    internal Vector2 _pieceDistance;

    private Tween? _highlightTween;
    private int _piecesCount;

    public static event Action<OutCell>? OnClick;

    public int PiecesCount => _piecesCount;

    public void IncrementNumberOfPieces() => _piecesCount++;

    public Vector2 GetLastEmptyPosition() => Node.Position + _startTransform.Position + _pieceDistance * _piecesCount;

    public void ClearPieces()
    {
        _piecesCount = 0;
        _mask.DestroyChildren();
    }

    public void SetInteractable(bool state)
    {
        Array.ForEach(_colliders, area => area.Enabled = state);
        Log.Info($"HIGHLIGHT STATE => {state}");
        _highlightTween?.Stop();
        _highlightTween = state ? _highlight.Faded(0).FadeTo(1, 0.5f).Loop(yoyo: true) : _highlight.FadeTo(0, 0.2f);
        _highlightTween.Ease(Ease.Linear);
    }

    protected override void OnCreate() => Array.ForEach(_colliders, area => area.Pressed = () => OnClick?.Invoke(this));
}
