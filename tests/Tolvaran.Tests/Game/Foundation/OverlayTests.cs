/*
 * Plays out the overlay's loading page, dialogs, banner and message box over simulated time, then
 * asserts what is shown, counted, overlapped or within reach. The constructor makes a new overlay
 * for each test, since xUnit builds the class anew for every case. A test calls the overlay or its
 * static entry points, lets frames pass with Seconds or Frames, and only then looks, because
 * slides, fades and delayed closings need that time. Overlaps are judged on screen rectangles from
 * Rect, so nodes with different parents can be compared.
 */
using SkiaSharp;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class OverlayTests : HostTest
{
    private readonly OverlayCanvas overlay;

    public OverlayTests() => overlay = OverlayCanvas.Create();

    /// <summary>
    /// Connection states and passing messages both come out on this one node, so the tests of
    /// either look here.
    /// </summary>
    private Node Banner => overlay.connectionDialogueTransitor.Node;

    [Fact]
    public void A_dialog_answers_above_the_loading_page_and_runs_its_action_before_it_closes()
    {
        Localize.CurrentLanguage = Localize.Language.english;
        OverlayCanvas.setLoading(true);
        overlay.touchBlocker.Active = true;
        var openDuringAction = 0;
        // The count is read inside the action: 1 proves that the dialog was still on the stack
        // when its action ran, and the 0 read after the tap that it closed afterwards.
        var dialog = Dialog.OpenDefaultYesNo("Sure?", () => openDuringAction = Dialog.StackCount);
        Seconds(0.5);

        var buttons = dialog.Node.FindAll<DialogButtonBehaviour>().ToList();
        // The order matters for the tap: No comes first, so index 1 is Yes.
        Assert.Equal(["No", "Yes"], buttons.Select(button => button.textComponent.Text));
        Tap(buttons[1].Node);
        Assert.Equal((1, 0), (openDuringAction, Dialog.StackCount));
    }

    [Fact]
    public void Clearing_the_data_empties_the_preferences_on_the_disk_too()
    {
        Preferences.Set("Kiv.Catalog", "{}");
        Preferences.Save();

        overlay.ClearData();
        // Choosing the folder again has the preferences read from the disk; without it the check
        // could be met by the emptied memory alone.
        Folders.Use(Folder);

        Assert.False(Preferences.Has("Kiv.Catalog"));
    }

    [Fact]
    public void Each_dialog_is_counted_off_once_however_it_ends()
    {
        // Three dialogs end in three ways: "a" is closed twice, "b" closes after a delay of 2
        // seconds, and the last is left open for the scene change to take.
        var closedTwice = Dialog.OpenDefault("a");
        Dialog.OpenDefault("b").Close(2);
        Dialog.OpenDefault("goes with its scene");
        closedTwice.Close();
        closedTwice.Close();
        // Three less one: the second Close of "a" takes nothing off, and "b" still counts while
        // its delay runs.
        Assert.Equal(2, Dialog.StackCount);
        Seconds(2.1);
        Assert.Equal(1, Dialog.StackCount);

        Scenes.Register("next", () => new Node());
        Scenes.Load("next");
        Frames();
        Assert.Equal(0, Dialog.StackCount);
        Assert.True(Dialog.OpenDefault("again").Node.IsShown);
    }

    [Fact]
    public void A_dialog_put_on_the_loading_page_outlives_its_scene_and_shows_only_with_that_page()
    {
        OverlayCanvas.setLoading(true);
        var dialog = Dialog.OpenDefault("Still here");
        // This must come before the scene change, which would otherwise take the dialog along with
        // its scene.
        overlay.putDialogueOnLoading(dialog);
        Scenes.Register("next", () => new Node());
        Scenes.Load("next");
        Frames();
        Assert.True(dialog.Node.IsShown);

        OverlayCanvas.setLoading(false);
        // Hidden is not closed: the dialog stays on the stack while the loading page is away.
        Assert.Equal((false, 1), (dialog.Node.IsShown, Dialog.StackCount));
    }

    [Fact]
    public void The_banner_follows_the_connection_only_after_the_first_one()
    {
        (string, bool)[] steps = [("Disconnected", false), ("Connected", false), ("Disconnected", true), ("Connected", false)];
        // The first Disconnected shows nothing because no Connected came before it; the same state
        // as third step does show. The text is set in either case, even while the banner is
        // hidden.
        foreach (var (state, shown) in steps)
        {
            overlay.setState(state);
            Seconds(1);
            Assert.Equal(shown, Banner.IsShown);
            Assert.Equal(state, overlay.connectionDialogueText.Text.TrimEnd('!'));
        }
    }

    [Fact]
    public void A_forgotten_connection_takes_the_banner_away_until_the_next_one()
    {
        overlay.setState("Connected");
        overlay.setState("Disconnected");
        Seconds(1);
        overlay.forgetConnection();
        (string, bool)[] steps = [("", false), ("Disconnected", false), ("Connected", false), ("Disconnected", true)];
        foreach (var (state, shown) in steps)
        {
            // The empty state makes no call, so the first step checks only that forgetting took
            // the banner away. The Disconnected after it then counts as one before any connection,
            // and stays hidden.
            if (state != "")
                overlay.setState(state);
            Seconds(1);
            Assert.Equal(shown, Banner.IsShown);
        }
    }

    [Fact]
    public void A_second_message_gets_its_own_two_seconds()
    {
        overlay.showMessage("first");
        Seconds(2);
        // The first message is 2 seconds old here. At 4 seconds the banner must still stand at its
        // home, so what is left of the first message's time may not end the second; at 5 seconds
        // it is gone.
        overlay.showMessage("second");
        Seconds(2);
        Assert.Equal((true, Vector2.Zero), (Banner.IsShown, Banner.Position));
        Seconds(1);
        Assert.False(Banner.IsShown);
    }

    /// <summary>
    /// A message goes below a text that lies at its home, and stays where it went when the text goes, which would let it stand
    /// nearer: it moves only for a control that comes beneath it, and then off it.
    /// </summary>
    [Fact]
    public void A_message_keeps_its_place_while_that_stays_clear()
    {
        var title = Texts.Title("A title").Pinned(Anchor.Top, 0, 40);
        var page = Show(Stack(title).Fill());
        overlay.showMessage("Copied");
        Seconds(0.5);
        var place = Place();
        Assert.False(place.IntersectsWith(Rect(title)));

        title.Active = false;
        Seconds(0.5);
        Assert.Equal(place, Place());

        // Put on the very middle of the message, the button is certain to overlap it unless the
        // banner moves.
        var control = Buttons.Primary("Go", () => { }).At(place.MidX, place.MidY);
        page.Add(control);
        Frames();
        Assert.False(Place().IntersectsWith(Rect(control)));

        // A function rather than a value, so that each call measures the banner where it is now.
        SKRect Place() => Rect(Banner);
    }

    /// <summary>
    /// A page that paints a backdrop of its own hides the page under it, whose control across the top then no longer keeps a
    /// message from its home, unless the page is still fading in or a view lets it paint only below that control; what is
    /// drawn over that page is heeded, although it was put on the screen before it.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(1, true, false)]
    public void A_message_heeds_what_is_drawn_over_a_covering_page_and_nothing_under_it(float alpha, bool halved, bool atHome)
    {
        var scene = Show(new Node().Fill().Clipped());
        var under = Buttons.Primary("Under", () => { }).Sized(Extent.Fill, 150).Pinned(Anchor.Top, 0, 40);
        // Added before the cover but ordered above it, so what goes into this node later is drawn
        // over the cover.
        var above = new Node().Fill().Ordered(1);
        var cover = new Node().Fill().With(new Backdrop()).Faded(alpha);
        // When halved, the cover fills a clipped box over the lower half of the screen, so its
        // backdrop cannot paint over the button at the top.
        scene.Add(Stack(under).Fill(), above,
            halved ? Stack(cover).Sized(Extent.Fill, Screen.BoxHeight / 2).Pinned(Anchor.Bottom).Clipped() : cover);
        overlay.showMessage("Copied");
        Seconds(0.5);
        // The lower button spans the whole width across the banner's home, so being at home and
        // being clear of it exclude each other, and exactly one must hold.
        var (home, clear) = (overlay.bannerPlace.Node.Position == Vector2.Zero, !Rect(Banner).IntersectsWith(Rect(under)));
        Assert.Equal((atHome, !atHome), (home, clear));

        var control = Buttons.Primary("Go", () => { }).Pinned(Anchor.Top, 0, 40);
        above.Add(control);
        Frames();
        Assert.False(Rect(Banner).IntersectsWith(Rect(control)));
    }

    /// <summary>
    /// A page under it is all out of reach, or all within reach: none of its controls is hidden while others work.
    /// </summary>
    [Fact]
    public void The_message_box_takes_a_page_wholly_and_gives_it_back_wholly()
    {
        var controls = new[] { Anchor.Top, Anchor.Center, Anchor.Bottom }
            .Select(anchor => Buttons.Primary("Go", () => { }).Pinned(anchor, 0, anchor == Anchor.Top ? 250 : 0)).ToArray();
        Show(Stack(controls).Fill());
        OverlayCanvas.showMessageBox("Hello");
        Seconds(1);
        Assert.All(controls, control => Assert.False(IsReachable(control)));

        overlay.discardMessageBox();
        Seconds(1);
        Assert.All(controls, control => Assert.True(IsReachable(control)));

        // Reachable means that a touch at the control's screen position would go to that very
        // control; no target at all counts as out of reach.
        static bool IsReachable(Node control) => Input.TargetAt(Screen.ToPixels(control.ScreenPosition))?.Node == control;
    }

    [Fact]
    public void The_message_box_stands_back_while_a_dialog_is_open()
    {
        OverlayCanvas.showMessageBox("First this");
        Seconds(1);
        var dialog = Dialog.OpenDefault("Then this");
        Frames(2);
        // The box is only made transparent, not discarded, which is why it can come back without
        // another call once the dialog closes.
        Assert.Equal(0, overlay.messageDialogue.Node.Alpha);

        dialog.Close();
        Frames(2);
        Assert.Equal(1, overlay.messageDialogue.Node.Alpha);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_message_box_cannot_be_dismissed_on_its_way_in_and_leaves_by_itself_if_timed(float timeOut, bool stays)
    {
        OverlayCanvas.showMessageBox("Hello", timeOut);
        // Called before a single frame has passed, so the box is still on its way in and the call
        // must have no effect. With a time-out of 0 it is still there after 3 seconds; with 1 it
        // has left by itself.
        overlay.discardMessageBox();
        Seconds(3);

        Assert.Equal(stays, overlay.messageDialogue.Node.IsShown);
    }

    /// <summary>
    /// Maps two opposite corners to the screen and sorts them, since a flipped axis would give a
    /// rectangle with its top below its bottom, for which overlap tests fail. Two corners are
    /// enough only for nodes that are not rotated.
    /// </summary>
    private static SKRect Rect(Node node)
    {
        var (corner, opposite) =
            (node.ToScreen(new(node.Rect.Left, node.Rect.Top)), node.ToScreen(new(node.Rect.Right, node.Rect.Bottom)));
        return new SKRect(corner.X, corner.Y, opposite.X, opposite.Y).Standardized;
    }
}
