using APIConnector.ShopDTO;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>How prices, reductions and the server's own texts read on the cards.</summary>
internal static class OfferTexts
{
    private static bool InPersian => Localize.CurrentLanguage == Localize.Language.persian;

    /// <summary>An amount of money. Persian counts whole thousands in words.</summary>
    public static string Price(int amount) =>
        !InPersian ? Localize.Get("{0} T", amount.Grouped())
        : amount % 1000 == 0 ? Localize.Get("{0} hezar T", amount / 1000)
        : Localize.Get("{0} T", amount);

    public static string Sale(int percent) => $"{percent}% {Localize.Get("Sale")}";

    public static string Discount(StoreItemDTO offer) =>
        offer.RemoteSetting?.PromotionBadge is { UpTextPersian: not null } badge
            ? Pick(badge.UpTextPersian, badge.UpTextEnglish)
            : Sale((int)MathF.Ceiling(offer.Discount));

    /// <summary>The server sends two languages, and English stands in for the others unless their packs know the text.</summary>
    public static string Pick(string? persian, string? english) => InPersian ? persian ?? "" : Localize.Lookup(english ?? "");

    /// <summary>Only Persian needs a word after a number of things.</summary>
    public static string Counted(int number) => $"{number} {(InPersian ? Localize.Get("Count") : "")}";

    public static string Countdown(TimeSpan left) => left.Days switch
    {
        > 1 => $"{left.Days} {Localize.Get("days")}",
        1 => $"1 {Localize.Get("day")}",
        _ => left.ToFormattedString("HH:mm:ss"),
    };
}
