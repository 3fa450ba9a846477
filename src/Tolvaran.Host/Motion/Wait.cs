namespace Tolvaran.Host;

/// <summary>What a routine yields: the thing it waits for before its next step.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double until;
    private readonly object? subject;

    private Wait(Kind kind, double until = 0, object? subject = null) =>
        (this.kind, this.until, this.subject) = (kind, until, subject);

    private enum Kind
    {
        Frame,
        EndOfFrame,
        StillFrame,
        GameTime,
        RealTime,
        Subject,
    }

    public static Wait Frame => default;

    /// <summary>The end of this frame, after all updates and tweens; from there, the end of the next.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>
    /// The end of the first frame from this one on that leaves nothing to draw: all its updates and tweens are done and none
    /// of them changed the picture.
    /// </summary>
    public static Wait StillFrame => new(Kind.StillFrame);

    internal bool IsEndOfFrame => kind is Kind.EndOfFrame or Kind.StillFrame;

    internal IEnumerable<Wait>? Steps => subject as IEnumerable<Wait>;

    internal bool IsOver => kind switch
    {
        Kind.GameTime => Clock.Time >= until,
        Kind.RealTime => Clock.RealTime >= until,
        Kind.StillFrame => !Engine.NeedsDraw,
        _ => subject switch
        {
            Routine routine => !routine.IsRunning,
            Tween tween => !tween.IsRunning,
            Task task => task.IsCompleted,
            Func<bool> condition => condition(),
            _ => true,
        },
    };

    public static Wait Seconds(float seconds) => new(Kind.GameTime, Clock.Time + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Clock.RealTime + seconds);

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Subject, subject: condition);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kind.Subject, subject: steps);

    public static implicit operator Wait(Routine routine) => new(Kind.Subject, subject: routine);

    public static implicit operator Wait(Tween tween) => new(Kind.Subject, subject: tween);

    public static implicit operator Wait(Task task) => new(Kind.Subject, subject: task);
}
