namespace Tolvaran.Host;

/// <summary>Tweens, pauses and calls on one time line, finished, stopped or looped as a whole. It only plays forwards.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    internal Sequence() : base(0, null) { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds) => Append(new Tween(seconds, null));

    public Sequence Call(Action action) => Append(After(0, action));

    public Sequence Insert(float start, Tween tween)
    {
        tween.Drive();
        parts.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    private protected override void BeginPass() => parts.ForEach(part => part.Tween.Rewind());

    private protected override void Apply(float progress)
    {
        for (var i = 0; i < parts.Count && IsRunning; i++)
        {
            if (progress >= 1)
                parts[i].Tween.Finish();
            else
                parts[i].Tween.Seek(progress * Duration - parts[i].Start);
        }
    }
}
