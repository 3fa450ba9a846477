namespace Tolvaran.Backend.Leagues;

/// <summary>One running of the league. It follows from the plan and the clock alone, so no restart can change it.</summary>
internal sealed record Season(int Id, DateTime Show, DateTime Start, DateTime Fix, DateTime End, DateTime Expire)
{
    /// <summary>From 0 at the start to 1 at the end.</summary>
    public double Progress(DateTime now) => Math.Clamp((now - Start) / (End - Start), 0, 1);
}
