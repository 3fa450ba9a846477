using APIConnector;
using Newtonsoft.Json.Linq;

namespace KivAPIConnector;

/// <summary>Holds the friendly-match invitations that the client follows, and applies the server's pushes to them.</summary>
public sealed class InvitationManager
{
    private static readonly InvitationManager Registry = new();

    private readonly PushReader reader;

    private InvitationManager() => reader = new PushReader(EventReceived);

    public static OrderedDictionary<string, KivMatchInvitation> InvitationMap { get; } = [];

    /// <summary>The one registry. Reading it subscribes it to the event channel, which a new SDK client replaces.</summary>
    public static InvitationManager Instance
    {
        get
        {
            Registry.reader.Attach();
            return Registry;
        }
    }

    /// <summary>Hands each received invitation to the callback, now and again whenever a new one is announced.</summary>
    public void UpdateInvitation(Action<MatchInvitation> updateInvitations)
    {
        Refresh(Log.Info);
        ApiConnector.Instance.OnMatchInvitation = () => Refresh(Log.Error);

        void Refresh(Action<string> log) => ApiConnector.Instance.GetInvitations((error, invitations) =>
        {
            if (error is not null)
            {
                log("error in getting invitations: " + error.Message);
            }

            invitations?.ForEach(updateInvitations);
        });
    }

    public void EventReceived(string text)
    {
        try
        {
            var message = PushReader.Parse(text);
            switch (message.type)
            {
                case "matchInvitationNew":
                    ApiConnector.Instance.OnMatchInvitation?.Invoke();
                    break;
                case "matchInvitationUpdate":
                    var update = PushReader.Read<JObject>(message.body);
                    HandleInvitationUpdate((string)update["invitationId"]!, (string)update["userId"]!, (bool)update["accept"]!);
                    break;
                case "matchInvitationFinish":
                    var finish = PushReader.Read<JObject>(message.body);
                    HandleInvitationFinish(
                        (string)finish["invitationId"]!,
                        finish["finishStat"]!.ToObject<KivMatchInvitation.FinishStatus>(),
                        finish["networkMatch"]?.ToObject<NetworkMatch>());
                    break;
                case "matchInvitationCancel":
                    HandleInvitationCancel((string)message.body!);
                    break;
            }
        }
        catch (Exception)
        {
            // A push that cannot be read changes nothing, and must not keep the other subscribers from theirs.
        }
    }

    public void HandleInvitationUpdate(string invId, string userId, bool accept)
    {
        if (!InvitationMap.TryGetValue(invId, out var invitation))
        {
            return;
        }

        if (!accept && userId == UserProfile.instance.userId)
        {
            InvitationMap.Remove(invId);
        }

        invitation._handleParticipantResponse(userId, accept);
    }

    public void HandleInvitationFinish(string invId, KivMatchInvitation.FinishStatus finishStatus, NetworkMatch? networkMatch)
    {
        if (InvitationMap.Remove(invId, out var invitation))
        {
            invitation._handleFinish(finishStatus, networkMatch);
        }
    }

    public void HandleInvitationCancel(string invId) => Cancel(invId, "invitation manager");

    public void HandleInvitationExpire(string invitationId) => InvitationMap.Remove(invitationId);

    public void OnDestroy() => reader.Detach();

    /// <summary>Drops every invitation without telling anyone: they belonged to another account.</summary>
    internal static void ForgetAll()
    {
        foreach (var invitation in InvitationMap.Values)
        {
            invitation.StopTimer();
        }

        InvitationMap.Clear();
        KivMatchInvitation.ForgetUnheardEnd();
    }

    /// <summary>Follows an invitation that the player has sent. Its lobby runs the timer.</summary>
    internal void Follow(MatchInvitation sent) => InvitationMap[sent.invitationId] = KivMatchInvitation.CreateFromBase(sent);

    /// <summary>Brings the registry in line with the server's list.</summary>
    /// <returns>The invitations that others have sent to the player.</returns>
    internal List<MatchInvitation> Merge(List<MatchInvitation> listed)
    {
        foreach (var invitation in listed)
        {
            if (InvitationMap.TryGetValue(invitation.invitationId, out var known))
            {
                known.ApplyAnswersOf(invitation);
            }
            else
            {
                (InvitationMap[invitation.invitationId] = KivMatchInvitation.CreateFromBase(invitation)).Init();
            }
        }

        foreach (var gone in InvitationMap.Keys.Except(listed.Select(invitation => invitation.invitationId)).ToList())
        {
            Cancel(gone, "veskapiconnector");
        }

        return [.. InvitationMap.Values.Where(invitation => !invitation.sender.isCurrentProfile())];
    }

    private static void Cancel(string invitationId, string logLine)
    {
        if (InvitationMap.Remove(invitationId, out var invitation))
        {
            Log.Error(logLine);
            invitation._handleCancel();
        }
    }
}
