using System.Buffers.Binary;
using SkiaSharp;

namespace MergeLegion.ArtGen.Icon;

/// <summary>
/// Writes the icon as the files each system wants: PNGs in the usual hicolor sizes (Linux
/// desktops, the window), an .ico for the Windows executable and an .icns for the macOS
/// bundle. Both containers hold PNG images, which every Windows since Vista and every macOS
/// since 10.7 read.
/// </summary>
public static class IconFiles
{
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    // The icns type of each size; 1024 is the 512 point image at double density.
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (pngs.TryGetValue(size, out var bytes)) return bytes;
            using var bitmap = GameIcon.Draw(size);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return pngs[size] = data.ToArray();
        }
        foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(directory, $"icon-{size}.png"), Png(size));
        File.WriteAllBytes(Path.Combine(directory, "icon.ico"), Ico(IcoSizes.Select(s => (s, Png(s))).ToList()));
        File.WriteAllBytes(Path.Combine(directory, "icon.icns"), Icns(IcnsEntries.Select(e => (e.Type, Png(e.Size))).ToList()));
    }

    /// <summary>ICONDIR, one ICONDIRENTRY an image (a size of 256 is written as 0), then the PNGs.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);      // no palette
            w.Write((byte)0);
            w.Write((ushort)1);    // colour planes
            w.Write((ushort)32);   // bits a pixel
            w.Write((uint)png.Length);
            w.Write((uint)offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        return stream.ToArray();
    }

    /// <summary>"icns", the file's length, then each image as its four-letter type, its length and its PNG (lengths big-endian).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var total = 8 + images.Sum(i => 8 + i.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
