/*
 * Joins a formed match and opens its room. ConnectToMatch asks to join and opens the room without
 * waiting for the answer, so the start of the game may be heard before OnJoined runs. OnJoined
 * therefore sets the status and the leave controls by gameStartReceived. Room events go to
 * OnGameEvent or OnNetworkEvent, according to the list that holds their type.
 */
using APIConnector;
using KivAPIConnector;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Models;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// Getting into the room of a formed match.
public sealed partial class GameController
{
    /// <summary>
    /// A type that is in neither this list nor the next gets no listener, so a new event must be
    /// added to one of them.
    /// </summary>
    private static readonly GameEvent[] GameEvents =
        [GameEvent.Move, GameEvent.TurnChanged, GameEvent.StartGame, GameEvent.EndOfGame, GameEvent.GameCancelled];

    private static readonly GameEvent[] NetworkEvents =
    [
        GameEvent.TeamJoined, GameEvent.TeamLeft, GameEvent.Chat, GameEvent.Sync, GameEvent.IdleTimeout, GameEvent.Connected,
        GameEvent.Disconnected, GameEvent.ModuleMessage, GameEvent.Kick,
    ];

    public void ConnectToMatch()
    {
        if (cancelCallbacks || Setup.networkMatch is not { } formed)
            return;
        setStatus(Localize.Get("Connecting to match..."));
        ApiConnector.Instance.JoinMatch(formed, OnJoined);
        ListenTo(OpenRoom(formed.address));
    }

    private void OnJoined(ApiException? error, string? address)
    {
        if (cancelCallbacks)
            return;
        if (error is not null)
        {
            FailSetUp(error);
            return;
        }

        Setup.networkMatch!.address = address!;
        // The button is only ever switched on here; one that is already usable stays so.
        chatButton.Interactable |= ShouldShowChatRegionBased();
        preGameTimerRunning = false;
        // Until the game starts, the player cannot leave by the button, and a leave dialog that is
        // already open is closed.
        leaveButton.Interactable = gameStartReceived;
        leaveDialog.Active &= gameStartReceived;
        setStatus(gameStartReceived ? "" : Localize.Get("Waiting for game to start"));
    }

    private KivNetworkHandler OpenRoom(string address)
    {
        var client = VeskClient.Instance.CreateRoomClient(address);
        // The handlers are attached before Init, so that nothing the client raises from then on is
        // lost.
        client.OnMessage += HandleMessage;
        client.OnDisconnect += OnDisconnect;
        client.OnConnect += OnConnect;
        client.OnAuthorizationFailed += OnAuthFailed;
        client.OnRoomNotFound += OnRoomNotFound;
        client.OnRoomJoinReject += OnRoomJoinReject;
        client.OnServerNotice += (text, seconds) => ShowTipBox(text, seconds, showIfDisabled: true);
        client.Init();

        Create<KivNetworkHandler>(Setup.networkMatch!);
        // Create puts the new handler in the shared instance, which is read back here to be given
        // its client.
        var room = (KivNetworkHandler)NetworkHandler.instance!;
        (room.Client, room.IsClanMatch) = (client, Setup.isClanMatch);
        return room;
    }

    private void ListenTo(NetworkHandler room)
    {
        Array.ForEach(GameEvents, type => room.AddListener(type, OnGameEvent));
        Array.ForEach(NetworkEvents, type => room.AddListener(type, OnNetworkEvent));
    }
}
