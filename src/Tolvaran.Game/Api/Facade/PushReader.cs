using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using NextKivCore.Common;
using VeskKit;
using VeskKit.Internal;

namespace APIConnector;

/// <summary>
/// One subscription to the server's pushed events. However often it is attached it hears each event once, from the event
/// channel of the current SDK client.
/// </summary>
internal sealed class PushReader(Action<string> read)
{
    /// <summary>A name or a title that looks like a date must not be turned into one.</summary>
    private static readonly JsonSerializerSettings TextAsWritten = new() { DateParseHandling = DateParseHandling.None };

    private EventPush? channel;

    public static DirectMessage Parse(string text) => JsonConvert.DeserializeObject<DirectMessage>(text, TextAsWritten) ?? new();

    /// <summary>Reads a body that came as JSON, or as a string holding JSON.</summary>
    public static T Read<T>(JToken? body) where T : class =>
        (body is JValue { Value: string json } ? JsonConvert.DeserializeObject<T>(json, TextAsWritten) : body?.ToObject<T>())
        ?? throw new JsonSerializationException($"The pushed event carries no {typeof(T).Name}.");

    public void Attach()
    {
        var current = VeskClient.Instance.EventPush;
        if (current == channel)
        {
            return;
        }

        Detach();
        channel = current;
        channel?.OnEventReceived += Hear;
    }

    public void Detach()
    {
        channel?.OnEventReceived -= Hear;
        channel = null;
    }

    /// <summary>An event that cannot be read must not keep the other subscribers from it.</summary>
    private void Hear(string text)
    {
        try
        {
            read(text);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Error("A pushed event could not be read", error);
        }
    }
}
