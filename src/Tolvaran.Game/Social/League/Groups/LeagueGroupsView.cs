/*
 * Fills the groups tab in two steps, the card of the player's own group and then the ranking,
 * whose rows are rebuilt on each call. The claim action is passed on to the player's own group
 * alone, and a row that gets none hides its button.
 */
using Tolvaran.Foundation;

namespace UI.League;

/// <summary>The Groups tab: the player's own group over the ranking of all of them.</summary>
public sealed class LeagueGroupsView : Component
{
    internal readonly Label[] _myLeagueTopUsers = new Label[3];
    internal Label _myLeagueRank = null!, _myLeagueSize = null!, _myLeagueContribution = null!, _groupName = null!;
    internal Node _leaderboardContainer = null!;
    internal Picture _groupImage = null!;

    /// <param name="claimAction">Null unless the group prize can be claimed.</param>
    public void Initialize(LeagueGroupsViewModel model, Action? claimAction)
    {
        InitMyData(model.MyData);
        InitLeaderboard(model.Groups, claimAction);
    }

    /// <summary>
    /// Lets a caller hide the crest; the next Initialize shows it again.
    /// </summary>
    public void SetGroupIconState(bool state) => _groupImage.Node.Active = state;

    private void InitMyData(LeagueGroupsMyDataViewModel myData)
    {
        _myLeagueRank.Text = $"{myData.Rank}";
        _myLeagueSize.Text = $"{myData.GroupSize}";
        _myLeagueContribution.Text = $"{myData.Contribution}";
        (_groupName.Text, _groupImage.Sprite) = (myData.GroupName, myData.GroupSprite);
        SetGroupIconState(true);
        // The slots set the count, not the names: with two names the third slot reads "Nobody
        // yet", and with a null list all three do.
        foreach (var (index, slot) in _myLeagueTopUsers.Index())
            slot.Text = myData.GroupTopUsers?.ElementAtOrDefault(index) ?? Localize.Get("Nobody yet");
    }

    private void InitLeaderboard(List<LeagueLeaderboardItemViewModel> groups, Action? claimAction)
    {
        // Without this, a second Initialize would add its rows below the old ones.
        Utils.DestroyChildren(_leaderboardContainer);
        foreach (var group in groups)
        {
            var row = LeagueGroupsLayout.GroupRow();
            row.Initialize(group, group.IsMyGroup ? claimAction : null);
            _leaderboardContainer.Add(row.Node);
        }
    }
}
