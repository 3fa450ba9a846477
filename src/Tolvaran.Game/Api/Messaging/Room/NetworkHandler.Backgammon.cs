/*
 * Holds the data of Backgammon events, filled by Json.NET from the room's payload text and handed
 * to listeners as BaseEventParams. Member names have to match the payload's keys, apart from case,
 * and a key that is missing leaves the member at its default.
 */
using Backgammon.Sync;

namespace APIConnector;

// The payloads of a Backgammon match, which its listeners receive as they are. Each TimeOut is the turn's seconds.
public partial class NetworkHandler
{
    public class RollDiceBackgammon : BaseEventParams
    {
        public int FirstDiceValue;
        public int SecondDiceValue;
        public bool IsAllowed;
        public int TimeOut;
    }

    public class MoveBackgammonParams : BaseEventParams
    {
        public int CellIndex;
        public int DiceValue;
        public bool IsAllowed;
        public int TimeOut;
    }

    public class TimeOutBackgammonParams : BaseEventParams
    {
        public int PlayerIndex;
        public int RemainingTimeOut;
    }

    public class GameResultBackgammon : BaseEventParams
    {
        public int WinnerPlayerIndex;
        public double GameTime;
        public int Prize;
    }

    /// <summary>
    /// The payload is the SyncLogic itself, which the reader wraps in this class so that it can
    /// travel as event parameters.
    /// </summary>
    public class GameSyncBackgammon : BaseEventParams
    {
        public SyncLogic? SyncLogic;
    }

    public class ChangeTurnBackgammon : BaseEventParams
    {
        public int PlayerIndex;
        public int TimeOut;
    }

    public class BackgammonStartGame : BaseEventParams
    {
        public List<BackgammonNetworkPlayer> Players = [];
        public SyncLogic? SyncLogic;
        public int TimeOut;
    }

    /// <summary>
    /// Not an event by itself, so it does not derive from BaseEventParams; it is an element of
    /// BackgammonStartGame.Players.
    /// </summary>
    public class BackgammonNetworkPlayer
    {
        public string? UserId { get; set; }
        public string? UserName { get; set; }
        public int SigilId { get; set; }
        public int DiceId { get; set; }
        public int FrameId { get; set; }
        public int GemId { get; set; }
        public bool IsMyTurn { get; set; }
        public int PlayerIndex { get; set; }
    }
}
