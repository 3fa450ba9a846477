namespace Tolvaran.Host;

/// <summary>
/// Behaviour attached to a node. It is created the first time its node is shown, so a layout has filled in its
/// fields by then; it runs while it is enabled and its node is shown.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool created;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            node?.InvalidateLayout();
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node that is shown.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; private set; }

    internal bool Listed { get; set; }

    /// <summary>The node, or null while the component is still being set up.</summary>
    private protected Node? Owner => node;

    /// <summary>Counts the times it stopped running; a routine belongs to one such span.</summary>
    internal int Span { get; private set; }

    /// <summary>Runs the first step now and the rest over the coming frames, until this component stops running.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => Span++;

    /// <summary>Removes this component from its node, which stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (created)
            Engine.Guard(static component => component.OnDestroy(), this);
        node?.Detach(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything shown together with it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, when sizes and places are up to date.</summary>
    protected virtual void OnLaidOut() { }

    /// <summary>
    /// For a component that finds its place among what the others show: its <see cref="OnLaidOut"/> comes after all of
    /// theirs, which may still move, fade or scroll what it looks at.
    /// </summary>
    protected virtual bool LaysOutLast => false;

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already attached.");

    internal void Create()
    {
        if (created || IsDestroyed || !Node.IsShown)
            return;
        created = true;
        Engine.Guard(static component => component.OnCreate(), this);
    }

    internal void Refresh()
    {
        var runs = created && Enabled && !IsDestroyed && Node.IsShown;
        if (runs == IsRunning)
            return;
        IsRunning = runs;
        if (runs)
        {
            Engine.Enlist(this);
            Engine.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Span++;
            Engine.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void Start()
    {
        if (Started || !IsRunning)
            return;
        Started = true;
        OnStart();
    }

    internal void Update()
    {
        if (Started)
            OnUpdate();
    }

    internal void LaidOut() => OnLaidOut();

    internal bool IsLaidOutLast => LaysOutLast;

    internal void Pause(bool paused) => OnPause(paused);

    internal void Focus(bool focused) => OnFocus(focused);

    internal void Quit() => OnQuit();
}
