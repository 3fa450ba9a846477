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
    private const float Side = 128;

    private static readonly Dictionary<(Sprite?, Sprite?, Sprite?, Color, Color, Color), Sprite> Painted = [];

    private readonly Sprite _backSprite = Sprite.Load("pieces/ground");
    private Sprite? _shapeSprite, _sigilSprite, _gemSprite;

    /// <summary>A piece without a look yet.</summary>
    public static Node Make(float size, out PieceLook look)
    {
        var picture = new Picture();
        look = new PieceLook(picture);
        return new Node().Sized(size * Pieces.CanvasScale).With(picture);
    }

    public void Dress(Sprite? shape, Sprite? sigil, Sprite? gem, Color colour)
    {
        (_shapeSprite, _sigilSprite, _gemSprite) = (shape, sigil, gem);
        Show(colour, trim: Color.White, emblem: Color.White);
    }

    public void ShowStatus(int side, bool active) => Show(
        ColorSetter.GetBackgammonTeamColor(side, light: active),
        trim: active ? Color.White : ColorSetter.GetColor(ColorPallete.disabledPiece),
        emblem: active ? ColorSetter.GetColor(ColorPallete.frameWhite) : ColorSetter.GetColor(ColorPallete.frameYellow) * 0.9f);

    private void Show(Color back, Color trim, Color emblem)
    {
        if (Painted.Count > LooksKept)
            Painted.Clear();
        var look = (_shapeSprite, _sigilSprite, _gemSprite, back, trim, emblem);
        if (!Painted.TryGetValue(look, out var sprite))
        {
            Painted[look] = sprite = Flatten(
                (Sprite.Load("backgammon/shadow"), Color.White),
                (_backSprite, back),
                (Sprite.Load("pieces/gloss"), Color.Lerp(back * 1.4f, Color.White, 0.25f)),
                (_sigilSprite, emblem),
                (_shapeSprite, trim),
                (_gemSprite, trim));
        }

        picture.Sprite = sprite;
    }

    /// <summary>One picture of tinted layers, given from the bottom up.</summary>
    private static Sprite Flatten(params (Sprite? Sprite, Color Tint)[] _spriteRenderers) => new(new Vector2(Side), canvas =>
    {
        foreach (var (layer, tint) in _spriteRenderers)
        {
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            layer?.PaintInto(canvas, SKRect.Create(Side, Side));
            canvas.Restore();
        }
    });
}
