/*
 * Lists the outcomes, sources and places that the event methods accept as arguments. Member names
 * end up in the reports as they are spelled here, so renaming one splits its history in two.
 */
namespace Tolvaran.App;

// The services receive these members by name.
public sealed partial class AnalyticsHandler
{
    public enum MatchmakingResult { found, not_found, cancelled }

    /// <summary>
    /// Numbering starts at 1, so an unset value has no name and would be sent as "0".
    /// </summary>
    public enum CoinEarnChannel
    {
        wheel_of_fortune = 1,
        instagram = 2,
        twitter = 3,
        pro_prize = 4,
        telegram = 5,
        video_ad = 6,
        gift_code = 7,
        used_referral_code = 8,
        winning_prize = 9,
        leaderboard = 11,
        league_group = 12,
        league_golden = 13,
    }

    public enum ShareChannel { free_coin_menu, profile }

    public enum SpentCoinsChannel { match, piece_shape, piece_sigil, piece_gem, die, chat_pack }

    /// <summary>
    /// AppInteraction stores the number in the preferences, so add new members at the end.
    /// </summary>
    public enum AppInteractionType { online, offline, profile, friendly, shop, leaderboard, newsletter }

    public enum AppInteractionGameType { online, offline, friendly }

    public enum RegistrationChannel { email, phone }
}
