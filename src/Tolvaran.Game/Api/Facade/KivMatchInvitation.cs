using KivAPIConnector;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit.Models;

namespace APIConnector;

/// <summary>
/// A live invitation. The registry holds one for each id and gets the pushes; the match scene waits in its lobby with a copy
/// of its own, to which the registry's object passes the news on. The two share the participants and their answers.
/// </summary>
public class KivMatchInvitation : MatchInvitation
{
    /// <summary>The match scene's copy, with a node of that scene, which tells when the scene is gone.</summary>
    private static (KivMatchInvitation Invitation, Node Presence)? lobby;

    /// <summary>The end of the player's own invitation, if it came while the match scene was still loading.</summary>
    private static (string InvitationId, Action<KivMatchInvitation> Report)? unheardEnd;

    private Routine? expirationRoutine;
    private bool ended;

    public enum FinishStatus
    {
        Ready,
        NotEnoughTeams,
        ForceReject,
    }

    /// <summary>The match scene's copy of this invitation. The lobby of another invitation must not hear of this one.</summary>
    private KivMatchInvitation? LobbyCopy =>
        lobby is ({ } copy, { IsDestroyed: false }) && copy.invitationId == invitationId ? copy : null;

    private bool SomebodyElseAccepted =>
        participantsStatus.Any(answer => answer.Value == Status.Accepted && answer.Key != UserProfile.instance.userId);

    public static KivMatchInvitation CreateFromBase(MatchInvitation baseInvitation) => new()
    {
        sender = baseInvitation.sender,
        participants = baseInvitation.participants,
        participantsStatus = baseInvitation.participantsStatus,
        expirationTime = baseInvitation.expirationTime,
        invitationId = baseInvitation.invitationId,
        matchId = baseInvitation.matchId,
    };

    /// <summary>Starts the expiry timer and marks the local player.</summary>
    public override void Init(params object[] args)
    {
        StartTimer(Expire);
        MarkLocalPlayer([sender, .. participants]);
    }

    public override void Accept(Action<ApiException?, bool>? onResult) =>
        VESKApiConnector.Instance.RespondMatchInvitation(invitationId, true, onResult);

    public override void Reject(Action<ApiException?, bool>? onResult) =>
        VESKApiConnector.Instance.RespondMatchInvitation(invitationId, false, onResult);

    public override void Cancel(Action<ApiException?, bool>? onResult) =>
        VESKApiConnector.Instance.CancelMatchInvitation(invitationId, onResult);

    public override void EarlyStart(Action<ApiException?, bool>? onResult) =>
        VESKApiConnector.Instance.FinalizeMatchInvitation(invitationId, onResult);

    /// <summary>
    /// The match scene calls this on its copy when it starts. That makes the copy the lobby's for as long as the scene lasts,
    /// and lets it expire if nobody else has accepted in time.
    /// </summary>
    public void HandleNobodyJoined()
    {
        var presence = new Node("FriendlyLobby");
        presence.SetParent(Screen.Root);
        lobby = (this, presence);
        if (unheardEnd is var (id, report) && id == invitationId)
        {
            Defer(() => LobbyCopy?.End(report));
        }

        unheardEnd = null;
        StartTimer(() =>
        {
            if (!presence.IsDestroyed && !SomebodyElseAccepted)
            {
                Expire();
            }
        });
    }

    public void _handleParticipantResponse(string userId, bool accept) =>
        _handleParticipantResponse(userId, accept ? Status.Accepted : Status.Rejected);

    public void _handleParticipantResponse(string userId, Status stat) => Defer(() =>
    {
        var changed = participantsStatus.GetValueOrDefault(userId) != stat;
        participantsStatus[userId] = stat;
        if (changed && stat != Status.Pending && participants.Find(player => player.userId == userId) is { } participant)
        {
            LobbyCopy?.OnUserResponse?.Invoke(stat == Status.Accepted, participant);
        }
    });

    public void _handleFinish(FinishStatus finishStatus, NetworkMatch? networkMatch)
    {
        if (finishStatus != FinishStatus.Ready || networkMatch is null)
        {
            _invokeFailed(finishStatus switch
            {
                FinishStatus.NotEnoughTeams => "Impossible",
                FinishStatus.ForceReject => "FormedWithoutYou",
                _ => "NoMatch",
            });
            return;
        }

        StopTimer();
        Defer(() =>
        {
            MarkLocalPlayer(networkMatch.participants);
            End(invitation => invitation.OnReadyToStart?.Invoke(networkMatch));
            EndInLobby(invitation => invitation.OnReadyToStart?.Invoke(networkMatch));
        });
    }

    public void _handleCancel() => _invokeFailed("Canceled");

    internal void _invokeFailed(string detail)
    {
        StopTimer();
        Defer(() =>
        {
            var error = new ApiException(-1, detail, detail switch
            {
                "Expired" => Localize.Get("This invitation has been expired"),
                "Canceled" => Localize.Get("This invitation has been cancelled by sender"),
                "FormedWithoutYou" => Localize.Get("This match has been already started"),
                "Impossible" => Localize.Get("Not enough players to start the match"),
                _ => Localize.Get("Unknown Error"),
            });
            EndInLobby(invitation => invitation.OnFailed?.Invoke(error));
            End(invitation => invitation.OnFailed?.Invoke(error));
        });
    }

    /// <summary>Takes over the answers that the server lists, in case their pushes were missed.</summary>
    internal void ApplyAnswersOf(MatchInvitation listed)
    {
        foreach (var (userId, status) in listed.participantsStatus.Where(answer => answer.Value != Status.Pending))
        {
            _handleParticipantResponse(userId, status);
        }
    }

    internal static void ForgetUnheardEnd() => unheardEnd = null;

    internal void StopTimer()
    {
        expirationRoutine?.Stop();
        expirationRoutine = null;
    }

    private static void Defer(Action step) => ApiConnector.Instance.Run(Utils.DoNextFrame(step));

    private static void MarkLocalPlayer(List<GamePlayUserProfile> players) =>
        players.Find(player => player.isCurrentProfile())?.local = true;

    /// <summary>Each copy reports one outcome, though both copies have a timer.</summary>
    private void End(Action<KivMatchInvitation> report)
    {
        StopTimer();
        if (!ended)
        {
            ended = true;
            report(this);
        }
    }

    /// <summary>A guest's lobby needs no reminder: the server refuses its acceptance of an invitation that is over.</summary>
    private void EndInLobby(Action<KivMatchInvitation> report)
    {
        if (LobbyCopy is { } copy)
        {
            copy.End(report);
        }
        else if (sender.isCurrentProfile())
        {
            unheardEnd = (invitationId, report);
        }
    }

    /// <summary>The extra second lets a match that the server forms at the last moment arrive first.</summary>
    private void StartTimer(Action onElapsed)
    {
        StopTimer();
        var seconds = Math.Max(0, (expirationTime - ApiConnector.CurrentUtc).TotalSeconds) + 1;
        expirationRoutine = ApiConnector.Instance.Run(Utils.DoDelayed((float)seconds, onElapsed));
    }

    private void Expire()
    {
        InvitationManager.Instance.HandleInvitationExpire(invitationId);
        _invokeFailed("Expired");
    }
}
