/*
 * Tests language choice, translation lookup, number and text formatting, and the direction of
 * layouts. CurrentLanguage is shared static state that Get and the layout components read, so each
 * test sets the language before it builds or translates anything. Tests of stored settings open
 * the same folder again to see what was really saved.
 */
using Tolvaran.Foundation;
using static Tolvaran.Foundation.Localize;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class LocalizeTests : HostTest
{
    [Theory]
    [InlineData(Language.english, "3 Days", false, false)]
    [InlineData(Language.persian, "3 روز", true, true)]
    [InlineData(Language.Arabic, "3 أيام", true, false)]
    [InlineData(Language.Turkish, "3 Gün", false, false)]
    [InlineData(Language.German, "3 Days", false, false)]
    public void TheLanguageSetsTextsAndDirectionAndIsStored(Language language, string text, bool rightToLeft, bool persianDigits)
    {
        CurrentLanguage = language;
        // Opening the folder again before loading makes the language come from storage and not
        // from memory.
        Folders.Use(Folder);
        LoadStoredLanguage();

        // German has no translation for this key and shows the English text. The digit stays a
        // plain 3 in Persian too; Persian digits are a separate setting of the screen.
        Assert.Equal((language, text), (CurrentLanguage, Get("{0} Days", 3)));
        Assert.Equal((rightToLeft, persianDigits), (Screen.RightToLeft, Screen.PersianDigits));
    }

    [Fact]
    public void OnlyTheFirstDefaultLanguageCounts()
    {
        SetDefaultLanguage(Language.persian);
        SetDefaultLanguage(Language.english);
        Assert.Equal(Language.persian, CurrentLanguage);
    }

    [Fact]
    public void ClearedPreferencesLetADefaultLanguageCountAgain()
    {
        SetDefaultLanguage(Language.persian);
        // Without the clearing, the Persian default set first would win over the Arabic one.
        ClearPrefs();
        Folders.Use(Folder);
        SetDefaultLanguage(Language.Arabic);
        Assert.Equal(Language.Arabic, CurrentLanguage);
    }

    /// <summary>
    /// Even an unknown key is used as a format, so doubled braces become single ones. If formatting
    /// fails, through a broken brace or too few values, the key comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Unknown {0} {{key}}", "Unknown 7 {key}")]
    [InlineData("Broken {", "Broken {")]
    [InlineData("Too many {0} {1}", "Too many {0} {1}")]
    public void AnUnknownKeyIsItsOwnTextAndNeverThrows(string key, string text) => Assert.Equal(text, Get(key, 7));

    /// <summary>A name, or any other text put in, runs its own way; a number stays joined to the signs around it.</summary>
    [Theory]
    [InlineData("{0} has joined", "رستم", "\u2068رستم\u2069 has joined")]
    [InlineData("{0} عضو شد", "Deniz", "\u2068Deniz\u2069 عضو شد")]
    [InlineData("{0}/{1}", 9, "9/30")]
    [InlineData("{0:D3} {1:D2}", 7, "007 30")]
    [InlineData("in {0}", "01:15", "in \u206801:15\u2069")]
    public void A_value_put_into_a_text_is_set_apart_but_a_number_is_not(string key, object value, string text) =>
        Assert.Equal(text, Get(key, value, 30));

    /// <summary>
    /// Codes are compared with their case, so "IR" is not recognised and gives English, as does a
    /// code without a match.
    /// </summary>
    [Theory]
    [InlineData("ir", Language.persian)]
    [InlineData("IR", Language.english)]
    [InlineData("eg", Language.Arabic)]
    [InlineData("tn", Language.english)]
    [InlineData("tr", Language.Turkish)]
    public void CountriesHaveLanguages(string code, Language language) => Assert.Equal(language, GetLanguageByIso(code));

    /// <summary>
    /// A number is read as the enum's value, so Turkish has to keep the value 5. A null or a name
    /// in the wrong case gives English.
    /// </summary>
    [Theory]
    [InlineData("Arabic", Language.Arabic)]
    [InlineData("arabic", Language.english)]
    [InlineData("5", Language.Turkish)]
    [InlineData(null, Language.english)]
    public void NamesAreParsedWithTheirCase(string? name, Language language) => Assert.Equal(language, Parse(name));

    [Fact]
    public void ADynamicTextFallsBackToEnglishAndThenToAnyLanguage()
    {
        CurrentLanguage = Language.Turkish;
        var texts = new Dictionary<Language, string>();
        Assert.Null(GetDynamic(texts));
        // The languages are added from worst to best, so each new text must win at once: any
        // language, then English, then the current one.
        foreach (var better in new[] { Language.French, Language.english, Language.Turkish })
        {
            texts[better] = $"in {better}";
            Assert.Equal($"in {better}", GetDynamic(texts));
        }
    }

    [Fact]
    public void ATextSetterTranslatesFromTheAuthoredTextOnly()
    {
        CurrentLanguage = Language.persian;
        var setter = new LocalizationTextSetter { shouldChangeAlignment = true };
        Show(new Node().With(new Label("Settings"), out var label).With(setter));
        Assert.Equal(("تنظیمات", TextAlign.Right), (label.Text, label.Align));

        CurrentLanguage = Language.english;
        setter.Translate();
        // The second Translate turns the alignment but leaves the Persian words standing.
        Assert.Equal(("تنظیمات", TextAlign.Left), (label.Text, label.Align));
    }

    /// <summary>
    /// With neverMirrored false, the mirroring of the row and the work of the fixer must not cancel
    /// each other out: the order has to stay CBA and not return to ABC.
    /// </summary>
    [Theory]
    [InlineData(Language.english, true, "ABC")]
    [InlineData(Language.persian, true, "CBA")]
    [InlineData(Language.persian, false, "CBA")]
    public void AFixedRowReadsInTheLanguagesDirection(Language language, bool neverMirrored, string fromTheLeft)
    {
        CurrentLanguage = language;
        var row = Nodes.Row(0, "ABC".Select(letter => new Node($"{letter}").Sized(10)));
        row.NeverMirrored = neverMirrored;
        var fixer = Show(row).Attach(new LocalizationLayoutFixer { fixMode = LocalizationLayoutFixer.FixMode.fixAlignment });
        fixer.children = [.. row.Children];
        // The children get their screen positions from the layout, so a frame must pass before
        // they are sorted by them.
        Frames();

        Assert.Equal(
            fromTheLeft, string.Concat(row.Children.OrderBy(child => child.ScreenPosition.X).Select(child => child.Name)));
    }
}
