/*
 * Fills a player's row with piece, rank, name and score, and colours it by position or as the
 * player's own. The golden board's row builds on it by overriding Initialize, and both tabs use
 * IsLocalPlayer's rule for finding the player.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.League;

/// <summary>One player's row.</summary>
public class LeagueLeaderboardMemberItem : Component
{
    /// <summary>The colour index of the player's own row under a list.</summary>
    public const int KeepBackground = -1;

    /// <summary>
    /// Alternates down a list: callers pass the index modulo 2, so the length must stay two.
    /// </summary>
    internal static readonly Color[] _backgroundColors = [Color.Rgb(0x7A4A28), Color.Rgb(0x633B20)];
    internal static readonly Color _isMyProfileColor = Color.Rgb(0x2F7F8F);

    internal Box _backgroundImage = null!;
    internal Picture _emblemImage = null!, _frameImage = null!, _gemImage = null!;
    internal Label _rankText = null!, _usernameText = null!, _scoreText = null!;

    /// <summary>
    /// The index must be 0, 1 or KeepBackground. The player's own row gets its own colour whichever
    /// of the two is passed, and a gem of 0 hides the gem's picture.
    /// </summary>
    public virtual void Initialize(LeaderboardUserProfile row, int backColorIndex)
    {
        _emblemImage.Sprite = ResourceManager.LoadSigil(row.sigil);
        _frameImage.Sprite = ResourceManager.LoadShape(row.shape);
        (_gemImage.Sprite, _gemImage.Node.Active) = (ResourceManager.LoadGem(row.gem), row.gem != 0);
        (_rankText.Text, _usernameText.Text, _scoreText.Text) = ($"{row.rank}", row.displayName, $"{row.score}");
        if (backColorIndex != KeepBackground)
            _backgroundImage.Color = IsLocalPlayer(row) ? _isMyProfileColor : _backgroundColors[backColorIndex];
    }

    internal static bool IsLocalPlayer(LeaderboardUserProfile row) => row.userId == UserProfile.instance.userId;
}
