/*
 * Answers what the player may do, from _myRole and the held clan. InitializeMyRole works the role
 * out again whenever MyClan is assigned and when the screen starts over. The controller asks here
 * when it offers an action, and often once more when the action runs.
 */
namespace UI.Clan;

public sealed partial class ClanController
{
    /// <summary>
    /// Can be true while MyClan is still null, as the role for a known clan is Member until the
    /// fetch.
    /// </summary>
    private bool HasClan => _myRole != ClanRole.NoClan;

    private bool Leads => _myRole is ClanRole.Leader or ClanRole.CoLeader;

    /// <summary>Only a private clan has requests to answer.</summary>
    private bool HasLeaderTabs => HasRequestAccess() && MyClan?.Type == ClanType.Private;

    private static bool IsMyFriend(string userId) => Profile.friends?.Exists(friend => friend.userId == userId) == true;

    /// <summary>Until the clan has been fetched, a player who is known to have one counts as a plain member.</summary>
    private void InitializeMyRole() => _myRole = Profile switch
    {
        { clan_id: 0 } => ClanRole.NoClan,
        { Clan: { } clan } => clan.Members.Find(member => member.UserId == Profile.userId)?.Role ?? ClanRole.NoClan,
        _ => ClanRole.Member,
    };

    private bool HasKickAccess() => Leads;

    private bool HasEditAccess() => Leads;

    private bool HasRequestAccess() => Leads;

    private bool HasChangeAccessAccess() => _myRole == ClanRole.Leader;

    private bool HasDestroyAccess() => _myRole == ClanRole.Leader;

    private bool CanLeaveClan() => _myRole is ClanRole.CoLeader or ClanRole.Member;

    private bool IsMyClan(int id) => id == MyClan?.Id;

    /// <summary>
    /// A leader passes whatever the other's role; for the rest, the order in which ClanRole is
    /// declared decides, so reordering it changes this rule.
    /// </summary>
    private bool CanKickMember(ClanRole role) => _myRole == ClanRole.Leader || role > ClanRole.CoLeader;

    private bool CanKickMember(string userId)
    {
        if (FindMember(userId) is { } member)
            return CanKickMember(member.Role);
        Log.Error("Member not found in my clan");
        return false;
    }

    private MemberItemViewModel? FindMember(string? userId) => MyClan?.Members.Find(member => member.UserId == userId);
}
