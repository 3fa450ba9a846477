/*
 * Checks the looks shared across the game: colour codes and team colours, the backdrop, and the
 * stylers of pieces and badges. The stylers are set through their methods and then judged by the
 * state of their pictures, with emphasis on what must survive a later call.
 */
using APIConnector;
using SkiaSharp;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static APIConnector.BuyableItem;

namespace Tolvaran.Tests.Game.Foundation;

public class StylingTests : HostTest
{
    [Fact]
    public void Colours_go_to_and_from_codes()
    {
        // The last two digits ask for an alpha of 0, yet the colour comes out opaque.
        Assert.Equal(1, ColorSetter.CodeToColor("f6d15e00").A);
        Assert.Equal("F6D15E", ColorSetter.ColorToCode(ColorSetter.GetColor(ColorPallete.UIText)));
        // Each part is clamped to 0 to 1 before it is coded: 0.5 gives 80, -1 gives 00, and 3 and
        // 2 give FF, with alpha last.
        Assert.Equal("8000FFFF", ColorSetter.ColorToCode(new Color(0.5f, -1, 3, 2), hasAlpha: true));
        Assert.Equal(Color.White, ColorSetter.GetColor((ColorPallete)8, (ColorPallete)9));
    }

    [Fact]
    public void There_are_four_teams_whose_light_colours_are_doubled()
    {
        // The doubling takes in alpha as well, which is why it is 2 here.
        Assert.Equal(new Color(0, 204 / 255f, 254 / 255f, 2), ColorSetter.getTeamColor(0, light: true));
        Assert.Equal(ColorSetter.getTeamColor(3), ColorSetter.GetBackgammonTeamColor(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorSetter.getTeamColor(4));
    }

    /// <summary>
    /// The backdrop tells the painter that it covers the window, so that nothing under it is cleared first, and it does:
    /// painted over a window of another colour, tall or wide, it leaves the same pixels as over a cleared one.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_backdrop_covers_every_pixel_of_the_window(int width, int height)
    {
        Screen.Resize(width, height);
        Backdrop.Install();
        var backdrop = Screen.Root.Children.Single(node => node.Name == "backdrop").Get<Backdrop>()!;
        using SKBitmap onBlack = new(width, height), onMagenta = new(width, height);
        foreach (var (window, under) in new[] { (onBlack, SKColors.Black), (onMagenta, SKColors.Magenta) })
        {
            using var canvas = new SKCanvas(window);
            canvas.Clear(under);
            Engine.Invalidate();
            Engine.Draw(canvas);
        }

        Assert.True(((Graphic)backdrop).CoversWindow);
        // A pixel left unpainted would be black in one picture and magenta in the other; a
        // half-transparent one would differ too.
        Assert.Equal(onBlack.Bytes, onMagenta.Bytes);
    }

    [Fact]
    public void A_restyled_piece_stays_hidden_faded_and_dark()
    {
        Show(Pieces.Make(100, out var styler));
        styler.setHidden(true);
        styler.setBackAlpha(0.4f);
        styler.setDark(true);
        // Styling comes last on purpose: it sets sprites and colours anew and must not undo the
        // three settings made before it.
        styler.setStyle(2, 3, 4, 5);

        Assert.False(styler.shape!.Enabled);
        Assert.Equal(ColorSetter.getTeamColor(2).WithAlpha(0.4f), styler.bg!.Color);
        Assert.Equal(Effect.Dark, styler.gem!.Effect);

        styler.setHidden(false);
        styler.setDark(false);
        Assert.Equal((true, Effect.None, ResourceManager.LoadGem(5)), (styler.gem.Enabled, styler.gem.Effect, styler.gem.Sprite));
    }

    [Fact]
    public void A_piece_that_lost_a_sprite_gets_its_last_look_back_when_shown()
    {
        var piece = Pieces.Make(100, out var styler);
        styler.setStyle(1, 3, 4, 5, isCpu: true);
        // The sprite is lost before the piece is shown, so it is the showing that has to apply the
        // remembered style again.
        styler.sigil!.Sprite = null;
        Show(piece);
        Assert.Equal("pieces/cpu", styler.sigil.Sprite?.Name);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_badge_has_a_sigil_unless_its_shape_is_not_on_offer(int? shape, bool hasSigil)
    {
        // Only shape 1 is on offer. Without a shape the badge takes the sprite of shape 0 and
        // keeps its sigil; shape 2 still gets its own sprite, but the sigil is switched off.
        Catalog.instance = new Catalog { clanShapes = { [1] = new() } };
        Pieces.Badge(100, out var badge);
        badge.SetStyle(shape is { } id ? new Dictionary<BuyableItemType, int> { [BuyableItemType.ClanShape] = id } : []);
        Assert.Equal((ResourceManager.LoadClanShape(shape ?? 0), hasSigil), (badge.Shape.Sprite, badge.Sigil.Enabled));
    }
}
