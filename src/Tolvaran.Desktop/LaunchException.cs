namespace Tolvaran.Desktop;

/// <summary>The game cannot start, for a reason that the message explains in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
