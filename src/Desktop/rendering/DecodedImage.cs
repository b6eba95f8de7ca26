using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using StbImageSharp;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// An image file decoded to RGBA bytes with alpha premultiplied, the way SpriteBatch blends; or
/// the problem that kept it from loading. Safe to make on any thread (no graphics calls).
/// </summary>
public sealed record DecodedImage(int Width, int Height, byte[]? Pixels, string? Problem)
{
    /// <summary>The problem as the player is told it on screen (null when there is none).</summary>
    public string? ForPlayer { get; init; }

    public static DecodedImage Decode(IAssets assets, string path)
    {
        var bytes = assets.ReadBytes(path);
        if (bytes == null) return Failed($"missing texture {path}", string.Format(EngineTexts.Current.PictureMissing, path));
        try
        {
            if (!PngDecoder.TryDecode(bytes, out var width, out var height, out var pixels))
            {
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                (width, height, pixels) = (image.Width, image.Height, image.Data);
            }
            Premultiply(pixels);
            return new DecodedImage(width, height, pixels, null);
        }
        catch (Exception e)
        {
            return Failed($"unreadable texture {path}: {e.Message}", string.Format(EngineTexts.Current.PictureBroken, path));
        }
    }

    /// <summary>Each colour channel times alpha / 255, rounded down: the same bytes as MonoGame's own loader gives.</summary>
    public static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }

    private static DecodedImage Failed(string problem, string forPlayer) => new(0, 0, null, problem) { ForPlayer = forPlayer };
}
