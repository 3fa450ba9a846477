using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Social;

/// <summary>The bubble that shows what a clan prize chest holds. It does not outlast its tab.</summary>
public sealed class LeaderboardChestPrizeTooltipController : Component
{
    private const float Lifetime = 15;
    private const float DieSize = 90;

    public Label CoinAmount = null!;
    public Node DiePlace = null!;

    /// <param name="diceId">Null for a chest without a die.</param>
    public void Init(int coinAmount, int? diceId)
    {
        CoinAmount.Text = $"{coinAmount}";
        if (diceId is { } id)
            DiePlace.Add(DieView.Still(id, DieSize));
        Run(Utils.DoDelayed(Lifetime, Close));
    }

    public void Close() => Node.Destroy();

    protected override void OnDisable() => Close();
}
