/*
 * Drives the tutorial's pages on top of SlideShow: Present chooses the board's picture and, for
 * the last three pages, starts a looping sequence. Hit, PlainMove and BearOff assemble theirs from
 * shared steps: From puts the pieces back, Throw rolls the dice and Slide moves a piece. They read
 * nodes and positions that TutorialLayout stores here, so the layout has to be built before a page
 * is presented. A single field holds the running demonstration, which is stopped before the next
 * page and on disabling.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Backgammon.UI;

/// <summary>Six pages that teach Backgammon, the last three with a looping demonstration.</summary>
public sealed class TutorialMenuUI() : SlideShow(pageCount: 6)
{
    /// <summary>The preference that tells whether the tutorial has been shown.</summary>
    public const string BACKGAMMON_SEEN = "BACKGAMMON_SEEN";

    /// <summary>
    /// Counted from zero, while the field names count pages from one: index 3 is page 4.
    /// </summary>
    private const int FirstDemonstration = 3;
    private const float MoveSeconds = 0.2f;

    internal DieController _page4Dice1 = null!, _page4Dice2 = null!;
    internal DieController _page5Dice1 = null!, _page5Dice2 = null!;
    internal DieController _page6Dice1 = null!, _page6Dice2 = null!;

    /// <summary>The piece that moves, and the one that it hits.</summary>
    internal readonly Node[] _page4Pieces = new Node[2];

    /// <summary>The mover's start, its stop on the way, and the place of the hit.</summary>
    internal Vector2[] _page4PiecePositions = [];

    internal Node _page4HitFx = null!, _page5Piece = null!, _page6Piece = null!, _page6Highlight = null!;
    internal Vector2 _page4HitPiecePosition, _page5InitialPosition, _page5EndPosition;
    internal Vector2 _page6InitialPosition, _page6EndPosition, _page6OutPosition;

    private Tween? _animationTween;

    public void StartPage6HighlightAnimation()
    {
        // Puts the light back to transparent and ends an earlier fade, so that each loop swings
        // between 0 and 1 and fades do not pile up.
        StopPage6HighlightAnimation();
        _page6Highlight.FadeTo(1, 0.5f).Loop(yoyo: true);
    }

    public void StopPage6HighlightAnimation() => _page6Highlight.Faded(0).StopTweens();

    protected override void OnDisable()
    {
        StopDemonstration();
        base.OnDisable();
    }

    protected override void Present(int index)
    {
        StopDemonstration();
        // Indexes 0 to 2 share picture 0; the demonstrations at 3, 4 and 5 take pictures 1, 2 and
        // 3.
        slides[index].Sprite = ResourceManager.LoadBackgammonTutorialSlide(Math.Max(index - FirstDemonstration + 1, 0));
        _animationTween = (index - FirstDemonstration) switch
        {
            0 => Hit(),
            1 => PlainMove(),
            2 => BearOff(),
            _ => null,
        };
        _animationTween?.Delay(0.2f).Loop().OwnedBy(Node);
    }

    /// <summary>Each round begins by putting the pieces back, and so does the page before the first round.</summary>
    private static Sequence From(Action reset)
    {
        reset();
        return Tween.Sequence().Call(reset);
    }

    /// <summary>
    /// Adds to the sequence it is given and returns it. Both dice start together and get their
    /// values 0.2 seconds later; the last pause leaves them readable before a piece moves.
    /// </summary>
    private static Sequence Throw(Sequence steps, DieController first, DieController second, (int First, int Second) values) =>
        steps
        .Pause(0.3f).Call(first.startRoll).Call(second.startRoll)
        .Pause(0.2f).Call(() => first.setRollValue(values.First)).Call(() => second.setRollValue(values.Second))
        .Pause(0.5f);

    private static Tween Slide(Node piece, Vector2 to, float seconds = MoveSeconds) =>
        piece.MoveTo(to, seconds).Ease(Ease.Linear);

    private void StopDemonstration()
    {
        _animationTween?.Stop();
        // The light's fade is a tween of its own, started from within the sequence, so stopping
        // the sequence would leave it running.
        StopPage6HighlightAnimation();
    }

    private Sequence Hit()
    {
        var (mover, victim, stops) = (_page4Pieces[0], _page4Pieces[1], _page4PiecePositions);
        // From runs this reset at once, so the three stops must already be set; the array starts
        // empty and indexing it would throw.
        var start = From(() => (mover.Position, victim.Position, _page4HitFx.Active) = (stops[0], stops[2], false)).Pause(0.4f);
        return Throw(start, _page4Dice1, _page4Dice2, (2, 1))
            .Append(Slide(mover, stops[1])).Append(Slide(mover, stops[2]))
            .Pause(0.01f).Call(() => _page4HitFx.Active = true).Pause(0.1f).Call(() => _page4HitFx.Active = false)
            .Append(Slide(victim, _page4HitPiecePosition, 0.3f)).Pause(0.5f);
    }

    private Sequence PlainMove() =>
        Throw(From(() => _page5Piece.Position = _page5InitialPosition), _page5Dice1, _page5Dice2, (3, 4))
        .Append(Slide(_page5Piece, _page5EndPosition)).Pause(1);

    /// <summary>
    /// The light starts only once the 1 has brought the piece home, when bearing off becomes
    /// possible. It is put out at the end so that the next round begins dark.
    /// </summary>
    private Sequence BearOff() =>
        Throw(From(() => _page6Piece.Position = _page6InitialPosition), _page6Dice1, _page6Dice2, (1, 6))
        .Append(Slide(_page6Piece, _page6EndPosition)).Pause(0.01f).Call(StartPage6HighlightAnimation).Pause(1)
        .Append(Slide(_page6Piece, _page6OutPosition)).Pause(0.5f).Call(StopPage6HighlightAnimation).Pause(1);
}
