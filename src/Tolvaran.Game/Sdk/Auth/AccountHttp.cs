using Newtonsoft.Json;
using Tolvaran.Foundation;
using ULog;
using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>The manner of request and refusal that the account service and the region gateway share.</summary>
internal sealed class AccountHttp
{
    private static readonly ULogger logger = LogManager.GetLogger<QuorbexGameCenter>();

    private readonly JsonHttp http = new(logger, TimeSpan.FromSeconds(100));

    /// <summary>These services know two languages only.</summary>
    public static string Language => Localize.CurrentLanguage == Localize.Language.persian ? "Persian" : "English";

    public async Task<T> CallAsync<T>(HttpMethod method, Func<string?> address, object? body) =>
        http.Read<T>(await CallRawAsync(method, address, body, Language)) ?? throw ApiException.UnknownError;

    /// <summary>A refusal's <see cref="ApiException.Name"/> is the whole reply: callers look into it.</summary>
    /// <param name="reword">Turns the server's message into the one that the player is to see.</param>
    public async Task<string> CallRawAsync(
        HttpMethod method, Func<string?> address, object? body, string language, Func<string?, string>? reword = null)
    {
        using var request = await http.PrepareAsync(method, address, body);
        request.Headers.Add("lang", language);
        var shownBody = request.Content is { } content ? " with body: " + Secrets.Hide(await content.ReadAsStringAsync()) : "";
        logger.Trace("Sending {0} request to {1}{2}", method, request.RequestUri, shownBody);

        var reply = await http.SendAsync(request);
        logger.Trace("Response: {0} {1}", request.RequestUri, Secrets.Hide(reply.Text));
        if (reply.IsSuccess)
            return reply.Text;

        var (detail, message) = ReadRefusal(reply.Text);
        logger.Error("GameCenter API Error - {0}", detail is null ? message : $"{detail}: {message}");
        var shown = reword?.Invoke(message) ?? message ?? ApiException.UnknownError.Message;
        throw new ApiException((int)reply.Status, reply.Text, shown);
    }

    private static Refusal ReadRefusal(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Refusal>(text);
        }
        catch (JsonException error)
        {
            return new Refusal(null, error.Message);
        }
    }

    private record struct Refusal(object? detail, string? message);
}
