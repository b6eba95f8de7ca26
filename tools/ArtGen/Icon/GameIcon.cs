/*
 * Draw makes a square canvas, scales the design units to the wanted size and paints Badge, then
 * Flask, then sparkles, each over the last. One thickness factor, worked out from the size, goes
 * to both painters and multiplies their line widths. The finished bitmap is handed to the caller,
 * who disposes it.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Icon;

/// <summary>
/// The game's icon: the holy-water flask on a round violet badge with a gold rim. Drawn as
/// vectors in a 160-unit square and scaled, so every size is sharp rather than resampled.
/// </summary>
public static class GameIcon
{
    /// <summary>
    /// Has to stay a constant, because Program matches the --only value against it in a pattern.
    /// </summary>
    public const string Name = "icon";
    private const float Design = 160f;

    public static SKBitmap Draw(int size)
    {
        using var canvas = new Canvas(size, size);
        var c = canvas.C;
        // At size 32 a unit is 0.2 pixels: a 2.5 line would be half a pixel wide, and the factor
        // 1.8 below brings it to 0.9.
        c.Scale(size / Design);
        // Small sizes lose fine lines, so the rim and outlines thicken as the icon shrinks.
        var bold = size <= 32 ? 1.8f : size <= 64 ? 1.3f : 1f;
        Badge(c, bold);
        c.Save();
        // Together these three calls shrink the flask about its own point (80, 92) and set that
        // point at (80, 84). Its top at y 6 lands near 13.5 and its base at 144 near 126.6, inside
        // the disc.
        c.Translate(80, 84);
        c.Scale(0.82f);
        c.Translate(-80, -92);
        Flask(c, bold);
        c.Restore();
        // Below 48 the sparkles are left out; at 32 the larger would have a radius of only 1.8
        // pixels.
        if (size >= 48)
        {
            Core.Draw.Sparkle(c, 122, 44, 9, SKColors.White);
            Core.Draw.Sparkle(c, 38, 58, 6, SKColors.White, 0.9f);
        }
        return canvas.Finish();
    }

    private static void Badge(SKCanvas c, float bold)
    {
        using var disc = new SKPath();
        disc.AddCircle(80, 80, 74);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(70, 62), 96,
                   [Ink.Hex(0x7B5CD6), Ink.Hex(0x4A2F9E), Ink.Hex(0x231552)], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(disc, fill);
        Core.Draw.Glow(c, 80, 92, 62, Ink.Hex(0xBFEFFF), 0.55f);
        // The radius gives way by half the line width, so the rim's outer edge stays at 74 however
        // bold it gets and the extra thickness grows inward.
        using (var rim = Core.Draw.StrokePaint(Ink.Hex(0xFFC83D), 7 * bold)) c.DrawCircle(80, 80, 74 - 3.5f * bold, rim);
        using (var edge = Core.Draw.StrokePaint(Ink.Outline, 2.5f * bold)) c.DrawCircle(80, 80, 75.5f, edge);
        using (var inner = Core.Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x8A5A14), 0.8f), 1.5f * bold)) c.DrawCircle(80, 80, 74 - 7 * bold, inner);
    }

    private static void Flask(SKCanvas c, float bold)
    {
        using var shape = new SKPath();
        shape.AddCircle(80, 98, 46);
        shape.AddRoundRect(new SKRect(64, 28, 96, 66), 6, 6);
        // Bulb and neck are merged so that the edge stroked later follows the silhouette and draws
        // no seam where they overlap.
        using var body = shape.Simplify()!;
        using (var glass = Core.Draw.FillPaint(Ink.Alpha(Ink.Hex(0xDDF3FF), 0.7f))) c.DrawPath(body, glass);
        // The water path runs well past the glass, from x 20 to 140, and relies on this clip for
        // its sides and bottom; only its wavy top is drawn to shape.
        c.Save();
        c.ClipPath(body, antialias: true);
        using var water = new SKPath();
        water.MoveTo(20, 80);
        water.QuadTo(50, 70, 80, 80);
        water.QuadTo(110, 90, 140, 78);
        water.LineTo(140, 150);
        water.LineTo(20, 150);
        water.Close();
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(72, 96), 60,
                   [Ink.Hex(0xFFFFFF), Ink.Hex(0x8FE0FF), Ink.Hex(0x2F8FE0)], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(water, p);
        c.Restore();
        Core.Draw.Gloss(c, body, 0.6f);
        using (var edge = Core.Draw.StrokePaint(Ink.Hex(0x1E4C7A), 3.5f * bold)) c.DrawPath(body, edge);
        // The gold collar goes over the neck's open top, and the brown piece after it overlaps the
        // collar from y 20 to 22.
        Core.Draw.RoundRect(c, new SKRect(60, 20, 100, 32), 5, Ink.Hex(0xFFC83D), 2.5f * bold, 0.6f);
        Core.Draw.RoundRect(c, new SKRect(66, 6, 94, 22), 5, Ink.Hex(0xB07A4A), 2.5f * bold, 0.4f);
        using var cross = Core.Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.95f), 6 * bold);
        c.DrawLine(80, 86, 80, 118, cross);
        c.DrawLine(66, 99, 94, 99, cross);
    }
}
