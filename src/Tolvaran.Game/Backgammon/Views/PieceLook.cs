using SkiaSharp;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Backgammon;

/// <summary>
/// The look of a piece or of a player's picture: bright for the side on turn, subdued for the waiting one. With thirty pieces on
/// the board, their layers are painted once into one picture that all of a side share.
/// </summary>
public sealed class PieceLook(Picture picture)
{
    private const int LooksKept = 16;

    private static readonly Dictionary<Layers, Sprite> Painted = [];

    private Layers layers;

    /// <summary>A piece without a look yet.</summary>
    public static Node Make(float size, out PieceLook look)
    {
        var picture = new Picture();
        look = new PieceLook(picture);
        return new Node().Sized(size * Pieces.CanvasScale).With(picture);
    }

    public void Dress(Sprite? shape, Sprite? sigil, Sprite? gem, Color colour) =>
        Show(new Layers(shape, sigil, gem, colour, Color.White, Color.White));

    public void ShowStatus(int side, bool active) => Show(layers with
    {
        Back = ColorSetter.GetBackgammonTeamColor(side, light: active),
        Trim = active ? Color.White : ColorSetter.GetColor(ColorPallete.disabledPiece),
        Emblem = active ? ColorSetter.GetColor(ColorPallete.frameWhite) : ColorSetter.GetColor(ColorPallete.frameYellow) * 0.9f,
    });

    private void Show(Layers look)
    {
        if (Painted.Count > LooksKept)
            Painted.Clear();
        if (!Painted.TryGetValue(layers = look, out var sprite))
            Painted[look] = sprite = new Sprite(new Vector2(Layers.Side), look.Paint);
        picture.Sprite = sprite;
    }

    /// <param name="Trim">The tint of the shape and the gem.</param>
    /// <param name="Emblem">The tint of the sigil.</param>
    private readonly record struct Layers(Sprite? Shape, Sprite? Sigil, Sprite? Gem, Color Back, Color Trim, Color Emblem)
    {
        public const float Side = 128;

        public void Paint(SKCanvas canvas)
        {
            Paint(canvas, Sprite.Load("backgammon/shadow"), Color.White);
            Paint(canvas, Sprite.Load("pieces/ground"), Back);
            Paint(canvas, Sprite.Load("pieces/gloss"), Color.Lerp(Back * 1.4f, Color.White, 0.25f));
            Paint(canvas, Sigil, Emblem);
            Paint(canvas, Shape, Trim);
            Paint(canvas, Gem, Trim);
        }

        private static void Paint(SKCanvas canvas, Sprite? sprite, Color tint)
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            sprite?.PaintInto(canvas, SKRect.Create(Side, Side));
            canvas.Restore();
        }
    }
}
