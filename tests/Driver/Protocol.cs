namespace Tolvaran.Driver;

/// <summary>The fixed parts of the driver's output, for programs that read it.</summary>
public static class Protocol
{
    /// <summary>Begins the line that follows the start and each finished command.</summary>
    public const string Done = "-- done: ";

    /// <summary>Begins the last line of a driver that is about to exit with 1.</summary>
    public const string Failed = "-- FAILED: ";

    /// <summary>
    /// Begins the lines of a hold: when the window shows what it painted in parts, and when it is painted whole.
    /// </summary>
    public const string Held = "-- held: ";

    public const string Texts = "texts: ";
    public const string Targets = "tappable: ";
    public const string Separator = " | ";
}
