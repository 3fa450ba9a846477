using Newtonsoft.Json.Linq;

namespace APIConnector;

public static class JTokenUtils
{
    /// <summary>Copies every property of <paramref name="t"/>, replacing those of the same name.</summary>
    public static void Extend(this JObject thiz, JObject t)
    {
        foreach (var (name, value) in t)
        {
            thiz[name] = value;
        }
    }

    /// <summary>Despite its name, turns camel case into snake case.</summary>
    public static string ToTitleCase(string text) =>
        string.Concat(text.Select(letter => char.IsAsciiLetterUpper(letter) ? $"_{char.ToLowerInvariant(letter)}" : $"{letter}"));
}
