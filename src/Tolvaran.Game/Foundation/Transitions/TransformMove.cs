namespace Tolvaran.Foundation;

/// <summary>The state of one move along a curve.</summary>
public class TransformMove(Node refTransform)
{
    public readonly Node refTransform = refTransform;

    /// <summary>The move is running.</summary>
    public bool autoChange;
    public Vector2 from;
    public Vector2 to;

    /// <summary>Seconds for each unit of curve time.</summary>
    public float changeSpeed = 1;
    public Curve changeCurve = Curve.Smooth;
    public float timer;

    /// <summary><see cref="from"/> has been captured.</summary>
    public bool fix;

    public void play() => (timer, fix, autoChange) = (0, false, true);

    public void setDestination(float x, float y) => to = new Vector2(x, y);

    public void setAnimationCurve(Curve curve) => changeCurve = curve;

    public void setSpeed(float speed) => changeSpeed = speed;

    /// <summary>Takes one step, and tells whether the move is still running.</summary>
    public bool Update()
    {
        if (autoChange)
            timer = Manager(timer);
        return autoChange;
    }

    /// <summary>One step from a curve time; returns the next.</summary>
    public virtual float Manager(float time) => time;
}

public sealed class PositionTween(Node refTransform) : TransformMove(refTransform)
{
    public override float Manager(float time)
    {
        time += Clock.Delta / changeSpeed;
        if (!fix)
            (from, fix) = (refTransform.Position, true);
        var progress = changeCurve.Evaluate(time);
        refTransform.Position = Vector2.Lerp(from, to, progress);
        autoChange = progress != 1;
        return time;
    }
}
