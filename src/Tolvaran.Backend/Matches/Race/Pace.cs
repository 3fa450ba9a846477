namespace Tolvaran.Backend.Matches.Race;

/// <summary>How long things take on the players' screens. A room that is any quicker cuts their animations short.</summary>
internal static class Pace
{
    /// <summary>An action taken in the last moment of a turn may still be on its way.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.4);

    /// <summary>How much longer than its walk a person's game may take to report the end of a move.</summary>
    public static readonly TimeSpan PatienceWithWalk = TimeSpan.FromSeconds(3);

    private const double StepSeconds = 0.32;

    public static TimeSpan Walk(int cells, bool captures) =>
        TimeSpan.FromSeconds(StepSeconds * (captures ? cells + 1 : cells) + 0.1);

    /// <param name="lostThrow">The previous team's last throw is still being shown.</param>
    public static TimeSpan BeforeThrow(bool lostThrow, Random random) => About(lostThrow ? 1.35 : 0.65, random);

    public static TimeSpan BeforeMove(int choices, Random random) => About(choices > 1 ? 0.8 : 0.55, random);

    private static TimeSpan About(double seconds, Random random) => TimeSpan.FromSeconds(seconds + 0.25 * random.NextDouble());
}
