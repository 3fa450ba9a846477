/*
 * Decides whether a match or event may be entered, and explains a refusal in a dialog or the
 * menu's coin notice. The two Admits methods chain the single checks with &&, so a refusal stops
 * the chain and the player sees one message.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Internal;

namespace Tolvaran.App;

/// <summary>Whether the player may enter a match. The first condition that fails tells the player why.</summary>
internal static class EntryChecks
{
    public static bool AdmitsToTable(Match match) =>
        IsProEnough(match) && IsAvailable(match.active) && CanPay(match, () => AnalyticsHandler.gameClickedNoCoin(match.id));

    public static bool AdmitsToEvent(Match match, EventGame game) =>
        IsUpToDate(game) && IsAvailable(game.published) && IsProEnough(match)
        && CanPay(match, () => AnalyticsHandler.gameEventClickedNoCoin(game.matchId));

    public static bool IsAvailable(bool available) =>
        Require(available, Localize.Get("This game mode is currently not available"));

    /// <summary>
    /// Coins equal to the entry fee are enough. The report runs only on a refusal, after the notice
    /// is shown.
    /// </summary>
    public static bool CanPay(Match match, Action? reportShortfall = null)
    {
        if (UserProfile.instance.coins >= match.entry)
            return true;
        Menu.Instance.showNotEnoughCoin();
        reportShortfall?.Invoke();
        return false;
    }

    public static bool IsPro() => Require(
        UserProfile.instance.isPro,
        Config.Instance.homeRegion
            ? Localize.Get("You are not yet a pro Tolvari")
            : Localize.Get("You are not yet a pro player"));

    /// <summary>
    /// Returns the condition unchanged, but opens a dialog when it is false, so it is no silent
    /// query.
    /// </summary>
    public static bool Require(bool condition, string refusal)
    {
        if (!condition)
            Dialog.OpenDefault(refusal);
        return condition;
    }

    private static bool IsUpToDate(EventGame game) => Require(
        !Menu.IsOlder(Device.AppVersion, game.minVersion ?? ""),
        Localize.Get("In order to play this event you need to update your game."));

    /// <summary>
    /// IsPro is asked only when the match requires it, since asking can open its dialog.
    /// </summary>
    private static bool IsProEnough(Match match) => !match.proRequired || IsPro();
}
