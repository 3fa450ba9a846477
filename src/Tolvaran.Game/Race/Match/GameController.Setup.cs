using APIConnector;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// The set-up steps that all kinds of match share, and the offline match's own.
public sealed partial class GameController
{
    /// <summary>Long enough never to matter: offline turns are not timed.</summary>
    private const int OfflineTurnTimeMs = 1_500_000;

    private const int ClanMapId = 6;
    private const int SoloClanMapId = 5;

    /// <summary>A clan match is always played on a clan board, whatever its map.</summary>
    private bool ShowsHexagon => isInHexagonalBoard && !Setup.isClanMatch;

    /// <summary>The common set-up, in the two halves to which the entries give a frame each.</summary>
    private static readonly Action<GameController>[] General = [match => match.ShowAndInitChat(), match => match.InitSeats()];

    /// <summary>
    /// The parts of the scene's table that are still to be laid, in order. The scene stands with its doors shut and its table
    /// empty, and the table, its largest part, is laid behind the doors in the next two frames, the board in one and what
    /// sits on it in the other, so that no one frame builds all of it.
    /// </summary>
    private readonly Queue<Action> tableParts;

    public GameController() =>
        tableParts = new([() => GameLayout.LayBoard(this), () => GameLayout.LayOnTheBoard(this)]);

    /// <summary>The board and all that sits on it are there.</summary>
    internal bool TableLaid => tableParts.Count == 0;

    public void InitGeneral()
    {
        foreach (var part in TablePartsLeft())
            part();
        ShowAndInitChat();
        InitSeats();
    }

    /// <summary>Takes the parts of the table that are still to be laid, one by one as they are asked for.</summary>
    private IEnumerable<Action> TablePartsLeft()
    {
        while (tableParts.TryDequeue(out var part))
            yield return part;
    }

    private void ShowAndInitChat()
    {
        recordsLearnt?.Wait();
        if (OverlayCanvas.instance is { } overlay)
        {
            overlay.touchBlocker.Active = false;
            OverlayCanvas.setLoading(false);
        }

        InitChat();
    }

    private void InitSeats()
    {
        leavingGameScene = gameStarted = gameEnded = false;
        GameScoreController.Reset();
        if (Setup.IsCoOpFriendly)
            leaveButton.Interactable = false;

        setQuickModePieces();
        foreach (var (teamIndex, player) in Setup.teams.Index())
        {
            boardManager.SetTeamActive(teamIndex, player is not null);
            if (player is not null)
                boardManager.SetTeamStyle(player);
        }
    }

    /// <summary>Gives each team as many pieces as the match has, in the bases of its board.</summary>
    public void setQuickModePieces()
    {
        var pieceCount = Setup.match.pieceCount > 0 ? Setup.match.pieceCount : GameLogic.DefaultPieceCount;
        boardManager.Arrange(ShowsHexagon, pieceCount);
        if (pieceCount == 2)
            setQuickModeOverPaint();
    }

    /// <summary>Seals the base spots and end cells that a match of two pieces does not use.</summary>
    public void setQuickModeOverPaint()
    {
        var unused = cellManager.teamPoints.SelectMany(points => points.BasePoints[2..].Concat(points.EndPoints[2..]));
        quickModeOverPaints.DestroyChildren();
        quickModeOverPaints.Add(unused.Select(point => Nodes.Art("race/sealed", cellManager.PieceSize * 0.84f).At(point)))
            .Active = true;
    }

    /// <summary>Dresses the board and opens the doors on it.</summary>
    public void FinalizeInit()
    {
        originalDoorPos = DoorMotion.PlacesOf(doors);
        doorCanvas.Active = true;
        openningDoorsRoutine?.Stop();
        openningDoorsRoutine = Run(open());

        var match = Setup.match;
        boardCenter.Sprite = ResourceManager.LoadBoardCenter(match.mapId);
        if (Setup.isClanMatch)
            DressClanBoard();
        else
            DressBoard(BoardOf(Setup), match.mapId);

        ProMatchMarkerParent.Active = match.id == (int)MatchId.matchMaking1;
        FriendlyMatchMarkerParent.Active = Setup.isFriendly;
        boardManager.SetCoopFriendlyBadgeState(Setup.IsCoOpFriendly);
        die.SetTouchable(false, 0);
    }

    public void InitOfflineGame()
    {
        List<int> teams = [.. Setup.teams.OfType<GamePlayUserProfile>().Select(player => player.teamIndex)];
        OnGameEvent(GameEvent.StartGame, new StartGameParams { teams = teams, turnTimeMs = OfflineTurnTimeMs });
        FinalizeInit();
    }

    /// <summary>The map whose board a match is played on.</summary>
    private static int BoardOf(SceneSetup setup) =>
        !setup.isClanMatch ? setup.match.mapId : setup.isSoloClanMatch ? SoloClanMapId : ClanMapId;

    private void DressClanBoard()
    {
        leaveDialog.Active = false;
        DressBoard(BoardOf(Setup), extensionId: SoloClanMapId);
        if (!Setup.isSoloClanMatch)
            return;
        boardManager.SetTeamActive(1, false);
        boardManager.SetTeamActive(3, false);
    }

    private void DressBoard(int mapId, int extensionId)
    {
        if (ShowsHexagon)
        {
            boardManager.RePositionGems();
            boardManager.SetEventBackBoard(Setup.match.id);
        }

        // A map that this version does not know gets the first board, and so that board's extensions.
        var extensions = ResourceManager.LoadBoardExtend(extensionId) ?? ResourceManager.LoadBoardExtend(0)!;
        boardManager.board.Sprite = ResourceManager.LoadBoard(mapId);
        (boardManager.boardBottomExtend.Sprite, boardManager.boardTopExtend.Sprite) = (extensions[0], extensions[1]);
    }
}
