namespace Tolvaran.Tests.Backend.Core;

public sealed class DatabaseTests : BackendTest
{
    /// <summary>SQLite's value of <c>PRAGMA synchronous</c> that flushes the write-ahead journal at each COMMIT.</summary>
    private const int Full = 2;

    /// <summary>
    /// A turn answers once its COMMIT has returned, so what it answers outlasts a crash of the machine only if the COMMIT has
    /// flushed the journal to the disk. SQLite keeps that setting on a connection, not in the file, so it is read from the
    /// backend's own connection, and again from the one that a restart opens on a database that is already there.
    /// </summary>
    [Fact]
    public async Task Each_commit_reaches_the_disk_before_its_turn_answers()
    {
        Assert.Equal(("wal", Full), Journal());
        await Backend.RestartAsync();
        Assert.Equal(("wal", Full), Journal());

        (string?, int) Journal() => Backend.World.Run(() =>
            (Backend.World.Db.One<string>("PRAGMA journal_mode"), Backend.World.Db.One<int>("PRAGMA synchronous")));
    }
}
