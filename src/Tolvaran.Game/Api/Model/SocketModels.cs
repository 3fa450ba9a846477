using APIConnector;
using Newtonsoft.Json.Linq;
using VeskKit.Models;

namespace Network.Socket.Model;

public class PurchaseDiceRequest
{
    public string? UserId;
    public int DiceId;
}

public class CheckRecoveryRoomRespond
{
    public string? RoomId;

    /// <summary>Null or empty when there is no match to rejoin, whatever the other members say.</summary>
    public string? Address;

    public TolvaranMatchMakingTracker? RoomInfo;
}

/// <summary>An invitation to be a friend's teammate.</summary>
public class CoFriendlyInvitationModel
{
    public string Id = "";
    public string SenderId = "";
    public string FriendId = "";
    public DateTime Created_At;
    public string? FriendUserName;
    public string? SenderUserName;
}

/// <summary>The body of the push "CoFriendlyInvitationMessage".</summary>
public class CoFriendlyInvitationMessageData
{
    public CoFriendlyInvitationMessageType InvitationMessageType;

    /// <summary>The friend's look for a confirmation, otherwise the invitation.</summary>
    public JToken? Data;
}
