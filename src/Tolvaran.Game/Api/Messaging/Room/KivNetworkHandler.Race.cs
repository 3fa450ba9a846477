/*
 * Reads the messages of a race match and turns them into listener events. OnRoomMessage sends chat
 * on at once, records the turn counter that outgoing messages echo, and leaves starts, turn
 * changes and ends to methods of their own, while PlainParams builds the parameters of simpler
 * commands. The last snapshot is kept between messages because a turn change needs it to tell
 * whether a die has just been thrown.
 */
using APIConnector;
using Kiv.Common;
using Newtonsoft.Json.Linq;

namespace KivAPIConnector;

public partial class KivNetworkHandler
{
    /// <summary>
    /// Null until a message brings a snapshot; the snapshot of a start message is not stored here.
    /// </summary>
    private GameSync? lastSync;
    private bool ended;

    /// <summary>Set by the match's controller: a clan match costs no coins and pays none.</summary>
    public bool IsClanMatch { get; set; }

    /// <summary>Reads a message of a race match.</summary>
    public void OnRoomMessage(string? senderId, NetworkMessage packet)
    {
        // Leaving early keeps chat from touching lastSync and turnId, which this client's next
        // message echoes.
        if (packet.cmd == GameEvent.Chat)
        {
            invokeListener(GameEvent.Chat, ChatOf(senderId, packet));
            return;
        }

        turnId = packet.turnId;
        switch (packet.cmd)
        {
            case GameEvent.StartGame:
                StartGame(packet);
                return;
            case GameEvent.TurnChanged:
                ChangeTurn(packet.sync);
                return;
            // A second end is dropped whole, so neither the listeners nor the economy settle the
            // match twice.
            case GameEvent.EndOfGame when ended:
                return;
            case GameEvent.EndOfGame:
                EndGame(packet.meta);
                break;
            // The kicked team comes from the payload, not from the sender: a payload of 2 is
            // reported as team 2.
            case GameEvent.Kick when int.TryParse(PayloadText(packet), out var kicked):
                invokeListener(GameEvent.Kick, new TeamLeftParams { teamIndex = kicked, sync = packet.sync });
                break;
            case GameEvent.Kick:
                Log.Error("Kicked team index is not an integer");
                return;
            // Matches when PlainParams returns parameters. A command it does not read matches no
            // case, yet its snapshot is still stored below.
            case var _ when PlainParams(networkMatch.GetTeamIndex(senderId), packet) is { } parameters:
                invokeListener(packet.cmd, parameters);
                break;
        }

        // A message without a snapshot keeps the previous one.
        lastSync = packet.sync ?? lastSync;
    }

    /// <summary>For the commands that only have to be passed on; null for one that the client does not read.</summary>
    private static BaseEventParams? PlainParams(int team, NetworkMessage packet) => packet.cmd switch
    {
        GameEvent.DieRoll => new DieRollParams { teamIndex = team, dieNumber = (int)packet.meta!, sync = packet.sync },
        GameEvent.Move => new MoveParams { teamIndex = team, pieceIndex = (int)packet.meta!, sync = packet.sync },
        GameEvent.Timeout => new TeamBasedParams { teamIndex = team },
        GameEvent.Sync => new SyncParams { sync = packet.sync },
        GameEvent.TeamLeft => new TeamLeftParams { teamIndex = team, sync = packet.sync },
        GameEvent.GameCancelled => new GameCancelledParams { message = PayloadText(packet) },
        GameEvent.ModuleMessage when packet.meta is JObject module && (string?)module["Type"] == "ScoreModule" =>
            module.ToObject<GameScoreModuleMessage>(),
        GameEvent.ModuleMessage => new ModuleMessage(),
        GameEvent.Recover => new RecoverParams { Sync = packet.sync },
        _ => null,
    };

    private void StartGame(NetworkMessage packet)
    {
        // Overwrites the time set by Init, so the match's duration counts from the start message.
        startTime = ApiConnector.CurrentUtc;
        if (!started)
        {
            ApiConnector.Instance?.StartMatchEconomy(networkMatch.match, IsClanMatch);
        }

        started = true;
        invokeListener(GameEvent.StartGame, new StartGameParams
        {
            maxWarnings = (int?)packet.meta?["maxWarnings"] ?? 3,
            startDelayMs = (int?)packet.meta?["startDelayMs"] ?? 0,
            turnTimeMs = (int?)packet.meta?["turnTimeMs"] ?? 15,
            teams = packet.meta?["teams"]?.ToObject<List<int>>() ?? [],
            turn = packet.sync?.turn ?? 0,
        });
    }

    private void ChangeTurn(GameSync? sync)
    {
        // After a snapshot with state 0, a new one with die 5 gives dieNumber 5; after one with
        // state 1, or with none stored, it gives -1.
        if (sync is not null)
        {
            // When the last snapshot was still waiting for a throw, this one is the first to show that die.
            invokeListener(GameEvent.TurnChanged, new TurnChangedParams
            {
                teamIndex = sync.turn,
                dieNumber = lastSync is { state: 0 } ? sync.die : -1,
                sync = sync,
                timeoutTeamIndex = -1,
                isDieRoll = sync.state == 0,
            });
        }

        // Unlike other messages, a turn change without a snapshot clears the stored one, so a
        // change right after it reports die -1.
        lastSync = sync;
    }

    private void EndGame(JToken? result)
    {
        ended = true;
        // A missing result reads as no prize, no winner and a match not won.
        var prize = (int?)result?["prize"] ?? 0;
        var winner = (int?)result?["winner"] ?? -1;
        var didWin = (bool?)result?["didWin"] ?? false;
        var now = ApiConnector.CurrentUtc;

        // Worked out first, because the listeners forget the saved match.
        var duration = now - (startTime ?? SavedStartTime() ?? now);
        // invokeListener catches what a listener throws, so the economy call below still runs.
        invokeListener(GameEvent.EndOfGame, new EndOfGameParams { teamIndex = winner, prize = prize, duration = duration });
        ApiConnector.Instance?.EndMatchEconomy(networkMatch.match, prize, didWin, IsClanMatch, duration);
    }

    /// <summary>The handler of a resumed match never saw its start.</summary>
    private static DateTime? SavedStartTime() => (DateTime?)Config.GetPref<JObject>("MATCH_START_DATA")?["MatchStartTime"];
}
