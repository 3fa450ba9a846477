/*
 * Shows one piece and moves its node between points, bars and trays. The movements, apart from
 * SlideTo, hand back waits for a routine to step through, and their tweens pass through Begin, so
 * that one at a time holds the piece. None of them enters the piece in a Cell, HitBar or OutCell.
 * The caller does that, and only after the movement has been set up, because the landing place is
 * worked out from the target's count.
 */
using Backgammon.Logic;
using Tolvaran.Foundation;

namespace Backgammon;

/// <summary>One piece. Its movements are steps for the board's routine, which plays them one after the other.</summary>
public sealed class Piece(PieceSettings _settings) : Component
{
    private const float TrayOvershoot = 0.5f;

    internal PieceLook _look = null!;
    internal Node _highlight = null!;
    internal Picture _highlightGlow = null!;

    private Tween? _movement;

    public CellColor? Color { get; private set; }

    public void SetColor(CellColor colour)
    {
        Color = colour;
        _highlightGlow.Color = ColorSetter.GetBackgammonTeamColor((int)colour, light: true);
    }

    public void SetCustomization(Sprite? shape, Sprite? sigil, Sprite? gem, Color colour) =>
        _look.Dress(shape, sigil, gem, colour);

    public void SetPosition(Vector2 point) => Node.Position = point;

    public void SetHighlightActive(bool state) => _highlight.Active = state;

    public void SetLayerIndex(int order) => Node.Order = order;

    public void SetStatusColor(bool active)
    {
        if (Color is { } side)
            _look.ShowStatus((int)side, active);
        else
            Log.Info("Piece color is not set");
    }

    public void FadeOut() => Node.FadeTo(0.5f, 0.5f);

    public void SetVisibleInsideMask(OutCell tray) => Node.SetParent(tray._mask, keepPlace: true);

    public void ScaleUp() => Node.ScaleTo(_settings.ScaleUpSize, _settings.ScaleUpDuration);

    public void ScaleDown() => Node.ScaleTo(1, _settings.ScaleUpDuration);

    /// <summary>Closes up within its stack.</summary>
    public void SlideTo(Vector2 place, float seconds) => Begin(Node.MoveTo(place, seconds));

    /// <summary>Hops from point to point, over those between.</summary>
    public IEnumerable<Wait> Move(Cell from, IEnumerable<Cell> traverse, Cell to)
    {
        foreach (var next in traverse.Append(to))
        {
            yield return Wait.For(MoveToPosition(from, next));
            from = next;
        }
    }

    /// <summary>One hop, which clears the taller of the two stacks.</summary>
    public IEnumerable<Wait> MoveToPosition(Cell from, Cell to)
    {
        // Nothing is animated here, so there is no wait and no sound either.
        if (from == to)
            return [];
        // The last index plus one is the stack's count: stacks of 3 and 1 give 3, and two empty
        // points give 0.
        var above = Math.Max(from.GetLastPieceIndex(), to.GetLastPieceIndex()) + 1;
        var middle = (from.GetPiecePositionAtIndex(above) + to.GetPiecePositionAtIndex(above)) / 2;
        Vector2[] path = [middle + BoardManager.TowardsCenter(middle) * _settings.JumpPower, to.GetLastEmptyPosition()];
        // By speed, a path of 3 units at speed 10 takes 0.3 seconds; otherwise a long hop lasts as
        // long as a short one.
        var seconds = _settings.IsAnimationSpeedBased
            ? new Spline([Node.Position, .. path]).Length / _settings.JumpSpeed
            : _settings.JumpDuration;
        return Land(Node.MoveAlong(path, seconds).Ease(_settings.AnimationEase));
    }

    public IEnumerable<Wait> MoveIn(Cell point) => Land(Node.MoveTo(point.GetLastEmptyPosition(), _settings.JumpDuration));

    public IEnumerable<Wait> MoveToBar(HitBar bar) => Land(Node.MoveTo(bar.GetLastEmptyPosition(), _settings.JumpDuration));

    /// <summary>Passes a little beyond its slot in the tray, then settles back into it.</summary>
    public IEnumerable<Wait> MoveOut(OutCell tray)
    {
        // With y pointing down, a tray above the piece has the smaller Y, so the overshoot is then
        // -0.5.
        var beyond = new Vector2(0, tray.Node.Position.Y < Node.Position.Y ? -TrayOvershoot : TrayOvershoot);
        yield return Begin(Node.MoveTo(tray.GetLastEmptyPosition() + beyond, 0.3f));
        FadeOut();
        // Done only on arrival, since under the mask the piece would be hidden on its way to the
        // tray.
        SetVisibleInsideMask(tray);
        // Steps back by the same offset from where the piece now is, which brings it to its slot.
        yield return Wait.For(Land(Node.MoveTo(Node.Position - beyond, 0.1f)));
    }

    /// <summary>A piece may be sent off while it is still closing up; the later movement wins.</summary>
    private Tween Begin(Tween movement)
    {
        // Scaling and fading do not come through here, so they run on beside a movement.
        _movement?.Stop();
        return _movement = movement;
    }

    private IEnumerable<Wait> Land(Tween movement)
    {
        yield return Begin(movement);
        // Follows the wait, so a routine stopped in mid-movement plays no sound.
        AudioManager.PlayPieceMove();
    }
}
