using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Players;
using static APIConnector.KivMatchInvitation;
using static APIConnector.MatchInvitation;

namespace Tolvaran.Backend.Matches.Invitations;

/// <summary>Friendly matches: one player invites up to three friends, and those who accept in time play.</summary>
internal sealed class FriendlyInvitations(World world) : Area(world)
{
    private const string Done = "OK";

    /// <summary>The games stop listening at the expiry, so the outcome has to reach them before it.</summary>
    private static readonly TimeSpan LastCall = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan BetweenResidents = TimeSpan.FromSeconds(0.6);

    private readonly List<MatchInvitation> open = [];

    private MatchHall Hall => Get<MatchHall>();

    public override void Map(Routes routes)
    {
        routes.On(MethodType.REQUEST_FRIENDLY_MATCH, Invite);
        routes.On(MethodType.GET_MATCH_INVITATIONS, request => open.FindAll(invitation => IsOpenTo(invitation, request.UserId)));
        routes.On(MethodType.RESPOND_FRIENDLY_MATCH, Respond);
        routes.On(MethodType.FINALIZE_INVITATION, request =>
        {
            var invitation = SentBy(request);
            Refusal.If(Accepted(invitation).Count < 2, "Not enough players to start the match");
            Finish(invitation);
            return Done;
        });
        routes.On(MethodType.CANCEL_FRIENDLY_MATCH, request =>
        {
            // The sender's game cancels whenever it leaves the lobby, also after the invitation has ended.
            if (open.Exists(invitation => invitation.invitationId == request.Read<string>("invitationId")))
            {
                Cancel(SentBy(request));
            }

            return Done;
        });
    }

    public override void Start() => Hall.StoppedWaiting += LeaveLobby;

    private MatchInvitation Invite(Request request)
    {
        var match = Get<GameCatalog>().OpenMatch((int)MatchId.friendly);
        Hall.CheckEntry(request.UserId, match);
        var guests = GuestsOf(request, Game.Of(match).Seats);
        Hall.Free(request.UserId);

        var sender = Hall.Seat(request.UserId, 0);
        var invitation = new MatchInvitation
        {
            invitationId = Guid.NewGuid().ToString("N"),
            matchId = match.id,
            expirationTime = Now + Hall.Times.FriendlyInvitation,
            sender = sender,
            participants = [sender, .. guests],
            participantsStatus = { [sender.userId] = Status.Accepted },
        };
        open.Add(invitation);
        WhileOpen(invitation, Hall.Times.FriendlyInvitation - LastCall, () => Expire(invitation));
        foreach (var (index, guest) in guests.Index())
        {
            invitation.participantsStatus[guest.userId] = Status.Pending;
            Get<Presence>().Push(guest.userId, "matchInvitationNew", invitation);
            if (Get<Residents>().IsAround(guest.userId))
            {
                var delay = Hall.Times.ResidentsAnswerAfter + index * BetweenResidents;
                WhileOpen(invitation, delay, () => Answer(invitation, guest.userId, accept: true));
            }
        }

        return invitation;
    }

    /// <summary>The request lists user ids by team, with null for an empty seat. The first seat is the sender's.</summary>
    private List<GamePlayUserProfile> GuestsOf(Request request, int seats)
    {
        var listed = request.Read<string?[]>("participants");
        var guests = listed.Index().Skip(1).Where(seat => seat.Item is not null).ToList();
        var friends = Get<FriendLists>().Of(request.UserId).Select(friend => friend.UserId);
        var differentFriends = friends.Intersect(guests.Select(seat => seat.Item)).Count();
        Refusal.If(
            listed.Length > seats || guests.Count == 0 || differentFriends < guests.Count,
                "Please choose 1 to 3 of your friends");
        if (guests.Select(seat => seat.Item!).FirstOrDefault(guest => !MayPlayWithFriends(guest)) is { } barred)
        {
            throw new Refusal(
                "{0} can play with friends only as a pro player with a completed registration", Get<Roster>()[barred].Username);
        }

        return [.. guests.Select(seat => Hall.Seat(seat.Item!, seat.Index))];
    }

    /// <summary>
    /// A person's game opens its friendly invitations only to a pro with an e-mail address or a phone number, so anyone
    /// else would be told of one that they cannot answer. Residents answer without a page.
    /// </summary>
    private bool MayPlayWithFriends(string userId) =>
        Get<Residents>().Contains(userId) || (Get<Roster>()[userId].IsPro && Get<Linking>().HasAddress(userId));

    private string Respond(Request request)
    {
        var invitation = Named(request);
        var accept = request.Read<bool>("accept");
        Refusal.If(invitation.participantsStatus[request.UserId] != Status.Pending, "You have already answered this invitation");
        if (accept)
        {
            Hall.CheckFee(request.UserId, Get<GameCatalog>().OpenMatch(invitation.matchId));
            Hall.Free(request.UserId);
        }

        Answer(invitation, request.UserId, accept);
        return Done;
    }

    private void Answer(MatchInvitation invitation, string userId, bool accept)
    {
        invitation.participantsStatus[userId] = accept ? Status.Accepted : Status.Rejected;
        foreach (var player in invitation.participants)
        {
            Get<Presence>().Push(player.userId, "matchInvitationUpdate", new { invitation.invitationId, userId, accept });
        }

        if (!invitation.participantsStatus.ContainsValue(Status.Pending))
        {
            Finish(invitation);
        }
    }

    private void LeaveLobby(string userId)
    {
        var lobby = open.Find(invitation => invitation.participantsStatus.GetValueOrDefault(userId) == Status.Accepted);
        if (lobby?.sender.userId == userId)
        {
            Cancel(lobby);
        }
        else if (lobby is not null)
        {
            Answer(lobby, userId, accept: false);
        }
    }

    /// <summary>
    /// An invitation that nobody took ends without a word: each game has its own timer and its own text for that.
    /// </summary>
    private void Expire(MatchInvitation invitation)
    {
        if (Accepted(invitation).Count > 1)
        {
            Finish(invitation);
        }

        open.Remove(invitation);
    }

    private void Finish(MatchInvitation invitation)
    {
        open.Remove(invitation);
        var players = Accepted(invitation);
        var formed = players.Count > 1 ? Hall.Form(Get<GameCatalog>().OpenMatch(invitation.matchId), players) : null;
        foreach (var player in invitation.participants.Where(player => IsOpenTo(invitation, player.userId)))
        {
            var finishStat = formed is null ? FinishStatus.NotEnoughTeams
                : players.Contains(player) ? FinishStatus.Ready
                : FinishStatus.ForceReject;
            var networkMatch = finishStat == FinishStatus.Ready ? formed : null;
            Get<Presence>().Push(
                player.userId, "matchInvitationFinish", new { invitation.invitationId, finishStat, networkMatch });
        }
    }

    private void Cancel(MatchInvitation invitation)
    {
        open.Remove(invitation);
        foreach (var guest in invitation.participants.Skip(1))
        {
            Get<Presence>().Push(guest.userId, "matchInvitationCancel", invitation.invitationId);
        }
    }

    /// <summary>
    /// A timer of an invitation that is still open. The invitation lives in memory, which keeps what an undone turn did to
    /// it, yet the timer may ring again: a resident's answer given again is the same answer, and an invitation that the
    /// undone turn closed is left alone.
    /// </summary>
    private void WhileOpen(MatchInvitation invitation, TimeSpan delay, Action turn) => World.After(delay, () =>
    {
        if (open.Contains(invitation))
        {
            turn();
        }
    });

    private MatchInvitation Named(Request request) =>
        open.Find(invitation =>
            invitation.invitationId == request.Read<string>("invitationId") && IsOpenTo(invitation, request.UserId))
        ?? throw new Refusal("This invitation is no longer open");

    private MatchInvitation SentBy(Request request)
    {
        var invitation = Named(request);
        Refusal.If(invitation.sender.userId != request.UserId, "Only the sender of the invitation can do this");
        return invitation;
    }

    private static bool IsOpenTo(MatchInvitation invitation, string userId) =>
        invitation.participantsStatus.GetValueOrDefault(userId, Status.Rejected) != Status.Rejected;

    private static List<GamePlayUserProfile> Accepted(MatchInvitation invitation) =>
        invitation.participants.FindAll(player => invitation.participantsStatus[player.userId] == Status.Accepted);
}
