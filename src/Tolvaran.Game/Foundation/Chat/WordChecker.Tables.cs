using System.Text.RegularExpressions;

namespace Tolvaran.Foundation;

public static partial class WordChecker
{
    private const string persianChars = @"\u0621-\u063A\u0640-\u0648\u064A-\u0652\u0670\u067E\u0686\u0698\u06A9\u06AF\u06CC";

    /// <summary>Harmless words that are never censored, whatever the lists hold.</summary>
    private static readonly Regex[] ignoreRegex = [new("^[^a-z]*pass[^a-z]*$"), new("pornthip")];

    private static readonly string[] badWordsPersian =
    [
        "کیر", "کُس", "مهبل", "ممه", "پستون", "پستان", "سکس", "فاک", "جنده",
        "تخمم", "تخمی", "کیونی", "کونی", "کون", "دیوس", "دیوث", "فاحشه", "حرومزاده",
        "حرامزاده", "واژن", "حشری", "جاکش", "کسکش", "کُسکش", "کسک\u200Cش", "کُسک\u200Cش", "مادرجنده",
        "خوارکسده", "خارکسده", "کیرم", "بکیرم", "کیری", "قحبه", "قَحبه", "کونت", "کونها",
        "کونکش", "کیونت", "کیونکش", "کسلیس", "گایی", "میگام",
    ];

    /// <summary>Arabic letter forms and their Persian counterparts.</summary>
    private static readonly Dictionary<char, char> persianUnifiers = Pairs(
        from: "\u0643\u064A\u0649\u0626\u0623\u0625",
        to: "\u06A9\u06CC\u06CC\u06CC\u0627\u0627");

    /// <summary>Those, and the signs that pass for Latin letters.</summary>
    private static readonly Dictionary<char, char> unifiers = new(persianUnifiers.Concat(Pairs(
        from: "$5@310462!79öü",
        to: "ssaeloabzitgou")));

    // The Latin lists are kept letter-rotated. The first is compared with words whose doubled letters are collapsed to one,
    // so its entries have none; the second holds the words that are only offensive with theirs.
    private static readonly string[] _badWords1 = Unscramble(
        "shpx", "sbpx", "ovgpu", "phag", "juber", "fyhg", "onfgneq", "qvpxurnq",
        "cravf", "intvan", "ohyfuvg", "fuvgurnq", "jnaxre", "cbea", "wraqr", "xbfxrfu",
        "znqnewraqr", "unebzmnqr", "bebfcb", "fvxgve", "nzpvx", "lnenx", "funezbgn");

    private static readonly string[] _badWords2 = Unscramble(
        "nffubyr", "qhzonff", "wnpxnff", "chffl", "obbof", "avttre", "avttn", "snttbg", "obyybpx");

    private static readonly Regex englishRE = new("([A-Za-z0-9$@!üö]+)");
    private static readonly Regex persianRE = new("([" + persianChars + "]+)");

    private static Dictionary<char, char> Pairs(string from, string to) => from.Zip(to).ToDictionary();

    private static string[] Unscramble(params string[] words) => [.. words.Select(word => rot13(word))];
}
