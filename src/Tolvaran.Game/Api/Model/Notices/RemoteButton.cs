using Newtonsoft.Json.Linq;

namespace APIConnector;

/// <summary>A button whose label and action the server chooses.</summary>
public class RemoteButton
{
    public enum BehaviourType { None, Close, OpenUrl, CallApi, GoToMenu, Custom, Reload }

    private static readonly Dictionary<BehaviourType, Type> typeMap = new()
    {
        [BehaviourType.None] = typeof(NoticeBehaviourData.None),
        [BehaviourType.Close] = typeof(NoticeBehaviourData.Close),
        [BehaviourType.OpenUrl] = typeof(NoticeBehaviourData.OpenUrl),
        [BehaviourType.CallApi] = typeof(NoticeBehaviourData.CallApi),
        [BehaviourType.GoToMenu] = typeof(NoticeBehaviourData.GoToMenu),
        [BehaviourType.Custom] = typeof(NoticeBehaviourData.Custom),
        [BehaviourType.Reload] = typeof(NoticeBehaviourData.Reload),
    };

    public BehaviourType behaviour;
    public string text = "";
    public JObject? data;

    /// <summary>Null for a button without data.</summary>
    public NoticeBehaviourData? GetBehaviourData() =>
        data?.ToObject(typeMap.GetValueOrDefault(behaviour, typeof(NoticeBehaviourData.None))) as NoticeBehaviourData;
}

/// <summary>
/// The parameters of a <see cref="RemoteButton"/>, one class for each behaviour, and of the SDK's pop-up buttons alike.
/// </summary>
public class NoticeBehaviourData
{
    public class None : NoticeBehaviourData;

    public class Close : NoticeBehaviourData;

    public class Reload : NoticeBehaviourData;

    public class OpenUrl : NoticeBehaviourData
    {
        public string? url;
    }

    public class CallApi : NoticeBehaviourData
    {
        /// <summary>"post" or "get", in any letter case.</summary>
        public string? method;

        public string? url;
        public JToken? data;
    }

    public class GoToMenu : NoticeBehaviourData
    {
        public string? path;
    }

    public class Custom : NoticeBehaviourData
    {
        public JToken? data;
    }
}
