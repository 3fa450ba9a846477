using APIConnector;
using Network.Socket.Model;

namespace Tolvaran.Race;

// The ways into the scene: each describes its match, loads the scene and sets it up.
public sealed partial class GameController
{
    public static void StartOnlineGame(Match match, EventGame? ev = null) =>
        Enter(new SceneSetup { match = match, eventGame = ev }, controller =>
        {
            controller.InitGeneral();
            controller.InitOnlineGame(false);
        });

    public static void StartFriendlyGame(MatchInvitation invitation, bool isRoomOwner)
    {
        invitation.participants.ForEach(participant => participant.local = participant.isCurrentProfile());
        var setup = new SceneSetup
        {
            match = Catalog.instance.getMatch(MatchId.friendly),
            localTeamIndex = invitation.participants.Find(participant => participant.local)?.teamIndex ?? -1,
            friendlyInvitation = KivMatchInvitation.CreateFromBase(invitation),
        };
        Enter(setup, controller =>
        {
            controller.InitGeneral();
            controller.InitFriendlyGame();
        });
    }

    public static void StartClanGame() =>
        Enter(new SceneSetup { match = Catalog.instance.getMatch(MatchId.coOp), isClanMatch = true }, controller =>
            controller.InitClanGame());

    public static void StartCoOpFriendly(Match match, EventGame ev, bool isHost, CoFriendlyInvitationModel invitation) =>
        Enter(new SceneSetup { match = match, eventGame = ev }, controller => controller.InitCoOpFriendly(isHost, invitation));

    public static void StartOfflineGame(List<GamePlayUserProfile> teamList)
    {
        var setup = new SceneSetup { match = Catalog.instance.getMatch(MatchId.offline) };
        teamList.ForEach(player => setup.teams[player.teamIndex] = player);
        Enter(setup, controller =>
        {
            controller.InitGeneral();
            controller.InitOfflineGame();
        });
    }

    public static void StartRecoveredGame(CheckRecoveryRoomRespond recoveryRoomRespond, StartMatchSavedData matchSavedData) =>
        Enter(null, controller => controller.InitRecover(recoveryRoomRespond, matchSavedData));

    private static async void Enter(SceneSetup? setup, Action<GameController> setUp)
    {
        sceneSetup = setup;
        await Scenes.LoadAsync(SceneName);

        // Of two starts that shared one load, only the later one is set up.
        if (_instance is { } controller && sceneSetup == setup)
            setUp(controller);
    }
}
