namespace Tolvaran.Driver;

/// <summary>Gets ready to tap one of some controls: scrolls it into view, then waits until it is on top and at rest.</summary>
internal sealed class Approach(Func<IEnumerable<PointerTarget>> candidates)
{
    private const int FramesAtRest = 6;

    /// <summary>Something that never rests, such as a hopping piece, is tapped once it has been in reach this long.</summary>
    private const int FramesInMotion = 90;

    /// <summary>How long to look where the lists are before paging through them for a row that is not alive yet.</summary>
    private const int FramesBeforeSearch = 120;

    private PointerTarget? target;
    private int atRest;
    private int inReach;
    private int missing;

    /// <summary>The pixel to tap.</summary>
    public Vector2 Aim { get; private set; }

    /// <summary>Those in reach that have something to scroll, the largest first.</summary>
    public static IEnumerable<ScrollView> ScrollViews() =>
        Screen.Root.FindAll<ScrollView>()
            .Where(view => view.Range > 0 && Sight.IsReachable(view))
            .OrderByDescending(view => view.Node.Size.X * view.Node.Size.Y);

    /// <summary>To be asked once a frame.</summary>
    public bool IsReady()
    {
        var all = candidates().ToList();
        foreach (var candidate in all)
        {
            if (Sight.AimAt(candidate) is not { } aim)
                continue;
            inReach = candidate == target ? inReach + 1 : 0;
            atRest = candidate == target && Vector2.Distance(aim, Aim) < 0.1f ? atRest + 1 : 0;
            (target, Aim) = (candidate, aim);
            return atRest >= FramesAtRest || inReach >= FramesInMotion;
        }

        target = null;
        if (!all.Exists(Reveal) && ++missing > FramesBeforeSearch && missing % 2 == 0)
            TurnPage();
        return false;
    }

    private static bool Reveal(PointerTarget hidden)
    {
        var views = Sight.Upwards(hidden.Node).Select(node => node.Get<ScrollView>()).OfType<ScrollView>().ToList();
        if (views.Count == 0 || !Sight.IsReachable(views[^1]))
            return false;
        views.ForEach(view => view.Reveal(hidden.Node));
        return true;
    }

    private static void TurnPage()
    {
        if (ScrollViews().OfType<ListView>().FirstOrDefault() is not { } list)
            return;
        var page = 0.8f * (list.Horizontal ? list.Node.Size.X : list.Node.Size.Y);
        list.Offset = list.Offset >= list.Range ? 0 : list.Offset + page;
    }
}
