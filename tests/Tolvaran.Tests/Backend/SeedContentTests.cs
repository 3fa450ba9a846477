/*
 * Holds the shipped content against itself: texts against their translations, served ids against
 * the art index, and the catalog and league against the files that picture them. Most tests read
 * seeds, assets and even the backend's source text directly; only the art test asks a running
 * backend what it serves. Failures are collected into lists that must be empty, so one run names
 * all the gaps of its kind.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using Tolvaran.Race;

namespace Tolvaran.Tests.Backend;

public sealed partial class SeedContentTests : BackendTest
{
    [Fact]
    public void Every_text_is_there_in_every_language_with_the_same_placeholders()
    {
        var inCode = Directory.EnumerateFiles(Sources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => RefusalText().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["key"].Value)
            .ToList();
        // The path picks title, message and text at any depth of the seed.
        var inSeeds = new[] { "news.json", "notices.json" }
            .SelectMany(seed => JToken.Parse(Seeds.Shipped(seed)).SelectTokens("$..['title','message','text']").Values<string>());

        // Guards the scan itself: if the pattern stopped matching, the checks below would pass on
        // an empty list.
        Assert.Contains("Not enough coins", inCode);
        Assert.Empty(inCode.Concat(inSeeds).Except(Texts.Rows.Keys));
        // The key of a row is the text in its source language, so its placeholders are what each
        // translation is measured by.
        Assert.Empty(
            from row in Texts.Rows
            from language in new[] { "persian", "Arabic", "Turkish" }
            where !row.Value.TryGetValue(language, out var text) || !Placeholders(text).SetEquals(Placeholders(row.Key))
            select $"{row.Key} ({language})");
    }

    [Fact]
    public async Task Every_id_that_is_served_has_its_art()
    {
        using var player = await Backend.ConnectAsync();
        var data = await player.InitialDataAsync();
        var catalog = Wire.Read<Catalog>(data["catalog"]);
        var matches = catalog.matches.Values.Concat(Wire.Read<List<EventGame>>(data["events"]).Select(game => game.match!));
        // Residents may wear items that the catalog does not list, so their ids are checked beside
        // the catalog's.
        var residents = Backend.With((Residents all) => all.All);
        var art = JObject.Parse(Assets.Text("items.json")!);

        (string Kind, IEnumerable<int> Ids)[] served =
        [
            ("Shapes", catalog.shapes.Keys.Concat(residents.Select(resident => resident.Shape))),
            ("Sigils", catalog.sigils.Keys.Concat(residents.Select(resident => resident.Sigil))),
            ("Gems", catalog.gems.Keys.Concat(residents.Select(resident => resident.Gem))),
            ("Dice", catalog.dice.Keys.Concat(residents.Select(resident => resident.Die))),
            ("ClanShapes", catalog.clanShapes.Keys),
            ("ClanSigils", catalog.clanSigils.Keys),
            ("ChatPackages", catalog.chatPackages.Keys),
            ("Boards", matches.Select(match => match.mapId)),
        ];

        Assert.Empty(from kind in served from id in kind.Ids where art[kind.Kind]![$"{id}"] is null select $"{kind.Kind} {id}");
    }

    [Fact]
    public void The_catalog_sells_every_chat_pack_but_those_with_a_tab_of_their_own()
    {
        var sold = Wire.Read<Catalog>(Seeds.Shipped("catalog.json")).chatPackages;
        var shipped = JObject.Parse(Assets.Text("items.json")!)["ChatPackages"]!.ToObject<Dictionary<int, string>>()!.Keys;

        // Concat keeps duplicates, so a pack that is both sold and has its own tab fails here, as
        // does one with no art.
        Assert.Equal(shipped.Order(), sold.Keys.Concat([GamePlayChats.SuggestedPack, GamePlayChats.CoOpPack]).Order());
        Assert.DoesNotContain(GamePlayChats.MostUsedPack, shipped);
        Assert.Equal(0, sold[GamePlayChats.BasicPack].price);
    }

    [Fact]
    public void The_league_banner_hangs_one_pennant_for_each_group_of_the_league()
    {
        List<string> groups = [.. JObject.Parse(Seeds.Shipped("league.json"))["groups"]!
            .Select(group => Path.GetFileNameWithoutExtension((string)group["picture"]!))];
        // Fills that name no group are ignored below. Sorting makes the order of the pennants
        // irrelevant, but a group drawn twice still fails.
        var fills = Regex.Matches(Assets.Text("art/served/league/banner.svg")!, """fill="url\(#(\w+)\)""")
            .Select(fill => fill.Groups[1].Value);

        Assert.Equal(5, groups.Count);
        Assert.Equal(groups.Order(), fills.Where(groups.Contains).Order());
    }

    /// <summary>
    /// Matches only the opening brace and number, so {0} and {0:N0} count as the same placeholder;
    /// order and repetition do not matter.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];

    /// <summary>
    /// The compiler fills in this file's path, and three folders up from its folder is the root.
    /// The sources must therefore still lie where they were compiled.
    /// </summary>
    private static string Sources([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath("../../../src/Tolvaran.Backend", Path.GetDirectoryName(thisFile)!);

    /// <summary>
    /// Finds the literal that opens a new Refusal, or one that follows a comma in Refusal.If.
    /// Refusal.If(poor, "Not enough coins") yields Not enough coins, while a code such as
    /// "ROOM-NOT-FOUND" is passed over because its second character is a capital.
    /// </summary>
    [GeneratedRegex("""(?:new Refusal\(|Refusal\.If\([^;]*?,)\s*"(?<key>[A-Z][a-z ][^"]*)"\s*[,)]""")]
    private static partial Regex RefusalText();
}
