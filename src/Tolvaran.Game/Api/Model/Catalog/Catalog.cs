/*
 * Holds prices, prizes and match settings as public fields, with lookups that hide gaps in the
 * data. Deserialization fills the fields, then FillAbsentMembers replaces null collections, so the
 * lookups can read them without checks. Store and dice offers arrive separately through their
 * setters, which turn null into an empty list. Lookups differ on unknown keys: prizes give 0,
 * while a match id missing from a filled list throws.
 */
using System.Runtime.Serialization;
using APIConnector.ShopDTO;

namespace APIConnector;

/// <summary>The server's list of prices and content. This file is the plain record, which the backend uses too.</summary>
public partial class Catalog
{
    /// <summary>
    /// SetStoreItems reads an empty list as not yet filled, and swaps the whole list, so a
    /// reference taken from StoreItems earlier goes stale.
    /// </summary>
    private List<StoreItemDTO> _storeItems = [];
    private List<StoreDiceDTO> _dicePackages = [];

    public int version;
    public int referralPrize;
    public Dictionary<string, CoinPackage> coinPackages = [];

    /// <summary>Coin prizes, indexed by <see cref="FreePackage"/>.</summary>
    public List<int> freePackages = [];

    public List<VideoAdProvider> videoAdProviders = [];
    public int videoAdPrize;
    public int videoAdDailyLimit;
    public int clanCreateCoins;
    public int clanTicketGenInMinutes;
    public int maxclanTicket;
    public Dictionary<MatchId, Match> matches = [];

    /// <summary>Coins by rank.</summary>
    public Dictionary<int, int> leaderboardPrizes = [];

    public WheelOfFortune wheelOfFortune = new();
    /// <summary>
    /// The six part tables are keyed by id and chosen in GetPieceParts; a new table needs a case
    /// there and a line in FillAbsentMembers.
    /// </summary>
    public Dictionary<int, PiecePart> shapes = [];
    public Dictionary<int, PiecePart> sigils = [];
    public Dictionary<int, PiecePart> gems = [];
    public Dictionary<int, PiecePart> clanShapes = [];
    public Dictionary<int, PiecePart> clanSigils = [];
    public Dictionary<int, PiecePart> clanGems = [];
    public Dictionary<int, ChatPackage> chatPackages = [];
    public Dictionary<int, Die> dice = [];

    public List<StoreItemDTO> StoreItems => _storeItems;

    /// <summary>The offline match is always there; any other id must be listed, unless no matches are known at all.</summary>
    public Match getMatch(int id)
    {
        var offline = new Match { id = MatchId0.offline, preMatchSeconds = 60 };
        // The offline match is returned but not added. If it were, Count would be 1 on the next
        // call, and an id such as 5 would throw instead of getting the fallback.
        if (matches.Count == 0)
        {
            return offline;
        }

        // TryAdd keeps an offline entry that is already listed. It may also insert one, so a
        // lookup inside a loop over matches can invalidate that loop.
        matches.TryAdd(MatchId.offline, offline);
        return matches[(MatchId)id];
    }

    public Match getMatch(MatchId id) => getMatch((int)id);

    /// <summary>
    /// A fixed set, independent of what matches lists: 1002 and 1010 count, 1003 to 1009 do not.
    /// </summary>
    public bool IsMatchEvent(int matchId) => matchId is 1001 or 1002 or 1010 or 1011 or 1012;

    public void SetDicePackages(List<StoreDiceDTO>? diceDtos) => _dicePackages = diceDtos ?? [];

    public List<StoreDiceDTO> GetDicePackages() => _dicePackages;

    /// <summary>
    /// Returns the table itself and not a copy, so changes to it change the catalog.
    /// </summary>
    public Dictionary<int, PiecePart> GetPieceParts(PiecePartType type) => type switch
    {
        PiecePartType.Shape => shapes,
        PiecePartType.Sigil => sigils,
        PiecePartType.Gem => gems,
        PiecePartType.ClanSigil => clanSigils,
        PiecePartType.ClanGem => clanGems,
        PiecePartType.ClanShape => clanShapes,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Sorts by order, not id: id 7 with order 2 and id 3 with order 1 give [3, 7].
    /// </summary>
    public List<int> GetPiecePartIds(PiecePartType type) =>
        [.. GetPieceParts(type).OrderBy(part => part.Value.order).Select(part => part.Key)];

    public List<int> GetDiceIds() => [.. dice.OrderBy(die => die.Value.order).Select(die => die.Key)];

    /// <summary>
    /// ChatPackage has no order field, so the ids themselves decide: 12 and 4 give [4, 12].
    /// </summary>
    public List<int> GetChatPackIds() => [.. chatPackages.Keys.Order()];

    public int GetLeaderboardPrize(int rank) => leaderboardPrizes.GetValueOrDefault(rank);

    /// <summary>
    /// The enum value is the index, so reordering FreePackage would shift the prizes. With [50,
    /// 40], Twitter gives 40 and BecomePro, index 3, gives 0.
    /// </summary>
    public int GetFreePackagePrize(FreePackage pack) => freePackages.ElementAtOrDefault((int)pack);

    public override string ToString() => DebugText.Of(this);

    /// <summary>A server may send null for an empty collection; readers should not have to care.</summary>
    [OnDeserialized]
    private void FillAbsentMembers(StreamingContext context)
    {
        // The field initializers cover members absent from the data; these lines cover an explicit
        // null, which overwrites the initial value.
        coinPackages ??= [];
        freePackages ??= [];
        videoAdProviders ??= [];
        matches ??= [];
        leaderboardPrizes ??= [];
        wheelOfFortune ??= new();
        shapes ??= [];
        sigils ??= [];
        gems ??= [];
        clanShapes ??= [];
        clanSigils ??= [];
        clanGems ??= [];
        chatPackages ??= [];
        dice ??= [];
    }
}
