/*
 * Turns the bytes of a WAV file into mono float samples and a sample rate. `Read` checks the
 * header, then walks the chunks: the format chunk must come first, unknown chunks are skipped, and
 * the first data chunk goes to `Decode` and ends the walk. Unsupported or malformed input raises
 * `InvalidDataException`, which `VoiceLines.Load` catches to play a chime instead.
 */
using System.Buffers.Binary;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>Reads 16-bit PCM WAV files (mono, or stereo mixed down to mono) into samples in -1 … 1.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a whole file. Throws <see cref="InvalidDataException"/> for anything but 16-bit PCM, mono or stereo.</summary>
    public static (float[] Samples, int SampleRate) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        int channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            // The size is unsigned in the file; capping it keeps a value such as 0xFFFFFFFF from
            // turning negative in the cast.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(pos + 4, 4)), int.MaxValue);
            int body = pos + 8;

            // Some writers leave the data size unset (streaming); take what the file holds.
            int available = Math.Min(size, file.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16)
                {
                    throw new InvalidDataException("Short format chunk.");
                }

                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format, at offset 24, hence the 26 bytes. A shorter one keeps 0xFFFE and is
                // rejected below.
                if (format == FormatExtensible && available >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
                }

                if (format != FormatPcm || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                {
                    throw new InvalidDataException($"Unsupported format {format}, {bits} bits, {channels} channels, {rate} Hz.");
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // An accepted format chunk has one or two channels, so zero means none has been
                // read yet.
                if (channels == 0)
                {
                    throw new InvalidDataException("Data before the format chunk.");
                }

                return (Decode(file.Slice(body, available), channels), rate);
            }

            // Computed as long because a capped size plus the position would overflow an int. An
            // odd size skips one more byte: a body at 20 of size 5 leads to 26.
            long next = (long)body + size + (size & 1); // chunks are padded to even sizes
            if (next > file.Length)
            {
                break;
            }

            pos = (int)next;
        }

        throw new InvalidDataException("No data chunk.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int channels)
    {
        // Integer division drops an incomplete last frame: 10 bytes of stereo give 2 frames. Empty
        // data gives an empty array.
        int frames = data.Length / (2 * channels);
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
            {
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                sum += BinaryPrimitives.ReadInt16LittleEndian(data.Slice(((i * channels) + c) * 2, 2)) / 32768f;
            }

            // Averaging keeps stereo in range: 0.5 and 0 become 0.25.
            samples[i] = sum / channels;
        }

        return samples;
    }
}
