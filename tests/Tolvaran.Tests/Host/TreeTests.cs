/*
 * Checks the order in which the host calls components back, how scenes replace one another, and
 * how positions convert between nodes. A test builds nodes, puts them on the screen with Show and
 * moves the host on with Frames or Await. Recorder writes its callbacks into a list that the test
 * then compares, while Looker and FadesWhenLaidOut work as a pair to reveal the order of layout
 * callbacks.
 */
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class TreeTests : HostTest
{
    /// <summary>
    /// xUnit makes a new instance for every test, so this starts empty. Recorders share it, which
    /// keeps the entries of different components in one common order.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void A_subtree_is_created_whole_before_it_is_enabled_and_only_once_it_is_shown()
    {
        var child = new Node().With(new Recorder("b", calls));
        var parent = Show(Stack(child).With(new Recorder("a", calls)).Hidden());
        Frames();
        Assert.Empty(calls);

        parent.Active = true;
        Frames();
        // No frame runs from here on, so the remaining entries come straight from these calls.
        // With b disabled first, only a hears of the pause, b gets no second disable, and the
        // repeated Destroy adds nothing.
        child.Active = false;
        Engine.Pause(true);
        parent.Destroy();
        parent.Destroy();

        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, a update, b update, "
            + "b disable, a pause, a disable, a destroy, b destroy",
            string.Join(", ", calls));
    }

    [Fact]
    public void A_scene_is_swapped_at_the_end_of_the_frame_and_spares_kept_nodes()
    {
        Node kept = new(), first = Stack(kept);
        Scenes.Register("first", () => first);
        Scenes.Register("second", () => new Node().With(new Recorder("second", calls)));
        Scenes.Load(0);
        Frames();
        // The node is a child of the first scene and would be destroyed with it unless marked
        // before the next load.
        kept.KeepAcrossScenes();

        var loading = Scenes.LoadAsync("SECOND");
        Frames();
        Assert.True(first.IsShown);
        Await(loading);

        // Asking for "SECOND" finds the scene registered as "second", and Current gives the
        // registered spelling.
        Assert.Equal((true, true, "second"), (first.IsDestroyed, kept.IsShown, Scenes.Current));
        Assert.NotNull(Scenes.Find<Recorder>());
    }

    [Fact]
    public void The_collection_that_lets_a_past_scene_go_does_not_stop_the_main_thread()
    {
        Scenes.Register("only", () => new Node());
        Scenes.Load(0);
        Frames();
        // Read after the first load, so that only the second load, which has a past scene to let
        // go, can change these indexes.
        var (blocking, background) = (LastCollection(GCKind.FullBlocking), LastCollection(GCKind.Background));

        Scenes.Load(0);
        Frames();
        // Either kind of collection ends the wait. The unchanged blocking index below then proves
        // that it was a background one.
        var collected = SpinWait.SpinUntil(
            () => LastCollection(GCKind.Background) != background || LastCollection(GCKind.FullBlocking) != blocking,
            TimeSpan.FromSeconds(30));

        Assert.True(collected, "No collection followed the loading of a scene.");
        Assert.Equal(blocking, LastCollection(GCKind.FullBlocking));

        static long LastCollection(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        Engine.Post(() => throw new InvalidOperationException());
        Show(new Recorder("a", calls));
        Frames();

        // Taking the exception also keeps Dispose from failing the test over it.
        Assert.IsType<InvalidOperationException>(Assert.Single(TakeUnhandled()));
        Assert.Contains("a update", calls);
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread()
    {
        Assert.Equal(Environment.CurrentManagedThreadId, Await(Resumed()));

        static async Task<int> Resumed()
        {
            // The sleep makes it likely that the task is unfinished when awaited, so the rest has
            // to be resumed by the ticks that Await runs.
            await Task.Run(() => Thread.Sleep(1));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void Points_convert_between_a_world_and_the_screen_and_a_node_can_change_parent_in_place()
    {
        var piece = new Node().Sized(1).At(2, -5.125f);
        Show(World(piece));
        Frames();
        Assert.Equal(-480, piece.ScreenPosition.Y, 0.01);

        // Read before the move, because the new parent is offset and turned by 90 degrees, so the
        // local position has to change for this one to stay.
        var place = piece.ScreenPosition;
        piece.SetParent(Show(new Node().At(100, 30).Rotated(90)), keepPlace: true);
        Assert.True(Vector2.Distance(place, piece.ScreenPosition) < 0.01f);
    }

    /// <summary>One that looks at where the others put things sees, in the same frame, what they did once laid out.</summary>
    [Fact]
    public void A_component_that_lays_out_last_sees_what_the_others_did_when_laid_out()
    {
        var faded = new Node();
        var looker = new Looker(faded);
        // The looker joins the tree before the node it watches, so tree order alone would call it
        // too early to see 0.5.
        Show(new Node().With(looker));
        Frames();
        Show(faded.With(new FadesWhenLaidOut()));
        Frames();

        Assert.Equal(0.5f, looker.Seen);
    }

    private sealed class Looker(Node looked) : Component
    {
        public float Seen { get; private set; }

        protected override bool LaysOutLast => true;

        protected override void OnLaidOut() => Seen = looked.Alpha;
    }

    private sealed class FadesWhenLaidOut : Component
    {
        protected override void OnLaidOut() => Node.Alpha = 0.5f;
    }

    private sealed class Recorder(string name, List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnPause(bool paused) => calls.Add($"{name} pause");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
