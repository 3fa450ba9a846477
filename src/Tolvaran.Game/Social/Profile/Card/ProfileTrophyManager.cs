/*
 * Shows the player's wins and losses as two trophies, reading the shared user profile afresh each
 * time the shelf is enabled. UpdateTrophies can also be called alone to refresh the numbers while
 * the shelf stays visible.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The shelf of achievements under the player's card.</summary>
public sealed class ProfileTrophyManager : Component
{
    public Label _titleText = null!;
    public ProfileTrophy _winTrophy = null!;
    public ProfileTrophy _loseTrophy = null!;

    public void UpdateTrophies()
    {
        _winTrophy.Init(Localize.Get("Wins"), $"{UserProfile.instance.wins}");
        _loseTrophy.Init(Localize.Get("Loses"), $"{UserProfile.instance.loses}");
    }

    protected override void OnEnable()
    {
        _titleText.Text = Localize.Get("Achievements");
        UpdateTrophies();
    }
}

/// <summary>
/// One trophy of the shelf, which switches its own node on when it is given its texts, so it may
/// start out hidden.
/// </summary>
public sealed class ProfileTrophy : Component
{
    public Label _titleText = null!;
    public Label _valueText = null!;

    public void Init(string title, string value)
    {
        Node.Active = true;
        (_titleText.Text, _valueText.Text) = (title, value);
    }
}
