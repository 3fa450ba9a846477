/*
 * Defines what a listener is given: the event's type and a parameter object, whose concrete class
 * depends on the event. The room readers build these objects and invokeListener delivers them
 * under the base type, so a listener casts to the class it expects. TeamBasedParams adds the team
 * for events that concern one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace APIConnector;

// What the listeners receive.
public partial class NetworkHandler
{
    /// <summary>
    /// The class does not follow from the event's name alone: a race match reports Kick with
    /// TeamLeftParams.
    /// </summary>
    public delegate void NetworkEventDelegate(GameEvent type, BaseEventParams parameters);

    public readonly record struct NetworkEvent(GameEvent type, BaseEventParams parameters);

    public class BaseEventParams
    {
        /// <summary>
        /// Makes a new object on each read, so changing one does not affect another reader.
        /// </summary>
        public static BaseEventParams Empty => new();

        /// <summary>
        /// Uses the runtime class for both parts, so derived fields show too: a time-out of team 2
        /// gives [TeamBasedParams] {"teamIndex":2}.
        /// </summary>
        public override string ToString() => $"[{GetType().Name}] {JsonConvert.SerializeObject(this)}";
    }

    public class TeamBasedParams : BaseEventParams
    {
        /// <summary>
        /// -1 when the sender is not a participant, or when a race ends without a winner named.
        /// </summary>
        public int teamIndex;
    }

    public class DieRollParams : TeamBasedParams
    {
        public int dieNumber;
        public GameSync? sync;
    }

    public class MoveParams : TeamBasedParams
    {
        public int pieceIndex;
        public GameSync? sync;
    }

    /// <summary>Also tells of a kick.</summary>
    public class TeamLeftParams : TeamBasedParams
    {
        public GameSync? sync;
    }

    public class KickParams : TeamBasedParams
    {
        public GameSync? sync;
    }

    public class TeamJoinedParams : TeamBasedParams;

    /// <summary>The team is the winner.</summary>
    public class EndOfGameParams : TeamBasedParams
    {
        public TimeSpan duration;
        public int prize;
    }

    public class ChatReceivedParams : TeamBasedParams
    {
        public string message = "";
    }

    /// <summary>The die number and the timed-out team are -1 when there is none.</summary>
    public class TurnChangedParams : BaseEventParams
    {
        public int teamIndex;
        public int dieNumber;
        public GameSync? sync;
        public int timeoutTeamIndex;
        /// <summary>
        /// True when the new snapshot waits for a throw, that is, when its state is 0.
        /// </summary>
        public bool isDieRoll;
    }

    public class StartGameParams : BaseEventParams
    {
        public int maxWarnings;
        public int turnTimeMs;
        public List<int> teams = [];
        public int turn;
        public int startDelayMs;
    }

    public class SyncParams : BaseEventParams
    {
        public GameSync? sync;
    }

    public class RecoverParams : BaseEventParams
    {
        public GameSync? Sync;
    }

    public class ErrorEventParams : BaseEventParams
    {
        public string error = "";
    }

    public class GameCancelledParams : BaseEventParams
    {
        public string message = "";
    }

    /// <summary>
    /// Sent as it is, with Type left null, for a module other than ScoreModule; a listener tells
    /// scores apart by testing for the derived class.
    /// </summary>
    public class ModuleMessage : BaseEventParams
    {
        public string? Type;
    }

    /// <summary>A team has scored, or (for the reason "InitValues") a score match begins.</summary>
    public class GameScoreModuleMessage : ModuleMessage
    {
        public int Amount;
        public int Team;

        /// <summary>In seconds.</summary>
        public int RemainTime;

        public string? Reason;

        /// <summary>At the beginning, the points for each reason.</summary>
        public JToken? Meta;

        /// <summary>By user id.</summary>
        public Dictionary<string, int>? TeamScores;
    }
}
