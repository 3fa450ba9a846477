namespace Tolvaran.Host;

public enum Effect
{
    None,
    Grey,
    Dark,
    Blur,

    /// <summary>A little lighter, as under the pointer.</summary>
    Bright,
}
