using System.Buffers.Binary;
using System.IO.Compression;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Tests;

public sealed class DecodedImageTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("decoded-image-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Pixels_come_premultiplied_and_rounded_down_as_the_sprite_batch_expects()
    {
        // Opaque stays as it is, half alpha halves (rounded down), clear becomes all zero.
        File.WriteAllBytes(Path.Combine(_root, "a.png"), Png(3, 1, 10, 20, 30, 255, 200, 101, 51, 128, 90, 80, 70, 0));
        var image = DecodedImage.Decode(new FileAssets(_root), "a.png");
        Assert.Null(image.Problem);
        Assert.Equal((3, 1), (image.Width, image.Height));
        Assert.Equal(new byte[] { 10, 20, 30, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, image.Pixels);
    }

    [Theory]
    [InlineData(null, "missing texture sprites/x.png")]
    [InlineData("not a png", "unreadable texture sprites/x.png")]
    public void A_missing_or_broken_file_is_a_problem_not_an_image(string? content, string problem)
    {
        Directory.CreateDirectory(Path.Combine(_root, "sprites"));
        if (content != null) File.WriteAllText(Path.Combine(_root, "sprites", "x.png"), content);
        var image = DecodedImage.Decode(new FileAssets(_root), "sprites/x.png");
        Assert.Null(image.Pixels);
        Assert.StartsWith(problem, image.Problem);
    }

    /// <summary>A minimal RGBA PNG: one IDAT, no filtering.</summary>
    private static byte[] Png(int width, int height, params byte[] rgba)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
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
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(head.AsSpan(4).ToArray().Concat(body)));
        png.Write(crc);
    }

    private static uint Crc32(IEnumerable<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
