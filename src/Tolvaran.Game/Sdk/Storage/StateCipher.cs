/*
 * Enciphers and deciphers byte arrays of any length with a caller's key. Both directions share
 * Transform, which overwrites the array it is given, so each caller hands it a fresh copy.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace VeskKit.Internal;

/// <summary>
/// The state file's cipher: Blowfish in ECB mode on blocks whose halves are exchanged, padded with zeros, and followed by one
/// clear byte that counts the padding.
/// </summary>
internal static class StateCipher
{
    private const int BlockSize = 8;

    public static byte[] Encipher(byte[] plain, byte[] key)
    {
        // The outer remainder turns 8 into 0 for whole blocks. For 13 bytes the padding is 3, and
        // the result has 16 + 1 = 17 bytes.
        var padding = (BlockSize - plain.Length % BlockSize) % BlockSize;
        return [.. Transform([.. plain, .. new byte[padding]], key, encipher: true), (byte)padding];
    }

    /// <summary>
    /// Empty input fails the first test, so its last byte is never read. A lone count byte must be
    /// 0, since there is no block to cut padding from.
    /// </summary>
    public static byte[] Decipher(byte[] cipher, byte[] key) =>
        cipher.Length % BlockSize == 1 && cipher[^1] < Math.Min(BlockSize, cipher.Length)
            ? Transform(cipher[..^1], key, encipher: false)[..^cipher[^1]]
            : throw new InvalidDataException("The cipher text is not whole blocks and a padding count.");

    private static byte[] Transform(byte[] blocks, byte[] key, bool encipher)
    {
        var blowfish = new BlowfishEngine();
        blowfish.Init(encipher, new KeyParameter(key));
        for (var start = 0; start < blocks.Length; start += BlockSize)
        {
            // The exchange undoes itself, so the same pair around the engine serves both
            // directions.
            ExchangeHalves(blocks.AsSpan(start, BlockSize));
            blowfish.ProcessBlock(blocks, start, blocks, start);
            ExchangeHalves(blocks.AsSpan(start, BlockSize));
        }
        return blocks;
    }

    private static void ExchangeHalves(Span<byte> block)
    {
        for (var i = 0; i < 4; i++)
            (block[i], block[i + 4]) = (block[i + 4], block[i]);
    }
}
