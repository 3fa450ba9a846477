/*
 * Finds opponents through the server and hands the formed match on to be joined. InitOnlineGame
 * seats the local player alone, then requests a match with two callbacks: OnSearchUpdated seats
 * those found so far and starts the waiting clock, and OnSearchEnded joins the match or reports
 * why there is none. preGameTimerRunning lets OnUpdate redraw the countdown each frame.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Race;

// The search for opponents at a table or an event.
public sealed partial class GameController
{
    public void InitOnlineGame(bool skipFinalize)
    {
        SeatForSearch();
        Search(skipFinalize);
    }

    /// <summary>Seats the local player alone as the search begins. The first seating in a run takes long.</summary>
    private void SeatForSearch()
    {
        if (Setup.IsCoOpMode && !_coOpMatchMaker.Node.Active)
            coOpContainer.Active = BackShadow.Active = true;
        // A match that is already formed needs neither this lone seating nor the request in
        // Search.
        if (Setup.networkMatch is null)
        {
            setStatus(Localize.Get("Connecting to server"));
            OnUsersInfoChanged([LocalPlayerAlone()]);
        }
    }

    private void Search(bool skipFinalize)
    {
        if (Setup.networkMatch is null)
        {
            preGameTimerRunning = false;
            ApiConnector.Instance.RequestMatch(Setup.eventGame, Setup.match, OnSearchEnded, OnSearchUpdated);
        }

        if (!skipFinalize)
            FinalizeInit();
    }

    private static GamePlayUserProfile LocalPlayerAlone() =>
        GamePlayUserProfile.CreateFromProfile(UserProfile.instance, teamIndex: 0, isCpu: false, isLocalTeam: true);

    private void OnSearchUpdated(int secondsLeft, List<GamePlayUserProfile> participants)
    {
        if (cancelCallbacks)
            return;
        SeatAroundLocalPlayer(participants);
        // Only the first update sets the end of the wait. If it says 30 seconds, an update five
        // seconds later changes the seats but not the clock.
        if (preGameTimerRunning)
            return;
        setStatus(ColorLine + Localize.Get("Finding opponents..."));
        CountDownTo(ApiConnector.CurrentUtc.AddSeconds(secondsLeft));
    }

    private void OnSearchEnded(ApiException? error, NetworkMatch? formed)
    {
        if (cancelCallbacks)
            return;
        // Has to stop before a new status is set, or the countdown would overwrite it on the next
        // frame.
        preGameTimerRunning = false;
        if (formed is not null)
            JoinFormedMatch(formed);
        else if (Setup.IsCoOpFriendly)
            EndCoOpSetUp(error?.Message, Localize.Get("Ok"));
        else
            Dialog.OpenDefault(error?.Message, Localize.Get("OK"), () => GoToMainMenu(skipConfirmation: true));
    }

    private void JoinFormedMatch(NetworkMatch formed)
    {
        Setup.networkMatch = formed;
        if (Setup.IsCoOpFriendly)
            _coOpMatchMaker.SetActive(false);
        setStatus(ColorLine + Localize.Get("Waiting for players to join and start the game..."));
        // The last six seconds of the countdown may have locked this button.
        leaveButton.Interactable = true;
        ConnectToMatch();
    }

    private void CountDownTo(DateTime end) => (preGameTimerRunning, preGameTargetTime) = (true, end);

    /// <summary>Leaves the reason in the status line for a moment, then goes back to the menu.</summary>
    private void FailSetUp(ApiException error)
    {
        preGameTimerRunning = false;
        setStatus(error.Message);
        // Whether play has started is checked now, not when the two seconds are over.
        if (!gameStarted)
            After(2, () => GoToMainMenu(skipConfirmation: false));
    }
}
