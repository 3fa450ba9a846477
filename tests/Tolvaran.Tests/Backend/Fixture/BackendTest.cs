namespace Tolvaran.Tests.Backend;

/// <summary>Gives each test a started backend of its own.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    protected TestBackend Backend { get; } = new();

    public virtual Task InitializeAsync() => Backend.StartAsync();

    public virtual Task DisposeAsync() => Backend.DisposeAsync().AsTask();
}
