using System.Globalization;

namespace Tolvaran.Shop;

internal static class Amounts
{
    /// <summary>As cards and buttons show an amount. Counters and questions show plain numbers.</summary>
    public static string Grouped(this int amount) => amount.ToString("##,##0", CultureInfo.InvariantCulture);
}
