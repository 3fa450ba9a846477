/*
 * Lays out the table of a match: Build makes the BoardManager with its seats and markers, DieStand
 * makes the Die, and both store the result on the match and fill its node fields. Cell circles and
 * seats are made while Build's child list is enumerated, which also sets the fields of the teams.
 * Corner supplies the signs that mirror one set of measures to the corners; y grows downwards.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>The board with a seat at each corner and the die under it. Places are measured from the board's centre.</summary>
internal static class BoardLayout
{
    public const float SignSize = 108;

    /// <summary>The room of the board's picture.</summary>
    public static readonly Vector2 BoardSize = new(1080, 1200);

    /// <summary>
    /// As wide as a name can be between its sign and the middle. A long one folds into lines that rise from the gems.
    /// </summary>
    private const float NameWidth = 228;
    /// <summary>
    /// The board's picture ends at y 600, so the 240 high stand, from 570 to 810, overlaps its
    /// lower edge by 30.
    /// </summary>
    public static readonly Vector2 DiePlace = new(0, 690);

    private static readonly Vector2 CrestPlace = new(0, -596);

    /// <summary>The corner of a team's base and seat, as the signs of x and y.</summary>
    public static Vector2 Corner(int team) => new(team < 2 ? -1 : 1, team is 0 or 3 ? 1 : -1);

    /// <summary>
    /// Team 0 gets (-424, 632), at the bottom left; teams 1, 2 and 3 follow clockwise.
    /// </summary>
    public static Vector2 SignPlace(int team) => Corner(team) * new Vector2(424, 632);

    public static Node Build(GameController match)
    {
        // The gem places are listed by team index because RePositionGems pairs them with the teams
        // by position. The event colours are found by their id instead, so their order does not
        // matter as long as the ids differ.
        var board = match.boardManager = new BoardManager(match)
        {
            eventsColors =
            [
                new(1002, Color.Rgb(0xf09a32), Sprite.Load("race/event-quick")),
                new((int)MatchId.scoreEvent, Color.Rgb(0xc04aa0), Sprite.Load("race/event-score")),
                new((int)MatchId.safeZoneEvent, Color.Rgb(0x4a82f0), Sprite.Load("race/event-safe")),
            ],
            eventGameGemPositions = [.. Enumerable.Range(0, GameLogic.TeamCount).Select(GemsAlongTheHexagon)],
        };
        // The tint that the backs keep when SetEventBackBoard finds no preset for the event.
        var plainEvent = Color.Rgb(0x3aa8c0);
        // Later children lie over earlier ones: the cell circles and underPieces come before the
        // pieces, overPieces after them, and the seats last. Moving an entry changes what covers
        // what.
        return Stack([
            Slot(600, 320).At(0, -660).Take(out board.boardTopExtend),
            Slot(600, 320).At(DiePlace - new Vector2(0, 30)).Take(out board.boardBottomExtend),
            Art("race/event-back", 1080).At(0, -270).Tinted(plainEvent).Hidden().Take(out board.topBackSr),
            Art("race/event-back", 1080).At(0, 270).Rotated(180).Tinted(plainEvent).Hidden().Take(out board.bottomBackSr),
            Slot(BoardSize.X, BoardSize.Y).Take(out board.board),
            Slot(104, 104).Take(out match.boardCenter),
            Art("race/event-comb", 190).Hidden().Take(out board.eventIconSr),
            Marker("pro").As(out match.ProMatchMarkerParent),
            Marker("friendly").As(out match.FriendlyMatchMarkerParent),
            Marker("co-op").As(out board._coopFriendlyBadge),
            Stack().Hidden().As(out match.quickModeOverPaints),
            .. board.teams.SelectMany(CellCircles),
            board.underPieces,
            .. board.containers,
            board.pieceField,
            board.overPieces,
            .. board.teams.Select(team => Seat(match, team)),
        ]).Fill().With(board);
    }

    public static Node DieStand(GameController match)
    {
        // The tap area starts disabled, so a touch does not reach DieTouched until something
        // enables it. Of the three places for dice, the front one starts visible.
        var die = match.die = new Die(match) { touchCollider = new TapArea(match.DieTouched) { Enabled = false } };
        return Stack(
            Sparks.Aura(110, 22).Take(out die.turnParticle).Set<Particles>(aura => aura.Emitting = false),
            Art("race/die-frame", 216).Hidden().Take(out die.highlightFrame),
            Art("race/glow", 260).Floating().Tinted(Color.Black.WithAlpha(0.55f)).Scaled(0.6f).As(out die.dieShadow),
            Stack().Hidden().As(out die.allDiceLoc),
            Stack().Hidden().As(out die.backDiceLoc),
            Stack().At(0, -6).As(out die.frontDiceLoc),
            Sparks.Twinkle(200, 6).Take(out die.turnCrispyParticle).Set<Particles>(twinkle => twinkle.Emitting = false),
            Sparks.Burst(12, 520).Hidden().As(out die.particles),
            Sparks.Fountain(Palette.Gold, 200).Take(out match.dieScoreParticle))
            .Sized(240).At(DiePlace).Named("Die").With(die.touchCollider).With(die);
    }

    /// <summary>
    /// The burst removes itself after 1.5 seconds, in place of the 5 that AutoDestroy waits by
    /// default.
    /// </summary>
    public static Node GemLoss(int team) =>
        Sparks.Burst(16, 420, ColorSetter.getTeamColor(team, light: true)).With(new AutoDestroy { delay = 1.5f });

    /// <summary>A place for a picture that the match's set-up chooses.</summary>
    private static Node Slot(float width, float height) => Art((Sprite?)null, width, height);

    private static Node Marker(string kind) => Art($"race/marker-{kind}", 120).At(CrestPlace).Hidden();

    private static IEnumerable<Node> CellCircles(BoardManager.Team team)
    {
        // Stored as an array before the nodes are picked, so that the nodes in the tree belong to
        // the very setters that ShowTurnMarks switches on and off.
        team.cellCircles = [.. Enumerable.Range(0, GameLogic.DefaultPieceCount).Select(_ => Circle())];
        return team.cellCircles.Select(circle => circle.Node);

        TeamColorSetter Circle() =>
            Art("race/ring", 100).Hidden().Take(out Picture ring).Attach(
                new TeamColorSetter { teamIndex = team.teamIndex, multiplier = 2, targetsSp = [ring] });
    }

    private static Node Seat(GameController match, BoardManager.Team team)
    {
        var (corner, sign) = (Corner(team.teamIndex), SignPlace(team.teamIndex));
        // Counts up from team0light, so the light team colours must stand in team order in
        // ColorPallete.
        var light = ColorSetter.GetColor(ColorPallete.team0light + team.teamIndex);
        var side = corner.X < 0 ? TextAlign.Start : TextAlign.End;
        team.sign = Piece.Create(match, SignSize);
        team.gems = [.. Enumerable.Range(0, GameLogic.maxWarnings).Select(_ => new Picture("race/gem") { Color = light })];
        // The order puts the highlight behind the dark disc, and the timer and the sign in front
        // of it. A gem sits in a socket and the status label in a box, because SetGemPostion and
        // SetStatus act on the parent node.
        return Stack([
            Art("race/ring", 196).At(sign).Tinted(light.WithAlpha(0.35f)).Hidden().Take(out team.timerHighlight),
            Art(Shapes.Disc, 152).At(sign).Tinted(Palette.Night),
            Art("race/timer", 152).At(sign).Tinted(light).Hidden().Take(out team.timerImage),
            Stack(team.sign.Node).At(sign).Sized(152).Named($"seat{team.teamIndex}")
                .With(new Button(() => match.openPlayerCard(team.teamIndex)) { Round = true })
                .As(out match.startPieceLocationTargets[team.teamIndex]),
            Texts.Strong().FontSize(40).Literal().Written().Aligned(side).Sized(NameWidth, 100).At(corner.X * 224, sign.Y - 48)
                .Set<Label>(name => (name.IsName, name.Sinks) = (true, true)).Take(out team.nameText),
            .. team.gems.Select((gem, i) =>
                Art("race/gem-socket", 38).At(corner.X * (230 + 43 * i), sign.Y + 24).Add(new Node().Fill().With(gem))),
            Stack(Texts.Caption().FontSize(28).Wrapped().Take(out team.statusText))
                .Sized(204, 80).Padded(12, 4).On(Surfaces.Field).At(corner.X * 238, sign.Y + 42).Hidden(),
            Art((Sprite?)null, 64, 64).At(sign + new Vector2(corner.X * 58, 50)).Hidden().Take(out team.coOpFlag),
            Pieces.Badge(68, out team.clanBadge).At(sign + new Vector2(corner.X * 58, -54)).Hidden(),
        ]).Fill().Hidden().As(out team.seat);
    }

    /// <summary>On the hexagonal board the gems lie along the slanted edge, in the corner that the board leaves free.</summary>
    private static BoardManager.EventGameGemsPosition GemsAlongTheHexagon(int team)
    {
        // A step of 45 outwards and 26 towards the middle is a slope of about 30 degrees, which
        // the rotation matches. Team 0 has its first two gems at (-364, 456) and (-409, 430),
        // turned by 30; team 3, its mirror image, gets -30.
        var corner = Corner(team);
        Vector2[] places =
            [.. Enumerable.Range(0, GameLogic.maxWarnings).Select(i => corner * new Vector2(364 + 45 * i, 456 - 26 * i))];
        return new BoardManager.EventGameGemsPosition(team, places, -30 * corner.X * corner.Y);
    }
}
