using SkiaSharp;
using Tolvaran.App;
using Tolvaran.Driver;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.App;

/// <summary>The short word that the banner carries, over the pages where it is said.</summary>
public sealed class ToastTests : MenuTest
{
    private static Node Banner => OverlayCanvas.instance.connectionDialogueTransitor.Node;

    /// <summary>
    /// After "Copy" in the dialog of a link that nothing could open, "Copied to the clipboard" lies where the page shows
    /// neither a text, nor a picture, nor a control, if it has such room, and else hides as little as it can: on the free
    /// coins page, whose rows and header leave no room, the title alone and not the counter beside it. On the way back and
    /// on the page that comes, it hides no control in any frame that draws it.
    /// </summary>
    [Theory]
    [InlineData("About", 540, 960, "english", null)]
    [InlineData("About", 960, 540, "english", null)]
    [InlineData("About", 540, 960, "persian", null)]
    [InlineData("About", 960, 540, "persian", null)]
    [InlineData("FreeCoins", 540, 960, "english", "Free coins")]
    [InlineData("FreeCoins", 960, 540, "english", "Free coins")]
    [InlineData("FreeCoins", 540, 960, "persian", "Free coins")]
    [InlineData("FreeCoins", 960, 540, "persian", "Free coins")]
    public void The_word_that_an_address_was_copied_hides_nothing_it_can_keep_clear_of(string page, int width, int height,
        string language, string? title)
    {
        Screen.Resize(width, height);
        Localize.CurrentLanguage = Enum.Parse<Localize.Language>(language);
        LoadMenu();
        Links.Opener = _ => false;
        Menu.pushMenu(Menu.Page(page));
        Seconds(0.5);
        if (page == "About")
            Menu.Page<About>(page).website();
        else
            Menu.Page<FreeCoinMenu>(page).OpenSocialPage(1);
        Seconds(1.5);
        var copy = DialogContainer.Instance.Node.FindAll<Button>().Last(button => button.Node.Find<Label>()?.Text == Localize.Get("Copy"));
        Tap(copy.Node);

        var spared = title is null ? null : Phrase.Plain(Localize.Get(title));
        for (var frame = 1; frame <= 60; frame++)
            AssertClearAfterFrame($"{page}, frame {frame}", node => spared is null || Sight.TextOf(node) != spared);
        Assert.Equal((true, 1f), (Banner.Active, Banner.Alpha));
        Input.Press(Key.Back);
        for (var frame = 1; Banner.Active; frame++)
        {
            Assert.True(frame < 200, "The word stays.");
            AssertClearAfterFrame($"going back, frame {frame}", node => Sight.TappableOn(node) is not null);
        }

        Assert.Equal(Menu.main, Menu.TopPage);
    }

    /// <summary>
    /// A player comes to About us from the settings, which stay under it, by tapping as they would, and copies the address
    /// of the web site that nothing could open: all the while that "Copied to the clipboard" can be read, it lies in the room
    /// that About us leaves free, and hides nothing of the settings that come back when the player goes back.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "english")]
    [InlineData(960, 540, "english")]
    [InlineData(540, 960, "persian")]
    [InlineData(960, 540, "persian")]
    public void The_word_that_an_address_was_copied_hides_nothing_of_a_page_opened_over_another(int width, int height,
        string language)
    {
        Screen.Resize(width, height);
        Localize.CurrentLanguage = Enum.Parse<Localize.Language>(language);
        LoadMenu();
        Links.Opener = _ => false;
        foreach (var control in (string[])["settings", "About us", "Our web site", "Copy"])
            TapAsAPlayer(control == "settings" ? control : Localize.Get(control));

        var (read, settings) = (0, Menu.Page("Settings"));
        for (var frame = 1; frame == 1 || Banner.Active; frame++)
        {
            Assert.True(frame < 400, "The word stays.");
            Assert.Equal(Localize.Get("Copied to the clipboard"), OverlayCanvas.instance.connectionDialogueText.Text);
            if (frame == 60)
                Input.Press(Key.Back);
            var onAbout = frame < 60;
            read += AssertClearAfterFrame($"{(onAbout ? "About us" : "going back")}, frame {frame}",
                node => onAbout || node.IsInside(settings) && Sight.TappableOn(node) is not null) ? 1 : 0;
        }

        Assert.Equal((new Uri(Addresses.Current.Website).AbsoluteUri, settings), (Clipboard.Text, Menu.TopPage));
        Assert.True(read > 120, $"The word could be read in {read} frames.");
    }

    /// <summary>Waits until the control with the text or the name can be reached; presses and lets go there.</summary>
    private void TapAsAPlayer(string control)
    {
        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < 300, $"{control} cannot be tapped.");
            Frames();
            var (target, aim) = Sight.Reachable().LastOrDefault(each => each.Target.Node.Name == control
                || each.Target.Node.Subtree().Any(node => Sight.TextOf(node) == Phrase.Plain(control)));
            if (target is null || Menu.IsInAnimation)
                continue;
            Input.PointerDown(aim);
            Frames();
            Input.PointerUp(aim);
            return;
        }
    }

    /// <summary>Runs a frame, and checks the banner where it was drawn in it if it could be read, and says so.</summary>
    private bool AssertClearAfterFrame(string where, Func<Node, bool> counts)
    {
        Frames();
        if (!Banner.Active || Banner.Alpha < 0.5f)
            return false;
        var place = OnScreen(Banner);
        place.Offset(-Banner.Position.X, -Banner.Position.Y);
        var hidden = HiddenByACoveringPage();
        var covered = Sight.Nodes()
            .Where(node => !hidden.Contains(node) && IsSeen(node) && counts(node) && Seen(node).IntersectsWith(place))
            .Select(node => Sight.TextOf(node) ?? (node.Name is "" ? $"{Seen(node)}" : node.Name));
        Assert.True(!covered.Any(), $"{where}: {string.Join(", ", covered)}");
        return true;
    }

    /// <summary>What is drawn before a page that paints a backdrop of its own, which no player can see.</summary>
    private static HashSet<Node> HiddenByACoveringPage()
    {
        var nodes = Sight.Nodes();
        return [.. nodes.Take(nodes.FindLastIndex(node => node.Get<Backdrop>() is { Enabled: true } && node.Alpha >= 1))];
    }

    /// <summary>A text, a picture or a control of a page that stays or comes, which is smaller than a background.</summary>
    private static bool IsSeen(Node node) =>
        !node.IsInside(OverlayCanvas.instance.Node)
        && !Sight.Upwards(node).Any(above => above.Get<TransitionHelper>() is { alreadyOut: true })
        && (Sight.TextOf(node) is { Length: > 0 } || Sight.TappableOn(node) is not null
            || node.Get<Picture>() is { Enabled: true, Sprite: not null, Stretch: false, Slice: 0 })
        && Sight.Upwards(node).Aggregate(1f, (alpha, above) => alpha * above.Alpha) > 0.05f
        && Seen(node) is { IsEmpty: false } seen && seen.Width * seen.Height < Screen.BoxWidth * Screen.BoxHeight / 2;

    /// <summary>What the views that clip a node let be seen of it.</summary>
    private static SKRect Seen(Node node) =>
        Sight.Upwards(node.Parent).Where(above => above.Clip).Aggregate(OnScreen(node), (seen, clip) => SKRect.Intersect(seen, OnScreen(clip)));

    private static SKRect OnScreen(Node node)
    {
        var (corner, opposite) =
            (node.ToScreen(new(node.Rect.Left, node.Rect.Top)), node.ToScreen(new(node.Rect.Right, node.Rect.Bottom)));
        return new SKRect(corner.X, corner.Y, opposite.X, opposite.Y).Standardized;
    }
}
