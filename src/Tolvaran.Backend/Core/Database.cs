using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tolvaran.Backend.Core;

/// <summary>
/// The SQLite database, usable only inside a turn. Arguments are anonymous objects. Rows are read into single values,
/// tuples, or classes with settable properties named like the columns. All times are UTC.
/// </summary>
internal sealed class Database(string path, Lock turn) : IDisposable
{
    private const int ReadOnly = 8, IoError = 10, DiskFull = 13;

    private readonly SqliteConnection connection =
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());

    private bool writing;

    public DateTime Founded => DateTime.SpecifyKind(One<DateTime>("SELECT MIN(appliedAt) FROM schemaSteps"), DateTimeKind.Utc);

    private SqliteConnection Connection
    {
        get
        {
            if (!turn.IsHeldByCurrentThread)
            {
                throw new InvalidOperationException("The database is used outside a turn: wrap the call in World.Run.");
            }

            if (connection.State == System.Data.ConnectionState.Closed)
            {
                KeepPrivate(path);
                connection.Open();
                connection.CreateFunction("nameKey", (string name) => Written.KeyOf(name), isDeterministic: true);

                // FULL flushes the journal to the disk at each COMMIT, so that what a turn has answered or sent outlasts a
                // crash of the machine or a loss of power; NORMAL would flush it only at a checkpoint. SQLite keeps the
                // setting on the connection alone, so each opening sets it again.
                connection.Execute("""
                    PRAGMA journal_mode = WAL;
                    PRAGMA synchronous = FULL;
                    CREATE TABLE IF NOT EXISTS schemaSteps (area TEXT, step INTEGER, appliedAt TEXT, PRIMARY KEY (area, step));
                    """);
            }

            return connection;
        }
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? One<T>(string sql, object? arguments = null) => Connection.QueryFirstOrDefault<T>(sql, arguments);

    public List<T> All<T>(string sql, object? arguments = null) => Connection.Query<T>(sql, arguments).AsList();

    public bool Any(string sql, object? arguments = null) => One<bool>($"SELECT EXISTS ({sql})", arguments);

    /// <summary>Every write goes through here or <see cref="Insert"/>, which join it to the turn's transaction.</summary>
    /// <returns>How many rows changed.</returns>
    public int Execute(string sql, object? arguments = null)
    {
        if (!writing)
        {
            Connection.Execute("BEGIN IMMEDIATE");
            writing = true;
        }

        return Connection.Execute(sql, arguments);
    }

    /// <returns>The new row's id.</returns>
    public long Insert(string sql, object arguments)
    {
        Execute(sql, arguments);
        return One<long>("SELECT last_insert_rowid()");
    }

    /// <summary>The end of a turn does this. Call it earlier only for a write that must outlast a refusal.</summary>
    /// <returns>Whether there was anything to write.</returns>
    public bool Commit()
    {
        if (!writing)
        {
            return false;
        }

        Connection.Execute("COMMIT");
        writing = false;
        return true;
    }

    public void Rollback()
    {
        // A commit that failed for want of space, or for a fault of the disk, has undone the transaction already.
        var open = writing && raw.sqlite3_get_autocommit(connection.Handle) == 0;
        writing = false;
        if (open)
        {
            Connection.Execute("ROLLBACK");
        }
    }

    /// <summary>
    /// A schema step that files a table's names under the key that names are compared by, where no other name holds that key
    /// already, so that a name stored under an older form of the key keeps its look-alike from being taken. Each change of
    /// the key adds this step again at the end of the schema of each area that keys names.
    /// </summary>
    public static string RefileNames(string table, string nameColumn) =>
        $"UPDATE OR IGNORE {table} SET nameKey = nameKey({nameColumn})";

    /// <summary>Runs the steps that this database has not seen, and tells whether the area is new to it.</summary>
    public bool Migrate(string area, string[] steps, DateTime now)
    {
        // Step 0 only records that the area is known, since an area may seed without having tables.
        var done = One<int>("SELECT COUNT(*) FROM schemaSteps WHERE area = @area", new { area });
        for (var step = done; step <= steps.Length; step++)
        {
            Execute("INSERT INTO schemaSteps VALUES (@area, @step, @now)", new { area, step, now });
            if (step > 0)
            {
                Execute(steps[step - 1]);
            }
        }

        return done == 0;
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Whether a write failed for want of space on the disk.</summary>
    public static bool IsDiskFull(Exception exception) => RefusalOf(exception) == DiskRefusal.Full;

    /// <summary>
    /// Why the disk refused a write, at a statement or at the COMMIT, or null for a failure that is no fault of the disk's.
    /// SQLite calls a quota reached, and a disk that Linux has made read-only under an open database, an I/O error.
    /// </summary>
    public static DiskRefusal? RefusalOf(Exception exception) => (exception as SqliteException)?.SqliteErrorCode switch
    {
        DiskFull => DiskRefusal.Full,
        ReadOnly => DiskRefusal.ReadOnly,
        IoError => DiskRefusal.Failing,
        _ => null,
    };

    /// <summary>
    /// Renames a file that is no sound SQLite database, with its journal, so that a fresh database can start in its place
    /// and what the damaged one still holds stays there for whoever wants to look.
    /// </summary>
    /// <returns>The damaged file's new path, or null when there was nothing to set aside.</returns>
    public static string? SetAsideIfDamaged(string path, DateTime now)
    {
        if (!File.Exists(path) || IsSound(path))
        {
            return null;
        }

        var aside = $"{path}.damaged-{now:yyyyMMdd'T'HHmmss'Z'}";
        for (var tries = 2; File.Exists(aside); tries++)
        {
            aside = $"{path}.damaged-{now:yyyyMMdd'T'HHmmss'Z'}-{tries}";
        }

        foreach (var journal in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + journal))
            {
                File.Move(path + journal, aside + journal);
            }
        }

        return aside;
    }

    /// <summary>Makes the database readable by its owner alone. SQLite gives its journals the rights of the database.</summary>
    private static void KeepPrivate(string path)
    {
        if (!File.Exists(path))
        {
            Host.Folders.Replace(path, [], ownerOnly: true);
        }

        foreach (var file in (string[])[path, $"{path}-wal", $"{path}-shm", $"{path}-journal"])
        {
            Host.Folders.KeepPrivate(file);
        }
    }

    /// <summary>
    /// A file that cannot be opened at all, or not written, for want of rights say, is not damaged, and fails where it is used.
    /// </summary>
    private static bool IsSound(string path)
    {
        const int Corrupt = 11, NotADatabase = 26;
        try
        {
            using var check =
                new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            check.Open();
            return check.ExecuteScalar<string>("PRAGMA quick_check") == "ok";
        }
        catch (SqliteException e)
        {
            return e.SqliteErrorCode is not (Corrupt or NotADatabase);
        }
    }
}

/// <summary>Why the disk refuses writes.</summary>
internal enum DiskRefusal
{
    Full,
    ReadOnly,
    Failing,
}
