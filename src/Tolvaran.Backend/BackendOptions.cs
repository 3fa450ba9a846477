namespace Tolvaran.Backend;

/// <param name="Folder">Holds the database, the certificate, outbox.txt and, while the backend runs, endpoint.json.</param>
public sealed record BackendOptions(string Folder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides dice and other chance, never a secret. It is used on worker threads, so share it with nobody.</summary>
    public Random Random { get; init; } = new();

    /// <summary>
    /// Whether ports 4000 and 3000 are tried. Backends that run side by side leave them, so that no client strays.
    /// </summary>
    public bool StandardPorts { get; init; } = true;

    /// <summary>Hears of every fault in the backend's own code. They are written to backend.log as well.</summary>
    public Action<Exception>? OnFault { get; init; }
}
