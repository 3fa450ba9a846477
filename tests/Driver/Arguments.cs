using SkiaSharp;

namespace Tolvaran.Driver;

/// <summary>Reads the arguments of options and commands. What cannot be read throws a <see cref="FormatException"/>.</summary>
internal static class Arguments
{
    /// <summary>Seconds, or a number followed by m, h or d.</summary>
    public static TimeSpan Duration(string text) => text switch
    {
        [.. var number, 'm'] => TimeSpan.FromMinutes(double.Parse(number)),
        [.. var number, 'h'] => TimeSpan.FromHours(double.Parse(number)),
        [.. var number, 'd'] => TimeSpan.FromDays(double.Parse(number)),
        _ => TimeSpan.FromSeconds(double.Parse(text)),
    };

    public static SKSizeI Size(string text) => text.Split('x') is [var width, var height]
        ? new SKSizeI(int.Parse(width), int.Parse(height))
        : throw new FormatException($"\"{text}\" is not a size such as 540x960.");

    /// <summary>Points in pixels, written as "x,y" with spaces between them.</summary>
    public static Vector2[] Points(string text) => Array.ConvertAll(text.Split(' '), point => point.Split(',') is [var x, var y]
        ? new Vector2(float.Parse(x), float.Parse(y))
        : throw new FormatException($"\"{point}\" is not a point such as 270,480."));
}
