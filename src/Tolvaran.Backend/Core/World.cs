using Microsoft.Data.Sqlite;

namespace Tolvaran.Backend.Core;

/// <summary>
/// What all areas share, and the threading model. All game logic runs in <i>turns</i>: one request, room message or timer
/// at a time, start to finish, with nothing awaited. A turn is one database transaction. If it throws, as a
/// <see cref="Refusal"/> does, or its writes cannot be saved, its writes, its messages and the alarms that it set or cancelled
/// are dropped; what else it changed in memory is not. A full disk fails the COMMIT at the very end, after every statement
/// ran, so checking first is not enough: a turn that writes makes such a change with <see cref="AfterCommit"/>, or puts it
/// back with <see cref="IfUndone"/>. An alarm whose turn is undone rings again, unless a refusal undid it: after
/// <see cref="RetryPause"/> while the disk refuses writes (it is full, read-only or fails), at a statement or at the COMMIT,
/// and after a pause that doubles from <see cref="RetryPause"/> up to <see cref="LongestPause"/> while a fault undoes it, so
/// that a fault in the code is neither run every few seconds for ever nor ends a chain of alarms that each sets the next.
/// </summary>
internal sealed class World : IDisposable
{
    /// <summary>
    /// How long an alarm whose turn the disk refused waits before it rings again, and one whose turn a fault undid, the first
    /// time.
    /// </summary>
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(10);

    /// <summary>The longest that an alarm whose turn a fault undoes, time after time, waits before it rings again.</summary>
    public static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(5);

    private readonly Lock gate = new();
    private readonly BackendOptions options;
    private readonly Area[] areas;
    private readonly List<Action> afterCommit = [];
    private readonly List<Action> ifUndone = [];
    private readonly HashSet<Alarm> alarms = [];
    private bool stopped;

    /// <summary>Why the disk refused the last write that failed, while no write has been saved since.</summary>
    private DiskRefusal? refused;

    public World(BackendOptions options, BackendEndpoint endpoint)
    {
        this.options = options;
        Endpoint = endpoint;
        if (Database.SetAsideIfDamaged(PathOf("backend.db"), Now) is { } aside)
        {
            Note($"The database was damaged. It is kept as {Path.GetFileName(aside)}, and a new one starts in its place.");
        }

        Db = new Database(PathOf("backend.db"), gate);
        Seeds = new Seeds(this);
        areas = Areas.Create(this);
    }

    public BackendEndpoint Endpoint { get; }

    public Database Db { get; }

    public Seeds Seeds { get; }

    public Routes Routes { get; } = new();

    public TimeProvider Time => options.Time;

    public Random Random => options.Random;

    public DateTime Now => Time.GetUtcNow().UtcDateTime;

    /// <summary>When this backend first ran.</summary>
    public DateTime Founded { get; private set; }

    public string PathOf(string name) => Path.Combine(options.Folder, name);

    public T Get<T>() where T : Area => areas.OfType<T>().First();

    public void Start() => Run(() =>
    {
        var fresh = areas.Where(area => Db.Migrate(area.GetType().Name, area.Schema, Now)).ToHashSet();
        Founded = Db.Founded;
        foreach (var area in areas)
        {
            area.Map(Routes);
            if (fresh.Contains(area))
            {
                area.Seed();
            }

            area.Start();
        }
    });

    public void Run(Action turn) => Run(Returning(turn));

    /// <summary>Runs a turn. Areas are always called inside one; this is for the transports and for tests.</summary>
    public T Run<T>(Func<T> turn) => Run(turn, whenUndone: null);

    /// <summary>Runs a turn that nobody waits for, so that a fault in it is only recorded.</summary>
    public void RunUnattended(Action turn) => Attempt(() => Run(Returning(turn), whenUndone: null));

    /// <summary>
    /// Holds a message, or a change of memory, back until the turn's writes are safe. They are made in the order given.
    /// </summary>
    public void AfterCommit(Action send) => afterCommit.Add(send);

    /// <summary>
    /// Runs <paramref name="mend"/> just after this turn, as a turn of its own, if this turn's writes and messages are
    /// dropped: for what memory holds of them. Mends run last first, so that each finds memory as it was when it was asked
    /// for. A mend that is asked for twice runs once.
    /// </summary>
    public void IfUndone(Action mend)
    {
        if (!ifUndone.Contains(mend))
        {
            ifUndone.Add(mend);
        }
    }

    /// <summary>
    /// Makes writes safe at once, with those that the turn made before, for a turn that must not go on without them. When
    /// they cannot be written they are all dropped, with the messages held back so far, and the turn goes on to say so.
    /// </summary>
    /// <returns>Whether the writes are safe.</returns>
    public bool TrySave(Action writes)
    {
        try
        {
            writes();
            Commit();
            return true;
        }
        catch (SqliteException e)
        {
            Db.Rollback();
            afterCommit.Clear();
            Report(e);
            return false;
        }
    }

    /// <summary>
    /// Runs a turn after a delay, unless the turn that asks is undone. Once the result is disposed in a turn that is saved, it
    /// is certain not to run. Unless <paramref name="ringsAgain"/> is false, a turn that is undone by the disk or by a fault
    /// is run again after a pause, until it is saved or refused. A turn that changes memory outside its writes, which an undone
    /// turn keeps, must not ring again where a second run would do it twice.
    /// </summary>
    public IDisposable After(TimeSpan delay, Action turn, bool ringsAgain = true) => Run(() =>
    {
        var alarm = new Alarm(this, delay, turn, ringsAgain);
        IfUndone(alarm.Dispose);
        return alarm;
    });

    public void Report(Exception fault)
    {
        if (fault is OperationCanceledException)
        {
            return;
        }

        if (Database.RefusalOf(fault) is { } refusal)
        {
            // Every turn that writes fails alike until the disk takes writes again, so the cause is named once for them all.
            lock (gate)
            {
                if (refused != refusal)
                {
                    refused = refusal;
                    var disk = options.Folder;
                    Note(refusal switch
                    {
                        DiskRefusal.Full => $"No space left on the disk of {disk}: nothing is saved until there is room again.",
                        DiskRefusal.ReadOnly => $"The disk of {disk} is read-only: nothing is saved until it is writable again.",
                        _ => $"The disk of {disk} fails to write ({fault.Message}): nothing is saved until it writes again.",
                    });
                }
            }

            return;
        }

        Note(fault.ToString());
        options.OnFault?.Invoke(fault);
    }

    /// <summary>Adds a line to the backend's log, or to the standard error when the log cannot be written.</summary>
    public void Note(string text)
    {
        lock (gate)
        {
            var line = $"{Now:u} {text}";
            try
            {
                File.AppendAllText(PathOf("backend.log"), line + Environment.NewLine);
            }
            catch (Exception e) when (Host.Folders.IsDiskFailure(e))
            {
                Console.Error.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            alarms.ToList().ForEach(alarm => alarm.Dispose());
            Db.Dispose();
        }
    }

    /// <param name="whenUndone">A mend for a turn undone, given what undid it, run after those that the turn asked for.</param>
    private T Run<T>(Func<T> turn, Action<Exception>? whenUndone)
    {
        if (gate.IsHeldByCurrentThread)
        {
            return turn();
        }

        lock (gate)
        {
            if (stopped)
            {
                throw new OperationCanceledException("The backend has stopped.");
            }

            var mends = new Queue<Action>();
            try
            {
                return Turn(turn, mends, whenUndone);
            }
            finally
            {
                // Each mend is a turn of its own, which may be undone in its turn.
                while (mends.TryDequeue(out var mend))
                {
                    Attempt(() => Turn(Returning(mend), mends));
                }
            }
        }
    }

    private static Func<bool> Returning(Action turn) => () =>
    {
        turn();
        return true;
    };

    /// <summary>Runs what nobody waits for, so that a fault in it is only recorded.</summary>
    private void Attempt(Func<bool> turn)
    {
        try
        {
            turn();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private T Turn<T>(Func<T> turn, Queue<Action> mends, Action<Exception>? whenUndone = null)
    {
        var saved = false;
        Exception? undoneBy = null;
        try
        {
            var result = turn();
            Commit();
            saved = true;
            afterCommit.ForEach(send => send());
            return result;
        }
        catch (Exception e) when (!saved)
        {
            undoneBy = e;
            throw;
        }
        finally
        {
            afterCommit.Clear();
            Db.Rollback();
            if (!saved)
            {
                for (var mend = ifUndone.Count - 1; mend >= 0; mend--)
                {
                    mends.Enqueue(ifUndone[mend]);
                }

                if (undoneBy is not null && whenUndone is not null)
                {
                    mends.Enqueue(() => whenUndone(undoneBy));
                }
            }

            ifUndone.Clear();
        }
    }

    private void Commit()
    {
        if (Db.Commit() && refused is { } refusal)
        {
            refused = null;
            Note(refusal == DiskRefusal.Full
                ? "There is room on the disk again."
                : $"The disk of {options.Folder} takes writes again.");
        }
    }

    private sealed class Alarm : IDisposable
    {
        private static readonly TimeSpan Shortest = TimeSpan.FromMilliseconds(1);

        private readonly World world;
        private readonly Action turn;
        private readonly bool ringsAgain;
        private ITimer timer;

        /// <summary>How long the alarm waits to ring again if a fault undoes its turn next.</summary>
        private TimeSpan pause = RetryPause;

        /// <summary>The fault that undid the turn last, written once, until the turn is saved.</summary>
        private string? fault;

        /// <summary>What undid the turn that rang last, which <see cref="Undone"/> has dealt with.</summary>
        private Exception? undoneBy;

        public Alarm(World world, TimeSpan delay, Action turn, bool ringsAgain)
        {
            this.world = world;
            this.turn = turn;
            this.ringsAgain = ringsAgain;
            timer = Set(delay);
        }

        public void Dispose()
        {
            lock (world.gate)
            {
                if (!world.alarms.Remove(this))
                {
                    return;
                }

                if (world.stopped)
                {
                    timer.Dispose();
                    return;
                }

                // Until the turn is saved the timer goes on, so that the alarm can still ring if the turn is undone.
                world.IfUndone(() => world.alarms.Add(this));
                world.AfterCommit(timer.Dispose);
            }
        }

        private void Ring()
        {
            // A simulated clock may ring on any thread that touches it, even one that is in the middle of a turn.
            if (world.gate.IsHeldByCurrentThread)
            {
                ThreadPool.QueueUserWorkItem(_ => Ring());
                return;
            }

            var rang = false;
            try
            {
                world.Run(
                    () =>
                    {
                        if (world.alarms.Remove(this))
                        {
                            timer.Dispose();
                            rang = true;
                            turn();
                        }

                        return true;
                    },
                    ringsAgain ? Undone : null);
            }
            catch (Exception e)
            {
                if (e != undoneBy)
                {
                    world.Report(e);
                }

                return;
            }

            if (rang && fault is not null)
            {
                world.Note($"A timer that failed with {fault} has run without it.");
                (fault, pause) = (null, RetryPause);
            }
        }

        /// <summary>
        /// The turn that rang was undone, so the alarm stands as if it had not rung yet, unless a refusal undid it, which
        /// is the turn's own answer and would be given again.
        /// </summary>
        private void Undone(Exception cause)
        {
            undoneBy = cause;
            if (cause is Refusal || Database.RefusalOf(cause) is not null)
            {
                world.Report(cause);
                if (cause is not Refusal)
                {
                    timer = Set(RetryPause);
                }

                return;
            }

            // A fault that lasts would fill the log, so it is written when it first undoes the turn, and when it is gone.
            var seen = $"{cause.GetType()}: {cause.Message}";
            if (seen != fault)
            {
                fault = seen;
                world.Report(cause);
            }

            timer = Set(pause);
            pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
        }

        /// <summary>Sets the timer, and only then counts the alarm in, so that an alarm that stands always has one.</summary>
        private ITimer Set(TimeSpan delay)
        {
            var set = world.Time.CreateTimer(_ => Ring(), null, delay < Shortest ? Shortest : delay, Timeout.InfiniteTimeSpan);
            world.alarms.Add(this);
            return set;
        }
    }
}
