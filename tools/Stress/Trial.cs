namespace Tolvaran.Stress;

/// <summary>One run of one kind of abuse, with its own players and backend. It fails by throwing, as a journey does.</summary>
internal abstract class Trial : Journey
{
    /// <summary>The seed decides every choice that the trial makes.</summary>
    /// <returns>A line that says what was done.</returns>
    public abstract string Run(int seed);
}
