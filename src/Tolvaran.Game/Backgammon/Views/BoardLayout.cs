using Backgammon.Logic;
using Tolvaran.Look;
using Tolvaran.Race;
using static Tolvaran.Host.Nodes;

namespace Backgammon;

/// <summary>The board and what lies on it. The world's lengths match the art, which is drawn at <see cref="Zoom"/>.</summary>
internal static class BoardLayout
{
    /// <summary>Units of the screen's box for each world unit.</summary>
    public const float Zoom = 110;

    public const float PieceSize = 0.76f;

    /// <summary>The diameter of the mark on a target.</summary>
    public const float MarkSize = 0.62f;

    /// <summary>How far the bars lie from the centre: the local player's below it, the opponent's above.</summary>
    public const float BarHeight = 146 / Zoom;

    /// <summary>The same for the trays, and for the players beside them.</summary>
    public const float TrayHeight = 650 / Zoom;

    /// <summary>The colour of everything that a piece may be moved to.</summary>
    public static readonly Color Target = Color.Rgb(0x5BFF9A);

    /// <summary>The race team whose colour a side is drawn in.</summary>
    public static int RaceTeamOf(int side) => side == 0 ? 0 : 3;

    /// <summary>Makes a board's node out of world units, with the board's centre at its own.</summary>
    public static Node InWorld(params IEnumerable<Node?> children) =>
        Stack(Stack(children).At(-BoardManager.Center)).Scaled(Zoom);

    /// <summary>A picture of the board's art, placed from the board's centre in the art's units.</summary>
    public static Node Plate(string name, float x = 0, float y = 0)
    {
        var sprite = Sprite.Load($"backgammon/{name}");
        return Art(sprite, sprite.Size.X / Zoom).Floating().At(BoardManager.Center + new Vector2(x, y) / Zoom);
    }

    /// <summary>The light on a target, from the place of its bottom piece.</summary>
    public static Node Halo() => Art("backgammon/halo", 290 / Zoom).At(385 / Zoom - BoardManager.Radius, 0).Tinted(Target);

    /// <summary>Marks where on a target the piece would land.</summary>
    public static Node Dot() => Art("backgammon/dot", MarkSize).Tinted(Target);

    /// <summary>Shines around a piece that can be picked.</summary>
    public static Node Glow(out Picture light) =>
        Stack(Art("race/halo", PieceSize * 2.2f).Take(out light), Art("backgammon/pick", PieceSize * 1.6f)).Floating();

    /// <param name="under">The board's picture and what lies flat on it.</param>
    /// <param name="over">What covers the pieces.</param>
    public static Node Build(out BoardManager manager, Node under, Node over)
    {
        var (cellSettings, pieceSettings) = (new CellSettings(), new PieceSettings());
        var board = manager = new BoardManager { _pieceTemplate = () => MakePiece(pieceSettings) };
        var dots = Stack();
        var world = Stack([
            under,
            .. Enumerable.Range(0, Board.PointCount).Select(_ => Point(board, cellSettings, dots)),
            Bar(board, 0, Board.RedBarIndex),
            Bar(board, 1, Board.BlackBarIndex),
            Tray(board, 0),
            Tray(board, 1),
            Stack().As(out board._pieceContainer),
            over,
            dots,
            Art("race/hit", 1.9f).Hidden().As(out board._pieceHitFx),
        ]).With(board);
        board.RepositionCells();
        return InWorld(world);
    }

    /// <summary>The dice are laid out in units of the screen's box, as in the race game.</summary>
    public static Node Dice(out DiceManager manager, Action onTap)
    {
        var dice = manager = new DiceManager();
        return Stack(
                new Node().Sized(440, 250).Floating()
                    .With(new Picture("backgammon/lamp") { Stretch = true, Enabled = false }, out dice._glowSpriteRenderer),
                Sparks.Aura(120, 14).Take(out dice._turnParticle).Set<Particles>(sparks => sparks.Emitting = false),
                Stack().At(-84, 0).As(out dice._firstDiceContainer),
                Stack().At(84, 0).As(out dice._secondDiceContainer),
                Sparks.Twinkle(260, 6).Tall(140).Take(out dice._turnCrispyParticle)
                    .Set<Particles>(sparks => sparks.Emitting = false))
            .Named("dice").Sized(400, 220).With(new TapArea(onTap) { Enabled = false }, out dice._selectCollider).With(dice);
    }

    private static int Sign(int slot) => slot == 0 ? 1 : -1;

    private static Node Point(BoardManager board, CellSettings settings, Node dots)
    {
        var cell = new Cell(settings);
        board._cells.Add(cell);
        dots.Add(Dot().Faded(0).As(out cell._dot));
        var glints = new Particles
        {
            Sprite = Sprite.Load("race/spark"),
            Emitting = false,
            Rate = 7,
            Size = (0.14f, 0.3f),
            Speed = (0.05f, 0.3f),
        };
        // The area reaches past a crowded point's top piece and mark, and is as wide as a picked piece has grown. Near the
        // centre it overlaps its neighbours' areas, so the board gives each press to the point that lies under it.
        var area = new PointArea { Pressed = board.Press, Enabled = false };
        return Stack(
            Halo().Faded(0).As(out cell._halo),
            new Node().Sized(2.4f, 0.84f).At(-0.65f, 0).With(glints, out cell._particle),
            new Node().Sized(2.85f, 1).At(-0.875f, 0).With(area, out cell._collider2D)).With(cell);
    }

    private static Node Bar(BoardManager board, int slot, int cellIndex)
    {
        var bar = board._hitBars[slot] = new HitBar { _pieceDistance = new Vector2(-0.4f, 0) };
        bar.SetCellIndex(cellIndex);
        return new Node("bar").Sized(2, 0.8f).At(BoardManager.Center + new Vector2(0, BarHeight * Sign(slot)))
            .Add(new Node().At(0.6f, 0).As(out bar._startTransform))
            .With(new TapArea { Enabled = false }, out bar._collider2D).With(bar);
    }

    private static Node Tray(BoardManager board, int slot)
    {
        var area = new TapArea { Enabled = false };
        var tray = board._outCells[slot] = new OutCell { _colliders = [area], _pieceDistance = new Vector2(3.6f / 14, 0) };
        return Stack(
                Art("backgammon/tray", 530 / Zoom).Floating(),
                Art("backgammon/tray-glow", 560 / Zoom).Floating().Tinted(Target).Faded(0).As(out tray._highlight),
                new Node().At(-1.8f, 0).As(out tray._startTransform),
                new Node().Sized(4.5f, 0.86f).Clipped().As(out tray._mask))
            .Named("tray").Sized(4.8f, 1.5f).At(BoardManager.Center + new Vector2(264 / Zoom, TrayHeight * Sign(slot)))
            .With(area).With(tray);
    }

    private static Piece MakePiece(PieceSettings settings)
    {
        var piece = new Piece(settings);
        Stack(
            Glow(out piece._highlightGlow).Hidden().As(out piece._highlight),
            PieceLook.Make(PieceSize, out piece._look)).With(piece);
        return piece;
    }
}
