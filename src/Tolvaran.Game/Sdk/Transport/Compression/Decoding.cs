namespace VeskKit.Compression;

/// <summary>What keeps a decoder safe from a block that is cut short or that unpacks without end.</summary>
internal static class Decoding
{
    public const int DefaultLimit = 32 << 20;

    /// <summary>
    /// The decoders take the end of their input for the end of the data; this input makes asking for more an error.
    /// </summary>
    public static Stream Input(byte[] block, int offset = 0) => new WholeBlock(block, offset);

    public static byte[] ReadAll(Stream decoder, int limit)
    {
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (decoder.Read(chunk) is > 0 and var count)
        {
            if (output.Length + count > limit)
                throw new InvalidDataException($"The block unpacks to more than {limit} bytes.");
            output.Write(chunk[..count]);
        }
        return output.ToArray();
    }

    private sealed class WholeBlock(byte[] block, int offset) : MemoryStream(block, offset, block.Length - offset)
    {
        public override int Read(byte[] buffer, int start, int count) =>
            Position < Length ? base.Read(buffer, start, count) : throw Truncated();

        public override int ReadByte() => Position < Length ? base.ReadByte() : throw Truncated();

        private static InvalidDataException Truncated() => new("The compressed block is cut short.");
    }
}
