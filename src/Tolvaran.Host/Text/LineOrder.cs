using System.Linq.Expressions;
using System.Reflection;
using Topten.RichTextKit;

namespace Tolvaran.Host;

/// <summary>
/// Places the runs of each line by their resolved bidirectional levels, as Unicode's rule for reordering does. The text
/// library resolves the levels rightly but places its runs by direction alone, which holds for two levels only: a name
/// set apart inside a sentence of the other direction, holding both directions itself, would stand in the sentence's
/// order and not in its own.
/// </summary>
internal static class LineOrder
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>
    /// The level of each code point, by the library's own algorithm run again on the data that it laid the block out from.
    /// It keeps both to itself.
    /// </summary>
    private static readonly Func<TextBlock, sbyte[]> Levels = ReadLevels();

    /// <summary>
    /// Moves the runs of a block that has been laid out; a line keeps its left edge and its width. A line whose runs all go
    /// one way stays as the library placed it, which is already their order by levels.
    /// </summary>
    public static void Mend(TextBlock block)
    {
        sbyte[]? levels = null;
        var paragraph = block.BaseDirection == TextDirection.RTL ? 1 : 0;
        foreach (var line in block.Lines.Where(line => line.Runs.Any(run => run.Direction != line.Runs[0].Direction)))
        {
            levels ??= Levels(block);
            Place(line.Runs, [.. line.Runs.Select(run => LevelOf(run, levels, paragraph))]);
        }
    }

    /// <summary>
    /// A run takes the lowest level among its code points: levels of one direction meet within a run only where an isolate
    /// opens or closes, and the marks that do it stand at the outer level.
    /// </summary>
    private static int LevelOf(FontRun run, sbyte[] levels, int paragraph) =>
        run.Length == 0 ? paragraph : new ArraySegment<sbyte>(levels, run.Start, run.Length).Min();

    /// <summary>From the highest level to the lowest odd one, reverses each stretch of runs at that level or higher.</summary>
    private static void Place(IReadOnlyList<FontRun> runs, int[] levels)
    {
        var order = Enumerable.Range(0, runs.Count).ToArray();
        var lowestOdd = levels.Min() | 1;
        for (var level = levels.Max(); level >= lowestOdd; level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                order.AsSpan(i, end - i).Reverse();
                i = end;
            }
        }

        var x = runs.Min(run => run.XCoord);
        foreach (var run in order.Select(index => runs[index]))
        {
            if (run.XCoord != x)
            {
                run.MoveGlyphs(x - run.XCoord, 0);
                run.XCoord = x;
            }

            x += run.Width;
        }
    }

    private static Func<TextBlock, sbyte[]> ReadLevels()
    {
        var library = typeof(TextBlock).Assembly;
        var bidi = library.GetType("Topten.RichTextKit.Bidi", throwOnError: true)!;
        var data = library.GetType("Topten.RichTextKit.BidiData", throwOnError: true)!;
        var block = Expression.Parameter(typeof(TextBlock));
        var algorithm = Expression.Variable(bidi);
        var body = Expression.Block(
            [algorithm],
            Expression.Assign(
                algorithm, Expression.Property(Expression.Field(null, bidi.GetField("Instance", Hidden | BindingFlags.Static)!), "Value")),
            Expression.Call(algorithm, bidi.GetMethod("Process", Hidden | BindingFlags.Instance, [data])!,
                Expression.Field(block, typeof(TextBlock).GetField("_bidiData", Hidden | BindingFlags.Instance)!)),
            Expression.Call(Expression.Property(algorithm, "ResolvedLevels"), "ToArray", null));
        return Expression.Lambda<Func<TextBlock, sbyte[]>>(body, block).Compile();
    }
}
