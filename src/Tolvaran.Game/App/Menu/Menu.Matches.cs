using APIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using Tolvaran.Race;
using VeskKit;

namespace Tolvaran.App;

public sealed partial class Menu
{
    private const int RandomLooks = 5;

    /// <summary>
    /// Starts a race on this device. The other seats go to computer players, or to people who share the device.
    /// </summary>
    public void playOffline(int numberOfPLayers, bool allCPU) =>
        GameController.StartOfflineGame(OfflineSeats(numberOfPLayers, allCPU));

    public void LeavePendingGame(string roomId)
    {
        try
        {
            using var room = VeskClient.Instance.CreateRoomClient(roomId);
            room.Init();
            var farewell = new NetworkHandler.NetworkMessage { cmd = NetworkHandler.GameEvent.GameLeave };
            room.Send(JsonConvert.SerializeObject(farewell), reliable: true);
        }
        catch (Exception error)
        {
            Log.Warning("Couldn't leave pending game : " + error.Message);
        }
    }

    /// <summary>Prepares the match scene for a room, without loading it.</summary>
    public void GoToPendingGame(string roomId) => GameController.sceneSetup = new GameController.SceneSetup
    {
        networkMatch = new NetworkMatch { roomId = roomId },
        match = new Match { gameMode = Match.GameMode.normal, mapId = 1 },
    };

    /// <summary>Two players sit across from each other.</summary>
    internal static List<GamePlayUserProfile> OfflineSeats(int count, bool allCPU) =>
    [
        GamePlayUserProfile.CreateFromProfile(Profile, 0, isCpu: false, isLocalTeam: true),
        .. Enumerable.Range(1, count - 1).Select(seat => new GamePlayUserProfile
        {
            shape = Rng.Shared.Next(RandomLooks),
            sigil = Rng.Shared.Next(RandomLooks),
            gem = Rng.Shared.Next(RandomLooks),
            cpu = allCPU,
            local = true,
            username = allCPU ? "Bot " : "Player " + seat,

            // The names are made here, so they are shown in the player's language.
            displayName = allCPU ? Localize.Get("Bot") : Localize.Get("Player {0}", seat),
            teamIndex = count == 2 ? 2 : seat,
        }),
    ];
}
