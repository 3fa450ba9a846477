/*
 * Damages messages on their way to the game, with one entry each for HTTP bodies, event packets
 * and room packets. Each entry draws at random whether to strike and how, then returns what to
 * deliver instead: the same text, a broken one, extra packets beside it, or nothing. Only the room
 * entry keeps state between calls, a held-back packet and the last start message, so its results
 * depend on the order of packets.
 */
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using NextKivCore.Common;
using Tolvaran.Backend.Core;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Driver;

/// <summary>
/// Spoils a share of what the game receives. It tells no believable lies, such as another prize, which no client
/// could see through.
/// </summary>
internal sealed class Noise(Random random, int percent)
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above the arrays that include
    /// it, or they would be built from null.
    /// </summary>
    private static readonly string Huge = new('W', 2_000_000);

    private static readonly string[] NoJson = ["", "{", "<html>Bad gateway</html>", "\0\uFFFD", new('[', 5000), Huge];

    /// <summary>
    /// These must stay well-formed JSON, because they are also pasted into larger objects as a
    /// value. 1e400 is valid JSON but exceeds a double, which ends near 1.8e308.
    /// </summary>
    private static readonly string[] OddJson =
        ["null", "[]", "{}", "[null]", "[[7]]", "-7", "1e400", "\"nonsense\"", $"\"{Huge}\""];

    private static readonly string[] NoPackets =
        ["", "Z", "?;?", "A", "Atimeout", "R", "Rx;y;", "P;;", "S", "Stimeout=-1", "I", "K", "R99999999999999999999;0;", Huge];

    private static readonly string[] PushTypes =
    [
        "profileUpdate", "NewInboxMessage", "RequestMatchResult", "RequestMatchUpdateParticipants", "matchInvitationNew",
        "matchInvitationUpdate", "matchInvitationCancel", "matchInvitationFinish", "CoFriendlyInvitationMessage", "nonsense",
    ];

    private string? overtaken;
    private string? start;

    /// <summary>
    /// Drawn anew at each read, from 0 to 99: at 0 percent it never strikes, at 100 it always does.
    /// </summary>
    private bool Strikes => random.Next(100) < percent;

    private string Junk => Any(random.Next(2) == 0 ? NoJson : OddJson);

    public string OnWeb(string body) => !Strikes ? body : random.Next(3) == 0 ? Truncate(body) : Junk;

    public IEnumerable<string> OnEvents(string text)
    {
        if (!Strikes)
            return [text];

        var isReply = text[0] == NetworkEventPacket.TYPE_API;
        // Draws 6 to 8 spoil the content of a reply but leave other packets as they are.
        return random.Next(9) switch
        {
            0 => [Any(NoPackets), text],
            1 => [$"E{Junk}", text],
            2 => [$$"""E{"type":"{{Any(PushTypes)}}","body":{{Any(OddJson)}}}""", text],
            3 => [$$"""I;{"type":{{Any(["9", "999", "\"TRACK\""])}},"data":{{Any(OddJson)}},"errorMessage":""}""", text],
            4 => [text, text],
            5 => [Truncate(text)],
            _ when isReply => [SpoilReply(text)],
            _ => [text],
        };
    }

    public IEnumerable<string> OnRoom(string text)
    {
        var packet = new NetworkRoomPacket(text);
        if (packet.type != NetworkRoomPacket.TYPE_RELIABLE_MESSAGE)
            return [text];

        var message = Wire.Read<JObject>(packet.data!);
        var cmd = Wire.Read<GameEvent>(message["cmd"]);
        if (cmd == GameEvent.StartGame)
            start = packet.data;
        // Released before the next strike is drawn, so at most one packet is held, and it arrives
        // right after the next reliable one. The exchange also clears it, so it is not sent twice.
        if (Interlocked.Exchange(ref overtaken, null) is { } late)
            return [text, late];
        if (!Strikes)
            return [text];

        switch (random.Next(9))
        {
            case 0:
                return [Any(NoPackets), text];
            case 1:
                return [$"M{Junk}", text];
            case 2:
                var command = Any(["99", "-1", "\"Nonsense\"", "1", "2", "7", "12"]);
                return [$$"""M{"cmd":{{command}},"meta":{{Any(OddJson)}}}""", text];
            case 3:
                return [text, text];
            case 4:
                overtaken = text;
                return [];
            case 5:
                return [text, $"M{(cmd == GameEvent.EndOfGame ? packet.data : start)}"];

            // Nothing could stand in for a start, an end or a kick.
            case var _ when cmd is GameEvent.StartGame or GameEvent.EndOfGame or GameEvent.Kick:
                return [text];
            default:
                // The ids are carried over, so only the content differs from the real packet.
                return [NetworkRoomPacket.ReliableMessage(packet.ackId, packet.msgId, Spoil(message)).Serialize()];
        }
    }

    private string SpoilReply(string text)
    {
        var reply = Wire.Read<JObject>(new NetworkEventPacket(text).data!);
        if (random.Next(4) == 0)
            reply[Any(["type", "header", "errorMessage"])] = new JRaw("[[7]]");
        else
            reply["data"] = new JRaw(Any(["[[7]]", "{}", "[null]", "null", "\"{\"", "\"nonsense\"", $"\"{Huge}\""]));
        return $"I;{reply.ToString(Formatting.None)}";
    }

    /// <summary>Gives one number or list of the payload or the snapshot a value that it cannot have.</summary>
    private string Spoil(JObject message)
    {
        // For a meta of {"a":3,"b":[1,2]} the candidates are 3, the whole list, 1 and 2.
        JToken[] parts =
        [
            .. message.SelectTokens("$['meta','sync']")
                .SelectMany(part => part is JContainer all ? all.DescendantsAndSelf() : [part])
                .Where(part => part.Type is JTokenType.Integer or JTokenType.Array),
        ];
        if (parts.Length == 0)
            return Truncate(message.ToString(Formatting.None));

        Any(parts).Replace(new JRaw(Any(["-7", "9999", "1e30", "\"x\"", "[]", "{}"])));
        return message.ToString(Formatting.None);
    }

    /// <summary>
    /// The cut is shorter than the text: ten characters leave nought to nine. An empty text stays
    /// empty, since Next(0) gives 0.
    /// </summary>
    private string Truncate(string text) => text[..random.Next(text.Length)];

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
