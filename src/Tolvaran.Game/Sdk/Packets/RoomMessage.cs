/*
 * Text form of a room message, read by Parse through a StringCursor and written by Serialize.
 * Empty data and null data are written alike, so both come back from Parse as null.
 */
using System.Globalization;
using NextKivCore.Common;

namespace VeskKit.Models;

/// <summary>The room message form with hexadecimal numbers: a letter, "id;ack;", then the data.</summary>
public struct RoomMessage
{
    public const char RELIABLE = 'R';
    public const char UNRELIABLE = 'I';
    public const char PING = 'P';
    public const char PONG = 'O';
    public const char CONFIG = 'C';

    public ulong _id;
    public ulong _ack;
    public char _type;
    public string? Data;

    public readonly bool IsReliable => _type == RELIABLE;

    public static RoomMessage Parse(string str)
    {
        // Initializers run in written order, and each read moves the cursor on, so these must
        // follow the wire order. "R1F;A;hi" gives type R, id 31, ack 10 and data "hi".
        var cursor = new StringCursor(str);
        return new RoomMessage
        {
            _type = cursor.Read(1)[0],
            _id = ulong.Parse(cursor.ReadTo(';', includeEnd: false), NumberStyles.HexNumber),
            _ack = ulong.Parse(cursor.ReadTo(';', includeEnd: false), NumberStyles.HexNumber),
            Data = cursor.IsEnded ? null : cursor.ReadToEnd(),
        };
    }

    public static RoomMessage Create(bool isReliable, string? data) =>
        new() { _type = isReliable ? RELIABLE : UNRELIABLE, Data = data };

    public readonly string Serialize() => $"{_type}{_id:X};{_ack:X};{Data}";
}
