/*
 * Holds the plain records and one enum that travel as message bodies between the game and its
 * server, for names, purchases, friends, notices, matches and reports. They have public fields and
 * no behaviour, so checks belong to whoever fills or reads them. A serializer such as
 * Newtonsoft.Json takes the keys from the field names, so renaming a field changes the message.
 */
namespace APIConnector;

public class EditNameRequest
{
    public string? newName;
}

public class EditNameResult
{
    public string newName = "";
    public int nameChangesRemaining;
}

public class BuyItemRequest
{
    public BuyableItem.BuyableItemType type;
    public int id;
}

public class EquipItemRequest
{
    public BuyableItem.BuyableItemType type;
    public int id;
}

public class BuyDieRequest
{
    public int Id;
    public string? sku;
}

public class EditFriendRequest
{
    /// <summary>False removes the friend.</summary>
    public bool add;

    public string? friendId;
}

public class SearchUsersRequest
{
    public string? keyword;
    public int page;
    public int pageSize;
}

public class NoticesDataRequest
{
    /// <summary>0 for pop-up notices, 1 for news.</summary>
    public int NoticeType;

    public string? Platform;
    public string? ClientVersion;
}

public class RequestMatch
{
    public string? trackId;
    /// <summary>
    /// Null means no event was given, which 0 could not tell apart from an event numbered 0.
    /// </summary>
    public int? eventId;
    public int? matchId;
}

public class ReportChatRequest
{
    public string? UserId;
    public string? ReportedUserId;
    public string? RoomId;
    public DateTime ReportOn;
}

/// <summary>Where an installation came from.</summary>
public class TrackerData
{
    public string? trackerSource;
    public string? trackerCampaign;
    public string? trackerAdGroup;
}

/// <summary>
/// Carries a whole profile, unlike ClaimmWheelOfFortuneResponse, which carries the wheel alone.
/// </summary>
public class ClaimWheelOfFortuneResponse
{
    public BasicUserProfile? Profile;
    public bool Conflict;
}

public class BoleanResponse
{
    public bool done;
}

/// <summary>
/// CoFriendlyInvitationMessageData.Data depends on this value: the friend's look for
/// ConfirmRequest, the invitation for the others.
/// </summary>
public enum CoFriendlyInvitationMessageType { SendRequest, CancelRequest, RejectRequest, ConfirmRequest }
