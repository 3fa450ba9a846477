namespace Backgammon.UI;

/// <summary>
/// Two lights that circle behind a ring of arrows, in the colour and the direction of the side on turn. Direction +1 is the local
/// player's, counter-clockwise.
/// </summary>
public sealed class TurnIndicatorUI : Component
{
    private const float _oneRotationDuration = 2.6f;

    internal Node _turnIndicatorPivot = null!;
    internal Picture _turnIndicatorImage = null!, _turnIndicatorImage2 = null!;
    internal Picture _turnIndicatorMask = null!;
    internal Sprite _playerMaskSprite = null!, _opponentMaskSprite = null!;

    public void StartAnimation(Color colour, int direction)
    {
        // Turned over, a light trails its tail the other way.
        _turnIndicatorImage.Node.Scale = _turnIndicatorImage2.Node.Scale = new Vector2(1, direction);
        _turnIndicatorMask.Sprite = direction > 0 ? _playerMaskSprite : _opponentMaskSprite;
        _turnIndicatorImage.Color = _turnIndicatorImage2.Color = colour.WithAlpha(1);
        _turnIndicatorPivot.RotateTo(_turnIndicatorPivot.Rotation - direction * 360, _oneRotationDuration).Ease(Ease.Linear)
            .Loop();
    }

    public void ChangeAnimationDirection(Color colour, int direction)
    {
        _turnIndicatorPivot.Rotated(0).StopTweens();
        StartAnimation(colour, direction);
    }
}
