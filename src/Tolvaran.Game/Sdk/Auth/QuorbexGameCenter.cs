using Tolvaran.Foundation;
using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>The client of the account service. Every failure is an <see cref="ApiException"/>.</summary>
public partial class QuorbexGameCenter
{
    public const string LoginPath_V2 = "/v2/auth/login";
    public const string RecoveryPath_V2 = "/v2/auth/recovery";
    public const string LoginTempPassPath_V2 = "/v2/auth/recovery/verify";

    private readonly AccountHttp http = new();

    public string GetApiUrl(string endpoint)
    {
        var url = Endpoints.Join(Config.Instance.GetGameCenterUrl().TrimEnd('/'), endpoint);
        return new Uri(url) is { Scheme: "https" } or { IsLoopback: true }
            ? url
            : throw ApiException.CreateLocalError("The account service must be reached over HTTPS.");
    }

    public Task<T> CallApi<T>(HttpMethod method, string endpoint, object? body = null) =>
        http.CallAsync<T>(method, () => GetApiUrl(endpoint), body);

    public Task<T> CallApiGet<T>(string endpoint) => CallApi<T>(HttpMethod.Get, endpoint);

    public Task<T> CallApiDelete<T>(string endpoint) => CallApi<T>(HttpMethod.Delete, endpoint);

    public Task<T> CallApiPost<T>(string endpoint, object? body) => CallApi<T>(HttpMethod.Post, endpoint, body);

    /// <summary>For a call whose answer is not read, and so may be empty.</summary>
    public Task<string> CallApiPost(string endpoint, object? body) =>
        http.CallRawAsync(HttpMethod.Post, () => GetApiUrl(endpoint), body, AccountHttp.Language);

    public Task<T> CallApiPut<T>(string endpoint, object? body) => CallApi<T>(HttpMethod.Put, endpoint, body);

    public Task<string> CallApiPostRaw(string endpoint, object? body) => CallVerfyPhoneApi(HttpMethod.Post, endpoint, body);

    /// <summary>Answers with the reply's text. Here the server's refusals are text keys, which the client translates.</summary>
    public Task<string> CallVerfyPhoneApi(HttpMethod method, string endpoint, object? body) =>
        http.CallRawAsync(
            method,
            () => GetApiUrl(endpoint),
            body,
            Localize.CurrentLanguage.ToString(),
            reword: key => key is not null && Localize.HasKey(key) ? Localize.Get(key) : ApiException.UnknownError.Message);
}
