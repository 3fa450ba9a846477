namespace AssetLoader;

/// <summary>Turns a picture path that the server names into a sprite. Each picture is downloaded once for each install.</summary>
public sealed class AssetManager(CancellationToken cancellationToken)
{
    private readonly AssetCacher _assetCacher = new();

    /// <returns>Null when the picture cannot be had, or the token was cancelled.</returns>
    public async Task<Sprite?> Get(string filename)
    {
        var cached = Logged(await _assetCacher.LoadTexture(filename, cancellationToken));
        if (cached is not { Exception: null, Data: null })
        {
            return cached.Data;
        }

        var sprite = Logged(await AssetDownloader.GetTexture(filename, cancellationToken)).Data;
        if (sprite is not null)
        {
            Logged(await _assetCacher.Save(sprite, filename, cancellationToken));
        }

        return sprite;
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
