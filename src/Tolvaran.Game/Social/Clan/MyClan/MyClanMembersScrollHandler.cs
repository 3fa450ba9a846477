using APIConnector;

namespace UI.Clan;

/// <summary>Feeds the member list, which keeps its place when it is reloaded.</summary>
public sealed class MyClanMembersScrollHandler(ListView list)
{
    private List<(MemberItemViewModel Member, FriendStatus Status)> _shown = [];

    public void ReloadData(List<MemberItemViewModel> members, Action<string> viewAction)
    {
        // Most polls change nothing, and a reload would take the row away from under a pressed pointer.
        var rows = members.ConvertAll(member => (member, member.Status));
        if (rows.SequenceEqual(_shown))
            return;
        _shown = rows;
        list.Reload(members, MemberItem.GetHeight(), MyClanLayout.Member, (row, member) =>
            row.Initialize(member, member.UserId == UserProfile.instance.userId, viewAction));
    }

    public void Reset()
    {
        _shown = [];
        list.Clear();
    }
}
