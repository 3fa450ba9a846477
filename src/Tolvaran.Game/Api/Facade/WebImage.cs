using SkiaSharp;
using VeskKit.Internal;

namespace APIConnector;

/// <summary>Fetches pictures from addresses that a server has named.</summary>
internal static class WebImage
{
    private const int LargestDownload = 16 << 20;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { Proxy = Endpoints.Proxy })
    {
        MaxResponseContentBufferSize = LargestDownload,
    };

    /// <summary>Whether the exception is one of the ways in which <see cref="Download"/> fails.</summary>
    public static bool IsFailure(Exception error) =>
        error is HttpRequestException or InvalidDataException or OperationCanceledException;

    public static async Task<SKImage> Download(string? url, CancellationToken cancel = default)
    {
        if (!Endpoints.IsWebAddress(url))
        {
            throw new HttpRequestException($"\"{url}\" is not an http or https address.");
        }

        return Sprite.DecodeImage(await Http.GetByteArrayAsync(url, cancel))
            ?? throw new InvalidDataException($"{url} is not an image.");
    }
}
