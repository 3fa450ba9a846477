using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

// Roles, and the ways out. A clan keeps its one leader until it is deleted.
internal sealed partial class ClanHall
{
    /// <summary>Counts wins for a member and for the clan, which keeps them when the member goes.</summary>
    public void Credit(Member member, int wins) => Db.Execute(
        """
        UPDATE clanMembers SET participation = participation + @wins WHERE userId = @UserId;
        UPDATE clans SET trophy = trophy + @wins WHERE id = @ClanId
        """,
        new { member.UserId, member.ClanId, wins });

    private void Leave(Request request)
    {
        var member = Asker(request, request.Read<int>());
        Refusal.If(member.Role == ClanRole.Owner, "The leader cannot leave the clan");
        Remove(member);
        Announce(member.ClanId, ChatMessageType.Leave, NameOf(member.UserId));
    }

    private void Kick(Request request)
    {
        var kick = request.Read<ClanKickMemberRequest>();
        var leader = Asker(request, kick.clanId, ClanRole.CoLeader);
        var member = Subordinate(leader, kick.UserId);
        Remove(member);
        Push(member.UserId, ClanMessageType.KickMember);
        Announce(member.ClanId, ChatMessageType.Kick, NameOf(member.UserId), NameOf(leader.UserId));
    }

    private void ChangeRole(Request request)
    {
        var change = request.Read<ClanChangeMemberAccessRequest>();
        var member = Subordinate(Asker(request, change.clanId, ClanRole.Owner), change.userId);
        var line = change.clanRole switch
        {
            ClanRole.CoLeader => ChatMessageType.Promote,
            ClanRole.Member => ChatMessageType.Demote,
            _ => throw Refusal.Malformed,
        };
        if (member.Role != change.clanRole)
        {
            Db.Execute("UPDATE clanMembers SET role = @clanRole WHERE userId = @UserId", new { change.clanRole, member.UserId });
            Announce(member.ClanId, line, NameOf(member.UserId));
        }
    }

    /// <summary>A member of the leader's clan who has a lower role. Anyone else is refused.</summary>
    private Member Subordinate(Member leader, string? userId)
    {
        var member = MemberOf(userId);
        Refusal.If(member?.ClanId != leader.ClanId, "This player is not in your clan");
        Refusal.If(member!.Role <= leader.Role, "Your role in the clan does not allow this");
        return member;
    }

    private void Remove(Member member)
    {
        Db.Execute("DELETE FROM clanMembers WHERE userId = @UserId", new { member.UserId });
        Get<Roster>().SetClan(member.UserId, 0);
    }

    /// <summary>Gives the clan its new member list, and a line in the chat that says what happened.</summary>
    private void Announce(int clanId, ChatMessageType line, params string[] names)
    {
        PushMembers(clanId);
        Get<ClanChat>().Tell(clanId, line, names);
    }
}
