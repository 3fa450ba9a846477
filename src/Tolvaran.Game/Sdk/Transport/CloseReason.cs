namespace VeskKit.Internal;

/// <summary>The reasons with which a server closes a channel.</summary>
public static class CloseReason
{
    public const string Unauthorized = "UNAUTHORIZED";
    public const string ForceClose = "FORCE-CLOSE";
    public const string Move = "MOVE";
    public const string TimeOut = "TIME-OUT";
    public const string Duplicate = "DUPLICATE";
    public const string RoomNotFound = "ROOM-NOT-FOUND";
    public const string Reject = "REJECT";
}
