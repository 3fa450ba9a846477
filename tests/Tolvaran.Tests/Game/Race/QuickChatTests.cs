/*
 * Checks the quick chat panel of a match: its packs of phrases, the purchase of a pack, and the
 * use counts that rank the favourites. Open builds the panel and must run before Favourites or
 * OpenTab, which read it. Phrases the panel says land in the said list, while counts are also read
 * back through ChatData, in its current form and its first one.
 */
using APIConnector;
using Newtonsoft.Json;
using ScriptableObjects;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Race;

public sealed class QuickChatTests : ScriptedTest
{
    private const int PricedPack = 1;

    private readonly List<string> said = [];
    private GamePlayChats chats = null!;

    public QuickChatTests()
    {
        // Pack 0 is owned from the start. The prices lie on either side of what is left after one
        // purchase: 1000 coins less 200 makes 800, too few for the 900 of pack 3.
        Catalog.instance.chatPackages = new() { [0] = new(), [PricedPack] = new() { price = 200 }, [3] = new() { price = 900 } };
        (Profile.ownedChatPackages, Profile.isPro) = ([0], true);
    }

    private string[] Favourites => [.. chats.frequentTabContent!.Children.Select(button => button.Name)];

    private static string[] Shown => [.. Screen.Root.FindAll<Label>().Select(label => label.Text)];

    [Fact]
    public void Every_phrase_is_counted_translated_or_pictured_and_passes_the_word_filter()
    {
        var packs = ResourceManager.resourcePaths.ChatPackages.Keys.Select(ResourceManager.LoadChatPackage).ToList();
        // The first key of each pack is not a phrase to be counted, but it still needs a
        // translation or a picture.
        var phrases = packs.SelectMany(pack => pack.Skip(1)).ToList();

        Assert.Equal(phrases.Order(), new ChatData().chatsUseDatas.datas.Select(record => record.Name).Order());
        Assert.Distinct(phrases);
        Assert.All(packs.SelectMany(pack => pack), key => Assert.Equal(Stickers.PictureOf(key) is null, Localize.HasKey(key)));
        Assert.All(phrases, key => Assert.Equal(key, WordChecker.CensorText(key)));
    }

    [Theory]
    [InlineData(false, "Basics", new[] { "Stickers", "Banter", "Basics", "Most Used", "Suggested" })]
    [InlineData(true, "Teamwork", new[] { "Stickers", "Banter", "Basics", "Teamwork", "Suggested", "Most Used" })]
    public void A_newcomer_has_no_favourites_and_is_given_the_free_pack(bool coOp, string opensOn, string[] tabs)
    {
        Profile.ownedChatPackages = [];
        Open(coOp);

        Expect(MethodType.BUY_ITEM);
        ExpectNothing();
        Assert.Equal(tabs, chats.tabHeaderContainer.FindAll<Label>().Select(label => label.Text));
        Assert.Equal(opensOn, chats.currentTab!.Node.Find<Label>()!.Text);
        Assert.Contains("There is no chat", OpenTab(GamePlayChats.MostUsedPack).FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void The_ten_favourites_are_ranked_by_use_then_by_pack_and_outlive_the_match()
    {
        var basics = ResourceManager.LoadChatPackage(0)[1..11];
        Open();
        // OnChatClick counts a phrase without saying it. "Thanks!" is one of the basics, so this
        // loop gives it one use and the tap below a second, level with "Have mercy!"; eight of the
        // other basics, used once each, fill the ten.
        foreach (var key in (string[])["Nice move!", .. basics, "Have mercy!", "Have mercy!", "Make way!", "Make way!", "Nope"])
            chats.OnChatClick(key);
        Profile.Save();
        Tap(chats.Node.Find("Thanks!")!);

        chats.Node.Destroy();
        // With the panel destroyed and the profile forgotten, the new panel has to work from what
        // was stored, including the tap made after Save.
        UserProfile.Forget();
        Open();

        Assert.Equal(["Thanks!"], said);
        Assert.Equal(["Thanks!", "Have mercy!", .. basics.Except(["Thanks!"]).Take(8)], Favourites);
        Assert.Same(chats.tabPagePackIdMap[GamePlayChats.MostUsedPack], chats.currentTab);
        Assert.Equal(2, new UI.Model.ChatData().chatsUseDatas.datas.Single(record => record.Name == "Thanks!").UseCount);
    }

    [Fact]
    public void Counts_saved_in_the_first_form_are_taken_over_by_the_current_one()
    {
        var older = new UI.Model.ChatData();
        older.chatsUseDatas.datas = [new() { Name = "Thanks!", UseCount = 7 }, new() { Name = "Retired", UseCount = 3 }];

        older.Save();

        // Only phrases that the packs still hold are carried over, and those without a saved count
        // are added.
        var counts = new ChatData().chatsUseDatas.datas.ToDictionary(record => record.Name, record => record.UseCount);
        Assert.Equal(7, counts["Thanks!"]);
        Assert.Contains("Nice move!", counts);
        Assert.DoesNotContain("Retired", counts);
    }

    [Fact]
    public void A_content_tools_phrase_list_keeps_its_stored_form()
    {
        // The text must survive the round trip unchanged, so renaming a serialised property or
        // adding one breaks the stored lists.
        const string Stored = """{"ChatData":[{"ChatText":"Thanks!","UseCount":7}]}""";

        Assert.Equal(Stored, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<ZerbalAsScriptableObject>(Stored)));
    }

    [Fact]
    public void A_priced_pack_opens_only_when_its_purchase_has_succeeded()
    {
        Open();
        var page = OpenTab(PricedPack);
        var (buy, phrase) = (page.Find("buy")!, page.Find("Catch me if you can!")!);

        Tap(buy);
        // The second tap comes while the first request is open and must not send another.
        Tap(buy);
        Tap(phrase);
        Expect(MethodType.BUY_ITEM);
        ExpectNothing();
        Refuse(MethodType.BUY_ITEM);
        Scenes.Find<Dialog>()!.Close();
        Tap(phrase);
        Assert.Empty(said);

        Tap(buy);
        Answer(MethodType.BUY_ITEM);
        Tap(phrase);
        chats.Node.Hidden().Hidden(false);

        Assert.Equal([phrase.Name], said);
        Assert.Equal([phrase.Name], Favourites);
        // The 200 coins are taken once, although the pack was tapped three times and refused once.
        Assert.Equal(800, Profile.coins);
        Assert.Equal(new Color(1, 0, 0, 1), OpenTab(3).Find("buy")!.Find<Label>()!.Color);
    }

    /// <summary>
    /// With a price of 200, 199 is one coin short and 200 just enough. Being no pro is reported
    /// first, whatever the coins.
    /// </summary>
    [Theory]
    [InlineData(false, 199, "You are not yet a pro")]
    [InlineData(false, 200, "You are not yet a pro")]
    [InlineData(true, 199, "Not enough coins")]
    public void Only_a_pro_with_the_coins_may_buy(bool pro, int coins, string refusal)
    {
        (Profile.isPro, Profile.coins) = (pro, coins);
        Open();

        Tap(OpenTab(PricedPack).Find("buy")!);

        Assert.Contains(Shown, text => text.StartsWith(refusal, StringComparison.Ordinal));
        ExpectNothing();
    }

    private void Open(bool coOp = false)
    {
        Show(ChatLayout.Panel(out chats, () => { }));
        chats.CreatFreaquntChatTab(coOp, said.Add);
        if (coOp)
            chats.InitCoopTab(said.Add);
        chats.InitGeneral(said.Add);
        chats.Node.Active = true;
        Seconds(0.3);
    }

    /// <summary>
    /// Returns the page that is showing after the tap, and fails unless exactly one is active.
    /// </summary>
    private Node OpenTab(int packId)
    {
        Tap(chats.tabPagePackIdMap[packId].Node);
        Frames();
        return Assert.Single(chats.tabPageContainer.Children, page => page.Active);
    }
}
