/*
 * Brings up the league at start from one of two sources: a cached copy that still holds for this
 * player, or a fetch whose failures are tried again later. Both end in InitializeLeague, which
 * joins where the rules call for it, downloads pictures and then shows the button. ActiveLeague is
 * the shared state, and claims made on it are written back to the cache so that the next start
 * knows of them.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using VeskKit;
using static APIConnector.LeagueDTOs;

namespace UI.League;

/// <summary>Owns the menu's view of the one active league: fetches and caches it, and drives the league button.</summary>
public sealed partial class LeagueInitializer : Component
{
    /// <summary>
    /// Counting from zero, failures one to four each schedule another attempt, and the fifth
    /// schedules none.
    /// </summary>
    private const int RETRY_ATTEMPTS = 4;
    private const float RetrySeconds = 3;
    private const string LeagueKey = "ACTIVE_LEAGUE";
    private const string GroupKey = "CURRENT_GROUP_ID";
    private const string OwnerKey = "ACTIVE_LEAGUE_USER_ID";
    private const int NoGroup = -1;

    /// <summary>Shared by the fetch and the automatic join.</summary>
    private int _retryCount;
    private int _groupId = NoGroup;

    public ActiveLeagueDTO? ActiveLeague { get; private set; }

    /// <summary>For everything that the league button leads to, since it is shown only while there is a league.</summary>
    internal ActiveLeagueDTO League => ActiveLeague ?? throw new InvalidOperationException("There is no league.");

    private static DateTime Now => ApiConnector.CurrentUtc;

    public void UpdateGroupId(int groupId)
    {
        Config.SetPref(GroupKey, _groupId = groupId);
        UpdateLeagueIcon();
    }

    /// <summary>
    /// Changes the league in memory before caching it whole, so a start from the cache does not
    /// offer the prize again. Throws when there is no league.
    /// </summary>
    public void SetGroupPrizeClaimed()
    {
        League.CurrentLeagueState = State.Claimed;
        CacheActiveLeague(League);
    }

    public void SetGoldenPrizeClaimed()
    {
        League.GoldenLeaderBoardState = State.Claimed;
        CacheActiveLeague(League);
    }

    protected override void OnStart()
    {
        if (!Initializer.didInit || Menu.offlineOnly || VeskClient.Current?.Authentication?.IsInParadise != true)
            return;

        // The cache holds whether its player has joined and claimed, which says nothing about another account.
        var userId = UserProfile.instance.userId;
        // All three must hold: a league was stored, it has not expired, and it belongs to this
        // player. A missing owner falls back to the current user and so passes.
        if (GetCachedActiveLeague() is { } cached && Now <= cached.Expire && Config.GetPref(OwnerKey, userId) == userId)
        {
            (ActiveLeague, _groupId) = (cached, GetCachedGroupId());
            InitializeLeague();
        }
        else
        {
            // Clears the old entries before asking, so that a failed fetch leaves no stale league
            // or group behind.
            ForgetCachedLeague();
            LoadActiveLeague();
        }
    }

    private static ActiveLeagueDTO? GetCachedActiveLeague() => Config.GetPref<ActiveLeagueDTO>(LeagueKey);

    private static int GetCachedGroupId() => Config.GetPref(GroupKey, NoGroup);

    private static void CacheActiveLeague(ActiveLeagueDTO? league)
    {
        Config.SetPref(OwnerKey, UserProfile.instance.userId);
        Config.SetPref(LeagueKey, league);
    }

    private static void ForgetCachedLeague() => Array.ForEach([LeagueKey, GroupKey, OwnerKey], Config.RemovePref);

    private void LoadActiveLeague() => ApiConnector.Instance.LeagueGetActive((error, league) =>
    {
        // The answer can arrive after the menu has gone, when there is nothing left to set up.
        if (IsDestroyed)
            return;
        if (error is not null)
        {
            RetryLater(LoadActiveLeague);
            return;
        }

        // An id of zero or a passed expiry counts as no league, and InitializeLeague then stops at
        // once.
        ActiveLeague = league is { Id: not 0 } && Now <= league.Expire ? league : null;
        CacheActiveLeague(ActiveLeague);
        _retryCount = 0;
        InitializeLeague();
    });

    private async void InitializeLeague()
    {
        if (ActiveLeague is not { } league)
            return;

        // Must come before any picture is loaded, because Download yields null without a live
        // token source.
        _assetGetterCancelToken = new CancellationTokenSource();
        // Joins unasked only strictly between Start and Fix. It is not awaited, so the pictures
        // load meanwhile.
        if (JoinRules.Type == JoinType.NoAction && league.Start < Now && Now < league.Fix && !league.IsJoin)
            JoinLeague(autoRetry: true, onComplete: null);

        await LoadInitialAssets();
        if (IsDestroyed)
            return;
        if (Now > league.Show)
            ShowButton();
        // After the end the icon blooms until the group prize is claimed; the assignment keeps a
        // routine that already runs.
        if (Now > league.End && league.CurrentLeagueState != State.Claimed)
            _iconBloomRoutine ??= Run(Menu.Instance.bloomRepeatedly(_leagueIcon.Node, 2));
        if (IsClosedToPlayer)
            return;

        await LoadFinalAssets();
        UpdateLeagueIcon();
    }

    private void RetryLater(Action attempt)
    {
        if (++_retryCount <= RETRY_ATTEMPTS && !IsDestroyed)
            Tween.After(RetrySeconds, attempt).InRealTime().OwnedBy(Node);
    }
}
