using APIConnector;

namespace Tolvaran.Race;

public sealed partial class GameController
{
    /// <summary>Describes a match to its scene. It is also what the saved record of a running match holds.</summary>
    public sealed class SceneSetup
    {
        /// <summary>By team index; null for an empty seat.</summary>
        public GamePlayUserProfile?[] teams = new GamePlayUserProfile?[GameLogic.TeamCount];

        public int localTeamIndex;
        public Match match = new();
        public EventGame? eventGame;

        /// <summary>Null until the match has been formed.</summary>
        public NetworkMatch? networkMatch;

        public KivMatchInvitation? friendlyInvitation;
        public bool isClanMatch;
        public bool isSoloClanMatch;

        public bool isOffline => match.id == (int)MatchId.offline;

        public bool isFriendly => match.id == (int)MatchId.friendly;

        /// <summary>Whether players may type, rather than only pick phrases.</summary>
        public bool IsChatOpen => isFriendly || match.textChatOpen;

        internal bool IsCoOpFriendly => match.id == (int)MatchId.co_op_friendly;

        internal bool IsCoOpMode => match.gameMode == Match.GameMode.coop;

        internal bool IsCoOp => IsCoOpMode || IsCoOpFriendly;
    }
}
