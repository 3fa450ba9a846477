using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

// Every way back to the menu ends in GoToMainMenuSadeh.
public sealed partial class GameController
{
    public Node leaveDialog = null!;
    public bool leavingGameScene;

    /// <summary>The leave may go ahead.</summary>
    public bool _leaveResponse;

    /// <summary>While above 0, the back key does nothing.</summary>
    public int LockBack;

    private bool leaveSettled;
    private bool departed;

    private TimeSpan PlayedTime => gameStarted ? ApiConnector.CurrentUtc - gameStartTime : TimeSpan.Zero;

    /// <summary>The leave button: asks first, unless the match is over.</summary>
    public void AskToLeave()
    {
        if (!leaveButton.Interactable)
            return;
        if (gameEnded)
            GoToMainMenu(false);
        else
            leaveDialog.Active = true;
    }

    /// <summary>
    /// Leaves the match, or the search for one. A match that has been formed meanwhile costs its fee, so that is asked about.
    /// </summary>
    public void GoToMainMenu(bool skipConfirmation)
    {
        if (cancelCallbacks)
            return;
        leavingGameScene = _leaveResponse = true;
        leaveDialog.Active = false;
        if (gameStarted || gameEnded || roomNotFound)
        {
            SettleLeave();
        }
        else
        {
            _leaveResponse = false;
            ApiConnector.Instance.LeaveMatchMaking((_, stopped) => OnMatchmakingLeft(stopped || skipConfirmation));
        }

        GoToMainMenuSadeh();
    }

    /// <summary>Returns to the menu as soon as the leave may go ahead.</summary>
    public void GoToMainMenuSadeh() => Run(Utils.DoAfterCondition(Depart, () => _leaveResponse));

    private void OnMatchmakingLeft(bool needsNoConfirmation)
    {
        if (cancelCallbacks)
            return;
        if (needsNoConfirmation || (bool)ApiConnector.Instance.GetRemoteSettings("skipCoinLossConfirmation", false))
        {
            Confirm();
            return;
        }

        var question = Localize.Get(
            "Game is already started and you will lose your coins if you leave now,are you sure you want to leave the game ?");
        Dialog.OpenDefaultYesNo(question, Confirm, () => leavingGameScene = _leaveResponse);

        void Confirm()
        {
            // The match may have started while the question was open.
            SettleLeave();
            _leaveResponse = true;
        }
    }

    /// <summary>Counts the leave of a running match, tells the room and forgets the saved record.</summary>
    private void SettleLeave()
    {
        if (!gameStartReceived || gameEnded || leaveSettled || cancelCallbacks)
            return;
        leaveSettled = true;
        if (!Setup.isOffline)
        {
            var pieces = gameLogic?.teams.ElementAtOrDefault(Setup.localTeamIndex)?.pieces ?? [];
            var piecesInDestination = pieces.Count(piece => piece.currentCell.endCell);
            ApiConnector.Instance.LeaveMatchEconomy(Setup.match.id, PlayedTime, piecesInDestination, Setup.isClanMatch);
            Room?.RequestLeave();
        }

        Config.RemovePref(MATCH_START_DATA);
    }

    private void Depart()
    {
        if (departed)
            return;
        departed = touchBlocker.Active = true;
        leaveDialog.Active = false;
        if (Menu.offlineOnly)
        {
            Initializer.Reload();
            return;
        }

        Menu.autoNavigate = Setup switch
        {
            { isClanMatch: true } => "Clan",
            { eventGame: not null } => "EventGames",
            { isFriendly: true } => "PlayWithFriends",
            { isOffline: true } => "Offline",
            _ => "MatchMaking",
        };
        if (doorOpen)
            close();
        else
            LoadMenu();
    }

    private void LoadMenu()
    {
        statusBox.Active = false;
        _ = Scenes.LoadAsync("menuScene");
    }

    /// <summary>Closes what is open over the board; with nothing open, it is the leave button.</summary>
    private void OnBackKey()
    {
        if (LockBack > 0 || Dialog.StackCount > 0 || touchBlocker.Active || winDialogue.Node.Active)
            return;
        if (leaveDialog.Active)
            leaveDialog.Active = false;
        else if (!CloseOpenPanels())
            AskToLeave();
    }
}
