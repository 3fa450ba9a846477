/*
 * Runs fades as lazy routines, one at a time. The public methods only build the steps; Begin
 * starts them through Fade, which keeps fading set until the last step ends. In notes the colour
 * whose alpha Show then scales, for Out as well.
 */
namespace Tolvaran.Foundation;

/// <summary>Fades a graphic in and out. A request during a fade is ignored.</summary>
public sealed class ColorFader : Component
{
    public Graphic target = null!;
    public bool fading;

    /// <summary>The colour at full strength, as the last fade-in found it.</summary>
    public Color defaultColor = Color.White;

    public void FadeIn(float duration) => Begin(In(duration));

    public void FadeOut(float duration) => Begin(Out(duration));

    public void FadeInOut(float inTime, float remainTime, float outTime) =>
        Begin(In(inTime).Concat(Utils.DoDelayed(remainTime, null)).Concat(Out(outTime)));

    protected override void OnDisable()
    {
        if (fading)
            (fading, target.Color) = (false, defaultColor);
    }

    private void Begin(IEnumerable<Wait> fade)
    {
        // A refused routine is never enumerated, so In cannot overwrite defaultColor with a
        // half-faded colour.
        if (!fading)
            Run(Fade(fade));
    }

    private IEnumerable<Wait> Fade(IEnumerable<Wait> steps)
    {
        fading = true;
        yield return Wait.For(steps);
        fading = false;
    }

    private IEnumerable<Wait> In(float duration)
    {
        (defaultColor, target.Enabled) = (target.Color, true);
        yield return Wait.For(Utils.DoOverTime(duration, Show));
        Show(1);
    }

    private IEnumerable<Wait> Out(float duration)
    {
        yield return Wait.For(Utils.DoOverTime(duration, t => Show(1 - t)));
        target.Enabled = false;
        // Full alpha returns once the graphic is hidden, so the next In notes the full colour and
        // not a transparent one.
        Show(1);
    }

    private void Show(float strength) => target.Color = defaultColor.WithAlpha(defaultColor.A * strength);
}
