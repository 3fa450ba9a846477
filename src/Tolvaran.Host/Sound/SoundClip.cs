using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tolvaran.Host;

/// <summary>A recorded sound: one channel of 16-bit samples.</summary>
public sealed class SoundClip(short[] samples, int sampleRate)
{
    public int SampleRate { get; } = sampleRate;

    public int SampleCount => samples.Length;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>Reads a WAV file of the only kind the game ships: uncompressed, 16-bit and mono.</summary>
    public static SoundClip FromWav(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        if (format is not [1, 0, 1, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
        {
            throw new InvalidDataException("Only 16-bit mono WAV files can be played.");
        }

        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        return new SoundClip(samples, BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
    }

    /// <summary>The level, from -1 to 1, at a position that may lie between two samples.</summary>
    internal float LevelAt(double position)
    {
        var index = Math.Min((int)position, samples.Length - 1);
        var next = Math.Min(index + 1, samples.Length - 1);
        return float.Lerp(samples[index], samples[next], (float)(position - index)) / 32768;
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        const int fileHeader = 12, chunkHeader = 8;
        for (long at = fileHeader; at + chunkHeader <= file.Length;)
        {
            var chunk = file[(int)at..];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk.StartsWith(name) && size <= chunk.Length - chunkHeader)
            {
                return chunk.Slice(chunkHeader, (int)size);
            }

            at += chunkHeader + size + size % 2;
        }

        throw new InvalidDataException("This is not a whole WAV file.");
    }
}
