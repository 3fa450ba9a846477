using System.Text;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend;

public sealed record WebAnswer(int Status, JToken Body)
{
    /// <summary>The body of an answer that must be a success.</summary>
    public JToken Ok => Status == 200 ? Body : throw new InvalidOperationException($"Refused with {Status}: {Body}");

    /// <summary>The text of an answer that must be a refusal.</summary>
    public string Refusal =>
        Status == 200 ? throw new InvalidOperationException($"Not refused: {Body}") : (string)Body["message"]!;
}

public static class WireHttp
{
    /// <summary>
    /// A GET, or a POST when there is a body: JSON, unless it is content of its own. The "/v2/auth/" paths go to the account
    /// service.
    /// </summary>
    public static async Task<WebAnswer> CallAsync(
        this TestBackend backend, string path, object? body = null, string? token = null, string language = "English")
    {
        var accounts = path.StartsWith("/v2/auth/", StringComparison.Ordinal);
        var server = accounts ? backend.Endpoint.GamecenterUrl : backend.Endpoint.ApiUrl;
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, server + path);
        request.Headers.Add(accounts ? "lang" : "X-Language", language);
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        request.Content = body switch
        {
            null => null,
            HttpContent content => content,
            _ => new StringContent(body as string ?? Wire.Write(body), Encoding.UTF8, "application/json"),
        };
        using var response = await backend.Http.SendAsync(request);
        return new WebAnswer((int)response.StatusCode, Wire.Read<JToken>(await response.Content.ReadAsStringAsync()));
    }
}
