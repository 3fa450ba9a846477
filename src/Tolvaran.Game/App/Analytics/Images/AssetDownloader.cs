/*
 * Fetches one picture from below the backend's base address for AssetManager, which asks after a
 * cache miss, and turns the failures that WebImage.IsFailure recognises into a Result.
 */
using APIConnector;
using SkiaSharp;

namespace AssetLoader;

public static class AssetDownloader
{
    /// <summary>Where the backend keeps its pictures. It comes with the initial data.</summary>
    public static string? BASE_DOWNLOAD_URL { get; set; }

    public static async Task<Result<SKImage>> GetTexture(string url, CancellationToken token)
    {
        try
        {
            return new Result<SKImage> { Data = await WebImage.Download(BASE_DOWNLOAD_URL + url, token) };
        }
        catch (Exception error) when (WebImage.IsFailure(error))
        {
            // A cancelled download carries no message, so AssetManager logs nothing for it.
            return new Result<SKImage> { Exception = token.IsCancellationRequested ? null : error.Message };
        }
    }
}
