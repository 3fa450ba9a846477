/*
 * Runs the search for a clan match, from the first request to the connection with the formed
 * match. InitClanGame sends the request and wires the finder's buttons; from then on the pushed
 * events that reach ClanGameEventHandler carry the search forward. A found teammate, or the choice
 * to go solo, only changes the seats and the finder. A match result stores the match and connects
 * to it. A result, a cancelled search and an abort all pass through CloseFinder, which also ends
 * the listening.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Social;
using VeskKit;
using VeskKit.Models;
using static APIConnector.BuyableItem;

namespace Tolvaran.Race;

// A clan match: behind closed doors the finder looks for a clanmate, or goes on alone, and then for opponents.
public sealed partial class GameController
{
    public TeamFinderPopupController teamFinderPopupController = null!;

    private static Dictionary<BuyableItemType, int> ClanBadgeItems =>
        UserProfile.instance.Clan is { } clan ? new() { [BuyableItemType.ClanShape] = clan.Shape } : [];

    public void InitClanGame()
    {
        InitGeneral();
        doorCanvas.Active = true;
        ClanManager.Instance.RequestClanMatch(OnRequestAnswered, ClanGameEventHandler);

        var finder = teamFinderPopupController;
        finder.Init(UserProfile.instance.GetGamePlayClone(0), ClanBadgeItems, UserProfile.instance.Clan?.Name ?? "");
        finder.Player2Name.Text = Localize.Get("Looking for Teammate...");
        finder.CancelButton.Tapped = () => AskClanService<bool>(ClanManager.Instance.CancelClanMatch, OnClanSearchCancelled);
        finder.SoloButton.Tapped = () =>
            AskClanService<TolvaranMatchMakingTracker?>(ClanManager.Instance.RequestSoloMatch, GoSolo);

        void OnRequestAnswered(ApiException? error)
        {
            // Success needs no step here, since the teammate is announced later by a pushed event.
            if (error is not null && !cancelCallbacks)
                Dialog.OpenDefault(error.Message, Localize.Get("Ok"), () => GoToMainMenu(skipConfirmation: true));
        }
    }

    /// <summary>Hears the text of every pushed event while the finder is open.</summary>
    public void ClanGameEventHandler(string message)
    {
        try
        {
            var push = PushReader.Parse(message);
            switch (push.type)
            {
                case "ClanMatchTeammateFound":
                    Log.Info("Found Teammate : \n" + push.body);
                    // A push without metaData is passed over, and the finder goes on waiting.
                    if (PushReader.Read<MatchParticipant<GamePlayUserProfile>>(push.body).metaData is { } teammate)
                        OnClanTeammateFound(teammate);
                    break;
                case "RequestMatchAbort":
                    Log.Info("Request Match Abort");
                    LeaveFinder();
                    break;
                // Both results carry the same NetworkMatch, so only the log line tells them apart.
                case "ClanMatchTeamResult" or "ClanMatchSoloResult":
                    var found = push.type == "ClanMatchTeamResult" ? "Found Opponent : \n" : "Found Solo Opponent : \n";
                    Log.Info(found + push.body);
                    OnClanMatchFormed(PushReader.Read<NetworkMatch>(push.body));
                    break;
                case "ClanMatchFinalTracker":
                    teamFinderPopupController.GotTrackerTimer(PushReader.Read<TolvaranMatchMakingTracker>(push.body).expiry);
                    break;
            }
        }
        catch (Exception)
        {
            // An event that cannot be read is not one of the finder's.
        }
    }

    /// <summary>
    /// Shows the loading sign until the service answers. The sign is taken down before the answer
    /// is looked at, so that it goes after a failure too. A successful answer is dropped once
    /// cancelCallbacks is set.
    /// </summary>
    private void AskClanService<T>(Action<Action<ApiException?, T>> ask, Action<T> onAnswer)
    {
        OverlayCanvas.setLoading(true);
        ask((error, answer) =>
        {
            OverlayCanvas.setLoading(false);
            if (error is not null)
                ShowError(error);
            else if (!cancelCallbacks)
                onAnswer(answer);
        });
    }

    private void OnClanSearchCancelled(bool cancelled)
    {
        if (cancelled)
            LeaveFinder();
        else
            ShowError(ApiException.UnknownError);
    }

    private void GoSolo(TolvaranMatchMakingTracker? tracker)
    {
        // Replaces the co-op match that StartClanGame chose, before the seats are filled again
        // with the local player alone.
        Setup.match = Catalog.instance.getMatch(MatchId.matchMaking0);
        OnUsersInfoChanged([LocalClanPlayer()]);
        teamFinderPopupController.SoloMode(tracker!.expiry);
    }

    private void OnClanTeammateFound(GamePlayUserProfile teammate)
    {
        // The local player has seat 0 in the finder, so the teammate is given the index that
        // belongs with it, whatever the push said.
        teammate.teamIndex = GameLogic.getTeamMate(0);
        teamFinderPopupController.TeammateFound(teammate);
        OnUsersInfoChanged([LocalClanPlayer(), teammate]);
    }

    private void OnClanMatchFormed(NetworkMatch formed)
    {
        // Stored first, because ConnectToMatch returns at once when there is no networkMatch.
        // FinalizeInit is called here since InitClanGame leaves it out.
        Setup.networkMatch = formed;
        SeatAroundLocalPlayer(formed.participants);
        FinalizeInit();
        CloseFinder();
        ConnectToMatch();
    }

    private void LeaveFinder()
    {
        CloseFinder();
        GoToMainMenu(skipConfirmation: true);
    }

    private void CloseFinder()
    {
        teamFinderPopupController.Close();
        StopListeningForClan();
    }

    /// <summary>
    /// Removes the same method that InitClanGame passed with its request. Without a client or a
    /// push channel this does nothing.
    /// </summary>
    private void StopListeningForClan() => VeskClient.Current?.EventPush?.OnEventReceived -= ClanGameEventHandler;

    private static GamePlayUserProfile LocalClanPlayer()
    {
        var player = LocalPlayerAlone();
        player.clanBadgeItems = ClanBadgeItems;
        return player;
    }
}
