using Newtonsoft.Json;
using Tolvaran.Foundation;
using VeskKit.Internal;

namespace APIConnector;

/// <summary>The reply side of the socket API: hands each answer to the request that waits for it. Main thread only.</summary>
public sealed partial class ClientServices : IClientServices
{
    // Left to itself the reader would rewrite any text that looks like a date, be it a player's name or a chat line.
    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private readonly Dictionary<MethodType, Action<RestSocketModel>> clientServicesDictionary;
    private readonly ServerServices requests;

    internal ClientServices(ServerServices requests)
    {
        this.requests = requests;
        clientServicesDictionary = HandlersByCode();
    }

    public static ClientServices Instance { get; } = new(ServerServices.Instance);

    /// <summary>Takes the text of one API frame. Throws when it is no envelope, or when the caller's callback does.</summary>
    public void DataRecived(string message)
    {
        var reply = JsonConvert.DeserializeObject<RestSocketModel>(message, Verbatim)
            ?? throw new JsonSerializationException("The API frame is empty.");
        if (!clientServicesDictionary.TryGetValue(reply.type, out var handler))
        {
            Log.Error(string.Format("You didn't add callback for this response : {0}", reply.type));
            return;
        }

        var data = Secrets.Hide(ReplyData.Text(reply.data));
        Log.Info(string.Format("Socket Respond => Type : {0} | Data : {1}", reply.type, data));
        handler(reply);
    }

    private static void Refuse(RestSocketModel reply) => Log.Error($"Replies to {reply.type} are not implemented");

    private void Answer(RestSocketModel reply) => TakeIfSuccessful<ResultlessCallBack>(reply)?.CallBack();

    private void Answer<T>(RestSocketModel reply, Func<object?, T> read)
    {
        if (TakeIfSuccessful<CallBackBase<T>>(reply) is not { } entry)
        {
            return;
        }

        T result;
        try
        {
            result = read(reply.data);
        }
        catch (Exception error) when (error is JsonException or InvalidCastException)
        {
            Log.Error($"Could not read the reply to {reply.type}", error);
            requests.HasLostAnAnswer = true;
            entry.OnError?.Invoke(Localize.Get("Something went wrong"));
            return;
        }

        entry.CallBack(result);
    }

    /// <summary>Takes the entry off the list before anything can throw, and reports a refusal to it.</summary>
    private TEntry? TakeIfSuccessful<TEntry>(RestSocketModel reply) where TEntry : CallBackBase
    {
        if (requests.Take(reply.type) is not { } entry)
        {
            Log.Error(string.Format("There is no suitable callback for this service. the service type is : {0}", reply.type));
            return null;
        }

        entry.OnResponse();
        if (reply.errorMessage != "")
        {
            entry.OnError?.Invoke(reply.errorMessage);
            return null;
        }

        return (TEntry)entry;
    }
}
