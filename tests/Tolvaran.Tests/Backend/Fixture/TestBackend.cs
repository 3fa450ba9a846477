using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend;

/// <summary>A real backend in a temporary folder, on free ports. A fault in it fails the test when it is disposed.</summary>
public sealed class TestBackend(TimeProvider? time = null) : IAsyncDisposable
{
    /// <summary>Only bounds a wait for something that never comes.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>SQLite's code for a COMMIT that its commit hook turned into a rollback.</summary>
    private const int RefusedByHook = 531;

    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly TimeProvider clock = time ?? new WatchedClock(new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero));
    private LocalBackend? running;
    private HttpClient? http;

    /// <summary>SQLite's handle of its log, while another file stands under it, and a handle kept of the log itself.</summary>
    private (int Handle, int Kept)? swappedLog;

    public string Folder { get; } = Directory.CreateTempSubdirectory("tolvaran-backend-").FullName;

    /// <summary>Unless the test brought a clock of its own: a Wednesday noon, which moves only when it is advanced.</summary>
    public FakeTimeProvider Time => (FakeTimeProvider)clock;

    /// <summary>The same clock, unless the test brought one of its own.</summary>
    public WatchedClock Clock => (WatchedClock)clock;

    public BackendEndpoint Endpoint => running!.Endpoint;

    public BackendOptions Options => new(Folder)
    {
        Time = clock,
        Random = new Random(1),
        StandardPorts = false,
        OnFault = fault =>
        {
            if (fault is not SqliteException { SqliteExtendedErrorCode: RefusedByHook })
            {
                faults.Enqueue(fault);
            }
        },
    };

    /// <summary>Trusts this backend's certificate and no other.</summary>
    public HttpClient Http => http ??= new HttpClient(new HttpClientHandler
    {
        UseProxy = false,
        ServerCertificateCustomValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == Endpoint.CertificateSha256,
    });

    internal World World => running!.World;

    private SqliteConnection Connection => (SqliteConnection)typeof(Database)
        .GetField("connection", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(World.Db)!;

    /// <summary>Makes the database one from before a step of an area's schema, so that the next start runs it again.</summary>
    internal void AsIfBefore<TArea>(string step) where TArea : Area
    {
        var index = Array.IndexOf(World.Get<TArea>().Schema, step);
        Assert.True(index >= 0, $"{typeof(TArea).Name} has no such step");
        AsIfRanOnly<TArea>(index);
    }

    /// <summary>
    /// Makes the database one in which an area has run only the first steps of its schema, so that the next start runs the
    /// rest again. Its step 0 only records the area.
    /// </summary>
    internal void AsIfRanOnly<TArea>(int steps) where TArea : Area
    {
        var area = typeof(TArea).Name;
        World.Run(() => World.Db.Execute("DELETE FROM schemaSteps WHERE area = @area AND step > @steps", new { area, steps }));
    }

    public async Task StartAsync() => running = await LocalBackend.StartOrJoinAsync(Options);

    public async Task StopAsync()
    {
        http?.Dispose();
        http = null;
        await (running?.DisposeAsync() ?? default);
    }

    public async Task RestartAsync()
    {
        await StopAsync();
        await StartAsync();
    }

    /// <summary>
    /// Logs a device in and opens its event channel. The same uuid is the same player again; none is a new guest.
    /// </summary>
    public Task<WireClient> ConnectAsync(string? uuid = null) => WireClient.ConnectAsync(this, uuid ?? Guid.NewGuid().ToString());

    /// <summary>Replaces a seed by an edited copy, from the next start on.</summary>
    public void EditSeed(string name, Action<JToken> edit)
    {
        var seed = Wire.Read<JToken>(Seeds.Shipped(name));
        edit(seed);
        Folders.Replace(Path.Combine(Folder, "seed", name), Wire.Write(seed));
    }

    /// <summary>The newest code in the outbox for an e-mail address or a phone number.</summary>
    public string CodeSentTo(string address) =>
        File.ReadLines(Path.Combine(Folder, "outbox.txt")).Last(line => line.Contains($" to {address}:")).Split(' ')[^1];

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Folder, recursive: true);
        if (!faults.IsEmpty)
        {
            throw new AggregateException("The backend had faults.", faults);
        }
    }

    /// <summary>What the backend has written to its log.</summary>
    public string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    private string LogFile => Path.Combine(Folder, "backend.log");

    /// <summary>
    /// Has every write meet a full disk, or find room again. SQLite answers as it does on a full disk when the database may
    /// grow by no page; for an update in place to need one too, a trigger of this connection's own on each table adds a row
    /// as large as many pages. The database is packed first, so that no free page inside it can take that row.
    /// </summary>
    internal void FillDisk(bool full = true) => World.Run(() =>
    {
        var db = World.Db;
        db.One<int>("CREATE TABLE IF NOT EXISTS filler (bytes BLOB)");
        OnEveryChange("fill", full ? "INSERT INTO filler VALUES (zeroblob(65536))" : null);
        db.One<int>("VACUUM");
        db.One<long>($"PRAGMA max_page_count = {(full ? db.One<long>("PRAGMA page_count") : int.MaxValue)}");
    });

    /// <summary>
    /// Has every write statement fail for a cause that is no fault of the disk, a constraint that a trigger raises, or lets
    /// them through again. The backend takes that for a fault, which a test that makes one must take.
    /// </summary>
    internal void FailStatements(bool fail = true) =>
        World.Run(() => OnEveryChange("fail", fail ? "SELECT RAISE(ABORT, 'this write is refused by the test')" : null));

    /// <summary>
    /// Inside a turn, fills the disk at once, as a real disk may fill by the time a turn is saved: the write that meets it
    /// fails as SQLite fails on a full disk, and so does the turn. <see cref="FillDisk"/>(false) makes room again.
    /// </summary>
    internal void FillDiskNow()
    {
        var db = World.Db;
        db.Execute("CREATE TABLE IF NOT EXISTS filler (bytes BLOB)");
        db.One<long>($"PRAGMA max_page_count = {db.One<long>("PRAGMA page_count")}");
        db.Execute("INSERT INTO filler VALUES (zeroblob(65536))");
    }

    /// <summary>
    /// Has every COMMIT fail after the turn's statements ran, for a cause that is no fault of the disk: SQLite's own commit
    /// hook turns it into a rollback, which SQLite calls a constraint. The backend takes that for a fault, which fails no
    /// test. <see cref="FailCommits"/>(false) lets them through again.
    /// </summary>
    internal void FailCommits(bool fail = true) => World.Run(() =>
        SQLitePCL.raw.sqlite3_commit_hook(Connection.Handle, fail ? _ => 1 : null, null));

    /// <summary>
    /// Has every COMMIT meet a disk that refuses it, after the turn's statements ran, as a real disk does: the writes wait in
    /// memory until the COMMIT, which writes them to SQLite's log beside the database, and SQLite then undoes the transaction
    /// itself. The log's file is swapped, under SQLite's own handle, for one whose every write the system refuses: the device
    /// that is always full, or the log opened for reading only, which SQLite calls an I/O error. The log is emptied into the
    /// database first, so that nothing is read from the file that stands in for it.
    /// <see cref="RefuseCommits"/>(null) gives SQLite its log back.
    /// </summary>
    internal void RefuseCommits(DiskRefusal? refusal) => World.Run(() =>
    {
        if (swappedLog is var (handle, kept))
        {
            Assert.Equal(handle, Native.dup2(kept, handle));
            Native.close(kept);
            swappedLog = null;
        }

        if (refusal is null)
        {
            return;
        }

        World.Db.One<int>("PRAGMA wal_checkpoint(TRUNCATE)");
        var log = Path.GetFullPath(Path.Combine(Folder, "backend.db-wal"));
        var logHandle = Directory.EnumerateFileSystemEntries("/proc/self/fd")
            .Where(entry => new FileInfo(entry).LinkTarget == log).Select(entry => int.Parse(Path.GetFileName(entry))).Single();
        var refuser = refusal == DiskRefusal.Full ? Native.open("/dev/full", Native.ReadWrite)
            : refusal == DiskRefusal.Failing ? Native.open(log, Native.ReadOnly)
            : throw new ArgumentException("A COMMIT meets a full disk or one that fails", nameof(refusal));
        swappedLog = (logHandle, Native.dup(logHandle));
        Assert.Equal(logHandle, Native.dup2(refuser, logHandle));
        Native.close(refuser);
    });

    /// <summary>
    /// Has every write statement meet a database that SQLite can only read, as a read-only disk does, or lets them through
    /// again.
    /// </summary>
    internal void MakeReadOnly(bool readOnly = true) =>
        World.Run(() => World.Db.One<int>($"PRAGMA query_only = {(readOnly ? 1 : 0)}"));

    /// <summary>Has every write meet a disk that refuses it as given, or lets them through again; null refuses none.</summary>
    internal void RefuseWrites(DiskRefuses? how, bool refuse = true)
    {
        switch (how)
        {
            case DiskRefuses.AtAStatement:
                FillDisk(refuse);
                break;
            case DiskRefuses.AtTheCommit:
                RefuseCommits(refuse ? DiskRefusal.Full : null);
                break;
            case DiskRefuses.ReadOnly:
                MakeReadOnly(refuse);
                break;
            case DiskRefuses.FailingAtTheCommit:
                RefuseCommits(refuse ? DiskRefusal.Failing : null);
                break;
        }
    }

    /// <summary>
    /// Has a trigger of this connection's own, named for <paramref name="purpose"/>, do <paramref name="action"/> after each
    /// change of each table, or drops those triggers when there is none.
    /// </summary>
    private void OnEveryChange(string purpose, string? action)
    {
        var db = World.Db;
        var tables = db.All<string>("SELECT name FROM main.sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%' AND name != 'filler'");
        foreach (var (table, change) in tables.SelectMany(table => new[] { "INSERT", "UPDATE", "DELETE" }, ValueTuple.Create))
        {
            db.One<int>(action is null
                ? $"DROP TRIGGER IF EXISTS temp.{purpose}_{table}_{change}"
                : $"CREATE TEMP TRIGGER {purpose}_{table}_{change} AFTER {change} ON main.{table} BEGIN {action}; END");
        }
    }

    /// <summary>Takes the faults that the backend recorded so far, which then fail nothing.</summary>
    internal List<Exception> TakeFaults()
    {
        List<Exception> taken = [];
        while (faults.TryDequeue(out var fault))
        {
            taken.Add(fault);
        }

        return taken;
    }

    /// <summary>Reaches into an area, in a turn of its own, to arrange or to inspect.</summary>
    internal TResult With<TArea, TResult>(Func<TArea, TResult> turn) where TArea : Area =>
        World.Run(() => turn(World.Get<TArea>()));

    internal void With<TArea>(Action<TArea> turn) where TArea : Area => World.Run(() => turn(World.Get<TArea>()));
}

/// <summary>
/// How a disk stops a turn: full at the statement that needs room (<see cref="TestBackend.FillDisk"/>), or at the COMMIT,
/// once every statement ran (<see cref="TestBackend.RefuseCommits"/>); read-only at the first statement that writes
/// (<see cref="TestBackend.MakeReadOnly"/>); failing to write at the COMMIT.
/// </summary>
public enum DiskRefuses
{
    AtAStatement,
    AtTheCommit,
    ReadOnly,
    FailingAtTheCommit,
}

/// <summary>The system's calls that swap a file under an open handle.</summary>
internal static partial class Native
{
    public const int ReadOnly = 0, ReadWrite = 2;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int dup(int handle);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int dup2(int handle, int over);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int close(int handle);
}
