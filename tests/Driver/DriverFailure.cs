namespace Tolvaran.Driver;

/// <summary>A command could not be done, or the game went wrong meanwhile.</summary>
internal sealed class DriverFailure(string message) : Exception(message);
