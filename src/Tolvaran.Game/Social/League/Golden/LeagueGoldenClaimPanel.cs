/*
 * Fills the claim window for one prize in either of two forms, coins with their icon and a chest,
 * or another prize with its caption and own picture, and hands the collect button the caller's
 * action.
 */
using APIConnector;

namespace UI.League;

/// <summary>Presents a claimed golden prize until the player collects it.</summary>
public sealed class LeagueGoldenClaimPanel : Component
{
    internal Button _button = null!;
    internal Label _descriptionText = null!, _coinPrizeText = null!;
    internal Node _coinIcon = null!;
    internal Picture _prizeImage = null!;

    public void Initialize(
        LeagueDTOs.Prize prize, string? description, Action action, IReadOnlyDictionary<int, Sprite?> prizeSprites)
    {
        (_button.Tapped, _descriptionText.Text, _coinIcon.Active) = (action, description, prize.IsCoins);
        // For coins the prize's Id is the number shown, beside the coin icon; any other prize
        // shows its caption.
        _coinPrizeText.Text = prize.IsCoins ? $"{prize.Id}" : prize.Caption;
        _prizeImage.Sprite = prize.IsCoins ? Sprite.Load("awards/chest-1") : LeagueRecords.GetPrizeIcon(prize, prizeSprites);
    }
}
