using System.Globalization;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>A sticker travels as a phrase: "Sticker." and its number.</summary>
internal static class Stickers
{
    private const string Prefix = "Sticker.";

    /// <summary>The picture that a phrase stands for; null for any other text, and for a number without a sticker.</summary>
    public static Sprite? PictureOf(string phrase) =>
        phrase.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(phrase.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && ResourceManager.resourcePaths.chatEmojies.ContainsKey(number)
            ? ResourceManager.LoadChatEmojy(number)
            : null;
}
