/*
 * Checks the item catalog against the shipped assets and fixes what ResourceManager gives for ids
 * or art that do not exist. The first test walks through all of items.json, so an entry with a
 * missing asset fails with its kind and path.
 */
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Foundation;

public class ItemTests
{
    [Fact]
    public void Every_item_of_the_catalog_is_shipped_and_every_kind_has_a_default()
    {
        foreach (var (kind, items) in JObject.Parse(Assets.Text("items.json")!))
        {
            // Every kind in the JSON needs a public field of exactly the same name in
            // ResourcePaths.
            Assert.NotNull(typeof(ResourceManager.ResourcePaths).GetField(kind));
            Assert.True(!items!.HasValues || items["0"] is not null, $"{kind} has no id 0");
            // Taking all values below the kind covers both single paths and lists of paths.
            foreach (var path in ((JObject)items).Descendants().OfType<JValue>().Select(value => (string)value!))
            {
                var shipped = kind switch
                {
                    "ChatPackages" => Assets.Exists(path),
                    "Dice" => DieSkin.Find(path)?.Faces is not null,
                    _ => Sprite.Find(path) is not null,
                };
                Assert.True(shipped, $"{kind}: {path}");
            }
        }
    }

    [Fact]
    public void An_unknown_id_takes_the_default_except_for_board_parts()
    {
        // Id 999 gives the very same object as id 0; the next line makes sure that not every id
        // does.
        Assert.Same(ResourceManager.LoadShape(0), ResourceManager.LoadShape(999));
        Assert.NotSame(ResourceManager.LoadShape(0), ResourceManager.LoadShape(1));
        Assert.Equal("dice/classic", ResourceManager.LoadDie(999)!.Path);
        Assert.Null(ResourceManager.loadSprite(7, new() { [1] = "pieces/cpu" }));
        Assert.Null(ResourceManager.loadSprite(1, new() { [1] = "no/such/art" }));
        // The entry for id 0 must not be used in place of the missing 7: here the caller gets
        // null.
        Assert.Null(ResourceManager.loadMultipleSprites(7, new() { [0] = ["pieces/cpu"] }));
        Assert.Equal("", ResourceManager.loadText(7, []));
    }

    [Fact]
    public void A_chat_pack_is_its_trimmed_lines_without_the_empty_ones() =>
        Assert.Equal(["Title", "Hello", "Bye"], ResourceManager.SplitPhrases("Title\r\nHello\r\n\r\n  Bye \r\n"));
}
