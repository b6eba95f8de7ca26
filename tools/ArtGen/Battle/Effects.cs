/*
 * Paints small battle sprites on transparent bitmaps, one picture per call. Each method opens its
 * own Canvas, draws from back to front (soft glow first, then the solid shape, then highlights)
 * and returns the bitmap from Finish. That hands ownership to the caller: the using on the Canvas
 * then frees nothing, but it still frees the bitmap if drawing throws earlier. The methods share
 * no state, so they can be called in any order.
 */
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Ui;
using MergeLegion.ArtGen.Units;
using SkiaSharp;

namespace MergeLegion.ArtGen.Battle;

/// <summary>Projectiles, hit flash, merge burst frames, heal sparkle and the small coin.</summary>
public static class Effects
{
    /// <summary>A crescent sword wave flying right.</summary>
    public static SKBitmap HeroWave()
    {
        using var canvas = new Canvas(128, 128);
        var c = canvas.C;
        using var outer = new SKPath();
        outer.AddCircle(52, 64, 54);
        using var bite = new SKPath();
        bite.AddCircle(30, 64, 50);
        // Cutting the left circle out of the right one leaves a blade with tips near x 31, y 14
        // and 114. It is thickest at y 64, from x 80 to 106, so the bulge faces right.
        using var crescent = outer.Op(bite, SKPathOp.Difference)!;
        using (var glow = new SKPaint { Color = Ink.Alpha(Ink.Hex(0x8FD8FF), 0.8f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            c.DrawPath(crescent, glow);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(60, 0), new SKPoint(110, 0), [Ink.Hex(0xBFEFFF), SKColors.White], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(crescent, p);
        using var edge = Draw.StrokePaint(Ink.Hex(0x3A8AD8), 2.5f);
        c.DrawPath(crescent, edge);
        return canvas.Finish();
    }

    public static SKBitmap EnemyOrb()
    {
        using var canvas = new Canvas(64, 64);
        var c = canvas.C;
        Draw.Glow(c, 32, 32, 31, Ink.Hex(0xA04AFF), 0.8f);
        using var path = new SKPath();
        path.AddCircle(32, 32, 17);
        // The gradient centre sits up and left of the orb's centre at 32,32, which puts the light
        // side there. The far rim is about 25 px from it, beyond the radius of 20, and Clamp fills
        // that part with the dark colour.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(26, 26), 20, [Ink.Hex(0x8A5AD0), Ink.Hex(0x2A1040)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(path, p);
        using var edge = Draw.StrokePaint(Ink.Outline, 2.5f);
        c.DrawPath(path, edge);
        Draw.Sparkle(c, 26, 26, 6, Ink.Hex(0xE0C8FF));
        return canvas.Finish();
    }

    /// <summary>A glowing orb with the kind's emblem and a trail behind it, flying right.</summary>
    public static SKBitmap Troop(Kind kind)
    {
        var color = new UnitLook(kind, 10).Main;
        using var canvas = new Canvas(64, 64);
        var c = canvas.C;
        // Runs from the tail to the orb so nearer puffs cover farther ones: i = 3 gives radius 6
        // at 11,38 and i = 1 gives radius 10 at 29,34.
        for (int i = 3; i >= 1; i--) Draw.Glow(c, 38 - i * 9, 32 + i * 2, 12 - i * 2, Ink.Light(color, 0.4f), 0.7f);
        Draw.Glow(c, 38, 32, 26, Ink.Light(color, 0.3f), 0.8f);
        Draw.Circle(c, 38, 32, 15, color, 2.5f, 0.7f);
        Emblems.Draw(c, kind, 38, 32, 10);
        return canvas.Finish();
    }

    public static SKBitmap HitFlash()
    {
        using var canvas = new Canvas(128, 128);
        var c = canvas.C;
        Draw.Glow(c, 64, 64, 62, Ink.Hex(0xFFE27A), 0.85f);
        using var burst = Draw.StarPath(64, 64, 58, 22, 8, -90);
        using var p = Draw.FillPaint(Ink.Hex(0xFFF3A0));
        c.DrawPath(burst, p);
        // Turned 22.5 degrees from the first star, half the 45 degree step between eight points,
        // so the white points fall between the yellow ones.
        using var inner = Draw.StarPath(64, 64, 38, 16, 8, -67.5f);
        using var w = Draw.FillPaint(SKColors.White);
        c.DrawPath(inner, w);
        Draw.Glow(c, 64, 64, 20, SKColors.White, 1f);
        return canvas.Finish();
    }

    /// <summary>Frame t of 6: a ring that grows and fades, with sparkles flung outward.</summary>
    public static SKBitmap MergeBurst(int frame)
    {
        // Expects frame 0 to 5, which maps to t 0 to 1; nothing clamps it. The ring radius goes
        // from 24 to 88 and fade from 1 to 0.15, so the last frame is still faintly visible.
        float t = frame / 5f;
        using var canvas = new Canvas(192, 192);
        var c = canvas.C;
        float r = 24 + 64 * t, fade = 1 - t * 0.85f;
        Draw.Glow(c, 96, 96, r + 10, Ink.Hex(0xFFE27A), 0.55f * fade);
        using (var ring = new SKPaint { Color = Ink.Alpha(Ink.Hex(0xFFF3B0), fade), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14 * (1 - t) + 3, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            c.DrawCircle(96, 96, r, ring);
        using (var core = Draw.StrokePaint(Ink.Alpha(SKColors.White, fade), 5 * (1 - t) + 1.5f))
            c.DrawCircle(96, 96, r, core);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.2f;
            // Sparkles start inside the ring (20 against 24) and finish just outside it (90
            // against 88).
            float d = 20 + 70 * t;
            Draw.Sparkle(c, 96 + MathF.Cos(a) * d, 96 + MathF.Sin(a) * d, 12 * (1 - t * 0.6f), SKColors.White, fade);
        }
        return canvas.Finish();
    }

    public static SKBitmap Heal()
    {
        using var canvas = new Canvas(64, 64);
        var c = canvas.C;
        Draw.Glow(c, 32, 32, 30, Ink.Hex(0x8CFF9E), 0.8f);
        using var plus = new SKPath();
        plus.AddRoundRect(new SKRect(25, 12, 39, 52), 4, 4);
        plus.AddRoundRect(new SKRect(12, 25, 52, 39), 4, 4);
        // Merges the two overlapping bars into one contour, so an outline follows the plus and not
        // the bar edges crossing in its middle.
        using var shape = plus.Simplify()!;
        Draw.Shape(c, shape, Ink.Hex(0x4CD86A), 2.5f, 0.7f);
        Draw.Sparkle(c, 50, 14, 7, SKColors.White);
        return canvas.Finish();
    }
}
