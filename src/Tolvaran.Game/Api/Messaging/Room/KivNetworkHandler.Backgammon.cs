/*
 * Turns incoming Backgammon room messages into typed parameters and passes them to the listeners
 * registered for the same command. The payload's text is logged, a first start opens the match's
 * economy, and then the command picks the type that the text is read into.
 */
using APIConnector;
using Backgammon.Sync;
using Newtonsoft.Json;

namespace KivAPIConnector;

public partial class KivNetworkHandler
{
    /// <summary>Reads a message of a Backgammon match. Its controller, not this handler, settles the match's end.</summary>
    public void OnRoomMessageBackgammon(string? senderId, NetworkMessage packet)
    {
        var text = PayloadText(packet);
        Log.Info(text);
        // The flag is set before the call, so a repeated start skips the economy but still reaches
        // the listeners below.
        if (packet.cmd == GameEvent.StartGame && !started)
        {
            started = true;
            ApiConnector.Instance?.StartMatchEconomy(networkMatch.match, false);
        }

        BaseEventParams? parameters = packet.cmd switch
        {
            GameEvent.Error => new ErrorEventParams { error = text },
            GameEvent.Chat => ChatOf(senderId, packet),
            GameEvent.DieRoll => JsonConvert.DeserializeObject<RollDiceBackgammon>(text),
            GameEvent.Move => JsonConvert.DeserializeObject<MoveBackgammonParams>(text),
            GameEvent.Timeout => JsonConvert.DeserializeObject<TimeOutBackgammonParams>(text),
            GameEvent.EndOfGame => JsonConvert.DeserializeObject<GameResultBackgammon>(text),
            GameEvent.TurnChanged => JsonConvert.DeserializeObject<ChangeTurnBackgammon>(text),
            GameEvent.StartGame => JsonConvert.DeserializeObject<BackgammonStartGame>(text),
            GameEvent.Sync => new GameSyncBackgammon { SyncLogic = JsonConvert.DeserializeObject<SyncLogic>(text) },
            _ => null,
        };
        // Null comes from a command without a case above or from a payload read as null. A Sync
        // passes even then, since its wrapper exists.
        if (parameters is not null)
        {
            invokeListener(packet.cmd, parameters);
        }
    }
}
