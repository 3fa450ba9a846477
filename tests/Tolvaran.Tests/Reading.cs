namespace Tolvaran.Tests;

/// <summary>How a text reads: without the marks that set the values in our own texts apart, which draw nothing.</summary>
internal static class Reading
{
    public static string Read(this string text) => Script.WithoutIsolates(text);
}
