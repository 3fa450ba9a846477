using System.Reflection;
using Topten.RichTextKit;

namespace Tolvaran.Host;

/// <summary>
/// Unicode's bidirectional classes, by the names that Unicode gives them, read from the data that the text layout itself
/// orders lines by, so that a direction that we find is the one that it draws.
/// </summary>
internal static class BidiClasses
{
    public const byte L = 0;
    public const byte R = 1;
    public const byte AL = 2;
    public const byte B = 10;
    public const byte LRI = 19;
    public const byte RLI = 20;
    public const byte FSI = 21;
    public const byte PDI = 22;

    /// <summary>The library keeps its table to itself; its values are those of the class names above.</summary>
    private static readonly Func<int, byte> Lookup = typeof(TextBlock).Assembly
        .GetType("Topten.RichTextKit.UnicodeClasses", throwOnError: true)!
        .GetMethod("Directionality", BindingFlags.Public | BindingFlags.Static, [typeof(int)])!
        .CreateDelegate<Func<int, byte>>();

    public static byte Of(int codePoint) => Lookup(codePoint);
}
