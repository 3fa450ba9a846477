using Network.Socket.Model;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Players;
using UI.CoOpFriendly;
using static APIConnector.CoFriendlyInvitationMessageType;

namespace Tolvaran.Backend.Matches.Invitations;

/// <summary>
/// Pairs two friends for a co-op match: the host invites, the guest confirms, and the host then searches for both.
/// The guest's game only listens from then on, so whatever ends the pair early must be told to it.
/// </summary>
internal sealed class CoOpInvitations(World world) : Area(world)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan TimeToSearch = TimeSpan.FromSeconds(15);

    private readonly List<CoFriendlyInvitationModel> pending = [];
    private readonly List<CoFriendlyInvitationModel> confirmed = [];

    private MatchHall Hall => Get<MatchHall>();

    private Match Match => Get<GameCatalog>().OpenMatch((int)MatchId.co_op_friendly);

    public override void Map(Routes routes)
    {
        routes.On(MethodType.COFRIENDLY_SEND_INVITATION, Invite);
        routes.On(MethodType.COFRIENDLY_GET_INVITATIONS, request => pending.FindAll(sent => sent.FriendId == request.UserId));
        routes.On(MethodType.COFRIENDLY_CONFIRM_INVITATION, request =>
        {
            var invitation = Received(request) ?? throw new Refusal("This invitation is no longer open");
            Hall.CheckEntry(request.UserId, Match);
            Hall.Free(request.UserId);
            Confirm(invitation);
            return LookOf(invitation.SenderId);
        });
        routes.On(MethodType.COFRIENDLY_REJECT_INVITATION, request =>
        {
            // One that has ended meanwhile is as good as declined, and this lets the guest's list drop it.
            if (Received(request) is { } invitation && pending.Remove(invitation))
            {
                Tell(invitation.SenderId, RejectRequest, invitation);
            }

            return true;
        });
        routes.On(MethodType.COFRIENDLY_CANCEL_INVITATION, request =>
        {
            Refusal.If(confirmed.Exists(sent => sent.SenderId == request.UserId), "Your friend has already accepted");
            var id = request.Read<CancelInvitationDTO>().RequestId;
            pending.FindAll(sent => sent.Id == id && sent.SenderId == request.UserId).ForEach(Withdraw);
            return true;
        });
    }

    public override void Start() => Hall.StoppedWaiting += userId =>
    {
        pending.FindAll(sent => sent.SenderId == userId).ForEach(Withdraw);
        confirmed.FindAll(pair => pair.SenderId == userId || pair.FriendId == userId).ForEach(BreakUp);
    };

    /// <summary>Hands the guest over to the host's search. A host whom nobody has joined is refused.</summary>
    public string TakeTeammate(string hostId)
    {
        var pair = confirmed.Find(sent => sent.SenderId == hostId) ?? throw new Refusal("You need a teammate for this match");
        confirmed.Remove(pair);
        return pair.FriendId;
    }

    private CoFriendlyInvitationModel Invite(Request request)
    {
        Hall.CheckEntry(request.UserId, Match);
        var friendId = request.Read<string>();
        var friend = Get<FriendLists>().Of(request.UserId).Find(candidate => candidate.UserId == friendId)
            ?? throw new Refusal("This player is not your friend");
        Hall.Free(request.UserId);

        var invitation = new CoFriendlyInvitationModel
        {
            Id = Guid.NewGuid().ToString("N"),
            Created_At = Now,
            SenderId = request.UserId,
            SenderUserName = Get<Roster>()[request.UserId].Username,
            FriendId = friendId,
            FriendUserName = friend.Username,
        };
        pending.Add(invitation);
        Tell(friendId, SendRequest, invitation);

        // These may ring again after an undone turn, which memory keeps: each first moves the invitation on, and finds it
        // moved on already the second time.
        World.After(Lifetime, () => Withdraw(invitation));
        if (Get<Residents>().IsAround(friendId))
        {
            World.After(Hall.Times.ResidentsAnswerAfter, () => Confirm(invitation));
        }

        return invitation;
    }

    private void Confirm(CoFriendlyInvitationModel invitation)
    {
        if (pending.Remove(invitation))
        {
            confirmed.Add(invitation);
            Tell(invitation.SenderId, ConfirmRequest, LookOf(invitation.FriendId));
            World.After(TimeToSearch, () => BreakUp(invitation));
        }
    }

    private void Withdraw(CoFriendlyInvitationModel invitation)
    {
        if (pending.Remove(invitation))
        {
            Tell(invitation.FriendId, CancelRequest, invitation);
        }
    }

    private void BreakUp(CoFriendlyInvitationModel pair)
    {
        if (confirmed.Remove(pair))
        {
            Get<Presence>().Push(pair.FriendId, Matchmaking.AbortPush, null);
        }
    }

    private CoFriendlyInvitationModel? Received(Request request) =>
        pending.Find(sent => sent.Id == request.Read<string>() && sent.FriendId == request.UserId);

    private InvitationUserProfile LookOf(string userId) => InvitationUserProfile.Of(Get<Roster>()[userId].ToProfile());

    private void Tell(string userId, CoFriendlyInvitationMessageType type, object data) => Get<Presence>().Push(
        userId,
        "CoFriendlyInvitationMessage",
        new CoFriendlyInvitationMessageData { InvitationMessageType = type, Data = Wire.ToToken(data) });
}
