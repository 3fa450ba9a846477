namespace Tolvaran.Host;

/// <summary>
/// What a row of a scrolling list draws, painted into pixels of its own. While the row only moves by whole pixels, as a
/// list that scrolls moves it, the window is given those pixels again, and the row is painted anew only when something in
/// it changes.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    /// <summary>Closer than this, two placings of the same step draw the same pixels.</summary>
    private const float SamePlace = 1e-3f;

    private readonly List<(DrawStep Step, Vector2 Size)> before = [];
    private SKSurface? surface;

    /// <summary>Its steps, in the picture's own pixels.</summary>
    public List<(DrawStep Step, Vector2 Size)> Parts { get; } = [];

    public List<DrawStep> Steps { get; } = [];

    /// <summary>
    /// Graphics that change in frame after frame, such as a die that tumbles, are drawn over the picture as they stand, by
    /// the number of the steps that go before them.
    /// </summary>
    public List<(Graphic Graphic, Matrix3x2 ToPixels, float Alpha, Effect Effect, int After)> Over { get; } = [];

    /// <summary>Where the picture's top left corner stands in the window, in whole pixels.</summary>
    public Vector2 Origin { get; private set; }

    public SKImage? Image { get; private set; }

    private SKSizeI Size { get; set; }

    /// <summary>It must be painted again before it is shown.</summary>
    public bool Stale { get; set; } = true;

    /// <summary>A row that blurs spreads beyond its own pixels, and is drawn as it stands instead.</summary>
    public bool Refused { get; set; }

    /// <summary>The frame that it was last in, and how it stood there.</summary>
    public (long Picture, DrawStep Step) LastDrawn { get; set; } = (-1, default);

    /// <summary>Starts collecting its steps anew, in the window's pixels.</summary>
    public void Begin()
    {
        before.Clear();
        before.AddRange(Parts);
        Parts.Clear();
        Over.Clear();
        Refused = false;
    }

    /// <summary>Moves what was collected into the picture's own pixels, and tells where it reaches in the window.</summary>
    public SKRect Settle()
    {
        var reach = SKRect.Empty;
        foreach (var (step, _) in Parts)
        {
            if (step.Graphic is not null)
                reach = reach.IsEmpty ? step.Bounds : SKRect.Union(reach, step.Bounds);
        }

        var origin = new Vector2(MathF.Floor(reach.Left), MathF.Floor(reach.Top));
        var size = new SKSizeI((int)MathF.Ceiling(reach.Right - origin.X), (int)MathF.Ceiling(reach.Bottom - origin.Y));
        var shift = Matrix3x2.CreateTranslation(-origin);
        Steps.Clear();
        for (var i = 0; i < Parts.Count; i++)
        {
            var (step, nodeSize) = Parts[i];
            var bounds = step.Bounds;
            bounds.Offset(-origin.X, -origin.Y);
            Parts[i] = (step with { ToPixels = step.ToPixels * shift, Bounds = bounds }, nodeSize);
            Steps.Add(Parts[i].Step);
        }

        Stale |= size != Size || !SameAsBefore();
        (Origin, Size) = (origin, size);
        return reach.IsEmpty ? reach : SKRect.Create(origin.X, origin.Y, size.Width, size.Height);
    }

    /// <summary>Paints it afresh if it is stale.</summary>
    public void Paint(Painter painter)
    {
        if (!Stale)
            return;
        Stale = false;
        Image?.Dispose();
        Image = null;
        if (Size.Width <= 0 || Size.Height <= 0)
            return;
        if (surface is null || surface.Canvas.DeviceClipBounds.Size != Size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));
        }

        painter.Paint(surface.Canvas, Steps, SKRect.Create(Size.Width, Size.Height), SKColors.Transparent, Origin);
        Image = surface.Snapshot();
    }

    public void Dispose()
    {
        Image?.Dispose();
        surface?.Dispose();
        (Image, surface, Stale) = (null, null, true);
    }

    private bool SameAsBefore()
    {
        if (Parts.Count != before.Count)
            return false;
        for (var i = 0; i < Parts.Count; i++)
        {
            var ((step, size), (old, oldSize)) = (Parts[i], before[i]);
            if (size != oldSize || !Same(step, old))
                return false;
        }

        return true;
    }

    private static bool Same(in DrawStep a, in DrawStep b) =>
        a.Node == b.Node && a.Graphic == b.Graphic && a.Alpha == b.Alpha && a.Effect == b.Effect && a.Ends == b.Ends &&
        (a.ToPixels.M11, a.ToPixels.M12, a.ToPixels.M21, a.ToPixels.M22) ==
        (b.ToPixels.M11, b.ToPixels.M12, b.ToPixels.M21, b.ToPixels.M22) &&
        Near(a.ToPixels.M31, b.ToPixels.M31) && Near(a.ToPixels.M32, b.ToPixels.M32) &&
        Near(a.Bounds.Left, b.Bounds.Left, 10) && Near(a.Bounds.Top, b.Bounds.Top, 10) &&
        Near(a.Bounds.Right, b.Bounds.Right, 10) && Near(a.Bounds.Bottom, b.Bounds.Bottom, 10);

    /// <param name="times">Bounds are only what a step may touch, and may stray further.</param>
    private static bool Near(float a, float b, float times = 1) => Math.Abs(a - b) < SamePlace * times;
}
