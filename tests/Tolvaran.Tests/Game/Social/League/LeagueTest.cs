/*
 * Prepares the menu and a sample league for the tests of the league button and the league page.
 * The constructor stores the pictures and settles the menu's first fetch, then Offer or
 * OfferAndLoad serves the league, and TapButton acts on it. Entry, Page and Cached read the live
 * state on each use, so they stay valid after the menu is loaded again.
 */
using APIConnector;
using AssetLoader;
using Kiv.Common;
using Newtonsoft.Json;
using Tolvaran.Tests.Game.App;
using UI.League;
using static APIConnector.BuyableItem;
using static APIConnector.LeagueDTOs;

namespace Tolvaran.Tests.Game.Social.League;

/// <summary>The menu, with a league that started an hour ago, closes in one, ends in two and expires in three.</summary>
public abstract class LeagueTest : MenuTest
{
    /// <summary>
    /// Pictures are written where the asset cacher keeps its files, so the league's addresses
    /// resolve from disk.
    /// </summary>
    protected LeagueTest()
    {
        // Pictures are told apart by their width.
        foreach (var (name, width) in new[] { ("icon", 5), ("red", 1), ("blue", 2) })
            Folders.Replace(new AssetCacher().SAVE_PATH + name, new Sprite(new Vector2(width), _ => { }).EncodePng());
        // The menu has already asked for a league, and this request has to be settled before a
        // test makes its own offer.
        Refuse(MethodType.LEAGUE_GET_ACTIVE);
        // An initializer on the property would run before the base constructor and would read the
        // clock that early.
        League = Sample();
    }

    protected ActiveLeagueDTO League { get; }

    protected static LeagueInitializer Entry => Menu.Node.Get<LeagueInitializer>()!;

    /// <summary>Null unless it is open.</summary>
    protected static LeagueController? Page => Menu.Node.Find<LeagueController>();

    protected static ActiveLeagueDTO? Cached => Config.GetPref<ActiveLeagueDTO>("ACTIVE_LEAGUE");

    /// <summary>
    /// Counts from the client's own UTC clock, which the tests move. Negative hours lie in the
    /// past.
    /// </summary>
    protected static DateTime InHours(double hours) => ApiConnector.CurrentUtc.AddHours(hours);

    /// <summary>
    /// The record is turned into text here, so changing it afterwards does not alter what was
    /// answered.
    /// </summary>
    protected void Answer(MethodType type, object record) => base.Answer(type, JsonConvert.SerializeObject(record));

    /// <summary>Loads the menu anew and answers its fetch with the league.</summary>
    protected void Offer()
    {
        // With a valid league in the cache the menu would not ask, and there would be no request
        // to answer.
        Config.RemovePref("ACTIVE_LEAGUE");
        LoadMenu();
        Answer(MethodType.LEAGUE_GET_ACTIVE, League);
    }

    protected void OfferAndLoad()
    {
        Offer();
        // Waits for the pictures of both groups, except in a league that is fixed and that the
        // player has not joined, where the button alone is enough.
        Until(() => Entry._leagueButton.Active && (Entry.GroupSprites.Count == 2 || (League.Fix < InHours(0) && !League.IsJoin)));
        ForgetRequests();
    }

    protected void TapButton()
    {
        Entry.LeagueButtonOnClick();
        // Gives the dialog or page that the tap opens time to finish its animation.
        Seconds(0.5);
    }

    /// <summary>
    /// The sample has no gates and the player has not joined it, so a tap leads to the first of its
    /// three panels.
    /// </summary>
    private static ActiveLeagueDTO Sample() => new()
    {
        Id = 7,
        Name = English("Cup"),
        Show = InHours(-2),
        Start = InHours(-1),
        Fix = InHours(1),
        End = InHours(2),
        Expire = InHours(3),
        Groups = [new() { Id = 1, Name = English("Reds"), URL = "red" }, new() { Id = 2, Name = English("Blues"), URL = "blue" }],
        Prizes = new Prizes
        {
            GroupPrizes = [Prize(1, BuyableItemType.Coin, 25000), Prize(2, BuyableItemType.Gem, 3)],
            GoldenPrizes =
                [Prize(1, BuyableItemType.Coin, 5000), Prize(2, BuyableItemType.Die, 9), Prize(3, BuyableItemType.Shape, 11)],
        },
        Rules = new Rules
        {
            GoldenLeaderBoard = new GoldenLeaderBoard { Active = true },
            Join = new Join(),
            Description = English("Win often"),
            Panels = [.. Enumerable.Range(1, 3).Select(n => new LeaguePanel { Description = English($"Panel {n}") })],
        },
        Assets = [new() { Type = AssetType.Icon, URL = "icon" }],
    };

    private static Dictionary<string, string> English(string text) => new() { ["english"] = text };

    /// <summary>
    /// For coins the id is the amount, such as 25000, while for other items it names the item.
    /// </summary>
    private static Prize Prize(int rank, BuyableItemType item, int id) =>
        new() { Rank = rank, Item = item, Id = id, Name = English($"A {item}") };
}
