namespace Backgammon.UI;

/// <summary>
/// Two lights that circle behind a ring of arrows, in the colour and the direction of the side on turn. Direction +1 is the local
/// player's, counter-clockwise.
/// </summary>
public sealed class TurnIndicatorUI : Component
{
    private const float _oneRotationDuration = 2.6f;

    /// <summary>The lights' scale for each way round: turned over, they trail their tails the other way.</summary>
    private static readonly Vector2 _imageRotationCounterClockwise = Vector2.One, _imageRotationClockwise = new(1, -1);

    internal Node _turnIndicatorPivot = null!, _turnIndicatorImageRectTransform = null!;
    internal Picture _turnIndicatorImage = null!, _turnIndicatorImage2 = null!;
    internal Picture _turnIndicatorMask = null!;
    internal Sprite _playerMaskSprite = null!, _opponentMaskSprite = null!;

    public void StartAnimation(Color colour, int direction)
    {
        _turnIndicatorImageRectTransform.Scale = direction > 0 ? _imageRotationCounterClockwise : _imageRotationClockwise;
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
