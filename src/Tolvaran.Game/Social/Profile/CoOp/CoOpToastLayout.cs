/*
 * Builds the co-op invitation toast and hands its controls to a CoOpToast, which slides it in and
 * out. It starts hidden, and CoOpToast.Show makes it active, which also lets Wording set its
 * texts.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.CoOpFriendly;

internal static class CoOpToastLayout
{
    public static Node Build(out CoOpToast toast)
    {
        // Created first, since the chain below writes the label, the button and the gold pill into
        // its fields. The real button covers the whole row and the pill is only its picture;
        // GreysOut is off because Show disables the button when there is no action.
        toast = new CoOpToast();
        return Row(Space.Row,
                Art("play/event-friendly", 220, 140),
                Column(0,
                    Texts.Strong().AtStart().ForName().AtMost(height: 104).Take(out toast._text),
                    Texts.Caption().AtStart().Take(out Label reason)),
                Stack(Texts.Of("", Buttons.OnGold).FontSize(38).Take(out Label view))
                    .Sized(180, 84).Padded(20, 0).On(Surfaces.Gold).As(out toast._fakeButtonContainer))
            .Named("toast").Sized(1020, CoOpToast.Height).Padded(26, 0, 32, 0).On(Surfaces.Chosen).Pinned(Anchor.Top)
            .With(new Button { GreysOut = false }, out toast._button)
            .With(new Wording(reason, view))
            .With(toast)
            .Hidden();
    }

    /// <summary>The overlay outlives a change of language, so the texts are looked up for each showing.</summary>
    private sealed class Wording(Label reason, Label view) : Component
    {
        protected override void OnEnable() =>
            (reason.Text, view.Text) = (Localize.Get("invites you to a co-op game"), Localize.Get("View"));
    }
}
