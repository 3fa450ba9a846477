/*
 * Answers the requests of the earlier clan design with a local error. Most of the work is in Fail,
 * which passes the error and an empty result to the callback before the request returns.
 * RequestClanMatch has a callback without a result and calls it directly, and one form of
 * BuyClanItem opens a dialog instead. The tracker id and the cached online members are the state
 * kept, and both belong to the shared Instance.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Models;

namespace Tolvaran.Social;

/// <summary>
/// The service of the earlier clan design, with its levels, tickets, clan matches and clan leaderboard. No backend operation
/// serves it, so every request fails at once. The clan screens use <see cref="ClanServices"/>.
/// </summary>
public class ClanManager
{
    public string? currentTrackerId;
    public SCachedOnlineMembers cachedOnlineMembers;

    /// <summary>
    /// Made on the first read. Setting null makes the next read create a new manager, which starts
    /// without a tracker id or cached members.
    /// </summary>
    public static ClanManager Instance { get => field ??= new ClanManager(); set; }

    public VeskClient Client => VeskClient.Instance;

    /// <summary>
    /// Built at each failure, so the text is looked up anew each time.
    /// </summary>
    private static ApiException Unavailable => ApiException.CreateLocalError(Localize.Get("This clan feature is not available"));

    /// <summary>
    /// Null clears the id.
    /// </summary>
    public void SetTrackerId(string? id) => currentTrackerId = id;

    /// <summary>
    /// The callback runs inside the call, so a caller must have its own state ready before it asks.
    /// The other arguments are not looked at, here and in the requests below.
    /// </summary>
    public void CreateClan(Clan clan, Action<ApiException?, Clan?> onResult) => Fail(onResult);
    public void SearchClan(string name, Action<ApiException?, List<Clan>?> onResult) => Fail(onResult);
    public void SendClanMessage(Clan.ClanMessage message, Action<ApiException?, bool> onResult) => Fail(onResult);
    public void LeaveClan(Action<ApiException?, bool> onResult) => Fail(onResult);
    public void GetClanList(Action<ApiException?, List<Clan>?> onResult) => Fail(onResult);
    public void GetClanLight(string clanId, Action<ApiException?, Clan?> onResult) => Fail(onResult);
    public void GetClanFull(long clanId, Action<ApiException?, Clan?> onResult) => Fail(onResult);
    public void GetOnlineMembers(Action<ApiException?, Dictionary<string, bool>?> onResult) => Fail(onResult);
    public void RespondToJoinRequest(string userId, long clanId, bool accept, Action<ApiException?, bool> onResult) =>
        Fail(onResult);
    public void PromoteUser(string userId, Clan.ClanRoleEnum role, Action<ApiException?, bool> onResult) => Fail(onResult);
    public void UpdateClan(Clan editedClan, Action<ApiException?, bool> onResult) => Fail(onResult);
    public void RemoveClan(long clanId, Action<ApiException?, bool> onResult) => Fail(onResult);
    public void KickUser(string userId, Action<ApiException?, bool> onResult) => Fail(onResult);
    public void GetJoinRequests(Action<ApiException?, List<Clan.SentJoinRequest>?> onResult) => Fail(onResult);
    public void BuyClanItem(PiecePartType type, int id, long clanId, Action<ApiException?, bool> onResult) => Fail(onResult);
    /// <summary>
    /// Handler is not called, as no match comes about. The virtual methods can be replaced by a
    /// subclass that is set as Instance.
    /// </summary>
    public virtual void RequestClanMatch(Action<ApiException?> onResult, Action<string> Handler) => onResult(Unavailable);
    public virtual void CancelClanMatch(Action<ApiException?, bool> onResult) => Fail(onResult);
    public void ClaimTicket(Action<ApiException?, bool> onResult) => Fail(onResult);
    public virtual void RequestSoloMatch(Action<ApiException?, TolvaranMatchMakingTracker?> onResult) => Fail(onResult);
    public virtual void GetClanLeaderboard(Action<ApiException?, TolvaranClanLeaderboard?> onResult) => Fail(onResult);

    /// <summary>This form's action stands for success, so the player is told of the failure instead.</summary>
    public void BuyClanItem(PiecePartType type, int id, long clanId, Action onBought) => Dialog.OpenDefault(Unavailable.Message);

    /// <summary>
    /// Beside the error the caller gets the default of T: null for a clan or a list, false for a
    /// bool. A false alone does not tell a refusal from a failure, so the error has to be checked
    /// first.
    /// </summary>
    private static void Fail<T>(Action<ApiException?, T?> onResult) => onResult(Unavailable, default);

    /// <summary>
    /// As a struct it is copied when it is read into a variable, so a change must be made through
    /// the cachedOnlineMembers field to be kept. Before anything is stored, the dictionary is null
    /// and the time is DateTime.MinValue.
    /// </summary>
    public struct SCachedOnlineMembers
    {
        public Dictionary<string, bool>? OnlineMembers;
        public DateTime LastUpdate;
    }
}
