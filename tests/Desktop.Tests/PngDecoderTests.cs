/*
 * Checks PngDecoder against StbImageSharp on the shipped atlases and against small files built by
 * PngFiles. The tests fix three outcomes: true with RGBA bytes for a supported picture, false for
 * a kind it does not handle, and InvalidDataException for a supported kind whose data is broken. A
 * caller can therefore use false to turn to another decoder.
 */
using MergeLegion.Desktop.Rendering;
using StbImageSharp;

namespace MergeLegion.Desktop.Tests;

public class PngDecoderTests
{
    /// <summary>
    /// Climbs from the test's output folder until a parent holds the atlas, so the test does not
    /// depend on the working directory or on how deep the build output lies.
    /// </summary>
    private static string Atlas(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "sprites", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"assets/sprites/{name} not found above {AppContext.BaseDirectory}");
    }

    /// <summary>The shipped atlases use all five row filters, so they check every path against the general decoder.</summary>
    [Theory]
    [InlineData("ui.png")]
    [InlineData("battle.png")]
    [InlineData("units.png")]
    public void The_shipped_atlases_decode_to_the_same_bytes_as_the_general_decoder(string name)
    {
        var bytes = File.ReadAllBytes(Atlas(name));
        var expected = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        Assert.True(PngDecoder.TryDecode(bytes, out var width, out var height, out var rgba));
        Assert.Equal((expected.Width, expected.Height), (width, height));
        // Compares whole spans and reports just the atlas name, since a mismatch may involve a
        // very large array.
        Assert.True(expected.Data.AsSpan().SequenceEqual(rgba), $"{name}: the pixels differ");
    }

    [Fact]
    public void Rgb_files_come_out_opaque_rgba()
    {
        // Two pixels of three bytes go in, and an alpha of 255 is added after each triple.
        Assert.True(PngDecoder.TryDecode(PngFiles.Rgb(2, 1, 1, 2, 3, 4, 5, 6), out _, out _, out var rgba));
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, rgba);
    }

    [Theory]
    [InlineData(8, 3, 0)]    // palette
    [InlineData(8, 0, 0)]    // grey
    [InlineData(16, 6, 0)]   // 16 bits a channel
    [InlineData(8, 6, 1)]    // interlaced
    public void Other_kinds_are_left_to_the_general_decoder(byte depth, byte colour, byte interlace)
    {
        Assert.False(PngDecoder.TryDecode(PngFiles.OfKind(depth, colour, interlace), out _, out _, out _));
        // Bytes without a PNG signature also give false rather than an exception.
        Assert.False(PngDecoder.TryDecode("not a png at all, but long enough"u8.ToArray(), out _, out _, out _));
    }

    [Fact]
    public void Broken_image_data_is_an_error_not_a_picture()
    {
        // The header describes an ordinary 8 by 8 RGBA picture, so the decoder accepts the kind
        // and fails only once the pixel data runs short.
        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(PngFiles.Truncated(PngFiles.Rgba(8, 8, new byte[8 * 8 * 4])), out _, out _, out _));
        // PNG defines row filters 0 to 4, so 7 is invalid.
        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(PngFiles.WithFirstFilter(2, 2, 7), out _, out _, out _));
    }
}
