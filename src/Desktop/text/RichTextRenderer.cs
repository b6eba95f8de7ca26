using FontStashSharp;
using MergeLegion.Engine.UI.Typesetting;
using Microsoft.Xna.Framework;
using MergeLegion.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>
/// Draws a <see cref="TextLayoutResult"/> run by run with FontStashSharp, as plain strings: game
/// text never goes through FontStashSharp's own rich-text commands, which a "/" would break.
/// <code>
/// var renderer = new RichTextRenderer(FontStashMeasurer.Load("assets/fonts/NotoSansSC-Subset.otf"));
/// var layout = TextLayout.Layout(text, 40, EngineColor.White, 600, renderer.Measurer);   // or a TextLayoutCache
/// renderer.Draw(batch, layout, topLeft, scale, tint, new RichTextStyle(Outline: 3, AlignX: 0.5f, BoxWidth: 600));
/// </code>
/// topLeft is in screen pixels, scale turns reference pixels into screen pixels, tint multiplies
/// every run's colour (straight alpha, as the game's colours are). The batch must be begun with
/// premultiplied alpha blending (SpriteBatch's default). Positions snap to whole pixels to stay sharp.
/// </summary>
public sealed class RichTextRenderer
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    public RichTextRenderer(FontStashMeasurer measurer) => Measurer = measurer;

    public FontStashMeasurer Measurer { get; }

    public void Draw(QuadBatch batch, TextLayoutResult layout, Vector2 topLeft, float scale, EngineColor tint, RichTextStyle style = default)
    {
        if (layout.Runs.Count == 0 || scale <= 0 || tint.A <= 0) return;
        batch.Kind = QuadKind.Glyph;
        var boxWidth = style.BoxWidth > 0 ? style.BoxWidth : layout.Width;
        var outline = style.Outline * scale;
        var outlineColor = style.OutlineColor ?? RichTextStyle.DefaultOutlineColor;
        var shadow = style.ShadowOffset * scale;
        var shadowColor = style.ShadowColor ?? RichTextStyle.DefaultShadowColor;

        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var lineX = (boxWidth - line.Width) * Math.Clamp(style.AlignX, 0f, 1f);
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = layout.Runs[r];
                var font = GlyphsFor(run, scale, out var glyphScale);
                var at = Snap(topLeft + new Vector2(lineX + run.X, run.Y) * scale);
                // Shadow and outline fade with the text, and a run's own alpha, but keep their own colour.
                var fade = run.Color.A;
                if (shadow != Vector2.Zero)
                    DrawPlain(batch, font, run.Text, at + shadow, Premultiply(shadowColor, tint, fade), glyphScale);
                if (outline > 0)
                {
                    var edge = Premultiply(RichTextStyle.OutlineFor(run.Color, outlineColor), tint, fade);
                    foreach (var direction in OutlineDirections)
                        DrawPlain(batch, font, run.Text, at + direction * outline, edge, glyphScale);
                }
                DrawPlain(batch, font, run.Text, at, Premultiply(run.Color, tint, 1f), glyphScale);
            }
        }
    }

    /// <summary>
    /// The font a run is drawn with and the scale of its glyphs. Each glyph advances by whole
    /// pixels at its drawn size, so a run laid out at reference size can come out a few per cent
    /// wider in a smaller window (about 5 % at 918 px tall) and spill out of its box: such a run is
    /// drawn that much narrower, to the width it was laid out at.
    /// </summary>
    public DynamicSpriteFont GlyphsFor(PositionedRun run, float scale, out Vector2 glyphScale)
    {
        var font = Measurer.FontFor(run.Size * scale, out var stretch);
        glyphScale = new Vector2(stretch);
        var drawn = font.MeasureString(run.Text).X * stretch;
        var laid = run.Width * scale;
        if (drawn > laid && laid > 0) glyphScale.X = stretch * laid / drawn;
        return font;
    }

    private static void DrawPlain(QuadBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color color, Vector2 glyphScale) =>
        font.DrawText((FontStashSharp.Interfaces.IFontStashRenderer)batch, text, at, color, 0f, Vector2.Zero, glyphScale);

    private static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private static Color Premultiply(EngineColor color, EngineColor tint, float fade)
    {
        var a = Math.Clamp(color.A * tint.A * fade, 0f, 1f);
        return new Color(color.R * tint.R * a, color.G * tint.G * a, color.B * tint.B * a, a);
    }
}
