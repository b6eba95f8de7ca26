/*
 * Checks the mapping between a window of any shape and the 1080 by 1920 reference screen.
 * Letterbox.Fit chooses one scale and the offsets of the bars, and the conversion methods on its
 * result are tested against worked points.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // exact 9:16
    [InlineData(1000, 960, 0.5f, 230f, 0f)]   // too wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // too tall: bars above and below
    public void The_reference_screen_is_scaled_uniformly_and_centred(int w, int h, float scale, float offsetX, float offsetY)
    {
        // For 1000 by 960 the height limits the scale: 960 / 1920 = 0.5. The picture is then 540
        // wide, and the 460 left over is split into two bars of 230.
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void Window_points_map_to_pointer_pixels_with_origin_bottom_left_and_bars_are_off_screen()
    {
        var box = Letterbox.Fit(1000, 960);
        Assert.Equal(new Vector2(0, 1920), box.WindowToPointer(new Vector2(230, 0)));
        // x is (500 - 230) / 0.5 = 540, and y is 1920 - 480 / 0.5 = 960, flipped because window y
        // runs down and pointer y runs up.
        Assert.Equal(new Vector2(540, 960), box.WindowToPointer(new Vector2(500, 480)));
        Assert.True(box.IsOnScreen(new Vector2(500, 480)));
        Assert.False(box.IsOnScreen(new Vector2(100, 480)));
        // ToWindow takes a point measured from the top, so the way back returns the same x but y
        // counted from the bottom: 1920 - 400 = 1520.
        var round = box.WindowToPointer(box.ToWindow(new Vector2(300, 400)));
        Assert.Equal(new Vector2(300, 1920 - 400), round);
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.Scale > 0 && float.IsFinite(box.Scale));
    }
}
