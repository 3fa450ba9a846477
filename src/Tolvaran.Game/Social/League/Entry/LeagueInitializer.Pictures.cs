using AssetLoader;
using Tolvaran.Foundation;
using static APIConnector.BuyableItem;
using static APIConnector.LeagueDTOs;

namespace UI.League;

// The league's downloaded pictures. One that could not be had is kept as null, and leaves its place blank.
public sealed partial class LeagueInitializer
{
    private bool _areAssetsLoaded;
    private CancellationTokenSource? _assetGetterCancelToken;

    public Dictionary<int, Sprite?> GroupSprites { get; } = [];

    /// <summary>By rank, for the prizes that are no item of the game.</summary>
    public Dictionary<int, Sprite?> GoldenPrizeSprites { get; } = [];

    public Dictionary<AssetType, Sprite?> AssetSprites { get; } = [];

    /// <summary>The game's own, for a league that brings none.</summary>
    internal Sprite? Banner => AssetSprites.GetValueOrDefault(AssetType.Banner, ResourceManager.LoadLeagueBanner(0));

    protected override void OnQuit() => _assetGetterCancelToken?.Cancel();

    protected override void OnDestroy() => _assetGetterCancelToken?.Cancel();

    private async Task LoadInitialAssets()
    {
        foreach (var asset in League.Assets ?? [])
            AssetSprites.TryAdd(asset.Type, await Download(asset.URL));
    }

    private async Task LoadFinalAssets()
    {
        foreach (var group in League.Groups ?? [])
            GroupSprites.TryAdd(group.Id, await Download(group.URL));
        foreach (var prize in League.GoldenPrizes.Where(prize => prize.Item == BuyableItemType.None))
            GoldenPrizeSprites.TryAdd(prize.Rank, await Download(prize.URL));
        _areAssetsLoaded = true;
    }

    private async Task<Sprite?> Download(string? url) =>
        string.IsNullOrEmpty(url) || _assetGetterCancelToken is not { IsCancellationRequested: false } downloads
            ? null
            : await new AssetManager(downloads.Token).Get(url);
}
