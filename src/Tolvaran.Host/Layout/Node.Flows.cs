/*
 * Sizes and places the children that take part in a row, column or grid. Measure calls
 * MeasureChildren with the width inside the padding, and Arrange later calls ArrangeRow,
 * ArrangeColumn or FlowGrid, which hand each child's cell to Place. Rows and grids run the same
 * arithmetic in both passes, so a child is measured for the cell width it will get. Cells include
 * the child's margins, which Place takes off again.
 */
namespace Tolvaran.Host;

public sealed partial class Node
{
    private float Gaps
    {
        get
        {
            var count = 0;
            foreach (var child in children)
                count += child.InFlow ? 1 : 0;
            return Gap * Math.Max(count - 1, 0);
        }
    }

    private Vector2 MeasureChildren(float width)
    {
        if (Flow == Flow.Grid)
            return FlowGrid(width, place: false);

        var shares = Flow == Flow.Row ? ShareRow(width) : default;
        // Both components start with the gaps, but only the one along the flow is read at the end;
        // a stack uses the maximum both ways.
        Vector2 sum = new(Gaps), max = default;
        foreach (var child in children)
        {
            if (!child.InFlow)
                continue;
            var size = child.Outer(Flow == Flow.Row ? shares.CellOf(child) : width);
            (sum, max) = (sum + size, Vector2.Max(max, size));
        }

        return new Vector2(Flow == Flow.Row ? sum.X : max.X, Flow == Flow.Column ? sum.Y : max.Y);
    }

    private void ArrangeRow(Vector2 inner)
    {
        var shares = ShareRow(inner.X);
        var x = shares.Spare * Justify;
        foreach (var child in children)
        {
            if (!child.InFlow)
                continue;
            var cell = shares.CellOf(child);
            Place(child, new Vector2(x, 0), new Vector2(cell, inner.Y));
            x += cell + Gap;
        }
    }

    private void ArrangeColumn(Vector2 inner)
    {
        float spare = inner.Y - Gaps, weights = 0;
        foreach (var child in children)
        {
            if (child.InFlow && child.Height.Fills)
                weights += child.Height.Weight;
            else if (child.InFlow)
                spare -= child.Outer(inner.X).Y;
        }

        // Justify counts only when no child fills. If the children are too tall, spare is
        // negative, so a centred column spills out equally at both ends.
        var y = weights > 0 ? 0 : spare * Justify;
        foreach (var child in children)
        {
            if (!child.InFlow)
                continue;
            var cell = child.Height.Fills ? Math.Max(spare, 0) * child.Height.Weight / weights : child.Outer(inner.X).Y;
            Place(child, new Vector2(0, y), new Vector2(inner.X, cell));
            y += cell + Gap;
        }
    }

    private Vector2 FlowGrid(float width, bool place)
    {
        var gaps = Gap * (Columns - 1);
        var cell = (width - gaps) / Columns;
        float y = 0, widest = 0;
        foreach (var row in children.Where(child => child.InFlow).Chunk(Columns))
        {
            var height = row.Max(child => child.Outer(cell).Y);
            widest = Math.Max(widest, row.Max(child => child.Outer(cell).X));
            // Zero for a full row. Two children in a last row of four columns, with Justify 0.5,
            // start one cell in.
            var indent = (Columns - row.Length) * Justify;
            for (var i = 0; place && i < row.Length; i++)
                Place(row[i], new Vector2((indent + i) * (cell + Gap), y), new Vector2(cell, height));
            y += height + Gap;
        }

        // Columns are equally wide, so the widest child sets them all. The last row's trailing gap
        // comes off, and a grid without children stays at zero height.
        return new Vector2(widest * Columns + gaps, Math.Max(y - Gap, 0));
    }

    /// <summary>Serves fixed children first, then those that fit (squeezed alike if need be), then those that fill.</summary>
    private RowShares ShareRow(float width)
    {
        // With width 320, gap 10, a fixed child of 100 and two fitting ones that want 150 and 100,
        // room is 200 and squeeze 0.8, giving cells of 120 and 80.
        float room = width - Gaps, wanted = 0, weights = 0;
        foreach (var child in children)
        {
            if (child is { InFlow: true, Width.Units: { } units })
                room -= units + child.Margin.Horizontal;
        }

        foreach (var child in children)
        {
            if (child is { InFlow: true, Width.Fills: true })
                weights += child.Width.Weight;
            else if (child is { InFlow: true, Width.Units: null })
                wanted += child.Outer(room).X;
        }

        var squeeze = wanted > room && wanted > 0 ? Math.Max(room, 0) / wanted : 1;
        var spare = room - wanted * squeeze;
        return weights > 0
            ? new RowShares(room, squeeze, Math.Max(spare, 0) / weights, 0)
            : new RowShares(room, squeeze, 0, spare);
    }

    private readonly record struct RowShares(float Room, float Squeeze, float PerWeight, float Spare)
    {
        /// <summary>
        /// Measures against the same Room as ShareRow did, or the cells would not add up to the
        /// shared width.
        /// </summary>
        public float CellOf(Node child) =>
            child.Width.Fills ? PerWeight * child.Width.Weight : child.Outer(Room).X * (child.Width.Units is null ? Squeeze : 1);
    }
}
