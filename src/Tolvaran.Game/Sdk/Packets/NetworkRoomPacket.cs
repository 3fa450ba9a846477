namespace NextKivCore.Common;

/// <summary>One message of a room channel: a letter, for the numbered letters "msgId;ackId;", then the data.</summary>
public readonly struct NetworkRoomPacket
{
    public const char TYPE_PING = 'P';
    public const char TYPE_PONG = 'O';
    public const char TYPE_RELIABLE_MESSAGE = 'R';
    public const char TYPE_MESSAGE = 'M';
    public const char TYPE_RESEND = 'E';
    public const char TYPE_SKIP = 'S';
    public const char TYPE_CONNECT = 'C';
    public const char TYPE_DISCONNECT = 'D';
    public const char TYPE_REJECT = 'J';
    public const char TYPE_LEAVE = 'L';
    public const char TYPE_ACCEPT = 'A';

    private const string AcceptSettings = "sessionId={0};pingTimeout={1};sessionTimeout={2}";

    public readonly char type;
    public readonly long msgId;
    public readonly long ackId;
    public readonly string? data;

    /// <exception cref="FormatException">The text is no packet.</exception>
    public NetworkRoomPacket(string text)
    {
        var cursor = new StringCursor(text);
        type = cursor.Read(1)[0];
        if (HasAckId())
        {
            msgId = ReadNumber(ref cursor);
            ackId = ReadNumber(ref cursor);
        }
        data = cursor.IsEnded ? null : cursor.ReadToEnd();
    }

    private NetworkRoomPacket(char type, long ackId = 0, long msgId = 0, string? data = null) =>
        (this.type, this.ackId, this.msgId, this.data) = (type, ackId, msgId, data);

    public static NetworkRoomPacket Ping(long ackId, long msgId) => new(TYPE_PING, ackId, msgId);

    public static NetworkRoomPacket Pong(long ackId, long msgId) => new(TYPE_PONG, ackId, msgId);

    public static NetworkRoomPacket ReliableMessage(long ackId, long msgId, string? message) =>
        new(TYPE_RELIABLE_MESSAGE, ackId, msgId, message);

    public static NetworkRoomPacket Message(string? message) => new(TYPE_MESSAGE, data: message);

    public static NetworkRoomPacket Resend(long ackId) => new(TYPE_RESEND, ackId);

    public static NetworkRoomPacket Skip(long ackId, long msgId) => new(TYPE_SKIP, ackId, msgId);

    public static NetworkRoomPacket Connect(string? sessionId) => new(TYPE_CONNECT, data: sessionId);

    public static NetworkRoomPacket Disconnect() => new(TYPE_DISCONNECT);

    public static NetworkRoomPacket Reject() => new(TYPE_REJECT);

    public static NetworkRoomPacket Leave() => new(TYPE_LEAVE);

    public static NetworkRoomPacket Accept(string? sessionId, int pingTimeout, int sessionTimeout) =>
        new(TYPE_ACCEPT, data: string.Format(AcceptSettings, sessionId, pingTimeout, sessionTimeout));

    public static char PeekType(string str) => str[0];

    public bool HasMsgId() => type is TYPE_PING or TYPE_PONG or TYPE_RELIABLE_MESSAGE or TYPE_SKIP;

    public bool HasAckId() => HasMsgId() || type == TYPE_RESEND;

    public string Serialize() => HasAckId() ? $"{type}{msgId};{ackId};{data}" : $"{type}{data}";

    public Dictionary<string, string> GetDataDictionary() => PacketSettings.Parse(data);

    private static long ReadNumber(ref StringCursor cursor) =>
        long.TryParse(cursor.ReadTo(';', includeEnd: false), out var number)
            ? number
            : throw new FormatException("A packet number is not a 64-bit integer.");
}
