/*
 * Checks the shared helpers for times, timed movement, waiting, queued actions, singletons, guide
 * lines and drawing order. Movement runs as routines on a CoroutineHost: the tests look once on
 * the way, after 15 frames, and once past the end, where the target must be met exactly and the
 * end action have run once.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class UtilsTests : HostTest
{
    [Theory]
    [InlineData("2.05:00:00", "2 Days", "2 day(s) and 5 hour(s)")]
    [InlineData("1.03:00:00", "1 Day", "1 day(s) and 3 hour(s)")]
    [InlineData("01:59:00", "1 Hour", "1 hour(s) and 59 minute(s)")]
    [InlineData("00:02:00", "2 Minutes", "3 minute(s)")]
    [InlineData("00:00:59", "", "60 second(s)")]
    public void RemainingTimesReadInWholeUnits(string span, string shop, string league)
    {
        // The shop names only the largest whole unit, and nothing below a minute. The league gives
        // two units from an hour up; below that it gives one, counted one higher, so 2 minutes
        // read as 3 and 59 seconds as 60.
        Assert.Equal(shop, Utils.GetShopExpirationDatesString(TimeSpan.Parse(span)));
        Assert.Equal(league, Utils.GetLeagueTimesToString(TimeSpan.Parse(span)));
    }

    [Fact]
    public void TimeStampsTruncateAndNegativeSpansReadAsZero()
    {
        Assert.Equal(1, Utils.TimeStampMillisecondsToDateTime(1900).ToTimeStamp());
        // 5,009,999 ticks are 500.9999 milliseconds, so 2 seconds and that much truncate to 2500.
        Assert.Equal(2500, Utils.TimeStampToDateTime(2).AddTicks(5_009_999).ToTimeStampMilliseconds());
        Assert.Equal("00:00", TimeSpan.FromSeconds(-5).ToFormattedString("mm:ss"));
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 50)]
    public void AMoveEndsOnceAndExactlyOnItsTarget(bool smooth, float afterAQuarter)
    {
        var host = Show(new CoroutineHost());
        var (item, ends) = (host.Node.Rotated(350), 0);
        host.Run(Utils.MoveAndRotateItem(item, new Vector2(100, 0), 10, 1, () => ends++, smooth));

        Frames(15);
        // 15 frames are a quarter of the second: a linear move has come 25 of the 100, a smooth
        // one 50.
        Assert.Equal(afterAQuarter, item.Position.X, tolerance: 0.1);
        // From 350 to 10 the short way is 20 degrees through zero, so the turn runs from -10 to
        // 10: it is at -5 after a linear quarter and at 0 after a smooth one.
        Assert.Equal(afterAQuarter / 5 - 10, item.Rotation, tolerance: 0.1);
        Seconds(1);
        Assert.Equal((new Vector2(100, 0), 10f, 1), (item.Position, item.Rotation, ends));
    }

    [Fact]
    public void ATurnTakesTheShorterWayAndItemsMovedTogetherEndTogether()
    {
        var host = Show(new CoroutineHost());
        var (turned, grown, first, second, ends) = (new Node().Rotated(10), new Node(), new Node(), new Node().At(50, 0), 0);
        host.Run(Utils.RotateItem(turned, 350, 1, () => ends++));
        host.Run(Utils.ScaleItem(grown, new Vector2(3), 1, () => ends++, smooth: true));
        host.Run(Utils.MoveItems([first, second], [new Vector2(0, 40), new Vector2(-50, 0)], 1, () => ends++));

        Frames(15);
        // The turn from 10 to 350 goes back by 20 degrees and has done 5 of them. The remainder
        // makes 5 and 365 equal, so it does not matter which full turn the rotation is counted in.
        Assert.Equal(5, MathF.IEEERemainder(turned.Rotation, 360), tolerance: 0.1);
        Assert.Equal(2, grown.Scale.X, tolerance: 0.1);
        Assert.Equal(10, first.Position.Y, tolerance: 0.1);
        Assert.Equal(25, second.Position.X, tolerance: 0.1);
        Seconds(1);
        // Three ends for three routines: the two items moved together report once, not once each.
        Assert.Equal(
            (350f, new Vector2(3), new Vector2(0, 40), new Vector2(-50, 0), 3),
            (turned.Rotation, grown.Scale, first.Position, second.Position, ends));
    }

    [Fact]
    public void RoutinesWithNothingToWaitForEndInTheirFirstStep()
    {
        var (host, done) = (Show(new CoroutineHost()), 0);
        // With no duration the step callback must not run at all, only the end action.
        host.Run(Utils.DoOverTime(0, _ => Assert.Fail(), () => done++));
        host.Run(Utils.DoAfterFrames(() => done++, 0));
        host.Run(Utils.DoAfterCondition(() => done++, () => true));
        host.Run(Utils.DoNextFrame(() => done++));
        // No frame has passed yet, so three routines ended inside Run; only the one for the next
        // frame is still waiting.
        Assert.Equal(3, done);
        Frames();
        Assert.Equal(4, done);
    }

    [Fact]
    public void AWaitEndsWithItsConditionOrItsTimeOut()
    {
        Await(Utils.WaitWhile(() => false));
        // A condition that throws ends the wait quietly instead of failing it.
        Await(Utils.WaitUntil(() => throw new InvalidOperationException()));

        var hopeless = Utils.WaitUntil(() => false, timeout: 100);
        Seconds(0.2);
        Assert.Throws<TimeoutException>(() => Await(hopeless));
    }

    [Fact]
    public void QueuedActionsRunInOrderAndAFailureOnlyDelaysTheRest()
    {
        var (queue, ran) = (ExecuteOnMainThread.RunOnMainThread, "");
        // The queue is static and outlives a test, so what others left in it has to go first.
        queue.Clear();
        Show(new ExecuteOnMainThread());
        // Queued from within a running action, "c" goes to the end, behind "b".
        queue.Enqueue(() => queue.Enqueue(() => ran += "c"));
        queue.Enqueue(null);
        queue.Enqueue(() => ran += "a");
        // The failure ends this frame's run after "a"; "b" and "c" stay queued for the next frame,
        // and the null before them is passed over.
        queue.Enqueue(() => throw new InvalidOperationException());
        queue.Enqueue(() => ran += "b");

        Frames();
        Assert.Equal("a", ran);
        Assert.Single(TakeUnhandled());
        Frames();
        Assert.Equal("abc", ran);
    }

    [Fact]
    public void ASingletonIsMadeWhenFirstAskedForAndThenKept()
    {
        // The count is static, so this holds only while nothing else asks for this private type.
        Assert.Equal(0, Counted.Made);
        Assert.Same(Counted.Instance, Counted.Instance);
        Assert.Equal(1, Counted.Made);
    }

    [Fact]
    public void GuideDigitsKeepTheirPlacesAndPolygonsClose()
    {
        List<GuideLine> lines = [];
        GizmosUtil.Drawn += lines.Add;
        GizmosUtil.DrawString(Vector3.Zero, "x7");
        GizmosUtil.DrawPolygonGizmos(Vector2.Zero, 2, 3);
        GizmosUtil.Drawn -= lines.Add;

        // Two strokes for the 7 and three sides for the triangle. The x draws nothing but takes up
        // its place, which moves the 7 to the right.
        Assert.Equal(5, lines.Count);
        Assert.Equal(0, Vector3.Distance(new Vector3(0.175f, 0.125f, 0), lines[0].From), tolerance: 1e-5);
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(0, 2, 0)), (lines[2].From, lines[4].To));
    }

    [Fact]
    public void SortingLayersCountsEveryNodeDepthFirst()
    {
        var root = Nodes.Stack(
            Nodes.Stack(new Node().With(new Box()).As(out var deep)), new Node().With(new Picture()).As(out var last));
        root.Attach(new SpriteLayerFixer { LayerName = "Board" }).SortLayers();

        // Counted from 0: the root, the inner stack, then the box as 2 and the picture as 3. Nodes
        // that draw nothing use up a number too.
        Assert.Equal((2, 3, "Board"), (deep.Order, last.Order, DrawingLayer.Of(last).Name));
    }

    private sealed class Counted : ISingleton<Counted>
    {
        public Counted() => Made++;

        public static int Made { get; private set; }
    }
}
