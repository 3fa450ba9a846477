/*
 * Reports coins earned and spent, purchases, equipped items and video ads. Methods usually send an
 * event with its pairs to the mobile and host services and then hand the same facts to
 * _designEventManager as text. Where the services need different names or spellings, ToMobile and
 * ToHost are called separately instead of ToBoth, and a change to one must be weighed for the
 * other.
 */
using APIConnector;

namespace Tolvaran.App;

public sealed partial class AnalyticsHandler
{
    public static void EarnedCoins(int count, CoinEarnChannel channel)
    {
        ToBoth("earned_coins", ("count", count), ("coin_earn_channel", $"{channel}"), Segment);
        _designEventManager.EarnedCoin($"{count}", $"{channel}", PlayerSegment);
    }

    public static void SpentCoins(int amount, SpentCoinsChannel channel, bool isPro)
    {
        // The mobile service has a standard event of its own for this.
        ToMobile(
            "spend_virtual_currency",
            ("virtual_currency_name", "coins"),
            ("value", amount),
            ("claimed_pro_prize", isPro),
            ("channel", channel),
            Segment);
        // The host service knows the same spending under another name and with "amount" in place
        // of "value". The channel is made text here because ToHost, unlike ToMobile, does not
        // convert enums.
        ToHost("spent_coins", ("amount", amount), ("channel", $"{channel}"), ("claimed_pro_prize", isPro), Segment);
        _designEventManager.SpentCoin($"{amount}", $"{channel}", $"{isPro}", PlayerSegment);
    }

    public static void ClaimedProPrize(int count)
    {
        // Here claimed_pro_prize is an event with a coin count; in SpentCoins and ProMatch it is a
        // yes-or-no parameter.
        ToBoth("claimed_pro_prize", ("count", count));
        _designEventManager.ClaimProPrize($"{count}");
    }

    public static void BoughtPiecePart(PiecePartType type, int id, int price)
    {
        // Only the host service and _designEventManager get the lower-case form: ClanShape goes to
        // them as "clanshape", but to the mobile service as "ClanShape".
        var lowerType = $"{type}".ToLowerInvariant();
        ToMobile("bought_piece_part", ("type", type), ("id", $"{id}"), ("price", price), Segment);
        ToHost("bought_piece_part", ("type", lowerType), ("id", $"{id}"), ("price", price), Segment);
        _designEventManager.BoughtPiecePart(lowerType, $"{id}", $"{price}", PlayerSegment);
    }

    public static void BoughtChatPackage(int id, int price)
    {
        // The id goes out as text, since it is a label and not an amount; the price stays a number
        // that can be summed.
        ToBoth("bought_chat_package", ("id", $"{id}"), ("price", price), Segment);
        _designEventManager.BoughtChatPackage($"{id}", $"{price}", PlayerSegment);
    }

    public static void CustomizedPiece(int shape, int sigil, int gem)
    {
        ToBoth("customized_piece", ("shape", $"{shape}"), ("sigil", $"{sigil}"), ("gem", $"{gem}"), Segment);
        _designEventManager.CustomizePieces($"{shape}", $"{sigil}", $"{gem}", PlayerSegment);
    }

    public static void BoughtDie(int id, int price)
    {
        ToBoth("bought_die", ("id", $"{id}"), ("price", price), Segment);
        _designEventManager.BoughtDie($"{id}", $"{price}", PlayerSegment);
    }

    public static void EquippedDie(int id)
    {
        ToBoth("equipped_die", ("id", $"{id}"), Segment);
        _designEventManager.EquippedDie($"{id}", PlayerSegment);
    }

    public static void OpenedShopPage()
    {
        ToBoth("opened_shop_page");
        _designEventManager.OpenShop();
    }

    /// <summary>
    /// Goes to the mobile service alone; a null channel becomes an empty text, so the parameter is
    /// present with a string in it.
    /// </summary>
    public static void RequestedVideoAd(string? channel) => ToMobile("video_requested", ("channel", channel ?? ""), Segment);

    public static void WatchedVideoAd(string? channel) => ToMobile("video_watched", ("channel", channel ?? ""), Segment);
}
