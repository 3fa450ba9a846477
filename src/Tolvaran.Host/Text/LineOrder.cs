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
    /// <remarks>
    /// Plain loops and reflection rather than queries and compiled expressions: the first text that needs mending would
    /// otherwise pay, in its frame, for compiling them.
    /// </remarks>
    public static void Mend(TextBlock block)
    {
        sbyte[]? levels = null;
        var paragraph = block.BaseDirection == TextDirection.RTL ? 1 : 0;
        foreach (var line in block.Lines)
        {
            if (!GoesBothWays(line.Runs))
                continue;
            levels ??= Levels(block);
            var runLevels = new int[line.Runs.Count];
            for (var i = 0; i < runLevels.Length; i++)
                runLevels[i] = LevelOf(line.Runs[i], levels, paragraph);
            Place(line.Runs, runLevels);
        }
    }

    private static bool GoesBothWays(IReadOnlyList<FontRun> runs)
    {
        for (var i = 1; i < runs.Count; i++)
        {
            if (runs[i].Direction != runs[0].Direction)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A run takes the lowest level among its code points: levels of one direction meet within a run only where an isolate
    /// opens or closes, and the marks that do it stand at the outer level.
    /// </summary>
    private static int LevelOf(FontRun run, sbyte[] levels, int paragraph)
    {
        if (run.Length == 0)
            return paragraph;
        int lowest = levels[run.Start];
        for (var i = run.Start + 1; i < run.Start + run.Length; i++)
            lowest = Math.Min(lowest, levels[i]);
        return lowest;
    }

    /// <summary>From the highest level to the lowest odd one, reverses each stretch of runs at that level or higher.</summary>
    private static void Place(IReadOnlyList<FontRun> runs, int[] levels)
    {
        var order = new int[runs.Count];
        var (lowest, highest, left) = (int.MaxValue, int.MinValue, float.MaxValue);
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
            (lowest, highest, left) = (Math.Min(lowest, levels[i]), Math.Max(highest, levels[i]), Math.Min(left, runs[i].XCoord));
        }

        for (var level = highest; level >= (lowest | 1); level--)
        {
            for (var i = 0; i < order.Length; i++)
            {
                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        var x = left;
        foreach (var index in order)
        {
            var run = runs[index];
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
        var instance = bidi.GetField("Instance", Hidden | BindingFlags.Static)!.GetValue(null)!;
        var value = instance.GetType().GetProperty("Value")!;
        var process = bidi.GetMethod("Process", Hidden | BindingFlags.Instance, [data])!;
        var resolved = bidi.GetProperty("ResolvedLevels", Hidden | BindingFlags.Instance)!;
        var toArray = resolved.PropertyType.GetMethod("ToArray", Type.EmptyTypes)!;
        var blockData = typeof(TextBlock).GetField("_bidiData", Hidden | BindingFlags.Instance)!;
        return block =>
        {
            var algorithm = value.GetValue(instance);
            process.Invoke(algorithm, [blockData.GetValue(block)]);
            return (sbyte[])toArray.Invoke(resolved.GetValue(algorithm), null)!;
        };
    }
}
