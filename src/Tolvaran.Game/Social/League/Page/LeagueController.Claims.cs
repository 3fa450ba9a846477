/*
 * Claims the group prize and the golden prize of an ended league and adds the won coins to the
 * player's balance. Both claims go through Ask, so a failed one can be retried. A group claim is
 * answered with a dialog whose button adds the coins and reloads the groups. A golden claim opens
 * the claim panel and keeps the prize in _uncollected until CollectGoldenPrize pays it, either
 * from the panel's button or from OnDisable.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using static APIConnector.LeagueDTOs;
using static Tolvaran.App.AnalyticsHandler;

namespace UI.League;

// The two prizes. A claim is cached as soon as it is answered, and its coins are counted in when the player takes them.
public sealed partial class LeagueController
{
    internal CurrencyItem _currencyItem = null!;
    internal LeagueGoldenClaimPanel _goldenClaimPanel = null!;

    /// <summary>The golden prize on the open claim panel.</summary>
    private Prize? _uncollected;

    /// <summary>
    /// Both bounds are exclusive, so nothing can be claimed at the very moment of End or Expire.
    /// The golden prize below has no upper bound here.
    /// </summary>
    private bool CanClaimGroupPrize => League.End < Now && Now < League.Expire && League.CurrentLeagueState != State.Claimed;

    private bool CanClaimGoldenPrize => League.End < Now && League.GoldenLeaderBoardState != State.Claimed;

    public void ClaimGroupsPrizeAction() =>
        Ask<LeaguePrizeClaimResult>(Api.LeagueClaimGroupPrize, ClaimGroupsPrizeAction, OnGroupPrizeClaimed);

    public void ClaimGoldenPrizeAction() =>
        Ask<LeagueGoldenClaimPrize>(Api.LeagueClaimGoldenPrize, ClaimGoldenPrizeAction, OnGoldenPrizeClaimed);

    /// <summary>The league's expiry closes the page even under the claim panel, whose prize is paid by then.</summary>
    protected override void OnDisable() => CollectGoldenPrize();

    private void OnGroupPrizeClaimed(LeaguePrizeClaimResult claim)
    {
        _leagueInitializer.SetGroupPrizeClaimed();
        if (claim.AddedCoin != 0)
            EarnedCoins(claim.AddedCoin, CoinEarnChannel.league_group);
        Dialog.OpenDefault(claim.Description, Localize.Get("OK"), () =>
        {
            AddCoins(claim.AddedCoin);
            ShowGroups(bypassTimer: true);
        });
    }

    private void OnGoldenPrizeClaimed(LeagueGoldenClaimPrize claim)
    {
        _leagueInitializer.SetGoldenPrizeClaimed();
        if (League.GoldenPrizes.Find(each => each.Rank == claim.Rank) is not { } prize)
        {
            Log.Error("Couldn't find golden prize in active league prizes");
            return;
        }

        (_uncollected, Menu.Instance.IsInAnimation, _goldenClaimPanel.Node.Active) = (prize, true, true);
        // The menu's animation flag, set with the panel, stays on until CollectGoldenPrize clears
        // it.
        _goldenClaimPanel.Initialize(prize, claim.Description, () =>
        {
            CollectGoldenPrize();
            ShowGolden(bypassTimer: true);
        }, _leagueInitializer.GoldenPrizeSprites);
    }

    private void CollectGoldenPrize()
    {
        // The field is emptied before anything is paid, so a second call, such as OnDisable after
        // the button, finds null and pays nothing.
        if (_uncollected is not { } prize)
            return;

        (_uncollected, _goldenClaimPanel.Node.Active) = (null, false);
        Menu.Instance?.IsInAnimation = false;
        if (!prize.IsCoins)
            return;
        // For a coin prize, Id holds the amount of coins.
        AddCoins(prize.Id);
        EarnedCoins(prize.Id, CoinEarnChannel.league_golden);
    }

    private void AddCoins(int amount)
    {
        // The sum is already the new balance, so the animation starts from the difference: 500
        // coins plus 200 runs from 500 to 700.
        var coins = UserProfile.instance.coins += amount;
        if (_currencyItem.IsRunning)
            _currencyItem.AnimateChange(coins - amount, coins);
    }
}
