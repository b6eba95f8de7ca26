/*
 * Paints a battle scene chosen by index, layering it from sky to foreground so that nearer things
 * cover farther ones. Render opens the canvas, hands it to one scene method and lays a vignette
 * over the result. The scene methods share Ground_ for the floor and measure foreground details
 * from Ground, so moving that constant shifts them, while skies, hills and trees use fixed
 * heights. Scattered details come from seeded random generators or from arithmetic on the loop
 * counter, which makes their layout repeatable.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Battle scenes 1080×680 with the ground line at 75% height, where hero and boss stand.</summary>
public static class BattleBackgrounds
{
    public const int W = 1080, H = 680;
    /// <summary>
    /// Works out to y 510, which leaves 170 px of floor below it.
    /// </summary>
    public const float Ground = H * 0.75f;

    /// <summary>
    /// Index 1 is the meadow and 2 the forest; 0, negative and larger values fall through to the
    /// volcano instead of failing. The vignette goes on last so that it darkens the finished scene
    /// evenly.
    /// </summary>
    public static SKBitmap Render(int index)
    {
        using var canvas = new Canvas(W, H);
        var c = canvas.C;
        switch (index)
        {
            case 1: Meadow(c); break;
            case 2: DarkForest(c); break;
            default: Volcano(c); break;
        }
        Scenery.Vignette(c, new SKRect(0, 0, W, H), 0.35f);
        return canvas.Finish();
    }

    private static void Meadow(SKCanvas c)
    {
        Scenery.VerticalGradient(c, new SKRect(0, 0, W, Ground), Ink.Hex(0x5AAEF0), Ink.Hex(0xA9DDF7), Ink.Hex(0xE9F6EA));
        Draw.Glow(c, 860, 110, 160, Ink.Hex(0xFFF4C0), 0.8f);
        Draw.Circle(c, 860, 110, 46, Ink.Hex(0xFFF0A8), 0, 0.4f);
        Scenery.Cloud(c, 200, 120, 1.3f, SKColors.White);
        Scenery.Cloud(c, 560, 80, 0.9f, SKColors.White);
        Scenery.Cloud(c, 980, 230, 0.8f, Ink.Hex(0xF4FAFF));
        Scenery.Hills(c, W, H, 390, 26, 140, 1, Ink.Hex(0x9CC7B8), Ink.Hex(0x88B7A6));
        // Placed after the pale far hills and before the greener near ones, because drawing order
        // is what sets its depth.
        Castle(c, 700, 372, 1f);
        Scenery.Hills(c, W, H, 440, 22, 110, 2, Ink.Hex(0x7DC26A), Ink.Hex(0x5EA652), 3);
        // The remainders vary spacing, foot and height without a generator: heights cycle through
        // 70, 86 and 102, and the feet alternate between 452 and 444. The row ends at x 362, well
        // left of the castle.
        for (int i = 0; i < 9; i++) Scenery.Pine(c, 40 + i * 38 + (i % 3) * 9, 452 - (i % 2) * 8, 70 + (i % 3) * 16, Ink.Hex(0x3F8A4A), 2);
        Ground_(c, Ink.Hex(0x79C25A), Ink.Hex(0x4E9440), 3);
        // A dirt path where the fight happens.
        using var path = new SKPath();
        // The curves pass halfway to their control points, so at mid-screen the path runs from
        // about Ground + 19 to Ground + 78. Flowers leaves out a matching strip, so change both
        // together.
        path.MoveTo(0, Ground + 30);
        path.QuadTo(W / 2f, Ground + 6, W, Ground + 34);
        path.LineTo(W, Ground + 92);
        path.QuadTo(W / 2f, Ground + 62, 0, Ground + 96);
        path.Close();
        Draw.Shape(c, path, Ink.Hex(0xD9B37A), 3, 0.15f, Ink.Alpha(Ink.Hex(0x7A5A34), 0.7f));
        Flowers(c, 3, Ink.Hex(0xFFF3A6));
    }

    private static void DarkForest(SKCanvas c)
    {
        Scenery.VerticalGradient(c, new SKRect(0, 0, W, Ground), Ink.Hex(0x1E2350), Ink.Hex(0x3B3A78), Ink.Hex(0x6C5A8E));
        Draw.Glow(c, 250, 120, 150, Ink.Hex(0xD8E4FF), 0.45f);
        Draw.Circle(c, 250, 120, 50, Ink.Hex(0xEEF2FF), 0, 0.3f);
        // Stars, mushrooms and fireflies draw from this one generator in turn. Adding a star or
        // another Next call therefore moves everything scattered after it; the trees have their
        // own generators and stay put.
        var rng = new Random(5);
        for (int i = 0; i < 40; i++) Draw.Sparkle(c, rng.Next(W), rng.Next(260), 2 + rng.Next(4), SKColors.White, 0.7f);
        // Ordered from far to near: each row is darker, taller and rooted lower than the one
        // before, which gives the forest its depth.
        var layers = new[] { (Ink.Hex(0x4A4782), 150f, 440f), (Ink.Hex(0x36345F), 190f, 470f), (Ink.Hex(0x25243F), 240f, 500f) };
        int seed = 0;
        foreach (var (color, h, baseY) in layers)
        {
            // The rows use seeds 10, 11 and 12. Because seed is raised here, it equals 3 while the
            // last row is drawn, and that is how the nearest trees alone get the 2.5 outline.
            var r = new Random(10 + seed++);
            for (float x = -20; x < W + 40; x += 50 + r.Next(40))
                Scenery.Pine(c, x, baseY + r.Next(12), h * (0.8f + (float)r.NextDouble() * 0.4f), color, seed == 3 ? 2.5f : 0);
        }
        Ground_(c, Ink.Hex(0x3E4A3A), Ink.Hex(0x262C26), 3);
        // Glowing mushrooms and fireflies.
        for (int i = 0; i < 8; i++)
        {
            // Each mushroom keeps to its own 140 px column with up to 39 px of jitter, so they
            // never bunch up and the last one stays left of x 1060.
            float x = 40 + i * 140 + rng.Next(40), y = Ground + 30 + rng.Next(100);
            Draw.Glow(c, x, y - 10, 30, Ink.Hex(0x7CF2E0), 0.4f);
            Draw.RoundRect(c, new SKRect(x - 3, y - 10, x + 3, y + 2), 2, Ink.Hex(0xE8E2D0), 1.5f, 0.2f);
            using var cap = new SKPath();
            // A half turn from 180 degrees traces the upper half of the oval, and Close adds the
            // flat underside.
            cap.AddArc(new SKRect(x - 11, y - 20, x + 11, y - 2), 180, 180);
            cap.Close();
            Draw.Shape(c, cap, Ink.Hex(0x55D6C8), 2, 0.6f);
        }
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Next(W), y = 250 + rng.Next(300);
            Draw.Glow(c, x, y, 12, Ink.Hex(0xE8FF8A), 0.7f);
        }
    }

    private static void Volcano(SKCanvas c)
    {
        Scenery.VerticalGradient(c, new SKRect(0, 0, W, Ground), Ink.Hex(0x3A1826), Ink.Hex(0x8A2E2A), Ink.Hex(0xE07A3A));
        // The volcano with a lava glow at its mouth.
        using var mountain = Draw.Poly(520, Ground, 760, 150, 860, 150, 1080, Ground - 60, 1080, Ground);
        // Must come before the mountain is filled: the slope then hides the lower part of the
        // light, and the glow seems to rise from behind the crater rim at y 150.
        Draw.Glow(c, 810, 150, 200, Ink.Hex(0xFF8A3A), 0.6f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 150), new SKPoint(0, Ground), [Ink.Hex(0x5A2A2E), Ink.Hex(0x2E1A22)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(mountain, p);
        using (var lava = Draw.StrokePaint(Ink.Hex(0xFF9A3A), 8))
        {
            using var flow = new SKPath();
            flow.MoveTo(800, 155);
            flow.CubicTo(790, 240, 830, 300, 800, 400);
            c.DrawPath(flow, lava);
        }
        var rng = new Random(9);
        // Embers gather around the crater, at x 700 to 959 and y 60 to 179. They share their
        // generator with the ground cracks below, so changing their number moves the cracks too.
        for (int i = 0; i < 30; i++) Draw.Glow(c, 700 + rng.Next(260), 60 + rng.Next(120), 6 + rng.Next(8), Ink.Hex(0xFFB060), 0.8f);
        Scenery.Hills(c, W, H, 430, 30, 120, 4, Ink.Hex(0x4A2A2E), Ink.Hex(0x3A2026));
        // Broken pillars of an old temple.
        for (int i = 0; i < 4; i++)
        {
            // The remainder gives uneven heights of 120, 167, 124 and 171 for the four pillars.
            float x = 80 + i * 130, h = 120 + (i * 47) % 90;
            Draw.RoundRect(c, new SKRect(x, 470 - h, x + 40, 480), 4, Ink.Hex(0x7A6260), 2.5f, 0.25f);
            // This is the ragged stump on top of the pillar: a flat base 4 px wider on both sides,
            // with points 14 and 18 px high and a notch between them.
            using var crack = Draw.Poly(x - 4, 470 - h, x + 44, 470 - h, x + 30, 470 - h - 14, x + 18, 470 - h - 4, x + 6, 470 - h - 18);
            Draw.Shape(c, crack, Ink.Hex(0x7A6260), 2.5f, 0.2f);
        }
        Ground_(c, Ink.Hex(0x5A3A36), Ink.Hex(0x2E1E22), 3);
        using var crackPaint = Draw.StrokePaint(Ink.Hex(0xFF8A3A), 4);
        for (int i = 0; i < 6; i++)
        {
            float x = 60 + i * 180 + rng.Next(40), y = Ground + 40 + rng.Next(100);
            Draw.Glow(c, x + 20, y, 50, Ink.Hex(0xFF6A2A), 0.35f);
            using var crack = new SKPath();
            crack.MoveTo(x, y);
            crack.LineTo(x + 16, y + 8);
            crack.LineTo(x + 30, y - 2);
            crack.LineTo(x + 48, y + 6);
            c.DrawPath(crack, crackPaint);
        }
    }

    private static void Castle(SKCanvas c, float x, float baseY, float s)
    {
        var wall = Ink.Hex(0xC8CCD8);
        var roof = Ink.Hex(0x5A6CC8);
        Draw.RoundRect(c, new SKRect(x - 90 * s, baseY - 70 * s, x + 90 * s, baseY), 3, wall, 2.5f, 0.3f);
        // The centre tower comes last so that it stands in front of the wall. The side towers
        // reach from 72 to 128 either side of x and cover the ends of the wall at 90. Positions
        // scale with s, but line widths and corner radii do not.
        foreach (float dx in new[] { -100f, 100f, 0f })
        {
            float tw = dx == 0 ? 34 : 28, th = dx == 0 ? 150 : 110;
            Draw.RoundRect(c, new SKRect(x + (dx - tw) * s, baseY - th * s, x + (dx + tw) * s, baseY), 3, wall, 2.5f, 0.3f);
            using var cone = Draw.Poly(x + (dx - tw - 6) * s, baseY - th * s, x + dx * s, baseY - (th + 60) * s, x + (dx + tw + 6) * s, baseY - th * s);
            Draw.Shape(c, cone, roof, 2.5f, 0.4f);
            using var flag = Draw.Poly(x + dx * s, baseY - (th + 60) * s, x + (dx + 22) * s, baseY - (th + 54) * s, x + dx * s, baseY - (th + 48) * s);
            Draw.Shape(c, flag, Ink.Hex(0xF0B52E), 1.5f, 0.2f);
            Draw.RoundRect(c, new SKRect(x + (dx - 6) * s, baseY - (th - 30) * s, x + (dx + 6) * s, baseY - (th - 50) * s), 6, Ink.Hex(0x3A3F66), 1.5f, 0);
        }
        using var gate = new SKPath();
        gate.AddRoundRect(new SKRect(x - 20 * s, baseY - 44 * s, x + 20 * s, baseY), 18, 18);
        Draw.Shape(c, gate, Ink.Hex(0x5A3A2A), 2, 0.2f);
    }

    private static void Ground_(SKCanvas c, SKColor top, SKColor bottom, float outline)
    {
        using var path = new SKPath();
        path.MoveTo(0, Ground);
        // The ripple stays within 4 px of Ground and starts at zero, matching the MoveTo. W is a
        // multiple of 20, so the last step lands exactly on the right edge and the side drops
        // straight down.
        for (float x = 0; x <= W; x += 20) path.LineTo(x, Ground + MathF.Sin(x / 90f) * 4);
        path.LineTo(W, H);
        path.LineTo(0, H);
        path.Close();
        // Crests rise above the gradient's start; Clamp paints them in the plain top colour.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, Ground), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
        using var s = Draw.StrokePaint(Ink.Alpha(Ink.Dark(bottom, 0.5f), 0.8f), outline);
        c.DrawPath(path, s);
        Scenery.Noise(c, new SKRect(0, Ground, W, H), 0.04f, 2, 3, 0.25f);
    }

    private static void Flowers(SKCanvas c, int seed, SKColor color)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Next(W), y = Ground + 10 + rng.Next((int)(H - Ground - 20));
            // Spots on the dirt path are dropped, not drawn again elsewhere, so fewer than 40
            // flowers may appear. With Ground at 510, the bare strip lies between y 530 and 610.
            if (y > Ground + 20 && y < Ground + 100) continue;
            using var p = Draw.FillPaint(Ink.Alpha(i % 2 == 0 ? color : SKColors.White, 0.85f));
            c.DrawCircle(x, y, 3.5f, p);
        }
    }
}
