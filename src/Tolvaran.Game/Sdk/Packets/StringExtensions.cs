/*
 * Stateless string and byte helpers for case conversion, encoding, wildcard matching and trimming.
 * The searches for substrings, prefixes and suffixes compare ordinally, so culture does not affect
 * them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace NextKivCore.Common;

public static partial class StringExtensions
{
    /// <summary>Leading underscores come out doubled: "_aB" gives "__a_b".</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? ToSnakeCase(this string? input) =>
        string.IsNullOrEmpty(input)
            ? input
            : input[..^input.TrimStart('_').Length] + WordBoundary().Replace(input, "$1_$2").ToLowerInvariant();

    public static string ToHex(this byte[] data) => Convert.ToHexString(data);

    public static string ToBase64(this byte[] data) => Convert.ToBase64String(data);

    /// <summary>
    /// Goes from bytes to text. Invalid UTF-8 turns into replacement characters, so arbitrary
    /// binary data does not survive the way back through DecodeUtf8.
    /// </summary>
    public static string EncodeUtf8(this byte[] data) => Encoding.UTF8.GetString(data);

    public static byte[] DecodeUtf8(this string data) => Encoding.UTF8.GetBytes(data);

    /// <summary>Whether the whole text matches, in any case, a pattern with the wildcards "*" and "?".</summary>
    public static bool Like(this string str, string pattern) => ULog.LogManager.isLike(str, pattern);

    public static string SubstringTo(this string str, char c) => str.SubstringTo(c.ToString());

    /// <summary>
    /// Without a match the whole text is returned, not an empty one.
    /// </summary>
    public static string SubstringTo(this string str, string s) =>
        str.IndexOf(s, StringComparison.Ordinal) is >= 0 and var found ? str[..found] : str;

    public static string StripEnd(this string str, string part)
    {
        // Strips repeatedly: "a00" without "0" gives "a". Every string ends with the empty string,
        // so without the length check an empty part would loop forever.
        while (part.Length > 0 && str.EndsWith(part, StringComparison.Ordinal))
            str = str[..^part.Length];
        return str;
    }

    public static string StripStart(this string str, string part)
    {
        while (part.Length > 0 && str.StartsWith(part, StringComparison.Ordinal))
            str = str[part.Length..];
        return str;
    }

    /// <summary>
    /// Splits only where a capital follows a lower-case letter or digit: "userID2Name" becomes
    /// "user_id2_name", while "HTTPServer" stays one word.
    /// </summary>
    [GeneratedRegex("([a-z0-9])([A-Z])")]
    private static partial Regex WordBoundary();
}
