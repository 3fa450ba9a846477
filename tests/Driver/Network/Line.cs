namespace Tolvaran.Driver;

internal enum Trouble
{
    None,

    /// <summary>Messages wait, in both directions.</summary>
    Delay,

    /// <summary>Messages vanish, in both directions, and then the connection breaks.</summary>
    Lose,

    /// <summary>The same, but the backend still hears the game.</summary>
    Deafen,

    /// <summary>The connection breaks, and no new one is accepted.</summary>
    Down,
}

/// <summary>The event channel or the room channel, over however many connections. Its troubles run on the game's clock.</summary>
internal sealed class Line(TimeProvider time)
{
    /// <summary>The newest connection, while it lasts.</summary>
    public Bridge? Bridge { get; set; }

    public Trouble Trouble { get; private set; }

    public Task Calm { get; private set; } = Task.CompletedTask;

    /// <summary>Gives what the game receives in place of each message.</summary>
    public Func<string, IEnumerable<string>>? Noise { get; set; }

    public void Suffer(Trouble trouble, TimeSpan duration)
    {
        Calm = Task.Delay(duration, time).ContinueWith(_ => End(), TaskScheduler.Default);
        Trouble = trouble;
        if (trouble == Trouble.Down)
            Bridge?.Cut();
    }

    private void End()
    {
        // A connection that has lost messages never carries another.
        if (Trouble is Trouble.Lose or Trouble.Deafen)
            Bridge?.Cut();
        Trouble = Trouble.None;
    }
}
