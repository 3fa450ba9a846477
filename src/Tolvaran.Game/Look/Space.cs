namespace Tolvaran.Look;

/// <summary>Gaps and sizes, in units of the 1080 by 1920 box.</summary>
public static class Space
{
    public const float Tight = 12;
    public const float Row = 24;
    public const float Section = 40;

    /// <summary>Between a page's content and its sides.</summary>
    public const float Margin = 50;

    public const float HeaderHeight = 190;
    public const float ButtonHeight = 116;
    public const float RowHeight = 156;
}
