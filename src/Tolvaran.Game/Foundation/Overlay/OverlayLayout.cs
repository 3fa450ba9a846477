using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Foundation;

internal static class OverlayLayout
{
    public static Node Build(OverlayCanvas overlay) =>
        Stack(
                new Node("touchBlocker").Fill().With(new Blocker()).Hidden().As(out overlay.touchBlocker),
                LoadingPage().Hidden().As(out overlay.loadingPage),
                MessageBox(overlay).Ordered(1).Hidden(),
                UI.CoOpFriendly.CoOpToastLayout.Build(out overlay._coOpToast).Ordered(1),
                Banner(overlay).Ordered(1))
            .Named("overlay").Fill().Ordered(Layers.Overlay).With(overlay);

    private static Node LoadingPage() =>
        Stack(Panels.Veil(), Panels.Seal(States.Spinner(150), 320)).Named("loadingPage").Fill().With(new FadeInLate());

    /// <summary>
    /// It tells of the connection across the whole header band, so that no title or counter peeps out beside it, half hidden;
    /// a short message goes wherever it hides no control.
    /// </summary>
    private static Node Banner(OverlayCanvas overlay)
    {
        var banner = Row(Space.Row,
                States.Spinner(60).As(out overlay.Rotator), Texts.Strong().Take(out overlay.connectionDialogueText))
            .Named("banner").Centered().Sized(1040, 150).Padded(48, 0).On(Surfaces.Knob)
            .Pinned(Anchor.Top, 0, 20).SlidingFrom(new Vector2(0, -240)).Take(out overlay.connectionDialogueTransitor)
            .Hidden();
        return new Node("bannerPlace").Fill().Add(banner).With(new BannerPlace(banner), out overlay.bannerPlace);
    }

    /// <summary>
    /// It stays until it is read, on any page, and no page has room for it everywhere: so it comes over a veil, as a dialog
    /// does, rather than lie over controls that seem to be there for the taking.
    /// </summary>
    private static Node MessageBox(OverlayCanvas overlay)
    {
        var box = Row(Space.Row,
                Panels.Seal(Icons.Show(Icons.Info, 60), 130).Take(out Picture picture),
                Texts.Paragraph().AtStart().Take(out Label text),
                Buttons.Close(overlay.discardMessageBox).Take(out Button dismiss))
            .Named("messageBox").Wide(980).Padded(44).On(Surfaces.Wood)
            .SlidingFrom(new Vector2(0, -500)).Take(out overlay.messageDialogueTransitor);
        return Stack(Panels.Veil().With(new DimsWith(box)), box).Fill().With(new StandsBackForDialogs())
            .With(new ReferenceHelper { texts = [text], images = [picture], buttons = [dismiss] }, out overlay.messageDialogue);
    }

    /// <summary>A dialog stands in the same place, and the box would only peep out from behind it, unread.</summary>
    private sealed class StandsBackForDialogs : Component
    {
        protected override void OnUpdate() => Node.Alpha = Dialog.StackCount > 0 ? 0 : 1;
    }

    /// <summary>Dims the screen as far as the box has come in.</summary>
    private sealed class DimsWith(Node box) : Component
    {
        protected override void OnLaidOut() => Node.Alpha = box.Alpha;
    }

    /// <summary>Takes taps at once but shows only after a moment, so that a quick answer causes no flash.</summary>
    private sealed class FadeInLate : Component
    {
        protected override void OnEnable() => Node.Faded(0).FadeTo(1, 0.2f).Delay(0.12f);

        protected override void OnDisable() => Node.StopTweens();
    }
}
