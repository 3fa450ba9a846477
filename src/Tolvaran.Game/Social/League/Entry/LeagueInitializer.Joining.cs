/*
 * Takes a tap on the league button through to the league page. LeagueButtonOnClick checks the
 * conditions in turn and lets the first that fails answer; if none does, Enter opens the page,
 * shows the introduction panels or joins directly. The panels form a chain in which each one's
 * completion opens the next and the last leads to the join. JoinLeague records the membership and
 * group before it runs its completion, which is how the page comes to open.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Social;
using static APIConnector.LeagueDTOs;

namespace UI.League;

// The way from the league button to the league page: the gates, the introduction and the join.
public sealed partial class LeagueInitializer
{
    /// <summary>Null until the page is first opened.</summary>
    private LeagueController? _leagueController;

    private Join JoinRules => League.Rules?.Join ?? new Join();

    private List<LeaguePanel> Panels => League.Rules?.Panels ?? [];

    /// <summary>
    /// A player who has joined may still enter after Fix; it only shuts out newcomers.
    /// </summary>
    private bool IsClosedToPlayer => Now > League.Fix && !League.IsJoin;

    public void LeagueButtonOnClick()
    {
        // The order decides which message a player sees when several conditions fail. The retry
        // offer for missing assets gets this same method, so a second try passes through all the
        // checks again.
        var (profile, name) = (UserProfile.instance, League.Name.InCurrentLanguage());
        if (JoinRules.IsProRequired && !profile.isPro)
            Dialog.OpenDefault(Localize.Get("You need to be a pro Tolvari to join the league"));
        else if (JoinRules.HasTelephoneRequired && string.IsNullOrEmpty(profile.duvProfile?.phone))
            AskToLink(Localize.Get("In order to participate in {0} League, connect your account to your phone number.", name));
        else if (JoinRules.HasEmailRequired && string.IsNullOrEmpty(profile.duvProfile?.email))
            AskToLink(Localize.Get("In order to participate in {0} League, connect your account to your Email.", name));
        else if (Now < League.Start)
            Dialog.OpenDefault(Localize.Get("The league is yet to be started"));
        else if (IsClosedToPlayer)
            Dialog.OpenDefault(Localize.Get("You can no longer join this league"));
        else if (!_areAssetsLoaded)
            Questions.OfferRetry(Localize.Get("Loading assets..."), LeagueButtonOnClick);
        else
            Enter();
    }

    public void OpenLeaguePage()
    {
        if (_leagueController is null)
        {
            var page = LeagueLayout.Build(League.Name.InCurrentLanguage(), out _leagueController, out var timer);
            // Copies the button's current text, because the next tick may be a second away and,
            // once the end has been announced, the ticks write no more text.
            timer.Text = _leagueTimers[0].Text;
            _leagueTimers.Add(timer);
            Menu.Instance.Node.Add(page.Hidden());
        }

        _leagueController._leagueInitializer = this;
        Menu.Instance.pushMenu(_leagueController.Node);
    }

    private static void AskToLink(string text) =>
        Questions.Offer(text, Localize.Get("Profile"), Menu.Instance.OpenProfileFromLink);

    /// <summary>
    /// A joined player skips the panels. A league that needs an action to join but has no panel to
    /// offer it is logged and not joined.
    /// </summary>
    private void Enter()
    {
        if (League.IsJoin)
            OpenLeaguePage();
        else if (Panels.Count > 0)
            ShowDialog(0);
        else if (JoinRules.Type == JoinType.WithAction)
            Log.Error("Can't have a league with no panels and WithAction join");
        else
            JoinLeague(autoRetry: false, OpenLeaguePage);
    }

    private void ShowDialog(int index) => ShowDialog(Panels[index], () =>
    {
        // With three panels, completing index 0 opens 1 and completing 1 opens 2; there 3 < 3
        // fails and the chain ends. Enter starts it only for a player who has not joined, so
        // IsJoin can be true here only through a join made meanwhile, and a NoAction league then
        // needs no second one.
        if (index + 1 < Panels.Count)
            ShowDialog(index + 1);
        else if (JoinRules.Type == JoinType.NoAction && League.IsJoin)
            OpenLeaguePage();
        else
            JoinLeague(autoRetry: false, OpenLeaguePage);
    });

    private void ShowDialog(LeaguePanel panel, Action onComplete) => LeagueDialog.Push()
        .Initialize(panel.Description.InCurrentLanguage(), panel.ButtonText.InCurrentLanguage(), Banner, onComplete);

    /// <param name="autoRetry">For the join that nobody asked for, which neither blocks the menu nor reports its errors.</param>
    private void JoinLeague(bool autoRetry, Action? onComplete)
    {
        // Kept in a variable so that the menu that is blocked here is also the one released on the
        // reply.
        var waitingMenu = autoRetry ? null : Menu.Instance;
        waitingMenu?.setLoading(true);
        ApiConnector.Instance.LeagueJoin((error, groupId) =>
        {
            // Comes before the check for destruction, or the menu would stay blocked when this
            // component is gone.
            waitingMenu?.setLoading(false);

            // The next menu joins again, and is told the same group.
            if (IsDestroyed)
                return;
            if (error is null)
            {
                (League.IsJoin, _retryCount) = (true, 0);
                // IsJoin is set first, so the league that goes to the cache is already marked as
                // joined.
                CacheActiveLeague(League);
                UpdateGroupId(groupId);
                // Runs last, when the group is known, since it may open the page.
                onComplete?.Invoke();
            }
            else if (autoRetry)
            {
                RetryLater(() => JoinLeague(autoRetry, onComplete));
            }
            else
            {
                // Someone is waiting for this join, so another attempt is left to them and keeps
                // the same completion.
                Dialog.OpenDefaultYesNo(error.Message, () => JoinLeague(autoRetry, onComplete));
            }
        });
    }
}
