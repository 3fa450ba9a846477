namespace Tolvaran.Host;

/// <summary>How a node places its children.</summary>
public enum Flow
{
    /// <summary>Over each other, each at its anchor.</summary>
    Stack,
    Row,
    Column,

    /// <summary>In rows of equally wide cells.</summary>
    Grid,
}
