/*
 * Checks that sliding page parts end where they should when slides are interrupted, repeated or
 * chained. The constructor gives the page one part that lies at Home, slides for one second and
 * goes out to Away; the tests watch its position, its activity and the end actions.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class TransitionTests : HostTest
{
    private static readonly Vector2 Home = new(10, 20), Away = new(1000, 20);

    private readonly TransformManager part = TransformManager.Through(1, Curve.Smooth, Away);
    private readonly TransitionHelper page;

    public TransitionTests() =>
        page = Show(new Node().At(Home).With(part)).Attach(new TransitionHelper { allTransforms = [part] });

    [Fact]
    public void A_page_finds_its_way_home_after_interrupted_slides_and_after_being_hidden_on_the_way()
    {
        // Each slide is broken off by the next after 0.4 of its second, so none but the last could
        // reach its end.
        foreach (var slideIn in new[] { true, false, true })
        {
            page.transit(slideIn, part.Node);
            Seconds(0.4);
        }

        part.Node.Active = false;
        page.back();
        Seconds(1.1);

        Assert.Equal((Home, true), (part.Node.Position, part.Node.Active));
    }

    [Fact]
    public void Only_the_first_slide_out_counts()
    {
        var ended = 0;
        page.transit(false, part.Node, () => ended++);
        // Were this action run as well, the sum would be 11 or 10 instead of 1.
        page.transit(false, part.Node, () => ended += 10);
        Seconds(1.1);

        Assert.Equal((1, Away, false), (ended, part.Node.Position, part.Node.Active));
    }

    [Fact]
    public void The_second_step_moves_after_the_first_and_the_action_waits_for_both()
    {
        var second = Show(TransformManager.Through(1, Curve.Smooth, Away, Home));
        page.secondStepTransforms = [second];
        var ended = false;
        page.transit(true, null, () => ended = true);

        // The first step needs a full second, so at 0.9 the second part has not left Away; at 2.2
        // both are through.
        Seconds(0.9);
        Assert.Equal((Away, false), (second.Node.Position, ended));
        Seconds(1.3);
        Assert.Equal((Home, true), (second.Node.Position, ended));
    }
}
