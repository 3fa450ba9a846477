using APIConnector;

namespace UI.Clan;

/// <summary>Feeds the member list, which keeps its place when it is reloaded.</summary>
public sealed class MyClanMembersScrollHandler(ListView list)
{
    public void ReloadData(List<MemberItemViewModel> members, Action<string> viewAction) =>
        list.Reload(members, MemberItem.GetHeight(), MyClanLayout.Member, (row, member) =>
            row.Initialize(member, member.UserId == UserProfile.instance.userId, viewAction));

    public void Reset() => list.Clear();
}
