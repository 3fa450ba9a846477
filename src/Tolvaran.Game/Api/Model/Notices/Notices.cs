using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace APIConnector;

/// <summary>What pop-up notices and news have in common. The server does the filtering by version and platform.</summary>
public abstract class Announcement
{
    public DateTime createdAt;
    public Localize.Language language;
    public string? minVersion;
    public string? maxVersion;
    public List<string>? platforms;
    public string title = "";
    public string message = "";
    public List<RemoteButton> buttons = [];
}

/// <summary>Shown as a dialog at start-up.</summary>
public class Notice : Announcement
{
    /// <summary>Show it only if it is newer than the last notice seen.</summary>
    public bool showOnce;
}

public class News : Announcement
{
    public string? imageUrl;
    public bool isRead;

    /// <summary>The picture, once the news screen has downloaded it.</summary>
    [JsonIgnore]
    public Sprite? sprite;
}

public class InboxMessage
{
    /// <summary>Begins with "local." for a message made on this device.</summary>
    public string id = "";

    public DateTime createdAt;
    public string sender = "";
    public string title = "";
    public string body = "";
    public JToken? meta;
    public List<RemoteButton> buttons = [];
}
