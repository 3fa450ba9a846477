/*
 * Turns what the room sends into game steps, repairs and notices. HandleMessage parses a text and
 * hands it to the network handler; OnGameEvent takes the course of play, and OnNetworkEvent takes
 * what happens around it. A text that cannot be read leads to a request for a fresh snapshot.
 * isInDisconnectedState and shouldBeConnectedState decide together when the reconnecting notice
 * goes. A room that cannot be used ends in GiveUpRoom, which returns to the menu.
 */
using APIConnector;
using KivAPIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// The room's messages and its connection: who hears what, and what the player sees when the line drops.
public sealed partial class GameController
{
    /// <summary>Seconds from a bad message to the request for a snapshot, so that bad snapshots set off no flood.</summary>
    private const float RepairPause = 0.5f;

    /// <summary>A chat line that looks like a date must stay as it was typed.</summary>
    private static readonly JsonSerializerSettings RoomText = new() { DateParseHandling = DateParseHandling.None };

    public bool isInDisconnectedState;
    public bool shouldBeConnectedState;
    /// <summary>
    /// Makes GoToMainMenu settle the leave at once instead of first asking the server to stop
    /// matchmaking.
    /// </summary>
    public bool roomNotFound;

    /// <summary>
    /// The pending snapshot request; while it runs, further bad messages start no second one.
    /// </summary>
    private Routine? repair;

    public void HandleMessage(string message, bool reliable)
    {
        if (cancelCallbacks)
            return;
        // The handler's work is inside the try as well, so an exception of the listed kinds thrown
        // while a message is being acted on also leads to a new snapshot.
        try
        {
            if (JsonConvert.DeserializeObject<NetworkMessage>(message, RoomText) is not { } packet)
                return;
            // Before the rules exist the comparison is null == false, which is false, so a
            // snapshot then passes unchecked.
            if (packet.sync is not null && gameLogic?.Fits(packet.sync) == false)
                throw new FormatException("Its snapshot is not one of this match.");
            (Room as KivNetworkHandler)?.OnRoomMessage(packet.senderId, packet);
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or OverflowException)
        {
            Log.Error("A room message could not be read.", error);
            // Ten bad messages within half a second lead to one request, not ten.
            if (repair is not { IsRunning: true })
                repair = After(RepairPause, () => Room?.RequestSync());
        }
    }

    /// <summary>Hears the course of the game.</summary>
    public void OnGameEvent(GameEvent type, BaseEventParams parameters)
    {
        Log.Info("Game event received of type : " + type);
        // The class of the parameters picks the case; the event type is only logged. Turns and
        // moves that come before the rules exist are dropped.
        switch (parameters)
        {
            case StartGameParams start:
                OnStartGame(start);
                break;
            case TurnChangedParams turn when gameLogic is not null:
                OnTurnChanged(turn);
                break;
            case MoveParams move when gameLogic is not null:
                OnMove(move);
                break;
            case EndOfGameParams end:
                OnEndOfGame(end);
                break;
            // Once play has begun a cancellation is ignored, and only the other events can end the
            // match.
            case GameCancelledParams cancelled when !gameStarted:
                OfferMainMenu(Localize.Get("Game canceled because of : {0}", cancelled.message), skipConfirmation: true)
                    .dialogText.preserveNumbers = true;
                break;
        }
    }

    /// <summary>Hears what happens around the game: snapshots, chat, scores, and teams that come and go.</summary>
    public void OnNetworkEvent(GameEvent type, BaseEventParams parameters)
    {
        switch (type, parameters)
        {
            case (GameEvent.Sync, SyncParams { sync: { } snapshot }) when gameLogic is not null:
                OnSnapshot(snapshot);
                break;
            case (GameEvent.Chat, ChatReceivedParams chat):
                OnChat(chat);
                break;
            // Must stand before the general kick case, which would merely show the local team as
            // gone. It returns, so the reconnect check below is skipped.
            case (GameEvent.Kick, TeamLeftParams kick) when kick.teamIndex == Setup.localTeamIndex:
                OnLocalTeamKicked();
                return;
            case (GameEvent.Kick, TeamLeftParams kick):
                ShowTeamGone(kick.teamIndex);
                break;
            case (GameEvent.TeamLeft, TeamLeftParams left):
                OnTeamLeft(left.teamIndex);
                break;
            case (GameEvent.TeamJoined, TeamBasedParams joined):
                boardManager.teams[joined.teamIndex].SetStatus("");
                break;
            case (GameEvent.ModuleMessage, GameScoreModuleMessage { Type: "ScoreModule" } score):
                ScoreModuleMessage(score);
                break;
            case (GameEvent.Recover, RecoverParams recover):
                HandleMatchRecover(recover);
                break;
            case (GameEvent.IdleTimeout, _):
                OfferMainMenu(Localize.Get("You've left the match"), skipConfirmation: false);
                Room?.Dispose();
                break;
            case (GameEvent.Connected, _):
                OnConnect();
                break;
            case (GameEvent.Disconnected, _):
                Log.Info("Disconnected event called");
                ShowReconnecting();
                shouldBeConnectedState |= gameStarted;
                break;
        }

        // OnDisconnect raises the first flag and lowers the second. OnConnect raises the second
        // again, and this check then clears the notice, at the latest with the next event that
        // reaches it.
        if (gameStarted && shouldBeConnectedState && isInDisconnectedState)
        {
            isInDisconnectedState = false;
            setStatus("", forceShowInGame: true);
        }
    }

    public void HandleMatchRecover(RecoverParams recoverParams)
    {
        // Without a snapshot nothing happens. With one, ConnectToRecoveredMatch replays the saved
        // start if none has been received, then passes the snapshot on as a Sync event.
        if (recoverParams.Sync is { } snapshot)
            ConnectToRecoveredMatch(snapshot);
    }

    public void OnConnect()
    {
        if (!IsPlaying)
            return;
        setStatus("", forceShowInGame: true);
        // Turns and moves may have been missed while the line was down, so the board is brought up
        // to date from a snapshot.
        Room?.RequestSync();
        shouldBeConnectedState = true;
    }

    public void OnDisconnect()
    {
        // A drop while pauseStatus is set shows no notice.
        if (!pauseStatus)
            ShowReconnecting();
    }

    public void OnRoomNotFound() => GiveUpRoom("[RoomClient] Room Not Found!");

    public void OnAuthFailed() => GiveUpRoom("[RoomClient] Auth Failed");

    public void OnRoomJoinReject() => GiveUpRoom("[RoomClient] Room Join Reject");

    private void ShowReconnecting()
    {
        if (!IsPlaying)
            return;
        setStatus(Localize.Get("Trying to reconnect"), forceShowInGame: true);
        (isInDisconnectedState, shouldBeConnectedState) = (true, false);
    }

    /// <summary>A room that is gone and one that will not have us are the same to the player.</summary>
    private void GiveUpRoom(string reason)
    {
        Log.Info(reason);
        if (cancelCallbacks || gameEnded)
            return;
        // Must be set before GoToMainMenu is called, since that method reads it to choose its
        // path.
        roomNotFound = true;
        setStatus(Localize.Get("Room Not Found!"), forceShowInGame: true);
        GoToMainMenu(skipConfirmation: true);
    }

    /// <summary>
    /// Nothing is left until the button is pressed. The dialog is returned so that the caller can
    /// still adjust it.
    /// </summary>
    private Dialog OfferMainMenu(string text, bool skipConfirmation) =>
        Dialog.OpenDefault(text, Localize.Get("Main menu"), () => GoToMainMenu(skipConfirmation));
}
