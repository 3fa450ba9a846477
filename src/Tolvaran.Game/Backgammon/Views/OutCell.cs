namespace Backgammon;

/// <summary>The tray of one side's borne-off pieces. It only counts them.</summary>
public sealed class OutCell : Component
{
    internal TapArea _collider = null!;
    internal Node _highlight = null!;

    /// <summary>The tray's hollow: pieces inside it show nowhere else.</summary>
    internal Node _mask = null!;

    /// <summary>The first slot, from the tray's centre, and the step to each next one.</summary>
    internal Vector2 _start, _pieceDistance;

    private Tween? _highlightTween;

    public static event Action<OutCell>? OnClick;

    public int PiecesCount { get; private set; }

    public void IncrementNumberOfPieces() => PiecesCount++;

    public Vector2 GetLastEmptyPosition() => Node.Position + _start + _pieceDistance * PiecesCount;

    public void ClearPieces()
    {
        PiecesCount = 0;
        _mask.DestroyChildren();
    }

    public void SetInteractable(bool state)
    {
        _collider.Enabled = state;
        Log.Info($"HIGHLIGHT STATE => {state}");
        _highlightTween?.Stop();
        _highlightTween = state ? _highlight.Faded(0).FadeTo(1, 0.5f).Loop(yoyo: true) : _highlight.FadeTo(0, 0.2f);
        _highlightTween.Ease(Ease.Linear);
    }

    protected override void OnCreate() => _collider.Pressed = () => OnClick?.Invoke(this);
}
