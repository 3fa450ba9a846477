using System.Net;
using System.Text;
using Newtonsoft.Json;
using ULog;
using VeskKit.Models;

namespace VeskKit.Internal;

internal readonly record struct HttpReply(HttpStatusCode Status, string Text)
{
    public bool IsSuccess => (int)Status is >= 200 and <= 299;
}

/// <summary>
/// An HTTP client whose every failure is an <see cref="ApiException"/>, and whose time-out runs on the game's clock.
/// </summary>
internal sealed class JsonHttp(ULogger logger, TimeSpan timeout) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler
    {
        Proxy = Endpoints.Proxy,
        SslOptions = { RemoteCertificateValidationCallback = Endpoints.IsTrusted },
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Makes a request for an address that is read only once the servers have been located.</summary>
    public async Task<HttpRequestMessage> PrepareAsync(HttpMethod method, Func<string?> address, object? body)
    {
        try
        {
            await Config.Instance.LocateServersAsync();
            var json = body is null ? null : JsonConvert.SerializeObject(body);
            return new HttpRequestMessage(method, new Uri(address() ?? ""))
            {
                Content = json is null ? null : new StringContent(json, Encoding.UTF8, "application/json"),
            };
        }
        catch (Exception error) when (error is not ApiException)
        {
            throw Unusable(error);
        }
    }

    public async Task<HttpReply> SendAsync(HttpRequestMessage request)
    {
        using var limit = new CancellationTokenSource(timeout, Clock.Provider);
        try
        {
            using var response = await http.SendAsync(request, limit.Token);
            return new HttpReply(response.StatusCode, await response.Content.ReadAsStringAsync(limit.Token));
        }
        catch (OperationCanceledException)
        {
            throw ApiException.NoResponse;
        }
        catch (Exception error)
        {
            throw Unusable(error);
        }
    }

    public T? Read<T>(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception error)
        {
            throw Unusable(error);
        }
    }

    public void Dispose() => http.Dispose();

    private ApiException Unusable(Exception cause)
    {
        logger.Warning(cause);
        return ApiException.UnknownError;
    }
}
