/*
 * Turns what players do into events for the game analytics service, each packed into one text. The
 * event methods hand a tag and its named values to Send, which builds the text and passes it on at
 * once. Nothing here queues an event or checks that the service has started. AnalyticsHandler owns
 * an instance, calls Init once the profile has a user id, and reports sessions and logins through
 * it. On iOS the start takes a detour: InitSDK passes this object as the listener, and the answer
 * comes back through one of the ATTListener methods.
 */
namespace Tolvaran.App;

/// <summary>Speaks to the game analytics service, which knows an event by one text that holds all its values.</summary>
public sealed class DesignEventManager : ITrackingAuthorizationListener
{
    /// <summary>
    /// Read from OutsideServices at each call rather than kept, so a service that is set there
    /// later gets the next event.
    /// </summary>
    private static IGameAnalytics Service => OutsideServices.GameAnalytics;

    /// <summary>
    /// The id is set before the start is requested, so the service already has it when Initialize
    /// runs, even on iOS, where that waits for the player's answer.
    /// </summary>
    public void Init(string? userId)
    {
        SetCustomUserId(userId);
        InitSDK();
    }

    public void SetCustomUserId(string? userId) => Service.SetCustomUserId(userId);

    /// <summary>iOS asks the player about tracking first. The service starts whatever the answer is.</summary>
    public void InitSDK()
    {
        if (OperatingSystem.IsIOS())
        {
            Service.RequestTrackingAuthorization(this);
        }
        else
        {
            Service.Initialize();
        }
    }

    /// <summary>
    /// The answers arrive as separate callbacks, so each must start the service itself; an empty
    /// one would leave it unstarted for players who gave that answer. LocalGameAnalytics calls this
    /// one from inside RequestTrackingAuthorization, so Initialize can run before InitSDK returns.
    /// </summary>
    public void ATTListenerNotDetermined() => Service.Initialize();
    public void ATTListenerRestricted() => Service.Initialize();
    public void ATTListenerDenied() => Service.Initialize();
    public void ATTListenerAuthorized() => Service.Initialize();

    public void StartSession() => Send("session_start");
    /// <summary>
    /// AnalyticsHandler.endSession rounds the minutes up before they become text: a session of 61
    /// seconds is sent as "2".
    /// </summary>
    public void EndSession(string minutes, string? segment) => Send("session_stop", ("minutes", minutes), ("segment", segment));
    public void OnLoginAttempt() => Send("login_attempt");
    /// <summary>
    /// The time is in milliseconds, and is "0" when no login attempt was recorded before the
    /// success.
    /// </summary>
    public void OnLoginSuccess(string loginTime) => Send("login_success", ("loginTime", loginTime));
    /// <summary>
    /// The values are part of the tag here, in a fixed order and without names, so Send gets no
    /// pairs and passes the text on unchanged. Match "m1", 5 minutes and a null segment give
    /// "win_game:m1:5:", with the last part empty.
    /// </summary>
    public void WinGameEvent(string matchId, string minutes, string? segment) => Send($"win_game:{matchId}:{minutes}:{segment}");

    public void LeaveGame(string matchId, string minutes, string pieces, string? segment) =>
        Send("leave_game", ("match_id", matchId), ("minutes", minutes), ("pieces_in_destination", pieces), ("segment", segment));

    public void PlayThirdMatch(string matchId, string coins, string? segment) =>
        Send("played_third_match", ("match_id", matchId), ("total_coins", coins), ("segment", segment));

    public void PlayedForthTime(string matchId, string coins, string claimed, string? segment) => Send(
        "played_fourth_match",
        ("match_id", matchId), ("total_coins", coins), ("claimed_pro_prize", claimed), ("segment", segment));

    public void MatchMakingTouched(string matchId) => Send("first_matchmaking_touched", ("match_id", matchId));

    public void FirstAppInterAction(string type, string? segment) =>
        Send("first_interaction", ("type", type), ("segment", segment));

    public void FirstAppInteractionInGame(string type) => Send("first_interaction_game", ("type", type));
    public void GameEventOnClicked(string type) => Send("game_event_clicked_no_coin", ("type", type));
    public void GameClickedNoCoin(string type) => Send("game_clicked_no_coin", ("type", type));

    public void EarnedCoin(string count, string channel, string? segment) =>
        Send("earned_coins", ("count", count), ("coin_earn_channel", channel), ("segment", segment));

    public void SpentCoin(string amount, string channel, string claimed, string? segment) =>
        Send("spent_coins", ("amount", amount), ("channel", channel), ("claimed_pro_prize", claimed), ("segment", segment));

    public void BoughtPiecePart(string type, string id, string price, string? segment) =>
        Send("bought_piece_part", ("type", type), ("id", id), ("price", price), ("segment", segment));

    public void BoughtChatPackage(string id, string price, string? segment) =>
        Send("bought_chat_package", ("id", id), ("price", price), ("segment", segment));

    public void CustomizePieces(string shape, string sigil, string gem, string? segment) =>
        Send("customized_piece", ("shape", shape), ("sigil", sigil), ("gem", gem), ("segment", segment));

    public void BoughtDie(string id, string price, string? segment) =>
        Send("bought_die", ("id", id), ("price", price), ("segment", segment));

    public void EquippedDie(string id, string? segment) => Send("equipped_die", ("id", id), ("segment", segment));
    public void ClaimProPrize(string count) => Send("claimed_pro_prize", ("count", count));
    public void OpenShop() => Send("opened_shop_page");

    public void ShareGame(string channel, string platform, string? segment) =>
        Send("shared_to_friend", ("channel", channel), ("platform", platform), ("segment", segment));

    public void ProfileButtonOnClick() => Send("profile_button");
    public void AccountInfoOnClicked() => Send("account_info");
    public void AccountRecoveryOnClicked() => Send("account_recovery_profile_clicked");
    public void AccountRecoveryProfileYes() => Send("account_recovery_profile_yes");
    public void RegisterOnClicked(string channel) => Send("registration_clicked", ("channel", channel));
    public void RegisterComplete(string channel) => Send("registration_complete", ("channel", channel));
    public void AccountLinkOnClick(string channel) => SendLinkStep("linked", channel);
    public void AccountLinkConfirm(string channel) => SendLinkStep("confirm", channel);
    public void AccountLinkedComplete(string channel) => SendLinkStep("registered", channel);
    public void FAQClicked(string? question) => Send("faq_clicked", ("question", question));

    /// <summary>
    /// Only the exact text "email" selects the email events; any other channel counts as phone. The
    /// channel itself still goes along as a value, so step "confirm" with channel "sms" sends the
    /// tag "phone_confirm" and channel "sms".
    /// </summary>
    private static void SendLinkStep(string step, string channel) =>
        Send($"{(channel == "email" ? "email" : "phone")}_{step}", ("channel", channel));

    /// <summary>
    /// Without pairs the tag is the whole event. Otherwise the pairs become a dictionary, which
    /// throws on a repeated key, so the keys within one call must differ. Null values are allowed
    /// and reach the serializer as they are.
    /// </summary>
    private static void Send(string tag, params (string Key, string? Value)[] pairs) => Service.NewDesignEvent(pairs.Length == 0
        ? tag
        : VeskKit.Internal.Utils.SerializeDictionaryForGameAnalytics(pairs.ToDictionary(), tag));
}
