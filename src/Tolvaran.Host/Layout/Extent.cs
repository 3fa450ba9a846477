namespace Tolvaran.Host;

/// <summary>A width or a height: a number of units, as much as the content needs, or a share of what is left.</summary>
public readonly record struct Extent
{
    private Extent(float? units, float weight) => (Units, Weight) = (units, weight);

    public static Extent Fit => default;

    public static Extent Fill => Share(1);

    public float? Units { get; }

    public float Weight { get; }

    internal bool Fills => Weight > 0;

    /// <summary>In a row or a column, the room left over is divided by weight.</summary>
    public static Extent Share(float weight) => new(null, weight);

    public static implicit operator Extent(float units) => new(units, 0);
}
