using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Race;

/// <summary>Shows the fee of a match leaving the coin counter. The room handler has taken it from the profile already.</summary>
internal static class EntryFee
{
    /// <param name="counter">Hidden before and afterwards.</param>
    /// <param name="figure">The label of the tag that floats up towards the counter.</param>
    /// <param name="entry">The fee.</param>
    /// <param name="rise">How far the tag floats.</param>
    public static IEnumerable<Wait> Show(CurrencyItem counter, Label figure, int entry, float rise)
    {
        var coins = UserProfile.instance.coins;
        yield return Wait.For(counter.PopUp(coins + entry));

        figure.Text = $"{entry}";
        var tag = figure.Node.Parent!.Hidden(false);
        tag.MoveTo(tag.Position - new Vector2(0, rise), 1.5f).Ease(Ease.Linear).Then(() => tag.Hidden());
        tag.FadeTo(0, 0.3f).Delay(1.2f);

        var counted = false;
        counter.AnimateChange(coins + entry, coins, () => counted = true);
        yield return Wait.Until(() => counted);
        yield return Wait.For(Utils.DoOverTime(1, progress => counter.Node.Scaled(progress > 0.6f ? 1 - progress : 1)));
        counter.Node.Active = false;
    }
}
