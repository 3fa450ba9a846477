/*
 * Joins the match's room and turns its messages into play. The client's text goes through
 * HandleMessage to the room handler, whose listeners are OnGameEvent for play and OnNetworkEvent
 * for chat, timeouts and snapshots. Rolls, moves and turn changes are added to _playback instead
 * of being shown on arrival. When the connection drops or a message is unreadable, those events
 * are ignored until a snapshot brings the board up to date.
 */
using APIConnector;
using KivAPIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using VeskKit;
using static APIConnector.NetworkHandler;

namespace Backgammon;

// The connection to the match's room.
public sealed partial class GameController
{
    private const float JoinFailureSeconds = 2;

    /// <summary>
    /// An event type missing from both this array and NetworkEvents gets no listener and so never
    /// reaches the controller.
    /// </summary>
    private static readonly GameEvent[] GameEvents =
        [GameEvent.Move, GameEvent.TurnChanged, GameEvent.StartGame, GameEvent.EndOfGame, GameEvent.DieRoll];

    private static readonly GameEvent[] NetworkEvents =
    [
        GameEvent.TeamJoined, GameEvent.TeamLeft, GameEvent.Chat, GameEvent.Sync, GameEvent.Timeout, GameEvent.Connected,
        GameEvent.Disconnected, GameEvent.Error,
    ];

    /// <summary>A chat line that looks like a date stays as it was typed.</summary>
    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>
    /// Null until Listen; before that, messages in either direction are dropped.
    /// </summary>
    private KivNetworkHandler? _room;

    /// <summary>Cleared from a lost connection or message until the next snapshot, which holds whatever was missed.</summary>
    private bool _isSynced = true;

    private bool _isOnDisconnectState;

    /// <summary>
    /// Rolls, moves and turns only make sense on top of all those before them, so one gap makes the
    /// next ones unusable.
    /// </summary>
    private bool IsFollowing => _gameStarted && _isSynced && !_gameEnded;

    private void Connect(NetworkMatch networkMatch)
    {
        ApiConnector.Instance.JoinMatch(networkMatch, (error, address) =>
        {
            if (error is null)
                networkMatch.address = address!;
            else
                Run(Utils.DoDelayed(JoinFailureSeconds, GoToMainMenu));
        });

        var client = VeskClient.Current!.CreateRoomClient(networkMatch.address);
        client.OnMessage += HandleMessage;
        client.OnConnect += OnConnect;
        client.OnDisconnect += OnDisconnect;
        client.OnRoomNotFound += OnRoomNotFound;
        client.OnAuthorizationFailed += OnAuthFailed;
        client.OnRoomJoinReject += OnRoomJoinReject;
        // Comes after the handlers are attached, so that nothing raised while connecting goes
        // unheard.
        client.Init();

        Create<KivNetworkHandler>(networkMatch);
        var room = (KivNetworkHandler)instance!;
        room.Client = client;
        Listen(room);
    }

    internal void Listen(KivNetworkHandler room)
    {
        _room = room;
        Array.ForEach(GameEvents, type => room.AddListener(type, OnGameEvent));
        Array.ForEach(NetworkEvents, type => room.AddListener(type, OnNetworkEvent));
    }

    internal void HandleMessage(string text, bool reliable)
    {
        if (_room is not { IsDestroyed: false })
            return;
        try
        {
            if (JsonConvert.DeserializeObject<NetworkMessage>(text, Verbatim) is { } message)
                _room.OnRoomMessageBackgammon(message.senderId, message);
        }
        catch (JsonException error)
        {
            Log.Error("A room message could not be read.", error);
            // The lost message may have been a move, so the board can no longer be relied on. Text
            // that reads as null, such as an empty string, is merely skipped.
            LoseTrack();
        }
    }

    internal void OnConnect()
    {
        // The first connection needs no snapshot, as the start event brings one; only a
        // reconnection asks.
        if (!_isOnDisconnectState)
            return;
        _isOnDisconnectState = false;
        SyncRequest();
    }

    internal void OnDisconnect()
    {
        if (!_gameStarted || _gameEnded || IsDestroyed)
            return;
        (_isSynced, _isOnDisconnectState) = (false, true);
        // Steps still waiting are dropped, because the snapshot after reconnecting already
        // includes them.
        _playback.Clear();
        StopTimer();
        _boardUI.SetHintText(Localize.Get("Trying to reconnect"), isUrgent: true);
    }

    internal void OnRoomNotFound() => GiveUp(Localize.Get("The game has ended"));

    private void OnAuthFailed() => OnRoomJoinReject();

    internal void OnRoomJoinReject() => GiveUp(Localize.Get("Could not join the match"));

    private void GiveUp(string reason)
    {
        if (_gameEnded || IsDestroyed)
            return;
        // Set before the dialog opens, so that a second failure, a disconnect or a late result
        // does nothing more.
        _gameEnded = true;
        _playback.Clear();
        StopTimer();
        Dialog.OpenDefault(reason, Localize.Get("Ok"), GoToMainMenu);
    }

    private void OnGameEvent(GameEvent eventType, BaseEventParams parameter)
    {
        Log.Info($"OnGameEvent => :{eventType} {JsonConvert.SerializeObject(parameter)}");
        switch (parameter)
        {
            // Counts once, and only with a snapshot; a repeated or empty start falls through to
            // the default.
            case BackgammonStartGame { SyncLogic: { } snapshot } start when !_gameStarted:
                Init(start.Players, snapshot, start.TimeOut);
                break;
            // No snapshot tells of the end, so it counts even while out of sync.
            case GameResultBackgammon result when !_gameEnded:
                EndGame(result.WinnerPlayerIndex, result.GameTime, result.Prize);
                break;
            case RollDiceBackgammon roll when IsFollowing:
                _playback.Add(RollDice(roll.FirstDiceValue, roll.SecondDiceValue, roll.IsAllowed, roll.TimeOut));
                break;
            case MoveBackgammonParams move when IsFollowing:
                _playback.Add(Move(move.CellIndex, move.DiceValue, move.IsAllowed, move.TimeOut));
                break;
            case ChangeTurnBackgammon change when IsFollowing:
                _playback.Add(ChangeTurn(change.PlayerIndex, change.TimeOut));
                break;
            default:
                Log.Info("Event is ignored");
                break;
        }
    }

    private void OnNetworkEvent(GameEvent eventType, BaseEventParams parameter)
    {
        Log.Info($"OnNetworkMessage => :{eventType} {parameter}");
        switch (parameter)
        {
            case TimeOutBackgammonParams { PlayerIndex: 0 or 1 } timeOut:
                TimeoutPlayer(timeOut.PlayerIndex);
                break;
            case ChatReceivedParams chat:
                ChatMessage(chat.message);
                break;
            // Tested here because SyncGameLogic overwrites the state unchecked.
            case GameSyncBackgammon { SyncLogic: { } snapshot }
                when _gameStarted && !_gameEnded && Logic.GameLogic.IsPossible(snapshot):
                Sync(snapshot);
                break;
            // Must stay below the guarded cases, since it takes what they refuse: a timeout for an
            // index other than 0 or 1, an impossible snapshot, or one outside a running game.
            case TimeOutBackgammonParams or GameSyncBackgammon:
                LoseTrack();
                break;
        }
    }

    private void SendMessageToServer(GameEvent gameEvent, string message)
    {
        // Without a live room the message is dropped, not kept for later, so the input methods
        // check _isOnDisconnectState before they show anything.
        if (_room is { IsDestroyed: false })
            _room.SendBackgammonMessages(gameEvent, message);
    }

    private void SyncRequest() => SendMessageToServer(GameEvent.Sync, "");

    private void LeaveRequest() => SendMessageToServer(GameEvent.GameLeave, $"{_sceneSetup.localTeamIndex}");
}
