using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Api;

/// <summary>The real facade of the player "me", with no socket: the test plays the server, in literal JSON.</summary>
public abstract class ScriptedTest : FacadeTest
{
    private readonly Queue<JObject> sent = [];
    private readonly ClientServices replies;

    protected ScriptedTest()
    {
        // A backend that is never found keeps the SDK off the network.
        Config.Instance.LocateLocalBackend = () => new TaskCompletionSource<LocalServers>().Task;
        VESKApiConnector.Server = new ServerServices(request =>
        {
            sent.Enqueue(JObject.Parse(request.Serialize()));
            return Task.CompletedTask;
        });
        replies = new ClientServices(VESKApiConnector.Server);
        new UserProfile { userId = "me", username = "Me", coins = 1000, segment = "s1" }.Save();
        Show(new ExecuteOnMainThread());
        _ = VeskClient.Instance.InitializeAsync();
        ApiConnector.Initialize((_, _) => { });
        Await(Api.initClient());
    }

    /// <summary>Takes the oldest request not yet taken, which must be of this type and, if given, carry this data.</summary>
    protected void Expect(MethodType type, string? json = null)
    {
        Assert.True(sent.TryDequeue(out var request), $"{type} was not sent.");
        Assert.Equal($"{type}", (string?)request["type"]);
        if (json is not null)
        {
            Assert.Equal(JToken.Parse(json).ToString(), request["data"]!.ToString());
        }
    }

    protected void ExpectNothing() => Assert.Empty(sent);

    /// <summary>Drops the requests not yet taken, such as those that a scene sends as it starts.</summary>
    protected void ForgetRequests() => sent.Clear();

    /// <summary>Takes the requests of one type that are not yet taken, and counts them.</summary>
    protected int TakeRequests(MethodType type)
    {
        var others = sent.Where(request => (string?)request["type"] != $"{type}").ToList();
        var count = sent.Count - others.Count;
        sent.Clear();
        others.ForEach(sent.Enqueue);
        return count;
    }

    /// <summary>Answers the oldest waiting request of a type.</summary>
    protected void Answer(MethodType type, string json = "") => Reply(type, json, "");

    protected void Refuse(MethodType type, string text = "No.") => Reply(type, "", text);

    /// <summary>Pushes an event, and runs the frame in which it is delivered.</summary>
    protected void Push(string type, string json = "null")
    {
        VeskClient.Instance.EventPush.handleMessage($$"""E{"type":"{{type}}","body":{{json}}}""");
        Frames();
    }

    /// <summary>Lets a stretch of time pass in one frame.</summary>
    protected void Pass(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Frames(2);
    }

    /// <summary>A time on the server's clock, as a JSON value.</summary>
    protected static string InSeconds(double seconds) => JsonConvert.SerializeObject(ApiConnector.CurrentUtc.AddSeconds(seconds));

    private void Reply(MethodType type, string data, string errorMessage) =>
        replies.DataRecived(JsonConvert.SerializeObject(new { type, data, errorMessage }));
}
