/*
 * Parse checks the RIFF header, then has Chunk find the format and the samples by name, so other
 * chunks may stand before or between them. Samples stay 16-bit integers until the indexer scales a
 * frame to floats.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Mizube.Engine;

/// <summary>The samples of a sound: one or two interleaved channels, <paramref name="Rate"/> frames a second.</summary>
public sealed record Wave(short[] Samples, int Channels, int Rate)
{
    const int FileHeader = 12, ChunkHeader = 8, FormatSize = 16, Pcm = 1;

    /// <summary>
    /// One channel, not zero, because Frames divides by it.
    /// </summary>
    public static readonly Wave Empty = new([], 1, Mixer.Rate);

    public int Frames => Samples.Length / Channels;

    /// <summary>Reads a 16-bit PCM WAV file; anything else is an <see cref="InvalidDataException"/>.</summary>
    public static Wave Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeader || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        var format = Chunk(file, "fmt "u8);
        // The length is tested first, so that the reads up to byte 16 stay inside the chunk.
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != Pcm || ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException("Not 16-bit PCM.");

        int channels = ReadInt16LittleEndian(format[2..]), rate = ReadInt32LittleEndian(format[4..]);
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"Cannot play {channels} channels at {rate} Hz.");
        return new(MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray(), channels, rate);
    }

    /// <summary>The left and right sample of a frame, from -1 to 1.</summary>
    internal Vector2 this[int frame] => new Vector2(Samples[frame * Channels], Samples[(frame + 1) * Channels - 1]) / -short.MinValue;

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[FileHeader..]; rest.Length >= ChunkHeader;)
        {
            // A size beyond the end, as in a file cut short, is reduced to the bytes that are
            // there.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeader);
            if (rest.StartsWith(name))
                return rest.Slice(ChunkHeader, size);
            // Chunks are padded to an even length: a size of 5 moves on 8 + 5 + 1 = 14 bytes, or
            // to the end if the pad byte is missing.
            rest = rest[Math.Min(ChunkHeader + size + size % 2, rest.Length)..];
        }
        throw new InvalidDataException("A chunk is missing.");
    }
}
