using System.Net;
using System.Net.Http.Headers;
using APIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using VeskKit.Internal;
using VeskKit.Models;

namespace VeskKit;

// Every REST call ends in its value or in an ApiException.
public sealed partial class VeskClient
{
    private static bool RetriesAreOn => (bool?)ApiConnector.Instance?.GetRemoteSettings("silentRetryREST", true) ?? true;

    public Task<T?> ApiGetAsync<T>(string path, bool ignoreAuth = false, ApiCacheItem? cacheItem = null) =>
        CallAsync<T>(HttpMethod.Get, path, null, ignoreAuth, cacheItem);

    public Task<T?> ApiDeleteAsync<T>(string path, bool ignoreAuth = false, ApiCacheItem? cacheItem = null) =>
        CallAsync<T>(HttpMethod.Delete, path, null, ignoreAuth, cacheItem);

    public Task<T?> ApiPostAsync<T>(string path, object? body, bool ignoreAuth = false, ApiCacheItem? cacheItem = null) =>
        CallAsync<T>(HttpMethod.Post, path, body, ignoreAuth, cacheItem);

    public Task<T?> ApiPutAsync<T>(string path, object? body, bool ignoreAuth = false, ApiCacheItem? cacheItem = null) =>
        CallAsync<T>(HttpMethod.Put, path, body, ignoreAuth, cacheItem);

    public string GetEndpointAddress(string path) => Endpoints.Join(Config.Instance.GetApiUrl(), path);

    public async Task<T?> ApiRequestAsync<T>(
        HttpRequestMessage httpRequest, bool ignoreAuth = false, ApiCacheItem? cacheItem = null, int retryCount = 0)
    {
        using var request = httpRequest;
        var address = request.RequestUri;
        if (cacheItem is not null && ApiCache.Instance.GetItem(cacheItem) is { Response: { } cached })
        {
            Log.Info(string.Format("Returning {0} from cache : \n {1}", address, Secrets.Hide(cached)));
            return httpClient.Read<T>(cached);
        }

        // A retried request still carries the header from its first go.
        request.Headers.Remove("X-Language");
        request.Headers.Add("X-Language", Localize.CurrentLanguage.ToString());
        if (!ignoreAuth)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", await Authentication.GetTokenAsync());

        if (request.Content is { } content)
            logger.Trace("Sending API request to {0} -> {1}", address, Secrets.Hide(await content.ReadAsStringAsync()));
        else
            logger.Trace("Sending API request to {0}", address);

        try
        {
            return handleApiResponse<T>(address, await httpClient.SendAsync(request), cacheItem);
        }
        catch (ApiException) when (retryCount > 0 && RetriesAreOn)
        {
            Log.Info(string.Format("Retrying for {0} with {1} more retries", address, retryCount));
            return await ApiRequestAsync<T>(Clone(request), ignoreAuth, cacheItem, retryCount - 1);
        }
    }

    /// <summary>A request can be sent only once; this makes one that can be sent again.</summary>
    public static HttpRequestMessage Clone(HttpRequestMessage request)
    {
        var clone = new HttpRequestMessage(request.Method, request.RequestUri)
        {
            Version = request.Version,
            Content = Clone(request.Content),
        };
        foreach (var (name, value) in request.Options)
            clone.Options.TryAdd(name, value);
        CopyHeaders(request.Headers, clone.Headers);
        return clone;
    }

    public static HttpContent? Clone(HttpContent? content)
    {
        if (content is null)
            return null;
        var bytes = new MemoryStream();
        content.CopyTo(bytes, null, CancellationToken.None);
        bytes.Position = 0;
        var clone = new StreamContent(bytes);
        CopyHeaders(content.Headers, clone.Headers);
        return clone;
    }

    private static void CopyHeaders(HttpHeaders from, HttpHeaders to)
    {
        foreach (var (name, values) in from)
            to.TryAddWithoutValidation(name, values);
    }

    /// <summary>The server's name and message, where it gave them, over those of the general error.</summary>
    private static ApiException Refusal(HttpReply reply)
    {
        var general = reply.Status == HttpStatusCode.Unauthorized ? ApiException.Unauthorized : ApiException.UnknownError;
        var error = general.GetApiError();
        try
        {
            var given = JsonConvert.DeserializeObject<ApiError>(reply.Text);
            (error.name, error.message) = (given.name ?? error.name, given.message ?? error.message);
        }
        catch (JsonException unreadable)
        {
            logger.Warning("Unreadable error reply ({0}): {1}", reply.Status, unreadable.Message);
        }
        error.code = (int)reply.Status;
        return error.GetException();
    }

    private async Task<T?> CallAsync<T>(HttpMethod method, string path, object? body, bool ignoreAuth, ApiCacheItem? cacheItem) =>
        await ApiRequestAsync<T>(
            await httpClient.PrepareAsync(method, () => GetEndpointAddress(path), body), ignoreAuth, cacheItem);

    private T? handleApiResponse<T>(Uri? address, HttpReply reply, ApiCacheItem? cacheItem)
    {
        logger.Trace("Received API response for {0} ({1}): {2}", address, reply.Status, Secrets.Hide(reply.Text));
        if (reply.Status == HttpStatusCode.Unauthorized && Authentication is { IsLoggedIn: true })
            logger.Swallow(Authentication.LogoutAndRestart);
        if (!reply.IsSuccess)
            throw Refusal(reply);

        var value = httpClient.Read<T>(reply.Text);
        if (cacheItem is not null && !ApiCache.Instance.HasItem(cacheItem))
        {
            cacheItem.Response = reply.Text;
            ApiCache.Instance.AddItem(cacheItem);
        }
        return value;
    }
}
