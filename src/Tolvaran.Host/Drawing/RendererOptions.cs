namespace Tolvaran.Host;

/// <summary>
/// The choices that a renderer makes for the machine that it runs on, and what it tells of how it painted. The program
/// keeps the machine's own; a test sets them apart to paint alike on every machine, or to paint a picture to compare with.
/// </summary>
internal sealed class RendererOptions
{
    /// <summary>How many bands a large change may be split into: half the processor's cores, up to eight.</summary>
    public int Bands { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Whether the rows of scrolling lists are drawn from pictures of their own where the processor paints.</summary>
    public bool KeepsRows { get; init; } = true;

    /// <summary>How many bands the last change that was painted in bands was split into.</summary>
    public int LastSplit { get; set; }
}
