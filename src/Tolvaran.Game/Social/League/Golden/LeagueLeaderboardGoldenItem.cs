/*
 * Extends the member row with parts that share the same space and must be switched together:
 * medal, coins, prize picture and claim button. Initialize clears them, the setters then show what
 * the player has, and SetClaimButton can put the claim in their place, so the order of calls
 * decides what is seen.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.League;

/// <summary>A player's row on the golden board, with the group, the medal and the prize.</summary>
public sealed class LeagueLeaderboardGoldenItem : LeagueLeaderboardMemberItem
{
    internal Picture _groupImage = null!, _prizeImage = null!, _rankImage = null!;
    internal Node _goldenFrame = null!, _coinPrize = null!, _coinIcon = null!;
    internal Box _coinBacking = null!;
    internal Button _coinClaimButton = null!;
    internal Label _coinPrizeText = null!;

    /// <summary>Leaves the row without a medal or a prize.</summary>
    public override void Initialize(LeaderboardUserProfile row, int backColorIndex)
    {
        base.Initialize(row, backColorIndex);
        // The own row is filled again and again, so what an earlier player or rank left on it must
        // go first.
        _coinClaimButton.Node.Active = _goldenFrame.Active = _prizeImage.Node.Active = false;
        (_coinPrize.Active, _coinPrizeText.Text) = (true, "");
        ShowCoin(false);
        ShowMedal(false);
    }

    /// <summary>
    /// Offering the claim with hidePrizeIcon set replaces medal, coins and picture with the word
    /// "Claim". Without a claim, the text is emptied only if the action is null too.
    /// </summary>
    public void SetClaimButton(bool state, Action? action, bool hidePrizeIcon)
    {
        (_coinClaimButton.Node.Active, _goldenFrame.Active, _coinClaimButton.Tapped) = (state, state, action);
        if (state && hidePrizeIcon)
        {
            ShowMedal(false);
            ShowCoin(false);
            _prizeImage.Node.Active = false;
            (_coinPrize.Active, _coinPrizeText.Text, _coinPrizeText.Color) = (true, Localize.Get("Claim"), Palette.Brown);
        }
        else if (!state && action is null)
        {
            _coinPrizeText.Text = "";
        }
    }

    public void SetRankIcon(Sprite? medal)
    {
        _rankImage.Sprite = medal;
        ShowMedal(true);
    }

    public void SetCoinPrizeText(string text)
    {
        _coinPrizeText.Text = text;
        ShowCoin(true);
    }

    /// <summary>
    /// The picture's place is switched on even for a null icon and then stays blank; the coins give
    /// way to it.
    /// </summary>
    public void SetPrizeIcon(Sprite? icon)
    {
        (_prizeImage.Sprite, _prizeImage.Node.Active) = (icon, true);
        ShowCoin(false);
    }

    private void ShowCoin(bool shown) => _coinIcon.Active = _coinBacking.Enabled = shown;

    /// <summary>The rank is written on the medal's face, or on the plank without one.</summary>
    private void ShowMedal(bool shown) =>
        (_rankImage.Node.Active, _rankText.Color) = (shown, shown ? Palette.Brown : Palette.Gold);
}
