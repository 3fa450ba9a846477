/*
 * Censors by cutting a line into runs of Latin and Persian characters and judging each run by
 * itself. CensorText feeds its lines to censorLine, which passes the runs to censorWord; CheckWord
 * uses the same path for user names. The comparison works on a normalised copy, while the result
 * is either the run as it came or the mask.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Tolvaran.Foundation;

/// <summary>Masks offensive words in chat, seeing through look-alike signs and repeated letters, and checks user names.</summary>
public static partial class WordChecker
{
    /// <summary>
    /// Neither run pattern accepts an asterisk, so the Persian pass leaves the masks of the Latin
    /// pass alone.
    /// </summary>
    private const string Mask = "****";

    public enum WordState
    {
        Usable = 0,
        BadWord = 1,
        InvalidFormat = 2,
    }

    /// <summary>The text with its offensive words masked, its Arabic letter forms made Persian and no carriage returns.</summary>
    public static string CensorText(string txt) =>
        string.IsNullOrEmpty(txt) ? txt : string.Join('\n', unify(txt, persianOnly: true).Split('\n').Select(censorLine));

    public static string censorLine(string line) => persianRE.Replace(
        englishRE.Replace(line, word => censorWord(word.Value)),
        word => censorWord(word.Value, isPersian: true));

    public static string censorWord(string word, bool isPersian = false)
    {
        // "H3LL0" becomes "hello" here; filterSingleRep then makes it "helo", and filterDualRep
        // leaves it "hello".
        var plain = unify(word, persianOnly: false).ToLowerInvariant();
        if (ignoreRegex.Any(pattern => pattern.IsMatch(plain)))
            return word;

        // Both spellings are tried because the lists hold entries with either vowel.
        string[] spellings = [plain, plain.Replace('u', 'o')];
        var offensive = isPersian
            // Some entries have a doubled letter themselves, which the collapsed form could never hold.
            ? HoldsAny([filterSingleRep(plain), filterDualRep(plain)], badWordsPersian)
            : HoldsAny(spellings.Select(filterSingleRep), _badWords1) || HoldsAny(spellings.Select(filterDualRep), _badWords2);
        return offensive ? Mask : word;
    }

    public static string unify(string txt, bool persianOnly)
    {
        // CensorText takes the Persian map because its result is shown: the full map would turn
        // the digits of a message into letters.
        var map = persianOnly ? persianUnifiers : unifiers;
        return string.Concat(txt.Where(letter => letter != '\r').Select(letter => map.GetValueOrDefault(letter, letter)));
    }

    public static string filterSingleRep(string input) => Repetition().Replace(input, "$1");

    /// <summary>
    /// Shortens longer runs to two and leaves single letters alone: "aaabc" gives "aabc", where
    /// filterSingleRep gives "abc".
    /// </summary>
    public static string filterDualRep(string input) => Repetition().Replace(input, "$1$1");

    /// <summary>
    /// Its own inverse: 'a' becomes 'n', and 'n' becomes 'a' again.
    /// </summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? rot13(string? input) => input is null ? null : string.Concat(input.Select(letter => letter switch
    {
        >= 'a' and <= 'm' or >= 'A' and <= 'M' => (char)(letter + 13),
        >= 'n' and <= 'z' or >= 'N' and <= 'Z' => (char)(letter - 13),
        _ => letter,
    }));

    public static WordState CheckWord(string word)
    {
        // \z rejects a trailing line break, which $ would let through.
        if (!Regex.IsMatch(word, @"^[A-Za-z0-9_]{4,20}\z"))
            return WordState.InvalidFormat;
        // The format allows no asterisk, so a masked name cannot equal the one given.
        return censorLine(word) == word ? WordState.Usable : WordState.BadWord;
    }

    public static string FixUsername(string username) => Regex.Replace(username, "[^a-z0-9_]", "_");

    /// <summary>
    /// FixUsername gives such a name when no character was usable: "???" becomes "___".
    /// </summary>
    public static bool IsAllUnderline(string username) => username.Length > 0 && username.All(letter => letter == '_');

    public static bool IsPersian(string username) => persianRE.IsMatch(username);

    /// <summary>
    /// An entry also counts inside a longer word.
    /// </summary>
    private static bool HoldsAny(IEnumerable<string> forms, string[] words) =>
        forms.Any(form => words.Any(word => form.Contains(word, StringComparison.Ordinal)));

    [GeneratedRegex(@"(.)\1+", RegexOptions.Singleline)]
    private static partial Regex Repetition();
}
