/*
 * Runs the demonstrations of the race tutorial on nodes that TutorialLayout supplies. SlideShow
 * calls Present at each page change; it picks the picture, swaps the next button for the closing
 * one on the last slide, stops the previous loop and starts the one for the new slide. The loops
 * are endless iterators that pause by yielding waits, so they end only by being stopped.
 */
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.App;

/// <summary>Five slides that teach the race game, all but the first with a looping demonstration.</summary>
public sealed class TutorialMenu() : SlideShow(SlideCount)
{
    public const int SlideCount = 5;

    private const float TimerSeconds = 145 / 60f;

    /// <summary>
    /// One picture number per slide, so it needs SlideCount entries; slides 0 and 2 share a
    /// picture, as do 1, 3 and 4.
    /// </summary>
    private static readonly int[] PictureIds = [0, 1, 0, 1, 1];

    internal Picture timer = null!;
    internal Node _lastPageCloseButton = null!;
    internal DieController die = null!, die2 = null!, die3 = null!;
    internal Node piece1 = null!, piece2 = null!, winPiece = null!, winLoc = null!;
    internal Node gem = null!, gemSparkEffect = null!;

    private Routine? dieRoutine, timerRoutine, hitRoutine, winRoutine;
    /// <summary>
    /// Taken once, before the first loop moves the piece. Read again on a later visit, the position
    /// could be one where a stopped loop had left the piece.
    /// </summary>
    private Vector2? piece1InitPos, winPiece1InitPos;

    protected override void Present(int index)
    {
        _lastPageCloseButton.Active = index == SlideCount - 1;
        NextButton.Node.Active = !_lastPageCloseButton.Active;
        slides[index].Sprite = ResourceManager.LoadTutorialSlide(PictureIds[index]);
        // Stopping all of them first keeps a revisited slide from having two loops driving the
        // same nodes. A routine is null until its slide has been shown.
        Array.ForEach([dieRoutine, timerRoutine, hitRoutine, winRoutine], demonstration => demonstration?.Stop());
        if (index == 1)
            dieRoutine = Run(ThrowSixes(die));
        else if (index == 2)
            timerRoutine = Run(RunOutOfTime());
        else if (index == 3)
            hitRoutine = Run(ThrowAndStep(die2, piece1, piece1InitPos ??= piece1.Position, piece2));
        else if (index == 4)
            winRoutine = Run(ThrowAndStep(die3, winPiece, winPiece1InitPos ??= winPiece.Position, winLoc));
    }

    private static IEnumerable<Wait> ThrowSixes(DieController die)
    {
        while (true)
        {
            die.startRoll();
            yield return Wait.Seconds(1);
            die.setRollValue(6);
            yield return Wait.Seconds(2);
        }
    }

    /// <summary>
    /// Each round puts the piece back at start, rolls a 1 and slides the piece to the target, about
    /// 3.5 seconds in total.
    /// </summary>
    private static IEnumerable<Wait> ThrowAndStep(DieController die, Node piece, Vector2 start, Node target)
    {
        while (true)
        {
            piece.Position = start;
            yield return Wait.Seconds(0.5f);
            die.startRoll();
            yield return Wait.Seconds(0.5f);
            die.setRollValue(1);
            yield return Wait.Seconds(1);
            yield return Wait.For(Utils.MoveItem(piece, target.Position, 0.5f));
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerable<Wait> RunOutOfTime()
    {
        // Each round first shows the gem and hides the sparks, which undoes whatever a stop in
        // mid-round left behind and lets the sparks burst anew when they are shown.
        while (true)
        {
            (gem.Active, gemSparkEffect.Active) = (true, false);
            yield return Wait.For(Utils.DoOverTime(TimerSeconds, progress => timer.RadialFill = 1 - progress));
            (gem.Active, gemSparkEffect.Active) = (false, true);
            yield return Wait.Seconds(1);
        }
    }
}
