namespace Backgammon;

/// <summary>
/// Plays what the server reports one thing at a time, in order, so that a quick message never overtakes an animation.
/// </summary>
internal sealed class Playback(Component owner)
{
    private readonly Queue<IEnumerable<Wait>> waiting = [];
    private Routine? playing;
    private bool starting;

    public bool IsIdle => !starting && playing is not { IsRunning: true };

    /// <summary>
    /// Takes the steps of an iterator, none of which runs before its turn. With nothing ahead of it, that is at once.
    /// </summary>
    public void Add(IEnumerable<Wait> steps)
    {
        waiting.Enqueue(steps);
        if (!IsIdle)
            return;
        starting = true;
        playing = owner.Run(PlayAll());
        starting = false;
    }

    /// <summary>Drops everything, including the rest of what is being played.</summary>
    public void Clear()
    {
        waiting.Clear();
        playing?.Stop();
    }

    private IEnumerable<Wait> PlayAll()
    {
        while (waiting.TryDequeue(out var steps))
            yield return Wait.For(steps);
    }
}
