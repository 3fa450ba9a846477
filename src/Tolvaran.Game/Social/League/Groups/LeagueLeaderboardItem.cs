/*
 * Shows one group's rank, size, wins and prize, tints the row if the group is the player's own,
 * and offers the claim only when given an action.
 */
namespace UI.League;

/// <summary>One group's row.</summary>
public sealed class LeagueLeaderboardItem : Component
{
    /// <summary>
    /// A gold of about half opacity, so the plank beneath still shows through the tint.
    /// </summary>
    private static readonly Color MyGroupColor = new(0.9140625f, 0.73046875f, 0.328125f, 0.515625f);

    internal Label _rank = null!, _name = null!, _playerCount = null!, _winCount = null!, _prizeText = null!;
    internal Picture _icon = null!;
    internal Button _claimButton = null!;
    internal Box _backgroundImage = null!;
    internal Node _coinIcon = null!;

    public void Initialize(LeagueLeaderboardItemViewModel data, Action? claimAction)
    {
        (_rank.Text, _icon.Sprite, _name.Text) = ($"{data.Rank}", data.Icon, data.Name);
        (_playerCount.Text, _winCount.Text) = ($"{data.PlayerCount}", $"{data.WinCount}");
        (_prizeText.Text, _coinIcon.Active) = (data.Prize.Caption, data.Prize.IsCoins);
        (_claimButton.Tapped, _claimButton.Node.Active) = (claimAction, claimAction is not null);
        // Set in both cases; other groups get a clear colour, which leaves the plain plank.
        _backgroundImage.Color = data.IsMyGroup ? MyGroupColor : Color.Clear;
    }
}
