/*
 * Supplies the rules that PlayOnline shows when an event's info button is tapped. The English
 * constants are themselves the keys for Localize, so a change of wording is also a change of key.
 * Score and VipCoOp then adapt the localized text, to the region and to whether the player may
 * chat.
 */
using Tolvaran.Foundation;
using VeskKit.Internal;

namespace Tolvaran.App;

/// <summary>What the event buttons' info dialogs say.</summary>
internal static class EventTexts
{
    /// <summary>
    /// Score looks for the exact words "the Tolvaran" in the localized text, and a text without
    /// them comes out unchanged.
    /// </summary>
    private const string ScoreRules =
        "The rules of the Score game are the same as the rules of the Tolvaran, except that:\n" +
        "1. The match ends when the timer reaches zero and the winner is determined.\n" +
        "2. The winner is shown by a crown icon.\n" +
        "3. The crown belongs to the last player who earns the highest score.\n" +
        "4. These are the scoring moves:\n" +
        "Dice 6: 30 points\nDice 1: 25 points\nHit the opponent token: 50 points\n" +
        "Inserting a token into the ground: 10 points\nFinishing the token: 20 points";

    private const string VipCoOpRules =
        "In the VIP Co-Op table you can experience the joy of a Co-Op game with free chat. " + LimitedTime;

    private const string QuickRules = "In the Quick mode event everybody has only 2 tokens. " + LimitedTime;

    private const string SafeZoneRules =
        "In Safe Zone game each player has safe spots on the board, " +
        "players can place their tokens in these spots to protect them from other players.";

    private const string CoOpFriendlyRules =
        "The CO-OP Friendly event is an exciting opportunity to experience CO-OP game with your friends! " +
        "In this event you can choose your teammate from your friends list, while your opponents are randomly selected.";

    /// <summary>
    /// Part of both the VIP and the Quick key, so an edit here changes two keys.
    /// </summary>
    private const string LimitedTime =
        "This event is active for only a limited time and will be unreachable when the time of the event is over.";

    /// <summary>The game has another name abroad.</summary>
    public static string Score =>
        Localize.Get(ScoreRules).Replace("the Tolvaran", Config.Instance.homeRegion ? "the Tolvaran" : "Zandoro");

    public static string Quick => Localize.Get(QuickRules);

    public static string SafeZone => Localize.Get(SafeZoneRules);

    public static string CoOpFriendly => Localize.Get(CoOpFriendlyRules);

    /// <summary>
    /// The phrase is localized by itself and cut out of the localized rules, so "a Co-Op game with
    /// free chat." becomes "a Co-Op game." This works only where the translated phrase occurs word
    /// for word in the translated rules.
    /// </summary>
    public static string VipCoOp(bool withChat) =>
        withChat ? Localize.Get(VipCoOpRules) : Localize.Get(VipCoOpRules).Replace(Localize.Get(" with free chat"), "");
}
