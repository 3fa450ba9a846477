using Backgammon.Sync;
using Newtonsoft.Json.Linq;

namespace APIConnector;

// What travels over the room channel.
public partial class NetworkHandler
{
    public enum GameEvent
    {
        Error, DieRoll, Move, Timeout, Chat, EndOfGame, Kick, Sync, Ping, TeamLeft, TeamJoined, StartGame, TurnChanged,
        MoveFinished, IdleTimeout, Disconnected, Connected, GameCancelled, GameLeave, TeamLeftTimeOut, ModuleMessage, Recover,
    }

    /// <summary>One message of a match's room, in either direction.</summary>
    public class NetworkMessage
    {
        public double time;

        /// <summary>The server's turn counter; the client echoes the last one it received.</summary>
        public long turnId;

        public GameEvent cmd;

        /// <summary>The command's payload.</summary>
        public JToken? meta;

        /// <summary>The state after the command.</summary>
        public GameSync? sync;

        /// <summary>Set by the server.</summary>
        public string? senderId;

        public string? targetId;
        public List<JToken>? moduleMessages;
        public SyncLogic? bSync;
    }

    /// <summary>A snapshot of a race match.</summary>
    public class GameSync
    {
        public int version;

        /// <summary>For each team, each piece's step along its path; -1 in the base.</summary>
        public List<List<int>> pieces = [];

        public int die;
        public int turn;

        /// <summary>0 while waiting for the throw, 1 while waiting for the move.</summary>
        public int state;

        /// <summary>Throws made in this turn.</summary>
        public int tries;

        /// <summary>Milliseconds left in the turn.</summary>
        public int timeout;

        /// <summary>For each team, the time-outs counted against it.</summary>
        public List<int> warnings = [];

        public int winner;
    }
}
