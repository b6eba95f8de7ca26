/*
 * Builds PNG files in memory, valid or deliberately damaged, without relying on an image library.
 * Make puts a filter byte before each row, Build compresses the rows and wraps them in signature,
 * IHDR, IDAT and IEND, and Chunk writes the length, type, body and checksum of one chunk.
 * Truncated instead takes a finished file apart and rewrites its tail.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MergeLegion.Desktop.Tests;

/// <summary>Small PNG files for decoder tests: one IDAT, rows unfiltered.</summary>
internal static class PngFiles
{
    /// <summary>
    /// Colour type 6 is RGBA, four bytes a pixel; type 2 below is RGB, three bytes. Pixels run row
    /// by row from the top, and the array must hold at least width * height * channels bytes.
    /// </summary>
    public static byte[] Rgba(int width, int height, params byte[] pixels) => Make(width, height, 6, 8, 0, pixels, 4);

    public static byte[] Rgb(int width, int height, params byte[] pixels) => Make(width, height, 2, 8, 0, pixels, 3);

    /// <summary>A header of another kind (bit depth, colour type, interlace) over RGBA-sized rows: only the header matters to those tests.</summary>
    public static byte[] OfKind(byte depth, byte colour, byte interlace) => Make(2, 2, colour, depth, interlace, new byte[2 * 2 * 4], 4);

    /// <summary>The same file with its image data cut in half (the chunk lengths made to fit).</summary>
    public static byte[] Truncated(byte[] png)
    {
        // The IDAT chunk starts after the 8-byte signature and the 25-byte IHDR chunk (4 length, 4
        // type, 13 body, 4 checksum). This holds only for files laid out as Build does.
        var idat = 33;
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        var cut = png.AsSpan(idat + 8, length / 2).ToArray();
        var file = new MemoryStream();
        file.Write(png, 0, idat);
        // Chunk computes a new length and checksum, so the container stays valid and only the
        // compressed stream ends early.
        Chunk(file, "IDAT", cut);
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>The same file with the first row's filter byte replaced.</summary>
    public static byte[] WithFirstFilter(int width, int height, byte filter)
    {
        // One filter byte plus four bytes a pixel for each row: 2 by 2 gives 2 * 9 = 18 bytes.
        // Only the first row's filter is changed; the pixels stay zero.
        var raw = new byte[height * (width * 4 + 1)];
        raw[0] = filter;
        return Build(width, height, 6, 8, 0, raw);
    }

    private static byte[] Make(int width, int height, byte colour, byte depth, byte interlace, byte[] pixels, int channels)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            raw.Write(pixels, y * width * channels, width * channels);
        }
        return Build(width, height, colour, depth, interlace, raw.ToArray());
    }

    private static byte[] Build(int width, int height, byte colour, byte depth, byte interlace, byte[] raw)
    {
        var packed = new MemoryStream();
        // Disposing the stream writes out the last compressed data and the zlib checksum, so
        // packed is complete only after this statement.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        // Bytes 10 and 11, the compression and filter methods, stay at 0, the only value PNG
        // defines for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colour;
        header[12] = interlace;
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream png, string kind, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(kind, head.AsSpan(4));
        png.Write(head);
        png.Write(body);
        var crc = new byte[4];
        // The checksum covers the type and the body but not the length, hence the slice from byte
        // 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(head.AsSpan(4).ToArray().Concat(body)));
        png.Write(crc);
    }

    private static uint Crc32(IEnumerable<byte> bytes)
    {
        // The CRC-32 that PNG prescribes, worked bit by bit from the low end: it starts with all
        // bits set and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
