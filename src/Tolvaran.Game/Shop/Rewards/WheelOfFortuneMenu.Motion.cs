using Tolvaran.Foundation;

namespace Tolvaran.Shop;

// The small movements around a spin: the wheel's flip and shake, and the arrow that each peg kicks aside.
public sealed partial class WheelOfFortuneMenu
{
    private const float HalfFlipSeconds = 0.1f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeReach = 8;

    public Node indicatorArrowRectTransform = null!;
    public Particles indicatorSpark = null!;

    private Tween? _thingyTween1;
    private Tween? _thingyTween2;
    private float _thingyRotation;
    private float _angleRotated;

    /// <summary>
    /// Ticks once if a line between two slots has passed the arrow in the last <paramref name="rotatedValue"/> degrees.
    /// </summary>
    public void CheckToPlayThingyAnimation(float rotatedValue)
    {
        _angleRotated += rotatedValue;
        if (rotatedValue < _angleRotated % SlotAngle)
            return;
        AudioManager.PlayWheel();
        indicatorSpark.Burst(1);
        PlayThingyAnimation(rotatedValue);
    }

    /// <summary>The faster the wheel, the further and faster the arrow flies.</summary>
    public void PlayThingyAnimation(float speedMultiplier)
    {
        var speed = Math.Clamp(speedMultiplier, 2, 14);
        _thingyTween1?.Finish();
        _thingyTween2?.Stop();
        _thingyRotation = (speed - 4) / -12 * 20 - 40;
        _thingyTween1 = TurnArrow(_thingyRotation, speed * 100).Then(() => _thingyTween2 = TurnArrow(0, speed * 25));
    }

    private Tween TurnArrow(float angle, float degreesPerSecond) =>
        indicatorArrowRectTransform.RotateTo(angle, Math.Abs(angle - indicatorArrowRectTransform.Rotation) / degreesPerSecond);

    private void TurnTo(float angle)
    {
        var step = angle - wheel.Rotation;
        wheel.Rotation = angle;
        CheckToPlayThingyAnimation(step);
    }

    /// <summary>Turns the wheel edge-on, and back with these pictures and prizes.</summary>
    private IEnumerable<Wait> flip(Sprite targetWheel, Sprite targetFrame, List<int> targetPrize)
    {
        yield return Swivel(0, MathF.PI / 2);
        changeWheel(targetWheel, targetFrame, targetPrize);
        yield return Swivel(MathF.PI / 2, 0);
    }

    private Tween Swivel(float from, float to) =>
        Tween.Value(from, to, HalfFlipSeconds, angle => container.Scale = new Vector2(MathF.Cos(angle), 1))
            .Ease(Ease.Linear).OwnedBy(container);

    private Tween Shake()
    {
        var home = container.Position;
        return Tween.Value(0, 1, ShakeSeconds, _ => container.Position = home + new Vector2(Rng.Between(-ShakeReach, ShakeReach)))
            .OwnedBy(container).Then(() => container.Position = home);
    }
}
