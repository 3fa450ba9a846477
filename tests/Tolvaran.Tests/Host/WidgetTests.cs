/*
 * Drives widgets through Input as a player would, then checks their state or the pixels they draw.
 * Pointer positions start in layout units, with the origin at the centre of the screen and Y
 * growing downwards, and Screen.ToPixels converts them for Input. Tests of scrolling let frames
 * pass before they read an offset, and tests of drawing render into a bitmap or surface of the
 * screen's size. FocusedField prepares the tests of typing, and MeasureProbe counts layouts for
 * the test of list scrolling.
 */
using SkiaSharp;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class WidgetTests : HostTest
{
    private int taps;

    [Fact]
    public void A_tap_reaches_the_topmost_usable_target_only()
    {
        // Of the four taps, the first and last count: the second meets a disabled button and the
        // third a full-screen blocker above it. Order -1 then puts the blocker behind the button.
        var button = Show(new Node().Sized(200)).Attach(new Button(() => taps++));
        Tap(button.Node);
        button.Interactable = false;
        Tap(button.Node);
        button.Interactable = true;
        var cover = Show(new Node().Fill().With(new Blocker()));
        Tap(button.Node);
        cover.Order = -1;
        Tap(button.Node);

        Assert.Equal(2, taps);
    }

    [Fact]
    public void Dragging_a_button_scrolls_its_list_instead_of_tapping_and_the_wheel_stops_at_the_end()
    {
        var button = new Node().Sized(500, 3000).With(new Button(() => taps++));
        var view = Show(ScrollView.Around(button).Tall(1000)).Get<ScrollView>()!;
        // Moving the pointer up by 300 units scrolls the content on by 300, and the press no
        // longer counts as a tap.
        Vector2 from = Screen.ToPixels(Vector2.Zero), to = Screen.ToPixels(new Vector2(0, -300));

        Input.PointerDown(from);
        Input.PointerMove(to);
        Input.PointerUp(to);
        Assert.Equal((300, 0), (view.Offset, taps));

        Input.Wheel(from, 100);
        Seconds(2);
        // The end is the content's height less the view's: 3000 - 1000 = 2000, however many
        // notches were asked for.
        Assert.Equal(2000, view.Offset, 0.01);
        // The view reaches from -500 to 500. The scrolled button reaches up to -2500 and so lies
        // under this point, but outside the view it must not be hit.
        Assert.Null(Input.TargetAt(Screen.ToPixels(new Vector2(0, -600))));
    }

    [Fact]
    public void The_wheel_turns_the_innermost_list_that_can_move_its_way()
    {
        var innerNode = ScrollView.Around(new Node().Sized(500, 600)).Tall(300);
        var outer = Show(ScrollView.Around(Column(0, innerNode, new Node().Sized(500, 2000))).Tall(1000)).Get<ScrollView>()!;
        var inner = innerNode.Get<ScrollView>()!;
        // The centre of the inner list, which spans -500 to -200 at first. With the outer list
        // scrolled by 140 it spans -640 to -340, so the same point still lies over it.
        var overInner = Screen.ToPixels(new Vector2(0, -350));
        List<(float, float)> offsets = [];
        foreach (var notches in new[] { 10f, 1, -1, -10, -1 })
        {
            Input.Wheel(overInner, notches);
            Seconds(2);
            offsets.Add((MathF.Round(inner.Offset), MathF.Round(outer.Offset)));
        }

        // The inner list can move by 600 - 300 = 300 and a notch is worth 140. Ten notches stop
        // the inner list at 300 without passing the rest on; the next one finds it at its end and
        // moves the outer list to 140. Going back, the inner list returns first, to 160 and then
        // 0, and only then the outer one.
        Assert.Equal([(300, 0), (300, 140), (160, 140), (0, 140), (0, 0)], offsets);
    }

    [Fact]
    public void A_list_of_ten_thousand_rows_keeps_only_those_in_view()
    {
        Show(ListView.Create(out var list).Tall(1000));
        list.Reload(
            [.. Enumerable.Range(0, 10_000)], 100, () => new Node().Attach(new Label()), (row, item) => row.Text = $"{item}");
        // A step of 777 is no multiple of the row height of 100, so rows get cut at the edges of
        // the view as they are reused.
        for (var offset = 0; offset < 50_000; offset += 777)
        {
            list.Offset = offset;
            Frames();
        }

        list.Progress = 1;
        Frames();

        // Ten rows of 100 fill the view of 1000; the range leaves room for two more.
        Assert.InRange(list.Content.Children.Count, 10, 12);
        // Rows are reused, so their order in the list need not be their order on screen, and the
        // lowest is found by position. Its centre is half a row above the view's bottom: 500 - 50
        // = 450.
        var last = list.Rows.Cast<Label>().MaxBy(row => row.Node.Position.Y)!;
        Assert.Equal(("9999", 450), (last.Text, last.Node.ScreenPosition.Y));
    }

    /// <summary>
    /// Once a list holds the rows that it reuses, a scroll across it only moves them: no row is measured, no text shaped and
    /// no art rasterised again, however many frames are drawn.
    /// </summary>
    [Fact]
    public void A_scrolled_list_moves_its_rows_without_laying_them_out_or_rasterising_them_again()
    {
        var rasterised = 0;
        var art = new Sprite(new Vector2(80), _ => rasterised++);
        Show(ListView.Create(out var list).Tall(1000));
        // Equal texts matter here: a reused row is given the text it already has, so nothing needs
        // shaping again.
        list.Reload(
            Enumerable.Repeat("Twelve dice of gold", 200).ToList(), 100,
            () => new Node().With(new MeasureProbe()).With(new Picture(art)).Attach(new Label()), (row, text) => row.Text = text);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        void Scroll(float notches)
        {
            Input.Wheel(Screen.ToPixels(Vector2.Zero), notches);
            for (var frame = 0; frame < 120; frame++)
            {
                Frames();
                Engine.Draw(surface.Canvas, age: 1);
            }
        }

        // Going there and back makes the rows and fills the caches before the counts are taken.
        // The measured scroll starts from 0 again and goes further than the first, to rows not yet
        // shown.
        Scroll(20);
        Scroll(-20);
        var before = (MeasureProbe.Measured, Tally.ShapedOnThisThread, rasterised);
        Scroll(30);

        Assert.Equal(30 * Input.WheelStep, list.Offset, 0.01);
        Assert.Equal(before, (MeasureProbe.Measured, Tally.ShapedOnThisThread, rasterised));
    }

    /// <summary>
    /// A limit of 0 means none. In a field of one line a line break becomes a space, so "one\ntwo"
    /// cut to 5 gives "one t". The emoji takes two UTF-16 units, so with a limit of 2 it does not
    /// fit after "a" and is dropped whole. The integer filter keeps Persian digits but drops the
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(TextFilter.Any, 5, "one\ntwo", "one t")]
    [InlineData(TextFilter.Any, 2, "a😀", "a")]
    [InlineData(TextFilter.Integer, 0, "1a۲-3", "1۲3")]
    [InlineData(TextFilter.Email, 0, "a b@cد.ir", "ab@c.ir")]
    public void A_field_filters_and_limits_what_is_pasted(TextFilter filter, int limit, string pasted, string kept)
    {
        var field = FocusedField(new TextField { Filter = filter, Limit = limit });
        Clipboard.Text = pasted;
        Input.Press(Key.Paste);

        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// Backspace removes the whole emoji, both its units. Two shifted steps backwards then select
    /// the last two letters, which X replaces: "abc" becomes "aX". In right-to-left text the key
    /// that goes backwards is Right.
    /// </summary>
    [Theory]
    [InlineData("abc😀", Key.Left, "aX")]
    [InlineData("ابپ😀", Key.Right, "اX")]
    public void Editing_keys_follow_the_direction_of_the_text_and_take_whole_characters(string typed, Key backwards, string left)
    {
        var field = FocusedField(new TextField());
        Input.Type(typed);
        Input.Press(Key.Backspace);
        Input.Press(backwards, shift: true);
        Input.Press(backwards, shift: true);
        Input.Type("X");

        Assert.Equal(left, field.Text);
    }

    [Theory]
    [InlineData("1\n2\n3\n4\n5\n6", 0, "4\n5\n6")]
    [InlineData("1\n2\n3\n4\n5\n6", 5, "1\n2\n3")]
    [InlineData("یک\nدو\nسه\nچهار\nپنج\nشش", 0, "چهار\nپنج\nشش")]
    [InlineData("یک\nدو\nسه\nچهار\nپنج\nشش", 3, "سه\nچهار\nپنج")]
    public void A_field_of_several_lines_shows_the_whole_lines_around_its_caret(string text, int linesUp, string seen)
    {
        // Room for three lines and a half: the half would be a line cut through.
        var scrolled = Show(Field(text).At(0, -400)).Get<TextField>()!;
        // The second field holds just the expected lines and serves as the reference picture, 800
        // units below the first.
        Show(Field(seen).At(0, 400));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);
        scrolled.Focus();
        for (var i = 0; i < linesUp; i++)
            Input.Press(Key.Up);
        // Without focus, neither field can differ by anything drawn only while editing.
        Input.Focus = null;
        Frames();
        Engine.Draw(canvas);

        // The band from -560 to -240 takes in the whole upper field, which spans -525 to -275,
        // with a margin around it.
        var (top, bottom) = ((int)Screen.ToPixels(new Vector2(0, -560)).Y, (int)Screen.ToPixels(new Vector2(0, -240)).Y);
        var shift = (int)(Screen.ToPixels(new Vector2(0, 400)).Y - Screen.ToPixels(new Vector2(0, -400)).Y);
        var inked = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < Screen.Width; x++)
            {
                var (got, wanted) = (bitmap.GetPixel(x, y), bitmap.GetPixel(x, y + shift));
                Assert.InRange(Math.Abs(got.Red - wanted.Red), 0, 8);
                inked += got.Red > 0 ? 1 : 0;
            }
        }

        // Two blank fields would also match, so some text must have been drawn.
        Assert.InRange(inked, 100, int.MaxValue);

        static Node Field(string text) =>
            new Node().Sized(800, 250).Padded(32, 24).With(new TextField { Multiline = true, Text = text });
    }

    [Fact]
    public void A_still_scene_asks_for_no_frames_and_allocates_nothing()
    {
        var label = new Label("still");
        Show(Column(10, new Node().With(label).With(new Button()), ListView.Create(out _).Tall(300), Art(Shapes.Disc, 100)));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // Lets creation and layout settle, and the draw below clears the pending request, so that
        // only the idle ticks are measured.
        Frames(10);
        Engine.Draw(surface.Canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks directly rather than through Frames, which also advances the fake clock and would
        // add whatever that allocates on this thread.
        for (var i = 0; i < 20; i++)
            Engine.Tick();
        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, Engine.NeedsDraw));

        label.Text = "moved";
        Assert.True(Engine.NeedsDraw);
    }

    [Fact]
    public void Pictures_are_tinted_faded_filled_and_masked_as_asked()
    {
        Show(Stack(
            Art(Shapes.Disc, 400).At(0, -600).Tinted(new Color(2, 0, 0, 2)),
            Stack(Art(Shapes.Disc, 400).Set<Picture>(picture => picture.RadialFill = 0.25f)).Faded(0.5f),
            new Node { Mask = Shapes.Disc }.Sized(400).At(0, 600).Add(new Node().Sized(900).With(new Box()))));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);

        // Tint channels above 1 end as full red. A quarter fill covers the upper right, where
        // white at half opacity over black gives 128, and leaves the upper left black.
        Assert.Equal([SKColors.Red, new SKColor(128, 128, 128), SKColors.Black], [At(0, -600), At(80, -80), At(-80, -80)]);
        // The second point is 190 across and 190 down from the mask's centre, about 269 away. That
        // is inside its square of 400 but outside the disc's radius of 200, so the larger box must
        // not show there.
        Assert.Equal([SKColors.White, SKColors.Black], [At(0, 600), At(190, 790)]);

        // The screen of 540 by 960 pixels has two units to a pixel and its origin at the centre,
        // so (190, 790) is read at (365, 875).
        SKColor At(int x, int y) => bitmap.GetPixel(270 + x / 2, 480 + y / 2);
    }

    [Fact]
    public void Art_keeps_its_pixels_only_while_one_of_the_last_two_scenes_draws_it()
    {
        Sprite first = new(new Vector2(10), _ => { }), second = new(new Vector2(10), _ => { });
        Scenes.Register("first", () => Art(first, 100));
        Scenes.Register("second", () => Art(second, 100));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        List<(int, int)> kept = [];
        foreach (var scene in new[] { "first", "second", "second", "second", "first" })
        {
            Scenes.Load(scene);
            Frames();
            Engine.Draw(surface.Canvas);
            // Counted after drawing, since that is when art is rasterised. Loading the same scene
            // again counts as another scene: the first art outlives two further loads and is gone
            // after the third, then is rasterised anew when its scene returns.
            kept.Add((first.RasterCount, second.RasterCount));
        }

        Assert.Equal([(1, 0), (1, 1), (1, 1), (0, 1), (1, 1)], kept);
    }

    /// <param name="age">0 for a window that is copied whole from a picture of the host's, 1 for one that keeps its own.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Painting_only_the_changes_gives_the_same_picture_as_painting_everything(int age)
    {
        // A fixed seed makes a failing run of changes repeat exactly.
        var random = new Random(1);
        var style = new BoxStyle { Radius = 20, Shadow = 8 };
        // The second parent clips its children, so a node moved into it can lose part of its
        // picture, and gain it back on leaving.
        Node[] parents = [Show(new Node().Fill().With(new Box())), Show(new Node().Sized(500).Clipped())];
        // ToArray matters: a lazy query would build new nodes whenever it was read, and the
        // changes would miss those on the screen.
        var nodes = Enumerable.Range(0, 12).Select(i => new Node().Sized(160, 80).At(Place()).With((i % 3) switch
        {
            0 => new Box(style),
            1 => new Picture(Shapes.Disc),
            _ => new Label("أÇg") { Shadow = true },
        })).ToArray();
        Action<Node>[] changes =
        [
            node => node.At(Place()),
            node => node.Rotated(random.Next(360)),
            node => node.Faded(random.NextSingle()),
            node => node.Tinted(Color.Rgb(random.Next())),
            node => node.Hidden(node.Active),
            node => node.Padded(random.Next(30)),
            node => node.BringToFront(),
            node => node.SetParent(parents[random.Next(2)]),
        ];
        parents[0].Add(nodes);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);

        for (var round = 0; round < 20; round++)
        {
            for (var frame = 0; frame < 12; frame++)
            {
                changes[random.Next(changes.Length)](nodes[random.Next(nodes.Length)]);
                // No tick runs between a change and its draw, so Draw itself has to take up the
                // change. The bitmap keeps its earlier pixels, and an area wrongly left unpainted
                // stays visible in it.
                Engine.Draw(canvas, age);
            }

            Engine.Draw(canvas, age);
            // Bytes gives a copy, so the full repaint below into the same bitmap leaves it
            // untouched. Each round therefore also begins from a complete picture.
            var patched = bitmap.Bytes;
            Engine.Invalidate();
            Engine.Draw(canvas);
            Assert.InRange(patched.Zip(bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        }

        Vector2 Place() => new(random.Next(-300, 300), random.Next(-300, 300));
    }

    private static TextField FocusedField(TextField field)
    {
        // The tap gives the field focus, which the typing and key presses of the callers rely on.
        Tap(Show(new Node().Sized(800, 100).With(field)));
        return field;
    }

    /// <summary>Counts the layouts of the rows that it is in.</summary>
    private sealed class MeasureProbe : Graphic
    {
        /// <summary>
        /// Static, so it sums over the probes in all rows and is never reset; compare two readings
        /// rather than expecting a certain count.
        /// </summary>
        public static int Measured { get; private set; }

        protected internal override Vector2 Measure(float room)
        {
            Measured++;
            return Vector2.Zero;
        }

        protected internal override void Draw(Painter painter) { }
    }
}
