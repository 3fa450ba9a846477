using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The tip box: one short message at a time.</summary>
public sealed class MessageBox : Component
{
    public Label MessageText = null!;
    public Node box = null!;

    /// <summary>The routine of the timed message that is on screen.</summary>
    private Routine? routine;

    public bool isShowing => routine is { IsRunning: true };

    /// <param name="message">The text. An empty one without a duration hides the box.</param>
    /// <param name="duration">In real seconds; at 0 or less the message stays until the next.</param>
    /// <param name="ignoreOld">Replaces a timed message at once, instead of waiting for its end.</param>
    public void ShowMessageBox(string message, float duration, bool ignoreOld)
    {
        if (ignoreOld)
            routine?.Stop();
        Run(Utils.DoAfterCondition(() => Show(message, duration), () => !isShowing));
    }

    private void Show(string message, float duration)
    {
        MessageText.Text = message;
        box.Active = duration > 0 || message != "";
        if (duration > 0)
            routine = Run(Utils.DoDelayed(duration, () => box.Active = false));
    }
}
