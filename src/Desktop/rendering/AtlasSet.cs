using System.Buffers.Binary;
using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Which copy of the sprite atlases the window draws from: the full-size sheets, made for a
/// 1920-pixel-tall picture, or the half-size ones in sprites/1x/, for windows whose picture is
/// at most about half that tall: a quarter of the pixels to decode, upload and keep (under
/// software GL the textures live in the process). Sprite rectangles stay those of the full-size
/// sheets, so the layout never moves; a half-size sheet's texels are half of them.
/// </summary>
public sealed record AtlasSet(string Folder, int TexelSize)
{
    public const int HalfSizeUpTo = 1000;

    public static readonly AtlasSet Full = new("sprites/", 1);

    /// <summary>
    /// The half-size set when the picture is at most <see cref="HalfSizeUpTo"/> pixels tall and
    /// every full-size sheet has a half-size copy of exactly half its size; otherwise the full set.
    /// </summary>
    public static AtlasSet For(IAssets assets, int pictureHeight, ILog? log = null)
    {
        if (pictureHeight > HalfSizeUpTo) return Full;
        var folder = Path.Combine(assets.Root, "sprites");
        if (!Directory.Exists(folder)) return Full;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
        {
            var name = Path.GetFileName(file);
            if (Size(file) is not { } f || Size(Path.Combine(folder, "1x", name)) is not { } h || h.Width * 2 != f.Width || h.Height * 2 != f.Height)
            {
                log?.Warn($"no half-size copy of sprites/{name} that fits: drawing from the full-size atlases");
                return Full;
            }
        }
        return new AtlasSet("sprites/1x/", 2);
    }

    /// <summary>
    /// Whether a window drawing from this set should move to the full-size one: its picture grew
    /// past <see cref="HalfSizeUpTo"/> (a resize, full screen). Never back: the full set only
    /// costs memory in a smaller window, while a switch costs a decode of every sheet.
    /// </summary>
    public bool OutgrownAt(int pictureHeight) => TexelSize > 1 && pictureHeight > HalfSizeUpTo;

    /// <summary>A PNG file's width and height from its header; null when it is missing or no PNG.</summary>
    public static (int Width, int Height)? Size(string path)
    {
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (head[0] != 0x89 || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
