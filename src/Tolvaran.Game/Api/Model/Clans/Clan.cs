/*
 * Describes a clan as one object: its settings, members, chat and pending requests, each kind of
 * entry with its own nested record. It is plain data apart from the join and ticket requests,
 * which add a static lifetime to their own request time and compare the sum with Clock.LocalNow.
 * Those two checks answer opposite questions, so a caller cannot swap one for the other.
 */
using APIConnector;
using Newtonsoft.Json.Linq;

/// <summary>
/// The older description of a clan, still found in clan leaderboards. Its enumerations are numbered differently from those of
/// <see cref="ClanDTOs"/>.
/// </summary>
public class Clan
{
    public static readonly TimeSpan JoinRequestExpiryTime = TimeSpan.FromHours(1);
    public static readonly TimeSpan TicketJoinRequestExpiryTime = TimeSpan.FromHours(3);

    public long id;
    public string? name;
    public int level;
    public int minlevel;
    public int wins;
    public int loses;
    public string? owner;
    public int MaxClanSize;
    public string? description;
    public List<int>? ownedClanShapes;
    public List<int>? ownedClanGems;
    public List<int>? ownedClanSigils;
    public Dictionary<BuyableItem.BuyableItemType, int>? badge_items;
    public ClanAccessTypeEnum clantype;
    public List<ClanMember>? membersVm;
    public List<ClanMessage>? chats;
    public List<ClanMemberTicketRequest>? ticketRequests;
    public List<ClanMemberJoinRequest>? joinRequests;

    /// <summary>
    /// Public is 0 here but 1 in ClanDTOs.ClanType, so convert by name: a cast would turn a public
    /// clan private.
    /// </summary>
    public enum ClanAccessTypeEnum { Public, Private }

    /// <summary>
    /// Leader is 2 here, which is Member in ClanDTOs.ClanRole; a cast swaps the highest and lowest
    /// roles.
    /// </summary>
    public enum ClanRoleEnum { Member, CoLeadere, Leader }

    public enum ClanMessageTypeEnum { Text = 0, JoinRequest = 1, TicketRequest = 2, Server = 4, RevokeJoinRequest = 5 }

    public class ClanMember
    {
        public string? UserId;
        public ClanRoleEnum UserRole;
        public UserProfile? UserProfile;
        public int WeeklyWins;
    }

    public class ClanRole
    {
        public ClanRoleEnum RoleType;
        public string? Name;
    }

    public class ClanMessage
    {
        public string? OwnerUserId;
        public ClanMessageTypeEnum MessageType;
        public DateTime CreateTime;
        public JToken? Data;
        public long ClanId;
    }

    public class ClanMemberJoinRequest
    {
        public string? UserId;
        public DateTime RequestTime;
        public string? Username;
        public UserProfile? UserProfile;

        /// <summary>
        /// True for less than one hour: a request made at 12:00 passes at 12:59 and fails at
        /// exactly 13:00. RequestTime has to be local time too, since DateTime comparison ignores
        /// the Kind.
        /// </summary>
        public bool NotExpireRequest() => Clock.LocalNow < RequestTime + JoinRequestExpiryTime;
    }

    public class ClanMemberTicketRequest
    {
        public string? Token;
        public string? OwnerUserId;
        public Dictionary<string, DateTime>? Tickets;
        public DateTime RequestDateTime;

        /// <summary>
        /// True only after more than three hours: a request made at 12:00 is still open at exactly
        /// 15:00.
        /// </summary>
        public bool HasExpireRequest() => Clock.LocalNow > RequestDateTime + TicketJoinRequestExpiryTime;
    }

    public class SentJoinRequest
    {
        public string? UserId;
        public DateTime RequestTime;
        public string? ClanName;
        public long ClanId;
        public Dictionary<BuyableItem.BuyableItemType, int>? badge_items;
        public int MemberCount;
        public int MaxClanSize;
        public ClanAccessTypeEnum ClanAccessType;
    }

    public class ClanBuyableItemRequest
    {
        public BuyableItem.BuyableItemType type;
        public int id;
        public int clanId;
    }

    /// <summary>A text in one language.</summary>
    public class ServerMessage
    {
        public string? lang;
        public string? message;
    }
}
