using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// Resuming a match after a restart: the saved record gives the set-up and the start, the room gives the board.
public sealed partial class GameController
{
    public void InitRecover(CheckRecoveryRoomRespond respond, StartMatchSavedData record)
    {
        _isGameRecovered = true;
        (sceneSetup, startGameParams) = (record.SceneSetup, record.StartGameParams);
        var room = OpenRoom(respond.Address!);
        room.AddListener(GameEvent.Recover, OnNetworkEvent);

        // The request is not sent reliably, so each new connection makes it again until it has been answered.
        room.Client!.OnConnect += () =>
        {
            if (!gameStartReceived)
                room.RequestRecover();
        };

        // A match can be over for this player before that answer, which then never comes.
        room.AddListener(GameEvent.EndOfGame, (_, _) => GiveUpRecovery());
        room.AddListener(GameEvent.Kick, (_, kick) =>
        {
            if (((TeamLeftParams)kick).teamIndex == Setup.localTeamIndex)
                GiveUpRecovery();
        });
    }

    public void ConnectToRecoveredMatch(GameSync gameSync)
    {
        if (cancelCallbacks)
            return;
        if (!gameStartReceived)
            ReplayStart();
        OnNetworkEvent(GameEvent.Sync, new SyncParams { sync = gameSync });
    }

    private void ReplayStart()
    {
        OverlayCanvas.setLoading(true);
        InitGeneral();
        if (Setup.IsCoOp)
            RaiseCoOpFlags();
        FinalizeInit();
        ListenTo(Room!);
        OnGameEvent(GameEvent.StartGame, startGameParams!);
        OverlayCanvas.setLoading(false);
    }

    private void GiveUpRecovery()
    {
        if (!gameStartReceived)
            OnRoomNotFound();
    }
}
