using APIConnector;
using Kiv.Common;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// The first and the last event of a match.
public sealed partial class GameController
{
    private const int EmptySeatDie = 12;

    /// <summary>
    /// The room may say again that the match has started; once it is under way that would set it up anew, with the pieces
    /// at home, the board blocked and a clan ticket taken again. A resumed match's scene hears its start only as replayed.
    /// </summary>
    private void OnStartGame(StartGameParams start)
    {
        if (gameStartReceived)
            return;
        gameStartReceived = true;
        leaveButton.Interactable = true;
        foreach (var participant in Setup.networkMatch?.participants ?? [])
        {
            if (start.teams.Contains(participant.teamIndex))
                boardManager.teams[participant.teamIndex].SetStatus("");
            else
                RetireTeam(participant.teamIndex, Localize.Get("Failed to connect"), seconds: 5);
        }

        die.initializeAllDice([.. Setup.teams.Select(player => player?.die ?? EmptySeatDie)]);
        setStatus("");
        After(start.startDelayMs / 2000f, () =>
        {
            _coOpMatchMaker.Node.Active = coOpContainer.Active = false;
            BackShadow.Active = preWrittenChatMessages.Active;
        });

        gameLogic = CreateRules(start);
        gameLogic.getFirstTurn();
        gameLogic.CurrentTeam.timeoutTs += start.startDelayMs;
        touchBlocker.Active = true;
        preGameTimerRunning = false;
        if (Setup is { isClanMatch: true, isOffline: false } && !isGameRecovered)
            UserProfile.instance.tickets--;
        if (gameLogic is ScoreGameLogic scores && Setup.networkMatch is { match.id: (int)MatchId.scoreEvent } timed)
            scores.StartTimer(timed.match.timerSeconds);

        PlayStartIntro(Setup.localTeamIndex, start.startDelayMs / 1000);

        Setup.friendlyInvitation = null;

        // Writing the record is the longest part of the first start in a run, and the frame after has less to do.
        Run(SaveInTheNextFrame(start, ApiConnector.CurrentUtc));
    }

    private IEnumerable<Wait> SaveInTheNextFrame(StartGameParams start, DateTime startedAt)
    {
        yield return Wait.Frame;
        SaveStart(start, startedAt);
    }

    private GameLogic CreateRules(StartGameParams start)
    {
        int[] teams = [.. start.teams];
        var (turnTime, pieceCount, clock) = (start.turnTimeMs, Setup.match.pieceCount, new ServerTime());
        if (IsInSafeZoneMode)
        {
            var zones = Setup.networkMatch?.eventRules?.safeZone ?? new SafeZone();
            var rules =
                new SafezoneGameLogic(teams, turnTime, Setup.IsCoOpMode, pieceCount, clock, Rng.Shared, zones, boardManager);
            ShowSafeZones(rules);
            return rules;
        }

        if (!isInScoreGameMode)
            return new GameLogic(teams, turnTime, Setup.IsCoOp, pieceCount, clock, Rng.Shared);
        var scored = new ScoreGameLogic(teams, turnTime, Setup.IsCoOpMode, pieceCount, clock, Rng.Shared, ScoreGameController);
        scored.Init();
        return scored;
    }

    /// <summary>A new match replaces whatever record was left behind; a resumed one keeps its first.</summary>
    private void SaveStart(StartGameParams start, DateTime startedAt)
    {
        if (isGameRecovered && Config.HasPref(MATCH_START_DATA))
            return;
        var record = new StartMatchSavedData { MatchStartTime = startedAt, SceneSetup = Setup, StartGameParams = start };
        Config.SetPref(MATCH_START_DATA, record);
    }

    private void OnEndOfGame(EndOfGameParams end)
    {
        if (gameEnded)
            return;
        EndMatch();
        var winner = Setup.teams.ElementAtOrDefault(end.teamIndex);
        if (!Setup.isOffline && winner is not null && FinalDialog.IsLocalWin(Setup.localTeamIndex, winner, Setup.match))
        {
            winDialogue.ShowDialog(
                Setup.localTeamIndex, winner, Setup.match, end.prize, WholeMinutes(end.duration), Setup.isClanMatch);
            BackShadow.Active = true;
        }
        else
        {
            AnnounceWinner(winner);
        }
    }

    /// <summary>Nothing more will happen for this player: the room is let go, and there is nothing left to resume.</summary>
    private void EndMatch()
    {
        gameEnded = true;
        leaveDialog.Active = latecyTip.Active = false;
        setStatus("", forceShowInGame: true);
        ShowTipBox("", showIfDisabled: true);
        DisableInput();
        CloseOpenPanels();
        Room?.Dispose();
        Config.RemovePref(MATCH_START_DATA);
    }

    private void AnnounceWinner(GamePlayUserProfile? winner)
    {
        AudioManager.PlayLoseGame();
        var name = Setup.isClanMatch ? Localize.Get("the opponent clan") : winner?.displayName ?? "?";
        var text = "\n" + Localize.Get("Winner is {0}\nGame time: {1} minutes", name, WholeMinutes(PlayedTime));
        var dialog =
            leavingGameScene ? Dialog.OpenDefault(text, Localize.Get("Ok")) : OfferMainMenu(text, skipConfirmation: false);
        dialog.dialogText.preserveNumbers = true;
        if (winner is not null)
            GameLayout.ShowWinnerOn(dialog, winner);
    }

    private static int WholeMinutes(TimeSpan time) => (int)Math.Ceiling(time.TotalMinutes);
}
