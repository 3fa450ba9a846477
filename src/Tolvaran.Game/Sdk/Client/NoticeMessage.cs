using APIConnector;
using Newtonsoft.Json.Linq;

namespace VeskKit.Models;

public class NoticeMessage
{
    public DateTime createdAt;
    public string? id;
    public DateTime? expiry;
    public List<NoticeButton>? buttons;
    public Dictionary<string, string>? title;
    public Dictionary<string, string>? message;
    public string? imageUrl;

    public string? GetTitle(string language) => Pick(title, language);

    public string? GetMessage(string language) => Pick(message, language);

    public async Task<Sprite?> LoadImageAsync() => imageUrl is null ? null : await Internal.Utils.LoadRemoteImageAsync(imageUrl);

    internal static string? Pick(Dictionary<string, string>? texts, string language) =>
        texts?.GetValueOrDefault(language) ?? texts?.GetValueOrDefault("english") ?? texts?.Values.FirstOrDefault();
}

/// <summary>
/// A pop-up's button. Its behaviours are those of a <see cref="RemoteButton"/> but the restart, which the SDK does not know, and
/// its parameters are the same records.
/// </summary>
public class NoticeButton
{
    private static readonly Dictionary<BehaviourType, Type> typeMap = new()
    {
        [BehaviourType.None] = typeof(NoticeBehaviourData.None),
        [BehaviourType.Close] = typeof(NoticeBehaviourData.Close),
        [BehaviourType.OpenUrl] = typeof(NoticeBehaviourData.OpenUrl),
        [BehaviourType.CallApi] = typeof(NoticeBehaviourData.CallApi),
        [BehaviourType.GoToMenu] = typeof(NoticeBehaviourData.GoToMenu),
        [BehaviourType.Custom] = typeof(NoticeBehaviourData.Custom),
    };

    public Dictionary<string, string>? title;
    public BehaviourType behaviour;
    public JObject? data;

    public enum BehaviourType
    {
        None,
        Close,
        OpenUrl,
        CallApi,
        GoToMenu,
        Custom,
    }

    public string? GetTitle(string language) => NoticeMessage.Pick(title, language);

    public NoticeBehaviourData? GetBehaviourData() =>
        data?.ToObject(typeMap.GetValueOrDefault(behaviour, typeof(NoticeBehaviourData.None))) as NoticeBehaviourData;

    public void SetBehaviourData(NoticeBehaviourData behaviourData) => data = JObject.FromObject(behaviourData);
}
