namespace Tolvaran.Host;

/// <summary>Builders with which a layout reads like the tree that it makes. Null children are skipped.</summary>
public static class Nodes
{
    public static Node Stack(params IEnumerable<Node?> children) => new Node().Add(children);

    public static Node Row(float gap, params IEnumerable<Node?> children) =>
        new Node { Flow = Flow.Row, Gap = gap }.Add(children);

    /// <summary>A column is as wide as its parent unless told otherwise.</summary>
    public static Node Column(float gap, params IEnumerable<Node?> children) =>
        new Node { Flow = Flow.Column, Gap = gap, Width = Extent.Fill }.Add(children);

    public static Node Grid(int columns, float gap, params IEnumerable<Node?> children) =>
        new Node { Flow = Flow.Grid, Columns = columns, Gap = gap, Width = Extent.Fill }.Add(children);

    /// <summary>Takes up the room that a row or column has left.</summary>
    public static Node Spacer() => new Node().Fill();

    /// <summary>A picture from the art folder, fitted into the given size.</summary>
    public static Node Art(string path, float width, float? height = null) => Art(Sprite.Load(path), width, height);

    public static Node Art(Sprite? sprite, float width, float? height = null) =>
        new Node().With(new Picture(sprite))
            .Sized(width, height ?? (sprite is null ? width : width * sprite.Size.Y / sprite.Size.X));

    /// <summary>The root of a board: see <see cref="Camera"/>.</summary>
    public static Node World(params IEnumerable<Node?> children) => Stack(children).With(new Camera());
}
