/*
 * Checks the Deflate, LZMA and Smart coders for round trips, for exact byte layouts shared with
 * other programs, and for failure on damaged input. Smart puts one letter before its data to tell
 * how the rest is packed: R for raw, D for Deflate and L for LZMA. Fixed byte strings test reading
 * and writing separately, since a round trip alone would miss an error that both directions share.
 */
using VeskKit.Compression;
using VeskKit.Compression.Deflate;
using VeskKit.Compression.LZMA;
using VeskKit.Compression.Smart;

namespace Tolvaran.Tests.Game.Sdk;

public class CompressionTests
{
    private static readonly byte[] Text = "The quick brown fox jumps over the lazy dog. The quick brown fox!"u8.ToArray();
    private static readonly ICompression[] Coders = [new DeflateCompression(), new LZMACompression(), new SmartCompression()];

    [Fact]
    public void ReadsWhatZlibAndXzWrote()
    {
        Assert.Equal(Text, new DeflateCompression().Decompress(Convert.FromHexString(
            "0bc94855282ccd4cce56482aca2fcf5348cbaf50c82acd2d2856c82f4b2d5228014ae72456552aa4e4a7eb2984602a560400")));
        Assert.Equal(Text, new LZMACompression().Decompress(Convert.FromHexString(
            "5d00008000ffffffffffffffff002a1a08a2032566f14b78c5a205ff2ee6d9d2201aad34f8e21de84136fadc0669bb3ce410342709ebb366"
            + "e3ed3742d7f6ccf7b5fffffd4aa000")));
    }

    [Fact]
    public void WritesWhatZlibAndXzRead()
    {
        // zlib writes these very bytes. For longer inputs its versions choose differently among equally valid streams.
        Assert.Equal([0x03, 0x00], new DeflateCompression().Compress([]));
        Assert.Equal([0x4B, 0x04, 0x00], new DeflateCompression().Compress([.. "a"u8]));

        // "xz --decompress --format=lzma" turns these back into the text.
        Assert.Equal(
            "5d000010004100000000000000002a1a08a2032566f14b78c5a205ff2ee6d9d2201aad34f8e21de84136fadc0669bb3ce410342709ebb366"
            + "e3ed3742d7f6c7604000",
            Convert.ToHexStringLower(new LZMACompression().Compress(Text)));
    }

    /// <summary>
    /// The blocks cover nothing, a single byte, ordinary text, seeded noise that hardly shrinks and
    /// a long run of zeros that shrinks greatly.
    /// </summary>
    [Fact]
    public void EveryBlockComesBack()
    {
        var noise = new byte[20_000];
        new Random(1).NextBytes(noise);
        foreach (var block in new[] { [], [7], Text, noise, new byte[100_000] })
            Assert.All(Coders, coder => Assert.Equal(block, coder.Decompress(coder.Compress(block))));
    }

    [Fact]
    public void LayoutsAreAsPeersExpect()
    {
        var smart = new SmartCompression();
        // Bytes 5 to 12 hold the unpacked length, lowest byte first: 0xE8 + 3 × 256 = 232 + 768 =
        // 1000.
        Assert.Equal([0xE8, 3, 0, 0, 0, 0, 0, 0], new LZMACompression().Compress(new byte[1000])[5..13]);
        Assert.Equal("R"u8, smart.Compress([]));
        Assert.Equal("Rabc"u8, smart.Compress([.. "abc"u8]));
        Assert.Equal((byte)'D', smart.Compress(new byte[1000])[0]);
        Assert.Equal(Text, smart.Decompress([(byte)'L', .. new LZMACompression().Compress(Text)]));
        // An unknown letter gives an empty result and no exception, unlike an empty block, which
        // does throw.
        Assert.Empty(smart.Decompress([.. "Xabc"u8]));
    }

    [Fact]
    public void ABlockThatIsCutShortOrUnpacksTooFarFails()
    {
        // Smart must have packed this text for the cut to be noticed: a raw block is just R and
        // the data, with no length to check against.
        Assert.All(Coders, coder => Assert.Throws<InvalidDataException>(() => coder.Decompress(coder.Compress(Text)[..^10])));
        Assert.All(Coders, coder => Assert.Throws<InvalidDataException>(() => coder.Decompress([])));
        // The limit is inclusive: 1000 unpacked bytes pass and 1001 fail.
        var bounded = new DeflateCompression(limit: 1000);
        Assert.Equal(1000, bounded.Decompress(bounded.Compress(new byte[1000])).Length);
        Assert.Throws<InvalidDataException>(() => bounded.Decompress(bounded.Compress(new byte[1001])));
    }
}
