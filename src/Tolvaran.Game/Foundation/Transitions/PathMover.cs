namespace Tolvaran.Foundation;

/// <summary>Steps its node's move at the end of each frame, and reports the arrival.</summary>
public sealed class PathMover : Component
{
    /// <summary>The stepping routine runs.</summary>
    public bool work;

    /// <summary>Deactivate the node on arrival.</summary>
    public bool deactive;

    /// <summary>Runs once, on arrival.</summary>
    public Action? selectedAction;

    public PositionTween refPositionTween => field ??= new PositionTween(Node);

    public void activate(bool state)
    {
        deactive = state;
        Node.Active = true;
        if (!work)
            Run(Move());
    }

    public void nextStep(Action? action) => selectedAction = action;

    protected override void OnDisable() => work = false;

    private IEnumerable<Wait> Move()
    {
        work = true;
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (refPositionTween.Update());

        // Idle before the callback, so that the callback can start the next move.
        var arrived = selectedAction;
        (work, selectedAction) = (false, null);
        if (deactive)
            Node.Active = false;
        arrived?.Invoke();
    }
}
