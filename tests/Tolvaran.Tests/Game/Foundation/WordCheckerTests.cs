/*
 * Checks the word filter for chat and the rules for user names. Most cases come in pairs:
 * something that must be caught, and something close to it that must be left alone, since masking
 * harmless words is as much a fault as missing a bad one.
 */
using Tolvaran.Foundation;
using static Tolvaran.Foundation.WordChecker;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class WordCheckerTests
{
    /// <summary>
    /// A masked word becomes four stars whatever its length, and the punctuation after it stays.
    /// Line ends become a bare \n and the Arabic kaf becomes the Persian one, even where nothing is
    /// masked.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("you B@$TAAARD,\r\nwell played", "you ****,\nwell played")]
    [InlineData("a$$h0le pass 1pass! class", "**** pass 1pass! class")]
    [InlineData("سلام \u0643\u064Aرررر", "سلام ****")]
    [InlineData("\u0643تاب", "\u06A9تاب")]
    [InlineData("ممه تخمم", "**** ****")]
    [InlineData("همه تخم مهره", "همه تخم مهره")]
    public void OnlyOffensiveWordsAreMasked(string text, string censored) => Assert.Equal(censored, CensorText(text));

    /// <summary>
    /// Three letters are too few and 21 too many. The name ending in a line break is there because
    /// $ in a .NET pattern also matches before a final \n.
    /// </summary>
    [Theory]
    [InlineData("Good_Name1", WordState.Usable)]
    [InlineData("the_bastard", WordState.BadWord)]
    [InlineData("abc", WordState.InvalidFormat)]
    [InlineData("abcdefghijklmnopqrstu", WordState.InvalidFormat)]
    [InlineData("two words", WordState.InvalidFormat)]
    [InlineData("name\n", WordState.InvalidFormat)]
    public void NamesAreChecked(string name, WordState state) => Assert.Equal(state, CheckWord(name));

    /// <summary>
    /// The capital and the dot are each replaced by an underscore, so the length stays the same.
    /// </summary>
    [Fact]
    public void NamesAreRepaired() => Assert.Equal("_ara_k9", FixUsername("Sara.k9"));

    [Theory]
    [InlineData("_", true)]
    [InlineData("____", true)]
    [InlineData("", false)]
    [InlineData("__a", false)]
    [InlineData("_ _", false)]
    public void ANameOfUnderscoresAloneIsTold(string name, bool alone) => Assert.Equal(alone, IsAllUnderline(name));

    /// <summary>Chat phrases and stickers travel as their keys, and pass through the filter on both sides.</summary>
    [Fact]
    public void NoTextKeyIsMasked() => Assert.DoesNotContain(
        Assets.List(PhrasePacks.languagesDir).SelectMany(path => PhrasePacks.ReadTable(path).Keys).Append("Sticker"),
        key => censorLine(key) != key);
}
