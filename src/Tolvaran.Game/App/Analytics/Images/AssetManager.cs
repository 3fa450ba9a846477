using SkiaSharp;

namespace AssetLoader;

/// <summary>Turns a picture path that the server names into a sprite. Each picture is downloaded once for each install.</summary>
public sealed class AssetManager(CancellationToken cancellationToken)
{
    private readonly AssetCacher _assetCacher = new();
    private readonly CancellationToken _cancellationToken = cancellationToken;

    public static Sprite CreateSpriteFromTexture(SKImage texture) => Sprite.FromImage(texture);

    /// <returns>Null when the picture cannot be had, or the token was cancelled.</returns>
    public async Task<Sprite?> Get(string filename) =>
        await Fetch(filename) is { } texture ? CreateSpriteFromTexture(texture) : null;

    private async Task<SKImage?> Fetch(string filename)
    {
        var cached = Logged(await _assetCacher.LoadTexture(filename, _cancellationToken));
        if (cached is not { Exception: null, Data: null })
        {
            return cached.Data;
        }

        var texture = Logged(await AssetDownloader.GetTexture(filename, _cancellationToken)).Data;
        if (texture is not null)
        {
            Logged(await _assetCacher.Save(texture, filename, _cancellationToken));
        }

        return texture;
    }

    private static T Logged<T>(T result) where T : Result
    {
        if (result.Exception is not null)
        {
            Log.Error(result.Exception);
        }

        return result;
    }
}
