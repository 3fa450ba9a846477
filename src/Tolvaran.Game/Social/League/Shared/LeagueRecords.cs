using Tolvaran.Foundation;
using Tolvaran.Shop;
using Tolvaran.Social;
using static APIConnector.BuyableItem;
using static APIConnector.LeagueDTOs;

namespace UI.League;

/// <summary>How the screens read the server's league records.</summary>
internal static class LeagueRecords
{
    /// <summary>The largest heap of coins is the first prize's, and each further rank has the next smaller.</summary>
    private const int CoinPacks = 5;

    extension(ActiveLeagueDTO league)
    {
        public List<Prize> GroupPrizes => league.Prizes?.GroupPrizes ?? [];

        public List<Prize> GoldenPrizes => league.Prizes?.GoldenPrizes ?? [];

        /// <summary>Null for an id that is none of the league's groups.</summary>
        public string? GroupName(int id) => league.Groups?.Find(group => group.Id == id)?.Name.InCurrentLanguage();
    }

    extension(Prize prize)
    {
        public bool IsCoins => prize.Item == BuyableItemType.Coin;

        /// <summary>The amount of coins, or the name of anything else.</summary>
        public string Caption => prize.IsCoins ? prize.Id.Grouped() : prize.Name.InCurrentLanguage();
    }

    public static Sprite? GetPrizeIcon(Prize prize, IReadOnlyDictionary<int, Sprite?> prizeSprites) => prize.Item switch
    {
        BuyableItemType.Shape => ResourceManager.LoadShape(prize.Id),
        BuyableItemType.Sigil => ResourceManager.LoadSigil(prize.Id),
        BuyableItemType.Gem => ResourceManager.LoadGem(prize.Id),
        BuyableItemType.None => prizeSprites.GetValueOrDefault(prize.Rank),
        _ => ResourceManager.LoadCoinPack(CoinPacks + 1 - prize.Rank),
    };
}
