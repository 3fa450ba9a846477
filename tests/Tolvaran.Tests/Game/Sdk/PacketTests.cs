/*
 * Checks the text form of packets and room messages, along with some string helpers. The two
 * packet theories parse a text, compare its fields and write it back, while the test of packet
 * kinds goes the other way, from factory methods to text. Malformed input is checked separately
 * and must end in a FormatException. Every case uses plain values only, so the tests need no
 * server, clock or order.
 */
using NextKivCore.Common;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Sdk;

public class PacketTests
{
    /// <summary>
    /// A null last column means the text must survive the round trip unchanged; "Pxyz" doesn't, and
    /// is written back as "P". Null and empty data differ: "K42" has no semicolon and gives null,
    /// "A12;" gives "".
    /// </summary>
    [Theory]
    [InlineData("Ia;b;c", "a", "b;c", null)]
    [InlineData("I;x", "", "x", null)]
    [InlineData("A12;", "12", "", null)]
    [InlineData("K42", "42", null, null)]
    [InlineData("E", null, "", null)]
    [InlineData("Stimeout=5", null, "timeout=5", null)]
    [InlineData("Pxyz", null, null, "P")]
    public void EventPacketsReadAndWrite(string text, string? id, string? data, string? writtenOtherwise)
    {
        var packet = new NetworkEventPacket(text);
        Assert.Equal((text[0], id, data, writtenOtherwise ?? text), (packet.type, packet.id, packet.data, packet.Serialize()));
    }

    /// <summary>
    /// The letter decides whether numbers are read: "R13;7;a;b" gives 13, 7 and the rest with its
    /// semicolon, but "C0;0;x" keeps its whole tail as data.
    /// </summary>
    [Theory]
    [InlineData("P12;7;", 12, 7, null)]
    [InlineData("R13;7;a;b", 13, 7, "a;b")]
    [InlineData("R-1;0;", -1, 0, null)]
    [InlineData("E0;7;", 0, 7, null)]
    [InlineData("C0;0;x", 0, 0, "0;0;x")]
    [InlineData("X5", 0, 0, "5")]
    [InlineData("M", 0, 0, null)]
    public void RoomPacketsReadAndWrite(string text, long msgId, long ackId, string? data)
    {
        var packet = new NetworkRoomPacket(text);
        Assert.Equal((msgId, ackId, data, text), (packet.msgId, packet.ackId, packet.data, packet.Serialize()));
    }

    [Fact]
    public void EachKindOfRoomPacketIsWrittenWithItsLetter()
    {
        // The acknowledged id comes first in the arguments but second in the text: Ping(7, 12) is
        // written "P12;7;".
        NetworkRoomPacket[] built =
        [
            NetworkRoomPacket.Ping(7, 12), NetworkRoomPacket.Pong(7, 12), NetworkRoomPacket.ReliableMessage(7, 13, "{}"),
            NetworkRoomPacket.Resend(7), NetworkRoomPacket.Skip(7, 14), NetworkRoomPacket.Message("x"),
            NetworkRoomPacket.Connect("ab12"), NetworkRoomPacket.Disconnect(), NetworkRoomPacket.Reject(),
            NetworkRoomPacket.Leave(), NetworkRoomPacket.Accept("ab12", 10000, 300000),
        ];

        Assert.Equal(
            ["P12;7;", "O12;7;", "R13;7;{}", "E0;7;", "S14;7;", "Mx", "Cab12", "D", "J", "L",
                "AsessionId=ab12;pingTimeout=10000;sessionTimeout=300000"],
            built.Select(packet => packet.Serialize()));
        Assert.All(built, packet => Assert.Equal(packet.type, NetworkRoomPacket.PeekType(packet.Serialize())));
    }

    [Fact]
    public void MalformedTextsFail()
    {
        Assert.All(["", "A12"], text => Assert.Throws<FormatException>(() => new NetworkEventPacket(text)));
        // The last number is one above long.MaxValue; Assert.Throws wants the exact type, so an
        // OverflowException would fail here.
        Assert.All(
            ["", "P12;7", "Rx;0;", "R9223372036854775808;0;"],
            text => Assert.Throws<FormatException>(() => new NetworkRoomPacket(text)));
        // The packet is built outside the asserted delegate, so these texts must parse and fail
        // only when read as settings; the last one repeats a key.
        Assert.All(
            ["A", "Aa", "Aa=1;a=2"],
            text => Assert.Throws<FormatException>(new NetworkRoomPacket(text).GetDataDictionary));
        Assert.All(["R1;2", "RG;0;"], text => Assert.Throws<FormatException>(() => RoomMessage.Parse(text)));
    }

    [Fact]
    public void SettingsDropWhatFollowsASecondEqualsSign() =>
        Assert.Equal(new() { ["timeout"] = "1", ["x"] = "3" }, new NetworkEventPacket("Stimeout=1=2;x=3").GetDataDictionary());

    [Fact]
    public void RoomMessagesCountInHexadecimal()
    {
        var message = RoomMessage.Parse("RFF;10;x");
        Assert.Equal(
            (255ul, 16ul, "x", true, "RFF;10;x"),
            (message._id, message._ack, message.Data, message.IsReliable, message.Serialize()));
        Assert.Equal("I0;0;y", RoomMessage.Create(false, "y").Serialize());
    }

    [Fact]
    public void TextTools()
    {
        Assert.Equal(["match_id2_go", "__a_b"], new[] { "MatchId2Go".ToSnakeCase(), "_aB".ToSnakeCase() });
        // Case is ignored, "*" also spans a line break, "?" stands for one character and "." only
        // for itself.
        Assert.Equal(
            [true, true, false, false],
            new[] { "He\nllo".Like("h*o"), "a.c".Like("A.?"), "Hello".Like("h?o"), "abc".Like("a.c") });
        Assert.Equal(["a", "a-", "a", "key", "key"], new[]
        {
            "a--".StripEnd("-"), "--a-".StripStart("-"), "a".StripEnd(""), "key=value".SubstringTo('='), "key".SubstringTo("=="),
        });
    }
}
