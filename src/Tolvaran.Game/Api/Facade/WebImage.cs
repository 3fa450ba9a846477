using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace APIConnector;

/// <summary>Fetches pictures from addresses that a server has named.</summary>
internal static class WebImage
{
    private const int LargestDownload = 16 << 20;

    private static readonly HttpClient Http = new() { MaxResponseContentBufferSize = LargestDownload };

    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Whether the exception is one of the ways in which <see cref="Download"/> fails.</summary>
    public static bool IsFailure(Exception error) =>
        error is HttpRequestException or InvalidDataException or OperationCanceledException;

    public static async Task<SKImage> Download(string? url, CancellationToken cancel = default)
    {
        if (!IsWebAddress(url, out var address))
        {
            throw new HttpRequestException($"\"{url}\" is not an http or https address.");
        }

        return Sprite.DecodeImage(await Http.GetByteArrayAsync(address, cancel))
            ?? throw new InvalidDataException($"{address} is not an image.");
    }
}
