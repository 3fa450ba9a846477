using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend;

/// <summary>A logged-in player who speaks the wire directly, without the game's client. Use it from one task at a time.</summary>
public sealed class WireClient(string userId, string loginToken, string token, WireSocket socket) : IDisposable
{
    public string UserId => userId;

    public string LoginToken => loginToken;

    public string Token => token;

    public WireSocket Socket => socket;

    public string Language { get; set; } = "english";

    /// <summary>
    /// The pushes that have been read and not yet taken. After any call it holds all that came before the reply.
    /// </summary>
    public List<(string Type, JToken Body)> Pushes { get; } = [];

    public static async Task<WireClient> ConnectAsync(TestBackend backend, string uuid)
    {
        var login = (await backend.CallAsync("/v2/auth/login", new { uuid })).Ok;
        var token = (string)(await backend.CallAsync("/core/auth/login", login)).Ok["token"]!;
        var socket = await WireSocket.OpenAsync($"{backend.Endpoint.ApiUrl}/core/ws/event", token);

        // Once a ping is answered the backend knows that the player is there.
        await socket.SendAsync("P");
        Assert.Equal("O", await socket.ReceiveAsync());
        return new WireClient((string)login["userId"]!, (string)login["loginToken"]!, token, socket);
    }

    /// <summary>The "data" of an operation that must succeed.</summary>
    public async Task<JToken> CallAsync(MethodType operation, object? data = null)
    {
        var reply = await ExchangeAsync(operation, data);
        Assert.Equal("", (string?)reply["errorMessage"]);
        return reply["data"]!;
    }

    /// <summary>The answer of an operation that must succeed, read as the game reads it: the text of "data", as JSON.</summary>
    public async Task<T> CallAsync<T>(MethodType operation, object? data = null)
    {
        var answer = await CallAsync(operation, data);
        return answer.Type == JTokenType.String ? Wire.Read<T>((string)answer!) : Wire.Read<T>(answer);
    }

    /// <summary>The text of an operation that must be refused.</summary>
    public async Task<string> RefusalAsync(MethodType operation, object? data = null)
    {
        var text = (string?)(await ExchangeAsync(operation, data))["errorMessage"];
        Assert.False(string.IsNullOrEmpty(text), $"{operation} was not refused.");
        return text;
    }

    public Task<JToken> InitialDataAsync() => CallAsync(MethodType.GET_INIT_DATA, new { catalogVersion = 0 });

    public async Task<JToken> ProfileAsync() => (await InitialDataAsync())["profile"]!;

    public async Task<long> CoinsAsync() => (long)(await ProfileAsync())["coins"]!;

    /// <summary>Waits for the oldest push of a type, and takes its body.</summary>
    public async Task<JToken> PushAsync(string type)
    {
        int index;
        while ((index = Pushes.FindIndex(push => push.Type == type)) < 0)
        {
            Assert.Null(await ReadAsync());
        }

        var body = Pushes[index].Body;
        Pushes.RemoveAt(index);
        return body;
    }

    /// <summary>Joins a room with a new session, as a game does at a match's start or after its own restart.</summary>
    public Task<WireRoom> JoinAsync(string address) => WireRoom.JoinAsync(address, token);

    public void Dispose() => socket.Dispose();

    private async Task<JToken> ExchangeAsync(MethodType type, object? data)
    {
        var header = new[] { new { Key = "Language", Value = Language }, new { Key = "lang", Value = Language } };
        await socket.SendAsync($"I{userId};{Wire.Write(new { type, header, data = data ?? "" })}");
        JToken? reply;
        while ((reply = await ReadAsync()) is null)
        {
        }

        Assert.Equal(type.ToString(), (string?)reply["type"]);
        return reply;
    }

    /// <summary>Reads one packet: gives a reply, or files a push.</summary>
    private async Task<JToken?> ReadAsync()
    {
        var packet = await socket.ReceiveAsync();
        if (packet[0] == 'I')
        {
            return Wire.Read<JToken>(packet[(packet.IndexOf(';') + 1)..]);
        }

        var push = Wire.Read<JToken>(packet[1..]);
        Pushes.Add(((string)push["type"]!, push["body"]!));
        return null;
    }
}
