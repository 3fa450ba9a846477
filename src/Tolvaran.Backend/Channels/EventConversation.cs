using NextKivCore.Common;
using Tolvaran.Backend.Session;

namespace Tolvaran.Backend.Channels;

/// <summary>
/// One player's event channel: answers pings and the socket API. Replies carry no id, so each request gets exactly one, in
/// order.
/// </summary>
internal sealed class EventConversation : IConversation
{
    public const string Path = "/core/ws/event";

    private readonly World world;
    private readonly string userId;
    private readonly Link link;

    public EventConversation(World world, string userId, Link link)
    {
        this.world = world;
        this.userId = userId;
        this.link = link;
        world.Get<Presence>().Arrive(userId, link);
    }

    public void Receive(string text)
    {
        if (text is [NetworkEventPacket.TYPE_PING, ..])
        {
            link.Send(NetworkEventPacket.Pong().Serialize());
        }
        else if (text is [NetworkEventPacket.TYPE_API, ..])
        {
            // The user id in front of the envelope is only the client's claim.
            Dispatch(text[(text.IndexOf(';') + 1)..]);
        }
    }

    public void End() => world.Get<Presence>().Leave(userId, link);

    private static Language LanguageOf(JObject envelope) => Texts.LanguageOf(
        (envelope["header"] as JArray)?.OfType<JObject>()
        .FirstOrDefault(pair => pair["Key"]?.ToString() == "Language")?["Value"]?.ToString());

    private void Dispatch(string json)
    {
        JObject envelope;
        try
        {
            envelope = Wire.Accept<JObject>(json);
        }
        catch (Refusal)
        {
            // Without an operation code there is nothing to address a refusal to.
            link.Close(Link.BadMessage);
            return;
        }

        var request = new Request(userId, LanguageOf(envelope), envelope["data"]);
        try
        {
            world.Run(() =>
            {
                // A newer connection may have closed this one while the request waited for its turn, and its reply
                // could no longer be given.
                if (!link.IsClosed)
                {
                    Answer(envelope["type"], request);
                }
            });
        }
        catch (Exception e)
        {
            link.Send(Reply(envelope["type"], "", Refusal.For(e, world).In(request.Language)));
        }
    }

    private void Answer(JToken? code, Request request)
    {
        // The game writes the code as a number until its serializer defaults are set, and by name from then on.
        var operation = code?.Type == JTokenType.Integer ? (MethodType)Wire.Accept<int>(code) : Wire.Accept<MethodType>(code);
        var handler = world.Routes.Operations.GetValueOrDefault(operation) ?? throw Refusal.NotFound;
        world.Get<General>().RefuseIfBlocked(userId);

        // The reply takes its place in the queue first: clients expect it before the pushes that the request sets off.
        var reply = "";
        world.AfterCommit(() =>
        {
            world.Get<Presence>().Speaks(userId, request.Language);
            link.Send(reply);
        });
        var answer = handler(request);

        // Clients take the text of "data" and read that as JSON, so a flag, a text or nothing travels as JSON inside a string.
        reply = Reply(operation, answer is null or bool or string ? Wire.Write(answer) : answer, "");
    }

    private string Reply(object? type, object data, string errorMessage) =>
        NetworkEventPacket.API(userId, Wire.Write(new { type, header = Array.Empty<object>(), data, errorMessage })).Serialize();
}
