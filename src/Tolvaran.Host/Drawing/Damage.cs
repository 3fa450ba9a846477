namespace Tolvaran.Host;

/// <summary>The parts of the window that must be painted anew: a few rectangles of whole pixels that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostParts = 6;

    /// <summary>
    /// Beyond this share of the window, painting all of it costs next to nothing more. Below it the rest is left as it is,
    /// for it may hold more draws than all the parts: the title and the tabs of a page over a list that scrolls.
    /// </summary>
    private const float LargestShare = 0.9f;

    public List<SKRect> Parts { get; } = [];

    public bool IsWhole { get; private set; } = true;

    public void AddAll() => IsWhole = true;

    public void Add(SKRect rect)
    {
        if (IsWhole || rect.Width <= 0 || rect.Height <= 0)
            return;
        rect = SKRectI.Ceiling(rect, outwards: true);
        float area = 0;
        for (var i = 0; i < Parts.Count; i++)
        {
            area += Parts[i].Width * Parts[i].Height;
            if (!Parts[i].IntersectsWith(rect) && Parts.Count < MostParts)
                continue;

            // The union may now touch a part that was passed over, so the search starts again.
            rect.Union(Parts[i]);
            Parts.RemoveAt(i);
            (i, area) = (-1, 0);
        }

        Parts.Add(rect);
        IsWhole = area + rect.Width * rect.Height > LargestShare * Screen.Width * Screen.Height;
    }

    public void Clear()
    {
        Parts.Clear();
        IsWhole = false;
    }
}
