using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VeskKit.Internal;
using VeskKit.Models;

namespace KivAPIConnector;

/// <summary>Speaks the room protocol over a match's room client. This file sends; the others read, one for each game.</summary>
public partial class KivNetworkHandler : NetworkHandler
{
    /// <summary>Set by the match's controller; disposed with this handler.</summary>
    public RoomClient? Client;

    private DateTime? startTime;
    private long turnId;

    /// <summary>The start has come, and with it the fee, which a repeated start must not take again.</summary>
    private bool started;

    public override void Init(Action<ApiException?, bool> onResult)
    {
        startTime = ApiConnector.CurrentUtc;
        onResult(null, true);
    }

    public override void HandleDieRoll() => sendMessage(GameEvent.DieRoll);

    public override void HandleMove(int pieceIndex) => sendMessage(GameEvent.Move, pieceIndex);

    public override void HandleMoveFinished() => sendMessage(GameEvent.MoveFinished);

    public override void HandleTimeout() => sendMessage(GameEvent.Timeout);

    public override void HandleChat(string msg) => sendMessage(GameEvent.Chat, msg);

    public override void RequestSync() => sendMessage(GameEvent.Sync);

    public override void RequestRecover() => SendRecoverMessage();

    public override void RequestLeave() => sendMessage(GameEvent.GameLeave);

    public override void SendBackgammonMessages(GameEvent gameEvent, string message) => sendMessage(gameEvent, message);

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause)
        {
            RequestSync();
        }
    }

    /// <summary>
    /// A leave or a last move may still be on its way through a broken line. Once it has arrived the server may have settled
    /// the match otherwise than this game heard, so the profile is doubted.
    /// </summary>
    protected override void OnDestroy() => Client?.Part(() => ApiConnector.Instance?.DoubtMatchOutcome());

    protected virtual void Transmit(string text, bool reliable) => Client?.Send(text, reliable);

    /// <summary>Unreliable, so it is lost unless the room is connected already.</summary>
    private void SendRecoverMessage() => sendMessage(GameEvent.Recover, reliable: false);

    private void sendMessage(GameEvent cmd, JToken? meta = null, bool reliable = true) =>
        Transmit(JsonConvert.SerializeObject(new NetworkMessage { cmd = cmd, meta = meta, turnId = turnId }), reliable);

    /// <summary>A string's own characters, the JSON of anything else, and "" for no payload.</summary>
    private static string PayloadText(NetworkMessage packet) => packet.meta?.ToString() ?? "";

    private ChatReceivedParams ChatOf(string? senderId, NetworkMessage packet) =>
        new() { teamIndex = networkMatch.GetTeamIndex(senderId), message = PayloadText(packet) };
}
