using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace VeskKit.Compression.LZMA;

/// <summary>The LZMA-alone layout: five property bytes, the unpacked length as 64 bits, then the stream.</summary>
public sealed class LZMACompression : ICompression
{
    private const int PropertiesSize = 5;
    private const int HeaderSize = PropertiesSize + sizeof(long);

    public byte[] Compress(byte[] inpData)
    {
        using var output = new MemoryStream();
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(), false, output))
        {
            var header = new byte[HeaderSize];
            encoder.Properties.CopyTo(header, 0);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(PropertiesSize), inpData.Length);
            output.Write(header);
            encoder.Write(inpData, 0, inpData.Length);
        }
        return output.ToArray();
    }

    public byte[] Decompress(byte[] inpData)
    {
        if (inpData.Length < HeaderSize)
            throw new InvalidDataException("The LZMA header is cut short.");
        var length = BinaryPrimitives.ReadInt64LittleEndian(inpData.AsSpan(PropertiesSize));
        var input = Decoding.Input(inpData, HeaderSize);
        using var decoder = LzmaStream.Create(inpData[..PropertiesSize], input, -1, length);
        return Decoding.ReadAll(decoder, Decoding.DefaultLimit);
    }
}
