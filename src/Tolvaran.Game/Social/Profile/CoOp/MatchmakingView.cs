/*
 * Seats the players of a co-op match and runs the countdown of each stage. The host starts with
 * Show, then both sides go through FriendJoined and OpponentsJoined. All stages share one timer
 * routine, so starting a countdown ends the one before, along with its timeout action. SetPlayer
 * records names in Players, which OpponentsJoined later uses to find each participant's slot and
 * colour it by team.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace UI.CoOpFriendly;

/// <summary>
/// The four seats of a co-op match with a friend, over the board: first the host waits for the friend, then both wait for
/// opponents, then for the start. Slots 0 and 1 are the host and the guest, 2 and 3 their opponents.
/// </summary>
public sealed class MatchmakingView : Component
{
    /// <summary>
    /// The same 300 seconds that InvitationItem gives the receiver, so both sides run out together.
    /// </summary>
    private const int AnswerSeconds = 300;
    private const int SearchSeconds = 60;
    private const int StartSeconds = 3;
    private const int NoTeam = -1;

    internal readonly PieceStyler[] _pieceStylers = new PieceStyler[4];
    internal readonly Label[] _userNames = new Label[4];
    internal readonly Label[] _ourTeamDescriptionTexts = new Label[2];
    internal Node _panel = null!;
    internal Node opponentsRow = null!;
    internal Node countdown = null!;
    internal Label _timerText = null!;
    internal Label _timerTitle = null!;
    internal Button _cancelButton = null!;
    internal int _waitingHeight;
    internal int _matchmakingHeight;

    private Routine? _timerRoutine;
    /// <summary>
    /// Set once and not cleared by this class. It keeps a second call from restarting the last
    /// countdown, and tells MakeRoomForOpponents that the search is already over.
    /// </summary>
    private bool _opponentsJoined;

    /// <summary>The name shown in each slot that is taken.</summary>
    public Dictionary<int, string?> Players { get; } = [];

    /// <summary>
    /// The friend's slot gets only a name here; its piece and its entry in Players wait for
    /// FriendJoined.
    /// </summary>
    public void Show(CoFriendlyInvitationModel invitationModel)
    {
        Node.Active = _cancelButton.Node.Active = true;
        opponentsRow.Active = false;
        _panel.Height = _waitingHeight;
        SetPlayer(0, InvitationUserProfile.Of(UserProfile.instance));
        _userNames[1].Text = invitationModel.FriendUserName ?? "";
        SetDescriptionTexts(isHost: true);
        _timerTitle.Text = Localize.Get("Waiting for response");
        // Counts from the invitation's creation, so time already gone is taken off: shown 20
        // seconds after it, the timer starts at 04:40.
        StartTimer(invitationModel.Created_At, AnswerSeconds, () => GameController.Instance?.InvitationTimedOut());
    }

    /// <summary>The host passes the friend; the guest passes the host and then themselves.</summary>
    public void FriendJoined(InvitationUserProfile profile, InvitationUserProfile? secondProfile = null)
    {
        Node.Active = true;
        // The answer has come, so the waiting countdown must end here, or it could still report a
        // timeout during the animation.
        StopTimer();
        if (secondProfile is not null)
            SetPlayer(0, profile);
        // The host's call, with the friend alone, fills slot 1 and leaves slot 0 as Show set it.
        // The guest's call, with the host and themselves, fills slots 0 and 1, as Show has not run
        // for them.
        SetPlayer(1, secondProfile ?? profile);
        SetDescriptionTexts(isHost: secondProfile is null);
        Run(MakeRoomForOpponents());
    }

    public void OpponentsJoined(List<InvitationUserProfile> opponents, List<GamePlayUserProfile> participants)
    {
        if (_opponentsJoined)
            return;
        _opponentsJoined = true;
        // Needs at least two opponents. They are seated before the colouring below, which finds
        // slots by name and would otherwise be undone by the grey that SetPlayer applies.
        SetPlayer(2, opponents[0]);
        SetPlayer(3, opponents[1]);
        foreach (var player in participants)
            SetPlayerColor(Players.FirstOrDefault(slot => slot.Value == player.displayName).Key, player.teamIndex);
        _cancelButton.Node.Active = false;
        _timerTitle.Text = Localize.Get("Game starts in");
        // The view hides itself when these 3 seconds are over; nothing else here closes it.
        StartTimer(ApiConnector.CurrentUtc, StartSeconds, () => Node.Active = false);
    }

    /// <summary>Without an action the button is hidden.</summary>
    public void SetCancelButtonAction(Action? action) =>
        (_cancelButton.Tapped, _cancelButton.Node.Active) = (action, action is not null);

    /// <summary>Does nothing: the view stays for its own last countdown, though the match has been found.</summary>
    public void SetActive(bool status)
    {
    }

    public void StartTimer(DateTime startTime, int seconds, Action? timeoutAction)
    {
        // Without this, two routines would write to the same label and the older one could still
        // run its timeout action.
        StopTimer();
        _timerRoutine = Run(CountDown(startTime.AddSeconds(seconds), timeoutAction));
    }

    public void StopTimer() => _timerRoutine?.Stop();

    /// <summary>The piece stays grey until the teams are known.</summary>
    public void SetPlayer(int index, InvitationUserProfile profile)
    {
        Players[index] = profile.Username;
        _userNames[index].Text = profile.Username ?? "";
        _pieceStylers[index].setStyle(0, profile.PieceShape, profile.PieceSigil, profile.PieceGem ?? 0);
        _pieceStylers[index].Node.Active = true;
        // Seating resets the colour, so SetPlayerColor has to be called after SetPlayer, not
        // before.
        SetPlayerColor(index, NoTeam);
    }

    public void SetPlayerColor(int index, int teamIndex)
    {
        // Grey is set at once, while a team colour fades in.
        var background = _pieceStylers[index].bg!;
        if (teamIndex == NoTeam)
            background.Color = Color.Grey;
        else
            background.TintTo(ColorSetter.getTeamColor(teamIndex), 1);
    }

    public void SetDescriptionTexts(bool isHost)
    {
        // Text 0 belongs to the host and text 1 to the guest: for the host they read "(You)" and
        // "(Your teammate)", for the guest the reverse.
        _ourTeamDescriptionTexts[isHost ? 0 : 1].Text = Localize.Get("(You)");
        _ourTeamDescriptionTexts[isHost ? 1 : 0].Text = Localize.Get("(Your teammate)");
    }

    /// <summary>
    /// Hiding the view by any route ends the countdown, so no timeout action fires for a view that
    /// is gone.
    /// </summary>
    protected override void OnDisable() => StopTimer();

    /// <summary>
    /// The timer fades out while the panel grows for 0.3 seconds, then the opponents' row fades in
    /// over 0.5. Only then does the timer return with its new title.
    /// </summary>
    private IEnumerable<Wait> MakeRoomForOpponents()
    {
        countdown.FadeTo(0, 0.1f);
        yield return Tween.Value(_waitingHeight, _matchmakingHeight, 0.3f, height => _panel.Height = height).OwnedBy(_panel);
        yield return opponentsRow.Faded(0).Hidden(false).FadeTo(1, 0.5f);
        countdown.FadeTo(1, 0.2f);
        // Opponents can arrive during those 0.8 seconds or so. Their start countdown is then
        // already running, and the search timer must not replace it.
        if (_opponentsJoined)
            yield break;
        _timerTitle.Text = Localize.Get("Finding opponents...");
        // With no timeout action, the end of the search only leaves the timer at its last text;
        // the view stays open.
        StartTimer(ApiConnector.CurrentUtc, SearchSeconds, null);
    }

    /// <summary>
    /// The time left is worked out anew from the end time on each pass, so slow frames add no
    /// drift. The text is written before the test, so the final value is shown too. Checking every
    /// 0.2 seconds means the timeout can come about that much late.
    /// </summary>
    private IEnumerable<Wait> CountDown(DateTime end, Action? onTimeout)
    {
        while (true)
        {
            var left = end - ApiConnector.CurrentUtc;
            _timerText.Text = left.ToFormattedString("mm:ss");
            if (left <= TimeSpan.Zero)
                break;
            yield return Wait.RealSeconds(0.2f);
        }

        onTimeout?.Invoke();
    }
}
