using System.Globalization;

namespace Tolvaran.Host;

/// <summary>Puts values into a text of our own, which is the only way that a value joins our words.</summary>
public static class TextFormat
{
    /// <summary>
    /// Formats each value as the invariant culture does, and sets it apart in its own direction: a name would otherwise turn
    /// the text around it, or be turned by it. A number is left as it is: it runs left to right by itself and turns nothing,
    /// and set apart it would lose the signs that join it to its neighbours, so that "{0}/{1}" would read backwards.
    /// </summary>
    /// <exception cref="FormatException">The template's placeholders do not suit the values.</exception>
    public static string Fill(string template, params object?[] values) => string.Format(Isolating.Instance, template, values);

    private sealed class Isolating : IFormatProvider, ICustomFormatter
    {
        public static readonly Isolating Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            var text = arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : $"{arg}";
            return IsNumber(arg) ? text : Script.Isolated(text);
        }

        private static bool IsNumber(object? value) =>
            Type.GetTypeCode(value?.GetType()) is >= TypeCode.SByte and <= TypeCode.Decimal;
    }
}
