/*
 * Holds the state of one match and ties it to the component's life. MatchLayout creates the
 * controller and fills the view fields, OnCreate subscribes to the taps, and OnStart begins the
 * search. Init then fills the player fields and sets _gameStarted, after which steps pass through
 * _playback to _gameLogic and the board. OnDestroy undoes the subscriptions and lets go of the
 * room.
 */
using APIConnector;
using Backgammon.Logic;
using Backgammon.Models;
using Backgammon.UI;
using Tolvaran.Shop;
using static APIConnector.NetworkHandler;

namespace Backgammon;

/// <summary>
/// Runs one online match, from the search for an opponent to the return to the menu. The server decides everything: taps become
/// requests, and only its answers change the state.
/// </summary>
public sealed partial class GameController : Component
{
    public const string SceneName = "backgammonScene";
    public const int MatchId = 1012;

    /// <summary>
    /// Places belong to the screen, sides to the colours: a local player with side 1 still sits in
    /// place 0.
    /// </summary>
    private const int OwnPlace = 0, OpponentPlace = 1;

    internal readonly BoardUI _boardUI = new();
    internal readonly GameUI _gameUI = new();
    internal readonly DoorsUI _doorsUI = new();
    internal BoardManager _boardManager = null!;
    internal DiceManager _diceManager = null!;
    internal Tolvaran.Race.GamePlayChats _gamePlayChats = null!;
    internal CurrencyItem _startCurrencyItem = null!;
    internal Label _matchEntryText = null!;
    internal Node _leaveDialog = null!;

    private readonly GameLogic _gameLogic = new();
    private readonly Playback _playback;
    private SceneSetup _sceneSetup = null!;
    private BackgammonNetworkPlayer _networkPlayer = null!, _networkOpponent = null!;
    private Player _player = null!, _opponent = null!;

    /// <summary>The local player has side 1, and sees the board mirrored.</summary>
    private bool _isReversed;

    /// <summary>
    /// Set by Init. Until then no snapshot is asked for, and leaving sends no LeaveRequest.
    /// </summary>
    private bool _gameStarted;

    /// <summary>The match is over, or the player has left it.</summary>
    private bool _gameEnded;

    /// <summary>
    /// Made here because a field initializer cannot refer to this.
    /// </summary>
    public GameController() => _playback = new Playback(this);

    public bool HasEnded => _gameEnded;
    public Cell? SelectedCell => _selectedCell;

    internal GameLogic State => _gameLogic;

    internal bool IsBoardInStep => _gameStarted && _boardManager.IsInSync(_gameLogic, _isReversed);

    /// <summary>
    /// Needs _player, which is null until Init has run.
    /// </summary>
    private bool IsMyTurn => _player.IsMyTurn;
    private int Turn => _gameLogic.PlayerTurnIndex;

    protected override void OnCreate()
    {
        Cell.OnClick += OnCellClick;
        HitBar.OnClick += OnHitBarClick;
        OutCell.OnClick += OnOutCellClick;
        DisableBoard();
    }

    protected override void OnStart()
    {
        // Both buttons stay off until TakeSeat has moved the player's panel to its place.
        _gameUI.SetMessageButtonInteractable(false);
        _gameUI.SetLeaveButtonInteractable(false);
        StartMatchmaking();
        _gamePlayChats.CreatFreaquntChatTab(isCoop: false, HandleChatMessage);
        _gamePlayChats.InitGeneral(HandleChatMessage);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
            OnBackKey();
    }

    protected override void OnPause(bool paused)
    {
        // Play may have gone on during the pause, so the return asks for a snapshot.
        if (!paused && _gameStarted)
            SyncRequest();
    }

    protected override void OnQuit() => LeaveRoom();

    protected override void OnDestroy()
    {
        // These events outlive the scene; a handler left on them would keep this controller alive
        // and send it the taps of a later match.
        Cell.OnClick -= OnCellClick;
        HitBar.OnClick -= OnHitBarClick;
        OutCell.OnClick -= OnOutCellClick;
        ApiConnector.Instance?.RemoveRequestMatchCallBack();
        _room?.Dispose();
    }
}
