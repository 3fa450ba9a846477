using VeskKit.Compression.Deflate;
using VeskKit.Compression.LZMA;

namespace VeskKit.Compression.Smart;

/// <summary>Keeps the smallest of DEFLATE, LZMA and the input itself, behind a tag byte that says which.</summary>
public sealed class SmartCompression : ICompression
{
    private const byte DeflateTag = (byte)'D';
    private const byte LzmaTag = (byte)'L';
    private const byte RawTag = (byte)'R';

    private readonly DeflateCompression deflate = new();
    private readonly LZMACompression lzma = new();

    public byte[] Compress(byte[] inpData)
    {
        var best = ChooseBestCompressionMethod(inpData);
        return inpData.Length < best.Length ? [RawTag, .. inpData] : best;
    }

    public byte[] Decompress(byte[] inpData) => inpData switch
    {
        [] => throw new InvalidDataException("The block has no tag byte."),
        [DeflateTag, .. var payload] => deflate.Decompress(payload),
        [LzmaTag, .. var payload] => lzma.Decompress(payload),
        [RawTag, .. var payload] => payload,
        _ => [],
    };

    private byte[] ChooseBestCompressionMethod(byte[] input)
    {
        var (deflated, packed) = (deflate.Compress(input), lzma.Compress(input));
        return deflated.Length < packed.Length ? [DeflateTag, .. deflated] : [LzmaTag, .. packed];
    }
}
