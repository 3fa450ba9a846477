using SkiaSharp;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.Shop;

/// <summary>
/// What the first opening of the dice tab needs is made before its first frame: in the frames in which the shop stands on
/// another tab, or else in the frame that opens the tab, which shows it empty.
/// </summary>
public class DiceTabAheadTests : ShopTest
{
    /// <summary>The order of the tab: the reduced dice, the others, then the owned die that is not on offer.</summary>
    private static readonly int[] Order = [3, 1, 4, 2, 5, 6, 7, 8, 0];

    /// <summary>The first four rows, which the view shows in part at least.</summary>
    private static readonly int[] InView = Order[..8];

    public DiceTabAheadTests()
    {
        DiceTabTests.OfferDice();

        // Faces that earlier tests rasterised are let go.
        for (var scene = 0; scene < 3; scene++)
            Rasters.ForgetPastScenes();
    }

    /// <summary>The cards out of view wait for frames that draw nothing, which these are once each frame is drawn.</summary>
    [Fact]
    public void The_cards_and_the_faces_in_view_are_made_while_the_shop_stands_on_another_tab()
    {
        var shop = OpenShop(ShopManager.PieceTab);
        Seconds(1);
        Assert.Equal(InView, shop.cardsAhead.Select(card => card.id));
        Assert.All(InView, id => Assert.Equal(1, Faces(id).RasterCount));
        for (var frame = 0; frame < 5; frame++)
        {
            Frames();
            Draw();
        }

        var ahead = shop.cardsAhead.ToList();
        Assert.Equal(Order, ahead.Select(card => card.id));
        Assert.Empty(DiceTabTests.CardsOf(shop));

        shop.initTab(ShopManager.DiceTab);
        var shaped = Tally.ShapedOnThisThread;
        Frames(2);
        Draw();

        Assert.Equal(ahead, DiceTabTests.CardsOf(shop));
        Assert.Empty(shop.cardsAhead);
        Assert.Equal(shaped, Tally.ShapedOnThisThread);
        Assert.All(InView, id => Assert.Equal(1, Faces(id).RasterCount));
        Assert.Equal(["Cobalt", "200", "5% Sale"], TextsOf(ahead[0].Node));
        Assert.Equal(["Selected", "Classic"], TextsOf(shop.currentDice!.Node));
    }

    [Fact]
    public void A_tab_opened_with_the_shop_rasterises_the_faces_in_view_while_it_is_empty()
    {
        Menu.shopManager.OpenTab(ShopManager.DiceTab);

        Assert.Empty(DiceTabTests.CardsOf(Menu.shopManager));
        Assert.All(InView, id => Assert.Equal(1, Faces(id).RasterCount));
        Assert.All(Order[8..], id => Assert.Equal(0, Faces(id).RasterCount));
        Frames(2);
        Draw();
        Assert.Equal(Order, DiceTabTests.CardsOf(Menu.shopManager).Select(card => card.id));
        Assert.All(InView, id => Assert.Equal(1, Faces(id).RasterCount));
    }

    /// <summary>The raster that is asked for ahead is the one that the cube would make for itself, at any size.</summary>
    [Fact]
    public void A_cube_draws_with_the_faces_rasterised_for_it()
    {
        foreach (var pixels in (float[])[60, 125, 140, 300])
        {
            var (own, prepared) = (Sheet(), Sheet());
            prepared.RasterNear(Cube.SheetPixels(pixels));
            var die = Show(new Node().Sized(pixels / Screen.Scale).With(new Cube(own, 0.2f)));
            Draw();
            die.Destroy();

            var ready = prepared.RasterNear(Cube.SheetPixels(pixels));
            Assert.Equal(1, own.RasterCount);
            Assert.NotNull(own.Cached(new Vector2(ready.Width, ready.Height)));
        }

        static Sprite Sheet() => new(new Vector2(300, 200), canvas => canvas.Clear(SKColors.Teal));
    }

    private static Sprite Faces(int id) => ResourceManager.LoadDie(id)!.Faces;

    private static void Draw()
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
    }
}
