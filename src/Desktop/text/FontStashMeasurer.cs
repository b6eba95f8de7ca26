using FontStashSharp;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>
/// Measures with the real font through FontStashSharp. Sizes are em sizes in reference pixels;
/// each is drawn from one of a ladder of pixel heights (<see cref="SnapPixelHeight"/>) and scaled
/// the rest of the way, so a text whose scale is tweened does not fill the glyph atlas with a
/// new size every frame.
/// </summary>
public sealed class FontStashMeasurer : ITextMeasurer
{
    public FontStashMeasurer(FontSystem fonts, FontMetrics metrics)
    {
        Fonts = fonts;
        Metrics = metrics;
    }

    public FontSystem Fonts { get; }
    public FontMetrics Metrics { get; }

    /// <summary>The bold face, which bold texts are measured with (null: they use this one).</summary>
    public FontStashMeasurer? BoldFace { get; internal set; }

    /// <summary>Loads a font file into a new FontSystem.</summary>
    public static FontStashMeasurer Load(string fontPath, FontSystemSettings? settings = null)
    {
        var data = File.ReadAllBytes(fontPath);
        var fonts = settings == null ? new FontSystem() : new FontSystem(settings);
        fonts.AddFont(data);
        return new FontStashMeasurer(fonts, FontMetrics.Read(data));
    }

    public float MeasureWidth(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return 0;
        var font = FontFor(size, out var stretch);
        return font.MeasureString(text).X * stretch;
    }

    public float MeasureWidth(string text, float size, bool bold) =>
        bold && BoldFace != null ? BoldFace.MeasureWidth(text, size) : MeasureWidth(text, size);

    public float LineHeight(float size) => size * Metrics.PixelHeightPerEm;

    public float Ascent(float size) => size * Metrics.AscentPerEm;

    /// <summary>The font to draw an em size with, and the scale that takes its pixel height to the exact one.</summary>
    public DynamicSpriteFont FontFor(float emSize, out float stretch)
    {
        var exact = Math.Max(1f, emSize * Metrics.PixelHeightPerEm);
        var snapped = SnapPixelHeight(exact);
        stretch = exact / snapped;
        return Fonts.GetFont(snapped);
    }

    /// <summary>Whole pixels up to 32, then steps of 2, 4 and 8 (at most a few per cent off, made up by scaling).</summary>
    public static float SnapPixelHeight(float pixels)
    {
        var step = pixels <= 32 ? 1 : pixels <= 64 ? 2 : pixels <= 128 ? 4 : 8;
        return Math.Max(1, MathF.Round(pixels / step) * step);
    }
}
