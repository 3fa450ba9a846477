/*
 * Sets one scale on up to three nodes when the component is created; a window that changes shape
 * later keeps the old scale until FixScales is called again.
 */
namespace Tolvaran.Foundation;

/// <summary>Shrinks the play-mode buttons in a narrow window.</summary>
public sealed class MenuButtonsScaler : Component
{
    public Node? _menuPlayModes;
    public Node? _matchmakingPlayModes;
    public Node? _matchmakingEventModes;
    public float _minScale = 0.95f;
    public float _maxScale = 1;
    public Vector2 _widestAspect = new(9, 16);
    public Vector2 _narrowestAspect = new(9, 19.5f);

    public static float GetAspectRatio() => (float)Screen.Width / Screen.Height;

    public void FixScales()
    {
        var (widest, narrowest) = (_widestAspect.X / _widestAspect.Y, _narrowestAspect.X / _narrowestAspect.Y);
        var aspect = Math.Clamp(GetAspectRatio(), narrowest, widest);
        // The two aspects must differ, or this divides by zero. With the defaults, 9:18 is 0.5
        // between 0.5625 and 0.4615, so about 0.62 of the way, giving a scale near 0.969.
        var scale = float.Lerp(_maxScale, _minScale, (widest - aspect) / (widest - narrowest));
        _menuPlayModes?.Scaled(scale);
        _matchmakingPlayModes?.Scaled(scale);
        _matchmakingEventModes?.Scaled(scale);
    }

    protected override void OnCreate() => FixScales();
}
