/*
 * Draws small stand-alone pictures with Skia, at fixed sizes except for the coin. A picture that
 * needs a dark rim is drawn on a scratch Canvas and passed through Outlined, which returns a new
 * bitmap, so the scratch can be disposed; Finish instead hands over the canvas's own bitmap.
 * Either way the caller owns the result. The methods share no state and can be called in any
 * order.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Stand-alone pictures: holy water flask, coins, the hint hand, the padlock and the white pixel.</summary>
public static class Items
{
    public static SKBitmap HolyWater()
    {
        using var layer = new Canvas(160, 160);
        var c = layer.C;
        using var flask = new SKPath();
        flask.AddCircle(80, 98, 46);
        flask.AddRoundRect(new SKRect(64, 28, 96, 66), 6, 6);
        // Bulb and neck overlap between y 52 and 66; Simplify joins them into one contour, so the
        // edge stroke does not run across the inside of the glass.
        using var body = flask.Simplify()!;
        using (var glass = Draw.FillPaint(Ink.Alpha(Ink.Hex(0xDDF3FF), 0.55f))) c.DrawPath(body, glass);
        // Liquid fills the bulb up to a gentle wave.
        c.Save();
        // The water is drawn wider than the bulb (x 20 to 140 against 34 to 126) and the clip
        // trims it. Restore has to come before the stopper, which lies mostly above the body and
        // would be cut away.
        c.ClipPath(body, antialias: true);
        using var water = new SKPath();
        water.MoveTo(20, 82);
        water.QuadTo(50, 72, 80, 82);
        water.QuadTo(110, 92, 140, 80);
        water.LineTo(140, 150);
        water.LineTo(20, 150);
        water.Close();
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(72, 96), 60, [Ink.Hex(0xFFFFFF), Ink.Hex(0x8FE0FF), Ink.Hex(0x2F8FE0)], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true }) c.DrawPath(water, p);
        c.Restore();
        Draw.Gloss(c, body, 0.6f);
        using (var edge = Draw.StrokePaint(Ink.Hex(0x1E4C7A), 3)) c.DrawPath(body, edge);
        Draw.RoundRect(c, new SKRect(60, 20, 100, 32), 5, Ink.Hex(0xFFC83D), 2.5f, 0.6f);
        Draw.RoundRect(c, new SKRect(66, 6, 94, 22), 5, Ink.Hex(0xB07A4A), 2.5f, 0.4f);
        Draw.Sparkle(c, 98, 110, 10, SKColors.White);
        Draw.Sparkle(c, 66, 120, 6, SKColors.White);
        using var cross = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.9f), 5);
        c.DrawLine(80, 88, 80, 116, cross);
        c.DrawLine(68, 99, 92, 99, cross);
        using var outlined = layer.Outlined(2f);

        // The glow needs a second canvas: on the first, Outlined would give it a dark rim of its
        // own. It is painted first so that it stays behind the flask.
        using var canvas = new Canvas(160, 160);
        Draw.Glow(canvas.C, 80, 96, 78, Ink.Hex(0xBFEFFF), 0.75f);
        canvas.C.DrawBitmap(outlined, 0, 0);
        Draw.Sparkle(canvas.C, 128, 50, 9, SKColors.White);
        Draw.Sparkle(canvas.C, 30, 64, 7, SKColors.White, 0.9f);
        return canvas.Finish();
    }

    public static SKBitmap Coin(int size)
    {
        using var canvas = new Canvas(size, size);
        // At size 64 the radius is 28: the edge disc, centred at y 34.56, ends at 62.56 and so
        // stays inside the bitmap, showing about 4 px below the face.
        float r = size / 2f - Math.Max(2, size / 16f);
        // The coin's edge, seen a little from below, gives it thickness.
        Draw.Circle(canvas.C, size / 2f, size / 2f + size * 0.04f, r, Ink.Hex(0xB07A1E), Math.Max(1.5f, size / 24f), 0);
        MenuIcons.Coin(canvas.C, size / 2f, size / 2f - size * 0.02f, r);
        return canvas.Finish();
    }

    public static SKBitmap Pixel()
    {
        var bmp = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.White);
        return bmp;
    }

    /// <summary>A gloved hand pointing up-left; its pivot is the fingertip.</summary>
    public static (SKBitmap Bitmap, float Px, float Py) Hand()
    {
        using var layer = new Canvas(120, 120);
        var c = layer.C;
        c.Save();
        c.RotateDegrees(-25, 60, 60);
        var glove = Ink.Hex(0xFFFFFF);
        using var palm = new SKPath();
        palm.AddRoundRect(new SKRect(38, 54, 88, 104), 18, 18);
        Draw.Shape(c, palm, glove, 3, 0.3f);
        foreach (float x in new[] { 62f, 74f })
            Draw.RoundRect(c, new SKRect(x, 48, x + 14, 72), 7, glove, 3, 0.2f);
        Draw.RoundRect(c, new SKRect(46, 12, 62, 72), 8, glove, 3, 0.4f);
        Draw.RoundRect(c, new SKRect(28, 62, 46, 84), 9, glove, 3, 0.2f);
        Draw.RoundRect(c, new SKRect(40, 100, 86, 114), 5, Ink.Hex(0x4F8FE0), 3, 0.4f);
        c.Restore();
        var bmp = layer.Outlined(1.5f);
        // Fingertip (54, 14) turned by the same -25° about the centre.
        float a = -25 * MathF.PI / 180, dx = 54 - 60, dy = 14 - 60;
        // The offset (-6, -46) turns to about (-24.9, -39.2), which puts the tip near (35.1, 20.8)
        // and the pivot near (0.293, 0.174). A change to the finger, angle or canvas size must be
        // repeated here.
        float tx = 60 + dx * MathF.Cos(a) - dy * MathF.Sin(a), ty = 60 + dx * MathF.Sin(a) + dy * MathF.Cos(a);
        return (bmp, tx / 120f, ty / 120f);
    }

    public static SKBitmap Lock()
    {
        using var layer = new Canvas(96, 96);
        var c = layer.C;
        using var shackle = Draw.StrokePaint(Ink.Outline, 15);
        using var steel = Draw.StrokePaint(Ink.Hex(0xC9D2DC), 9);
        using var arc = new SKPath();
        arc.MoveTo(28, 48);
        arc.LineTo(28, 32);
        arc.ArcTo(new SKRect(28, 12, 68, 52), 180, 180, false);
        arc.LineTo(68, 48);
        // One path stroked 15 px dark, then 9 px steel, keeps a 3 px dark line on either side. The
        // body, drawn afterwards from y 42, hides the open ends at y 48.
        c.DrawPath(arc, shackle);
        c.DrawPath(arc, steel);
        Draw.RoundRect(c, new SKRect(14, 42, 82, 90), 12, Ink.Hex(0xFFC83D), 3, 0.6f);
        using var hole = new SKPath();
        hole.AddCircle(48, 60, 7);
        hole.AddRect(new SKRect(45, 62, 51, 76));
        using var key = hole.Simplify()!;
        using var dark = Draw.FillPaint(Ink.Hex(0x5A3A1A));
        c.DrawPath(key, dark);
        return layer.Outlined(1.5f);
    }

    /// <summary>The signpost: a red dot with a light ring, read at a glance on any button.</summary>
    public static SKBitmap Dot()
    {
        using var layer = new Canvas(40, 40);
        // Radius 15 under radius 11 leaves a ring 4 px wide. Outlined rounds 1.5 up to 2, so the
        // rim still fits the 40 px square.
        Draw.Circle(layer.C, 20, 20, 15, Ink.Hex(0xFFF6DC), 0, 0);
        Draw.Circle(layer.C, 20, 20, 11, Ink.Hex(0xE8383E), 0, 0.5f);
        return layer.Outlined(1.5f);
    }
}
