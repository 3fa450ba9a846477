/*
 * Reports matches, matchmaking, the steps towards pro and the taps on game events. Most methods
 * send one named event through ToBoth or ToMobile and then repeat it to _designEventManager with
 * the numbers written as text. Three first-time events pass through IsFirst, which leaves a marker
 * in the preferences and so silences later calls.
 */
namespace Tolvaran.App;

public sealed partial class AnalyticsHandler
{
    public static void WinGame(string matchId, int minutes)
    {
        // Segment is a function behind its key, so the mobile service gets the segment as it
        // stands on sending; PlayerSegment in the next call is read now.
        ToBoth("win_game", ("match_id", matchId), ("minutes", minutes), Segment);
        _designEventManager.WinGameEvent(matchId, $"{minutes}", PlayerSegment);
    }

    public static void LeaveGame(string matchId, int minutes, int piecesInDestination)
    {
        ToBoth(
            "leave_game", ("match_id", matchId), ("minutes", minutes), ("pieces_in_destination", piecesInDestination), Segment);
        _designEventManager.LeaveGame(matchId, $"{minutes}", $"{piecesInDestination}", PlayerSegment);
    }

    public static void PlayedThirdMatch(string matchId, long currentCoins)
    {
        ToBoth("played_third_match", ("match_id", matchId), ("total_coins", currentCoins), Segment);
        _designEventManager.PlayThirdMatch(matchId, $"{currentCoins}", PlayerSegment);
    }

    public static void PlayedFourthMatch(string matchId, long currentCoins, bool claimedProPrize)
    {
        // ProMatch covers the mobile and host services only, so _designEventManager is told
        // separately. FirstMatchAfterPro has no such second call.
        ProMatch("played_fourth_match", matchId, currentCoins, claimedProPrize);
        _designEventManager.PlayedForthTime(matchId, $"{currentCoins}", $"{claimedProPrize}", PlayerSegment);
    }

    public static void FirstMatchAfterPro(string matchId, long currentCoins, bool claimedProPrize) =>
        ProMatch("first_match_after_pro", matchId, currentCoins, claimedProPrize);

    /// <summary>
    /// For the mobile service the float hours widen to double and the int counts to long, as
    /// ForMobile does; the host service gets them unchanged.
    /// </summary>
    public static void BecamePro(int wins, int loses, long currentCoins, float hoursFromRegistration) => ToBoth(
        "became_pro",
        ("wins", wins),
        ("loses", loses),
        ("total_coins", currentCoins),
        ("hours_from_registration", hoursFromRegistration),
        Segment);

    /// <summary>
    /// The result is made text here, so both services get the same word, such as "not_found". A
    /// bare enum would reach the host service as an enum value.
    /// </summary>
    public static void MatchmakingEnded(MatchmakingResult result) => ToBoth("matchmaking", ("result", $"{result}"), Segment);

    public static void gameEventShowed() => ToMobile("game_event_showed");

    public static void gameEventClicked(int type) => ToMobile("game_event_clicked", ("type", type));

    public static void gameEventClickedNoCoin(int type)
    {
        ToMobile("game_event_clicked_no_coin", ("type", type));
        _designEventManager.GameEventOnClicked($"{type}");
    }

    public static void gameClickedNoCoin(int type)
    {
        ToMobile("game_clicked_no_coin", ("type", type));
        _designEventManager.GameClickedNoCoin($"{type}");
    }

    /// <summary>Sent once for each install.</summary>
    public static void MatchMakingTouched(string matchId)
    {
        // IsFirst writes and saves the marker before anything is sent, so the event goes out at
        // most once, even if sending then fails. Later calls do nothing, also for another match
        // id.
        if (IsFirst("AnalyticsHandler.MatchMakingTouched", marker => Preferences.Set(marker, matchId)))
        {
            ToBoth("first_matchmaking_touched", ("match_id", matchId));
            _designEventManager.MatchMakingTouched(matchId);
        }
    }

    /// <summary>Sent once for each install.</summary>
    public static void AppInteraction(AppInteractionType type)
    {
        // One marker serves all types: if the shop comes first, 4 is stored and "shop" is sent,
        // and a later visit to the profile sends nothing.
        if (IsFirst("AnalyticsHandler.FirstInteraction", marker => Preferences.Set(marker, (int)type)))
        {
            ToBoth("first_interaction", ("type", $"{type}"), Segment);
            _designEventManager.FirstAppInterAction($"{type}", PlayerSegment);
        }
    }

    /// <summary>Sent once for each install.</summary>
    public static void AppInteractionGame(AppInteractionGameType type)
    {
        // Has a marker of its own, so one tap can count both here and in AppInteraction. The
        // stored numbers differ between the two enums: friendly is 2 here and 3 there.
        if (IsFirst("AnalyticsHandler.FirstInteractionGame", marker => Preferences.Set(marker, (int)type)))
        {
            ToBoth("first_interaction_game", ("type", type));
            _designEventManager.FirstAppInteractionInGame($"{type}");
        }
    }

    /// <summary>
    /// Keeps the keys of the two pro match events alike, so that their reports can be compared.
    /// </summary>
    private static void ProMatch(string name, string matchId, long currentCoins, bool claimedProPrize) =>
        ToBoth(name, ("match_id", matchId), ("total_coins", currentCoins), ("claimed_pro_prize", claimedProPrize), Segment);
}
