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
        Folders.Use(Folder);
        LoadStoredLanguage();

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

    [Theory]
    [InlineData("Unknown {0} {{key}}", "Unknown 7 {key}")]
    [InlineData("Broken {", "Broken {")]
    [InlineData("Too many {0} {1}", "Too many {0} {1}")]
    public void AnUnknownKeyIsItsOwnTextAndNeverThrows(string key, string text) => Assert.Equal(text, Get(key, 7));

    [Theory]
    [InlineData("ir", Language.persian)]
    [InlineData("IR", Language.english)]
    [InlineData("eg", Language.Arabic)]
    [InlineData("tn", Language.english)]
    [InlineData("tr", Language.Turkish)]
    public void CountriesHaveLanguages(string code, Language language) => Assert.Equal(language, GetLanguageByIso(code));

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
        foreach (var better in new[] { Language.French, Language.english, Language.Turkish })
        {
            texts[better] = $"in {better}";
            Assert.Equal($"in {better}", GetDynamic(texts));
        }
    }
}
