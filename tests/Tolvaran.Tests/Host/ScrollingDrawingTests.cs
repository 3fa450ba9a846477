using SkiaSharp;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class ScrollingDrawingTests : HostTest
{
    private static readonly BoxStyle Card = new()
    {
        Fill = [Color.Rgb(0xF0E0C0), Color.Rgb(0xC09060)],
        Radius = 30,
        Rim = [Color.Rgb(0xFFD060)],
        RimWidth = 6,
        Shadow = 8,
        Gloss = 0.3f,
    };

    /// <summary>The canvas of a picture painted only to compare with, whose drawings are not counted.</summary>
    private static SKCanvas? reference;

    private readonly SKBitmap window = new(540, 960);

    public override void Dispose()
    {
        window.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A list at rest is painted as it stands. Once the wheel turns it, each row in view is painted once into a picture of
    /// its own, as is each row that comes into view, and is then only moved; a row that changes is painted again. Soon
    /// after the list comes to rest, it is painted as it stands again. What the window shows is what painting it whole
    /// shows, give or take a colour's rounding, while it moves by parts of a pixel and once it rests.
    /// </summary>
    [Fact]
    public void A_scrolling_list_paints_only_the_rows_that_come_into_view_or_change_and_looks_as_if_painted_whole()
    {
        var back = new Node().Fill().With(new Box(new BoxStyle { Fill = [Color.Rgb(0x1F4E5A), Color.Rgb(0x0F2A31)] }));
        Show(Stack(back, ListView.Create(out var list, gap: 10).Sized(900, 1500).At(0, 100)));
        var (rows, fills) = (new List<Counted>(), 0);
        list.Reload(
            Enumerable.Range(0, 60).Select(number => $"Row {number}: twelve dice of gold").ToList(), 170,
            () =>
            {
                var row = new Node().With(new Box(Card)).Tinted(Color.Rgb(0xA0E0FF)).Attach(new Counted());
                row.Node.Add(new Node().Fill().With(new Label()));
                rows.Add(row);
                return row;
            },
            (row, text) =>
            {
                row.Node.Find<Label>()!.Text = text;
                fills++;
            });
        using var canvas = new SKCanvas(window);
        var differences = new List<int>();
        Engine.Draw(canvas);
        // Painting the same state elsewhere makes the next frame paint everything that is not kept, so it is not done at rest.
        void Scroll(float notches, int frames, bool compare = true)
        {
            Input.Wheel(Screen.ToPixels(new Vector2(0, 100)), notches);
            for (var frame = 0; frame < frames; frame++)
            {
                Frames();
                Engine.Draw(canvas, age: 1);
                if (compare)
                    differences.Add(DifferenceFromWhole());
            }
        }

        var shownAtFirst = fills;
        Scroll(3, 6);
        Scroll(0, 20);
        var paintedWhileScrolling = rows.Sum(row => row.Draws);
        var (changed, unchanged) = (rows.First(row => row.Node.Active), rows.Last(row => row.Node.Active));
        var before = (changed.Draws, unchanged.Draws);
        changed.Node.Tinted(Color.Rgb(0xFFA0A0));
        Frames();
        Engine.Draw(canvas, age: 1);
        differences.Add(DifferenceFromWhole());
        var afterChange = (changed.Draws, unchanged.Draws);
        var paintedUntilRest = rows.Sum(row => row.Draws);
        Scroll(0, 60, compare: false);
        var atRest = rows.Sum(row => row.Draws) - paintedUntilRest;
        differences.Add(DifferenceFromWhole());

        Assert.Equal(3 * Input.WheelStep, list.Offset, 0.01);
        Assert.InRange(fills - shownAtFirst, 2, 4);
        Assert.Equal(shownAtFirst + fills, paintedWhileScrolling);
        Assert.Equal((before.Item1 + 1, before.Item2), afterChange);
        Assert.Equal(rows.Count(row => row.Node.Active), atRest);
        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
    }

    /// <summary>
    /// Where the processor paints into the window's own pixels, a list that scrolls is painted on one thread, for its frames
    /// are mostly the pictures of its rows, and on all the bands once many graphics change with it; the window still shows
    /// what painting it whole shows.
    /// </summary>
    [Fact]
    public void A_scrolling_list_is_painted_on_one_thread_and_looks_as_if_painted_whole()
    {
        var options = new RendererOptions { Bands = 4 };
        var renderer = new Renderer(options);
        var back = new Node().Fill().With(new Box(new BoxStyle { Fill = [Color.Rgb(0x1F4E5A), Color.Rgb(0x0F2A31)] }));
        Show(Stack(back, ListView.Create(out var list, gap: 10).Sized(900, 1500).At(0, 100)));
        list.Reload(
            Enumerable.Range(0, 60).Select(number => $"Row {number}: twelve dice of gold").ToList(), 170,
            () =>
            {
                var row = new Node().With(new Box(Card)).Attach(new Counted());
                row.Node.Add(new Node().Fill().With(new Label()));
                return row;
            },
            (row, text) => row.Node.Find<Label>()!.Text = text);
        using var canvas = new SKCanvas(window);
        using var pixels = window.PeekPixels();
        renderer.Draw(canvas, 0, pixels);
        var (splits, differences) = (new List<int>(), new List<int>());
        Input.Wheel(Screen.ToPixels(new Vector2(0, 100)), 3);
        for (var frame = 0; frame < 6; frame++)
        {
            Frames();
            options.LastSplit = 0;
            renderer.Draw(canvas, 1, pixels);
            splits.Add(options.LastSplit);
            differences.Add(DifferenceFromWhole());
        }

        // Many graphics over the rows make it a change like any other.
        Show(Stack(Enumerable.Range(0, 60)
            .Select(i => new Node().Sized(60, 60).At(-450 + i % 10 * 100, -500 + i / 10 * 100).With(new Box()))));
        Input.Wheel(Screen.ToPixels(new Vector2(0, 100)), 1);
        Frames();
        renderer.Draw(canvas, 1, pixels);
        differences.Add(DifferenceFromWhole());

        Assert.All(splits, split => Assert.Equal(1, split));
        Assert.Equal(options.Bands, options.LastSplit);
        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
    }

    /// <summary>
    /// A part of a row that changes in frame after frame, as a die that tumbles does, is drawn over the row's picture as
    /// it stands, and the rest of the row is not painted again for it.
    /// </summary>
    [Fact]
    public void A_part_of_a_row_that_changes_in_every_frame_is_drawn_over_the_rest_which_is_only_moved()
    {
        Show(ListView.Create(out var list).Sized(900, 1500));
        var rows = new List<Counted>();
        list.Reload(
            Enumerable.Range(0, 30).ToList(), 200,
            () =>
            {
                var row = new Node().With(new Box(Card)).Attach(new Counted());
                row.Node.Add(new Node().Sized(100, 100).At(300, 0).With(new Flicker()));
                rows.Add(row);
                return row;
            },
            (_, _) => { });
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        var differences = new List<int>();
        Input.Wheel(Screen.ToPixels(Vector2.Zero), 1);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Engine.Draw(canvas, age: 1);
            differences.Add(DifferenceFromWhole());
        }

        var stayed = rows.Where(row => row.Node.Active).ToList();
        Assert.All(stayed, row => Assert.InRange(row.Draws, 2, 5));
        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
    }

    /// <summary>
    /// While the wheel carries a list under a pointer that stands still, as a player's wheel does, the rows that pass under
    /// it neither light up nor are painted again: the row lit when the list began to move lets go as before, and the row
    /// under the pointer lights up once the list rests. A pointer that moves, or presses, meanwhile reaches its row as ever.
    /// </summary>
    [Fact]
    public void Rows_carried_under_a_still_pointer_do_not_light_up_until_the_list_rests()
    {
        Show(ListView.Create(out var list, gap: 10).Sized(900, 1500));
        var (rows, taps) = (new List<(Button Button, Counted Counted)>(), new List<Button>());
        list.Reload(
            Enumerable.Range(0, 60).ToList(), 170,
            () =>
            {
                var node = new Node().With(new Box(Card));
                var button = node.Attach(new Button());
                button.Tapped = () => taps.Add(button);
                rows.Add((button, node.Attach(new Counted())));
                return button;
            },
            (_, _) => { });
        using var canvas = new SKCanvas(window);
        var (pointer, elsewhere) = (Screen.ToPixels(Vector2.Zero), Screen.ToPixels(new Vector2(0, 300)));
        Input.PointerMove(pointer);
        Frames(30);
        Engine.Draw(canvas);
        var litFirst = Assert.IsType<Button>(Input.Hovered);
        Assert.True(litFirst.Node.Feedback > 1);

        // A row that stays in view keeps its place in the list's content; a row that comes into view is painted once.
        var (lit, repainted, framesRun) = (new HashSet<Button>(), new HashSet<Button>(), 0);
        void Run(int frames)
        {
            for (var frame = 0; frame < frames; frame++, framesRun++)
            {
                var stood = rows.Where(row => row.Button.Node.Active)
                    .ToDictionary(row => row.Button, row => (row.Counted.Draws, row.Button.Node.Position));
                Frames();
                Engine.Draw(canvas, age: 1);
                lit.UnionWith(rows.Where(row => row.Button.Node.Feedback != 1).Select(row => row.Button));
                repainted.UnionWith(rows.Where(row => framesRun > 0 && row.Button != litFirst && row.Button.Node.Active &&
                        stood.TryGetValue(row.Button, out var before) && before.Position == row.Button.Node.Position &&
                        before.Draws < row.Counted.Draws)
                    .Select(row => row.Button));
            }
        }

        for (var notch = 0; notch < 8; notch++)
        {
            Input.Wheel(pointer, 1);
            Run(5);
        }

        var (litWhileMoving, litFirstLetGo) = (lit.Except([litFirst]).ToList(), litFirst.Node.Feedback == 1);
        var repaintedWhileMoving = repainted.ToList();
        for (var frame = 0; list.Moves && frame < 120; frame++)
            Run(1);
        Run(2);
        var underPointer = Assert.IsType<Button>(Input.TargetAt(pointer));
        var litAtRest = (list.Offset, Input.Hovered, underPointer.Node.Feedback > 1);

        Input.Wheel(pointer, 2);
        Run(3);
        Input.PointerMove(elsewhere);
        Run(1);
        var litOnMoving = ((Button)Input.TargetAt(elsewhere)!).Node.Feedback > 1;
        Run(3);
        var pressed = Input.TargetAt(elsewhere);
        Input.PointerDown(elsewhere);
        Input.PointerUp(elsewhere);

        Assert.True(litFirstLetGo);
        Assert.Empty(litWhileMoving);
        Assert.Empty(repaintedWhileMoving);
        Assert.Equal((8 * Input.WheelStep, underPointer, true), litAtRest);
        Assert.True(litOnMoving);
        Assert.Equal([pressed!], taps.Cast<PointerTarget>());
        Assert.True(list.Moves);
    }

    /// <summary>
    /// A row's small pictures, copied pixel for pixel, stand in the row's own picture where painting the list whole puts
    /// them, at whatever place a wheel turned by parts of a notch takes the list, and whatever pixel the row's picture
    /// begins at. Drawn as a window draws, only when a frame is asked for, the list is painted as it stands once its rows
    /// are no longer drawn from their pictures, in the frame in which that ends.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 301)]
    [InlineData(0.77f, 299)]
    [InlineData(1.13f, 300)]
    public void A_kept_row_draws_its_sharp_pictures_as_painting_whole_does_moving_and_at_rest(float notches, float x)
    {
        var back = new Node().Fill().With(new Box(new BoxStyle { Fill = [Color.Rgb(0x1F4E5A), Color.Rgb(0x0F2A31)] }));
        Show(Stack(back, ListView.Create(out var list, gap: 10).Sized(900, 1500).At(0, 100)));
        var rows = new List<Counted>();
        list.Reload(
            Enumerable.Range(0, 40).ToList(), 171,
            () =>
            {
                var row = new Node().With(new Box()).Tinted(Color.Rgb(0x305070)).Attach(new Counted());
                row.Node.Add(Art(Shapes.Disc, 61).At(x, 1));
                rows.Add(row);
                return row;
            },
            (_, _) => { });
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        var (differences, drawnAsTheyStand) = (new List<int>(), new List<bool>());
        for (var turn = 0; turn < 4; turn++)
        {
            Input.Wheel(Screen.ToPixels(new Vector2(0, 100)), notches);
            for (var frame = 0; frame < 60; frame++)
            {
                var (kept, draws) = (list.KeepsRows, rows.Select(row => row.Draws).ToList());
                Frames();
                if (Engine.NeedsDraw)
                {
                    Engine.Draw(canvas, age: 1);
                    differences.Add(DifferenceFromWhole());
                }

                if (kept && !list.KeepsRows)
                    drawnAsTheyStand.Add(rows.Where(row => row.Node.Active).All(row => row.Draws > draws[rows.IndexOf(row)]));
            }
        }

        Assert.Equal(4 * notches * Input.WheelStep, list.Offset, 0.01);
        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
        Assert.Equal([true, true, true, true], drawnAsTheyStand);
    }

    /// <summary>
    /// A part that moves inside a row whose picture is kept has the picture painted again, moving with the list or at rest.
    /// </summary>
    [Fact]
    public void A_part_that_moves_inside_a_kept_row_has_its_picture_painted_again()
    {
        Show(ListView.Create(out var list, gap: 10).Sized(900, 1500));
        var parts = new List<Node>();
        list.Reload(
            Enumerable.Range(0, 40).ToList(), 170,
            () =>
            {
                var row = new Node().With(new Box(Card));
                var part = new Node().Sized(80, 80).At(-300, 0).With(new Box()).Tinted(Color.Rgb(0x802020));
                parts.Add(part);
                return row.Add(part).Get<Box>()!;
            },
            (_, _) => { });
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        var differences = new List<int>();
        Input.Wheel(Screen.ToPixels(Vector2.Zero), 2);
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            if (frame % 10 == 5)
                parts.ForEach(part => part.Position += new Vector2(60, 0));
            Engine.Draw(canvas, age: 1);
            differences.Add(DifferenceFromWhole());
        }

        Assert.True(list.KeepsRows);
        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
    }

    /// <summary>
    /// While a list moves, its content moves by whole pixels, to the pixel nearest to where its offset puts it; at rest
    /// it stands exactly there. Upright and across, and across in a right-to-left language, where it moves the other way.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_moving_list_stands_at_the_pixel_nearest_to_its_offset(bool horizontal, bool rightToLeft)
    {
        Screen.RightToLeft = rightToLeft;
        var content = horizontal ? new Node().Sized(6000, 200) : new Node().Sized(800, 6000);
        var scroll = new ScrollView(content, horizontal);
        Show(Stack(new Node().Sized(900, horizontal ? 200 : 1500).Add(content).With(scroll).Clipped()));
        var (start, along) = (Screen.ToPixels(content.ScreenPosition), horizontal ? Vector2.UnitX : Vector2.UnitY);
        var way = horizontal && rightToLeft ? 1 : -1;
        var (moving, missed) = (0, new List<float>());
        Input.Wheel(Screen.ToPixels(Vector2.Zero), 1.37f);
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            var shift = Vector2.Dot(Screen.ToPixels(content.ScreenPosition) - start, along);
            var wanted = way * scroll.Offset * Screen.Scale;
            moving += scroll.Moves ? 1 : 0;
            if (Math.Abs(shift - (scroll.Moves ? MathF.Round(wanted) : wanted)) > 1e-3f ||
                (scroll.Moves && Math.Abs(shift - wanted) > 0.5f + 1e-3f))
                missed.Add(shift - wanted);
        }

        Assert.InRange(moving, 5, 50);
        Assert.Equal(1.37f * Input.WheelStep, scroll.Offset, 0.01);
        Assert.Empty(missed);
    }

    /// <summary>
    /// On the processor a tinted box, darkened or brightened or neither (a hovered button is brightened), has its tint
    /// multiplied into its picture once, and no frame draws it through a colour filter; it looks as the filter that a
    /// graphics card is given makes it look, brightened no further than white.
    /// </summary>
    [Theory]
    [InlineData(Effect.None, 1)]
    [InlineData(Effect.Dark, 0.45f)]
    [InlineData(Effect.Bright, 1.1f)]
    public void A_tinted_box_on_the_processor_needs_no_colour_filter_and_looks_as_one_filtered(Effect effect, float brightness)
    {
        var (tint, box) = (Color.Rgb(0x30C0F8), new Node().Sized(800, 400).With(new Box(Card)));
        Show(box);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        using var filtered = new SKBitmap(540, 960);
        using (var filteredCanvas = new SKCanvas(filtered))
        {
            var (colour, scale) = ((SKColor)tint, brightness / 255);
            var (red, green, blue) = (colour.Red * scale, colour.Green * scale, colour.Blue * scale);
            float[] matrix = [red, 0, 0, 0, 0, 0, green, 0, 0, 0, 0, 0, blue, 0, 0, 0, 0, 0, 1, 0];
            using var filter = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
            using var image = SKImage.FromBitmap(window);
            filteredCanvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), filter);
        }

        box.Tinted(tint).Effect = effect;
        var filters = Tally.FiltersMade;
        Engine.Draw(canvas, age: 1);

        Assert.Equal(filters, Tally.FiltersMade);
        Assert.InRange(filtered.Bytes.Zip(window.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    /// <summary>
    /// A box whose tint keeps changing, as one that fades between colours, makes a tinted strip for each colour: the strips
    /// kept are bounded, and those let go give their pixels back.
    /// </summary>
    [Fact]
    public void Tinted_strips_are_kept_to_a_bound_and_disposed_when_let_go()
    {
        using var source = new SKBitmap(8, 8);
        source.Erase(SKColors.White);
        using var strip = SKImage.FromBitmap(source);
        var first = Tints.Strip(strip, Color.Rgb(0x000001), Effect.None);
        var kept = Tints.Strip(strip, Color.Rgb(0x000001), Effect.None);

        var later = Enumerable.Range(2, 300).Select(tint => Tints.Strip(strip, Color.Rgb(tint), Effect.Dark)).ToList();

        Assert.Same(first, kept);
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotEqual(IntPtr.Zero, later[^1].Handle);
    }

    /// <summary>
    /// Colour filters of many tints, as of many fading boxes, are kept to a bound, and those that a full cache lets go are
    /// given back as the strips are.
    /// </summary>
    [Fact]
    public void Colour_filters_are_kept_to_a_bound_and_disposed_when_let_go()
    {
        var first = Tints.Filter(new SKColor(0xFF000001), Effect.Bright)!;
        var kept = Tints.Filter(new SKColor(0xFF000001), Effect.Bright);

        var later = Enumerable.Range(2, 2100).Select(tint => Tints.Filter(new SKColor(0xFF000000 | (uint)tint), Effect.Bright)!)
            .ToList();

        Assert.Same(first, kept);
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotEqual(IntPtr.Zero, later[^1].Handle);
    }

    /// <summary>
    /// A stretched box that is drawn in frame after frame, as the panel under a moving list is, is painted apart once and
    /// then copied, and looks as drawing it does: at a place between pixels, tinted, and darkened or brightened.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.7f, Effect.None)]
    [InlineData(0.9f, 0.2f, Effect.Dark)]
    [InlineData(0.5f, 0.5f, Effect.Bright)]
    public void A_stretched_box_drawn_in_every_frame_is_copied_and_looks_as_drawn(float x, float y, Effect effect)
    {
        var back = new Node().Fill().With(new Box(new BoxStyle { Fill = [Color.Rgb(0x1F4E5A), Color.Rgb(0x0F2A31)] }));
        var panel = new Node().Sized(900, 1400).At(x, y).With(new Box(Card)).Tinted(Color.Rgb(0xA0E0FF));
        panel.Effect = effect;
        Show(Stack(back, panel, new Node().Sized(800, 1300).With(new Restless())));
        var box = panel.Get<Box>()!;
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        var drawn = window.Bytes;
        var copied = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            Frames();
            Engine.Draw(canvas, age: 1);
            copied.Add(drawn.Zip(window.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }

        Assert.Equal(1, Tally.PaintedApart(box));
        Assert.All(copied, difference => Assert.InRange(difference, 0, 0));
    }

    /// <summary>The largest difference of a colour between the window and a picture of the same state painted whole.</summary>
    private int DifferenceFromWhole()
    {
        using var whole = new SKBitmap(540, 960);
        using var wholeCanvas = reference = new SKCanvas(whole);
        new Renderer(new RendererOptions { KeepsRows = false }).Draw(wholeCanvas);
        reference = null;
        return whole.Bytes.Zip(window.Bytes, (a, b) => Math.Abs(a - b)).Max();
    }

    /// <summary>Draws nothing, and asks to be drawn again in every frame.</summary>
    private sealed class Restless : Graphic
    {
        protected internal override void Draw(Painter painter) => Invalidate();
    }

    /// <summary>A square whose colour changes in every frame.</summary>
    private sealed class Flicker : Graphic
    {
        protected internal override void Draw(Painter painter)
        {
            painter.Canvas.DrawRect(Node.Rect, painter.Brush(Color.Rgb(0x102030 + (int)(Clock.Frame % 200))));
            Invalidate();
        }
    }

    /// <summary>Draws nothing, and counts how often it is drawn.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter) => Draws += painter.Canvas == reference ? 0 : 1;
    }
}
