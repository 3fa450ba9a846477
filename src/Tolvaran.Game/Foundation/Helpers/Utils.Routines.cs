namespace Tolvaran.Foundation;

// These only build a routine: the caller runs it on a component of its own, and it ends when that component stops.
public static partial class Utils
{
    /// <summary>Runs the action after a delay in real time.</summary>
    public static IEnumerable<Wait> DoDelayed(float delay, Action? action)
    {
        yield return Wait.RealSeconds(delay);
        action?.Invoke();
    }

    /// <summary>
    /// Reports the progress each frame, from 0 to just below 1: only <paramref name="onEnd"/> tells of the end.
    /// </summary>
    public static IEnumerable<Wait> DoOverTime(float duration, Action<float>? onChange, Action? onEnd = null, bool smooth = false)
    {
        var start = Clock.Time;
        for (var elapsed = 0f; elapsed < duration; elapsed = (float)(Clock.Time - start))
        {
            onChange?.Invoke(elapsed / duration);
            yield return Wait.EndOfFrame;
        }

        onEnd?.Invoke();
    }

    /// <summary>The host never scales time, so this is <see cref="DoOverTime"/>.</summary>
    public static IEnumerable<Wait> DoOverUnscaledTime(
        float duration, Action<float>? onChange, Action? onEnd = null, bool smooth = false) =>
        DoOverTime(duration, onChange, onEnd, smooth);

    public static IEnumerable<Wait> WaitForSecondsUnscaled(float duration)
    {
        for (var end = Clock.Time + duration; Clock.Time < end;)
            yield return Wait.Frame;
    }

    public static IEnumerable<Wait> DoAfterCondition(Action action, Func<bool> condition)
    {
        while (!condition())
            yield return Wait.Frame;
        action();
    }

    public static IEnumerable<Wait> DoNextFrame(Action action) => DoAfterFrames(action, 1);

    public static IEnumerable<Wait> DoAfterFrames(Action action, int frameCount)
    {
        for (var i = 0; i < frameCount; i++)
            yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>
    /// Moves a node's <see cref="Node.Position"/>, which on a board is its place. Smooth starts fast and slows down.
    /// </summary>
    public static IEnumerable<Wait> MoveItem(
        Node item, Vector2 target, float duration, Action? onEnd = null, bool smooth = false) =>
        MoveItems([item], [target], duration, onEnd, smooth);

    public static IEnumerable<Wait> MoveItems(
        Node[] items, Vector2[] targets, float duration, Action? onEnd = null, bool smooth = false) =>
        Animate(duration, onEnd, smooth, () => [.. items.Select((item, i) => Moving(item, targets[i]))]);

    public static IEnumerable<Wait> MoveAndRotateItem(
        Node item, Vector2 target, float targetRotation, float duration, Action? onEnd = null, bool smooth = false) =>
        Animate(duration, onEnd, smooth, () => [Moving(item, target), Turning(item, targetRotation)]);

    /// <summary>Turns a node the shorter way to an angle in degrees.</summary>
    public static IEnumerable<Wait> RotateItem(
        Node item, float targetRotation, float duration, Action? onEnd = null, bool smooth = false) =>
        Animate(duration, onEnd, smooth, () => [Turning(item, targetRotation)]);

    public static IEnumerable<Wait> ScaleItem(
        Node item, Vector2 targetScale, float duration, Action? onEnd = null, bool smooth = false) =>
        Animate(duration, onEnd, smooth, () => [Blending(item.Scale, targetScale, scale => item.Scale = scale)]);

    /// <param name="begin">Notes the starting values at the first step, and gives what sets each for a progress.</param>
    private static IEnumerable<Wait> Animate(float duration, Action? onEnd, bool smooth, Func<List<Action<float>>> begin)
    {
        var setters = begin();
        yield return Wait.For(DoOverTime(duration, progress => Apply(smooth ? MathF.Sqrt(progress) : progress)));
        Apply(1);
        onEnd?.Invoke();

        void Apply(float progress)
        {
            foreach (var set in setters)
                set(progress);
        }
    }

    private static Action<float> Moving(Node item, Vector2 target) =>
        Blending(item.Position, target, place => item.Position = place);

    private static Action<float> Blending(Vector2 from, Vector2 to, Action<Vector2> set) =>
        progress => set(Vector2.Lerp(from, to, progress));

    private static Action<float> Turning(Node item, float target)
    {
        var turn = MathF.IEEERemainder(target - item.Rotation, 360);
        return progress => item.Rotation = target - turn * (1 - progress);
    }
}
