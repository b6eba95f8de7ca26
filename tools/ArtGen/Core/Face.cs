/*
 * Draws a face about (cx, cy) straight onto the caller's canvas, with offsets, radii and the
 * mouth's line width multiplied by scale so the proportions hold. The layers build up in order:
 * eyes, optional glow, glints, blush, mouth.
 */
using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>The cute face every friendly figure shares: big eyes with glints, blush and a small smile.</summary>
public static class Face
{
    public static void Draw(SKCanvas c, float cx, float cy, float scale = 1f, bool glowingEyes = false, SKColor? eyeColor = null)
    {
        float ex = 8.5f * scale, ey = 1f * scale;
        var eye = eyeColor ?? Ink.Outline;
        // The Core prefix is needed because plain Draw means this class's own method here.
        using (var p = Core.Draw.FillPaint(eye))
        {
            c.DrawOval(new SKRect(cx - ex - 3.6f * scale, cy + ey - 5f * scale, cx - ex + 3.6f * scale, cy + ey + 5f * scale), p);
            c.DrawOval(new SKRect(cx + ex - 3.6f * scale, cy + ey - 5f * scale, cx + ex + 3.6f * scale, cy + ey + 5f * scale), p);
        }
        // The glow comes before the glints, so its colour does not tint the white.
        if (glowingEyes)
        {
            Core.Draw.Glow(c, cx - ex, cy + ey, 7 * scale, eye, 0.5f);
            Core.Draw.Glow(c, cx + ex, cy + ey, 7 * scale, eye, 0.5f);
        }
        using (var w = Core.Draw.FillPaint(SKColors.White))
        {
            // Both glints shift left rather than mirroring each other, so the two eyes seem lit
            // from the same side.
            c.DrawCircle(cx - ex - 1.2f * scale, cy + ey - 2f * scale, 1.7f * scale, w);
            c.DrawCircle(cx + ex - 1.2f * scale, cy + ey - 2f * scale, 1.7f * scale, w);
        }
        using (var b = Core.Draw.FillPaint(Ink.Alpha(Ink.Blush, 0.55f)))
        {
            c.DrawOval(new SKRect(cx - ex - 8 * scale, cy + 6 * scale, cx - ex - 1 * scale, cy + 10 * scale), b);
            c.DrawOval(new SKRect(cx + ex + 1 * scale, cy + 6 * scale, cx + ex + 8 * scale, cy + 10 * scale), b);
        }
        using var m = Core.Draw.StrokePaint(Ink.Outline, 1.8f * scale);
        using var mouth = new SKPath();
        mouth.MoveTo(cx - 3 * scale, cy + 8 * scale);
        // The control point lies below the ends, which bends the line into a smile. The curve gets
        // halfway there: cy + 9.5 at scale 1.
        mouth.QuadTo(cx, cy + 11 * scale, cx + 3 * scale, cy + 8 * scale);
        c.DrawPath(mouth, m);
    }
}
