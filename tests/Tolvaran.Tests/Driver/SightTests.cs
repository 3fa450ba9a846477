/*
 * Builds small scenes on the test host and checks which texts the driver's `Sight` reports and
 * which buttons an `Approach` reaches. Buttons made here add their text, or a given report, to
 * `tapped` when pressed. `Tap` turns a selector into one pointer press and judges it by whether
 * that list grew, so a press that lands on something else counts as a failure.
 */
using Tolvaran.Driver;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Driver;

/// <summary>Journeys prove something only if the driver sees and reaches no more than a player could.</summary>
public sealed class SightTests : HostTest
{
    private readonly List<string> tapped = [];

    [Fact]
    public void What_is_hidden_faded_clipped_or_behind_a_dialog_is_neither_read_nor_tapped()
    {
        Show(Column(0,
            Control("Plain"),
            Control("Hidden").Hidden(),
            Text("Faded").Faded(0),
            Control("Disabled").Set<Button>(button => button.Interactable = false),
            Stack(Control("Clipped").At(0, 400)).Sized(400, 100).Clipped(),
            Control("Outside").At(2000, 0)));
        // A disabled button can still be read, so it stays among the texts and drops out only of
        // the tappable ones.
        Assert.Equal(["Plain", "Disabled"], Sight.Texts());
        Assert.Equal(["Plain"], Sight.Tappable());

        var blocker = Show(new Node().Fill().With(new Blocker()));
        // The empty blocker paints nothing, so the text below is still read, though the tap no
        // longer gets through.
        Assert.Equal(["Plain", "Disabled"], Sight.Texts());
        Assert.False(Tap("Plain"));

        blocker.Add(Art(new Sprite(Vector2.One, _ => { }), 1).Fill(), Control("OK"));
        Assert.Equal(["OK"], Sight.Texts());
        Assert.True(Tap("ok"));
    }

    [Fact]
    public void A_moving_control_is_tapped_where_it_comes_to_rest()
    {
        var control = Show(Control("Play"));
        var approach = new Approach(new Selector("Play").Targets);
        for (var step = 0; step < 30; step++)
        {
            // Five units a step keep the control moving, so the approach must hold back on all 30
            // checks.
            control.Position += new Vector2(5, 0);
            Assert.False(approach.IsReady());
        }

        Assert.True(Tap("Play"));
    }

    [Fact]
    public void A_row_is_scrolled_to_and_never_lends_its_button_to_a_neighbour()
    {
        var rows = Enumerable.Range(0, 60).Select(i => Row(0, Text($"Die {i}"), i == 3 ? null : Control("Buy", $"bought {i}")));
        Show(ScrollView.Around(Column(0, rows)));

        // Row 3 alone has no button, so the selector must fail rather than take one from row 2, 4
        // or 30.
        Assert.False(Tap("Die 3 > Buy"));
        Assert.True(Tap("Die 50 > Buy"));
        Assert.Equal(["bought 50"], tapped);
    }

    [Fact]
    public void A_recycling_list_is_paged_through_for_a_row_that_is_not_alive()
    {
        Show(ListView.Create(out var list));
        list.Reload([.. Enumerable.Range(0, 200)], 100, () => Control("").Get<Button>()!, (row, index) =>
        {
            // Rows are reused for other indexes, so text and action are both set again on each
            // binding.
            row.Node.Find<Label>()!.Text = $"Row {index}";
            row.Tapped = () => tapped.Add($"{index}");
        });

        Assert.True(Tap("Row 150"));
        Assert.Equal(["150"], tapped);
    }

    private static Node Text(string text) => new Node().With(new Label(text));

    private Node Control(string text, string? report = null) =>
        Stack(Text(text)).Sized(400, 100).With(new Button(() => tapped.Add(report ?? text)));

    private bool Tap(string what)
    {
        var (approach, before) = (new Approach(new Selector(what).Targets), tapped.Count);
        for (var frame = 0; frame < 300; frame++, Frames())
        {
            if (!approach.IsReady())
                continue;
            Input.PointerDown(approach.Aim);
            Input.PointerUp(approach.Aim);
            break;
        }

        return tapped.Count > before;
    }
}
