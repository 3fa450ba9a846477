namespace Tolvaran.Foundation;

/// <summary>The current language and its texts. Keys are the English texts, so a missing one still reads well.</summary>
public static partial class Localize
{
    private const string LanguageKey = "Localize.language";
    private const string PreferredKey = "Localize.preferred";

    private static Dictionary<Language, Dictionary<string, string>> phrasePacks = [];
    private static Dictionary<string, string>? currentPack;
    private static Language _currentLanguage = Language.english;
    private static bool didInit;

    public static Language CurrentLanguage
    {
        get
        {
            Init();
            return _currentLanguage;
        }
        set
        {
            Init();
            MakeCurrent(value);
            Preferences.Set(LanguageKey, (int)value);
            Preferences.Save();
        }
    }

    public static string Get(string key, params object?[] args)
    {
        Init();
        return Format(currentPack, key, args);
    }

    /// <summary>The text in the given language, or the key itself: there is no falling back to English here.</summary>
    public static string Get(Language lang, string key, params object?[] args) =>
        Format(GetPacks().GetValueOrDefault(lang), key, args);

    /// <summary>The text for a key from outside, which must not be taken for a format. An unknown key is its own text.</summary>
    public static string Lookup(string key) => HasKey(key) ? currentPack![key] : key;

    public static bool HasKey(string? value)
    {
        Init();
        return value is not null && currentPack?.ContainsKey(value) == true;
    }

    /// <summary>From texts that came with their own translations: the current language, else English, else any.</summary>
    public static string? GetDynamic(IReadOnlyDictionary<Language, string> phraseMap) =>
        phraseMap.GetValueOrDefault(CurrentLanguage)
        ?? phraseMap.GetValueOrDefault(Language.english)
        ?? phraseMap.Values.FirstOrDefault();

    public static IReadOnlyDictionary<Language, Dictionary<string, string>> GetPacks()
    {
        Init();
        return phrasePacks;
    }

    /// <summary>Has no effect once a language is stored.</summary>
    public static void SetDefaultLanguage(Language language)
    {
        if (!Preferences.Has(LanguageKey))
            CurrentLanguage = language;
    }

    public static void ClearPrefs()
    {
        Preferences.Delete(LanguageKey);
        Preferences.Delete(PreferredKey);
        Preferences.Save();
        Log.Info("Cleared");
    }

    /// <summary>Takes up the stored language, and with it the screen's direction and digits.</summary>
    public static void LoadStoredLanguage()
    {
        if (!didInit)
            phrasePacks = PhrasePacks.Load();
        didInit = true;
        MakeCurrent((Language)Preferences.GetInt(LanguageKey, 0));
    }

    private static void Init()
    {
        if (!didInit)
            LoadStoredLanguage();
    }

    private static void MakeCurrent(Language language)
    {
        _currentLanguage = language;
        currentPack = phrasePacks.GetValueOrDefault(language) ?? phrasePacks.GetValueOrDefault(Language.english);
        Screen.RightToLeft = GetProperties(language).rtl;
        Screen.PersianDigits = language == Language.persian;
    }

    private static string Format(Dictionary<string, string>? pack, string key, object?[] args)
    {
        var text = pack?.GetValueOrDefault(key) ?? key;
        try
        {
            return TextFormat.Fill(text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"Not a valid format for {args.Length} argument(s): {text}");
            return text;
        }
    }
}
