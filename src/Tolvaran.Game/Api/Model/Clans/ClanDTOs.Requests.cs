/*
 * Carries the bodies of the requests that create, join, edit and manage a clan, as plain data with
 * no checks of its own. An enumeration field left unset holds the member numbered 0, so the sender
 * has to set each one.
 */
namespace APIConnector;

public static partial class ClanDTOs
{
    /// <summary>
    /// Confirm is 0, so a response whose Status is never set counts as a confirmation.
    /// </summary>
    public enum RequestRespondType { Confirm, Reject }

    public class CreatClanRequestDTO
    {
        public string? ClanName;
        public ClanType Type;
        public int ClanBadge;
        public string? Description;
    }

    public class ClanRejectOrConfirmJoinRequest
    {
        public RequestRespondType Status;
        public int ClanId;

        /// <summary>The user id of the player who asked.</summary>
        public string? RequestedId;
    }

    public class ClanChangeMemberAccessRequest
    {
        public int clanId;
        /// <summary>
        /// Owner is 0, so leaving this unset names the highest role.
        /// </summary>
        public ClanRole clanRole;
        public string? userId;
    }

    /// <summary>Also pushed to the members, once the edit is made.</summary>
    public class ClanEditRequest
    {
        public int clanId;
        public string? description;
        public ClanType ClanType;
        public int badgeId;
    }

    public class ClanKickMemberRequest
    {
        public int clanId;
        public string? UserId;
    }

    public class ClanPurchaseShapeRequest
    {
        public int clanId;
        public int badgeId;
    }
}
