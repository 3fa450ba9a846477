using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VeskKit.Internal;

/// <summary>Keeps credentials out of the log.</summary>
public static class Secrets
{
    public const string Mask = "***";

    /// <summary>
    /// The text with the values of all credential members masked, at any depth. Text that is not JSON has no members.
    /// </summary>
    public static string Hide(string text)
    {
        if (text.AsSpan().TrimStart() is not ['{' or '[', ..])
            return text;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = (JContainer)JToken.ReadFrom(reader);
            foreach (var value in root.Descendants().OfType<JValue>().Where(value => value.Value is not null))
                value.Value = Hide((value.Parent as JProperty)?.Name.ToLowerInvariant() ?? "", value.Value);
            return root.ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return $"({text.Length} characters of broken JSON)";
        }
    }

    /// <summary>Sign-in and linking addresses carry a token in the path or the query, so only the host is shown.</summary>
    public static string HideAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? $"{uri.Scheme}://{uri.Authority}/{Mask}" : Mask;

    private static object? Hide(string key, object? value) => value switch
    {
        // The uuid is all that a guest needs to log in.
        _ when key is "code" or "temppass" or "uuid" || key.EndsWith("token") || key.EndsWith("password") => Mask,
        string url when key == "url" => HideAddress(url),
        string nested => Hide(nested),
        _ => value,
    };
}
