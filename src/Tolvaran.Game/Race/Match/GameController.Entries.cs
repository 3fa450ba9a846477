using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

// The ways into the scene: each describes its match, loads the scene and sets it up.
public sealed partial class GameController
{
    /// <summary>The learning of the records that the set-up copies and reads, which its first step waits for.</summary>
    private static Task? recordsLearnt;

    public static void StartOnlineGame(Match match, EventGame? ev = null) =>
        Enter(
            new SceneSetup { match = match, eventGame = ev },
            [.. General, controller => controller.SeatForSearch(), controller => controller.Search(skipFinalize: false)]);

    public static void StartFriendlyGame(MatchInvitation invitation, bool isRoomOwner)
    {
        invitation.participants.ForEach(participant => participant.local = participant.isCurrentProfile());
        var setup = new SceneSetup
        {
            match = Catalog.instance.getMatch(MatchId.friendly),
            localTeamIndex = invitation.participants.Find(participant => participant.local)?.teamIndex ?? -1,
            friendlyInvitation = KivMatchInvitation.CreateFromBase(invitation),
        };
        Enter(setup, [.. General, controller => controller.InitFriendlyGame()]);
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
        Enter(setup, [.. General, controller => controller.InitOfflineGame()]);
    }

    public static void StartRecoveredGame(CheckRecoveryRoomRespond recoveryRoomRespond, StartMatchSavedData matchSavedData) =>
        Enter(null, controller => controller.InitRecover(recoveryRoomRespond, matchSavedData));

    private static async void Enter(SceneSetup? setup, params Action<GameController>[] steps)
    {
        sceneSetup = setup;
        RasteriseAhead(setup);
        CellManager.ReadAhead();
        recordsLearnt = RecordsAhead.Learn(Records);
        await Scenes.LoadAsync(SceneName);

        // Of two starts that shared one load, only the later one is set up.
        if (_instance is { } controller && sceneSetup == setup)
            controller.Run(Spread.OneAFrame(controller.SetUpSteps(steps)));
    }

    /// <summary>
    /// The set-up's first copy of the player's profile, its first reading of the chat's counts, and the first record of a
    /// match's start, would spend most of their time in the JSON library learning those types. They are learnt while the
    /// scene loads.
    /// </summary>
    private static readonly RecordsAhead.Record[] Records =
    [
        RecordsAhead.Of(() => new UserProfile(), typeof(GamePlayUserProfile)),
        RecordsAhead.Of(() => new ChatsUseDatas { datas = [new()] }, typeof(ChatsUseDatas)),
        RecordsAhead.Of(() =>
        {
            var player = new GamePlayUserProfile();
            var setup = new SceneSetup { teams = [player], networkMatch = new NetworkMatch { participants = [player] } };
            return new StartMatchSavedData { SceneSetup = setup };
        }),
    ];

    /// <summary>
    /// The first set-up in a run takes long, and so its steps take a frame each, the table's parts first, while the doors
    /// cover the board. A scene that is left meanwhile stops them.
    /// </summary>
    private IEnumerable<Action> SetUpSteps(Action<GameController>[] steps) =>
        TablePartsLeft().Concat(steps.Select(step => (Action)(() => step(this))));

    /// <summary>
    /// The doors and the board are the largest pictures of the scene, and the first frames that draw them would make them
    /// there. They are made on other threads while the scene loads, at the sizes that those frames draw them.
    /// </summary>
    private static void RasteriseAhead(SceneSetup? setup)
    {
        MatchParts.RasteriseDoorsAhead();
        if (setup is not null)
            MatchParts.RasteriseAhead(ResourceManager.LoadBoard(BoardOf(setup)), BoardLayout.BoardSize);
    }
}
