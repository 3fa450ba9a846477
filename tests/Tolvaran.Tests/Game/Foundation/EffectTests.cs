/*
 * Tests the small visual components: faders, looping effects, blooms, window scaling, badges and
 * dialogue parts. Each test shows a node with the component attached, lets time or frames pass and
 * reads the resulting colour, size, position or text. Expected values are mostly taken partway
 * through an effect, so they fix its speed and direction as well as its end.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class EffectTests : HostTest
{
    [Fact]
    public void A_fade_in_and_out_ignores_other_requests_and_ends_hidden_with_its_colour_restored()
    {
        var picture = Show(new Picture { Color = Color.White.WithAlpha(0.8f) });
        var fader = picture.Node.Attach(new ColorFader { target = picture });
        fader.FadeInOut(0.5f, 2, 0.5f);
        Seconds(0.25);
        // Halfway through the half-second fade in, the alpha is half of the 0.8 that the picture
        // started with.
        Assert.Equal(0.4, picture.Color.A, 0.05);

        fader.FadeOut(0.1f);
        Seconds(2);
        // At 2.25 seconds the picture is still held at full strength; had the FadeOut of 0.1
        // seconds been accepted, it would be hidden by now.
        Assert.Equal((true, 0.8f), (picture.Enabled, picture.Color.A));
        Seconds(1);
        // The whole run takes 0.5 + 2 + 0.5 = 3 seconds. The picture is hidden by being disabled,
        // and its alpha is put back for the next showing.
        Assert.Equal((false, 0.8f, false), (picture.Enabled, picture.Color.A, fader.fading));
    }

    [Fact]
    public void A_fade_in_shows_a_hidden_graphic_and_rises_to_the_colour_it_found()
    {
        var picture = Show(new Picture { Color = Color.White.WithAlpha(0.6f), Enabled = false });
        var fader = picture.Node.Attach(new ColorFader { target = picture });
        fader.FadeIn(1);
        Seconds(0.5);
        // The fade rises to the alpha found at its start, 0.6, and not to 1, so it stands at 0.3
        // halfway.
        Assert.Equal((true, 0.3), (picture.Enabled, Math.Round(picture.Color.A, 1)));

        Seconds(0.6);
        Assert.Equal((true, 0.6f, false), (picture.Enabled, picture.Color.A, fader.fading));
    }

    [Fact]
    public void Looping_effects_turn_round_after_a_second_but_a_saw_tooth_starts_again()
    {
        var picture = Show(new Picture());
        var node = picture.Node
            .With(new FadeEffect { target = picture, minAlpha = 0.2f })
            .With(new ScaleEffect { maxScale = new Vector2(3) })
            .With(new TraverseEffect { pingPong = false, moveVector = new Vector2(100, 0) })
            .With(new Rotator { DegreeStep = -1 })
            .With(new LoadingController { target = picture, frames = [Shapes.Disc, Shapes.Glow], framesPerSecond = 1 });
        Seconds(1.25);

        float[] values = [picture.Color.A, node.Scale.X, node.Position.X, node.Rotation];
        // A quarter of a second after turning round, the alpha has dropped from 1 by 0.25 * 0.8
        // and the scale from 3 by 0.25 * 2. The saw tooth has restarted and gone 25 of its 100.
        // The rotation of 75 is 60 steps a second, with the sign of DegreeStep reversed.
        Assert.Equal([0.8, 2.5, 25, 75], values.Select(value => Math.Round(value, 1)));
        Assert.Same(Shapes.Glow, picture.Sprite);
    }

    [Fact]
    public void A_bloom_crosses_its_parent_and_leaves_nothing_behind()
    {
        var button = Show(new Node().Sized(200, 100).On(Surfaces.Gold));
        var bloomer = Bloomer.Create(button);
        bloomer.bloom(button, 1, destroyAfter: false);
        Assert.Equal(100, bloomer.Node.Position.X);
        Seconds(1.1);

        // Even with destroyAfter false, neither the bloomer nor the window around it may stay in
        // the button.
        Assert.Empty(button.Children);
    }

    [Fact]
    public void A_bloom_shows_only_inside_the_outline_of_its_parent_or_of_the_layer_inside_it()
    {
        var avatarLayer = new Node().With(new Picture(Shapes.Disc)).Sized(140).Floating();
        var avatar = Show(Stack(Stack(avatarLayer).Sized(112)).Sized(116));
        var knob = Show(Stack(Art(Shapes.Band, 40)).Sized(116).With(new Box(new BoxStyle { Radius = 58 })));
        var plain = Show(Stack(Art(Shapes.Disc, 40)).Sized(116).With(new Box()));

        Node[] windows = [.. new[] { avatar, knob, plain }.Select(parent => Bloomer.Create(parent).Node.Parent!)];

        // The avatar's window goes into the nested picture layer, which supplies the disc as mask.
        // The knob keeps its window on itself and uses the outline of its rounded box, while a box
        // without a radius gives no mask.
        Assert.Equal([avatarLayer, knob, plain], windows.Select(window => window.Parent));
        Assert.Equal([Shapes.Disc, knob.Get<Box>()!.Outline, null], windows.Select(window => window.Mask));
    }

    /// <summary>
    /// The offset of -50 lies midway in both scales: 104 between 80 and 128, and 0.675 between 0.35
    /// and 1. At 300 the item has its smallest size and alpha.
    /// </summary>
    [Theory]
    [InlineData(0, 128, 1)]
    [InlineData(-50, 104, 0.675)]
    [InlineData(300, 80, 0.35)]
    public void A_strip_item_grows_towards_the_middle(float offset, float size, double alpha)
    {
        var item = new Node().With(new Picture(), out var image).With(new ScrollItemEffect { image = image });
        Show(Stack(Stack(item).At(offset, 0)));
        Frames();

        Assert.Equal(size, item.Size.X);
        Assert.Equal(alpha, image.Color.A, 0.001);
    }

    /// <summary>
    /// The tall window sees more height so that the width still fits: 12.46 * 1080 / 2340 is a half
    /// width of 5.75, close to the 5.77 of the first row. The wide window keeps the height of
    /// 10.25. The buttons shrink to _minScale in the tall window only.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10.25, 1)]
    [InlineData(1080, 2340, 12.46, 0.8)]
    [InlineData(1600, 900, 10.25, 1)]
    public void Boards_and_buttons_fit_the_window(int width, int height, double halfHeight, double buttonScale)
    {
        Screen.Resize(width, height);
        var buttons = new Node();
        Show(World().Take(out Camera camera).With(new CameraResizer())
            .With(new MenuButtonsScaler { _menuPlayModes = buttons, _minScale = 0.8f }));
        Frames();

        Assert.Equal(halfHeight, camera.HalfHeight, 0.01);
        Assert.Equal(buttonScale, buttons.Scale.X, 0.001);
    }

    /// <summary>
    /// Zero and less hide the badge, 100 is still written out, and from 101 on the text is "+99".
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, null)]
    [InlineData(100, "100")]
    [InlineData(101, "+99")]
    public void A_badge_shows_only_what_is_worth_counting(int number, string? shown)
    {
        var badge = Show(Pills.Badge(out var counter));
        counter.SetNumber(number);

        Assert.Equal(shown, badge.IsShown ? counter.notifText!.Text : null);
    }

    [Fact]
    public void The_referral_box_waits_for_typing_each_time_it_opens()
    {
        var box = Show(Stack(Inputs.Text("", out var field), Buttons.Primary("Send", null).Take(out Button submit)));
        box.With(new RefralCodeDialogue { codeInputField = field, submitButton = submit });
        field.Text = "abc";
        Assert.True(submit.Interactable);

        // Hiding and showing again must clear the old code and lock the button, although nothing
        // was typed in between.
        box.Active = false;
        box.Active = true;
        Assert.Equal(("", false), (field.Text, submit.Interactable));
    }

    [Fact]
    public void A_server_message_is_shown_in_the_players_language_or_else_the_first()
    {
        var bubble = new ServerMessageBubble { Message = new Label() };
        List<Clan.ServerMessage> messages = [new() { lang = "Arabic", message = "a" }, new() { lang = "persian", message = "p" }];
        // No message is in English, so the second round must fall back to the first in the list.
        foreach (var (language, shown) in new[] { (Localize.Language.persian, "p"), (Localize.Language.english, "a") })
        {
            Localize.CurrentLanguage = language;
            bubble.SetMessage(messages);
            Assert.Equal(shown, bubble.Message.Text);
        }
    }

    [Fact]
    public void Small_components_act_when_they_are_shown_and_hidden()
    {
        var presses = 0;
        var help = Show(DialogueBox.Build(out var box)).With(new HelpBox(), out var helpBox)
            .With(new OnDestroyBehaviour { button = box.b1 });
        box.b1.Tapped = () => presses++;
        box.icon.Node.With(new SizeEditor { ownerSize = Screen.Root });
        for (var i = 0; i < 2; i++)
        {
            helpBox.Show(help);
            Frames(16);
            helpBox.Hide();
        }

        // The test never taps b1, so both presses come from OnDestroyBehaviour, one for each time
        // the box is hidden.
        Assert.Equal((2, new Vector2(540)), (presses, box.icon.Node.Size));
    }
}
