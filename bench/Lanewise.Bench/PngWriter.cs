/*
 * Encodes a pixel buffer directly to disk: Write emits the signature, then passes the header, the
 * zlib-packed rows and an empty end marker to Chunk in that order, and Chunk frames each one with
 * its length and the checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lanewise.Bench;

/// <summary>Writes 8-bit RGBA pixels as a PNG (one IDAT chunk, no row filters).</summary>
public static class PngWriter
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // Disposing the compressor before ToArray flushes its last block and trailer; without the
        // inner scope the packed data would be cut short.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row opens with its filter type, and 0 means raw bytes, so a 2-pixel row
                // goes in as 1 + 8 bytes.
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }

        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }

        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length, so the running value carries over
        // from one call to the next and is inverted only at the end.
        uint crc = Crc(head.AsSpan(4), 0xffffffffu);
        crc = Crc(data, crc) ^ 0xffffffffu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes, uint crc)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc;
    }
}
