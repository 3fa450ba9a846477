/*
 * Checks the phrase tables as data, against each other and against the keys written in the game's
 * source. Each query collects its faults as text and hands them to AssertNone, so one run names
 * all of them instead of stopping at the first.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tolvaran.Foundation;
using static Tolvaran.Foundation.Localize;

namespace Tolvaran.Tests.Game.Foundation;

public sealed partial class TextContentTests
{
    private static readonly Language[] Translations = [Language.persian, Language.Arabic, Language.Turkish];

    /// <summary>
    /// Kept as a list of pairs, so that a key found in two tables does not throw here and spoil the
    /// other tests.
    /// </summary>
    private static readonly List<KeyValuePair<string, Dictionary<Language, string>>> Rows =
        [.. Assets.List(PhrasePacks.languagesDir).SelectMany(PhrasePacks.ReadTable)];

    [Fact]
    public void EveryTableCanBeRead() =>
        Assert.All(Assets.List(PhrasePacks.languagesDir), path => Assert.NotEmpty(PhrasePacks.ReadTable(path)));

    // The tables are read as bare JSON here, since a dictionary would swallow a key that one table repeats.
    [Fact]
    public void NoKeyStandsTwice() => AssertNone(
        from path in Assets.List(PhrasePacks.languagesDir)
        from row in JsonElement.Parse(Assets.Text(path)!).EnumerateObject()
        group path by row.Name into tables
        where tables.Count() > 1
        select $"{tables.Key} ({string.Join(", ", tables)})");

    [Fact]
    public void EveryKeyHasEveryLanguageWithTheSamePlaceholders() => AssertNone(
        from row in Rows
        from language in Translations
        let text = row.Value.GetValueOrDefault(language)
        where string.IsNullOrWhiteSpace(text) || !Placeholders(text).SetEquals(Placeholders(row.Key))
        select $"{row.Key} ({language})");

    [Fact]
    public void EveryKeyInTheCodeIsInATable()
    {
        var used = Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => LiteralKey().Matches(File.ReadAllText(file)))
            .Select(match => Regex.Unescape(match.Groups["key"].Value))
            .ToList();

        // A known key proves that the scan found the sources; with an empty list the next check
        // would pass without testing anything.
        Assert.Contains("{0} Days", used);
        AssertNone(used.Except(Rows.Select(row => row.Key)));
    }

    private static void AssertNone(IEnumerable<string> faults) => Assert.True(!faults.Any(), string.Join('\n', faults));

    /// <summary>
    /// The match ends after the digits, so a format such as {0:N0} equals {0}; as a set, order and
    /// repetition do not count.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];

    /// <summary>
    /// The compiler fills in this file's path, so the sources must still lie four folders up when
    /// the tests run.
    /// </summary>
    private static string GameSources([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath("../../../../src/Tolvaran.Game", Path.GetDirectoryName(thisFile)!);

    /// <summary>
    /// Finds only a plain literal that is the whole first argument; a key that is joined or
    /// computed goes unchecked.
    /// </summary>
    [GeneratedRegex("""Localize\.Get\(\s*"(?<key>(?:[^"\\]|\\.)*)"\s*[,)]""")]
    private static partial Regex LiteralKey();
}
