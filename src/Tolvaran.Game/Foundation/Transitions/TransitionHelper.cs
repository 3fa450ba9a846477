namespace Tolvaran.Foundation;

/// <summary>Slides the parts of a page between their homes and their first path points, where they are out of view.</summary>
public sealed class TransitionHelper : Component
{
    public TransformManager[] allTransforms = [];

    /// <summary>Parts that go from their point 0 to their point 1 once the others have arrived.</summary>
    public TransformManager[] secondStepTransforms = [];

    /// <summary>The homes of <see cref="allTransforms"/>.</summary>
    public readonly List<Vector2> tmp = [];

    public bool alreadyOut;

    private bool slidingIn;

    /// <summary>Slides in (true) or out (false). A slide-out deactivates the given node before the action runs.</summary>
    public void transit(bool status, Node? disableMenu = null, Action? action = null)
    {
        if (status)
            SlideIn(action);
        else if (!alreadyOut)
            SlideOut(disableMenu, action);
    }

    public void back() => transit(true);

    /// <summary>An action that runs another on its last of so many calls.</summary>
    private static Action AfterAll(int total, Action done) => () =>
    {
        if (--total == 0)
            done();
    };

    private void SlideIn(Action? action)
    {
        (alreadyOut, slidingIn) = (false, true);
        AudioManager.PlayMenuTransition();
        if (tmp.Count == 0)
            RememberHomes();

        var arrived = AfterAll(tmp.Count + secondStepTransforms.Length, () =>
        {
            slidingIn = false;
            action?.Invoke();
        });
        foreach (var part in secondStepTransforms)
            part.Node.Position = part.path[0];
        for (var i = 0; i < tmp.Count; i++)
        {
            var onEnd = i < tmp.Count - 1 ? arrived : arrived + StartSecondStep;
            allTransforms[i].SetMovementFromToPosition(0, tmp[i].X, tmp[i].Y, onEnd);
        }

        void StartSecondStep() => Array.ForEach(secondStepTransforms, part => part.SetMovementFromTo(0, 1, arrived));
    }

    private void SlideOut(Node? disableMenu, Action? action)
    {
        // Parts that are still on their way in are not at home.
        if (!slidingIn)
            RememberHomes();
        (alreadyOut, slidingIn) = (true, false);

        var gone = AfterAll(allTransforms.Length, () =>
        {
            disableMenu?.Active = false;
            action?.Invoke();
        });
        foreach (var part in allTransforms)
            part.SetMovement(0, false, gone);
    }

    private void RememberHomes()
    {
        tmp.Clear();
        tmp.AddRange(allTransforms.Select(part => part.Node.Position));
    }
}
