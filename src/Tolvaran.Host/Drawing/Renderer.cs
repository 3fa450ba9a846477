namespace Tolvaran.Host;

/// <summary>
/// Brings the window up to date. While little changes it keeps the picture and paints only the changes into it, which matters
/// where a processor stands in for the graphics card.
/// </summary>
internal sealed class Renderer
{
    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private (SKSurface Surface, GRRecordingContext? Context, SKSizeI Size)? kept;
    private bool keptIsCurrent, sceneChanged;

    public void InvalidateAll() => list.Damage.AddAll();

    /// <summary>
    /// A graphics card keeps a texture of each picture that it was given, up to a limit that the art of past scenes would
    /// fill. Those textures are let go before the next frame.
    /// </summary>
    public void ForgetPastScenes() => sceneChanged = true;

    public void Draw(SKCanvas window)
    {
        if (sceneChanged && window.Context is GRContext card)
            card.PurgeUnlockedResources(scratchResourcesOnly: false);
        sceneChanged = false;
        list.Update();
        var (damage, whole) = (list.Damage, SKRect.Create(Screen.Width, Screen.Height));
        if (damage.IsWhole)
        {
            damage.Clear();
            keptIsCurrent = false;
            painter.Paint(window, list.Steps, whole);
            return;
        }

        var surface = KeptFor(window);
        if (!keptIsCurrent)
            painter.Paint(surface.Canvas, list.Steps, whole);
        for (var i = 0; keptIsCurrent && i < damage.Parts.Count; i++)
            painter.Paint(surface.Canvas, list.Steps, damage.Parts[i]);
        damage.Clear();
        keptIsCurrent = true;
        surface.Draw(window, 0, 0, copy);
    }

    /// <summary>Lets go of the kept picture, which must not outlive its window.</summary>
    public void Release()
    {
        kept?.Surface.Dispose();
        (kept, keptIsCurrent) = (null, false);
    }

    private SKSurface KeptFor(SKCanvas window)
    {
        var (context, info) = (window.Context, new SKImageInfo(Screen.Width, Screen.Height));
        if (kept is { } known && known.Context == context && known.Size == info.Size)
            return known.Surface;
        Release();
        kept = (context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: true, info), context, info.Size);
        return kept.Value.Surface;
    }
}
