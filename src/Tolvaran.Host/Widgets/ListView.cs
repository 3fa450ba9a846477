namespace Tolvaran.Host;

/// <summary>What a <see cref="ListView"/> shows.</summary>
public interface IListSource
{
    int Count { get; }

    float HeightOf(int index);

    /// <summary>Takes a row with <see cref="ListView.Reuse"/>, fills it in and returns it.</summary>
    Component RowAt(ListView list, int index);
}

/// <summary>An upright list of any length that keeps only the rows in view, and reuses them as they scroll out.</summary>
public sealed class ListView : ScrollView
{
    private readonly Dictionary<int, Component> shown = [];
    private readonly Dictionary<Type, Stack<Component>> spare = [];
    private readonly float gap;
    private IListSource? source;
    private float[] tops = [0];
    private (int First, int End) range;
    private float? wantedProgress;

    private ListView(float gap) : base(new Node().Sized(Extent.Fill, 0)) => this.gap = gap;

    public IEnumerable<Component> Rows => shown.Values;

    /// <summary>Makes a node that fills its room and holds an empty list.</summary>
    public static Node Create(out ListView list, float gap = 0) => (list = new ListView(gap)).Mount();

    /// <summary>Shows rows afresh, at a <paramref name="progress"/> from 0 (start) to 1 (end), or where it stands.</summary>
    public void Reload(IListSource? rows, float? progress = null)
    {
        Recycle(0, 0);
        (source, wantedProgress) = (rows, progress ?? wantedProgress);
        tops = new float[(rows?.Count ?? 0) + 1];
        for (var i = 1; i < tops.Length; i++)
            tops[i] = tops[i - 1] + rows!.HeightOf(i - 1) + gap;
        Content.Height = Math.Max(tops[^1] - gap, 0);
        if (!IsRunning)
            return;
        Screen.LayOut();
        OnLaidOut();
    }

    /// <summary>Shows items in rows of one kind and height.</summary>
    public void Reload<TItem, TRow>(
        IReadOnlyList<TItem> items, float height, Func<TRow> create, Action<TRow, TItem> fill, float? progress = null)
        where TRow : Component => Reload(new Uniform<TItem, TRow>([.. items], height, create, fill), progress);

    public void Clear() => Reload(null);

    /// <summary>A row of this type that has scrolled out, or else a new one, which must come attached to its own node.</summary>
    public T Reuse<T>(Func<T> create) where T : Component =>
        spare.TryGetValue(typeof(T), out var rows) && rows.TryPop(out var row) ? (T)row : create();

    protected override void OnLaidOut()
    {
        if (wantedProgress is { } progress)
            (Progress, wantedProgress) = (progress, null);
        base.OnLaidOut();

        var top = Offset - Node.Padding.Top;
        var (first, end) = (IndexAt(top), Math.Min(IndexAt(top + Node.Size.Y) + 1, tops.Length - 1));
        if (source is null || (first, end) == range)
            return;
        Recycle(first, end);
        for (var i = first; i < end; i++)
        {
            if (!shown.ContainsKey(i))
                Place(shown[i] = source.RowAt(this, i), i);
        }
    }

    private int IndexAt(float y) => Array.BinarySearch(tops, y) is var found && found >= 0 ? found : Math.Max(~found - 1, 0);

    private void Place(Component row, int index)
    {
        row.Node.Sized(Extent.Fill, tops[index + 1] - tops[index] - gap).Anchored(Anchor.Top).At(0, tops[index]);
        row.Node.Active = true;
        if (row.Node.Parent != Content)
            Content.Add(row.Node);
    }

    /// <summary>Puts away every row outside a range.</summary>
    private void Recycle(int first, int end)
    {
        range = (first, end);
        foreach (var (index, row) in shown)
        {
            if (index >= first && index < end)
                continue;
            shown.Remove(index);
            row.Node.Active = false;
            spare.TryAdd(row.GetType(), []);
            spare[row.GetType()].Push(row);
        }
    }

    private sealed class Uniform<TItem, TRow>(TItem[] items, float height, Func<TRow> create, Action<TRow, TItem> fill)
        : IListSource
        where TRow : Component
    {
        public int Count => items.Length;

        public float HeightOf(int index) => height;

        public Component RowAt(ListView list, int index)
        {
            var row = list.Reuse(create);
            fill(row, items[index]);
            return row;
        }
    }
}
