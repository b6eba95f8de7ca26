/*
 * Checks two things about drawn rich text: which outline colour a run gets, and that a line
 * wrapped at reference size still fits when drawn at another window height. The first needs only
 * RichTextStyle; the second lays text out with the shipped font and measures the glyphs the
 * renderer would pick.
 */
using MergeLegion.Desktop.Typesetting;
using MergeLegion.Engine.UI.Typesetting;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Tests;

public class RichTextRendererTests
{
    private static RichTextRenderer Renderer()
    {
        // Climbs from the test binaries to the first folder holding assets/fonts, so the tests
        // must run from somewhere below it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent!;
        return new RichTextRenderer(FontStashMeasurer.Load(Path.Combine(dir.FullName, "assets", "fonts", "NotoSansSC-Subset.otf")));
    }

    [Theory]
    // The grade words and the game's dark outline: the dark words get a light edge, the rest keep theirs.
    [InlineData("#575757", "#291709", true)]
    [InlineData("#5709F8", "#291709", true)]
    [InlineData("#5A3214", "#291709", true)]
    [InlineData("#0B74F8", "#291709", false)]
    [InlineData("#DEF665", "#291709", false)]
    [InlineData("#F80821", "#291709", false)]
    [InlineData("#FFFFFF", "#291709", false)]
    [InlineData("#575757", "#FFF6DC", false)]
    public void A_dark_run_with_a_dark_outline_is_edged_light(string run, string outline, bool light)
    {
        // The alpha of 0.9 shows that the light edge takes over the transparency of the outline it
        // replaces.
        var edge = EngineColor.Hex(outline).WithAlpha(0.9f);
        var drawn = RichTextStyle.OutlineFor(EngineColor.Hex(run), edge);
        Assert.Equal(light ? RichTextStyle.LightOutlineColor.WithAlpha(0.9f) : edge, drawn);
    }

    /// <summary>A wrapped line drawn in a window of each height stays inside the width it was laid out at.</summary>
    [Theory]
    [InlineData(918f)]
    [InlineData(1000f)]
    [InlineData(1080f)]
    [InlineData(1200f)]
    [InlineData(1920f)]
    public void A_line_laid_out_at_reference_size_is_drawn_no_wider_at_any_window_size(float windowHeight)
    {
        var renderer = Renderer();
        var layout = TextLayout.Layout("爱情是肥皂泡泡，就像我的追求者们，真是多得令人心烦唉!", 30, EngineColor.White, 660, renderer.Measurer);
        var scale = windowHeight / 1920f;
        foreach (var line in layout.Lines)
        {
            var right = 0f;
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = layout.Runs[r];
                // Glyphs may come at another size than asked for, with glyphScale making up the
                // difference, so the measured width is multiplied by it. The run's X is in
                // reference units and takes the window scale: at height 918 that is about 0.478,
                // and 660 becomes about 316 pixels.
                var font = renderer.GlyphsFor(run, scale, out var glyphScale);
                right = Math.Max(right, run.X * scale + font.MeasureString(run.Text).X * glyphScale.X);
            }
            // Allows half a window pixel for rounding; the message converts back to reference
            // units.
            Assert.True(right <= 660 * scale + 0.5f, $"a line ends at {right / scale:F1} of 660");
        }
    }
}
