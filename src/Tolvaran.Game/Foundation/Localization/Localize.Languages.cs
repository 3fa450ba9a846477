/*
 * Maps country codes and language names to a Language, and tells which languages run right to
 * left. Unknown input ends as english instead of failing.
 */
namespace Tolvaran.Foundation;

public static partial class Localize
{
    /// <summary>
    /// Matched with case, so "sa" gives Arabic but "SA" falls through to english.
    /// </summary>
    private static readonly HashSet<string> ArabicCountries =
    [
        "sd", "bh", "jo", "lb", "om", "ye", "dz", "kw", "sy", "ae", "qa",
        "sa", "dn", "ps", "dj", "km", "ly", "eg", "iq", "so", "ma", "mr",
    ];

    /// <summary>The numbers are stored, and the names, with their case, name the packs and travel to the server.</summary>
    public enum Language
    {
        english = 0,
        persian = 1,
        German = 2,
        French = 3,
        Spanish = 4,
        Turkish = 5,
        Arabic = 6,
        Chinese = 7,
        Japanese = 8,
    }

    /// <summary>
    /// Reading CurrentLanguage loads the stored language first if nothing has yet.
    /// </summary>
    public static LanguageProperties GetProperties() => GetProperties(CurrentLanguage);

    public static LanguageProperties GetProperties(Language language) => new(language is Language.persian or Language.Arabic);

    /// <summary>The language of a country, by its two-letter code in lower case.</summary>
    public static Language GetLanguageByIso(string? isoCode) => isoCode switch
    {
        "ir" => Language.persian,
        "tr" => Language.Turkish,
        not null when ArabicCountries.Contains(isoCode) => Language.Arabic,
        _ => Language.english,
    };

    public static Language Parse(string? lang)
    {
        try
        {
            // Enum.Parse heeds case: "German" parses, while "german" throws ArgumentException and
            // ends as english with a warning. Null gives english without one. A number too large
            // for the enum raises OverflowException, hence the second type in the filter.
            return lang is null ? Language.english : Enum.Parse<Language>(lang);
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            Log.Warning(error.Message);
            return Language.english;
        }
    }

    public sealed record LanguageProperties(bool rtl);

    public sealed record LocalizationSettings(Language defaultLanguage);
}
