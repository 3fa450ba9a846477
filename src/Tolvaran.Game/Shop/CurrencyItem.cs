using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>
/// The coin counter. At rest it follows the player's balance; a change can be played on it as a swell and a count.
/// </summary>
public sealed class CurrencyItem : Component
{
    private const float Swollen = 1.5f;
    private const float SwellSeconds = 10 / 60f;
    private const float CountSeconds = 0.5f;
    private const float AfterglowSeconds = 0.5f;

    public Label coinText = null!;
    public Particles coinParticles = null!;

    /// <summary>Keeps it from following the balance. Showing the counter clears this, so set it afterwards.</summary>
    public bool lockUpdate;

    private Routine? changeAnim;
    private long? shown;

    /// <summary>
    /// Replaces a running change, whose <paramref name="onEnd"/> then never runs; nor does it if the counter is hidden.
    /// </summary>
    public void AnimateChange(long fromVal, long toVal, Action? onEnd = null)
    {
        changeAnim?.Stop();
        changeAnim = Run(changeAnimation(fromVal, toVal, onEnd));
    }

    /// <summary>Brings a hidden counter into view, locked at a value from which a change is about to be played.</summary>
    public IEnumerable<Wait> PopUp(long value)
    {
        Node.Active = true;
        lockUpdate = true;
        Show(value);
        return Resize(0, 1, 0.2f);
    }

    protected override void OnEnable()
    {
        lockUpdate = coinParticles.Emitting = false;
        Node.Scaled(1);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (lockUpdate)
            shown = null;
        else if (shown != UserProfile.instance.coins)
            Show((shown = UserProfile.instance.coins).Value);
    }

    private IEnumerable<Wait> changeAnimation(long fromVal, long toVal, Action? onEnd)
    {
        var gain = fromVal < toVal;
        (lockUpdate, coinParticles.Emitting) = (true, gain);
        Show(fromVal);
        yield return Wait.For(Resize(1, Swollen, SwellSeconds));
        yield return Wait.For(Utils.DoOverTime(CountSeconds, progress => Show(fromVal + (long)(progress * (toVal - fromVal)))));

        Show(UserProfile.instance.coins);
        (coinText.Color, lockUpdate) = (ColorSetter.GetColor(ColorPallete.UIText), false);
        yield return Wait.For(Resize(Swollen, 1, SwellSeconds));
        coinParticles.Emitting = false;
        if (gain)
            yield return Wait.Seconds(AfterglowSeconds);
        onEnd?.Invoke();
    }

    private void Show(long coins) => coinText.Text = $"{coins}";

    private IEnumerable<Wait> Resize(float from, float to, float seconds) =>
        Utils.DoOverTime(seconds, progress => Node.Scaled(float.Lerp(from, to, progress)), () => Node.Scaled(to));
}
