using Tolvaran.Foundation;

namespace Backgammon;

/// <summary>The layers of a piece or of a player's picture. The side on turn is bright, and the waiting side subdued.</summary>
public sealed class PieceLook(PieceStyler layers)
{
    private readonly Picture _backSprite = layers.bg!;
    private readonly Picture _shapeSprite = layers.shape!;
    private readonly Picture _sigilSprite = layers.sigil!;
    private readonly Picture _gemSprite = layers.gem!;

    /// <summary>A piece without a look yet, from the shared layers.</summary>
    public static Node Make(float size, out PieceLook look)
    {
        var piece = Tolvaran.Look.Pieces.Make(size, out var styler);
        styler.ignoreRefresh = true;
        look = new PieceLook(styler);
        return piece;
    }

    public void Dress(Sprite? shape, Sprite? sigil, Sprite? gem, Color colour)
    {
        (_shapeSprite.Sprite, _sigilSprite.Sprite, _gemSprite.Sprite) = (shape, sigil, gem);
        _gemSprite.Enabled = gem is not null;
        _backSprite.Color = colour;
    }

    public void ShowStatus(int side, bool active)
    {
        _backSprite.Color = ColorSetter.GetBackgammonTeamColor(side, light: active);
        _shapeSprite.Color = _gemSprite.Color = active ? Color.White : ColorSetter.GetColor(ColorPallete.disabledPiece);
        _sigilSprite.Color = active ? ColorSetter.GetColor(ColorPallete.frameWhite) : ColorSetter.GetColor(ColorPallete.frameYellow) * 0.9f;
    }
}
