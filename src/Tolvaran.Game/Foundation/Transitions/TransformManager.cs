namespace Tolvaran.Foundation;

/// <summary>Moves its node between path points, each of which has its own duration and curve.</summary>
public sealed class TransformManager : Component
{
    /// <summary>Values of the node's position.</summary>
    public Vector2[] path = [];
    public float[] movementSpeed = [];
    public Curve[] movementCurve = [];

    public PathMover t => field ??= Node.Get<PathMover>() ?? Node.Attach(new PathMover());

    /// <summary>Points that are all reached in the same time and manner.</summary>
    public static TransformManager Through(float seconds, Curve curve, params Vector2[] points) => new()
    {
        path = points,
        movementSpeed = Array.ConvertAll(points, _ => seconds),
        movementCurve = Array.ConvertAll(points, _ => curve),
    };

    /// <summary>Moves to a point and, with <paramref name="status"/>, deactivates the node there.</summary>
    public void SetMovement(int index, bool status, Action? onEnd)
    {
        t.nextStep(onEnd);
        Move(path[index], movementSpeed[index], movementCurve[index], status);
    }

    public void SetMovement(int index) => Move(path[index], movementSpeed[index], movementCurve[index]);

    public void SetMovementFromTo(int indexFrom, int indexTo, Action? action = null)
    {
        JumpTo(indexFrom, action);
        SetMovement(indexTo);
    }

    public void SetMovementFromToPosition(int indexFrom, float x, float y, Action? action = null)
    {
        JumpTo(indexFrom, action);
        Move(new Vector2(x, y), movementSpeed[indexFrom], movementCurve[indexFrom]);
    }

    public void SetMovementFromToPositionWithSpeed(int indexFrom, float x, float y, float speed)
    {
        JumpTo(indexFrom, null);
        Move(new Vector2(x, y), speed, movementCurve[indexFrom]);
    }

    public bool GetOnWork() => t.Enabled;

    private void JumpTo(int index, Action? onEnd)
    {
        Node.Position = path[index];
        if (onEnd is not null)
            t.nextStep(onEnd);
    }

    private void Move(Vector2 to, float seconds, Curve curve, bool deactivate = false)
    {
        t.activate(deactivate);
        var move = t.refPositionTween;
        move.setDestination(to.X, to.Y);
        move.setSpeed(seconds);
        move.setAnimationCurve(curve);
        move.play();
    }
}
