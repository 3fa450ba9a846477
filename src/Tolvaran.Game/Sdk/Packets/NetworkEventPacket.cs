namespace NextKivCore.Common;

/// <summary>One message of the event channel: a letter, then an id, data or both, as the letter demands.</summary>
public readonly struct NetworkEventPacket
{
    public const char TYPE_ACKED_EVENT = 'A';
    public const char TYPE_EVENT = 'E';
    public const char TYPE_API = 'I';
    public const char TYPE_EVENT_ACK = 'K';
    public const char TYPE_PONG = 'O';
    public const char TYPE_PING = 'P';
    public const char TYPE_QUERY = 'Q';
    public const char TYPE_QUERY_ACK = 'R';
    public const char TYPE_SETTINGS = 'S';

    public readonly char type;
    public readonly string? id;
    public readonly string? data;

    /// <exception cref="FormatException">The text is no packet.</exception>
    public NetworkEventPacket(string text)
    {
        var cursor = new StringCursor(text);
        type = cursor.Read(1)[0];
        if (HasIdAndData)
            id = cursor.ReadTo(';', includeEnd: false);
        if (HasIdAndData || type is TYPE_EVENT or TYPE_SETTINGS)
            data = cursor.ReadToEnd();
        else if (type == TYPE_EVENT_ACK)
            id = cursor.ReadToEnd();
    }

    private NetworkEventPacket(char type, string? id, string? data) => (this.type, this.id, this.data) = (type, id, data);

    private bool HasIdAndData => type is TYPE_ACKED_EVENT or TYPE_API or TYPE_QUERY or TYPE_QUERY_ACK;

    public static NetworkEventPacket Ping() => new(TYPE_PING, null, null);

    public static NetworkEventPacket Pong() => new(TYPE_PONG, null, null);

    public static NetworkEventPacket Event(string? data) => new(TYPE_EVENT, null, data);

    public static NetworkEventPacket AckedEvent(string? id, string? data) => new(TYPE_ACKED_EVENT, id, data);

    public static NetworkEventPacket EventAck(string? id) => new(TYPE_EVENT_ACK, id, null);

    public static NetworkEventPacket API(string? id, string? data) => new(TYPE_API, id, data);

    public static NetworkEventPacket Query(string? replySubject, string? userId) => new(TYPE_QUERY, replySubject, userId);

    public static NetworkEventPacket QueryAck(string? replySubject, string? userId) => new(TYPE_QUERY_ACK, replySubject, userId);

    public static NetworkEventPacket Settings(int pingTimeout) =>
        new(TYPE_SETTINGS, null, string.Format("timeout={0}", pingTimeout));

    public string Serialize() => type switch
    {
        _ when HasIdAndData => $"{type}{id};{data}",
        TYPE_PING or TYPE_PONG => $"{type}",
        TYPE_EVENT_ACK => $"{type}{id}",
        _ => $"{type}{data}",
    };

    public Dictionary<string, string> GetDataDictionary() => PacketSettings.Parse(data);
}
