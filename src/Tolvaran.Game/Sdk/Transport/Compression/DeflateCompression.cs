using System.IO.Compression;

namespace VeskKit.Compression.Deflate;

/// <summary>Raw DEFLATE, with no zlib or gzip wrapper.</summary>
/// <param name="limit">The most bytes that a block may inflate to; beyond it comes an <see cref="InvalidDataException"/>.</param>
public sealed class DeflateCompression(int limit = Decoding.DefaultLimit) : ICompression
{
    public byte[] Compress(byte[] inpData)
    {
        // DeflateStream writes no stream at all for no input; this is the empty final block.
        if (inpData.Length == 0)
            return [0x03, 0x00];
        using var output = new MemoryStream();
        using (var deflater = new DeflateStream(output, CompressionMode.Compress))
            deflater.Write(inpData);
        return output.ToArray();
    }

    public byte[] Decompress(byte[] inpData)
    {
        using var inflater = new DeflateStream(Decoding.Input(inpData), CompressionMode.Decompress);
        return Decoding.ReadAll(inflater, limit);
    }
}
