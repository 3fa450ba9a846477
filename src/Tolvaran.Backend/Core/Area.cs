namespace Tolvaran.Backend.Core;

/// <summary>One thing the backend answers for, with its own tables, seed and operations. Listed in <see cref="Areas"/>.</summary>
internal abstract class Area(World world)
{
    /// <summary>
    /// SQL scripts, each run once in a database's life. To change a table, add a step; never edit or reorder one.
    /// </summary>
    public virtual string[] Schema => [];

    protected World World { get; } = world;

    protected Database Db => World.Db;

    protected DateTime Now => World.Now;

    /// <summary>Names the operations and paths that this area answers.</summary>
    public virtual void Map(Routes routes)
    {
    }

    /// <summary>
    /// Runs once in a database's life, just after the area's tables were first made and before <see cref="Start"/>.
    /// </summary>
    public virtual void Seed()
    {
    }

    /// <summary>Runs at every start, before the first request: the place to subscribe to other areas and to set timers.</summary>
    public virtual void Start()
    {
    }

    protected T Get<T>() where T : Area => World.Get<T>();
}
