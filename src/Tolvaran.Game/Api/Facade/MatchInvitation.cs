using Newtonsoft.Json;
using VeskKit.Models;

namespace APIConnector;

/// <summary>A friendly-match invitation as the server sends it. <see cref="KivMatchInvitation"/> is its live form.</summary>
public class MatchInvitation
{
    public enum Status
    {
        Pending,
        Accepted,
        Rejected,
    }

    public GamePlayUserProfile sender = new();
    public List<GamePlayUserProfile> participants = [];

    /// <summary>Each participant's answer, by user id.</summary>
    public Dictionary<string, Status> participantsStatus = [];

    public DateTime expirationTime;
    public string invitationId = "";
    public int matchId;

    /// <summary>A participant has accepted (true) or refused.</summary>
    [JsonIgnore] public Action<bool, GamePlayUserProfile>? OnUserResponse;

    [JsonIgnore] public Action<NetworkMatch>? OnReadyToStart;
    [JsonIgnore] public Action? OnParticipantsStatusChanged;

    /// <summary>The invitation has ended without a match for this player.</summary>
    [JsonIgnore] public Action<ApiException>? OnFailed;

    public virtual void Init(params object[] args) { }
    public virtual void Accept(Action<ApiException?, bool>? onResult) { }
    public virtual void Reject(Action<ApiException?, bool>? onResult) { }
    public virtual void Cancel(Action<ApiException?, bool>? onResult) { }

    /// <summary>Forms the match now, with those who have accepted.</summary>
    public virtual void EarlyStart(Action<ApiException?, bool>? onResult) { }

    public void RemoveAllListeners()
    {
        OnUserResponse = null;
        OnReadyToStart = null;
        OnParticipantsStatusChanged = null;
        OnFailed = null;
    }
}
