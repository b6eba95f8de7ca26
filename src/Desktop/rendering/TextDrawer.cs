using System.Numerics;
using MergeLegion.Desktop.Typesetting;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.UI.Typesetting;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Lays out and draws the game's texts at the window's resolution (sizes scaled, not the
/// picture), so they stay sharp in a small window. Layouts are cached per face.
/// </summary>
public sealed class TextDrawer
{
    private readonly Face _regular;
    private readonly Face _bold;
    private readonly TextLayerCache? _layers;

    /// <param name="layers">where outlined texts that stay the same are kept drawn (null: every text drawn directly)</param>
    public TextDrawer(FontSet fonts, TextLayerCache? layers = null)
    {
        _regular = new Face(fonts.Regular);
        _bold = fonts.Bold == fonts.Regular ? _regular : new Face(fonts.Bold);
        _layers = layers;
    }

    /// <summary>
    /// Draws text in a box. <paramref name="topLeft"/> is in window pixels, <paramref name="boxSize"/>
    /// in reference pixels (before <paramref name="scale"/>); the text is laid out at reference size.
    /// </summary>
    public void DrawInBox(QuadBatch batch, string text, float fontSize, EngineColor color, bool bold, bool wrap, TextAnchor alignment,
        float outline, EngineColor outlineColor, Vector2 topLeft, Vector2 boxSize, float scale, float brightness)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0 || scale <= 0 || color.A <= 0) return;
        var face = bold ? _bold : _regular;
        var layout = face.Layouts.Get(text, fontSize, color with { A = 1f }, wrap ? Math.Max(1f, boxSize.X) : 0f);
        var (alignX, alignY) = Factors(alignment);
        var y = (boxSize.Y - layout.Height) * alignY;
        var at = topLeft + new Vector2(0, y * scale);
        var style = new RichTextStyle(Outline: outline, OutlineColor: outlineColor, AlignX: alignX, BoxWidth: boxSize.X);
        Draw(batch, face, layout, new Microsoft.Xna.Framework.Vector2(at.X, at.Y), scale, Tint(color, brightness), style);
    }

    /// <summary>Height in reference pixels of <paramref name="text"/> wrapped to <paramref name="width"/> reference pixels.</summary>
    public float MeasureHeight(string text, float fontSize, bool bold, float width)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return 0f;
        var face = bold ? _bold : _regular;
        return face.Layouts.Get(text, fontSize, EngineColor.White, Math.Max(1f, width)).Height;
    }

    /// <summary>Draws text anchored at a window point, its block placed around it by the alignment.</summary>
    public void DrawAtPoint(QuadBatch batch, string text, float fontSize, EngineColor color, bool bold, TextAnchor alignment,
        float outline, EngineColor outlineColor, Vector2 point, float scale)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0 || scale <= 0 || color.A <= 0) return;
        var face = bold ? _bold : _regular;
        var layout = face.Layouts.Get(text, fontSize, color with { A = 1f }, 0f);
        var (alignX, alignY) = Factors(alignment);
        var topLeft = point - new Vector2(layout.Width * alignX, layout.Height * alignY) * scale;
        var style = new RichTextStyle(Outline: outline, OutlineColor: outlineColor, AlignX: alignX);
        Draw(batch, face, layout, new Microsoft.Xna.Framework.Vector2(topLeft.X, topLeft.Y), scale, Tint(color, 1f), style);
    }

    private void Draw(QuadBatch batch, Face face, TextLayoutResult layout, Microsoft.Xna.Framework.Vector2 topLeft, float scale, EngineColor tint, RichTextStyle style)
    {
        if (_layers != null) _layers.Draw(batch, face.Renderer, layout, topLeft, scale, tint, style);
        else face.Renderer.Draw(batch, layout, topLeft, scale, tint, style);
    }

    /// <summary>Layouts are made with the colour opaque; its alpha (often tweened) goes through the tint.</summary>
    private static EngineColor Tint(EngineColor color, float brightness) => new(brightness, brightness, brightness, color.A);

    /// <summary>Horizontal and vertical placement, 0 = left/top, 1 = right/bottom.</summary>
    public static (float x, float y) Factors(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    private sealed class Face(FontStashMeasurer measurer)
    {
        public readonly RichTextRenderer Renderer = new(measurer);
        public readonly TextLayoutCache Layouts = new(measurer);
    }
}
