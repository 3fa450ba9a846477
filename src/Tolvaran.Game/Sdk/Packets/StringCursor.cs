/*
 * Steps through a string by keeping it whole and moving an index along it; a failed read throws
 * before the index moves. As a mutable struct, a copy advances on its own.
 */
namespace NextKivCore.Common;

/// <summary>Reads a text from left to right. Every read fails rather than return less than was asked for.</summary>
public struct StringCursor(string text)
{
    public readonly string str = text;
    public int index;

    public readonly bool IsEnded => index == str.Length;

    public string Read(int count)
    {
        // Comparing with what is left, not adding count to index, keeps a huge count from
        // overflowing.
        if (count > str.Length - index)
            throw new FormatException($"The text ends before {count} more characters.");
        var part = str.Substring(index, count);
        index += count;
        return part;
    }

    public string ReadTo(char chr, bool includeEnd) => ReadTo(chr.ToString(), includeEnd);

    public string ReadTo(string phrase, bool includeEnd)
    {
        var found = str.IndexOf(phrase, index, StringComparison.Ordinal);
        if (found < 0)
            throw new FormatException($"The text holds no further \"{phrase}\".");
        var part = str[index..(includeEnd ? found + phrase.Length : found)];
        // The phrase is passed over even when it is left out of the result.
        index = found + phrase.Length;
        return part;
    }

    public string ReadToEnd() => Read(str.Length - index);

    public void Skip(int count) => index += count;

    public void Reset() => index = 0;
}
