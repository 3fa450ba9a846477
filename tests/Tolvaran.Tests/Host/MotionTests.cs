/*
 * Checks what happens over time: routines that yield waits, work spread over frames, tweens and
 * their sequences, and curves. Tests start something on a shown node, move the clock with Seconds
 * or Frames, and compare the outcome. Callbacks write to the shared list of steps, whose order and
 * length show what ran and when.
 */
using SkiaSharp;

namespace Tolvaran.Tests.Host;

public sealed class MotionTests : HostTest
{
    private readonly List<string> steps = [];

    [Fact]
    public void A_routine_takes_its_first_step_at_once_waits_for_what_it_yields_and_ends_with_its_node()
    {
        var owner = Show(new Blocker());
        var routine = owner.Run(Outer());
        Assert.Equal(["outer", "inner"], steps);

        Seconds(0.9);
        Assert.Equal(2, steps.Count);
        Seconds(0.2);
        Assert.Equal("back", steps[^1]);

        // Switching the node off ends the routine for good: switching it on again does not resume
        // the wait, so "too late" is never added.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Seconds(2);
        Assert.Equal(("back", false), (steps[^1], routine.IsRunning));

        IEnumerable<Wait> Outer()
        {
            steps.Add("outer");
            yield return Wait.For(Inner());
            steps.Add("back");
            yield return Wait.RealSeconds(1);
            steps.Add("too late");
        }

        IEnumerable<Wait> Inner()
        {
            steps.Add("inner");
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Five pieces of work, started in a frame that has drawn, and the frames in which they are done. The picture changes in
    /// the first, the second and the fourth frame after.
    /// </summary>
    [Theory]
    [InlineData("one a frame", "0 1 2 3 4")]
    [InlineData("one a frame, while fewer than three are done", "0 1 2")]
    [InlineData("two a frame", "1 1 2 2 3")]
    [InlineData("two a frame, while fewer than three are done", "1 1 2")]
    [InlineData("two in each frame that draws nothing", "3 3 5 5 6")]
    public void Work_spread_over_frames_is_done_in_its_turns_while_it_goes_on(string spread, string frames)
    {
        var (changing, frame) = (Show(new Node()), 0);
        // The lambda reads the captured variable when it runs, not when the list is built, so each
        // entry names the frame in which that piece was done. Frame 0 means during Run itself.
        var work = Enumerable.Range(0, 5).Select(_ => (Action)(() => steps.Add($"{frame}"))).ToList();
        Func<bool>? goesOn = spread.EndsWith("done") ? () => steps.Count < 3 : null;
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);

        Show(new Blocker()).Run(spread switch
        {
            _ when spread.StartsWith("one") => Spread.OneAFrame(work, goesOn),
            _ when spread.StartsWith("two a frame") => Spread.AFewAFrame(work, 2, goesOn),
            _ => Spread.InStillFrames(work, 2, goesOn),
        });
        for (frame = 1; frame <= 8; frame++)
        {
            // Moving the node makes the frame draw something. That leaves 3, 5 and 6 as the first
            // still frames, and two pieces in each give "3 3 5 5 6".
            if (frame is 1 or 2 or 4)
                changing.Position += Vector2.One;
            Frames();
            Engine.Draw(canvas);
        }

        Assert.Equal(frames, string.Join(' ', steps));
    }

    [Fact]
    public void A_sequence_starts_each_part_where_the_last_ended_and_repeats_its_calls()
    {
        var node = Show(new Node());
        var sequence = Tween.Sequence()
            .Call(() => steps.Add("lap"))
            .Append(node.MoveTo(new Vector2(100, 0), 1))
            .Append(node.MoveTo(new Vector2(100, 60), 1).Ease(Ease.Linear))
            .Join(node.FadeTo(0, 0.25f))
            .Loop(2);

        Seconds(1.5);
        // Half a second into the second move, its linear ease has covered 30 of 60. The joined
        // fade began together with that move and ended at 1.25 seconds.
        Assert.Equal((100, 30, 0), (node.Position.X, MathF.Round(node.Position.Y), node.Alpha));
        Seconds(3);
        // Two laps of two seconds end at 4, before the 4.5 reached here, and the call ran once in
        // each.
        Assert.Equal((new Vector2(100, 60), 2, false), (node.Position, steps.Count, sequence.IsRunning));
    }

    [Fact]
    public void Finishing_all_lands_every_tween_even_endless_ones_but_not_those_stopped_or_orphaned()
    {
        Node walker = Show(new Node()), pulser = Show(new Node()), gone = Show(new Node());
        var walk = walker.MoveAlong([new Vector2(5, 5), new Vector2(9, 0)], 10).Then(() => steps.Add("arrived"));
        var awaited = Ended(walk);
        pulser.ScaleTo(2, 1).Loop(yoyo: true);
        gone.FadeTo(0, 1).Then(() => steps.Add("orphan"));
        var stopped = Tween.After(1, () => steps.Add("stopped"));
        Seconds(0.5);
        gone.Destroy();
        stopped.Stop();

        // Only the walk and the pulse are counted: one tween lost its node and another was
        // stopped, so neither runs its callback. The endless yoyo lands on the scale it started
        // from.
        Assert.Equal(2, Tween.FinishAll());
        Assert.Equal((new Vector2(9, 0), Vector2.One), (walker.Position, pulser.Scale));
        Assert.Equal(["arrived"], steps);
        // Awaiting a tween gives true when it was finished and false when it was stopped, even if
        // the await begins after the stop.
        Assert.Equal((true, false), (Await(awaited), Await(Ended(stopped))));

        static async Task<bool> Ended(Tween tween) => await tween;
    }

    /// <summary>
    /// Before the first key its value holds, as after the last. At 0.25, halfway between the keys
    /// at 0 and 0.5, the value is half of 1.2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(7, 1)]
    public void A_curve_passes_through_its_keys_and_holds_the_last(float time, float value) =>
        Assert.Equal(value, new Curve(new(0, 0), new(0.5f, 1.2f), new(1, 1)).Evaluate(time));
}
