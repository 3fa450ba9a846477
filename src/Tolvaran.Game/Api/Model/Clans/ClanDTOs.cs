using Newtonsoft.Json.Linq;

namespace APIConnector;

/// <summary>The records that carry the clans over the socket API.</summary>
public static partial class ClanDTOs
{
    public enum ClanType { Private, Public }

    public enum ClanRole { Owner, CoLeader, Member }

    public enum ChatMessageType { Chat, Promote, Demote, Leave, Add, AddByRequest, Kick }

    public enum ClanMessageType
    {
        UpdateClanMembers, UpdateClanBadge, UpdateClanChatMessages, UpdateClanRequests, JoinedClan, UpdateClanInfo,
        DeleteClan, KickMember, UpdateUserRequests,
    }

    public class ClanUserProfile
    {
        public string? UserId;
        public string? Username;
        public int WinCount;
        public int PieceShape;
        public int? PieceGem;
        public int PieceSigil;
    }

    /// <summary>A clan in a list. Where it stands for a pending request, an id of 0 means none.</summary>
    public class ClanRowViewDTO
    {
        public int Id;
        public string? Name;
        public ClanType Type;
        public int MemberCount;
        public int BadgeId;
    }

    public class DefaultClansSceneDTO
    {
        public ClanRowViewDTO? PendingRequest;
        public List<ClanRowViewDTO>? Clans;
    }

    /// <summary>A player who asks to join.</summary>
    public class ClanRequestDTO
    {
        public ClanUserProfile? UserProfile;
    }

    /// <summary>A player's card.</summary>
    public class UserClanInfo
    {
        public string? UserId;
        public string? UserName;
        public int SelectedDiceId;
        public int ShapeId;
        public int SigilId;
        public int? GemdId;
    }

    public class MemberItemViewDTO
    {
        public ClanUserProfile? UserProfile;
        public int Participation;
        public ClanRole Role;
    }

    /// <summary>What a clan shows to members and strangers alike.</summary>
    public class ClanSummary
    {
        public int ClanId;
        public string? Name;
        public int MembersCount;
        public string? Description;
        public int Trophy;
        public int Shape;
        public ClanType Type;
    }

    /// <summary>The player's own clan.</summary>
    public class FullClanViewDTO : ClanSummary
    {
        public List<MemberItemViewDTO>? Members;
    }

    /// <summary>Another clan's card.</summary>
    public class ClanCardViewDTO : ClanSummary
    {
        public DateTime CreatedAt;
        public string? LastWarRecord;
        public List<DbClanUser>? Leaders;
    }

    public class DbClanUser
    {
        public string? userId;
        public string? name;

        /// <summary>The number of a <see cref="ClanRole"/>.</summary>
        public int role;
    }

    public class ClanCardLeaderViewDTO
    {
        public string? Name;
        public ClanRole Role;
    }

    /// <summary>A member's message, or a line that tells of an event.</summary>
    public class Chat
    {
        public ChatMessageType Type;

        /// <summary>The names in an event's line: the member concerned, then the one who acted.</summary>
        public List<string>? Params;

        public DateTime Created_At;
        public string? Text;
        public ClanRole Role;
        public ClanUserProfile? UserProfile;
        public int ClanId;
    }

    public class ClanMemberStatus
    {
        public string? UserId;
        public FriendStatus Status;
    }

    public class ClanSetting
    {
        public int MaxSize;
        public int CreatePrice;

        /// <summary>By the language's name.</summary>
        public Dictionary<string, string>? CreateRules;

        public bool IsActive;
    }

    /// <summary>The body of the push "ClanMessage"; its type tells which record the data is.</summary>
    public class ClanMessageData
    {
        public ClanMessageType MessageType;
        public JToken? Data;
    }
}
