namespace VeskKit.Compression;

/// <summary>Compresses whole blocks. Corrupt or truncated input fails; nothing partial is returned.</summary>
public interface ICompression
{
    byte[] Compress(byte[] inpData);

    byte[] Decompress(byte[] inpData);
}
