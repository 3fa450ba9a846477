/*
 * Fills the members tab with the group's name, crest and size, then a new row for each member, and
 * last the player's own row, which is built once and filled again on each call. That last row
 * takes its name and looks from the local profile, and only rank and score from the leaderboard.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.League;

/// <summary>The Members tab: the ranking inside the player's group.</summary>
public sealed class LeagueMembersView : Component
{
    internal Label _yourRankText = null!, _membersCountText = null!, _yourGroupName = null!;
    internal LeagueLeaderboardMemberItem _clientItem = null!;
    internal Node _content = null!, _clientArea = null!;
    internal Picture _groupImage = null!;

    public void Initialize(LeagueDTOs.LeagueLeaderBoardModel model, string groupName, Sprite? groupIcon, int myGroupSize)
    {
        (_yourGroupName.Text, _groupImage.Sprite, _groupImage.Node.Active) = (groupName, groupIcon, true);
        _yourRankText.Text = Localize.Get("<color=white>Your rank in group:</color> {0}", model.ClientData?.rank);
        _membersCountText.Text = Localize.Get("<color=white>Members count:</color> {0}", myGroupSize);

        Utils.DestroyChildren(_content);
        foreach (var (index, member) in (model.LeaderBoardData ?? []).Index())
        {
            var row = LeagueMembersLayout.MemberRow();
            // The remainder gives 0, 1, 0, 1, which picks the two row colours in turn.
            row.Initialize(member, index % 2);
            _content.Add(row.Node);
        }

        // A player without an entry gets no row under the list, and the method ends there.
        _clientArea.Active = model.ClientData is not null;
        if (model.ClientData is not { } own)
            return;
        var me = UserProfile.instance;
        (own.displayName, own.sigil, own.shape, own.gem) = (me.displayName, me.sigil, me.shape, me.gem);
        // Keeps the colour that Plank gave the row, which is already the player's own.
        _clientItem.Initialize(own, LeagueLeaderboardMemberItem.KeepBackground);
    }
}
