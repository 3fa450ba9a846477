/*
 * Runs the event games: it slides their panel in and out, fills a button for each event on offer
 * and starts the chosen one. ShowEvents matches events to buttons through OfferOf and sends taps
 * to PlayEvent. That leads to StartEventMatch, or to the teammate page for the friendly co-op
 * event. StartEventMatch also serves co-op invitations accepted on the friends page, where the
 * event panel does not exist.
 */
using APIConnector;
using Kiv.Common;
using Network.Socket.Model;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Race;

namespace Tolvaran.App;

// The panel of event games, which slides in beside the tables.
public sealed partial class PlayOnline
{
    /// <summary>
    /// These titles are passed to EventButton.Init, which uses them as localization keys.
    /// </summary>
    public const string scoreGame = "Score Game";
    public const string vip_Coop = "VIP CO-OP";
    public const string safeZone = "Safe Zone";
    public const string quickMode = "Quick game";
    public const string backgammonMode = "Backgammon game";
    public const string co_op_friendly = "Co-op Friendly Game";

    private const int VipCoOpId = 1001;
    private const int QuickModeId = 1002;
    private const int BackgammonId = 1012;
    private const int CoOpFriendlyId = (int)MatchId.co_op_friendly;
    private const float PanelSeconds = 0.5f;

    public EventButton CoOpVipButton = null!, QuickModeButton = null!, ScoreGameButton = null!;
    public EventButton SafeZoneButton = null!, BackgammonButton = null!, CoOpFriendlyButton = null!;
    public EventSliderAnimationController EventSliderAnimationController = null!;
    public Label _eventButtonText = null!;
    public Node EventGames = null!, NormalGames = null!;
    public Vector2 ModesLeftPos, ModesMiddlePos, ModesRightPos;
    public Node? eventLeaderboardPage;

    internal Node noEvents = null!;
    internal Label noEventsText = null!;

    /// <summary>
    /// The slider keeps a flag of its own. ToggleEventMenu flips both, so toggling the slider alone
    /// would put the switch and the panels out of step.
    /// </summary>
    private bool _isOnEventMenu;
    private Tween? panelSlide;

    /// <summary>Null while no such event is on offer.</summary>
    internal static EventGame? CoOpFriendlyEvent => EventGame.Manager.data.Find(game => game.matchId == CoOpFriendlyId);

    private static Node _teammateSelection => Menu.Instance.Page("TeammateSelection");

    public void ToggleEventMenu()
    {
        EventSliderAnimationController.ToggleSlider();
        _isOnEventMenu = !_isOnEventMenu;
        // Without this a quick second tap would leave two slides pulling the same panels in
        // opposite directions.
        panelSlide?.Stop();
        panelSlide = Tween.Sequence()
            .Append(EventGames.MoveTo(_isOnEventMenu ? ModesMiddlePos : ModesLeftPos, PanelSeconds))
            .Join(NormalGames.MoveTo(_isOnEventMenu ? ModesRightPos : ModesMiddlePos, PanelSeconds));
        // The page has to leave with the panel that is now in view.
        SlideOutWith(_isOnEventMenu ? EventGames : NormalGames);
    }

    public void OpenEventLeaderboard() => eventLeaderboardPage?.Active = true;

    public void CloseEventLeaderboard()
    {
        eventLeaderboardPage?.Active = false;
        Menu.Instance.LockBack--;
    }

    /// <summary>
    /// Despite its name this runs for every event that StartEventMatch finds. Each call plays the
    /// click and reports to analytics, besides checking admission.
    /// </summary>
    public bool CheckCoOpFriendlyConditions(Match match, EventGame eventGame)
    {
        AudioManager.PlayClick();
        AnalyticsHandler.gameEventClicked(eventGame.matchId);
        return EntryChecks.AdmitsToEvent(match, eventGame);
    }

    /// <summary>
    /// Starts the event at an index of the event list. With <paramref name="isConfirm"/> it joins a friend's co-op invitation.
    /// </summary>
    public void StartEventMatch(int index, bool isConfirm, CoFriendlyInvitationModel? invitation)
    {
        // An index outside the list, -1 included, gives null. IsAvailable has to be asked before
        // the conditions, which read the game's fields.
        var game = EventGame.Manager.data.ElementAtOrDefault(index);
        if (Menu.Instance.CheckForceReload() || !EntryChecks.IsAvailable(game is not null)
            || !CheckCoOpFriendlyConditions(game!.match, game))
            return;
        // A confirmed invitation comes from the friends page, which has no event panel to slide
        // out.
        if (!isConfirm)
            SlideOutWith(EventGames);
        OverlayCanvas.instance.DisableToastViewButton();
        Menu.Instance.CoverForMatch(TransitionHelper, () =>
        {
            // The invitation is never null here: JoinCoOp passes one, and PlayEvent, which passes
            // null, sends this event to the teammate page instead.
            if (game.matchId == CoOpFriendlyId)
                GameController.StartCoOpFriendly(game.match, game, isHost: false, invitation!);
            else if (game.matchId == BackgammonId)
                Scenes.LoadAsync("backgammonScene");
            else
                GameController.StartOnlineGame(game.match, game);
        });
    }

    private static Action Explains(string rules) => () => Dialog.OpenDefault(rules).dialogText.Node.AtStart().FontSize(40);

    /// <summary>
    /// Overwrites the second entry of the page's transition, the array to which PlayOnlineLayout
    /// appends the tables' panel. The array must therefore have at least two entries.
    /// </summary>
    private void SlideOutWith(Node panel) => TransitionHelper.allTransforms[1] = panel.Find<TransformManager>()!;

    private void ShowEvents()
    {
        var events = EventGame.Manager.data;
        // Counts expired events too, so the switch can stay open while no button is left to show.
        EventSliderAnimationController.SetGrayOut(events.Count == 0);
        _eventButtonText.Color = events.Count == 0 ? Color.Grey : Stakes.Normal;
        foreach (var button in EventGames.FindAll<EventButton>())
            button.Node.Active = false;

        // Goes by the expiry date and not the finish date, so an event that has finished but not
        // expired still has its button, with "Event ended" on it.
        foreach (var game in events.Where(game => game.expiryDate >= ApiConnector.CurrentUtc))
        {
            // An event with an unknown id has no button and is skipped.
            if (OfferOf(game) is not var (button, title, explain))
                continue;
            button.Node.Active = true;
            button.Init(game, title);
            button.InfoButton.Tapped = explain;
            button.PlayButton.Tapped = () => PlayEvent(game);
        }

        noEvents.Active = EventGames.Find<EventButton>() is null;
        noEventsText.Text = Localize.Get("No event is running right now");
    }

    private (EventButton Button, string Title, Action Explain)? OfferOf(EventGame game) => game.matchId switch
    {
        MatchId0.scoreEvent => (ScoreGameButton, scoreGame, Explains(EventTexts.Score)),
        VipCoOpId => (CoOpVipButton, vip_Coop, Explains(EventTexts.VipCoOp(IsChatEnabled))),
        QuickModeId => (QuickModeButton, quickMode, Explains(EventTexts.Quick)),
        MatchId0.safeZoneEvent => (SafeZoneButton, safeZone, Explains(EventTexts.SafeZone)),
        BackgammonId => (BackgammonButton, backgammonMode, Menu.Instance.ShowBackgammonTutorial),
        CoOpFriendlyId => (CoOpFriendlyButton, co_op_friendly, Explains(EventTexts.CoOpFriendly)),
        _ => null,
    };

    /// <summary>
    /// Backgammon opens its tutorial instead of a match until the preference says it was seen. The
    /// index is looked up at the tap, so an event that has left the list meanwhile gives -1 and is
    /// turned away as unavailable.
    /// </summary>
    private void PlayEvent(EventGame game)
    {
        if (game.matchId == BackgammonId && !Config.GetPref("BACKGAMMON_SEEN", false))
            Menu.Instance.ShowBackgammonTutorial();
        else if (game.matchId != CoOpFriendlyId)
            StartEventMatch(EventGame.Manager.data.IndexOf(game), isConfirm: false, null);
        else if (CheckCoOpFriendlyConditions(game.match, game))
            Menu.Instance.pushMenu(_teammateSelection);
    }
}
