/*
 * Checks the shop's piece tab, where the player puts a piece together from a shape, a sigil and a
 * gem, each picked on a carousel of its own. Choose steps the carousels, after which the button
 * under the piece either confirms parts that are owned or buys those that are missing, one request
 * for each part. Other tests cover the carousels themselves: which tiles are loaded, dragging, the
 * direction of reading, and their use for clan badges. The player has 1000 coins, so prices in the
 * tests are chosen around that sum.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using UI.Clan;
using static APIConnector.BuyableItem;

namespace Tolvaran.Tests.Game.Shop;

public class PieceTabTests : ShopTest
{
    [Fact]
    public void The_button_offers_what_the_chosen_parts_need()
    {
        Profile.ownedShapes.Add(1);
        var shop = OpenShop(ShopManager.PieceTab);
        // The parts chosen at first are those being worn, so there is nothing to accept and a
        // label stands in the button's place.
        Assert.Equal((true, false), (shop.selectedPieceText.Active, shop.acceptButton.Active));

        Choose(shop, 1, 0, 0);
        Assert.Equal(("Confirm", false), (shop.acceptButtonText.Text, shop.acceptButtonCoinIcon.Active));
        shop.acceptCustomization();
        Frames();
        Assert.Equal((1, true), (Profile.shape, shop.selectedPieceText.Active));

        // Shape 1 is now worn, so 0 steps keep it. Sigil 5 at 500 and gem 6 at 600 make 1,100,
        // more than the player has.
        Choose(shop, 0, 5, 6);
        Assert.Equal(("Buy with 1,100", true), (shop.acceptButtonText.Text.Read(), shop.acceptButtonCoinIcon.Active));
        Assert.Equal(ResourceManager.LoadGem(6), shop.piece.gem!.Sprite);
        shop.acceptCustomization();
        Reply("Not enough coins", "Shop");
        // The open tab is the taller one: the Shop answer has led to the last tab.
        Assert.Equal([115, 115, 150], shop.tabs.Select(tab => tab.Node.Height.Units));
    }

    /// <summary>
    /// The three selectors show the art of the tiles beside the chosen one in the frame that builds their last tiles, which
    /// would read it there if nothing had read it yet.
    /// </summary>
    [Fact]
    public void The_parts_art_is_read_on_another_thread_while_the_tiles_are_built()
    {
        // Everything is prepared first and then only the art of the three selectors is forgotten,
        // so that a later read on this thread can be due to nothing but their tiles.
        Await(ArtFolder.Shipped.PrepareAll());
        PiecePartType[] types = [PiecePartType.Shape, PiecePartType.Sigil, PiecePartType.Gem];
        var art = types.SelectMany(type => Enumerable.Range(0, 12).Select(id => CustomizeItem.ArtOf(type, id)!.Name)).ToList();
        art.ForEach(ArtFolder.Shipped.Forget);

        Menu.shopManager.OpenTab(ShopManager.PieceTab);
        Frames();
        // The count is taken once the other thread is done. If it grows while the tiles are built,
        // one of them read its art in the frame.
        Await(WorkAhead.Idle);
        var parsed = Tally.ArtReadOnThisThread;
        Seconds(0.5);

        Assert.Equal(parsed, Tally.ArtReadOnThisThread);
        Assert.All(Menu.shopManager.selectorScrolls, scroll => Assert.True(scroll.isReady));
        Assert.All(Menu.shopManager.selectorScrolls, scroll => Assert.True(scroll.allItems[1].imageLoaded));
        // The names stand in blocks of twelve for each type, so 12 + 1 is the sigil with id 1.
        Assert.Equal(art[12 + 1], Menu.shopManager.selectorScrolls[1].allItems[1].image.Sprite!.Name);
    }

    [Fact]
    public void A_purchase_that_is_refused_halfway_releases_the_page_and_keeps_what_was_paid_for()
    {
        var shop = OpenShop(ShopManager.PieceTab);
        // Shape 2 at 200 and sigil 3 at 300 make the 500 coins of the question.
        Choose(shop, 2, 3, 0);
        shop.acceptCustomization();
        Reply("Do you want to apply changes by spending 500 coins?", "Yes");
        Answer(MethodType.BUY_ITEM);
        Frames();
        // One of the two purchases is through, but the page stays busy and the counter unchanged
        // until the other is settled.
        Assert.Equal((true, "1000"), (IsLoading, shop.currency.coinText.Text));

        Refuse(MethodType.BUY_ITEM, "Sold out");
        Reply("Sold out");
        // The shape stays bought, so 200 coins are gone and only the sigil still has its price
        // tag, with 300 left to pay.
        AssertAtRest(shop.currency, 800);
        Assert.Equal([false, true, false], shop.selectorScrolls.Select(scroll => scroll.currentItem!.priceTag.Active));
        Assert.Equal("Buy with 300", shop.acceptButtonText.Text.Read());
    }

    [Fact]
    public void A_price_tag_buys_its_own_part_and_equips_only_what_was_already_owned()
    {
        Profile.ownedShapes.Add(1);
        var shop = OpenShop(ShopManager.PieceTab);
        Choose(shop, 1, 5, 2);
        var sigil = shop.selectorScrolls[1].currentItem!;
        sigil.OpenConfirmationDialog();
        Reply("Do you want to get this item with 500 coins?", "Yes");
        Answer(MethodType.BUY_ITEM);

        AssertAtRest(shop.currency, 500);
        // Shape 1 was owned and chosen, so it is put on along with the purchase. Sigil 5 is now
        // owned but not worn, and gem 2, which was never bought, is not worn either.
        Assert.Equal((1, 0, 0, false), (Profile.shape, Profile.sigil, Profile.gem, sigil.priceTag.Active));
    }

    [Fact]
    public void Opening_or_leaving_the_tab_while_it_is_being_built_leaves_nothing_locked()
    {
        var shop = OpenShop(ShopManager.DiceTab);
        // The piece tab is asked for a second time two frames into its building, and is left for
        // the dice two frames after that.
        foreach (var tab in new[] { ShopManager.PieceTab, ShopManager.PieceTab, ShopManager.DiceTab })
        {
            shop.initTab(tab);
            Frames(2);
        }

        AssertAtRest(shop.currency, 1000);
    }

    [Fact]
    public void A_carousel_opens_on_the_worn_part_lists_special_shapes_last_and_keeps_seven_tiles_live()
    {
        (Profile.ownedShapes, Profile.shape) = ([0, 77, 6], 6);
        var shapes = OpenShop(ShopManager.PieceTab).selectorScrolls[0];
        // The worn shape 6 and three neighbours on either side make the seven.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], shapes.allItems.Where(item => item.imageLoaded).Select(item => item.itemId));
        // Shape 77 is owned and lies outside the ordinary run of ids; it goes to the end, free of
        // charge and without a tag.
        Assert.Equal((77, 0, false),
            (shapes.allItems[^1].itemId, shapes.allItems[^1].price, shapes.allItems[^1].priceTag.Active));

        Seconds(2);
        Assert.Equal(0, shapes.currentItem!.Node.PositionIn(shapes.Node.Parent!).X, 0.01f);
    }

    /// <summary>A drag against the way of reading brings up the next tile.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_takes_whole_steps_four_at_most_and_never_past_an_end(bool rightToLeft)
    {
        Screen.RightToLeft = rightToLeft;
        var onward = rightToLeft ? -1 : 1;
        var shapes = OpenShop(ShopManager.PieceTab).selectorScrolls[0];
        // Each drag goes on from where the last one ended. Two steps back from the first tile stay
        // at 0, 2.6 onward count as 2, 9 onward are held to 4 and reach 6, and 1.1 back lead to 5.
        int[] reached = [.. new[] { 2f, -2.6f, -9f, 1.1f }.Select(steps => DragBy(steps * onward))];
        Assert.Equal([0, 2, 6, 5], reached);

        int DragBy(float steps)
        {
            var start = shapes.Node.Parent!.ScreenPosition;
            Input.PointerDown(Screen.ToPixels(start));
            for (var i = 1; i <= 20; i++)
                Input.PointerMove(Screen.ToPixels(start + new Vector2(steps * SelectorScroll.DragStep * i / 20, 0)));
            Input.PointerUp(Vector2.Zero);
            return shapes.selectedIndex;
        }
    }

    /// <summary>Tiles, arrows and price pills follow the way of reading, as the dice grid's do.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carousel_runs_the_way_that_its_language_reads(bool rightToLeft)
    {
        Screen.RightToLeft = rightToLeft;
        var shapes = OpenShop(ShopManager.PieceTab).selectorScrolls[0];
        Seconds(1);
        var tile = shapes.allItems[1];
        var row = shapes.Node.Parent!.Parent!;

        // The three distances are from the first tile to the second, from the previous arrow to
        // the next one, and from the first child of a price tag to its text. All must point the
        // way that the language reads.
        Assert.Equal(
            Enumerable.Repeat(rightToLeft ? -1 : 1, 3),
            new[]
            {
                X(tile.Node) - X(shapes.allItems[0].Node),
                X(row.Find("next Shape")!) - X(row.Find("previous Shape")!),
                X(tile.priceText.Node) - X(tile.priceTag.Children[0]),
            }.Select(Math.Sign));

        static float X(Node node) => node.ScreenPosition.X;
    }

    [Fact]
    public void A_clan_member_sees_each_badge_once_starting_at_the_clans_own()
    {
        Profile.SetMyClan(new ClanViewModel { Shape = 7 });
        Show(SelectorLayout.Build(PiecePartType.ClanShape, out var badges));
        Show(Pieces.Badge(100, out badges.PreviewBadge));
        // The preview starts with an empty style, so the clan shape found in it at the end can
        // come only from the carousel.
        badges.PreviewBadge.SetStyle(new Dictionary<BuyableItemType, int>());
        Seconds(0.5);
        badges.ScrollRight();

        Assert.Equal(Enumerable.Range(0, 12), badges.allItems.Select(item => item.itemId));
        // One step on from the clan's own shape 7.
        Assert.Equal(8, badges.PreviewBadge.currentBadge![BuyableItemType.ClanShape]);
    }

    /// <summary>Steps each carousel that many tiles on.</summary>
    private void Choose(ShopManager shop, params int[] steps)
    {
        // The counts go to the shape, sigil and gem carousels in that order. They are steps from
        // the tile chosen now, not ids, and 0 leaves a carousel as it is.
        foreach (var (scroll, count) in shop.selectorScrolls.Zip(steps))
        {
            for (var i = 0; i < count; i++)
                scroll.ScrollRight();
        }

        Frames();
    }
}
