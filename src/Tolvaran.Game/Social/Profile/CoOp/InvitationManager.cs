using APIConnector;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit.Models;

namespace UI.CoOpFriendly;

/// <summary>
/// Keeps the co-op invitations that the player has received, and passes the facade's co-op events on to the screens.
/// </summary>
public sealed class InvitationManager
{
    private static readonly InvitationManager Single = new();

    private VESKApiConnector? followed;

    /// <summary>Raises the event of the friend's answer to the invitation that was sent last, once there is one.</summary>
    private Action? lastAnswer;

    private InvitationManager()
    {
    }

    public event Action<CoFriendlyInvitationModel>? OnInvitationReceived;
    public event Action<CoFriendlyInvitationModel>? OnInvitationCanceled;
    public event Action<InvitationUserProfile>? OnInvitationConfirmed;
    public event Action<CoFriendlyInvitationModel>? OnInvitationRejected;

    /// <summary>
    /// Lasts as long as the process, and so outlives facades: each use makes sure that it hears the current one.
    /// </summary>
    public static InvitationManager Instance => Single.Follow(ApiConnector.Instance as VESKApiConnector);

    /// <summary>In the order of their arrival.</summary>
    public List<CoFriendlyInvitationModel> Invitations { get; set; } = [];

    private static VESKApiConnector Api => VESKApiConnector.Instance;

    public void GetInvitations(Action? onComplete = null) =>
        Api.GetCoFriendlyInvitations(UserProfile.instance.userId, (error, listed) =>
        {
            if (error is not null)
            {
                Log.Info("Something went wrong getting co friendly invitations");
                return;
            }

            Invitations = listed ?? [];
            onComplete?.Invoke();
        });

    public void SendInvitation(string friendUserId, Action<ApiException?, CoFriendlyInvitationModel?> onResult)
    {
        lastAnswer = null;
        Api.SendCoFriendlyInvitation(friendUserId, onResult);
    }

    /// <summary>For the sender's match scene, which a quick friend's answer can beat.</summary>
    public void RepeatAnswer() => lastAnswer?.Invoke();

    public void ConfirmInvitation(string id, Action<InvitationUserProfile> onComplete, Action<string> onError) =>
        Api.ConfirmCoFriendlyInvitation(id, (error, host) =>
        {
            if (error is not null)
            {
                onError(error.Message);
                return;
            }

            onComplete(host!);
            RemoveFromList(id);
        });

    public void RejectInvitation(string id, Action onComplete) => Api.RejectCoFriendlyInvitation(id, Outcome(
        () =>
        {
            onComplete();
            RemoveFromList(id);
        },
        error => Dialog.OpenDefault(error.Message)));

    public void CancelInvitation(CancelInvitationDTO invitation, Action onComplete, Action<ApiException> onError) =>
        Api.CancelCoFriendlyInvitation(invitation, Outcome(onComplete, onError));

    public void CancelMatchmaking(Action onComplete, Action<ApiException> onError) =>
        Api.CancelCoFriendlyMatchmaking(Outcome(onComplete, onError));

    public void StartListenToMatchMakeResult(
        Action<NetworkMatch> onMatchMakeComplete, Action onMatchMakeAbort, Action onMatchMakeCanceled) =>
        Api.StartListenToCoFriendlyMmResult(onMatchMakeComplete, onMatchMakeAbort, onMatchMakeCanceled);

    private static Action<ApiException?, bool> Outcome(Action onComplete, Action<ApiException> onError) => (error, _) =>
    {
        if (error is null)
            onComplete();
        else
            onError(error);
    };

    private static void RefreshBadge() => Menu.Instance?.UpdateFriendlyNotificationCount();

    /// <summary>A facade that has been replaced raises nothing more, so its subscriptions need no undoing.</summary>
    private InvitationManager Follow(VESKApiConnector? facade)
    {
        if (facade is null || facade == followed)
            return this;
        (followed, Invitations, lastAnswer) = (facade, [], null);
        facade.OnInvitationReceived += AddToList;
        facade.OnInvitationCanceled += RemoveFromList;
        facade.OnInvitationConfirm += InvitationConfirmed;
        facade.OnInvitationRejected += InvitationRejected;
        return this;
    }

    private void InvitationConfirmed(InvitationUserProfile profile) => Answered(() => OnInvitationConfirmed?.Invoke(profile));

    private void InvitationRejected(CoFriendlyInvitationModel model) => Answered(() => OnInvitationRejected?.Invoke(model));

    private void Answered(Action announce)
    {
        lastAnswer = announce;
        announce();
    }

    private void AddToList(CoFriendlyInvitationModel model)
    {
        Invitations.Add(model);
        RefreshBadge();
        OnInvitationReceived?.Invoke(model);
    }

    private void RemoveFromList(CoFriendlyInvitationModel model)
    {
        RemoveFromList(model.Id);
        OnInvitationCanceled?.Invoke(model);
    }

    private void RemoveFromList(string id)
    {
        Invitations.RemoveAll(invitation => invitation.Id == id);
        RefreshBadge();
    }
}
