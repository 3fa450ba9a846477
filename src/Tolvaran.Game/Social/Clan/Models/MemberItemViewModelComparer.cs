/*
 * Compares two clan members step by step until one step tells them apart.
 */
using APIConnector;

namespace UI.Clan;

/// <summary>The order of the member list: by status, then role, then rising participation, then name.</summary>
public sealed class MemberItemViewModelComparer : Comparer<MemberItemViewModel>
{
    private static readonly Comparison<MemberItemViewModel>[] Steps =
        [CompareFriendStatus, CompareClanRole, CompareParticipation, CompareName];

    /// <summary>
    /// Select is lazy, so a step runs only if those before it gave 0. For an online leader and an
    /// online member the status gives 0 and the role 0 - 2 = -2, which Sign turns into -1: the
    /// leader comes first.
    /// </summary>
    public override int Compare(MemberItemViewModel? x, MemberItemViewModel? y) =>
        Steps.Select(step => Math.Sign(step(x!, y!))).FirstOrDefault(order => order != 0);

    private static int CompareFriendStatus(MemberItemViewModel x, MemberItemViewModel y) => Rank(x.Status) - Rank(y.Status);

    private static int CompareClanRole(MemberItemViewModel x, MemberItemViewModel y) => x.Role - y.Role;

    private static int CompareParticipation(MemberItemViewModel x, MemberItemViewModel y) =>
        x.Participation.CompareTo(y.Participation);

    /// <summary>
    /// Case does not count, and a missing name sorts before any other.
    /// </summary>
    private static int CompareName(MemberItemViewModel x, MemberItemViewModel y) =>
        string.CompareOrdinal(x.Username?.ToLowerInvariant(), y.Username?.ToLowerInvariant());

    private static int Rank(FriendStatus status) => status switch
    {
        FriendStatus.Online => 0,
        FriendStatus.InGame => 1,
        _ => 2,
    };
}
