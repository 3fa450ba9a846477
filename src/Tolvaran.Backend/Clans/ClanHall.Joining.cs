using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

// The ways in. A player is in one clan, or waits at one, or neither.
internal sealed partial class ClanHall
{
    /// <summary>Raised with the user id and the clan's id when a request starts to wait.</summary>
    public event Action<string, int>? Requested;

    /// <summary>Raised likewise when a player has come into a clan that was already there.</summary>
    public event Action<string, int>? Admitted;

    public ClanRecord? RequestedClan(string? userId) =>
        Find(Db.One<int>("SELECT clanId FROM clanRequests WHERE userId = @userId", new { userId }));

    /// <summary>Those who wait at a clan's door, the earliest first.</summary>
    public List<string> Applicants(int clanId) =>
        Db.All<string>("SELECT userId FROM clanRequests WHERE clanId = @clanId ORDER BY rowid", new { clanId });

    /// <summary>Enters a public clan, or asks to enter a private one.</summary>
    public void Join(string userId, int clanId)
    {
        var clan = Existing(clanId);
        Refusal.If(MemberOf(userId) is not null, "You are already in a clan");
        Refusal.If(RequestedClan(userId) is not null, "You already have a request waiting");
        Refusal.If(clan.Size >= MaxSize, "This clan is full");
        if (clan.Type == ClanType.Public)
        {
            Admit(userId, clanId, ChatMessageType.Add, NameOf(userId));
            return;
        }

        Db.Execute("INSERT INTO clanRequests VALUES (@userId, @clanId)", new { userId, clanId });
        Push(userId, ClanMessageType.UpdateUserRequests, clan.ToRow());
        PushRequests(clanId);
        Requested?.Invoke(userId, clanId);
    }

    public void Accept(Member leader, string userId)
    {
        Refusal.If(Existing(leader.ClanId).Size >= MaxSize, "This clan is full");
        DropRequest(userId);
        Admit(userId, leader.ClanId, ChatMessageType.AddByRequest, NameOf(userId), NameOf(leader.UserId));
    }

    /// <summary>Takes a player's request away, if there is one, and tells both sides.</summary>
    public void DropRequest(string userId)
    {
        if (RequestedClan(userId) is { } clan)
        {
            Db.Execute("DELETE FROM clanRequests WHERE userId = @userId", new { userId });
            Push(userId, ClanMessageType.UpdateUserRequests, new ClanRowViewDTO { Id = 0 });
            PushRequests(clan.Id);
        }
    }

    /// <summary>Enters a member in the books and tells nobody.</summary>
    public Member Enrol(string userId, int clanId, ClanRole role)
    {
        Db.Execute(
            "INSERT INTO clanMembers (userId, clanId, role) VALUES (@userId, @clanId, @role)", new { userId, clanId, role });
        Get<Roster>().SetClan(userId, clanId);
        return MemberOf(userId)!;
    }

    private void AnswerRequest(Request request)
    {
        var answer = request.Read<ClanRejectOrConfirmJoinRequest>();
        var leader = Asker(request, answer.ClanId, ClanRole.CoLeader);
        Refusal.If(RequestedClan(answer.RequestedId)?.Id != leader.ClanId, "This request is no longer waiting");
        if (answer.Status == RequestRespondType.Confirm)
        {
            Accept(leader, answer.RequestedId!);
        }
        else
        {
            DropRequest(answer.RequestedId!);
        }
    }

    private void Admit(string userId, int clanId, ChatMessageType line, params string[] names)
    {
        Enrol(userId, clanId, ClanRole.Member);
        Push(userId, ClanMessageType.JoinedClan, FullView(clanId));
        Announce(clanId, line, names);
        Admitted?.Invoke(userId, clanId);
    }

    private void PushRequests(int clanId)
    {
        var requests = RequestList(clanId);
        foreach (var leader in Members(clanId).Where(member => member.Leads))
        {
            Push(leader.UserId, ClanMessageType.UpdateClanRequests, requests);
        }
    }
}
