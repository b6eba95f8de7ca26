using MergeLegion.Desktop.Startup;
using StbImageSharp;

namespace MergeLegion.Desktop.Tests;

public sealed class WindowIconTests
{
    /// <summary>A 4×3 atlas whose pixel at (x, y) holds the bytes x, y, 7, 255.</summary>
    private static ImageResult Atlas()
    {
        var data = new byte[4 * 3 * 4];
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                new byte[] { (byte)x, (byte)y, 7, 255 }.CopyTo(data, (y * 4 + x) * 4);
        return new ImageResult { Width = 4, Height = 3, Comp = ColorComponents.RedGreenBlueAlpha, SourceComp = ColorComponents.RedGreenBlueAlpha, Data = data };
    }

    [Fact]
    public void The_sprite_is_cut_from_its_atlas_and_centred_on_a_transparent_square()
    {
        // A 3×1 sprite at (1, 2): a 3×3 icon, the sprite on its middle row.
        var square = WindowIcon.Cut(Atlas(), 1, 2, 3, 1, out var side);
        Assert.Equal(3, side);
        byte[] Pixel(int x, int y) => square.AsSpan((y * side + x) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 1, 2, 7, 255 }, Pixel(0, 1));
        Assert.Equal(new byte[] { 3, 2, 7, 255 }, Pixel(2, 1));
        Assert.All(new[] { (0, 0), (2, 0), (1, 2) }, p => Assert.Equal(new byte[4], Pixel(p.Item1, p.Item2)));
    }
}
